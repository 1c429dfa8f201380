using System.Text.Json.Nodes;
using SkiaSharp;
using Zelk.UiToolkit;

namespace Zelk.Content;

/// <summary>
/// One language and width of a sheet. A description is written once, left to right, and yields both the slot documents and
/// the pictures; for Persian both come out mirrored, while words and icons stay the right way round.
/// </summary>
public sealed class Sheet
{
    public const int NarrowWidth = 360;
    public const int WideWidth = 411;

    readonly string prefix;
    readonly List<(string Path, JsonObject Root)> documents = [];

    Sheet(ContentWriter output, string folder, string locale, int width)
    {
        Output = output;
        Locale = locale;
        Width = width;
        prefix = folder.Length == 0 ? $"App/Source/{locale}-{width}" : $"App/Source/{folder}/{locale}-{width}";
    }

    public ContentWriter Output { get; }

    public string Locale { get; }

    public int Width { get; }

    public bool IsMirrored => Locales.IsPersian(Locale);

    public bool IsNarrow => Width == NarrowWidth;

    /// <summary>The phrase in this sheet's language.</summary>
    public string this[Phrase phrase] => phrase.In(Locale);

    /// <summary>Runs a description for every language and width, under "App/Source/" and the folder, which may be empty.</summary>
    public static void Describe(ContentWriter output, string folder, Action<Sheet> description)
    {
        foreach (var locale in Locales.All)
        {
            foreach (var width in (int[])[NarrowWidth, WideWidth])
            {
                var sheet = new Sheet(output, folder, locale, width);
                description(sheet);
                sheet.documents.ForEach(document => output.Json(document.Path, document.Root));
            }
        }
    }

    /// <summary>The resource path of a document or picture. An empty kind names the language and width alone.</summary>
    public string PathOf(string kind) => kind.Length == 0 ? prefix : $"{prefix}-{kind}";

    /// <summary>A document that only holds named sections.</summary>
    public Section Document(string kind)
    {
        var root = new JsonObject();
        documents.Add((PathOf(kind), root));
        return new Section(this, root);
    }

    /// <summary>A document that is itself a section.</summary>
    public Section Document(string kind, float width, float height) => Document(kind).Resize(width, height);

    /// <summary>A picture of its own, tied to no section: a sliced surface, a badge, a medal.</summary>
    public void Picture(string key, float width, float height, Action<SKCanvas> draw) => Picture(key, Box.Sized(width, height), draw);

    /// <summary>The picture of one box of a section, drawn in the section's coordinates.</summary>
    public void Picture(string key, Box box, Action<SKCanvas> draw)
    {
        Output.Picture(PathOf(key), box.Width, box.Height, canvas =>
        {
            canvas.Scale(IsMirrored ? -1 : 1, 1, box.Width / 2, 0);
            canvas.Translate(-box.X, -box.Y);
            draw(canvas);
        });
    }
}
