using System.Text.Json.Nodes;
using Zelk.Connection;

namespace Zelk.OnlineTable;

/// <summary>The kinds of lobby write, told apart by how an unknown outcome is settled.</summary>
enum LobbyWrite
{
    None,

    /// <summary>A create or a join.</summary>
    Admission,
    Tutorial,

    /// <summary>A start, a new target or a member action, at the table held.</summary>
    Change,
    Leave,
}

/// <summary>The private table that the user waits at until its game starts, and the one write to it that is in progress.</summary>
sealed class TableLobby(OnlineTableController table)
{
    int mutationRevision;

    /// <summary>The last accepted private-table object. It is kept when its game begins.</summary>
    public LobbyView? View { get; private set; }

    public LobbyWrite PendingWrite { get; private set; }

    /// <summary>The outcome of the pending write is unknown, and must be settled before anything else is done.</summary>
    public bool Uncertain { get; private set; }

    public string LeaveAction => CompetitiveTableInput.LeaveAction(View?.Kind, View?.OwnerId, table.UserId);

    public void Forget() => View = null;

    public void Close()
    {
        Forget();
        table.SetStatus(TableStatus.TableClosed);
    }

    public void WriteLobby(LobbyWrite kind, JsonObject body)
    {
        BeginWrite(kind);
        var path = kind == LobbyWrite.Admission ? ApiPaths.PrivateTables : ApiPaths.PrivateTable(table.TableCode);
        table.Lanes.Post(path, body, OnWritten);
    }

    public void BeginWrite(LobbyWrite kind)
    {
        mutationRevision++;
        PendingWrite = kind;
        table.Lanes.EntryBusy = true;
    }

    public void EndWrite()
    {
        ForgetWrite();
        table.Lanes.EntryBusy = false;
    }

    public void ForgetWrite()
    {
        PendingWrite = LobbyWrite.None;
        Uncertain = false;
    }

    /// <summary>The pending write got no clear answer. It is not sent again; the server's records are asked instead.</summary>
    public void DoubtWrite(string status)
    {
        table.SetStatus(status);
        if (PendingWrite != LobbyWrite.None)
        {
            Uncertain = true;
            table.Reconciliation.ReconcileLobby();
        }
    }

    /// <summary>A pause is about to drop the reply to the pending write, if there is one.</summary>
    public void DoubtInterruptedWrite() => Uncertain |= table.NativeHosted && PendingWrite != LobbyWrite.None;

    public void ResolvePendingLobbyAuthority()
    {
        if (Uncertain)
        {
            EndWrite();
        }
    }

    /// <summary>Takes a private-table object and follows it into its game, or out when it has closed. False when it is not valid.</summary>
    public bool ApplyLobby(JsonObject data, bool resolvesPendingLobby)
    {
        var lobby = new LobbyView(data.Copy());
        if (!lobby.ValidLobbyAuthority)
        {
            table.SetStatus(TableStatus.InvalidTable);
            return false;
        }

        View = lobby;
        table.Reads.ReadAgainSoon();
        if (resolvesPendingLobby)
        {
            ResolvePendingLobbyAuthority();
        }

        if (lobby.GameId is { } game)
        {
            table.Session.BeginGame(game, cold: false);
        }
        else if (LobbyStatuses.IsOver(lobby.Status))
        {
            Close();
        }
        else
        {
            var counting = lobby.Status == LobbyStatuses.Countdown;
            table.SetStatus(counting ? TableStatus.TableStarting : TableStatus.WaitingAt(lobby.TableNumber ?? lobby.Code));
        }

        return true;
    }

    public void ReadLobby()
    {
        if (table.TableCode is { } code)
        {
            ReadLobby(code, mutationRevision);
        }
    }

    void ReadLobby(string code, int revision)
    {
        table.Lanes.Reading = true;
        table.Lanes.Get(ApiPaths.PrivateTable(code), reply =>
        {
            table.Lanes.Reading = false;

            // A write that began meanwhile has made this reply out of date.
            if (code == table.TableCode && revision == mutationRevision)
            {
                OnRead(reply);
            }
        });
    }

    void OnRead(LabResponse reply)
    {
        if (reply.Ok && ApplyLobby(reply.Data, resolvesPendingLobby: false))
        {
            table.Reads.Succeeded();
        }
        else
        {
            table.Reads.Backoff();
            table.Session.Failure(reply);
        }
    }

    void OnWritten(LabResponse reply)
    {
        if (reply.Uncertain)
        {
            DoubtWrite(TableStatus.TableRequestUnknown);
            return;
        }

        // The server took the write, but its reply does not say where that left the player: a create may have taken the fee
        // and seated them at a table that nothing here would know of. It is settled like a lost reply, without sending it again.
        if (reply.Ok && !new LobbyView(reply.Data).ValidLobbyAuthority)
        {
            DoubtWrite(TableStatus.InvalidTable);
            return;
        }

        EndWrite();
        if (reply.Ok)
        {
            ApplyLobby(reply.Data, resolvesPendingLobby: false);
        }
        else
        {
            table.Session.Failure(reply);
        }
    }
}
