using Zelk.App.State;

namespace Zelk.Features.Profile;

/// <summary>When the ranking may start a load and show its reply: by the store's rules, but only on Home.</summary>
public static class NativeRankingOpenPolicy
{
    public static bool CanStart(NativeAppState? state, bool loading) =>
        state?.Route == NativeAppRoute.Home && NativeStoreOpenPolicy.CanStart(state, loading);

    public static bool CanApply(NativeAppState? state, string? userId, long snapshotRevision) =>
        NativeStoreOpenPolicy.CanApply(state, userId, snapshotRevision, NativeAppRoute.Home);
}
