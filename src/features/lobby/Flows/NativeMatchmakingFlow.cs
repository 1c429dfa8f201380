using Zelk.App.State;
using Zelk.Connection;
using Zelk.Platform;

namespace Zelk.Features.Lobby;

/// <summary>Takes the player from the rooms page to a table: by a quick match, or by the search that leads into a first game.</summary>
public sealed class NativeMatchmakingFlow
{
    readonly MatchServices services;
    Running? running;
    bool paused;
    (bool Verified, int CountdownSeconds) phase;
    long phaseRevision;

    public NativeMatchmakingFlow(
        Component tasks, NativeAppState appState, LocalLabTransport transport, NativeAccountFlow account, ITableHost table)
    {
        foreach (var owner in (object?[])[tasks, appState, transport, account, table])
        {
            ArgumentNullException.ThrowIfNull(owner, "matchmaking owner");
        }

        services = new MatchServices(tasks, appState, transport, account, table);
    }

    public NativeMatchmakingState State { get; } = new();

    /// <summary>3, 2 or 1 during the countdown, else 0.</summary>
    public int CountdownSeconds => phase.CountdownSeconds;

    public bool ReadyForPresentation => State.Status == NativeMatchStatus.Ready && phase.Verified;

    /// <summary>Raised by every change that the matching page shows.</summary>
    public long Revision => State.Revision + phaseRevision;

    NativeAppState App => services.App;

    bool IsFree =>
        services.Transport is { Ready: true, HasSession: true } && !services.Table.Active && State.Status == NativeMatchStatus.Idle;

    /// <summary>Whether a quick match may start now. Only a room without terms, or too few coins, is explained to the player.</summary>
    public bool CanStart(int room)
    {
        if (App is not { IsSettled: true, Route: NativeAppRoute.Rooms } || !IsFree)
        {
            return false;
        }

        var fee = EntryFee(room);
        if (App.Coins >= fee)
        {
            return true;
        }

        App.RejectInput(fee is null ? AppErrors.InvalidRoomEconomy : AppErrors.InsufficientCoins);
        return false;
    }

    public bool Start(int room) => StartWithGrant(room, grant: null);

    public bool StartWithGrant(int room, string? grant) =>
        (grant is null || Uuid.IsHyphenated(grant)) && CanStart(room)
            && Begin(() => State.Begin(room, App.Coins, EntryFee(room) ?? 0), grant);

    public bool StartFirstPlay() =>
        App.FirstGamePending && App.CanOpenTutorial() && IsFree && Begin(() => State.BeginFirstPlay(App.Coins), grant: null);

    public bool Cancel()
    {
        if (running is not { Attempt: var attempt })
        {
            return false;
        }

        var accepted = State.RequestCancel();
        if (State.CancelRequested)
        {
            attempt.NextRead.DueNow();
        }

        if (accepted && services.Transport.Admission is { } gateway)
        {
            attempt.Deleting = true;
            attempt.Run(() => AdmissionCancel.Run(attempt, gateway));
        }

        return accepted;
    }

    /// <summary>Retries an attempt that has no ticket. One that has a ticket needs no retry: its reads go on by themselves.</summary>
    public bool Recover()
    {
        if (running is not ({ Recovering: false, OwnerCurrent: true } attempt, var search, _)
            || App.Busy || State is not { Status: NativeMatchStatus.Unknown, TicketId: null })
        {
            return false;
        }

        // A search that the journal holds as cancelled is never sent again, whether or not this attempt asked for that: a
        // new search that met an old cancel still under way ends with it.
        var gateway = services.Transport.Admission;
        if (gateway?.Pending is { CancelRequested: true })
        {
            State.RequestCancel();
        }

        attempt.Recovering = true;
        attempt.Run(State.CancelRequested && gateway is { Pending: not null }
            ? () => AdmissionCancel.Run(attempt, gateway)
            : search.Recover);
        return true;
    }

