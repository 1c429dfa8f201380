using Zelk.Platform;

namespace Zelk.Connection;

/// <summary>How an attachment is asked for, and what its reply must be. The transfer ends as soon as it outgrows an image.</summary>
static class SupportImageDownload
{
    static readonly TimeSpan Timeout = TimeSpan.FromSeconds(12);

    public static HttpCall Call(string path, string cookie) =>
        new("GET", LabTransportPolicy.RequestUri(path), Timeout, NativeSupportImage.MaxBytes)
        {
            Headers = [("User-Agent", LabTransportPolicy.UserAgent), ("Cookie", cookie), ("Cache-Control", "no-store")],
        };

    /// <summary>None unless a whole picture came, under the very media type that its bytes have.</summary>
    public static NativeSupportImage? Read(HttpReply reply) =>
        reply is { Outcome: HttpOutcome.Complete, Status: 200 }
        && NativeSupportImage.TryCreate(reply.Body) is { } image
        && reply.Header("Content-Type")?.Split(';')[0].Trim() == image.ContentType
            ? image
            : null;
}
