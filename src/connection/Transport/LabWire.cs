using System.Text.Json.Nodes;
using Zelk.Platform;

namespace Zelk.Connection;

/// <summary>How an API request looks on the wire, and how what comes back becomes a <see cref="LabResponse"/>.</summary>
static class LabWire
{
    // A UTF-16 unit takes at most three bytes, so no body that the envelope reader would accept is cut off.
    const long MaxReplyBytes = 3L * LabJson.MaxLength;

    static readonly TimeSpan Timeout = TimeSpan.FromSeconds(8);

    /// <param name="read">Turns the object of a successful reply into <see cref="LabResponse.Model"/>; it runs where the reply arrives.</param>
    /// <param name="endWritten">
    /// Whether the address's query is ended for each request by its sender, the avatar catalogue included, after the path's own.
    /// </param>
    public static HttpCall Call(
        string path,
        string method,
        HttpBody? body,
        string cookie,
        string? grant = null,
        Func<JsonObject, object?>? read = null,
        bool endWritten = false)
    {
        (string Name, string Value)[] headers =
        [
            ("User-Agent", LabTransportPolicy.UserAgent),
            ("Accept", "application/json"),
            ("x-rewarded-grant-id", grant ?? ""),
            ("x-zelk-client-surface", "android"),
            ("x-zelk-distribution-channel", LabTransportPolicy.Channel),
            ("Cookie", cookie),
        ];
        var address = endWritten ? LabTransportPolicy.RequestUri(path) : LabTransportPolicy.WireUri(path);
        return new HttpCall(method, address, Timeout, MaxReplyBytes)
        {
            Headers = Array.FindAll(headers, header => header.Value.Length > 0),
            Body = body,
            AddressEnd = endWritten ? new HttpAddressEnd() : null,
            Read = read is null ? ReadEnvelope : reply => ReadEnvelope(reply, read),
        };
    }

    public static LabResponse Read(HttpReply reply, double sentAtMs, double receivedAtMs)
    {
        // A whole reply was read where it arrived: the frame that takes it adds only its own two times.
        if (reply.Model is Envelope { Response: var read } envelope && envelope.Take())
        {
            read.StampClientTimes(sentAtMs, receivedAtMs);
            return read;
        }

        return ReadReply(reply, read: null) with { SentAtMs = sentAtMs, ReceivedAtMs = receivedAtMs };
    }

    static Envelope ReadEnvelope(HttpReply reply) => new(ReadReply(reply, read: null));

    static Envelope ReadEnvelope(HttpReply reply, Func<JsonObject, object?> read) => new(ReadReply(reply, read));

    // Touches nothing but the reply, for it runs on whatever thread the transfer ends.
    static LabResponse ReadReply(HttpReply reply, Func<JsonObject, object?>? read)
    {
        var response = new LabResponse
        {
            Status = reply.Status,
            ServerReceivedAtMs = LabTransportPolicy.Timestamp(reply.Header("x-zelk-server-received-at")),
            ServerRespondedAtMs = LabTransportPolicy.Timestamp(reply.Header("x-zelk-server-responded-at")),
        };
        if (reply.Status is >= 300 and <= 399)
        {
            return response with { Error = LabErrors.RedirectRefused };
        }

        if (reply.Outcome == HttpOutcome.ConnectionFailed)
        {
            return response with { Error = LabErrors.ConnectionUnavailable };
        }

        // A parsed object makes its members when it is first asked for one: here, and not in the frame, as nearly every reply is.
        var data = LabJson.TryParse(reply.Text);
        data?.TryGetPropertyValue("", out _);
        return data is not null
            ? response with
            {
                Data = data,
                Model = reply.Status is >= 200 and <= 299 ? read?.Invoke(data) : null,
                Error = reply.Status >= 400 ? LabErrors.Safe(data["error"].AsScalarText()) : null,
            }
            : response with { Error = LabErrors.InvalidResponse };
    }

    /// <summary>A reply as read where it arrived, for the one frame that takes it.</summary>
    sealed class Envelope(LabResponse response)
    {
        int taken;

        public LabResponse Response => response;

        public bool Take() => Interlocked.Exchange(ref taken, 1) == 0;
    }
}
