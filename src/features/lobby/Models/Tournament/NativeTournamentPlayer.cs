/*
 * Reads a row of the Cup's standings, for the listed players and for the viewer's own place alike.
 */
using Zelk.Connection;

namespace Zelk.Features.Lobby;

/// <summary>A player's standing in the Cup.</summary>
/// <param name="Score">Net cups, which may be negative.</param>
public sealed record NativeTournamentPlayer(string Id, string DisplayName, int AvatarIndex, int Rank, long Score, int Wins, int GamesPlayed)
{
    const int LongestName = 80;

    internal static NativeTournamentPlayer Read(StrictObject row)
    {
        // Read first because it is the lower bound for the games played: 5 wins in 4 games are
        // refused.
        var wins = row.Integer("wins");
        return new NativeTournamentPlayer(
            Id: row.Text("id"),
            DisplayName: row.Text("displayName", LongestName),
            AvatarIndex: row.Avatar("avatarIndex"),
            Rank: row.Integer("rank", min: 1),
            Score: row.Long("score", min: long.MinValue),
            Wins: wins,
            GamesPlayed: row.Integer("gamesPlayed", min: wins));
    }
}
