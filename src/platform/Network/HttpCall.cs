namespace Zelk.Platform;

/// <summary>One HTTP request and the limits of its transfer.</summary>
/// <param name="Method">The method, in upper case.</param>
/// <param name="Uri">The absolute address.</param>
/// <param name="Timeout">The time allowed from sending until the last byte of the reply.</param>
/// <param name="MaxBytes">The largest body accepted, announced or received.</param>
public sealed record HttpCall(string Method, Uri Uri, TimeSpan Timeout, long MaxBytes)
{
    public IReadOnlyList<(string Name, string Value)> Headers { get; init; } = [];

    public HttpBody? Body { get; init; }

    /// <summary>
    /// Makes <see cref="HttpReply.Model"/> of a whole reply where the transfer ends, on the network's side and not in a frame, so
    /// that a frame only takes what was read. It may use nothing but the reply; where it throws, the reply comes without a model.
    /// </summary>
    public Func<HttpReply, object?>? Read { get; init; }

    /// <summary>Takes the reply's body as it arrives, in place of <see cref="HttpReply.Body"/>. The caller closes it.</summary>
    public Stream? Target { get; init; }

    public string? Header(string name) =>
        Headers.FirstOrDefault(header => header.Name.Equals(name, StringComparison.OrdinalIgnoreCase)).Value;

    /// <summary>The call as it is now, for whoever keeps it past its sending: a rewritable body is copied.</summary>
    public HttpCall Kept() => Body is { Rewritable: true } body ? this with { Body = body.Kept() } : this;

    /// <summary>Leaves out the headers and the body, which hold secrets.</summary>
    public override string ToString() => $"{Method} {Uri.PathAndQuery}";

    internal HttpRequestMessage ToMessage()
    {
        // HttpClient repeats a request without content when the peer closes unanswered; empty content stops that.
        var message = new HttpRequestMessage(new HttpMethod(Method), Uri) { Content = new ByteArrayContent(Body?.Bytes ?? []) };
        foreach (var (name, value) in Headers)
        {
            message.Headers.TryAddWithoutValidation(name, value);
        }

        if (Body is not null)
        {
            message.Content.Headers.TryAddWithoutValidation("Content-Type", Body.ContentType);
        }

        return message;
    }
}
