/*
 * Runs the search for a tutorial game that a single POST creates, so the search on show is timed
 * on the device and polls nothing. Create sends the request, AcceptFirstPlayResponse checks the
 * answer and starts the clock, and Tick turns elapsed time into a number of found players. A
 * cancellation leaves the game over its connection endpoint, started from Tick once the game id is
 * known. An uncertain outcome marks the attempt unknown, after which Recover compares it with the
 * account's active game. After an await, shared state is changed only while the attempt is still
 * current.
 */
using System.Text.Json.Nodes;
using Zelk.App.State;
using Zelk.Connection;
using Zelk.OnlineTable;
using Zelk.Platform;

namespace Zelk.Features.Lobby;

/// <summary>A new player's first game. The server makes the whole tutorial at once; the search on show reveals a player a second.</summary>
sealed class FirstPlaySearch(MatchAttempt attempt) : IMatchSearch
{
    const double MsPerPlayer = 1000;

    // The player, the partner, then the two opponents.
    static readonly int[] OrderOfArrival = [0, 2, 1, 3];

    readonly NativeMatchmakingState state = attempt.State;
    /// <summary>
    /// Milliseconds on the same clock that Tick receives; set when a game response is accepted.
    /// </summary>
    double shownSince;

    public async Resumable Create()
    {
        // Keeps Tick from starting a cancellation while the game is still being made.
        attempt.Creating = true;
        var body = new JsonObject { ["onboarding"] = NativeAccountFlow.OnboardingMark, ["searchPresentation"] = true };
        var reply = await attempt.Transport.Request(ApiPaths.Tutorial, "POST", body);
        if (!attempt.Current || attempt.SignedOutBy(reply))
        {
            return;
        }

        attempt.Creating = false;
        // Without a definite answer the game may exist, so the attempt stays recoverable instead
        // of being rejected to the rooms page.
        if (reply is null or { Uncertain: true })
        {
            attempt.MarkUnknown(LabErrors.RequestFailed);
        }
        else if (!reply.Ok)
        {
            attempt.Reject(reply.Error);
        }
        else if (!AcceptFirstPlayResponse(reply.Data))
        {
            attempt.MarkUnknown(AppErrors.InvalidGameState);
        }
    }

    public void Tick(double now)
    {
        if (state.Status == NativeMatchStatus.Searching)
        {
            // A clock set back would hold the search where it is; it goes on from the players already shown.
            shownSince = now < shownSince ? now - ((state.FoundPlayers - 1) * MsPerPlayer) : shownSince;
            // At 0 ms this gives 1 player, at 1500 ms 2.5 cut to 2, and later values stop at
            // Seats. After a clock set back with 3 players shown, the start becomes now - 2000,
            // which gives 3 again.
            state.AdvanceFirstPlay(attempt.Number, (int)Math.Clamp((now - shownSince) / MsPerPlayer + 1, 1, NativeMatchmakingState.Seats));
        }
        else if (state is { Status: NativeMatchStatus.Cancelling, GameId: not null }
            && attempt is { Creating: false, Deleting: false, Recovering: false })
        {
            // CancelFirstPlay raises Deleting, so later ticks send no second leave request while
            // one is in flight.
            attempt.Run(CancelFirstPlay);
        }
    }

    public async Resumable Recover()
    {
        if (attempt.Transport.Admission?.Pending is not null)
        {
            attempt.Recovering = false;
            await Create();
            return;
        }

        await attempt.RefreshAccount();
        if (!attempt.Current)
        {
            return;
        }

        attempt.Recovering = false;
        attempt.StayOnMatchingPage();
        // A stale account proves nothing about the game. The status is then left alone and
        // recovery can be asked for again.
        if (attempt.App.SnapshotFresh)
        {
            await Follow(attempt.App.Account?.ActiveGame);
        }
    }

    async Resumable Follow(ActiveGame? game)
    {
        // An active tutorial is read and shown. No active game, after a cancellation of a known
        // one, means that the leave took effect. Anything else stays unknown.
        if (game is { IsTutorial: true } && Uuid.IsHyphenated(game.Id))
        {
            await ReadGame(game.Id);
        }
        else if (game is null && state is { CancelRequested: true, GameId: not null })
        {
            await FinishFirstPlayCancel();
        }
        else
        {
            attempt.MarkUnknown(game is null ? LabErrors.RequestFailed : AppErrors.MembershipMismatch);
        }
    }

    async Resumable ReadGame(string id)
    {
        // Recover has just cleared this flag; raising it again holds off a second recovery and a
        // cancellation during the read.
        attempt.Recovering = true;
        var reply = await attempt.Transport.Request(ApiPaths.Game(id), "GET");
        if (!attempt.Current)
        {
            return;
        }

        attempt.Recovering = false;
        if (reply is not { Ok: true } || !AcceptFirstPlayResponse(reply.Data))
        {
            attempt.MarkUnknown(reply?.Error);
        }
    }

    bool AcceptFirstPlayResponse(JsonObject data)
    {
        var snapshot = SnapshotData.Map(data);
        if (!SnapshotData.IsValid(snapshot) || !IsOwnFreeTutorial(snapshot))
        {
            return false;
        }

        var players = data.FindObject("game").FindObjects("players");
        var arrivals = OrderOfArrival.SelectMany(seat => players.Where(player => player.FindInteger("seat") == seat));
        // Players are copied because a JsonNode can have only one parent, and these still belong
        // to the response.
        JsonArray roster = [.. arrivals.Select(JsonNode (player) => player.Copy())];
        shownSince = LocalLabTransport.NowMs;
        return state.AcceptFirstPlayGame(attempt.Number, snapshot.Game.Id, roster);
    }

    /// <summary>
    /// Accepts a game without a prize in which the attempt's owner sits at seat 0 as a human among
    /// exactly three bots.
    /// </summary>
    bool IsOwnFreeTutorial(TableSnapshotDto snapshot) =>
        snapshot is { WinnerPrize: 0, Game: { Mode: GameModes.Tutorial, Room: 0, TargetHands: 1, ViewerSeat: 0, HakemSeat: 0 } game }
        && game.Viewer() is { IsBot: false } viewer
        && viewer.Id == attempt.OwnerUser
        && game.Players.Count(player => player.IsBot) == 3;

    async Resumable CancelFirstPlay()
    {
        attempt.Deleting = true;
        var leave = new JsonObject { ["connected"] = false, ["permanent"] = true };
        var reply = await attempt.Transport.Request(ApiPaths.Connection(state.GameId), "POST", leave);
        if (!attempt.Current || attempt.SignedOutBy(reply))
        {
            return;
        }

        attempt.Deleting = false;
        // Success alone is not enough: the reply must also say that the leave is permanent.
        if (reply is { Ok: true } && reply.Data.IsTrue("permanent"))
        {
            await FinishFirstPlayCancel();
        }
        else
        {
            attempt.MarkUnknown(reply?.Error);
        }
    }

    async Resumable FinishFirstPlayCancel()
    {
        if (attempt.ConfirmCancelled())
        {
            await attempt.RefreshAccount();
        }
    }
}
