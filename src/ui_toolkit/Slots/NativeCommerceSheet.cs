using System.Numerics;
using Zelk.Platform;

namespace Zelk.UiToolkit;

/// <summary>
/// A sheet designed at a reference width: scaled to its host's width, no taller than most of the host, and scrolling
/// when its page is longer. It follows the host's size by itself.
/// </summary>
public sealed class NativeCommerceSheet
{
    const float CenteredHeightShare = 0.96f;
    const float BottomHeightShare = 0.88f;
    const float SmallestTouchSize = 44;

    readonly Node host;
    readonly bool centered;
    readonly ScrollArea area;
    Vector2 page;
    int profileWidth = LayoutWidths.Regular;

    /// <param name="name">The name of the sheet's node.</param>
    /// <param name="host">The rectangle that it fits into.</param>
    /// <param name="centered">Whether it floats in the middle of the host or stands on its bottom edge.</param>
    public NativeCommerceSheet(string name, Node host, bool centered)
    {
        this.host = host;
        this.centered = centered;
        Root = new Node(name, host).Pin(0.5f, centered ? 0.5f : 0);
        area = Root.AddScrollArea();
        host.GetOrAdd<NativeCommerceResizeWatcher>().Changed += Fit;
    }

    public Node Root { get; }

    public Node Viewport => area.Viewport;

    /// <summary>The page, which the sheet's content is built into.</summary>
    public Node Body => area.Content;

    public ScrollView Scroll => area.Scroll;

    /// <summary>A label's slot, grown up and down until one line of its font fits.</summary>
    public static SlotBox TextSlot(SlotBox slot) => slot.AtLeast(width: 0, height: slot.FontSize * 1.5f + 2 ?? 20);

    /// <summary>A button's slot, grown about its centre to the size of a fingertip.</summary>
    public static SlotBox TouchSlot(SlotBox slot) => slot.AtLeast(SmallestTouchSize, SmallestTouchSize);

    /// <summary>Gives the page its size in the units of a reference width; <paramref name="reset"/> also scrolls to the top.</summary>
    public void Size(int referenceWidth, float width, float height, bool reset)
    {
        profileWidth = referenceWidth;
        Body.Size = page = new Vector2(width, height);
        Fit();
        if (reset)
        {
            ScrollToTop();
        }
    }

    /// <summary>
    /// The height for one of several pages that the sheet shows in turn, such as the tabs of one sheet: its own, or, when it is
    /// shorter, as much of the tallest as the sheet shows at that reference width. Each then stands as high as the others, and
    /// turning from one to another leaves the sheet's top, with the header and the tabs on it, where it was.
    /// </summary>
    public float Filling(int referenceWidth, float height, float tallest) =>
        Math.Max(height, Math.Min(tallest, Limit(referenceWidth, tallest)));

    /// <summary>Fits the sheet to its host, keeping the field that is being edited in view.</summary>
    public void Fit()
    {
        var room = host.Rect.Size;
        var scale = room.X > 0 ? room.X / profileWidth : 1;
        Root.Size = new Vector2(page.X, Math.Min(page.Y, Limit(profileWidth, page.Y)));
        Root.Scale = new Vector2(scale);
        Reveal(host.Engine.Pointer.Selected?.Get<TextField>()?.Node);
    }

    /// <summary>The most of a page that the host has room for, in the units of a reference width; all of it while the host has no size.</summary>
    float Limit(int referenceWidth, float height)
    {
        var room = host.Rect.Size;
        var scale = room.X > 0 ? room.X / referenceWidth : 1;
        return room.Y > 0 ? room.Y * (centered ? CenteredHeightShare : BottomHeightShare) / scale : height;
    }

    /// <inheritdoc cref="ScrollArea.Reveal"/>
    public void Reveal(Node? field) => area.Reveal(field);

    public void ScrollToTop() => area.ScrollToTop();
}
