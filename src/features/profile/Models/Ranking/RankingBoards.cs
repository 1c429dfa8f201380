namespace Zelk.Features.Profile;

/// <summary>The names of the ranking boards.</summary>
public static class RankingBoards
{
    public const string Daily = "daily";
    public const string Weekly = "weekly";
    public const string Vip = "vip";
    public const string Coins = "coins";

    /// <summary>A score board lists this many players.</summary>
    public const int ListedScores = 10;

    public const int ListedBalances = 100;

    /// <summary>In the order of the sheet's tabs.</summary>
    public static IReadOnlyList<string> All { get; } = [Daily, Weekly, Vip, Coins];
}
