using SkiaSharp;

namespace Zelk.Content;

/// <summary>A plain colour, or a gradient that stretches over whatever outline it is laid on.</summary>
public sealed class Pigment(Func<SKRect, SKShader> shaderOver)
{
    public static Pigment Gilt { get; } = Slant(0xFFF4B8, 0xF9CE55, 0xD8961F, 0xF6C74B, 0x9C6212);

    public static Pigment Steel { get; } = Across(0x8C9DB5, 0xFFFFFF, 0xC3D0E0, 0x66758F);

    public static implicit operator Pigment(Hue hue) => new(_ => SKShader.CreateColor(hue.Color));

    public static implicit operator Pigment(int rgb) => (Hue)rgb;

    public static Pigment Down(params Hue[] stops) => Linear(stops, box => (new(0, box.Top), new(0, box.Bottom)));

    public static Pigment Across(params Hue[] stops) => Linear(stops, box => (new(box.Left, 0), new(box.Right, 0)));

    public static Pigment Slant(params Hue[] stops) => Linear(stops, box => (box.Location, new(box.Right, box.Bottom)));

    /// <summary>From the middle of the outline to the ellipse that touches its sides.</summary>
    public static Pigment Radial(params Hue[] stops) => new(box => SKShader.CreateRadialGradient(
        SKPoint.Empty,
        radius: 1,
        Colors(stops),
        colorPos: null,
        SKShaderTileMode.Clamp,
        SKMatrix.CreateScaleTranslation(box.Width / 2, box.Height / 2, box.MidX, box.MidY)));

    public SKShader ShaderOver(SKRect box) => shaderOver(box);

    static Pigment Linear(Hue[] stops, Func<SKRect, (SKPoint From, SKPoint To)> axis) =>
        new(box => SKShader.CreateLinearGradient(axis(box).From, axis(box).To, Colors(stops), SKShaderTileMode.Clamp));

    static SKColor[] Colors(Hue[] stops) => [.. stops.Select(stop => stop.Color)];
}
