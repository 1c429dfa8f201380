using System.Numerics;
using Zelk.Platform;

namespace Zelk.UiToolkit;

/// <summary>A page that scrolls vertically behind a window.</summary>
public sealed record ScrollArea(ScrollView Scroll, Node Viewport, Node Content)
{
    const float RevealMargin = 12;

    public void ScrollToTop()
    {
        Content.Position = Vector2.Zero;
        Scroll.Stop();
    }

    /// <summary>Scales a panel of the page and fits the window round it. The panel scrolls when it is taller than allowed.</summary>
    public void ShowScaled(Node panel, float scale, float tallest)
    {
        panel.Scale = new Vector2(scale);
        Content.Size = panel.Size * scale;
        Viewport.Size = Content.Size with { Y = Math.Min(Content.Size.Y, tallest) };
    }

    /// <summary>Scrolls just far enough for a node of the page to be seen, clear of a pinned header.</summary>
    public void Reveal(Node? field, float margin = RevealMargin)
    {
        if (field is null || !field.IsWithin(Content))
        {
            return;
        }

        var bounds = field.BoundsIn(Viewport);
        var floor = Viewport.Rect.Bottom + margin;
        var ceiling = Viewport.Rect.Top - margin - NativePinnedHeader.InputInset(field, Viewport);
        var lift = bounds.Bottom < floor ? floor - bounds.Bottom : Math.Min(0, ceiling - bounds.Top);
        Content.Position += new Vector2(0, lift);
    }
}
