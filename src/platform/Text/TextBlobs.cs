using SkiaSharp;

namespace Zelk.Platform;

/// <summary>Packs placed glyphs into the form that Skia draws.</summary>
public static class TextBlobs
{
    /// <summary>Adds one line whose baseline starts at <paramref name="origin"/>, with y growing downwards.</summary>
    public static void AddLine(this SKTextBlobBuilder builder, ReadOnlySpan<char> line, TextStyle style, SKPoint origin)
    {
        foreach (var run in style.Font.Place(line, style.Size, style.Bold).GroupBy(glyph => glyph.Face))
        {
            using var font = run.Key.AtSize(style.Size);
            builder.AddPositionedRun(
                [.. run.Select(glyph => glyph.Id)], font, [.. run.Select(glyph => new SKPoint(origin.X + glyph.X, origin.Y + glyph.Y))]);
        }
    }
}
