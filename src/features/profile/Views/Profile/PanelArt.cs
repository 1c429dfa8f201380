using System.Numerics;
using Zelk.Platform;

namespace Zelk.Features.Profile;

/// <summary>Paints the profile's rounded panels, which darken towards the bottom. Panels of one size and look share a texture.</summary>
sealed class PanelArt : IDisposable
{
    const float PixelsPerUnit = 1.5f;
    const float LongestSide = 512;
    const float CornerRadius = 14;
    const float BorderWidth = 1.5f;
    const float BottomShade = 0.78f;

    readonly Dictionary<(Vector2 Size, PanelLook Look), Sprite> panels = [];

    public Sprite For(Vector2 size, PanelLook look)
    {
        if (!panels.TryGetValue((size, look), out var sprite))
        {
            panels[(size, look)] = sprite = new Sprite(Paint(size, look));
        }

        return sprite;
    }

    public void Dispose()
    {
        foreach (var sprite in panels.Values)
        {
            sprite.Texture.Destroy();
        }

        panels.Clear();
    }

    static Texture Paint(Vector2 size, PanelLook look)
    {
        var scale = Math.Min(PixelsPerUnit, LongestSide / Math.Max(size.X, size.Y));
        var width = Math.Max(2, (int)MathF.Ceiling(size.X * scale));
        var height = Math.Max(2, (int)MathF.Ceiling(size.Y * scale));
        var radius = Math.Min(Math.Min(width, height) * 0.25f, CornerRadius * scale);
        var band = BorderWidth * scale;

        // A row is symmetric and of one colour between its corners, so only its left end is worked out.
        var end = Math.Min((width + 1) / 2, (int)MathF.Ceiling(radius + band) + 1);
        var pixels = new Pixel[width * height];
        for (var y = 0; y < height; y++)
        {
            var row = pixels.AsSpan(y * width, width);
            var shade = float.Lerp(BottomShade, 1, (y + 0.5f) / height);
            var fill = look.Fill * new Color(shade, shade, shade);
            var beyondY = Math.Abs(y + 0.5f - (height / 2f)) - ((height / 2f) - radius);
            for (var x = 0; x < end; x++)
            {
                var distance = SignedDistance(radius - x - 0.5f, beyondY) - radius;
                row[x] = row[^(x + 1)] = Color.Mix(fill, look.Border, band + distance).Faded(Math.Clamp(0.5f - distance, 0, 1)).ToPixel();
            }

            row[(end - 1)..(width - end)].Fill(row[end - 1]);
        }

        return Texture.FromPixels("Vanto profile panel", width, height, pixels);
    }

    /// <summary>From a rectangle, given how far a point lies beyond its sides; negative inside.</summary>
    static float SignedDistance(float beyondX, float beyondY) =>
        float.Hypot(Math.Max(beyondX, 0), Math.Max(beyondY, 0)) + Math.Min(Math.Max(beyondX, beyondY), 0);
}
