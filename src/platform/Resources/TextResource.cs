/*
 * Turns an archive entry into a string as it is loaded, so bytes that are not UTF-8 fail there.
 */
using System.Text;

namespace Zelk.Platform;

/// <summary>A packaged UTF-8 text: a layout, a manifest, settings.</summary>
public sealed class TextResource(string text) : IResource<TextResource>
{
    static readonly UTF8Encoding Strict = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public static string Kind => "TextAsset";

    public string Text => text;

    public static TextResource Read(ResourceEntry entry)
    {
        try
        {
            // GetString keeps a byte order mark as U+FEFF, so it is trimmed here.
            return new TextResource(Strict.GetString(entry.ReadAll()).TrimStart('\uFEFF'));
        }
        catch (DecoderFallbackException error)
        {
            // Rethrown as the one exception that IResource.Read declares.
            throw new InvalidDataException($"The text \"{entry.Path}\" is not UTF-8.", error);
        }
    }
}
