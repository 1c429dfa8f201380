/*
 * Supplies label styles and sprites to the parts of the chat sheet. Dress builds an art path from
 * the Locale and SheetWidth of that moment, so after either changes a node keeps its old art until
 * it is dressed again. Loaded sprites go through one cache keyed by path, while the disc is drawn
 * in code on first use and kept separately.
 */
using Zelk.Platform;
using Zelk.UiToolkit;

namespace Zelk.Features.Community;

/// <summary>What the chat sheet is built with: its colours and font, and the art of the language and width in force.</summary>
sealed class ChatKit(Font font) : IDisposable
{
    public static readonly Color Gold = Color.Hex(0xF0CA66);
    public static readonly Color PaleGold = Color.Hex(0xFFE8A0);
    public static readonly Color Cream = Color.Hex(0xFFF2C5);
    public static readonly Color Muted = Color.Hex(0xCDB7BF);

    const int RegularFrom = 386;
    const float ArtPixelsPerUnit = 200;

    readonly Dictionary<string, Sprite> sprites = [];
    Sprite? circle;

    public string Locale { get; set; } = Locales.Persian;

    public float SheetWidth { get; set; } = LayoutWidths.Regular;

    /// <summary>A white disc with a soft edge.</summary>
    public Sprite Circle => circle ??= MakeCircle();

    public LabelStyle Style(int size, Color color, Alignment alignment = Alignment.MiddleCenter) =>
        new(font, size, color, alignment) { Bold = false };

    /// <summary>Shows a part of the sheet's art on a node.</summary>
    public Picture Dress(Node node, string part)
    {
        // Reusing the node's picture lets callers dress the same node on every layout pass without
        // adding another.
        var picture = node.Get<Picture>() ?? node.AddPicture(null);
        picture.Sprite = Part(part);
        picture.Mode = part is "close" or "send" ? PictureMode.Simple : PictureMode.Sliced;
        return picture;
    }

    /// <summary>A picture that the chat shares with other screens.</summary>
    public Sprite Shared(string path) => Cached(path, "First-party chat art missing: ", static texture => new Sprite(texture));

    public void Dispose()
    {
        // The disc's texture is created by this class, so it is destroyed here; loaded sprites are
        // merely dropped from the cache.
        circle?.Texture.Destroy();
        circle = null;
        sprites.Clear();
    }

    static Insets BorderOf(string part, Texture texture)
    {
        var wanted = part switch { "surface" => 56, "header" => 108, _ => 32 };
        // Stopping one short of half leaves at least two pixels between the borders to stretch. A
        // header 100 wide gets 49 on each side instead of 108.
        var across = Math.Min(wanted, texture.Width / 2 - 1);
        var down = part == "header" ? 0 : Math.Min(wanted, texture.Height / 2 - 1);
        return new Insets(Left: across, Bottom: down, Right: across, Top: down);
    }

    static Sprite MakeCircle()
    {
        const int Side = 64;
        const float Centre = (Side - 1) / 2f;
        var pixels = new Pixel[Side * Side];
        for (var i = 0; i < pixels.Length; i++)
        {
            // Alpha is 32 minus the distance from the centre, so it falls from 1 to 0 across the
            // outermost pixel of the radius. A corner comes to about -12.5 and the middle far
            // above 1, so the disc relies on the conversion clamping to 0..1.
            pixels[i] = Color.White.WithAlpha(Side / 2f - float.Hypot(i % Side - Centre, i / Side - Centre)).ToPixel();
        }

        return new Sprite(Texture.FromPixels("chat-circle", Side, Side, pixels));
    }

    Sprite Part(string part) => Cached(
        $"App/Source/Chat/{Locale}-{LayoutWidths.Choose(SheetWidth, RegularFrom)}-{part}",
        "Missing source chat art: ",
        texture => new Sprite(texture) { Border = BorderOf(part, texture), PixelsPerUnit = ArtPixelsPerUnit });

    Sprite Cached(string path, string complaint, Func<Texture, Sprite> make)
    {
        if (!sprites.TryGetValue(path, out var sprite))
        {
            // A missing texture throws before anything is stored, so the next request for that
            // path tries to load it again.
            sprites[path] = sprite = make(NativeResources.Load<Texture>(path) ?? throw new InvalidOperationException(complaint + path));
        }

        return sprite;
    }
}
