using System.Text.Json.Nodes;
using Zelk.Connection;

namespace Zelk.OnlineTable;

/// <summary>The table's connection to one game: connecting, pausing and reconnecting, taking snapshots in, and judging failures.</summary>
sealed class TableSession(OnlineTableController table)
{
    public const string ReconnectRequired = "RECONNECT_REQUIRED";

    enum Arrival
    {
        /// <summary>While the viewer was at the table.</summary>
        Live,

        /// <summary>On entering a game that was already under way.</summary>
        Cold,

        /// <summary>On reconnecting after a pause or a cut.</summary>
        Warm,
    }

    public string? GameId { get; private set; }

    /// <summary>The last connect succeeded and nothing has cut the connection since.</summary>
    public bool Connected { get; private set; }

    /// <summary>The table has ended for this client; nothing more is sent or read.</summary>
    public bool Terminal { get; private set; }

    /// <summary>The app is paused, or the table is closed.</summary>
    public bool Paused { get; set; }

    /// <summary>The game about to be entered has only just been made, so its intro may be heard.</summary>
    public bool FreshMatchedEntry { get; set; }

    /// <summary>Drops everything of the game held, replies in flight included, and holds another game or none.</summary>
    public void Attach(string? game)
    {
        table.ResetLanes();
        table.Actions.Pending.Rejected();
        table.Lobby.ForgetWrite();
        GameId = game;
        Connected = Terminal = false;
        table.Store.BeginSession();
        table.Presentation.Reset();
        table.Presentation.SetInputEnabled(false);
        table.Social.ResetGame();
    }

    /// <summary>Enters a game. <paramref name="cold"/>: it was found already active, so its past is not replayed.</summary>
    public void BeginGame(string game, bool cold)
    {
        if (GameId != game)
        {
            Attach(game);
            table.SetStatus(TableStatus.Entering);
            table.Reads.PrepareGameRead();
            table.PrepareWrites(game);
            ConnectGame(cold ? Arrival.Cold : Arrival.Live);
        }
    }

    public void Resume()
    {
        if (!table.HasAccount || GameId is null || table.Lanes.Reconnecting || Terminal || table.Leave.AwaitsServer)
        {
            return;
        }

        table.Leave.Reset();
        Paused = false;
        Interrupt();
        table.SetStatus(TableStatus.Reconnecting);
        table.Social.ResumeObservations();
        ConnectGame(Arrival.Warm);
    }

    public void Pause()
    {
        Paused = true;
        table.Social.Suspend();
        table.Lobby.DoubtInterruptedWrite();
        Interrupt();
        if (table.Leave.UnderWay)
        {
            table.Leave.DoubtInterruptedLeave();
        }
        else if (table.HasAccount && GameId is not null)
        {
            // Best effort: the server learns that the player is away but has not left.
            var body = new JsonObject { ["connected"] = false, ["intentional"] = false };
            table.Lanes.Post(ApiPaths.Connection(GameId), body, onReply: _ => { });
        }
    }

    public void Unpause()
    {
        Paused = false;
        if (GameId is not null && !table.Leave.UnderWay)
        {
            Resume();
        }
        else if (GameId is not null || table.NativeHosted)
        {
            table.PollNow();
        }
    }

    public void Disconnect()
    {
        Connected = false;
        table.InputPermission();
    }

    /// <summary>Ends the table for this client. Whatever it was waiting for is given up, so that the way out stays open.</summary>
    public void End(string status)
    {
        table.SetStatus(status);
        Terminal = true;
        table.Actions.Pending.Rejected();
        table.Lobby.ForgetWrite();
        table.Lanes.EntryBusy = false;
        Disconnect();
    }

    public bool AcceptSnapshot(LabResponse reply) => AcceptSnapshot(reply, Arrival.Live);

