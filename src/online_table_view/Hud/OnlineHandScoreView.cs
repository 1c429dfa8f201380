/*
 * Keeps its own copy of both teams' scores and shows that instead of the game's. Render first lets
 * Observe take new scores, which may start a flight, then ends a flight whose time is up, and
 * finally draws both teams. A flying score replaces its team's badge until it has landed. Cancel
 * ends only the flight, while Reset also forgets the game, so that the next one starts without an
 * animation.
 */
using System.Numerics;
using Zelk.OnlineTable;
using Zelk.Platform;
using Zelk.UiToolkit;

namespace Zelk.OnlineTableView;

/// <summary>
/// The hands that each team has won. The badges lag the game until the deciding trick has been collected; then the new number
/// swells in the middle of the table and flies to its badge.
/// </summary>
sealed class OnlineHandScoreView(HudPainter painter)
{
    const double Duration = 1200;
    const int HighestScore = 7;
    const int BadgeOrder = 275;
    const int FlightOrder = 550;
    const string FlightKey = "Online score flight";
    const string ShadowKey = "Online score flight shadow";

    static readonly Easing Snap = new(0.2, 0.8, 0.2, 1);
    static readonly Color Gold = Color.Bytes(255, 228, 119);
    static readonly Color BadgeInk = Color.Bytes(94, 22, 48);
    static readonly Color ShadowInk = new(0.35f, 0.14f, 0.06f, 0.65f);

    /// <summary>
    /// Unlike a missing backdrop, a missing shader here stops the construction with an exception.
    /// </summary>
    readonly Material ink = new(
        "Score ink",
        NativeResources.Load<Shader>("Table/ScoreInk") ?? throw new InvalidOperationException("Score ink shader is missing."));

    readonly NameSeries glyphs = new("score-");
    readonly int[] scores = new int[2];
    (string Game, int Viewer, int BaselineRevision)? followed;
    /// <summary>
    /// Set back to -1 for a new view, so that its first snapshot is accepted.
    /// </summary>
    int version = -1;
    int? eventTeam;
    double startedAt;

    public void Render(HudFrame frame)
    {
        Observe(frame);
        // A negative time is possible because the server time is an estimate; such a flight is
        // dropped as well.
        if (frame.Now - startedAt is < 0 or >= Duration)
        {
            Cancel();
        }

        var team = frame.Presentation.ViewerTeam;
        DrawScore("Online score own", "scoreOwn", team, frame.Now);
        DrawScore("Online score rival", "scoreRival", 1 - team, frame.Now);
    }

    public void Cancel()
    {
        eventTeam = null;
        painter.HideSprite(FlightKey);
        painter.HideSprite(ShadowKey);
    }

    public void Reset()
    {
        followed = null;
        Cancel();
    }

    void Observe(HudFrame frame)
    {
        var presentation = frame.Presentation;
        // A change of game, viewer's seat or baseline means that the old scores are no base for a
        // gain. The new ones are then taken at once and quietly, even during a trick.
        var view = (frame.Game.Id, frame.Game.ViewerSeat, presentation.BaselineRevision);
        var fresh = followed != view;
        if (fresh)
        {
            (followed, version) = (view, -1);
        }
        else if (presentation.ActiveTrick is not null)
        {
            // The scores wait here until the trick has left the table, so the badge does not give
            // the result away early.
            return;
        }

        var quiet = fresh || !presentation.AudioEligible || frame.Game.IsCompleted();
        if (quiet)
        {
            Cancel();
        }

        // Each version is taken once, so frames that repeat a snapshot cannot start its flight
        // again.
        if (presentation.Latest is { } latest && latest.Version > version)
        {
            version = latest.Version;
            TakeScores(frame, quiet);
        }
    }

    void TakeScores(HudFrame frame, bool quiet)
    {
        var gains = (frame.Game.TeamHands[0] - scores[0], frame.Game.TeamHands[1] - scores[1]);
        frame.Game.TeamHands.CopyTo(scores);
        // Only a gain by exactly one team flies: from 2–3 to 3–3 the gains are (1, 0) and team 0
        // flies. A fall to 0–0 gives (-2, -3) and ends any flight, whereas (0, 0) lets a running
        // one go on.
        if (!quiet && gains is ( > 0, 0) or (0, > 0))
        {
            (eventTeam, startedAt) = (gains is (_, 0) ? 0 : 1, frame.Now);
        }
        else if (gains != (0, 0))
        {
            Cancel();
        }
    }

    void DrawScore(string key, string anchor, int team, double now)
    {
        // Limited to 0 to 7, so that no other glyph name is ever asked for.
        var glyph = LayerKey.Reference(glyphs[Math.Clamp(scores[team], 0, HighestScore)]);
        HudRect badge = painter.Artwork.Geometry.GetRect(anchor);
        if (team == eventTeam)
        {
            DrawFlight(glyph, badge.Center, (now - startedAt) / Duration);
        }
        else
        {
            painter.DrawCentered(key, glyph, BadgeOrder, badge);
        }
    }

    void DrawFlight(LayerKey glyph, Vector2 badge, double progress)
    {
        // The score appears over the first 0.12 × 1200 = 144 ms.
        var appeared = Snap.Ease(progress / 0.12);
        // The journey starts at 0.42 (504 ms) and ends at 0.92 (1104 ms), leaving 96 ms at rest on
        // the badge. The input is negative before the start and above 1 after the end, so Ease has
        // to hold its end values.
        var travelled = Snap.Ease((progress - 0.42) * 2);
        var center = Vector2.Lerp(HudRect.Of(painter.Artwork.Geometry.GetRect("table")).Center, badge, travelled);
        // The size swells from 2.7 to 3.2 times while appearing and shrinks to 1 on arrival, the
        // glyph's own size.
        var place = painter.Content(glyph).CenteredOn(center).Scaled(float.Lerp(2.7f + 0.5f * appeared, 1, travelled));
        // Height falls from 1 to 0, drawing the shadow in under the score and fading it out at the
        // landing.
        var height = 1 - travelled;
        painter.Draw(ShadowKey, glyph, FlightOrder - 1, place.Moved(0, 2 * height), ShadowInk.Faded(appeared * height)).Material = ink;
        painter.Draw(FlightKey, glyph, FlightOrder, place, Color.Mix(Gold, BadgeInk, travelled).WithAlpha(appeared)).Material = ink;
    }
}
