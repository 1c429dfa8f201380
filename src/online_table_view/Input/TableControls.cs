using System.Numerics;
using Zelk.OnlineTable;
using Zelk.TableCore;
using Zelk.UiToolkit;

namespace Zelk.OnlineTableView;

/// <summary>The HUD's buttons, which act as soon as they are pressed, and the back key.</summary>
sealed class TableControls(TableParts table)
{
    OnlineTableController Controller => table.Controller;

    bool CanChoose => Controller.Presentation.CanChooseTrump && !Controller.Busy;

    /// <summary>Says whether the press fell on a control, even one that is locked.</summary>
    public bool Press(Vector2 pixel)
    {
        var layout = table.Hud.Geometry.Manifest.Anchors;
        if (Contains(table.Hud.Artwork.Anchors.Trump.Toggle, pixel))
        {
            Click(NativeUiClickCue.Toggle);
            table.Hud.ToggleDetails(Controller.Presentation.DisplayGame, Controller.ServerNowMs);
        }
        else if (Contains(layout.Menu, pixel))
        {
            OpenMenu();
        }
        else if (Contains(layout.Back, pixel))
        {
            AskToLeave();
        }
        else
        {
            return table.Hud.ChoiceVisible && PressChoice(layout, pixel);
        }

        return true;
    }

    public void PressResult(Vector2 pixel)
    {
        if (Contains(table.Hud.Artwork.Anchors.Result.Menu, pixel))
        {
            LeaveFinishedGame();
        }
    }

    public void HandleBack()
    {
        if (table.Cover.AppModal)
        {
            table.Shell?.Back();
        }
        else if (table.Social.IsOpen)
        {
            Click(NativeUiClickCue.Back);
            table.Social.ClosePanel();
        }
        else if (table.Hud.ResultVisible)
        {
            LeaveFinishedGame();
        }
        else
        {
            AskToLeave();
        }
    }

    static bool Contains(HudRect rect, Vector2 pixel) => rect.Contains(pixel);

    bool PressChoice(ReferenceAnchors layout, Vector2 pixel)
    {
        var suit = layout.SuitButtons.FirstOrDefault(button => Contains(button, pixel))?.Suit;
        var redeal = Contains(layout.Redeal, pixel);
        if (CanChoose && suit is not null)
        {
            Controller.ChooseTrump(suit);
        }
        else if (CanChoose && redeal)
        {
            Controller.Redeal();
        }

        return suit is not null || redeal;
    }

    void OpenMenu()
    {
        Click(NativeUiClickCue.PopupOpen);
        if (Controller.NativeHosted && table.Shell is { } shell)
        {
            shell.OpenSettings();
        }
        else
        {
            table.Social.ToggleMenu();
        }
    }

    // Nothing is at stake in the tutorial, so it asks no question.
    void AskToLeave()
    {
        if (Controller.Presentation.DisplayGame?.Mode == GameModes.Tutorial)
        {
            Leave();
        }
        else
        {
            Click(NativeUiClickCue.PopupOpen);
            table.Social.OpenLeave();
        }
    }

    // A finished game has nothing left to lose, so the back key takes the result's way out rather than asking whether to
    // forfeit; like the result's button, it waits until the result has been shown.
    void LeaveFinishedGame()
    {
        if (table.Hud.ResultMenuEnabled)
        {
            Leave();
        }
    }

    void Leave()
    {
        Click(NativeUiClickCue.Back);
        Controller.LeaveTable();
    }

    void Click(NativeUiClickCue cue) => table.Preferences.Clicks.Play(cue);
}
