/*
 * Shows a button as held from construction until the pointer ends, then runs its action if the
 * release qualifies.
 */
using System.Numerics;

namespace Zelk.TableCore;

/// <summary>A held button. It acts when it is released inside its bounds.</summary>
sealed class ButtonPress : IGesture
{
    readonly UiButton button;
    readonly TableCamera camera;
    readonly Func<bool> isOffered;

    public ButtonPress(UiButton button, TableCamera camera, Func<bool> isOffered)
    {
        this.button = button;
        this.camera = camera;
        this.isOffered = isOffered;
        button.SetHeld(true);
    }

    public bool IsAllowed => isOffered();

    public void MovePointer(Vector2 screen)
    {
    }

    public void EndPointer(Vector2 screen, bool cancelled)
    {
        // The held look is cleared first, so a cancelled or missed release restores it too.
        // IsAllowed is asked again because the offer may have ended during the press.
        button.SetHeld(false);
        if (!cancelled && IsAllowed && button.Bounds.Contains(camera.LocalPoint(screen)))
        {
            button.ActivateButton();
        }
    }
}
