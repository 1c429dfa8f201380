using System.Text.Json.Nodes;
using Zelk.Connection;

namespace Zelk.Features.Profile;

/// <summary>One row of a ranking board. A coin row has only <see cref="Coins"/>, a score row everything but that.</summary>
/// <param name="CoinReward">What this place earns when the period ends.</param>
public sealed record NativeRankingPlayer(
    string Id,
    string DisplayName,
    int AvatarIndex,
    int Rank,
    long Score,
    long Coins,
    int Wins,
    int GamesPlayed,
    long CoinReward,
    DateTimeOffset? VipExpiresAtUtc)
{
    const int MaxNameLength = 50;

    public static NativeRankingPlayer? TryRead(JsonObject? data, bool coinBoard) => Strict.Read(data, row => Read(row, coinBoard));

    public bool VipActiveAt(DateTimeOffset utcNow) => VipExpiresAtUtc > utcNow;

    internal static NativeRankingPlayer Read(StrictObject row, bool coinBoard) => new(
        Id: row.Text("id"),
        DisplayName: Shorten(row.Text("displayName")),
        AvatarIndex: row.Integer("avatarIndex", max: NativePremiumAvatars.Last),
        Rank: row.Integer("rank", min: 1),
        Score: coinBoard ? 0 : row.Long("score"),
        Coins: coinBoard ? row.Long("coins") : 0,
        Wins: coinBoard ? 0 : row.Integer("wins"),
        GamesPlayed: coinBoard ? 0 : row.Integer("gamesPlayed"),
        CoinReward: coinBoard ? 0 : row.Long("coinReward"),
        VipExpiresAtUtc: row.Optional("vipExpiresAt")?.Time());

    static string Shorten(string name) => name[..Math.Min(name.Length, MaxNameLength)];
}
