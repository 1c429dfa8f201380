using System.Numerics;

namespace Zelk.Platform;

/// <summary>
/// Moves its content behind a viewport by drag, inertia and wheel, and keeps it from leaving a gap. The scroll offset is the
/// content's own <see cref="Node.Position"/>, which callers may read and set. An axis that is switched off is left alone.
/// </summary>
public sealed class ScrollView : Component, IDragHandler, IWheelHandler
{
    const float RestSpeed = 1;
    const float VelocityResponse = 20;

    bool dragging;
    Vector2 lastPointer;
    Vector2 lastPosition;

    public Node? Content { get; set; }

    /// <summary>The window onto the content; without one, the scroll view's own node.</summary>
    public Node? Viewport { get; set; }

    public bool Horizontal { get; set; }

    public bool Vertical { get; set; } = true;

    public bool Inertia { get; set; } = true;

    /// <summary>The share of its speed that the content keeps after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Units per notch of the wheel.</summary>
    public float Sensitivity { get; set; } = 32;

    public Vector2 Velocity { get; set; }

    /// <summary>Where the viewport lies in the content, from (0, 0) at the bottom-left to (1, 1) at the top-right.</summary>
    public Vector2 Share
    {
        get
        {
            var (least, most) = Range();
            var share = (most - (Content?.Position ?? most)) / (most - least);
            return new Vector2(float.IsFinite(share.X) ? share.X : 0, float.IsFinite(share.Y) ? share.Y : 1);
        }

        set
        {
            var (least, most) = Range();
            Content?.Position = Vector2.Lerp(most, least, value);
        }
    }

    /// <summary>Raised in the late update of every frame in which the content has moved, whoever moved it.</summary>
    public event Action? Scrolled;

    Vector2 Axes => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);

    public void Stop() => Velocity = Vector2.Zero;

    // Of two scroll views, one inside the other, the inner one keeps only a drag along its own axis.
    public bool WantsDrag(Vector2 direction) =>
        Content is not null
            && ((Math.Abs(direction.X) > Math.Abs(direction.Y) ? Horizontal : Vertical) || Node.Parent?.GetAbove<ScrollView>() is null);

    public void OnTouched() => Stop();

    public void OnDragBegan(PointerEvent touch)
    {
        dragging = true;
        lastPointer = touch.PressPosition;
    }

    public void OnDragged(PointerEvent touch)
    {
        if (Content?.Parent is { } space)
        {
            MoveBy(space.PointFromScene(touch.Position) - space.PointFromScene(lastPointer));
        }

        lastPointer = touch.Position;
    }

    public void OnDragEnded(PointerEvent touch) => dragging = false;

    public bool OnWheel(Vector2 notches)
    {
        Stop();
        return MoveBy((Vertical ? -notches : new Vector2(notches.Y - notches.X, 0)) * Sensitivity);
    }

    protected override void OnLateUpdate()
    {
        if (Content is null)
        {
            return;
        }

        var seconds = Engine.Clock.FrameDelta;
        if (!dragging)
        {
            Coast(seconds);
        }
        else if (Inertia && seconds > 0)
        {
            // The speed follows the finger with the same lag at any frame rate.
            var share = -float.ExpM1(-seconds * VelocityResponse);
            Velocity = Vector2.Lerp(Velocity, (Content.Position - lastPosition) / seconds, share);
        }

        if (Content.Position != lastPosition)
        {
            lastPosition = Content.Position;
            Scrolled?.Invoke();
        }
    }

    protected override void OnDisabled()
    {
        dragging = false;
        Stop();
    }

    // The content goes as far in a frame as the slowing speed carries it in that time, so that a fling ends at the same place
    // whether it is drawn in a hundred frames or in ten.
    void Coast(float seconds)
    {
        if (!Inertia)
        {
            Stop();
            return;
        }

        var decay = -Math.Log(DecelerationRate);
        var kept = Math.Exp(-decay * seconds);
        var distance = Velocity * (float)(decay > 0 ? -double.ExpM1(-decay * seconds) / decay : seconds);
        Velocity *= (float)kept;
        if (!MoveBy(distance) || Velocity.Length() < RestSpeed)
        {
            Stop();
        }
    }

    bool MoveBy(Vector2 distance)
    {
        if (Content is null)
        {
            return false;
        }

        var (least, most) = Range();
        var moved = Vector2.Clamp(Content.Position + distance * Axes, least, most);

        // The range is worked out from the position itself; rounding must not make a resting view creep.
        if (Vector2.DistanceSquared(moved, Content.Position) < 1e-5f)
        {
            return false;
        }

        Content.Position = moved;
        return true;
    }

    /// <summary>The positions that the content may take. Content smaller than the viewport rests where its pivot says.</summary>
    (Vector2 Least, Vector2 Most) Range()
    {
        if (Content?.Parent is not { } space)
        {
            return default;
        }

        var view = (Viewport ?? Node).BoundsIn(space);
        var bounds = Content.Rect.Transformed(Content.ToParent);
        var slack = Vector2.Max(view.Size - bounds.Size, Vector2.Zero);
        var least = view.High - bounds.High - slack * (Vector2.One - Content.Pivot);
        var most = view.Low - bounds.Low + slack * Content.Pivot;
        return (Content.Position + least * Axes, Content.Position + Vector2.Max(least, most) * Axes);
    }
}
