using System.Text.Json.Nodes;
using Zelk.Connection;

namespace Zelk.Features.Profile;

/// <summary>A player's record of games.</summary>
public sealed record NativeProfileStats(int GamesPlayed, int GamesWon, int GamesLost, int Kots, int HakemHands)
{
    public static NativeProfileStats? TryRead(JsonObject? data) => Strict.Read(data, Read);

    internal static NativeProfileStats Read(StrictObject row)
    {
        var played = row.Integer("gamesPlayed");
        return new NativeProfileStats(
            GamesPlayed: played,
            GamesWon: row.Integer("gamesWon", max: played),
            GamesLost: row.Integer("gamesLost", max: played),
            Kots: row.Integer("kots"),
            HakemHands: row.Integer("hakemHands"));
    }
}
