using SkiaSharp;
using static Zelk.Content.Palette;

namespace Zelk.Content;

/// <summary>A material under light from above: its highlight, body, shade and outline, and the ink that reads well on it.</summary>
public sealed record Tone(SKColor Light, SKColor Body, SKColor Shade, SKColor Edge, SKColor Ink)
{
    public static readonly Tone Gold = new(Rgb(0xFFF4BE), Palette.Gold, Rgb(0xCE8A1A), Rgb(0x54300A), Umber);
    public static readonly Tone Silver = new(White, Palette.Silver, Rgb(0x7F8EA6), Rgb(0x2B364A), Palette.Navy);
    public static readonly Tone Bronze = new(Rgb(0xFFD3A6), Rgb(0xD98A48), Rgb(0x8F4A1E), Rgb(0x401D08), Umber);
    public static readonly Tone Cream = new(White, Palette.Cream, Rgb(0xE3CB94), Rgb(0x5E4519), Umber);
    public static readonly Tone Navy = new(Rgb(0x1D4F90), Rgb(0x0F3463), Rgb(0x081E3B), Night, Palette.Cream);
    public static readonly Tone Mint = new(Rgb(0x6BE8B4), Rgb(0x189E6E), Rgb(0x0A5E45), Rgb(0x04291F), White);
    public static readonly Tone Azure = new(Rgb(0x74C4FF), Rgb(0x1F7CDA), Rgb(0x11478F), Rgb(0x061E44), White);
    public static readonly Tone Violet = new(Rgb(0xC59BFF), Rgb(0x8149D2), Rgb(0x4A2388), Rgb(0x1F0C40), White);
    public static readonly Tone Ruby = new(Rgb(0xFF8585), Palette.Ruby, Rgb(0x82132A), Rgb(0x3A0712), White);
    public static readonly Tone Turquoise = new(Rgb(0x9DF5EA), Rgb(0x1FB2B2), Rgb(0x0D6B78), Rgb(0x052C35), White);

    /// <summary>What a control turns into while it cannot be used.</summary>
    public static readonly Tone Slate = new(Rgb(0x7C8AA0), Rgb(0x4E5C73), Rgb(0x333E52), Rgb(0x131A27), Rgb(0xC6CEDB));

    public bool HasDarkInk => Ink.Green < Body.Green;

    /// <summary>Polished metal: bright on top, with the light that bounces back along the bottom.</summary>
    public Brush Metal => Brush.Down((0, Light), (0.38f, Body), (0.78f, Shade), (1, Shade.Mix(Body, 0.7f)));

    /// <summary>Metal for long thin shapes, with several glints along the way.</summary>
    public Brush Gleam => Brush.Diagonal(Light, Body, Shade, Body.Mix(Light, 0.6f), Shade, Body, Shade);

    public Brush Enamel => Brush.Down((0, Body.Mix(Light, 0.6f)), (0.5f, Body), (1, Body.Mix(Shade, 0.8f)));

    /// <summary>The same hue dark enough to carry cream words: the ground of a panel.</summary>
    public Tone Deep => new(Body.Mix(Shade, 0.55f), Shade.Mix(Edge, 0.3f), Shade.Mix(Edge, 0.8f), Edge.Darker(0.5f), Palette.Cream);

    /// <summary>The tone of the room "mint", "azure" or "violet".</summary>
    public static Tone OfRoom(string room) => room switch
    {
        "mint" => Mint,
        "azure" => Azure,
        "violet" => Violet,
        _ => throw new ContentException($"there is no room \"{room}\""),
    };
}
