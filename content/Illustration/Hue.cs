using SkiaSharp;

namespace Zelk.Content;

/// <summary>A colour of an illustration, written 0xRRGGBB, with the tints that a painter mixes from it.</summary>
public readonly record struct Hue(SKColor Color)
{
    public static Hue White { get; } = 0xFFFFFF;

    /// <summary>The colour of shadows: a deep plum keeps them richer than black would.</summary>
    public static Hue Shade { get; } = 0x16061C;

    public static Hue Gold { get; } = 0xF2BC3E;

    public static Hue Cream { get; } = 0xFFF3D0;

    public static Hue Ruby { get; } = 0xD81E3F;

    public static Hue Turquoise { get; } = 0x22BFC0;

    public static implicit operator Hue(int rgb) => new(new SKColor(0xFF000000 | (uint)rgb));

    public Hue Lighter(float amount) => Mix(0xFFFAEC, amount);

    public Hue Darker(float amount) => Mix(Shade, amount);

    public Hue Fade(float opacity) => new(Color.WithAlpha((byte)(Color.Alpha * opacity)));

    public Hue Mix(Hue other, float amount)
    {
        byte Blend(byte from, byte to) => (byte)MathF.Round(float.Lerp(from, to, amount));
        var to = other.Color;
        return new(new SKColor(Blend(Color.Red, to.Red), Blend(Color.Green, to.Green), Blend(Color.Blue, to.Blue), Color.Alpha));
    }
}
