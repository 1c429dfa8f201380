/*
 * Turns lines of text into measured widths, placed glyphs and vector outlines, from fonts embedded
 * in the assembly. FontFor first picks the font by face and letters, so measuring and placing use
 * the same one. Outline then takes the glyphs from Place, looks up each traced shape in a cache
 * shared by all calls, and scales and moves it into one path. A character without a glyph, or a
 * glyph without an outline, ends in a ContentException.
 */
using System.Collections.Concurrent;
using SkiaSharp;
using Zelk.Platform;

namespace Zelk.Content;

/// <summary>The client's own fonts, as outlines that can be filled and stroked like any shape.</summary>
static class Typefaces
{
    const float OutlineSize = 256;

    /// <summary>
    /// Initializers run from top to bottom, so this must stay above the fonts it creates. The
    /// callback drops any folder from the path, because resources are found by bare name.
    /// </summary>
    static readonly FontLibrary Library = new(path => Read(Path.GetFileName(path)));
    static readonly Font Text = Library.Create("Text", Read("Vazirmatn-Variable"));
    static readonly Font Capitals = Library.Create("Capitals", Read("Cinzel-Bold"));
    /// <summary>
    /// Keyed by face and glyph but not by size, as each shape is traced at 256 and scaled on use:
    /// size 64 gives a scale of 0.25. The paths stay in the cache, so callers must not change or
    /// dispose them.
    /// </summary>
    static readonly ConcurrentDictionary<(FontFace Face, ushort Id), SKPath?> Outlines = new();

    public static float Width(string line, Face face, float size) => FontFor(line, face).Width(line, size, face != Face.Regular);

    /// <summary>One line, already in display order, with the start of its baseline at <paramref name="origin"/>.</summary>
    public static SKPath Outline(string line, Face face, float size, SKPoint origin)
    {
        using var path = new SKPathBuilder();
        var scale = size / OutlineSize;
        foreach (var glyph in Place(line, face, size))
        {
            var outline = Outlines.GetOrAdd((glyph.Face, glyph.Id), Trace)
                ?? throw new ContentException($"\"{line}\" holds an emoji, which only Lettering.Emoji can draw");
            path.AddPath(outline, SKMatrix.CreateScaleTranslation(scale, scale, origin.X + glyph.X, origin.Y + glyph.Y));
        }

        return path.Detach();
    }

    public static List<PlacedGlyph> Place(string line, Face face, float size)
    {
        var font = FontFor(line, face);
        var missing = new SortedSet<int>();
        // Checked before placing, so that a gap in the fonts stops the build and names the lowest
        // missing code point.
        font.CollectMissing(line, missing);
        return missing.Count == 0
            ? font.Place(line, size, inBold: face != Face.Regular)
            : throw new ContentException($"no font has U+{missing.Min:X4} of \"{line}\"");
    }

    /// <summary>A file of <c>content/Fonts</c>, by its name without the extension.</summary>
    public static byte[] Read(string name)
    {
        using var stream = typeof(Typefaces).Assembly.GetManifestResourceStream(name) ?? throw new ContentException($"no font \"{name}\"");
        var file = new byte[stream.Length];
        stream.ReadExactly(file);
        return file;
    }

    /// <summary>
    /// One non-ASCII character is enough to move a whole Display line to Text, where it is set in
    /// bold.
    /// </summary>
    static Font FontFor(string line, Face face) => face == Face.Display && line.All(char.IsAscii) ? Capitals : Text;

    static SKPath? Trace((FontFace Face, ushort Id) glyph)
    {
        using var font = glyph.Face.AtSize(OutlineSize);
        return font.GetGlyphPath(glyph.Id);
    }
}