    public void Failure(LabResponse reply)
    {
        if (reply.Ok)
        {
            return;
        }

        var code = reply.Error ?? LabErrors.RequestFailed;
        if (reply.Status == 409 && code is "VERSION_CONFLICT" or "RESYNC")
        {
            // Not an error: the next read or sync brings the server's state.
            table.SetIdleStatus(TableStatus.Refreshing);
        }
        else if (code == ReconnectRequired)
        {
            table.SetStatus(code);
            Disconnect();
            if (!table.Leave.UnderWay)
            {
                Resume();
            }
        }
        else if (IsFinal(reply))
        {
            End(code);
        }
        else
        {
            table.SetStatus(code);
        }
    }

    bool IsFinal(LabResponse reply) =>
        reply.Status == 401
        || (reply.Status == 403 && GameId is not null)
        || reply.Error is "RECONNECT_EXPIRED" or TableStatus.PlayerForfeited or "GAME_NOT_FOUND";

    /// <summary>Gives up the replies in flight. An action among them may have reached the server all the same.</summary>
    void Interrupt()
    {
        table.ResetLanes();
        table.Actions.Pending.MarkUncertain();
        Disconnect();
    }

    void ConnectGame(Arrival arrival)
    {
        table.Lanes.Reconnecting = true;
        table.Lanes.Post(ApiPaths.Connection(GameId), new JsonObject { ["connected"] = true }, reply => OnConnected(reply, arrival), table.ReadSnapshot);
    }

    void OnConnected(LabResponse reply, Arrival arrival)
    {
        table.Lanes.Reconnecting = false;
        if (!reply.Ok || !AcceptSnapshot(reply, arrival))
        {
            table.Tutorial.FailIfEntered();
            Failure(reply);
        }
        else if (!Terminal)
        {
            table.SetStatus(TableStatus.Connected);
            Connected = true;
            table.Reads.ReadAgainSoon();
        }
    }

    bool AcceptSnapshot(LabResponse reply, Arrival arrival)
    {
        var store = table.Store;
        var before = store.Current;
        if (ReadSnapshot(reply) is not { } snapshot)
        {
            return false;
        }

        if (arrival != Arrival.Live && snapshot.Version < before?.Version)
        {
            table.SetStatus(TableStatus.StaleGameState);
            return false;
        }

        var applied = store.Apply(snapshot, store.Generation, SnapshotData.MergedOf(reply));
        if (store.Current is not { } current)
        {
            return false;
        }

        if (reply is { SentAtMs: > 0, ReceivedAtMs: > 0, ServerReceivedAtMs: > 0, ServerRespondedAtMs: > 0 })
        {
            store.ObserveClock(reply.SentAtMs, reply.ServerReceivedAtMs, reply.ServerRespondedAtMs, reply.ReceivedAtMs);
        }

        table.Reads.SnapshotArrived();
        Present(current, arrival, applied, SnapshotData.FinishedHandOf(reply));
        table.Actions.Confirm(current);
        if (current.Game.Viewer().Forfeited == true)
        {
            End(TableStatus.PlayerForfeited);
        }

        return true;
    }

    /// <summary>The reply's snapshot, when it is valid and shows this game to this user.</summary>
    TableSnapshotDto? ReadSnapshot(LabResponse reply)
    {
        var snapshot = SnapshotData.FromReply(reply);
        if (SnapshotData.IsValid(snapshot)
            && snapshot.Game.Id == GameId
            && snapshot.Game.Viewer().Id == table.UserId
            && (!table.Tutorial.Entered || table.Tutorial.ValidTutorialSnapshot(snapshot)))
        {
            return snapshot;
        }

        table.SetStatus(TableStatus.InvalidGameState);
        if (snapshot is not null)
        {
            table.Tutorial.FailIfEntered();
        }

        return null;
    }

    void Present(TableSnapshotDto current, Arrival arrival, bool applied, FinishedHand? finished)
    {
        if (arrival == Arrival.Warm)
        {
            table.Presentation.Recover(current, table.ServerNowMs, finished);
        }
        else if (applied)
        {
            var cold = arrival == Arrival.Cold;
            var fresh = cold && FreshMatchedEntry;
            table.Presentation.Observe(current, table.ServerNowMs, baseline: cold, freshMatchedIntro: fresh, finished);
        }

        FreshMatchedEntry = false;
    }
}
