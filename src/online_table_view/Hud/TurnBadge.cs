/*
 * Draws the status-turn layer only while the phase is Playing, the current seat is the viewer's
 * and input is open. Render derives a scale and an opacity from the frame's own times and passes
 * both to the painter, so nothing is kept from one frame to the next.
 */
using Zelk.OnlineTable;

namespace Zelk.OnlineTableView;

/// <summary>The "your turn" badge. It breathes, and faster as the time runs out.</summary>
sealed class TurnBadge(HudPainter painter)
{
    const int Order = 520;
    const double CalmBeatMs = 700;
    const double UrgentBeatMs = 340;

    static readonly LayerKey Badge = LayerKey.Reference("status-turn");
    static readonly Easing Breath = new(0.42, 0, 0.58, 1);

    public void Render(HudFrame frame)
    {
        if (frame.Phase != OnlineVisualPhase.Playing || frame.Game.CurrentSeat != frame.Game.ViewerSeat || !frame.Presentation.InputOpen)
        {
            return;
        }

        var (scale, opacity) = frame.LightMode ? (1, 1) : Pulse(frame);
        painter.Draw("Online status-turn", Badge, Order, painter.Content(Badge).Scaled(scale), opacity);
    }

    static (float Scale, float Opacity) Pulse(HudFrame frame)
    {
        var elapsed = Math.Max(0, frame.Now - frame.Presentation.DecisionStartedAtMs);
        // The remainder by 2 is folded into a triangle: 1050 ms at the calm beat is 1.5 beats,
        // which turns back to 0.5. A full breath therefore takes two beats, 1400 ms calm or 680 ms
        // urgent.
        var beats = elapsed / (frame.DecisionIsUrgent ? UrgentBeatMs : CalmBeatMs) % 2;
        var swell = Breath.Ease(beats <= 1 ? beats : 2 - beats);
        return (float.Lerp(0.96f, 1.04f, swell), float.Lerp(0.62f, 1, swell));
    }
}
