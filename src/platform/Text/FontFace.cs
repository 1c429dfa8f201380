using SkiaSharp;

namespace Zelk.Platform;

/// <summary>One weight of one font file. It lives as long as the process, and any thread may use it.</summary>
public sealed class FontFace
{
    // Large enough that no metric is rounded.
    const float MeasuringSize = 2048;
    const float BoldWeight = 700;

    readonly SKTypeface typeface;

    FontFace(SKTypeface typeface)
    {
        this.typeface = typeface;
        using var font = AtSize(MeasuringSize);
        Ascent = -font.Metrics.Ascent / MeasuringSize;
        Descent = font.Metrics.Descent / MeasuringSize;
    }

    internal float Ascent { get; }

    internal float Descent { get; }

    /// <summary>The face at a size, unhinted, so that it draws exactly as it measures at any scale. The caller disposes it.</summary>
    public SKFont AtSize(float size) => new(typeface, size)
    {
        Subpixel = true,
        LinearMetrics = true,
        BaselineSnap = false,
        Hinting = SKFontHinting.None,
        Edging = SKFontEdging.Antialias,
    };

    /// <summary>Takes over the array, which must not change afterwards.</summary>
    internal static FontFace Read(byte[] file)
    {
        // The font is read where it lies, pinned for as long as the face lives. A copy would keep the file in memory twice
        // until the next full collection.
        using var data = ResourceArchive.Pinned(file);
        return Read(data);
    }

    /// <summary>Keeps the data for as long as the face lives.</summary>
    internal static FontFace Read(SKData file) =>
        new(SKTypeface.FromData(file) ?? throw new InvalidDataException("The file is not a font."));

    /// <summary>The bold instance of a variable font; a font with one weight stays as it is.</summary>
    internal FontFace Emboldened() => typeface.VariationDesignParameterCount > 0
        ? new FontFace(typeface.Clone([new SKFontVariationPositionCoordinate { Axis = SKFourByteTag.Parse("wght"), Value = BoldWeight }]))
        : this;

    internal Glyph? Find(int codePoint)
    {
        using var font = AtSize(MeasuringSize);
        var id = font.GetGlyph(codePoint);
        if (id == 0)
        {
            return null;
        }

        Span<float> advance = stackalloc float[1];
        Span<SKRect> ink = stackalloc SKRect[1];
        font.GetGlyphWidths([id], advance, ink);
        return new Glyph(this, id, advance[0] / MeasuringSize, SKMatrix.CreateScale(1 / MeasuringSize, 1 / MeasuringSize).MapRect(ink[0]));
    }
}

/// <summary>A glyph with its measures in ems, y growing downwards from the baseline. One without a face draws nothing.</summary>
readonly record struct Glyph(FontFace? Face, ushort Id, float Advance, SKRect Ink)
{
    public bool IsMark { get; init; }

    public bool IsMissing { get; init; }
}

/// <summary>A glyph and its distance from the start of its line's baseline, y growing downwards.</summary>
public readonly record struct PlacedGlyph(FontFace Face, ushort Id, float X, float Y);
