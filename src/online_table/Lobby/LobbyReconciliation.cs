/*
 * TableLobby.DoubtWrite starts this when a write got no clear answer. ReconcileLobby asks the
 * admission record where one applies, then ReadMembership fetches the bootstrap document and
 * Settle compares it with PendingWrite. Until the write is ended, Uncertain stays set and keeps
 * the table busy.
 */
using Zelk.Connection;

namespace Zelk.OnlineTable;

/// <summary>
/// Settles a lobby write of unknown outcome without sending it again: first by the admission record, then by where the bootstrap
/// document has the user seated. While that decides nothing, the read schedule starts it anew.
/// </summary>
sealed class LobbyReconciliation(OnlineTableController table)
{
    const double AdmissionRetryMs = 4000;

    TableLobby Lobby => table.Lobby;

    public void ReconcileLobby()
    {
        table.Lanes.ReconcilingLobby = true;
        // Other writes, and tables without a host or a RecoverAdmission delegate, go straight to
        // the membership.
        var journaled = Lobby.PendingWrite is LobbyWrite.Admission or LobbyWrite.Tutorial;
        if (journaled && table is { NativeHosted: true, RecoverAdmission: { } recover })
        {
            table.Lanes.Await(recover, OnAdmissionRecovered);
        }
        else
        {
            ReadMembership();
        }
    }

    void OnAdmissionRecovered(LabResponse? reply)
    {
        // No usable answer decides nothing: the write stays pending and the next read is set for
        // 4000 ms later.
        if (reply is not { Ok: true })
        {
            table.Lanes.ReconcilingLobby = false;
            table.SetStatus(LabErrors.RequestFailed);
            table.Reads.ReadAgainIn(AdmissionRetryMs);
            return;
        }

        var nothingPending = reply.Data.IsTrue("admissionResolved");
        if (nothingPending && Lobby.PendingWrite == LobbyWrite.Tutorial)
        {
            table.Lanes.ReconcilingLobby = false;
            table.Tutorial.NotStarted();
            return;
        }

        if (nothingPending)
        {
            // This sets PendingWrite to None, so if the user then proves to be seated nowhere,
            // SettleUnseated takes its default branch and reports TableUnconfirmed.
            Lobby.EndWrite();
        }

        ReadMembership();
    }

    void ReadMembership() => table.Lanes.Get(ApiPaths.Bootstrap, reply =>
    {
        table.Lanes.ReconcilingLobby = false;
        // Scheduled before the reply is judged, so a refused or undecided one is followed by
        // another check.
        table.Reads.CheckMembershipAgainLater();
        if (table.Account.Accept(reply) is { } membership)
        {
            Settle(membership);
        }
    });

    void Settle(Membership membership)
    {
        if (membership.SeatedNowhere)
        {
            // A seat found while the tutorial is pending counts only if Tutorial.Admits it;
            // otherwise the write stays pending.
            SettleUnseated();
        }
        else if (Lobby.PendingWrite != LobbyWrite.Tutorial || table.Tutorial.Admits(membership))
        {
            Restore(membership);
        }
    }

    void SettleUnseated()
    {
        switch (Lobby.PendingWrite)
        {
            case LobbyWrite.Tutorial:
                table.SetStatus(TableStatus.TutorialAwaited);
                break;
            case LobbyWrite.Leave:
                // Being seated nowhere is what the leave asked for, so it has succeeded.
                table.Entry.HandBack(TableStatus.Left);
                break;
            case LobbyWrite.Change:
                // The table has gone, and with it whatever was asked of it.
                Lobby.ResolvePendingLobbyAuthority();
                Lobby.Close();
                break;
            default:
                table.SetStatus(TableStatus.TableUnconfirmed);
                break;
        }
    }

    void Restore(Membership membership)
    {
        table.Entry.RestoreActiveTable(membership, resolvesPendingLobby: true);
        // Nothing was restored although the membership names a place, so the player is told that
        // the table is unconfirmed.
        if (!table.HoldsTable)
        {
            table.SetStatus(TableStatus.TableUnconfirmed);
        }
    }
}
