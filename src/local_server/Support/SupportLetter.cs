using System.Text;
using System.Text.Unicode;
using Microsoft.AspNetCore.WebUtilities;
using Microsoft.Net.Http.Headers;

namespace Zelk.LocalServer;

/// <summary>A message to support, as its multipart form gave it. It has either a ticket or a category.</summary>
sealed record SupportLetter(string? TicketId, string? Category, string Message, SupportLetter.Part? Image)
{
    /// <summary>The largest picture, with room for the text and the framing.</summary>
    public const int MaxBytes = MaxImageBytes + (16 * 1024);

    const int MaxImageBytes = 3 * 1024 * 1024;
    const int ShortestMessage = 3;
    const int LongestMessage = 2000;

    public static SupportLetter Read(Request request)
    {
        var parts = ReadParts(request);
        var (ticketId, category) = (TextOf("ticketId"), TextOf("category"));
        if ((ticketId, category) is not ((not null, null) or (null, "bug" or "failed_purchase" or "other")))
        {
            throw Refuse.Invalid();
        }

        if (TextOf("message") is not { Length: <= LongestMessage } message
            || message.Trim().Length < ShortestMessage
            || !message.Any(IsPrintable))
        {
            throw Refuse.Invalid("INVALID_MESSAGE");
        }

        var image = parts.GetValueOrDefault("image");
        return image is null || IsPicture(image) ? new(ticketId, category, message, image) : throw Refuse.Invalid("INVALID_IMAGE");

        // The client names its character set in a way of its own; it is always UTF-8.
        string? TextOf(string name) => parts.GetValueOrDefault(name)?.Bytes switch
        {
            null => null,
            var bytes => Utf8.IsValid(bytes) ? Encoding.UTF8.GetString(bytes) : throw Refuse.Invalid(),
        };
    }

    static bool IsPrintable(char unit) => !char.IsWhiteSpace(unit) && !char.IsControl(unit);

    /// <summary>The picture is served again under the type that it came with, so its first bytes must bear that type out.</summary>
    static bool IsPicture(Part image) => image.Bytes.Length <= MaxImageBytes && (image.Type, image.Bytes) is
        ("image/png", [0x89, (byte)'P', (byte)'N', (byte)'G', ..])
        or ("image/jpeg", [0xFF, 0xD8, ..])
        or ("image/webp", [(byte)'R', (byte)'I', (byte)'F', (byte)'F', _, _, _, _, (byte)'W', (byte)'E', (byte)'B', (byte)'P', ..]);

    static Dictionary<string, Part> ReadParts(Request request)
    {
        if (!MediaTypeHeaderValue.TryParse(request.Header("Content-Type"), out var type)
            || type.MediaType != "multipart/form-data"
            || HeaderUtilities.RemoveQuotes(type.Boundary).Value is not { Length: > 0 } boundary)
        {
            throw Refuse.Invalid();
        }

        try
        {
            // The body is in memory already, so the reader never has to wait.
            return ReadParts(new MultipartReader(boundary, new MemoryStream(request.Content))).GetAwaiter().GetResult();
        }
        catch (Exception error) when (error is IOException or InvalidDataException or InvalidOperationException)
        {
            throw Refuse.Invalid();
        }
    }

    static async Task<Dictionary<string, Part>> ReadParts(MultipartReader reader)
    {
        var parts = new Dictionary<string, Part>();
        while (await reader.ReadNextSectionAsync() is { } section)
        {
            using var bytes = new MemoryStream();
            await section.Body.CopyToAsync(bytes);
            var name = section.GetContentDispositionHeader()?.Name.Value;
            if (name is null || !parts.TryAdd(name, new Part(section.ContentType, bytes.ToArray())))
            {
                throw Refuse.Invalid();
            }
        }

        return parts;
    }

    public sealed record Part(string? Type, byte[] Bytes);
}
