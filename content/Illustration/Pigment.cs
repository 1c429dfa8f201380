using SkiaSharp;

namespace Zelk.Content;

/// <summary>A <see cref="Content.Brush"/> written in hues: a plain colour, or a gradient over whatever outline it is laid on.</summary>
public sealed record Pigment(Brush Brush)
{
    public static Pigment Gilt { get; } = Slant(0xFFF4B8, 0xF9CE55, 0xD8961F, 0xF6C74B, 0x9C6212);

    public static Pigment Steel { get; } = Across(0x8C9DB5, 0xFFFFFF, 0xC3D0E0, 0x66758F);

    public static implicit operator Pigment(Hue hue) => new(Brush: hue.Color);

    public static implicit operator Pigment(int rgb) => Hue.Of(rgb);

    public static Pigment Down(params Hue[] stops) => new(Brush.Down(Colours(stops)));

    public static Pigment Across(params Hue[] stops) => new(Brush.Across(Colours(stops)));

    public static Pigment Slant(params Hue[] stops) => new(Brush.Diagonal(Colours(stops)));

    public static Pigment Radial(params Hue[] stops) => new(Brush.Radial(Colours(stops)));

    static SKColor[] Colours(Hue[] stops) => [.. stops.Select(stop => stop.Color)];
}
