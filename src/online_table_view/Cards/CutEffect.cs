using System.Numerics;
using Zelk.Platform;
using Zelk.TableCore;

namespace Zelk.OnlineTableView;

/// <summary>The trump-cut effect, timed so that its impact comes as the cutting card lands.</summary>
sealed class CutEffect(Node board, TableVisuals visuals, CardMotion motion) : IDisposable
{
    const float Diameter = TrumpCutPresentation.ReferenceTrickPixels / ReferenceManifestGeometry.PixelsPerUnit;

    /// <summary>How long after a play the effect expects the card to land.</summary>
    const double ImpactMs = 230;

    readonly TrumpCutPresentation effect = new(board, visuals);

    public void Trigger(Vector2 trickCenter, CardView.Pose card, double landsAtMs)
    {
        effect.SetCardTarget(card.Position, card.Width, card.Height);
        effect.Trigger(board.PointToScene(trickCenter), Diameter, Math.Max(landsAtMs, motion.NowMs) - ImpactMs);
    }

    /// <summary>True once for each cut, at its impact.</summary>
    public bool Tick() => effect.Tick(motion.NowMs);

    public void Dispose() => effect.Dispose();
}
