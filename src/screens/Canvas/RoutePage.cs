using System.Numerics;
using Zelk.App.State;
using Zelk.Platform;
using Zelk.UiToolkit;

namespace Zelk.Screens;

/// <summary>The frame of one route's page: it fills the safe area, can be locked, and scrolls its content.</summary>
sealed class RoutePage
{
    const float WheelSensitivity = 30;

    public RoutePage(Node safe, NativeAppRoute route)
    {
        Node = safe.Child(route.ToString());
        Group = Node.Add<Group>();
        Area = Node.AddScrollArea();
        Area.Viewport.Add<NativeKeyboardDismiss>();
        Area.Scroll.Sensitivity = WheelSensitivity;
        Content.Pin(0.5f, 1);
        Content.AnchorLow = Vector2.UnitY;
        Content.AnchorHigh = Vector2.One;
        SetHeight(route switch { NativeAppRoute.Profile => 880, NativeAppRoute.Home => 810, _ => 740 });
    }

    public Node Node { get; }

    public Group Group { get; }

    public ScrollArea Area { get; }

    public Node Content => Area.Content;

    public void SetHeight(float height) => Content.Size = new Vector2(0, height);

    /// <summary>Ends the scrolling window above the bottom, to leave room for a bar there.</summary>
    public void LeaveFree(float height) => Area.Viewport.OffsetLow = new Vector2(0, height);

    public void SetScrolling(bool scrolls)
    {
        Area.Scroll.Vertical = scrolls;
        if (!scrolls)
        {
            Area.ScrollToTop();
        }
    }
}
