using Zelk.OnlineTable;

namespace Zelk.OnlineTableView;

/// <summary>What a player's id tells.</summary>
static class PlayerIds
{
    /// <summary>A seat that never had a person in it, unlike one that a bot has taken over.</summary>
    public static bool HasBotId(this PlayerDto player) => player.Id.StartsWith("bot:", StringComparison.Ordinal);

    public static PlayerDto? PlayerWithId(this GameViewDto game, string? id)
    {
        foreach (var player in game.Players)
        {
            if (player.Id == id)
            {
                return player;
            }
        }

        return null;
    }
}
