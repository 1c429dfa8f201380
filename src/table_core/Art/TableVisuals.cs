using System.Numerics;
using Zelk.Platform;
using Zelk.TableCore.Rules;
using Zelk.UiToolkit;

namespace Zelk.TableCore;

/// <summary>
/// The table's art that no layout manifest describes: the 52 faces, cut from two atlases, and five generated sprites,
/// each made when it is first asked for. A table scene has one and disposes it.
/// </summary>
public sealed class TableVisuals : IDisposable
{
    const int NumberRows = 10;
    const int CourtRows = 3;

    readonly GeneratedArt art = new();
    bool disposed;

    public TableVisuals()
    {
        var numbers = NativeResources.Load<Texture>("Table/number-cards");
        var courts = NativeResources.Load<Texture>("Table/court-cards");
        if (numbers is null || courts is null)
        {
            throw new InvalidOperationException("First-party card atlases missing from Resources/Table.");
        }

        if (!IsGrid(numbers, NumberRows) || !IsGrid(courts, CourtRows))
        {
            throw new InvalidOperationException("Card atlases must retain their original 4x10 and 4x3 grids.");
        }

        Faces = [.. Enumerable.Range(0, Card.DeckSize).Select(id => CutFace(Card.FromId(id), numbers, courts))];
    }

    public static Color Gold { get; } = Hex(0xE6AE37);

    public static Color Cream { get; } = Hex(0xFFF4D2);

    /// <summary>The faces by card id.</summary>
    public IReadOnlyList<Sprite> Faces { get; }

    public Sprite Back => field ??= Make(144, 202, "Mint blue card back", TablePixels.BackPixel);

    public Sprite Felt => field ??= Make(420, 700, "Mint felt and gold rail", TablePixels.FeltPixel);

    public Sprite Room => field ??= Make(128, 256, "Burgundy room", TablePixels.RoomPixel);

    public Sprite Panel => field ??= Make(64, 64, "Rounded panel", TablePixels.PanelPixel);

    public Sprite Crown => field ??= Make(96, 72, "Hakem crown", TablePixels.CrownPixel);

    /// <summary>The opaque colour of 0xRRGGBB; the top byte is ignored.</summary>
    public static Color Hex(uint value) => Color.Hex(unchecked((int)value));

    /// <summary>Whether a point lies in a w × h box with elliptical corners, drawn in by <paramref name="inset"/>. Edges count.</summary>
    public static bool Rounded(float x, float y, float w, float h, float rx, float ry, float inset)
    {
        var point = new Vector2(x - inset, y - inset);
        var size = new Vector2(w - 2 * inset, h - 2 * inset);
        if (point.X < 0 || point.Y < 0 || point.X > size.X || point.Y > size.Y)
        {
            return false;
        }

        var radii = Vector2.Max(Vector2.One, new Vector2(rx - inset, ry - inset));
        var core = Vector2.Max(radii, Vector2.Min(point, size - radii));
        return ((point - core) / radii).LengthSquared() <= 1;
    }

    /// <summary>Whether a world point lies on the default felt. A table with a manifest asks its HUD instead.</summary>
    public static bool InsideFelt(Vector2 point)
    {
        const float width = 6.62f, height = 11.04f, centerY = 0.65f;
        return Rounded(point.X + width / 2, point.Y - centerY + height / 2, width, height, rx: 2.92f, ry: 1.55f, inset: 0);
    }

    /// <summary>A sprite over a new texture, which lives until these visuals are disposed.</summary>
    public Sprite Make(int width, int height, string name, PixelRule pixel)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        return art.Make(width, height, name, pixel);
    }

    /// <summary>A new node of the caller's that shows the sprite at that place and size, in world units.</summary>
    public SpriteDrawer Sprite(string name, Node parent, Sprite sprite, Vector2 position, Vector2 size, int order, Color color)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        var node = new Node(name, parent) { Position = position, Scale = size / sprite.Size };
        return node.Add(new SpriteDrawer { Sprite = sprite, Order = order, Color = color });
    }

    public void Dispose()
    {
        disposed = true;
        art.Dispose();
    }

    static bool IsGrid(Texture atlas, int rows) => atlas.Width % Card.SuitCount == 0 && atlas.Height % rows == 0;

    // From the top, the number atlas holds the ace and 2 to 10, the court atlas jack, queen and king.
    static Sprite CutFace(Card card, Texture numbers, Texture courts)
    {
        var (atlas, rows, row) = card.Rank switch
        {
            Card.Ace => (numbers, NumberRows, 1),
            <= Card.Ten => (numbers, NumberRows, card.Rank),
            _ => (courts, CourtRows, card.Rank - Card.Ten),
        };
        var (width, height) = (atlas.Width / Card.SuitCount, atlas.Height / rows);
        var cell = new Rect(width * (int)card.Suit, atlas.Height - height * row, width, height);
        return new Sprite(atlas, cell) { Name = $"{card.Suit} {card.Rank}" };
    }
}
