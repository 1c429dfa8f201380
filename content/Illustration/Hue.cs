using SkiaSharp;

namespace Zelk.Content;

/// <summary>A colour of an illustration, written 0xRRGGBB, with the warm tints and plum shades that a painter mixes from it.</summary>
public readonly record struct Hue(SKColor Color)
{
    public static Hue White { get; } = new(Palette.White);

    public static Hue Cream { get; } = new(Palette.Cream);

    /// <summary>The colour of shadows: a deep plum keeps skin and cloth richer than black would.</summary>
    public static Hue Shade { get; } = 0x16061C;

    public static Hue Gold { get; } = 0xF2BC3E;

    public static Hue Ruby { get; } = 0xD81E3F;

    public static Hue Turquoise { get; } = 0x22BFC0;

    public static implicit operator Hue(int rgb) => Of(rgb);

    public static Hue Of(int rgb) => new(Palette.Rgb((uint)rgb));

    public Hue Lighter(float amount) => Mix(0xFFFAEC, amount);

    public Hue Darker(float amount) => Mix(Shade, amount);

    public Hue Fade(float opacity) => new(Color.Alpha(opacity));

    public Hue Mix(Hue other, float amount) => new(Color.Mix(other.Color, amount));
}
