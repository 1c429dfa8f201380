/*
 * Puts the players of a search into the four fixed seats of the matching page, by the player's own
 * id and then by team.
 */
using System.Text.Json.Nodes;
using Zelk.Connection;

namespace Zelk.Screens;

static class MatchRoster
{
    public const int Slots = 4;

    /// <summary>The roster in the order of the page: the player, the partner, two opponents. Without the player in it, nobody.</summary>
    public static JsonObject?[] SplitMatchRoster(JsonArray? roster, string? selfId)
    {
        var entries = (roster ?? []).Select((entry, index) => (Player: entry as JsonObject, Index: index))
            .Where(entry => entry.Player is not null).ToList();
        var self = entries.Find(entry => selfId is not null && entry.Player.FindText("id") == selfId);
        if (self.Player is null)
        {
            return new JsonObject?[Slots];
        }

        var ownTeam = self.Player.FindInteger("team");
        // Without a team, indexes of equal parity are partners: with the player at 1, index 3 is
        // the partner and 0 and 2 are opponents. The indexes were taken before empty entries were
        // dropped, so a gap does not shift the parity.
        var others = entries.Where(entry => entry != self).ToLookup(
            entry => ownTeam is null ? entry.Index % 2 == self.Index % 2 : entry.Player.FindInteger("team") == ownTeam,
            entry => entry.Player);
        return [self.Player, others[true].FirstOrDefault(), others[false].FirstOrDefault(), others[false].ElementAtOrDefault(1)];
    }
}
