/*
 * Shows the local player's turn prompt while a decision is open and makes it pulse in size and
 * opacity. The constructor records the resting pose, and each update derives the frame from that
 * pose and the clock, so nothing accumulates between frames.
 */
using System.Numerics;
using Zelk.Platform;
using Zelk.TableCore.Rules;

namespace Zelk.TableCore;

/// <summary>The words that tell the local player to move. They pulse, faster as the time runs out.</summary>
sealed class TurnStatus
{
    const string LayerId = "status-turn";
    const double CalmSwingMs = 700;
    const double UrgentSwingMs = 340;

    static readonly TimingCurve TurnTextEase = new(0.42, 0, 0.58, 1, Bisections: 20);

    readonly SpriteDrawer drawer;
    readonly Vector2 restPosition;
    readonly Vector2 restScale;
    readonly Vector2 center;

    public TurnStatus(HudStage stage)
    {
        drawer = stage.CreateAtExport(LayerId, HudOrder.TurnStatus);
        restPosition = drawer.Node.Position;
        restScale = drawer.Node.Scale;
        center = stage.ContentCenter(LayerId);
    }

    public void UpdateTurnFeedback(TableModel model, double nowMs)
    {
        drawer.Enabled = model is { Phase: TablePhase.Playing, Turn: Seating.Local } && model.IsDecisionOpen(nowMs);
        if (!drawer.Enabled)
        {
            return;
        }

        var swingMs = model.DecisionDeadlineAt - nowMs <= ReferenceHudTimer.UrgentMs ? UrgentSwingMs : CalmSwingMs;
        // Runs from 0 to 2 and wraps; folding the second half back gives a rise and a fall of
        // swingMs each. In the calm case, 1050 ms gives 1.5, folded to 0.5, hence scale 1.0.
        var beat = (nowMs - model.DecisionStartedAt) / swingMs % 2;
        var swell = (float)TurnTextEase.At(beat <= 1 ? beat : 2 - beat);
        var scale = float.Lerp(0.96f, 1.04f, swell);
        // Scaling the offset from the content's centre as well keeps that centre still while the
        // picture grows.
        drawer.Node.Position = center + (restPosition - center) * scale;
        drawer.Node.Scale = restScale * scale;
        drawer.Color = Color.White.WithAlpha(float.Lerp(0.62f, 1, swell));
    }
}
