using System.Text.Json;
using Zelk.Connection;
using Zelk.Platform;

namespace Zelk.OnlineTable;

/// <summary>The server keeps no timers of its own: when a turn is overdue, the clients ask it to move the game on.</summary>
sealed class TableSync
{
    const double BotTrumpMs = 1000;
    const double BotPlayMs = 700;
    const double HumanGraceMs = 400;
    const double IntervalMs = 650;
    const double RetryMs = 1000;

    readonly OnlineTableController table;
    readonly DeviceDeadline nextSync = new();

    // A sync goes out every few hundred milliseconds while a turn is overdue: what it sends is made once, and only its version changes.
    readonly GameRoute route = new(ApiPaths.Sync);
    readonly ExpectedVersion body = new();
    readonly Action<LabResponse> onReply;
    GameViewDto? timedGame;
    double overdueAtMs;

    public TableSync(OnlineTableController table)
    {
        this.table = table;
        onReply = OnReply;
    }

    public void Reset() => nextSync.DueNow();

    /// <summary>Makes the game's sync, as the table takes the game up.</summary>
    public void Prepare(string game) => table.Transport.Prepare(route.Of(game), "POST", table.ReadSnapshot, writesBody: true);

    public void Tick()
    {
        if (nextSync.IsDue(table.DeviceNowMs) && table.Store.Current is { } snapshot && SyncDue(snapshot.Game))
        {
            table.Lanes.Syncing = true;
            body.Version = snapshot.Version;
            table.Lanes.Write(route.Of(table.GameId), body, onReply, table.ReadSnapshot);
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

    sealed class ExpectedVersion : IWrittenBody
    {
        public int Version { get; set; }

        public void Write(Utf8JsonWriter json)
        {
            json.WriteStartObject();
            json.WriteNumber("expectedVersion"u8, Version);
            json.WriteEndObject();
        }
    }
}
