/*
 * Once a frame, Route picks one pointer, a finger or the mouse, and Follow turns its phase into a
 * press, a move, a release or a cancellation; wheel turns are routed after that, on their own.
 * Handlers are looked up from the node under the pointer through its parents, and are notified
 * through Guard, so that one that throws is logged and the rest go on. The press in progress lives
 * in the fields between frames, and its fields are cleared before handlers hear that it ended. The
 * selection outlives the press.
 */
using System.Numerics;

namespace Zelk.Platform;

/// <summary>Turns the raw pointer into presses, clicks, drags and wheel turns on the screen canvases, and keeps the selection.</summary>
public sealed class PointerRouter
{
    /// <summary>
    /// Multiplied by the display's density: at density 2 a drag needs 16 pixels of travel.
    /// </summary>
    const float DragThreshold = 8;

    readonly Engine engine;
    bool isDown;
    bool hasLeft;
    /// <summary>
    /// Null stands for the mouse, so it means something only together with isDown.
    /// </summary>
    int? finger;
    PointerEvent latest;
    /// <summary>
    /// The node under the pointer at the press, where the search for drag handlers starts; pressed
    /// may be one of its ancestors.
    /// </summary>
    Node? pressHit;
    Node? pressed;
    /// <summary>
    /// Outlasts the press, unlike pressed, so that a later click of the same run can be compared
    /// with it.
    /// </summary>
    Node? lastPressed;
    IDragHandler? dragged;
    Node? selected;

    internal PointerRouter(Engine engine) => this.engine = engine;

    /// <summary>The selected node; none once that is hidden or destroyed.</summary>
    public Node? Selected => selected is { ActiveInScene: true } ? selected : null;

    /// <summary>The topmost node at a point of the screen that takes touches.</summary>
    public Node? HitAt(Vector2 screen) => HitTest.TopmostAt(engine.Layers, screen);

    /// <summary>Moves the selection, or clears it.</summary>
    public void Select(Node? node) => Select(node, cause: null);

    /// <summary>Takes the selection from a node that has it, even a hidden one, without telling its handlers.</summary>
    internal void Deselect(Node node) => selected = selected == node ? null : selected;

    /// <summary>Ends the press in progress without a click.</summary>
    internal void CancelPress()
    {
        isDown = false;
        EndPress();
        if (dragged is { } handler)
        {
            // Cleared before the handler hears of it, so that a handler that cancels the press
            // again does not end the drag twice.
            dragged = null;
            Guard(handler, each => each.OnDragEnded(latest));
        }
    }

    internal void Route()
    {
        var input = engine.Input;
        if (PrimaryPointer(input) is { } primary)
        {
            Follow(primary);
        }

        if (input.Wheel != Vector2.Zero)
        {
            TurnWheel(input.MousePosition, input.Wheel);
        }
    }

    static IEnumerable<T> On<T>(Node? node) => node is null ? [] : [.. node.Components.Where(component => component.IsActive).OfType<T>()];

    static IEnumerable<Node> Upwards(Node? node)
    {
        for (; node is not null; node = node.Parent)
        {
            yield return node;
        }
    }

    static Node? PressTarget(Node? hit) => Upwards(hit).FirstOrDefault(node => On<IPressHandler>(node).Any());

    Touch? PrimaryPointer(Input input)
    {
        for (var i = 0; i < input.Touches.Count; i++)
        {
            var touch = input.Touches[i];
            // During a press only the finger that began it counts. During a mouse press finger is
            // null, which equals no id, so touches are ignored.
            if (isDown ? touch.Id == finger : touch.Phase == TouchPhase.Began)
            {
                finger = touch.Id;
                return touch;
            }
        }

        if (input.MouseWentDown)
        {
            finger = null;
            return new Touch(0, TouchPhase.Began, input.MousePosition);
        }

        return isDown && finger is null ? new Touch(0, input.MouseIsDown ? TouchPhase.Moved : TouchPhase.Ended, input.MousePosition) : null;
    }

    void Follow(Touch primary)
    {
        if (primary.Phase == TouchPhase.Began)
        {
            if (!IsLateClickOfAnother(primary.Position))
            {
                Press(primary.Position);
            }

            return;
        }

        // A still pointer causes no drag calls. An ending one moves first, so a release 20 pixels
        // away at density 1 can still begin a drag instead of clicking.
        if (primary.Position != latest.Position)
        {
            Move(primary.Position);
        }

        if (primary.Phase == TouchPhase.Ended)
        {
            Release();
        }
        else if (primary.Phase == TouchPhase.Cancelled)
        {
            CancelPress();
        }
    }

