/*
 * Builds the overlay's sections once on a shared stage and refreshes them from the table model on
 * each Update. The decision timer is brought up to date first, because the countdown and the seat
 * indicators read it. Time-driven sections are updated on every call, while the trump and the won
 * piles wait for a new model revision.
 */
using Zelk.TableCore.Rules;

namespace Zelk.TableCore;

/// <summary>Everything on the offline table that is not a card, section by section.</summary>
sealed class HudOverlay
{
    readonly ReferenceHudTimer decisionTimer = new();
    readonly SeatIndicator[] seats;
    readonly HakemIntro intro;
    readonly TrumpDisplay trump;
    readonly CountdownBar countdown;
    readonly TurnStatus turnStatus;
    readonly WonPiles wonPiles;
    (double StartedAt, double DeadlineAt) timedDecision;
    /// <summary>
    /// Starts at −1, so the first model with another revision gets its trump and piles shown.
    /// </summary>
    int revision = -1;

    public HudOverlay(HudStage stage)
    {
        stage.CreateAtExport("backdrop", HudOrder.Backdrop, shown: true);
        // The position in the array is the seat number, which UpdateTurnIndicators compares with
        // the model's turn.
        seats = [.. Enumerable.Range(0, Seating.Count).Select(seat => new SeatIndicator(stage, seat))];
        intro = new HakemIntro(stage);
        trump = new TrumpDisplay(stage);
        countdown = CountdownBar.CreateCountdown("Reference choice countdown fill", stage.Root, stage.Hud, stage.Hud.Manifest.Dpr);
        turnStatus = new TurnStatus(stage);

        // The offline table plays single hands, so the score of hands never moves.
        stage.CreateCentered("score-0", stage.Hud.GetRect("scoreOwn"), HudOrder.Score, shown: true);
        stage.CreateCentered("score-0", stage.Hud.GetRect("scoreRival"), HudOrder.Score, shown: true);
        wonPiles = new WonPiles(stage);
    }

    public void Update(TableModel model, double nowMs)
    {
        UpdateTimers(model);
        countdown.Show(model.Phase == TablePhase.ChoosingTrump, decisionTimer.RemainingMs(nowMs), decisionTimer.Fraction(nowMs));
        intro.UpdateIntro(model.Phase, nowMs - model.PhaseStartedAt);
        turnStatus.UpdateTurnFeedback(model, nowMs);
        UpdateTurnIndicators(model, nowMs);
        // A change to the trump or the piles reaches the screen only if the model's Revision
        // changes with it.
        if (revision != model.Revision)
        {
            revision = model.Revision;
            trump.Show(model);
            wonPiles.Show(model);
        }
    }

    void UpdateTimers(TableModel model)
    {
        // The pair of times identifies a decision. While it stays the same the timer is left
        // alone; a change to either time restarts it.
        if (timedDecision == (model.DecisionStartedAt, model.DecisionDeadlineAt))
        {
            return;
        }

        timedDecision = (model.DecisionStartedAt, model.DecisionDeadlineAt);
        decisionTimer.Reset();
        // A deadline that is not after its start leaves the timer reset and not started.
        if (model.DecisionDeadlineAt > model.DecisionStartedAt)
        {
            decisionTimer.Start(model.DecisionStartedAt, model.DecisionDeadlineAt - model.DecisionStartedAt);
        }
    }

    void UpdateTurnIndicators(TableModel model, double nowMs)
    {
        // During play a seat lights up just while the decision is open, so between decisions no
        // seat is marked.
        var awaitingCard = model.Phase == TablePhase.Playing && model.IsDecisionOpen(nowMs);
        for (var seat = 0; seat < seats.Length; seat++)
        {
            seats[seat].Show(onTurn: awaitingCard && seat == model.Turn, decisionTimer.Fraction(nowMs));
        }
    }
}
