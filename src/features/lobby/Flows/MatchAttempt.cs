using Zelk.App.State;
using Zelk.Connection;
using Zelk.Platform;

namespace Zelk.Features.Lobby;

/// <summary>What every step of matchmaking works with. None of it is owned here.</summary>
sealed record MatchServices(Component Tasks, NativeAppState App, LocalLabTransport Transport, NativeAccountFlow Account, ITableHost Table);

/// <summary>
/// One attempt as its steps share it: whom it belongs to, and which of them are in flight. A step that comes back to an
/// attempt that is no longer <see cref="Current"/> changes nothing.
/// </summary>
sealed class MatchAttempt(MatchServices services, NativeMatchmakingState state, string? grant)
{
    readonly int ownerGeneration = state.OwnerGeneration;
    readonly string? ownerInstance = services.Transport.InstanceId;
    readonly int ownerSession = services.Transport.SessionGeneration;

    public NativeMatchmakingState State => state;

    public NativeAppState App => services.App;

    public LocalLabTransport Transport => services.Transport;

    public ITableHost Table => services.Table;

    public int Number { get; } = state.Attempt;

    public string? OwnerUser { get; } = services.App.UserId;

    /// <summary>The rewarded-video grant that the search spends.</summary>
    public string? Grant => grant;

    public bool Creating { get; set; }

    public bool Deleting { get; set; }

    public bool Recovering { get; set; }

    /// <summary>The earliest time of the next ticket read.</summary>
    public DeviceDeadline NextRead { get; } = new();

    public bool OwnerCurrent =>
        OwnerUser is not null && OwnerUser == App.UserId
        && Transport is { Ready: true, HasSession: true } && Transport.InstanceId == ownerInstance
        && Transport.SessionGeneration == ownerSession;

    public bool Current => state.IsCurrent(Number, ownerGeneration) && OwnerCurrent;

    public void Run(Func<Resumable> step) => services.Tasks.RunTask(step);

    public void MarkUnknown(string? error) => state.MarkUnknown(Number, error);

    public Resumable RefreshAccount() => services.Account.Refresh();

    /// <summary>A failed refresh opens the retry page, but the search has its own way of trying again.</summary>
    public void StayOnMatchingPage()
    {
        if (App.Route == NativeAppRoute.Retry)
        {
            App.Open(NativeAppRoute.Matching);
        }
    }

    /// <summary>
    /// Ends the attempt when the reply says that the session is gone, and has the account read again, which judges the sign-in
    /// as the launch does: a session that the server no longer takes stays stored for a recovery code, and opens no way to a new
    /// account.
    /// </summary>
    public bool SignedOutBy(LabResponse? reply)
    {
        if (reply is not { Status: 401 })
        {
            return false;
        }

        state.InvalidateOwner();
        Run(RefreshAccount);
        return true;
    }

    /// <summary>Back to the rooms page, which shows the server's reason for refusing.</summary>
    public void Reject(string? error)
    {
        // A retried first game is refused while the attempt is still unknown; left so, it would block every later one.
        if (!state.RejectCreation(Number, error) && state.IsFirstPlay)
        {
            state.InvalidateOwner();
        }

        OpenRooms(error);
    }

    /// <summary>Back to the rooms page, if the player had asked to cancel.</summary>
    public bool ConfirmCancelled()
    {
        var confirmed = state.ConfirmCancelled(Number);
        if (confirmed)
        {
            OpenRooms();
        }

        return confirmed;
    }

    /// <summary>
    /// Back to the rooms page, with the reason for the end when there is one. A search may have gone on after a failed refresh,
    /// and on a page with a stale account nothing would answer, so the account is read again first.
    /// </summary>
    public void OpenRooms(string? error = null)
    {
        App.Open(NativeAppRoute.Rooms);
        if (App.SnapshotFresh || App.Route != NativeAppRoute.Rooms)
        {
            Tell(error);
            return;
        }

        Run(async () =>
        {
            await RefreshAccount();
            if (App.IsSettled)
            {
                Tell(error);
            }
        });
    }

    void Tell(string? error)
    {
        if (error is not null)
        {
            App.RejectInput(error);
        }
    }
}
