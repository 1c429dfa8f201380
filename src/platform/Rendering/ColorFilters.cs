using SkiaSharp;

namespace Zelk.Platform;

/// <summary>The colour filters behind tints and paint modes, kept so that a steady frame makes none.</summary>
sealed class ColorFilters : IDisposable
{
    const int MostKept = 512;
    const float MutedBrightness = 0.5f;

    readonly Dictionary<(uint Tint, PaintMode Mode), SKColorFilter> kept = [];

    /// <summary>The filter that tints a picture in a mode, whatever the tint's alpha; none when it would change nothing.</summary>
    public SKColorFilter? For(Color tint, PaintMode mode)
    {
        var opaque = Painter.ToSkia(tint.WithAlpha(1));
        if (opaque == SKColors.White && mode is PaintMode.Plain or PaintMode.Scenery)
        {
            return null;
        }

        if (!kept.TryGetValue(((uint)opaque, mode), out var filter))
        {
            if (kept.Count == MostKept)
            {
                Dispose();
            }

            kept[((uint)opaque, mode)] = filter = mode switch
            {
                PaintMode.Muted => Muted(tint),
                PaintMode.Ink => SKColorFilter.CreateBlendMode(opaque, SKBlendMode.SrcIn),
                _ => SKColorFilter.CreateBlendMode(opaque, SKBlendMode.Modulate),
            };
        }

        return filter;
    }

    public void Dispose()
    {
        foreach (var filter in kept.Values)
        {
            filter.Dispose();
        }

        kept.Clear();
    }

    static SKColorFilter Muted(Color tint)
    {
        float[] grey = [0.299f * tint.R * MutedBrightness, 0.587f * tint.G * MutedBrightness, 0.114f * tint.B * MutedBrightness, 0, 0];
        return SKColorFilter.CreateColorMatrix([.. grey, .. grey, .. grey, 0, 0, 0, 1, 0]);
    }
}
