/*
 * Switches the opening's four layers by the table's phase and animates two of them while the hakem
 * is announced. The constructor creates the layers hidden at their manifest places, and
 * UpdateIntro is then called with the phase and the time since it began. Poses are computed afresh
 * from that time through Piece.Ease, so no animation state is kept between calls.
 */
using System.Numerics;
using Zelk.Platform;
using Zelk.TableCore.Rules;

namespace Zelk.TableCore;

/// <summary>The opening of a hand: the draw for the hakem, the announcement, the crown that drops onto the seat, and the deck.</summary>
sealed class HakemIntro
{
    const double CrownDropMs = 560;
    const double AnnouncementMs = 720;

    /// <summary>The share of the announcement's time in which it rises; in the rest it settles back.</summary>
    const double RisingShare = 0.58;

    static readonly Look AtRest = new(Lift: 0, Scale: 1, Angle: 0, Alpha: 1);
    static readonly Look CrownAbove = new(Lift: 0.28f, Scale: 1.12f, Angle: 6, Alpha: 0);
    static readonly Look AnnouncementBelow = new(Lift: -0.09f, Scale: 0.9f, Angle: 0, Alpha: 0);
    static readonly Look AnnouncementOvershot = new(Lift: 0.01f, Scale: 1.035f, Angle: 0, Alpha: 1);

    readonly Piece crown;
    readonly SpriteDrawer introDrawing;
    readonly Piece introChosen;
    readonly SpriteDrawer dealerDeck;

    public HakemIntro(HudStage stage)
    {
        crown = new Piece(stage.CreateAtExport("crown", HudOrder.Crown));
        introDrawing = stage.CreateAtExport("intro-drawing", HudOrder.Intro);
        introChosen = new Piece(stage.CreateAtExport("intro-chosen", HudOrder.Intro));
        dealerDeck = stage.CreateAtExport("dealer-deck", HudOrder.DealerDeck);
    }

    public void UpdateIntro(TablePhase phase, double elapsedMs)
    {
        var announcing = phase == TablePhase.HakemChosen;
        introDrawing.Enabled = phase == TablePhase.DrawingHakem;
        introChosen.Drawer.Enabled = announcing;
        crown.Drawer.Enabled = phase != TablePhase.DrawingHakem;
        dealerDeck.Enabled = phase is TablePhase.FirstFive or TablePhase.RemainingDeal;

        // Outside the announcement a progress of 1 puts the crown at rest and opaque, even if the
        // phase ended before the 560 ms drop did. PlayEase holds its end value past 1, so a longer
        // announcement leaves it there too.
        crown.Ease(CrownAbove, AtRest, announcing ? elapsedMs / CrownDropMs : 1);
        if (announcing)
        {
            Announce(elapsedMs / AnnouncementMs);
        }
    }

    void Announce(double progress)
    {
        // The legs meet at AnnouncementOvershot after 0.58 × 720 ≈ 418 ms, so the piece doesn't
        // jump. Both are rescaled to 0..1 and eased separately.
        if (progress < RisingShare)
        {
            introChosen.Ease(AnnouncementBelow, AnnouncementOvershot, progress / RisingShare);
        }
        else
        {
            introChosen.Ease(AnnouncementOvershot, AtRest, (progress - RisingShare) / (1 - RisingShare));
        }
    }

    /// <summary>How a piece differs from its place in the manifest.</summary>
    readonly record struct Look(float Lift, float Scale, float Angle, float Alpha);

    sealed class Piece(SpriteDrawer drawer)
    {
        /// <summary>
        /// Read once at construction, so the drawer must already stand in its final place.
        /// </summary>
        readonly Vector2 restPosition = drawer.Node.Position;
        readonly Vector2 restScale = drawer.Node.Scale;

        public SpriteDrawer Drawer => drawer;

        public void Ease(Look from, Look to, double progress)
        {
            var eased = (float)ReferenceGeometry.PlayEase(progress);
            // Offsets are taken from the rest pose, not the current one, so they don't add up from
            // frame to frame.
            drawer.Node.Position = restPosition + new Vector2(0, float.Lerp(from.Lift, to.Lift, eased));
            drawer.Node.Scale = restScale * float.Lerp(from.Scale, to.Scale, eased);
            drawer.Node.Rotation = float.Lerp(from.Angle, to.Angle, eased);
            drawer.Color = Color.White.WithAlpha(float.Lerp(from.Alpha, to.Alpha, eased));
        }
    }
}
