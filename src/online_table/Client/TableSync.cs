using System.Text.Json.Nodes;
using Zelk.Connection;
using Zelk.Platform;

namespace Zelk.OnlineTable;

/// <summary>The server keeps no timers of its own: when a turn is overdue, the clients ask it to move the game on.</summary>
sealed class TableSync(OnlineTableController table)
{
    const double BotTrumpMs = 1000;
    const double BotPlayMs = 700;
    const double HumanGraceMs = 400;
    const double IntervalMs = 650;
    const double RetryMs = 1000;

    readonly DeviceDeadline nextSync = new();
    GameViewDto? timedGame;
    double overdueAtMs;

    public void Reset() => nextSync.DueNow();

    public void Tick()
    {
        if (nextSync.IsDue(table.DeviceNowMs) && table.Store.Current is { } snapshot && SyncDue(snapshot.Game))
        {
            table.Lanes.Syncing = true;
            table.Lanes.Post(TableRoutes.Sync(table.GameId), new JsonObject { ["expectedVersion"] = snapshot.Version }, OnReply, SnapshotData.Read);
        }
    }

    /// <summary>The server time from which the game waits for a sync.</summary>
    static double OverdueAt(GameViewDto game) => game switch
    {
        { Phase: GamePhases.Completed } or { Launch.Status: LaunchStatuses.Cancelled } => double.PositiveInfinity,
        { Launch: { Status: LaunchStatuses.Waiting } launch } => OnlineTime.Parse(launch.DeadlineAt),
        _ when game.HandDecided() => OnlineTime.Parse(game.TurnStartedAt),
        _ when game.Player(game.CurrentSeat).IsBot =>
            OnlineTime.Parse(game.TurnStartedAt) + (game.Phase == GamePhases.ChoosingTrump ? BotTrumpMs : BotPlayMs),
        _ => OnlineTime.Parse(game.TurnDeadlineAt) + HumanGraceMs,
    };

    bool SyncDue(GameViewDto game)
    {
        if (!ReferenceEquals(game, timedGame))
        {
            timedGame = game;
            overdueAtMs = OverdueAt(game);
        }

        // An uncertain action does not hold the sync back: if it never arrived, only the turn running out can end the wait.
        return table.ConnectionReady
            && table.Lanes is { Reconnecting: false, EntryBusy: false, Syncing: false, ActionWriting: false }
            && table.Actions.Pending is { Busy: false } or { Uncertain: true }
            && table.ServerNowMs >= overdueAtMs;
    }

    void OnReply(LabResponse reply)
    {
        table.Lanes.Syncing = false;
        nextSync.DueIn(table.DeviceNowMs, reply.Ok ? IntervalMs : RetryMs);
        if (reply.Ok)
        {
            table.Session.AcceptSnapshot(reply);
        }
        else if (!reply.Uncertain)
        {
            table.Session.Failure(reply);
        }
    }
}
