/*
 * Checks how the matchmaking page seats the players that a search ticket lists. SearchWith signs a
 * player in, rewrites the roster in each matchmaking reply, starts the search and waits; the tests
 * then read the three other seats by slot number, where slot 1 is the partner and slots 2 and 3
 * are the opponents.
 */
using System.Text.Json.Nodes;
using Zelk.Desktop;
using Zelk.Dev;
using Zelk.Platform;

namespace Zelk.Tests.Screens;

public sealed class MatchingPageTests
{
    /// <summary>
    /// With teams, B shares team 1 with the player and takes slot 1. Without them the partner is
    /// two places away in the roster: the player at index 2 gets A at index 0.
    /// </summary>
    [Theory]
    [InlineData("{'id':'me','team':1},{'name':'A','team':0},{'name':'B','team':1},{'name':'C'}", "B", "A", "C")]
    [InlineData("{'name':'A'},{'name':'B'},{'id':'me'},{'name':'C'}", "A", "B", "C")]
    [InlineData("{'id':'me'},{'name':'A\\nB'}", "Searching…", "A B", "Searching…")]
    public void The_partner_sits_across_from_the_player_and_the_opponents_at_the_sides(string roster, params string[] names)
    {
        using var world = new World();
        var player = SearchWith(world, roster);

        Assert.Equal(names, Enumerable.Range(1, 3).Select(slot => player.Shown<Label>($"Player {slot}").Text));
        Assert.Equal(names.Select(name => name == "Searching…"), Enumerable.Range(1, 3).Select(slot => player.Sees($"Orbit {slot}")));
    }

    [Fact]
    public void A_long_name_is_shortened_to_one_line()
    {
        using var world = new World();

        var name = SearchWith(world, "{'id':'me'},{'name':'Wilhelmina Wollstonecraft'}").Shown<Label>("Player 2");

        Assert.Matches(@"\AWilhelm.*…\z", name.Text);
        Assert.InRange(name.PreferredWidth, 1, name.Node.Rect.Width);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_empty_seat_turns_and_dims_unless_motion_is_reduced(bool reduced)
    {
        using var world = new World();
        var player = world.SignedInPlayer(new Device { Client = new ClientOptions { ReducedMotion = reduced } });

        player.StartSearch().Wait(0.5);

        // Reduced motion must leave the seat exactly at rest; otherwise half a second must have
        // moved it.
        Assert.Equal(reduced, player.Shown("Orbit 1").Rotation == 0);
        Assert.Equal(reduced, player.Shown<Group>("Avatar 1").Opacity == 1);
    }

    /// <summary>A search whose ticket lists this roster, in which "me" stands for the player's id.</summary>
    static Player SearchWith(World world, string roster)
    {
        var player = world.SignedInPlayer();
        var json = $"[{roster}]".Replace("'me'", $"'{player.UserId}'", StringComparison.Ordinal).Replace('\'', '"');
        // The roster is parsed anew for each reply, because a JsonNode can have only one parent.
        var listed = NetworkFault.EditsJson(reply => reply["ticket"]?["players"] = JsonNode.Parse(json));
        player.Network.Every("GET", "/api/matchmaking/*", listed);
        return player.StartSearch().Wait(2);
    }
}
