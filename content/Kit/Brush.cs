using SkiaSharp;

namespace Zelk.Content;

/// <summary>A colour or a gradient. A gradient spans whatever it paints unless <see cref="Over"/> pins it to a box.</summary>
public sealed class Brush
{
    readonly Func<Box, SKShader> shade;

    Brush(Func<Box, SKShader> shade) => this.shade = shade;

    public static implicit operator Brush(SKColor colour) => new(_ => SKShader.CreateColor(colour));

    public static Brush Down(params SKColor[] colours) => Linear(new(0, 0), new(0, 1), colours, stops: null);

    public static Brush Down(params (float At, SKColor Colour)[] stops) =>
        Linear(new(0, 0), new(0, 1), [.. stops.Select(stop => stop.Colour)], [.. stops.Select(stop => stop.At)]);

    public static Brush Across(params SKColor[] colours) => Linear(new(0, 0), new(1, 0), colours, stops: null);

    public static Brush Diagonal(params SKColor[] colours) => Linear(new(0.2f, 0), new(0.8f, 1), colours, stops: null);

    /// <summary>From the middle out to the edge of the oval that fits.</summary>
    public static Brush Radial(params SKColor[] colours) => Radial(0.5f, 0.5f, 0.5f, colours);

    /// <summary>An oval gradient whose centre and radius are fractions of the painted box.</summary>
    public static Brush Radial(float across, float down, float radius, params SKColor[] colours) =>
        new(box => SKShader.CreateRadialGradient(new(across, down), radius, colours, null, SKShaderTileMode.Clamp, UnitTo(box)));

    public Brush Over(Box box) => new(_ => shade(box));

    public SKShader ShaderFor(Box painted) => shade(painted);

    static Brush Linear(SKPoint from, SKPoint to, SKColor[] colours, float[]? stops) =>
        new(box => SKShader.CreateLinearGradient(from, to, colours, stops, SKShaderTileMode.Clamp, UnitTo(box)));

    static SKMatrix UnitTo(Box box) => SKMatrix.CreateScaleTranslation(Math.Max(box.Width, 1), Math.Max(box.Height, 1), box.X, box.Y);
}
