using Zelk.Connection;
using Zelk.Platform;

namespace Zelk.OnlineTable;

/// <summary>The read schedule: what is read next, and when. Reading is also how every unknown outcome gets settled.</summary>
sealed class TableReads
{
    const double IntervalMs = 650;
    const double BootstrapIntervalMs = 1500;
    const double BackoffBaseMs = 500;
    const int MostBackoffSteps = 3;

    readonly OnlineTableController table;
    readonly DeviceDeadline nextPoll = new();
    readonly Action<LabResponse> onGameRead;
    int readFailures;
    string? failedReadStatus;
    bool failedReadUnanswered;

    // The game's read repeats every few hundred milliseconds: its path is made once for each game, and one read is out at a time.
    readonly GameRoute gameRoute = new(ApiPaths.Game);
    bool readSettlesLeave;

    public TableReads(OnlineTableController table)
    {
        this.table = table;
        onGameRead = OnGameRead;
    }

    public bool Due => nextPoll.IsDue(table.DeviceNowMs);

    /// <summary>
    /// The last read of the game found no connection to the server, or a server that failed to answer it, and the table still shows
    /// what it left: the player has been cut off, which is not the server refusing a move.
    /// </summary>
    public bool Interrupted => failedReadUnanswered && table.Status == failedReadStatus;

    public void Reset()
    {
        nextPoll.DueNow();
        readFailures = 0;
        failedReadStatus = null;
        failedReadUnanswered = false;
    }

    /// <summary>A snapshot came from the server, whichever request brought it: once reads had failed, the outage is over.</summary>
    public void SnapshotArrived()
    {
        if (failedReadStatus is not null)
        {
            table.Social.ServerReachedAgain();
        }
    }

    public void ReadAgainIn(double milliseconds)
    {
        nextPoll.DueIn(table.DeviceNowMs, milliseconds);
    }

    public void ReadAgainSoon() => ReadAgainIn(IntervalMs);

    /// <summary>The bootstrap document is large, so a check that needs it repeats more slowly.</summary>
    public void CheckMembershipAgainLater() => ReadAgainIn(BootstrapIntervalMs);

    public void Succeeded()
    {
        readFailures = 0;
        ReadAgainSoon();
    }

    /// <summary>After failures in a row the next read follows in 1, 2 and then 4 seconds.</summary>
    public void Backoff()
    {
        readFailures = Math.Min(MostBackoffSteps, readFailures + 1);
        ReadAgainIn(BackoffBaseMs * (1 << readFailures));
    }

    public void PollNow()
    {
        if (!table.HasAccount || table.Suspended || table.Reconnecting || table.TerminalFailure || table.Lanes.Reading)
        {
            return;
        }

        if (table.Entry.AwaitsValidation)
        {
            table.Entry.CheckMembership();
        }
        else if (table.Lobby.Uncertain && !table.Lanes.ReconcilingLobby)
        {
            table.Reconciliation.ReconcileLobby();
        }
        else if (table.GameId is null)
        {
            table.Lobby.ReadLobby();
        }
        else if (!table.GameCompleted || table.Leave.AwaitsRead)
        {
            ReadGame();
        }
    }

    /// <summary>Makes the game's read as the game is entered, since it then repeats for the whole game.</summary>
    public void PrepareGameRead() => table.Transport.Prepare(gameRoute.Of(table.GameId), "GET", table.ReadSnapshot);

    void ReadGame()
    {
        readSettlesLeave = table.Leave.Phase == GameLeavePhase.Uncertain;
        table.Lanes.Reading = true;
        table.Lanes.Get(gameRoute.Of(table.GameId), onGameRead, table.ReadSnapshot);
    }

    void OnGameRead(LabResponse reply)
    {
        table.Lanes.Reading = false;
        var seatStillHeld = reply.Ok && table.Session.AcceptSnapshot(reply) ? OnRead() : OnReadFailed(reply);
        if (readSettlesLeave && seatStillHeld)
        {
            table.Leave.AllowGameLeaveRecovery();
        }
    }

    /// <summary>Whether the viewer still has a seat in the game.</summary>
    bool OnRead()
    {
        Succeeded();
        if (table.Status == failedReadStatus)
        {
            table.SetIdleStatus(TableStatus.Refreshed);
        }

        failedReadStatus = null;
        failedReadUnanswered = false;
        return !table.TerminalFailure;
    }

    /// <summary>Whether the failure shows that the viewer still has a seat in the game.</summary>
    bool OnReadFailed(LabResponse reply)
    {
        Backoff();
        if (table.Leave.UnderWay && reply.Error == TableSession.ReconnectRequired)
        {
            return true;
        }

        table.Session.Failure(reply);
        if (!table.TerminalFailure && !table.Leave.UnderWay)
        {
            failedReadStatus = table.Status;
            failedReadUnanswered = reply.Uncertain;
        }

        return false;
    }
}
