using System.Numerics;

namespace Zelk.Platform;

/// <summary>
/// The pointer at one moment, in screen pixels. Only the primary pointer reaches controls: the left button or the first finger.
/// </summary>
/// <param name="Position">Where it is.</param>
/// <param name="PressPosition">Where it went down.</param>
/// <param name="Hit">The topmost node under it that takes touches.</param>
public readonly record struct PointerEvent(Vector2 Position, Vector2 PressPosition, Node? Hit);

/// <summary>A press goes to the nearest node, from the hit upwards, that has such handlers; they all hear of it.</summary>
public interface IPressHandler
{
    void OnPressed(PointerEvent touch)
    {
    }

    /// <summary>The press is over: let go, taken over by a drag, or cancelled.</summary>
    void OnReleased(PointerEvent touch)
    {
    }

    /// <summary>It was let go on the node where it began, and no drag took it.</summary>
    void OnClicked(PointerEvent touch)
    {
    }

    /// <summary>The pointer, still down, has left the node.</summary>
    void OnPointerLeft(PointerEvent touch)
    {
    }
}

public interface IDragHandler
{
    /// <summary>Whether it wants a drag that starts in this direction; if not, the handlers above it are asked.</summary>
    bool WantsDrag(Vector2 direction);

    void OnDragBegan(PointerEvent touch);

    void OnDragged(PointerEvent touch);

    void OnDragEnded(PointerEvent touch);

    /// <summary>The pointer has gone down somewhere below this handler.</summary>
    void OnTouched()
    {
    }
}

public interface IWheelHandler
{
    /// <summary>Returns whether it used the turn; if not, the handlers above it are asked.</summary>
    bool OnWheel(Vector2 notches);
}

/// <summary>A press selects the nearest node that has such a handler, and deselects any other.</summary>
public interface ISelectionHandler
{
    bool CanBeSelected => true;

    void OnSelected()
    {
    }

    /// <param name="cause">The press that took the selection away; none when code did.</param>
    void OnDeselected(PointerEvent? cause)
    {
    }
}
