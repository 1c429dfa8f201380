using System.Text;

namespace Zelk.Platform;

public enum HttpOutcome
{
    /// <summary>The whole reply arrived, whatever its status.</summary>
    Complete,

    /// <summary>The body was larger than the call allows, or its target would not take it.</summary>
    BodyRefused,

    /// <summary>No connection, a broken one, a time-out or an abort. The server may have acted on the request.</summary>
    ConnectionFailed,
}

/// <summary>How a transfer ended.</summary>
public sealed record HttpReply(HttpOutcome Outcome, int Status)
{
    /// <summary>Always status 0: the status line of a reply that broke off says nothing that a caller may act on.</summary>
    public static HttpReply Failed { get; } = new(HttpOutcome.ConnectionFailed, Status: 0);

    /// <summary>Names ignore case; the values of a repeated header are joined by commas.</summary>
    public IReadOnlyDictionary<string, string> Headers { get; init; } = new Dictionary<string, string>();

    public byte[] Body { get; init; } = [];

    /// <summary>What <see cref="HttpCall.Read"/> made of the whole reply; none without a reader or a whole reply.</summary>
    public object? Model { get; init; }

    public string Text => Encoding.UTF8.GetString(Body);

    public string? Header(string name) => Headers.GetValueOrDefault(name);

    /// <summary>Leaves out the headers and the body, which hold secrets.</summary>
    public override string ToString() => $"{Outcome} {Status}";

    internal static HttpReply HeadOf(HttpResponseMessage response) => new(HttpOutcome.Complete, (int)response.StatusCode)
    {
        Headers = response.Headers.NonValidated.Concat(response.Content.Headers.NonValidated)
            .ToDictionary(header => header.Key, header => string.Join(", ", header.Value), StringComparer.OrdinalIgnoreCase),
    };
}
