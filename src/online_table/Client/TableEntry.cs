using Zelk.Connection;

namespace Zelk.OnlineTable;

/// <summary>
/// The ways into the table and back out to its host. No game is connected to before the server's own record of the user has
/// shown that they belong there.
/// </summary>
sealed class TableEntry(OnlineTableController table)
{
    bool nativeValidated;
    string? nativeExpectedGame;

    public event Action? ReturnedToShell;

    /// <summary>Entered from a separate activity, with a session that it handed over.</summary>
    public bool Embedded { get; private set; }

    /// <summary>Kept by the app shell for the life of the app.</summary>
    public bool NativeHosted { get; private set; }

    /// <summary>Handed back to its host, and idle until the next entry.</summary>
    public bool Closed { get; private set; }

    public bool AwaitsValidation => NativeHosted && !nativeValidated;

    public void Reset()
    {
        nativeValidated = false;
        nativeExpectedGame = null;
    }

    public void StartHostedAndClosed() => SetHosting(nativeHosted: true, closed: true);

    public void EnterExisting(string? expectedUser, string? expectedGame, string? sessionCookie)
    {
        if (NativeHosted)
        {
            return;
        }

        table.EnsureTransport();
        table.ResetTable();
        table.Account.SignOut();
        SetHosting(nativeHosted: false, closed: false);
        if (string.IsNullOrEmpty(expectedUser) || string.IsNullOrEmpty(expectedGame) || !table.Transport.AdoptSession(sessionCookie))
        {
            table.Session.End(TableStatus.SessionMissing);
            return;
        }

        table.Lanes.EntryBusy = true;
        table.SetStatus(TableStatus.ConnectingAccount);
        table.Lanes.Handshake(Then(() => AdoptExisting(expectedUser, expectedGame)));
    }

    public void EnterNativeInternal(string? expectedUser, string? expectedGame, bool freshMatch, bool tutorial)
    {
        if (table.Busy || table.HoldsTable)
        {
            return;
        }

        SetHosting(nativeHosted: true, closed: false);
        table.ResetTable();
        table.Session.FreshMatchedEntry = freshMatch;
        table.Tutorial.Entered = tutorial;
        if (!table.SignedIn || string.IsNullOrEmpty(expectedUser))
        {
            table.Session.End(TableStatus.SessionMissing);
            return;
        }

        table.Account.Expect(expectedUser);
        nativeExpectedGame = string.IsNullOrEmpty(expectedGame) ? null : expectedGame;
        table.SetStatus(TableStatus.CheckingMembership);
        CheckMembership();
    }

    public void CheckMembership()
    {
        if (!table.Lanes.EntryBusy)
        {
            table.Lanes.EntryBusy = true;
            table.Lanes.Get(ApiPaths.Bootstrap, AdoptNative);
        }
    }

    /// <summary>The handler for one step of an entry: goes on after a success, and ends the entry after a failure.</summary>
    public Action<LabResponse> Then(Action next) => reply =>
    {
        if (reply.Ok)
        {
            next();
        }
        else
        {
            table.Lanes.EntryBusy = false;
            table.Session.Failure(reply);
        }
    };

    /// <summary>Goes to wherever the server has the user seated, if anywhere.</summary>
    public void RestoreActiveTable(Membership membership, bool resolvesPendingLobby)
    {
        if (membership.GameId is { } game)
        {
            if (resolvesPendingLobby)
            {
                table.Lobby.ResolvePendingLobbyAuthority();
            }

            table.Session.BeginGame(game, cold: true);
        }
        else if (membership.PrivateTable is { } lobby)
        {
            table.Lobby.ApplyLobby(lobby, resolvesPendingLobby);
        }
    }

    public void ReturnFromNativeEntry()
    {
        if (NativeHosted && (table.TerminalFailure || !table.HoldsTable) && table.Lobby.PendingWrite == LobbyWrite.None)
        {
            Finish();
        }
    }

    public void ReturnFromEmbeddedEntry()
    {
        if (Embedded && table.GameId is null)
        {
            Finish();
        }
    }

    /// <summary>The table is over. A table without a host stays open for the next game and says <paramref name="status"/>.</summary>
    public void HandBack(string status)
    {
        if (NativeHosted || Embedded)
        {
            Finish();
            return;
        }

        table.ResetTable();
        table.SetStatus(status);
        table.RefreshAccount();
    }

    public void Finish()
    {
        if (Closed)
        {
            return;
        }

        table.Social.Suspend();
        table.ResetTable();
        if (Embedded)
        {
            // The session was only lent.
            table.Account.SignOut();
        }

        SetHosting(NativeHosted, closed: true);
        ReturnedToShell?.Invoke();
    }

    void SetHosting(bool nativeHosted, bool closed)
    {
        NativeHosted = nativeHosted;
        Embedded = !nativeHosted;
        Closed = closed;
        table.Session.Paused = closed;
    }

    void AdoptExisting(string expectedUser, string expectedGame) => table.Lanes.Get(ApiPaths.Bootstrap, reply =>
    {
        if (Verify(reply, expectedUser, expectedGame) is not null)
        {
            table.Session.BeginGame(expectedGame, cold: false);
        }
    });

    void AdoptNative(LabResponse reply)
    {
        table.Reads.CheckMembershipAgainLater();
        if (Verify(reply, table.UserId, nativeExpectedGame) is { } membership
            && (!table.Tutorial.Entered || table.Tutorial.Admits(membership)))
        {
            table.SetStatus(TableStatus.AccountReady);
            nativeValidated = true;
            RestoreActiveTable(membership, resolvesPendingLobby: false);
        }
    }

    /// <summary>The membership in a bootstrap reply, when it is that of the expected user in the expected game, if there is one.</summary>
    Membership? Verify(LabResponse reply, string? expectedUser, string? expectedGame)
    {
        table.Lanes.EntryBusy = false;
        var found = reply.Ok ? new Membership(reply.Data) : null;
        if (found is not null && (found.UserId != expectedUser || (expectedGame is not null && found.GameId != expectedGame)))
        {
            table.Session.End(TableStatus.MembershipMismatch);
            return null;
        }

        return table.Account.Accept(reply);
    }
}