    /// <summary>
    /// The later clicks of a double or triple click belong to what the first one pressed. Where that click opened a page or a
    /// sheet, they would press whatever took its place under the pointer, a choice that the player never saw.
    /// </summary>
    bool IsLateClickOfAnother(Vector2 position) =>
        finger is null && engine.Input.MouseClicks > 1 && PressTarget(HitAt(position)) is { } target && target != lastPressed;

    void Press(Vector2 position)
    {
        // An unfinished press ends before latest is replaced, so its handlers get their own last
        // position.
        CancelPress();
        (isDown, hasLeft) = (true, false);
        pressHit = HitAt(position);
        pressed = lastPressed = PressTarget(pressHit);
        latest = new PointerEvent(position, position, pressHit);
        Select(Upwards(pressHit).FirstOrDefault(node => On<ISelectionHandler>(node).Any(handler => handler.CanBeSelected)), latest);
        foreach (var node in Upwards(pressHit))
        {
            Tell<IDragHandler>(node, handler => handler.OnTouched());
        }

        Tell<IPressHandler>(pressed, handler => handler.OnPressed(latest));
    }

    void Move(Vector2 position)
    {
        latest = latest with { Position = position, Hit = HitAt(position) };
        var travel = position - latest.PressPosition;
        // While no handler wants the drag, dragged stays null and they are asked again on each
        // later move, with the whole travel since the press.
        if (dragged is null && travel.Length() >= DragThreshold * engine.Display.Density)
        {
            BeginDrag(travel);
        }

        // A handler turned inactive gets no more moves, but still hears the end of its drag.
        if (dragged is Component { IsActive: true })
        {
            Guard(dragged, handler => handler.OnDragged(latest));
        }

        if (!hasLeft && pressed is not null && latest.Hit?.IsWithin(pressed) != true)
        {
            hasLeft = true;
            Tell<IPressHandler>(pressed, handler => handler.OnPointerLeft(latest));
        }
    }

    void BeginDrag(Vector2 travel)
    {
        dragged = Upwards(pressHit).SelectMany(On<IDragHandler>).FirstOrDefault(handler => handler.WantsDrag(travel));
        if (dragged is Component owner)
        {
            // A drag handled by the pressed node itself leaves the press open until the pointer
            // goes up; a drag elsewhere ends it now.
            if (owner.Node != pressed)
            {
                EndPress();
            }

            Guard(dragged, handler => handler.OnDragBegan(latest));
        }
    }

    void Release()
    {
        latest = latest with { Hit = HitAt(latest.Position) };
        // Decided before CancelPress clears both fields. Letting go on another child still clicks
        // if its nearest press handler is on the same node.
        var clicked = dragged is null && PressTarget(latest.Hit) == pressed ? pressed : null;
        CancelPress();
        Tell<IPressHandler>(clicked, handler => handler.OnClicked(latest));
    }

    void EndPress()
    {
        var released = pressed;
        pressed = null;
        Tell<IPressHandler>(released, handler => handler.OnReleased(latest));
    }

    void TurnWheel(Vector2 position, Vector2 notches)
    {
        var used = false;
        // The sequence is lazy: used is checked before each handler, so the first to return true
        // is the last one asked. One that throws leaves it false, and the next is asked.
        foreach (var handler in Upwards(HitAt(position)).SelectMany(On<IWheelHandler>).TakeWhile(_ => !used))
        {
            Guard(handler, each => used = each.OnWheel(notches));
        }
    }

    void Select(Node? node, PointerEvent? cause)
    {
        var previous = Selected;
        if (node == previous)
        {
            return;
        }

        selected = node;
        Tell<ISelectionHandler>(previous, handler => handler.OnDeselected(cause));
        // A handler told of the deselection may have moved the selection itself; then this node is
        // not told that it was selected.
        if (selected == node)
        {
            Tell<ISelectionHandler>(node, handler => handler.OnSelected());
        }
    }

    // The handlers are listed first: one of them may destroy the node.
    void Tell<T>(Node? node, Action<T> tell)
    {
        foreach (var handler in On<T>(node))
        {
            Guard(handler, tell);
        }
    }

    void Guard<T>(T handler, Action<T> tell)
    {
        try
        {
            tell(handler);
        }
        catch (Exception error)
        {
            engine.Log.Error(error);
        }
    }
}
