/*
 * Names fixed opaque colours and derives others from them by blending or by thinning their
 * opacity. Every method returns a new value, so the named colours stay as declared and calls can
 * be chained. Lighter and Darker both run through Mix, which clamps shares outside 0 to 1.
 */
using SkiaSharp;

namespace Zelk.Content;

/// <summary>The colours of a Persian palace at night.</summary>
public static class Palette
{
    public static readonly SKColor Night = Rgb(0x030C18);
    public static readonly SKColor Navy = Rgb(0x061729);
    public static readonly SKColor Panel = Rgb(0x0B294E);
    public static readonly SKColor Lapis = Rgb(0x17498A);
    public static readonly SKColor Mist = Rgb(0xA9C3E3);
    public static readonly SKColor Gold = Rgb(0xFFCD43);
    public static readonly SKColor PaleGold = Rgb(0xFFEFB0);
    public static readonly SKColor OldGold = Rgb(0xC98F22);
    public static readonly SKColor Bronze = Rgb(0x74480F);
    public static readonly SKColor Umber = Rgb(0x3A2206);
    public static readonly SKColor Cream = Rgb(0xFFF3D0);
    public static readonly SKColor Turquoise = Rgb(0x2CC6C0);
    public static readonly SKColor Ruby = Rgb(0xCF2A3E);
    public static readonly SKColor Madder = Rgb(0x7A1626);
    public static readonly SKColor Mint = Rgb(0x1FAE7C);
    public static readonly SKColor Azure = Rgb(0x2489E6);
    public static readonly SKColor Violet = Rgb(0x8B52DC);
    public static readonly SKColor Silver = Rgb(0xC9D4E2);
    public static readonly SKColor White = SKColors.White;
    public static readonly SKColor Black = SKColors.Black;

    public static SKColor Rgb(uint hex) => new(0xFF000000 | hex);

    /// <summary>
    /// Multiplies the opacity the colour already has rather than replacing it, so repeated calls
    /// compound: 0.5 on an opaque colour gives 127, since the cast drops the fraction of 127.5, and
    /// 0.5 again gives 63.
    /// </summary>
    public static SKColor Alpha(this SKColor colour, float opacity) => colour.WithAlpha((byte)(Math.Clamp(opacity, 0, 1) * colour.Alpha));

    public static SKColor Mix(this SKColor from, SKColor to, float share)
    {
        return new SKColor(Blend(from.Red, to.Red), Blend(from.Green, to.Green), Blend(from.Blue, to.Blue), Blend(from.Alpha, to.Alpha));

        byte Blend(byte a, byte b) => (byte)MathF.Round(float.Lerp(a, b, Math.Clamp(share, 0, 1)));
    }

    /// <summary>
    /// White first takes on this colour's opacity, because Mix blends alpha too and opaque white
    /// would make a translucent colour more solid.
    /// </summary>
    public static SKColor Lighter(this SKColor colour, float share) => colour.Mix(White.WithAlpha(colour.Alpha), share);

    /// <summary>Shade leans towards the night sky rather than black, which keeps dark colours rich.</summary>
    public static SKColor Darker(this SKColor colour, float share) => colour.Mix(Night.WithAlpha(colour.Alpha), share);
}
