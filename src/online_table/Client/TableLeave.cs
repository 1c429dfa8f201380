using System.Text.Json.Nodes;
using Zelk.Connection;

namespace Zelk.OnlineTable;

enum GameLeavePhase
{
    None,

    /// <summary>The leave request is out.</summary>
    Writing,

    /// <summary>The server may or may not have taken the leave.</summary>
    Uncertain,
}

/// <summary>Leaving a game or a lobby. Leaving a game forfeits it, so the request is never sent again without the player asking.</summary>
sealed class TableLeave(OnlineTableController table)
{
    public GameLeavePhase Phase { get; private set; }

    public bool UnderWay => Phase != GameLeavePhase.None;

    /// <summary>Only a read can end the wait for this leave, so one is made even when the game has been completed meanwhile.</summary>
    public bool AwaitsRead => Phase == GameLeavePhase.Uncertain && table.Lanes.EntryBusy;

    public bool AwaitsServer => Phase == GameLeavePhase.Writing || AwaitsRead;

    public void Reset() => Phase = GameLeavePhase.None;

    public void LeaveTable()
    {
        var lanes = table.Lanes;
        if (!table.HasAccount || lanes.EntryBusy || table.Lobby.Uncertain || lanes.Reconnecting || lanes.ActionWriting || lanes.Syncing)
        {
            return;
        }

        if (table.TerminalFailure || table.GameCompleted)
        {
            table.Entry.HandBack(TableStatus.TableClosed);
        }
        else if (!UnderWay && table.HoldsTable)
        {
            SendLeave();
        }
    }

    /// <summary>A pause has dropped the reply to the leave, or the read that was to settle it.</summary>
    public void DoubtInterruptedLeave()
    {
        Phase = GameLeavePhase.Uncertain;
        if (!table.TerminalFailure)
        {
            table.SetStatus(TableStatus.LeaveUnknown);
            table.Lanes.EntryBusy = true;
        }
    }

    /// <summary>A read has shown that an uncertain leave did not take effect: the player may reconnect.</summary>
    public void AllowGameLeaveRecovery()
    {
        if (Phase == GameLeavePhase.Uncertain)
        {
            table.SetStatus(TableStatus.LeaveRecoveryRequired);
            table.Lanes.EntryBusy = false;
            table.Session.Disconnect();
        }
    }

    void SendLeave()
    {
        table.Lanes.EntryBusy = true;
        table.SetStatus(TableStatus.Leaving);
        table.Session.Disconnect();
        if (table.GameId is null)
        {
            var body = new JsonObject { ["action"] = table.Lobby.LeaveAction };
            table.Lobby.BeginWrite(LobbyWrite.Leave);
            table.Lanes.Post(ApiPaths.PrivateTable(table.TableCode), body, OnLeft);
        }
        else
        {
            var body = new JsonObject { ["connected"] = false, ["intentional"] = true, ["permanent"] = true };
            Phase = GameLeavePhase.Writing;
            table.Lanes.Post(ApiPaths.Connection(table.GameId), body, OnLeft);
        }
    }

    void OnLeft(LabResponse reply)
    {
        if (reply.Ok)
        {
            table.Entry.HandBack(TableStatus.Left);
        }
        else if (!reply.Uncertain)
        {
            Phase = GameLeavePhase.None;
            table.Lobby.EndWrite();
            table.Session.Failure(reply);
        }
        else if (table.GameId is null)
        {
            table.Lobby.DoubtWrite(TableStatus.LeaveUnknown);
        }
        else
        {
            table.SetStatus(TableStatus.LeaveUnknown);
            Phase = GameLeavePhase.Uncertain;
            table.PollNow();
        }
    }
}
