using Zelk.Connection;

namespace Zelk.Features.Lobby;

/// <summary>What one place in the Cup pays, in cash and in coins.</summary>
public sealed record NativeTournamentPrize(int Rank, long CashToman, long CoinAmount)
{
    internal static NativeTournamentPrize Read(StrictObject row) => new(row.Integer("rank"), row.Long("cashToman"), row.Long("coinAmount"));
}
