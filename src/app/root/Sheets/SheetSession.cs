using Zelk.App.State;

namespace Zelk.App.Root;

/// <summary>
/// The user, snapshot and page that a sheet was opened under, and the version of its newest request. A task keeps the version
/// that it started with and drops its reply once that is no longer <see cref="IsCurrent"/>; nothing is cancelled by force.
/// </summary>
sealed class SheetSession(NativeAppState state)
{
    public int Version { get; private set; }

    /// <summary>None while the sheet is closed.</summary>
    public string? User { get; private set; }

    public long Snapshot { get; private set; }

    public NativeAppRoute Route { get; private set; }

    /// <summary>Whether the app is settled on Home or Rooms, just as it was when the sheet opened.</summary>
    public bool Holds => NativeStoreOpenPolicy.CanApply(state, User, Snapshot, Route);

    /// <summary>Records the present user, snapshot and page, and gives a new version.</summary>
    public int Open()
    {
        (User, Snapshot, Route) = (state.UserId, state.SnapshotRevision, state.Route);
        return Renew();
    }

    /// <summary>
    /// Takes the present snapshot as the sheet's own, after a read of the account that the sheet itself asked for. It changes
    /// nothing unless the same player is settled on the same page.
    /// </summary>
    public bool Follow()
    {
        if (User is not null && NativeStoreOpenPolicy.CanApply(state, User, state.SnapshotRevision, Route))
        {
            Snapshot = state.SnapshotRevision;
        }

        return Holds;
    }

    /// <summary>Makes every request in flight stale, and gives the new version.</summary>
    public int Renew() => ++Version;

    public void Close()
    {
        User = null;
        Renew();
    }

    public bool IsCurrent(int version) => version == Version;
}
