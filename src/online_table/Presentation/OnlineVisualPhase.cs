namespace Zelk.OnlineTable;

/// <summary>What the table is showing. The order is the order of a hand, and views test ranges of it.</summary>
public enum OnlineVisualPhase
{
    Empty,
    WaitingForPlayers,
    Cancelled,

    /// <summary>An intro is scheduled but has not begun.</summary>
    WaitingForDeal,
    DrawingHakem,
    HakemChosen,
    FirstFive,
    ChoosingTrump,

    /// <summary>The moment between the trump choice and the remaining deal.</summary>
    TrumpFold,
    RemainingDeal,
    Playing,
    HoldingTrick,
    CollectingTrick,

    /// <summary>The short pause after a trick has been collected.</summary>
    TrickClear,
    Complete,
}

/// <summary>A phase with the server times at which it starts and ends.</summary>
readonly record struct PhaseWindow(OnlineVisualPhase Phase, double StartMs, double EndMs);
