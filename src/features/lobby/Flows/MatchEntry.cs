using System.Text.Json.Nodes;
using Zelk.App.State;
using Zelk.Connection;
using Zelk.Platform;

namespace Zelk.Features.Lobby;

/// <summary>From a matched game to its table: makes sure that the player really is seated in it, counts down, and enters.</summary>
sealed class MatchEntry(MatchAttempt attempt)
{
    const double ReadyPauseMs = 650;
    const double BeatMs = 1000;
    const double SettleMs = 420;
    const int Beats = 3;

    readonly NativeMatchmakingState state = attempt.State;
    bool verifying;
    bool enteringTable;
    double readyAt;
    double nextBeat;
    double enteringAt;

    public bool Verified { get; private set; }

    public int CountdownSeconds { get; private set; }

    public void Tick(double now)
    {
        switch (state.Status)
        {
            case NativeMatchStatus.Ready when !Verified && !verifying:
                attempt.Run(VerifyMatched);
                break;
            case NativeMatchStatus.Ready when Verified && now - readyAt >= ReadyPauseMs:
                state.BeginCountdown(attempt.Number);
                Beat(Beats, now);
                break;
            case NativeMatchStatus.Countdown when now >= nextBeat:
                Beat(CountdownSeconds - 1, now);
                break;
            case NativeMatchStatus.Entering:
                Enter(now);
                break;
            case NativeMatchStatus.Unknown:
                // A game that is matched again is verified and entered afresh.
                Verified = false;
                enteringTable &= attempt.Table.Active;
                break;
        }
    }

    static bool HasCompleteRoster(JsonArray? players) =>
        players is not null && players.Select(player => player.FindInteger("seat") ?? -1).Order()
            .SequenceEqual(Enumerable.Range(0, NativeMatchmakingState.Seats));

    void Beat(int seconds, double now)
    {
        CountdownSeconds = seconds;
        nextBeat = now + BeatMs;
        if (seconds == 0)
        {
            enteringAt = 0;
            state.BeginEntering(attempt.Number);
        }
    }

    void Enter(double now)
    {
        enteringTable = enteringTable || attempt.Table.EnterMatched(state.GameId);
        if (!enteringTable || attempt.Table.Controller is { TerminalFailure: true })
        {
            attempt.MarkUnknown(AppErrors.MembershipMismatch);
        }
        else if (attempt.App.Route == NativeAppRoute.Table && attempt.Table.Controller is { ConnectionReady: true })
        {
            enteringAt = enteringAt == 0 ? now : enteringAt;
            if (now - enteringAt >= SettleMs)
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
        readyAt = LocalLabTransport.NowMs;
        if (!Verified)
        {
            attempt.MarkUnknown(error);
            attempt.StayOnMatchingPage();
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
        var reply = await attempt.Transport.Request($"/api/games/{game}", "GET");
        var view = reply is { Ok: true } ? reply.Data.FindObject("game") : null;
        var accepted = attempt.Current && !attempt.SignedOutBy(reply)
            && view.FindText("id") == game && state.AcceptMatchedRoster(attempt.Number, game, view.FindArray("players"));
        return accepted ? null : LabErrors.Safe(reply?.Error);
    }
}