    public void Tick()
    {
        if (State.Status == NativeMatchStatus.Idle)
        {
            running = null;
            AdoptRestoredTicket();
        }

        if (running is { Attempt.OwnerCurrent: false })
        {
            InvalidateOwner();
        }

        if (running is { } current && !paused)
        {
            current.Search.Tick(LocalLabTransport.NowMs);
            current.Entry.Tick(LocalLabTransport.NowMs);
        }

        ReopenMatchingPage();
        LeaveEndedSearch();
        ShowPhase();
    }

    public void SetPaused(bool value)
    {
        paused = value;
        if (!paused)
        {
            running?.Attempt.NextRead.DueNow();
        }
    }

    public void InvalidateOwner()
    {
        State.InvalidateOwner();
        ClearPending();
    }

    /// <summary>The table has closed. That ends the attempt even if it never got in, or no room could be tapped again.</summary>
    public void ReturnedFromTable()
    {
        State.ConfirmEntered(State.Attempt);
        if (!State.Reset() && State.Status != NativeMatchStatus.Idle)
        {
            State.InvalidateOwner();
        }

        ClearPending();
    }

    long? EntryFee(int room) =>
        room is >= 0 and <= 2
            && App.BootstrapData.FindArray("roomEconomy")?.ElementAtOrDefault(room).FindLong("entryFee") is >= 0 and var fee ? fee : null;

    bool Begin(Func<int> beginAttempt, string? grant)
    {
        if (!App.Open(NativeAppRoute.Matching))
        {
            return false;
        }

        if (beginAttempt() == 0)
        {
            App.Open(NativeAppRoute.Rooms);
            return false;
        }

        services.Tasks.RunTask(Bind(grant).Create);
        return true;
    }

    IMatchSearch Bind(string? grant)
    {
        var attempt = new MatchAttempt(services, State, grant);
        running = new Running(
            attempt, State.IsFirstPlay ? new FirstPlaySearch(attempt) : new TicketSearch(attempt), new MatchEntry(attempt));
        return running.Search;
    }

    // The admission gateway leaves here what it found out, after a restart, about a search that was under way.
    void AdoptRestoredTicket()
    {
        var transport = services.Transport;
        if (transport.RestoredAdmission is not { } restored || App.Busy || !App.SnapshotFresh || services.Table.Active)
        {
            return;
        }

        var ticket = restored.FindObject("ticket");
        if (ticket is not null && !App.Open(NativeAppRoute.Matching))
        {
            return;
        }

        transport.RestoredAdmission = null;
        if (State.RestoreTicket(ticket))
        {
            Bind(grant: null);
        }
        else if (ticket is not null)
        {
            InvalidateOwner();
            App.Open(NativeAppRoute.Home);
        }
    }

    // A refresh made elsewhere may settle the app on another page while the search is still under way. Only the matching page
    // shows it and can cancel or retry it; the room buttons refuse until it has ended.
    void ReopenMatchingPage()
    {
        if (running is { Attempt.Current: true } && State.Status != NativeMatchStatus.Idle && App.IsSettled && !App.Route.IsInPlay())
        {
            App.Open(NativeAppRoute.Matching);
        }
    }

    // An attempt that ended while the app was busy could not open the rooms page, and the matching page offers nothing without a
    // search. It gives way as soon as the app is free again.
    void LeaveEndedSearch()
    {
        if (State.Status == NativeMatchStatus.Idle && App is { Busy: false, Route: NativeAppRoute.Matching } && !services.Table.Active
            && App.Open(NativeAppRoute.Rooms) && !App.SnapshotFresh)
        {
            services.Tasks.RunTask(services.Account.Refresh);
        }
    }

    void ClearPending()
    {
        running = null;
        ShowPhase();
    }

    void ShowPhase()
    {
        var next = running is { Entry: var entry } ? (entry.Verified, entry.CountdownSeconds) : default;
        phaseRevision += next == phase ? 0 : 1;
        phase = next;
    }

    sealed record Running(MatchAttempt Attempt, IMatchSearch Search, MatchEntry Entry);
}
