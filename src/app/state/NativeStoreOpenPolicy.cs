namespace Zelk.App.State;

/// <summary>When the store, and the sheets that follow its rules, may start a load and take its reply.</summary>
public static class NativeStoreOpenPolicy
{
    public static bool CanStart(NativeAppState? state, bool loading) =>
        !loading && state is { IsSettled: true, Route: NativeAppRoute.Home or NativeAppRoute.Rooms };

    /// <summary>Whether the player, the snapshot and the page are still those under which the load began.</summary>
    public static bool CanApply(
        NativeAppState? state, string? userId, long snapshotRevision, NativeAppRoute openedFrom = NativeAppRoute.Home) =>
        CanStart(state, loading: false) && state?.Route == openedFrom && state.UserId == userId
            && state.SnapshotRevision == snapshotRevision;
}
