namespace Zelk.Platform;

/// <summary>One HTTP request and the limits of its transfer.</summary>
/// <param name="Method">The method, in upper case.</param>
/// <param name="Uri">The absolute address, or its start where the call has an <see cref="AddressEnd"/>.</param>
/// <param name="Timeout">The time allowed from sending until the last byte of the reply.</param>
/// <param name="MaxBytes">The largest body accepted, announced or received.</param>
public sealed record HttpCall(string Method, Uri Uri, TimeSpan Timeout, long MaxBytes)
{
    public IReadOnlyList<(string Name, string Value)> Headers { get; init; } = [];

    public HttpBody? Body { get; init; }

    /// <summary>
    /// What follows <see cref="Uri"/> in the address of a call that goes out again and again, ending differently each time. Like a
    /// rewritable body, its sender writes it again for each request, and a network takes it before it returns from sending.
    /// </summary>
    public HttpAddressEnd? AddressEnd { get; init; }

    /// <summary>The whole address as it is now.</summary>
    public Uri Address => AddressEnd is { } end ? HttpAddressEnd.Join(Uri, end.Text) : Uri;

    /// <summary>
    /// Makes <see cref="HttpReply.Model"/> of a whole reply where the transfer ends, on the network's side and not in a frame, so
    /// that a frame only takes what was read. It may use nothing but the reply and immutable values that its sender publishes for
    /// it; where it throws, the reply comes without a model.
    /// </summary>
    public Func<HttpReply, object?>? Read { get; init; }

    /// <summary>Takes the reply's body as it arrives, in place of <see cref="HttpReply.Body"/>. The caller closes it.</summary>
    public Stream? Target { get; init; }

    public string? Header(string name) =>
        Headers.FirstOrDefault(header => header.Name.Equals(name, StringComparison.OrdinalIgnoreCase)).Value;

    /// <summary>The call as it is now, for whoever keeps it past its sending: a rewritable body is copied, an address made whole.</summary>
    public HttpCall Kept() => (Body, AddressEnd) switch
    {
        (_, not null) => (this with { Uri = Address, AddressEnd = null }).Kept(),
        ({ Rewritable: true } body, _) => this with { Body = body.Kept() },
        _ => this,
    };

    /// <summary>Leaves out the headers and the body, which hold secrets.</summary>
    public override string ToString() => $"{Method} {Address.PathAndQuery}";

    internal HttpRequestMessage ToMessage()
    {
        // HttpClient repeats a request without content when the peer closes unanswered; empty content stops that.
        var message = new HttpRequestMessage(new HttpMethod(Method), Address) { Content = new ByteArrayContent(Body?.Bytes ?? []) };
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

/// <summary>The end of a repeated call's address, which its sender writes again for each request.</summary>
public sealed class HttpAddressEnd
{
    ReadOnlyMemory<char> text;

    /// <summary>What it holds now.</summary>
    public ReadOnlySpan<char> Text => text.Span;

    /// <summary>Lends it its sender's storage, which it holds until it is written again.</summary>
    public void Rewrite(ReadOnlyMemory<char> written) => text = written;

    /// <summary>The address that a call's start and an end make.</summary>
    public static Uri Join(Uri start, ReadOnlySpan<char> end) => new(string.Concat(start.OriginalString, end));
}
