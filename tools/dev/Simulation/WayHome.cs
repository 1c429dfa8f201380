using Zelk.App.Root;
using Zelk.App.State;

namespace Zelk.Dev;

/// <summary>What a patient player does once the trouble is over: gets to Home by the controls on the screen, and starts a match.</summary>
sealed class WayHome(Run run, Monkey monkey)
{
    const double PatienceSeconds = 900;

    bool refreshed;

    public bool Arrived { get; private set; }

    public static double Deadline(double now) => now + PatienceSeconds;

    public string Whereabouts => monkey.App is { State: var state } app
        ? $"{state.Route} (error {state.Error}, busy {state.Busy}, search {Search(app)}, sheet {app.Sheets.Topmost}, table {app.TableHost.Controller?.Status}{Account(state)})"
        : "the start-up screen";

    // What keeps a player from a new match, as far as the account on show tells.
    static string Account(NativeAppState state) => (state.SnapshotFresh ? "" : ", stale account") + state.Account switch
    {
        { ActiveGame: { } game } => $", {game.Mode} game {(state.ResumeGameId is null ? "not offered" : "offered")}",
        { HasPrivateTable: true } => ", private table",
        _ => "",
    };

    // What the search and the admission gateway hold, for a player who is stuck on the matching page.
    static string Search(NativeAppRoot app)
    {
        var (search, gateway) = (app.Matchmaking.State, app.Transport.Admission);
        string?[] details =
        [
            search.Error, search.TicketId is null ? null : "ticket held", search.CancelRequested ? "cancel asked" : null,
            gateway?.Pending is { } pending ? $"{pending.Operation} pending{(pending.CancelRequested ? " and cancelled" : "")}" : null,
            gateway is { Bound: false } ? "gateway unbound" : null, gateway?.Busy == true ? "gateway busy" : null,
            gateway?.Paused == true ? "gateway paused" : null,
        ];
        return string.Join(", ", details.Where(detail => !string.IsNullOrEmpty(detail)).Prepend($"{search.Status}"));
    }

    public void Step()
    {
        if (Arrived || monkey.App is not { State.Busy: false } app)
        {
            return;
        }

        if (IsCovered(app))
        {
            Uncover();
        }
        else if (app.State.Route == NativeAppRoute.Table)
        {
            AtTable();
        }
        else
        {
            OnPage(app);
        }
    }

    bool IsCovered(NativeAppRoot app) =>
        app.Sheets is not { Topmost: null, LoginGift.IsOpen: false, Warning.IsOpen: false } || app.Sheets.Video.IsBusy
            || monkey.Player.Sees("PretendStore");

    void Uncover()
    {
        if (run.Chance(0.5))
        {
            monkey.PressBack();
        }
        else
        {
            monkey.UseAControl(
                control => Monkey.IsWayOut(control) || control.Node.Name.Contains("Confirm", StringComparison.Ordinal) ? 20 : 1);
        }
    }

    void AtTable()
    {
        if (refreshed)
        {
            Arrived = true;
        }
        // The recovery notice lies over the leave question, and has a way out of its own.
        else if (monkey.Player.Sees("Online leave yes") && !monkey.Player.Sees("RecoveryNotice"))
        {
            monkey.Do("confirms leaving", () => new TableMouse(monkey.Player).Tap("Online leave yes"));
        }
        else if (run.Chance(0.5))
        {
            monkey.PressBack();
        }
        else
        {
            monkey.PlayOn();
        }
    }

    void OnPage(NativeAppRoot app)
    {
        var acted = app.State.Route switch
        {
            NativeAppRoute.Language => monkey.TryTap("language-en"),
            NativeAppRoute.Choice => SignIn(app.State),
            NativeAppRoute.Recovery => run.Chance(0.7) && monkey.TryTap("recovery") && monkey.TryTap("recover"),
            NativeAppRoute.Retry => monkey.TryTap(run.Chance(0.7) ? "retry" : "account-options"),
            NativeAppRoute.Profile => monkey.TryTap("profile-later") || FillInProfile(),
            NativeAppRoute.Home => AtHome(app),
            NativeAppRoute.Rooms => refreshed && (monkey.TryTap("MatchNormal") || monkey.TryTap("room-0")),
            // A retry may keep failing where the server has nothing to find, and then only a cancel leads on.
            NativeAppRoute.Matching => monkey.TryTap(run.Chance(0.7) ? "match-recover" : "cancel") || refreshed || run.Chance(0.8),
            NativeAppRoute.Gathering => monkey.TryTap("gathering-leave-confirm"),
            _ => false,
        };
        if (!acted)
        {
            monkey.PressBack();
        }
    }

    // An account that has played its first game may not be used before it has a profile.
    bool FillInProfile()
    {
        if (!monkey.Player.Sees("profile-submit"))
        {
            return false;
        }

        monkey.Do("fills in the profile", () => monkey.Player.Fill("name", "Sara").Fill("age", "25").Fill("referral", ""));
        return monkey.TryTap("profile-submit");
    }

    bool SignIn(NativeAppState state)
    {
        // After a refused session only the recovery code is accepted, and this player never saw it.
        Arrived = state.Error == AppErrors.VerifyRequired && monkey.Noted.Code is null;
        run.Tally.Count("reached", "sign-in pages at the end", Arrived ? 1 : 0);
        return Arrived || monkey.TryTap(monkey.Noted.Code is not null && run.Chance(0.8) ? "existing" : "new");
    }

    bool AtHome(NativeAppRoot app)
    {
        if (!refreshed && app.State.Account?.ActiveGame is null && app.State.Account?.HasPrivateTable == false)
        {
            refreshed = monkey.Audit.CheckAtHome();
            return true;
        }

        return monkey.TryTap(refreshed ? "play" : app.State.Account?.HasPrivateTable == true ? "gathering" : "resume") || Wait(app);
    }

    // A game that can no longer be resumed ends by itself; opening the gathering page reads the account again.
    bool Wait(NativeAppRoot app) =>
        app.State.ResumeGameId is null && monkey.TryTap(app.State.FirstGamePending ? "First play gathering shortcut" : "gathering");
}
