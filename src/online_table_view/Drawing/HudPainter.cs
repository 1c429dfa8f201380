using System.Numerics;
using Zelk.Platform;
using Zelk.TableCore;
using Zelk.UiToolkit;

namespace Zelk.OnlineTableView;

/// <summary>
/// Immediate-mode drawing for the HUD and the social sheet: each frame draws, under stable keys, what should be seen, and
/// <see cref="EndFrame"/> hides the rest. A call sets an element's whole look, so a frame that repeats the last changes nothing.
/// </summary>
sealed class HudPainter : IDisposable
{
    const float PixelsPerUnit = ReferenceManifestGeometry.PixelsPerUnit;
    const int MostNumbersKept = 256;

    readonly Font font;
    readonly Font latinFont;
    readonly NativeAppAssets dialogAssets;
    readonly KeyedElements<SpriteDrawer> sprites;
    readonly KeyedElements<HudLabel> labels;
    readonly KeyedElements<DialogSurface> dialogSurfaces;
    readonly Dictionary<(string Locale, long Value), string> numbers = [];

    public HudPainter(Node root, HudArtwork artwork)
    {
        Root = root;
        Artwork = artwork;
        font = NativeResources.Load<Font>(NativeAppAssets.FontPath) ?? throw new InvalidOperationException("Original Persian font is missing.");
        dialogAssets = new NativeAppAssets();
        latinFont = dialogAssets.LatinFont;

        var canvas = new Node("Online dynamic Persian labels", root) { Size = CanvasSize, Scale = new Vector2(1 / PixelsPerUnit) };
        canvas.Add(new WorldCanvas { Order = HudTextStyle.CanvasOrder });
        sprites = new(root, node => node.Add<SpriteDrawer>());
        labels = new(canvas, node => new HudLabel(node));
        dialogSurfaces = new(canvas, node => new DialogSurface(node, dialogAssets));
    }

    public Node Root { get; }

    public HudArtwork Artwork { get; }

    public string Locale => Artwork.Locale;

    public Vector2 CanvasSize => new(Artwork.Manifest.Width, Artwork.Manifest.Height);

    public Vector2 PixelToWorld(Vector2 pixel) => Artwork.Geometry.PixelToWorld(pixel);

    /// <summary>Where a layer's visible part lies in its manifest.</summary>
    public HudRect Content(LayerKey layer) => Artwork.Layer(layer).Content;

    /// <summary>Shows a layer at its own place or, given a target, scaled so that its content fills that.</summary>
    public SpriteDrawer Draw(string key, LayerKey id, int order, HudRect? target = null, float opacity = 1) =>
        Draw(key, id, order, target, Color.White.WithAlpha(opacity));

    /// <inheritdoc cref="Draw(string, LayerKey, int, HudRect?, float)"/>
    public SpriteDrawer Draw(string key, LayerKey id, int order, HudRect? target, Color tint)
    {
        var layer = Artwork.Asset(id);
        var sprite = Artwork.ResolveSprite(layer);
        var (whole, content) = (new HudRect(layer.X, layer.Y, layer.Width, layer.Height), HudRect.Of(layer.Content));
        var place = target ?? content;
        var scale = place.Size / content.Size;

        var drawer = sprites.Show(key);
        drawer.Sprite = sprite;
        drawer.Order = order;
        drawer.Color = tint;
        drawer.Node.Position = PixelToWorld(place.Center + scale * (whole.Center - content.Center));
        drawer.Node.Scale = scale * whole.Size / PixelsPerUnit / sprite.Size;
        return drawer;
    }

    /// <summary>Shows a layer at its own size in the middle of an anchor.</summary>
    public void DrawCentered(string key, LayerKey id, int order, HudRect anchor) => Draw(key, id, order, Content(id).CenteredOn(anchor.Center));

    /// <summary>Hides the picture, and the panel, drawn under the key.</summary>
    public void HideSprite(string key)
    {
        sprites.Hide(key);
        dialogSurfaces.Hide(key);
    }

    /// <summary>Writes a logical text of any language, scaled about the middle of its rectangle.</summary>
    public void Label(string key, string logical, HudRect rect, HudTextStyle style, float scale = 1) =>
        labels.Show(key).Show(logical, FontFor(logical), style, PixelToWorld(rect.Center) * PixelsPerUnit, rect.Size, scale);

    public void DrawDialogSurface(string key, HudRect rect, int order, float opacity = 1, DialogLook look = DialogLook.Plain) =>
        dialogSurfaces.Show(key).Show(rect, order, opacity, look);

    public void EndFrame()
    {
        sprites.EndFrame();
        labels.EndFrame();
        dialogSurfaces.EndFrame();
    }

    /// <summary>The Persian font, unless the text is Cyrillic or, on a table in another language, has no Arabic script.</summary>
    public Font FontFor(string logical) => HasArabic(logical) || (Locales.IsPersian(Locale) && !HasCyrillic(logical)) ? font : latinFont;

    public string Text(Phrase phrase) => phrase.In(Locale);

    public string Number(long value)
    {
        if (!numbers.TryGetValue((Locale, value), out var text))
        {
            if (numbers.Count == MostNumbersKept)
            {
                numbers.Clear();
            }

            numbers[(Locale, value)] = text = LocalNumber.Grouped(Locale, value);
        }

        return text;
    }

    /// <summary>Takes the sprites that the next game may not need off their elements, and says how many pictures that freed.</summary>
    public int TrimDormantArtwork()
    {
        var dropped = Artwork.DropDormantSprites();
        foreach (var drawer in sprites.All.Where(drawer => drawer.Sprite is { } sprite && dropped.Contains(sprite)))
        {
            drawer.Sprite = null;
            drawer.Node.Active = false;
        }

        return dropped.Count;
    }

    public void Dispose() => dialogAssets.Dispose();

    static bool HasArabic(string value) => value.AsSpan().ContainsAnyInRange('\u0600', '\u06FF');

    static bool HasCyrillic(string value) => value.AsSpan().ContainsAnyInRange('\u0400', '\u052F');
}
