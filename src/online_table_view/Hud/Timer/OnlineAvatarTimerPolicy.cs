/*
 * Decides from the presentation and the clock whether a wedge is due, for which visual seat and
 * how full; OnlineTimerView draws it.
 */
using Zelk.OnlineTable;

namespace Zelk.OnlineTableView;

/// <summary>Whose portrait carries the clock, and how much of it is left.</summary>
public static class OnlineAvatarTimerPolicy
{
    /// <summary>
    /// On false, visualSeat is -1 and fraction 0, so a caller may use them unchecked.
    /// </summary>
    public static bool TryGet(OnlinePresentationState? presentation, double now, out int visualSeat, out float fraction)
    {
        (visualSeat, fraction) = (-1, 0);
        if (presentation is not { DisplayGame: { } game, ActionWindowOpen: true }
            || presentation.Phase is not (OnlineVisualPhase.ChoosingTrump or OnlineVisualPhase.Playing))
        {
            return false;
        }

        var (start, deadline) = (presentation.DecisionStartedAtMs, presentation.DecisionDeadlineAtMs);
        // The start counts and the deadline does not: between 1000 and 11000, 1000 passes and
        // 11000 fails.
        if (!(start <= now && now < deadline))
        {
            return false;
        }

        visualSeat = presentation.VisualSeat(presentation.Phase == OnlineVisualPhase.ChoosingTrump ? game.HakemSeat : game.CurrentSeat);
        fraction = (float)OnlineRenderPolicy.DecisionFraction(start, deadline, now);
        return true;
    }
}
