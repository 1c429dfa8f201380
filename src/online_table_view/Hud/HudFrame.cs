using Zelk.OnlineTable;
using Zelk.TableCore;

namespace Zelk.OnlineTableView;

/// <summary>What one frame of the HUD is drawn from. <paramref name="Now"/> is the estimated server time in milliseconds.</summary>
readonly record struct HudFrame(
    TableSnapshotDto Snapshot,
    OnlinePresentationState Presentation,
    GameViewDto Game,
    double Now,
    bool Modal,
    bool LightMode)
{
    public OnlineVisualPhase Phase => Presentation.Phase;

    public bool ViewerIsHakem => Game.ViewerSeat == Game.HakemSeat;

    public double DecisionLeftMs => Presentation.DecisionDeadlineAtMs - Now;

    public bool DecisionIsUrgent => DecisionLeftMs <= ReferenceHudTimer.UrgentMs;
}
