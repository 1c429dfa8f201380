namespace Zelk.LocalServer;

/// <summary>The terms of one public room. The prize is the winning team's, not each winner's.</summary>
public sealed record Room(int EntryFee, int WinnerPrize, int TargetHands, int Trophies);

/// <summary>What things cost and what they pay.</summary>
public sealed record Economy
{
    public int StartingCoins { get; init; } = 2000;

    public int StartingTickets { get; init; } = 5;

    public int RenameCost { get; init; } = 1000;

    public IReadOnlyList<Room> Rooms { get; init; } =
    [
        new(EntryFee: 100, WinnerPrize: 400, TargetHands: 3, Trophies: 100),
        new(EntryFee: 500, WinnerPrize: 2000, TargetHands: 5, Trophies: 150),
        new(EntryFee: 1000, WinnerPrize: 4000, TargetHands: 7, Trophies: 150),
    ];
}
