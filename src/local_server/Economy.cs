namespace Zelk.LocalServer;

/// <summary>The terms of one public room. The prize is the winning team's, not each winner's.</summary>
public sealed record Room(int EntryFee, int WinnerPrize, int TargetHands, int Trophies);

/// <summary>What things cost and what they pay.</summary>
public sealed record Economy
{
    public int StartingCoins { get; init; } = 2000;

    public int StartingTickets { get; init; } = 5;

    public int RenameCost { get; init; } = 1000;

    /// <summary>The tickets that founding an alliance costs.</summary>
    public int AllianceCost { get; init; } = 3;

    public IReadOnlyList<Product> Products { get; init; } = StandardProducts.All;

    /// <summary>The price of the first premium avatar; each further one costs this much more.</summary>
    public int AvatarPriceStep { get; init; } = 500;

    public IReadOnlyList<Room> Rooms { get; init; } =
    [
        new(EntryFee: 100, WinnerPrize: 400, TargetHands: 3, Trophies: 100),
        new(EntryFee: 500, WinnerPrize: 2000, TargetHands: 5, Trophies: 150),
        new(EntryFee: 1000, WinnerPrize: 4000, TargetHands: 7, Trophies: 150),
    ];

    public int TrophiesLost { get; init; } = 10;

    /// <summary>A winner's experience, by the number of hands that the match was played to.</summary>
    public IReadOnlyDictionary<int, int> WinExperience { get; init; } = new Dictionary<int, int> { [3] = 25, [5] = 35, [7] = 45 };

    /// <summary>How much of the entry fee a loser gets back for having watched a video.</summary>
    public int CashbackPercent { get; init; } = 50;

    public int DailyCoins { get; init; } = 300;

    /// <summary>The codes that every account may redeem once.</summary>
    public IReadOnlyDictionary<string, Amounts> RewardCodes { get; init; } = new Dictionary<string, Amounts>
    {
        ["WELCOME"] = new(Coins: 1000),
        ["NOWRUZ"] = new(Coins: 2500),
        ["PALACE"] = new(Coins: 500, VipDays: 3),
    };

    /// <summary>Seven gifts. The client can show VIP days only on the third and the seventh, and tickets only on the seventh.</summary>
    public IReadOnlyList<Amounts> LoginGifts { get; init; } =
    [
        new(Coins: 100),
        new(Coins: 200),
        new(Coins: 300, VipDays: 1),
        new(Coins: 400),
        new(Coins: 500),
        new(Coins: 750),
        new(Coins: 1500, Tickets: 5, VipDays: 3),
    ];

    public int ReferralCoins { get; init; } = 500;

    public int ReferralVipDays { get; init; } = 3;

    public int MaxReferralRewards { get; init; } = 20;
}
