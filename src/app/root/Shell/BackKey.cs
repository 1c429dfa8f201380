/*
 * Decides what one press of back does by asking from the top layer down and stopping at the first
 * that is open. Back handles what blocks everything below it, BackBelowWarning the offer, the text
 * field and the sheets, and LeavePage the route. The order of the checks matters: moving one would
 * let a press act on a layer that another covers.
 */
using Zelk.App.State;
using Zelk.UiToolkit;

namespace Zelk.App.Root;

/// <summary>The back key peels one layer: the topmost panel, the keyboard, a sheet, and only then the page.</summary>
sealed class BackKey(ShellContext shell, SideSheets sheets, AndroidControlSection control)
{
    NativeAppState State => shell.State;

    public void Back()
    {
        // The press is swallowed, so back cannot dismiss the update panel.
        if (control.BinaryUpdateView.IsOpen)
        {
            return;
        }

        if (sheets.LoginGift.IsOpen)
        {
            sheets.LoginGift.Close();
        }
        else if (!sheets.Warning.IsOpen)
        {
            BackBelowWarning();
        }
    }

    void BackBelowWarning()
    {
        if (sheets.MatchOffer.IsOpen)
        {
            sheets.MatchOffer.Close();
        }
        else if (shell.Node.Engine.Typing.Field is not null)
        {
            NativeKeyboardDismiss.Dismiss();
        }
        else if (sheets.Topmost is { } sheet)
        {
            sheet.Back();
        }
        else if (!State.Busy)
        {
            // Being busy holds only the page; the layers above it can still be closed.
            LeavePage();
        }
    }

    void LeavePage()
    {
        switch (State.Route)
        {
            case NativeAppRoute.Rooms:
                State.Open(NativeAppRoute.Home);
                break;
            case NativeAppRoute.Table:
                break;
            case NativeAppRoute.Matching:
                shell.Matchmaking.Cancel();
                break;
            case NativeAppRoute.Retry when State.UserId is not null:
                // Home would show, but with a stale snapshot nothing on it would answer.
                shell.Run(shell.Account.ConnectAndRestore);
                break;
            // Stands after the routes that keep their own answer and before the rest, so that an
            // active table host is left before the page changes.
            case var _ when shell.TableHost.Active:
                LeaveLobby();
                break;
            case NativeAppRoute.Choice:
                State.Open(NativeAppRoute.Language);
                break;
            case NativeAppRoute.Recovery:
                State.Open(NativeAppRoute.Choice);
                break;
            case NativeAppRoute.Profile when State is { NativeFirstPlay: true, ProfileCompleted: false }:
                shell.Run(shell.Account.DeferProfile);
                break;
            // On the home page no case matches, and the press only renders it again.
            case not NativeAppRoute.Home:
                State.Open(NativeAppRoute.Home);
                break;
        }

        shell.View.Render(State);
    }

    void LeaveLobby()
    {
        // If the question about leaving is open, this press only closes it, and the table host
        // hears of the next one.
        if (!shell.View.DismissGatheringLeave())
        {
            shell.TableHost.Back();
        }
    }
}
