/*
 * Builds the pictures for the trump-cut effect once, in the constructor, and keeps them until
 * Dispose. The fracture comes from a packaged texture whose white is turned into transparency; the
 * others are computed pixel by pixel by functions that take a position and the picture's size.
 * GeneratedArt holds the results, so disposing it is the only cleanup here.
 */
using System.Numerics;
using Zelk.Platform;
using Zelk.UiToolkit;

namespace Zelk.TableCore;

/// <summary>The five pictures of the trump-cut effect.</summary>
sealed class TrumpCutArt : IDisposable
{
    const int CardWidth = 64;
    const int CardHeight = 90;
    const int CardCorner = 7;

    /// <summary>From the glow's centre (0) to its corners (1).</summary>
    static readonly (float Radius, Color Color)[] GlowStops =
    [
        (0.24f, Color.Bytes(255, 231, 160).WithAlpha(0.14f)),
        (0.34f, Color.Bytes(255, 215, 105).WithAlpha(0.24f)),
        (0.44f, Color.Bytes(255, 242, 184).WithAlpha(0.74f)),
        (0.49f, Color.Bytes(255, 205, 91).WithAlpha(0.42f)),
        (0.60f, Color.Bytes(240, 178, 45).WithAlpha(0.08f)),
        (0.70f, Color.Clear),
    ];

    readonly GeneratedArt art = new();

    public TrumpCutArt()
    {
        Fracture = new Sprite(art.Own(CracksWithoutPaper())) { Name = "Natural trump fracture" };
        Glow = art.Make(128, 128, "Gold cut radial light", GlowPixel);
        Ring = art.Make(CardWidth, CardHeight, "Gold cut card ring", RingPixel, repeats: true);
        Flash = art.Make(CardWidth, CardHeight, "Cut card warmth overlay", FlashPixel, repeats: true);
        Circle = art.Make(64, 64, "Cut fracture reveal circle", CirclePixel, repeats: true);
    }

    public Sprite Fracture { get; }

    public Sprite Glow { get; }

    public Sprite Ring { get; }

    public Sprite Flash { get; }

    public Sprite Circle { get; }

    public void Dispose() => art.Dispose();

    /// <summary>The packaged cracks are drawn on white; the whiter a pixel is, the more transparent it becomes.</summary>
    static Texture CracksWithoutPaper()
    {
        var source = NativeResources.Load<Texture>("Table/trump-fracture-natural-v1")
            ?? throw new InvalidOperationException("First-party trump fracture missing from Resources/Table.");
        // The pixels must be read before the source texture is unloaded.
        var pixels = source.ReadPixels();
        NativeResources.UnloadTexture(source);
        foreach (ref var pixel in pixels.AsSpan())
        {
            // The darkest channel decides, so a strong colour counts as ink as much as black does.
            // White gives 0 and vanishes, while an opaque grey of 200 gives 55 and so gets alpha
            // 55.
            var ink = byte.MaxValue - Math.Min(pixel.R, Math.Min(pixel.G, pixel.B));
            pixel = pixel with { A = (byte)(pixel.A * ink / byte.MaxValue) };
        }

        return Texture.FromPixels("First-party fracture alpha approximation", source.Width, source.Height, pixels);
    }

    static Color GlowPixel(int x, int y, int width, int height)
    {
        // A corner is √0.5 from the centre, so dividing by that makes it 1. The middle of a side
        // is then at about 0.71, past the last stop, so the glow fades out before the square's
        // edge shows.
        var radius = FromCenter(x, y, width, height).Length() / MathF.Sqrt(0.5f);
        var next = 1;
        // Finds the pair of stops around the radius; the bound keeps the last pair for radii past
        // the end. A radius of 0.39 lies halfway between 0.34 and 0.44, which gives an alpha of
        // about 0.49.
        while (next < GlowStops.Length - 1 && radius > GlowStops[next].Radius)
        {
            next++;
        }

        var (from, to) = (GlowStops[next - 1], GlowStops[next]);
        return Color.Mix(from.Color, to.Color, (radius - from.Radius) / (to.Radius - from.Radius));
    }

    /// <summary>
    /// Inside the outer shape but outside the inner one leaves a band four pixels wide, columns 3
    /// to 6 on the left side.
    /// </summary>
    static Color RingPixel(int x, int y, int width, int height) =>
        Color.Bytes(255, 243, 171).WithAlpha(Rounded(x, y, width, height, inset: 3) && !Rounded(x, y, width, height, inset: 7) ? 1 : 0);

    static Color FlashPixel(int x, int y, int width, int height) => Color.White.WithAlpha(Rounded(x, y, width, height, inset: 0) ? 1 : 0);

    static Color CirclePixel(int x, int y, int width, int height) =>
        Color.White.WithAlpha(FromCenter(x, y, width, height).LengthSquared() <= 0.25f ? 1 : 0);

    /// <summary>
    /// The half pixel samples the pixel's middle, which keeps the pictures symmetric.
    /// </summary>
    static Vector2 FromCenter(int x, int y, int width, int height) => new((x + 0.5f) / width - 0.5f, (y + 0.5f) / height - 0.5f);

    /// <summary>
    /// Clamping finds the nearest point of an inner rectangle, and the pixel is inside if that
    /// point is at most CardCorner away. With inset 0, pixel (0, 40) is 7 away and inside, but (0,
    /// 0) is 7 off on both axes, and 98 exceeds 49.
    /// </summary>
    static bool Rounded(int x, int y, int width, int height, int inset)
    {
        var margin = inset + CardCorner;
        var dx = x - Math.Clamp(x, margin, width - 1 - margin);
        var dy = y - Math.Clamp(y, margin, height - 1 - margin);
        return dx * dx + dy * dy <= CardCorner * CardCorner;
    }
}
