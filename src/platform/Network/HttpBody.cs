using System.Text;

namespace Zelk.Platform;

/// <summary>What a request carries.</summary>
public sealed record HttpBody(string ContentType, byte[] Bytes)
{
    public string Text => Encoding.UTF8.GetString(Bytes);

    public static HttpBody Json(string text) => new("application/json", Encoding.UTF8.GetBytes(text));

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
}

/// <summary>One field of a multipart form; a file when it has a <paramref name="FileName"/>.</summary>
public sealed record FormPart(string Name, string ContentType, byte[] Bytes, string? FileName = null)
{
    public static FormPart Text(string name, string value) => new(name, "text/plain; encoding=utf-8", Encoding.UTF8.GetBytes(value));
}
