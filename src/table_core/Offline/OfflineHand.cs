using Zelk.Platform;
using Zelk.TableCore.Rules;

namespace Zelk.TableCore;

/// <summary>The hand being played, apart from how it looks: its model, its clock, its seed and the pace of its bots.</summary>
sealed class OfflineHand(Clock realClock)
{
    const uint ScenarioSeed = 20260920;

    readonly SimulationClock simulationClock = new();
    uint scenarioSeed = ScenarioSeed;

    public TableModel Model { get; } = new();

    /// <summary>Milliseconds since the deal began: the time of the model and of everything drawn.</summary>
    public double Now => simulationClock.NowMs;

    /// <summary>Whether the local seat plays like a bot.</summary>
    public bool AutoPlay { get; set; }

    public bool IsChoosingTrump => Model.Phase == TablePhase.ChoosingTrump && Model.IsDecisionOpen(Now);

    public bool IsLocalTurn => Model is { Phase: TablePhase.Playing, Turn: Seating.Local } && Model.IsDecisionOpen(Now);

    /// <summary>Deals the present seed's cards, with the clock back at 0.</summary>
    public void Start(bool announceHakem)
    {
        simulationClock.Reset(realClock.RealTime);
        Model.Start(scenarioSeed, Now, announceHakem);
    }

    public void TakeNextSeed() => scenarioSeed++;

    public void Tick(bool running) => simulationClock.Tick(realClock.RealTime, running);

    public void SkipElapsedTime() => simulationClock.Rebase(realClock.RealTime);

    public bool Holds(int cardId) => Model.Hands[Seating.Local].Contains(Card.FromId(cardId));

    /// <summary>Whether the local player may pick the card up, or go on holding it.</summary>
    public bool CanDrag(int cardId) => IsLocalTurn ? Model.CanFollow(Seating.Local, cardId) : Model.CanPrepare(Seating.Local, cardId);

    /// <summary>
    /// Lets the seat to move act, if a bot has it. The pause counts from the model's own decision, so it also holds for the
    /// bot whose turn the player has opened in this very frame.
    /// </summary>
    public void AdvanceBots(bool playerHoldsCard)
    {
        var botHasTurn = Model.Turn != Seating.Local || (AutoPlay && !playerHoldsCard);
        if (Model.Phase == TablePhase.Playing && botHasTurn && Now >= Model.DecisionStartedAt + Timing.BotActionMs)
        {
            Model.TryPlayAutomatically(Model.Turn, Model.ChooseAutomaticCard(Model.Turn).Id, Now);
        }
        else if (Model.Phase == TablePhase.ChoosingTrump && AutoPlay && Now >= Model.DecisionStartedAt + Timing.BotTrumpActionMs)
        {
            Model.ChooseTrumpAutomatically(Model.ChooseAutomaticTrump(), Now);
        }
    }
}
