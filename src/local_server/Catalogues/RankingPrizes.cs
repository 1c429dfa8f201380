namespace Zelk.Catalogues;

/// <summary>The coins for the first places of each score board: the server pays them, and the sheet's pictures show them.</summary>
public static class RankingPrizes
{
    public static IReadOnlyList<int> Of(string board) => board switch
    {
        "daily" => [1000, 600, 300],
        "weekly" => [5000, 3000, 1500],
        "vip" => [20000, 10000, 5000],
        _ => [],
    };
}
