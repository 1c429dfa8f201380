namespace Zelk.TableCore.Rules;

/// <summary>The phases of a hand, in the order it passes through them. The two negative ones are the optional intro.</summary>
public enum TablePhase
{
    DrawingHakem = -2,
    HakemChosen = -1,
    FirstFive = 0,
    ChoosingTrump = 1,
    TrumpFold = 2,
    RemainingDeal = 3,
    Playing = 4,
    HoldingTrick = 5,
    CollectingTrick = 6,
    Complete = 7,
}
