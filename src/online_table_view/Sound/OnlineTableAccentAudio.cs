/*
 * Finds accents by comparing the displayed game with what the previous call saw, and passes their
 * names to the given action. A new game or baseline revision is only recorded, so nothing sounds
 * for changes that came with it.
 */
using Zelk.OnlineTable;
using Zelk.TableCore.Rules;

namespace Zelk.OnlineTableView;

/// <summary>The sounds that comment on the game: a redeal, a trick won or lost, a rise of the score.</summary>
sealed class OnlineTableAccentAudio(Action<string> emit)
{
    const double TrickAccentDelayMs = 160;

    (string Game, int BaselineRevision)? followed;
    (int Round, string EventAt)? lastTrickKey;
    (int Round, int Redeals) deal;
    (int First, int Second) score;

    public void Observe(OnlinePresentationState presentation, double nowMs)
    {
        if (presentation is not { DisplayGame: { } game, Latest: not null })
        {
            // Forgetting the game makes the next one a fresh start, even if it has the same id.
            followed = null;
            return;
        }

        if (followed == (game.Id, presentation.BaselineRevision))
        {
            HearRedeal(presentation, game);
            HearTrick(presentation, game, nowMs);
            HearScore(presentation, game);
        }
        else
        {
            followed = (game.Id, presentation.BaselineRevision);
            lastTrickKey = null;
        }

        // Stored after the comparisons, which need the old values, and also when nothing sounded,
        // so a missed change is not made up for later.
        deal = (game.Round, game.RedealsUsed);
        score = (game.TeamHands[0], game.TeamHands[1]);
    }

    void HearRedeal(OnlinePresentationState presentation, GameViewDto game)
    {
        // Going from 0 to 1 redeals within a round counts; a new round does not, whatever its
        // count.
        if (game.Round == deal.Round && game.RedealsUsed > deal.Redeals && presentation is { IntroAudioEligible: true, Phase: OnlineVisualPhase.FirstFive })
        {
            emit("redeal");
        }
    }

    void HearTrick(OnlinePresentationState presentation, GameViewDto game, double nowMs)
    {
        // The accent waits until 160 ms into the collection and must start before the phase ends.
        // The key is stored only past this check, so earlier calls do not use up the trick.
        if (presentation is not { ActiveTrick: { } trick, AudioEligible: true, Phase: OnlineVisualPhase.CollectingTrick }
            || nowMs < presentation.PhaseStartedAtMs + TrickAccentDelayMs
            || nowMs >= presentation.PhaseEndsAtMs
            || lastTrickKey == (game.Round, trick.EventAt))
        {
            return;
        }

        lastTrickKey = (game.Round, trick.EventAt);
        var winsHand = game.TeamTricks[presentation.CollectionTeam] >= HandRules.TricksToWin;
        // The trick that completes the hand gets the same sound whichever team collects it.
        emit(winsHand ? "hand-win" : presentation.CollectionTeam == presentation.ViewerTeam ? "trick-win" : "trick-lose");
    }

    void HearScore(OnlinePresentationState presentation, GameViewDto game)
    {
        var gains = (game.TeamHands[0] - score.First, game.TeamHands[1] - score.Second);
        // From 2–1 to 3–1 gives gains of (1, 0) and sounds; a drop to 0–0 gives (-2, -1) and stays
        // silent.
        if (gains is ( >= 0, >= 0) and not (0, 0) && presentation is { ActiveTrick: null, AudioEligible: true } && !game.IsCompleted())
        {
            emit("score-whoosh");
        }
    }
}
