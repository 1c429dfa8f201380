/*
 * Paints the prize wheel in memory. CreateTexture walks a 512 by 512 grid, turns each index into
 * an offset from the centre, and PixelAt finds the colour from the radius and angle alone. A point
 * is tested first for lying outside, then for the gold rim and dividers, and last for its shaded
 * sector.
 */
using Zelk.Platform;

namespace Zelk.Features.Rewards;

/// <summary>A plain five-sector wheel that needs no packaged picture. Sector k is centred 72 k degrees clockwise from the top.</summary>
public static class NativeRewardWheelArt
{
    public const int Size = 512;

    const float Centre = (Size - 1) / 2f;
    const float OuterRadius = 254.95f;
    const float RimRadius = 245.5925f;
    const float ShadingRadius = 254.5f;
    const float SectorDegrees = 72;
    const float DividerDegrees = 0.8f;

    static readonly Pixel Gold = Hex(0xF6CC65);
    static readonly Pixel[] Segments = [Hex(0x8B2447), Hex(0x102E5F), Hex(0x992D4D), Hex(0x193B6A), Hex(0x712443)];

    public static Texture CreateTexture()
    {
        var pixels = new Pixel[Size * Size];
        for (var i = 0; i < pixels.Length; i++)
        {
            pixels[i] = PixelAt(right: (i % Size) - Centre, up: (i / Size) - Centre);
        }

        return Texture.FromPixels("RewardWheelFiveSectors", Size, Size, pixels);
    }

    static Pixel PixelAt(float right, float up)
    {
        var radius = float.Hypot(right, up);
        if (radius > OuterRadius)
        {
            return default;
        }

        // Atan2 with right first measures clockwise from the top. Adding 360 keeps the sum
        // positive for the remainder and the cast, and adding 36 puts the borders at multiples of
        // 72: straight up gives 396, and 396 / 72 = 5.5 is cut to 5, which wraps to sector 0.
        var degrees = float.RadiansToDegrees(MathF.Atan2(right, up)) + 360 + (SectorDegrees / 2);
        if (radius >= RimRadius || degrees % SectorDegrees is < DividerDegrees or > SectorDegrees - DividerDegrees)
        {
            return Gold;
        }

        var sector = Segments[(int)(degrees / SectorDegrees) % Segments.Length];
        var light = 1.12f - (0.3f * Math.Min(radius / ShadingRadius, 1));
        return new Pixel(Lit(sector.R), Lit(sector.G), Lit(sector.B), byte.MaxValue);

        byte Lit(byte channel) => (byte)Math.Min(channel * light, byte.MaxValue);
    }

    static Pixel Hex(int value) => Color.Hex(value).ToPixel();
}
