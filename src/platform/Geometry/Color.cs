namespace Zelk.Platform;

/// <summary>A colour with straight alpha; every channel runs from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);
    public static Color Black => new(0, 0, 0);
    public static Color Clear => new(0, 0, 0, 0);

    public static Color Bytes(int r, int g, int b, int a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    public static Color Hex(int rgb) => Bytes((rgb >> 16) & 255, (rgb >> 8) & 255, rgb & 255);

    /// <summary>The colour a share <paramref name="t"/> of the way between two others; the share is clamped to 0..1.</summary>
    public static Color Mix(Color from, Color to, float t)
    {
        t = Math.Clamp(t, 0, 1);
        return new Color(
            float.Lerp(from.R, to.R, t), float.Lerp(from.G, to.G, t), float.Lerp(from.B, to.B, t), float.Lerp(from.A, to.A, t));
    }

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>The same colour with its alpha multiplied.</summary>
    public Color Faded(float opacity) => this with { A = A * opacity };

    public Pixel ToPixel() => new(ToByte(R), ToByte(G), ToByte(B), ToByte(A));

    static byte ToByte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0, 1) * 255);
}

/// <summary>One pixel of a texture, with straight alpha.</summary>
public readonly record struct Pixel(byte R, byte G, byte B, byte A);
