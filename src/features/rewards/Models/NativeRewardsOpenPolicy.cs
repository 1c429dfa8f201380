using Zelk.App.State;

namespace Zelk.Features.Rewards;

/// <summary>When the rewards sheet may open and stay open. It outlives the account refresh that follows each of its claims.</summary>
public static class NativeRewardsOpenPolicy
{
    public static bool CanStart(NativeAppState? state) => state is { Busy: false, UserId.Length: > 0 } && CanApply(state, state.UserId);

    public static bool CanApply(NativeAppState? state, string? userId) =>
        state is { Route: NativeAppRoute.Home, SnapshotFresh: true, CanUseApp: true } && state.UserId == userId;
}
