using System.Numerics;
using Zelk.TableCore.Rules;

namespace Zelk.TableCore;

/// <summary>Decides what a press on the offline table means. The first area that matches takes it.</summary>
sealed class TouchAreas(OfflineTable table, OfflineHand hand, TableCamera camera, DiagnosticsPanel panel, CardDrag drag)
{
    // The overlay draws the suit buttons; these only take the touches.
    readonly UiButton[] suitButtons =
    [
        .. ReferenceTableHud.SuitIds.Select((name, suit) =>
            new UiButton(table.Hud.HitRect($"suit-{name}"), () => hand.Model.ChooseTrump((Suit)suit, hand.Now))),
    ];

    public IGesture? BeginPointer(Vector2 screen)
    {
        var point = camera.LocalPoint(screen);
        if (!camera.SafeArea.Contains(screen) || TryActAtOnce(point))
        {
            return null;
        }

        if (panel.IsOpen)
        {
            var press = Press(panel.Buttons, point, isOffered: () => panel.IsOpen);
            panel.SetDebugVisible(press is not null);
            return press;
        }

        if (hand.IsChoosingTrump)
        {
            return Press(suitButtons, point, isOffered: () => hand.IsChoosingTrump) ?? (IGesture)EmptyPress.Instance;
        }

        return drag.TryBegin(screen) ? drag : EmptyPress.Instance;
    }

    /// <summary>Menu, back and redeal do not wait for the release.</summary>
    bool TryActAtOnce(Vector2 point)
    {
        if (table.Hud.HitRect("menu").Contains(point))
        {
            panel.SetDebugVisible(!panel.IsOpen);
            return true;
        }

        if (table.Hud.HitRect("back").Contains(point))
        {
            table.GoBack();
            return true;
        }

        return !panel.IsOpen && table.Hud.HitRect("redeal").Contains(point) && table.Redeal();
    }

    ButtonPress? Press(IReadOnlyList<UiButton> buttons, Vector2 point, Func<bool> isOffered) =>
        buttons.LastOrDefault(button => button.Bounds.Contains(point)) is { } pressed ? new ButtonPress(pressed, camera, isOffered) : null;
}

/// <summary>A press on the table that takes nothing still holds the pointer until it is let go, so no other finger starts a drag.</summary>
sealed class EmptyPress : IGesture
{
    public static readonly EmptyPress Instance = new();

    public bool IsAllowed => true;

    public void MovePointer(Vector2 screen)
    {
    }

    public void EndPointer(Vector2 screen, bool cancelled)
    {
    }
}
