using System.Numerics;
using Zelk.Platform;

namespace Zelk.TableCore;

/// <summary>What a press sets off, for as long as it lasts. Points are in screen pixels.</summary>
public interface IGesture
{
    /// <summary>Whether the table still allows it; otherwise it is cancelled.</summary>
    bool IsAllowed { get; }

    void MovePointer(Vector2 screen);

    void EndPointer(Vector2 screen, bool cancelled);
}

/// <summary>Follows one finger or the mouse at a time, from its press to its release.</summary>
/// <param name="input">The raw input.</param>
/// <param name="beginPointer">Answers a press with the gesture that it starts, if any.</param>
public sealed class PointerTracker(Input input, Func<Vector2, IGesture?> beginPointer)
{
    const int Mouse = -1;

    IGesture? gesture;
    int activeFinger;
    Vector2 pressScreen;

    public bool IsDown => gesture is not null;

    public void ProcessPointer()
    {
        if (gesture is not null && activeFinger != Mouse)
        {
            FollowFinger(gesture);
        }
        else if (gesture is null && input.Touches.Count > 0)
        {
            BeginWithNewFinger();
        }
        else
        {
            FollowMouse();
        }
    }

    public void CancelPointer() => End(pressScreen, cancelled: true);

    public void ReconcilePointer()
    {
        if (gesture is { IsAllowed: false })
        {
            CancelPointer();
        }
    }

    void FollowMouse()
    {
        if (input.MouseWentDown)
        {
            Begin(input.MousePosition, Mouse);
        }

        if (input.MouseIsDown)
        {
            gesture?.MovePointer(input.MousePosition);
        }

        if (input.MouseWentUp)
        {
            End(input.MousePosition, cancelled: false);
        }
    }

    void BeginWithNewFinger()
    {
        for (var i = 0; i < input.Touches.Count; i++)
        {
            if (input.Touches[i] is { Phase: TouchPhase.Began } touch)
            {
                Begin(touch.Position, touch.Id);
                return;
            }
        }
    }

    void FollowFinger(IGesture followed)
    {
        switch (ActiveTouch())
        {
            case null:
                CancelPointer();
                break;
            case { Phase: TouchPhase.Ended or TouchPhase.Cancelled } touch:
                End(touch.Position, cancelled: touch.Phase == TouchPhase.Cancelled);
                break;
            case { } touch:
                followed.MovePointer(touch.Position);
                break;
        }
    }

    Touch? ActiveTouch()
    {
        for (var i = 0; i < input.Touches.Count; i++)
        {
            if (input.Touches[i].Id == activeFinger)
            {
                return input.Touches[i];
            }
        }

        return null;
    }

    void Begin(Vector2 screen, int finger)
    {
        CancelPointer();
        activeFinger = finger;
        pressScreen = screen;
        gesture = beginPointer(screen);
    }

    // The gesture is let go of first, because its end may start a new deal, which cancels the pointer again.
    void End(Vector2 screen, bool cancelled)
    {
        var ended = gesture;
        gesture = null;
        ended?.EndPointer(screen, cancelled);
    }
}
