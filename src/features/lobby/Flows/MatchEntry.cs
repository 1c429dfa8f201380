/*
 * Drives a matched attempt through Ready, Countdown and Entering until the table is confirmed.
 * Tick acts on the shared matchmaking status once per call, while VerifyMatched runs as a task and
 * reports back through Verified and the deadlines. Verification needs a fresh account whose active
 * game is the matched one, and a complete roster, read from the server if missing. A failure at
 * any of these stages marks the attempt unknown, and Tick then clears what a new match must
 * repeat.
 */
using System.Text.Json.Nodes;
using Zelk.App.State;
using Zelk.Connection;
using Zelk.Platform;

namespace Zelk.Features.Lobby;

/// <summary>From a matched game to its table: makes sure that the player really is seated in it, counts down, and enters.</summary>
sealed class MatchEntry(MatchAttempt attempt)
{
    /// <summary>
    /// Counted from the end of verification, not from the match.
    /// </summary>
    const double ReadyPauseMs = 650;
    const double BeatMs = 1000;
    const double SettleMs = 420;
    const int Beats = 3;

    readonly NativeMatchmakingState state = attempt.State;
    // On the device's clock, which the player may set back: a deadline that the clock has gone back past is due at once.
    readonly DeviceDeadline countdownDue = new();
    readonly DeviceDeadline nextBeat = new();
    readonly DeviceDeadline entered = new();
    /// <summary>
    /// Holds off a second verification, as Ready lasts over many ticks while the first awaits its
    /// replies.
    /// </summary>
    bool verifying;
    /// <summary>
    /// Remembers that EnterMatched succeeded, so that later ticks do not call it again.
    /// </summary>
    bool enteringTable;
    bool settling;

    public bool Verified { get; private set; }

    public int CountdownSeconds { get; private set; }

    public void Tick(double now)
    {
        switch (state.Status)
        {
            case NativeMatchStatus.Ready when !Verified && !verifying:
                attempt.Run(VerifyMatched);
                break;
            case NativeMatchStatus.Ready when Verified && countdownDue.IsDue(now):
                state.BeginCountdown(attempt.Number);
                Beat(Beats, now);
                break;
            case NativeMatchStatus.Countdown when nextBeat.IsDue(now):
                Beat(CountdownSeconds - 1, now);
                break;
            case NativeMatchStatus.Entering:
                Enter(now);
                break;
            case NativeMatchStatus.Unknown:
                // A game that is matched again is verified and entered afresh.
                Verified = false;
                // An entry is remembered only while its table is still active; otherwise the next
                // match calls EnterMatched again.
                enteringTable &= attempt.Table.Active;
                break;
        }
    }

    /// <summary>
    /// Sorted seats must be exactly 0 to Seats - 1. A duplicate such as 0, 1, 1, 3 fails, and so
    /// does a missing seat number, which counts as -1.
    /// </summary>
    static bool HasCompleteRoster(JsonArray? players) =>
        players is not null && players.Select(player => player.FindInteger("seat") ?? -1).Order()
            .SequenceEqual(Enumerable.Range(0, NativeMatchmakingState.Seats));

    /// <summary>
    /// Starting at 3, the beats show 2 after 1000 ms, 1 after 2000 ms, and reach 0 after 3000 ms,
    /// when entering begins.
    /// </summary>
    void Beat(int seconds, double now)
    {
        CountdownSeconds = seconds;
        nextBeat.DueIn(now, BeatMs);
        if (seconds == 0)
        {
            settling = false;
            state.BeginEntering(attempt.Number);
        }
    }

    void Enter(double now)
    {
        enteringTable = enteringTable || attempt.Table.EnterMatched(state.GameId);
        // A controller that is not there yet is no failure; the method just waits for a later
        // tick.
        if (!enteringTable || attempt.Table.Controller is { TerminalFailure: true })
        {
            attempt.MarkUnknown(AppErrors.MembershipMismatch);
        }
        else if (attempt.App.Route == NativeAppRoute.Table && attempt.Table.Controller is { ConnectionReady: true })
        {
            // The deadline is set once, or each tick would push it on. A connection lost meanwhile
            // delays the confirmation but does not restart the 420 ms.
            if (!settling)
            {
                settling = true;
                entered.DueIn(now, SettleMs);
            }

            if (entered.IsDue(now))
            {
                state.ConfirmEntered(attempt.Number);
            }
        }
    }

    async Resumable VerifyMatched()
    {
        verifying = true;
        var error = await CheckMembership(state.GameId);
        if (!attempt.Current)
        {
            return;
        }

        verifying = false;
        Verified = error is null;
        // Takes the time anew, because the tick that started this task lies before the awaited
        // requests.
        countdownDue.DueIn(LocalLabTransport.NowMs, ReadyPauseMs);
        if (!Verified)
        {
            attempt.MarkUnknown(error);
            attempt.StayOnMatchingPage();
            // While the attempt is unknown, a ticket search goes on reading its ticket, which can
            // bring the match back to Ready.
            attempt.NextRead.DueIn(LocalLabTransport.NowMs, TicketSearch.RetryReadMs);
        }
    }

    /// <summary>None when the game is the player's active one and its roster is known; else the reason.</summary>
    async Resumable<string?> CheckMembership(string? game)
    {
        await attempt.RefreshAccount();
        if (!attempt.Current || !attempt.App.SnapshotFresh)
        {
            return LabErrors.RequestFailed;
        }

        if (attempt.App.Account?.ActiveGame?.Id != game)
        {
            return AppErrors.MembershipMismatch;
        }

        return HasCompleteRoster(state.Players) ? null : await ReadRoster(game);
    }

    async Resumable<string?> ReadRoster(string? game)
    {
        var reply = await attempt.Transport.Request(ApiPaths.Game(game), "GET");
        var view = reply is { Ok: true } ? reply.Data.FindObject("game") : null;
        // The order matters: the roster is stored last, once the attempt, the session and the game
        // id have all passed.
        var accepted = attempt.Current && !attempt.SignedOutBy(reply)
            && view.FindText("id") == game && state.AcceptMatchedRoster(attempt.Number, game, view.FindArray("players"));
        return accepted ? null : LabErrors.Safe(reply?.Error);
    }
}
