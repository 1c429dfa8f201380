using System.Text;

namespace Zelk.Platform;

/// <summary>
/// What a request carries. Most bodies are made for one request. A <see cref="Rewritable"/> one is written again by its sender
/// for each request that carries it: a network takes a copy of it while it sends, so that its sender may write it again as soon
/// as <see cref="INetwork.Send(HttpCall)"/> returns, and whoever keeps the call longer keeps it <see cref="HttpCall.Kept"/>.
/// </summary>
public sealed class HttpBody
{
    readonly byte[]? bytes;
    ReadOnlyMemory<byte> content;

    public HttpBody(string contentType, byte[] bytes) => (ContentType, this.bytes, content) = (contentType, bytes, bytes);

    HttpBody(string contentType) => ContentType = contentType;

    public string ContentType { get; }

    /// <summary>Whether its sender writes it again for each request.</summary>
    public bool Rewritable => bytes is null;

    /// <summary>What it carries now.</summary>
    public ReadOnlySpan<byte> Content => content.Span;

    /// <summary>The bytes it was made of; for a rewritable body, a copy of what it carries now.</summary>
    public byte[] Bytes => bytes ?? content.ToArray();

    public string Text => Encoding.UTF8.GetString(Content);

    public static HttpBody Json(string text) => new("application/json", Encoding.UTF8.GetBytes(text));

    /// <summary>A body that carries nothing until it is written, and then what its sender last wrote.</summary>
    public static HttpBody ToRewrite(string contentType) => new(contentType);

    /// <summary>A multipart form of the parts in their order.</summary>
    public static HttpBody Form(params IEnumerable<FormPart> parts)
    {
        using var form = new MultipartFormDataContent();
        foreach (var part in parts)
        {
            var content = new ByteArrayContent(part.Bytes);
            content.Headers.TryAddWithoutValidation("Content-Type", part.ContentType);
            if (part.FileName is null)
            {
                form.Add(content, part.Name);
            }
            else
            {
                form.Add(content, part.Name, part.FileName);
            }
        }

        using var bytes = new MemoryStream();
        form.CopyTo(bytes, context: null, CancellationToken.None);
        return new HttpBody($"{form.Headers.ContentType}", bytes.ToArray());
    }

    /// <summary>Lends the body its sender's storage, which it carries until it is written again.</summary>
    public void Rewrite(ReadOnlyMemory<byte> written) =>
        content = Rewritable ? written : throw new InvalidOperationException("A body made for one request is not written again.");

    /// <summary>What it carries now, in storage of its own.</summary>
    public HttpBody Kept() => Rewritable ? new(ContentType, content.ToArray()) : this;
}

/// <summary>One field of a multipart form; a file when it has a <paramref name="FileName"/>.</summary>
public sealed record FormPart(string Name, string ContentType, byte[] Bytes, string? FileName = null)
{
    public static FormPart Text(string name, string value) => new(name, "text/plain; encoding=utf-8", Encoding.UTF8.GetBytes(value));
}
