/*
 * Plays out gifts, chat, emoji, friend requests, reports and leaving at a table shared with a
 * friend and a bot. Tests start from AtGathering, which gives the player's mouse, the friend's
 * client and the seat at which the player sees that friend. The seat number is part of the control
 * names, and 0 is the player's own seat. A test acts on one side and checks the screen, the
 * friend's client or the server's account; Rejoin shows what outlives a restart.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Zelk.App.State;
using Zelk.Catalogues;
using Zelk.Connection;
using Zelk.Dev;
using Zelk.Platform;
using Zelk.UiToolkit;

namespace Zelk.Tests.Journeys;

public sealed class TableSocialJourneys : TableJourney
{
    [Fact]
    public void Five_gifts_fly_and_are_paid_for_and_neither_a_sixth_nor_a_swipe_sends_one()
    {
        var (mouse, friend, seat) = AtGathering();
        var player = mouse.Player;
        var heard = Listen(player);
        var (coins, rose) = (World.Account(player).Coins, GiftCatalogue.Gifts[0]);

        var cell = mouse.Tap($"Online gift {seat}").ScreenOf(mouse.Hud.Artwork.Anchors.GiftPicker.Cell);
        // The drag starts on a gift cell and travels 12 units, so it has to count as a swipe and
        // not as a tap on the gift.
        mouse.Host.Drag(cell, cell + new Vector2(0, 12));
        mouse.TapAnchor("menu");
        // Six tries, one more than the limit of five.
        for (var gift = 0; gift < 6; gift++)
        {
            mouse.Tap($"Online gift {seat}").Tap($"Online gift card {rose.Id}").Wait(0.2);
        }

        Assert.True(player.Sees("Online gift flight 0"));
        Assert.Equal("5/5", mouse.Text("Online gift count"));
        // The sixth has to be stopped in the client: a gift posted and then refused by the server
        // would make this count six.
        Assert.Equal((5, 5), (player.Network.Sent("POST", Gifts).Count, heard.Count(sound => sound == "coin-confirm")));
        Assert.Equal(coins - 5 * rose.CoinCost, World.Account(player).Coins);

        player.Press(Key.Back).Wait(2);
        Assert.Equal(LocalNumber.Grouped("en", World.Account(player).Coins), mouse.Text("Online seat balance 0"));
        // By now the flight must have ended and left the gift at the friend's seat.
        Assert.Equal((true, false), (player.Sees($"Online received gift {seat}"), player.Sees("Online gift flight 0")));
        Assert.Equal(5, friend.Social.Gifts.Count);
    }

    [Fact]
    public void Phrases_and_emoji_show_as_bubbles_and_a_sent_phrase_is_remembered_across_a_restart()
    {
        var (mouse, friend, seat) = AtGathering();
        var player = mouse.Player;

        friend.Social.SendEmoji(QuickChatCatalogue.Emoji[2]);
        mouse.Tap("Online quick messages").Tap("Online chat category banter").Tap("Online chat preset 1");
        player.WaitFor("Online received chat 0").WaitFor($"Online received chat {seat}");
        Assert.Equal("Watch and learn", mouse.Text("Online received chat 0"));
        // The friend's emoji is drawn as a sprite, unlike the phrase, which is read as text.
        Assert.NotNull(player.Host.Find($"Online received chat {seat}")?.Get<SpriteDrawer>());
        // A bubble has to be gone 4.1 seconds after it was seen.
        Assert.False(player.Wait(4.1).Sees("Online received chat chrome 0"));

        mouse = Rejoin(player).Tap("Online quick messages");
        // The list holds what the player sent as a phrase; the friend's emoji must not take a
        // second place in it.
        Assert.Equal(("Watch and learn", false), (mouse.Text("Online chat phrase 0"), player.Sees("Online chat phrase 1")));
    }

    [Fact]
    public void Messages_from_before_a_rejoin_do_not_pop_up_with_the_next_new_one()
    {
        var (mouse, friend, seat) = AtGathering();
        var player = mouse.Player;
        friend.Social.SendChat("Good luck");
        // The message must have arrived before the rejoin, or it would rightly count as new
        // afterwards.
        player.WaitFor($"Online received chat {seat}");

        // The chat is read while the connection is still being confirmed, and so before the first frame of the table.
        player.Network.DelayNextReply("POST", Connection, seconds: 1);
        mouse = Rejoin(player).Tap("Online quick emoji").Tap("Online chat emoji 0");

        // Waiting for the player's own new emoji first gives the old message its chance to come up
        // beside it.
        Assert.False(player.WaitFor("Online received chat 0").Sees($"Online received chat {seat}"));
    }

    [Fact]
    public void A_person_can_be_befriended_and_reported_and_a_bot_cannot()
    {
        var (mouse, friend, seat) = AtGathering();
        var player = mouse.Player;
        // Picks the next seat among 1 to 3: friend at 1 gives 2, 2 gives 3, 3 gives 1. It is never
        // seat 0 or the friend's.
        var bot = seat % 3 + 1;

        Assert.False(mouse.Tap($"Online avatar {bot}").Player.Sees("Online player-actions panel"));
        Assert.False(player.Sees($"Online friend {bot}"));

        mouse.Tap($"Online friend {seat}").Wait(0.2).Tap($"Online avatar {seat}").Tap("Online player-actions report").Wait(0.2);
        Assert.Equal("Done", mouse.Text("Online moderation notice"));
        Assert.False(player.Sees("Online player-actions panel"));
        // Read from the friend's side, since the request counts only once the server offers it to
        // them. A missing array becomes an empty list, so the check below fails instead of
        // throwing.
        var incoming = friend.Player.Request("/api/friends").Data.FindArray("incoming")?.OfType<JsonObject>() ?? [];
        Assert.Contains(player.UserId, incoming.Select(request => request.FindText("id")));
    }

    [Fact]
    public void The_leave_question_needs_an_answer_and_a_lost_gift_does_not_keep_the_player_at_the_table()
    {
        var (mouse, friend, seat) = AtGathering();
        var player = mouse.Player;
        player.Network.DropNextRequest("POST", Gifts);
        mouse.Tap($"Online gift {seat}").Tap("Online gift card general-rose");
        player.WaitFor("Online social error").Press(Key.Back).Wait(0.1);

        Assert.True(mouse.TapAnchor("menu").Player.Sees("Online leave warning"));
        Assert.False(mouse.Tap("Online leave no").Player.Sees("Online leave warning"));

        player.LeaveTable().WaitOn(NativeAppRoute.Home);
        // The lost gift is given up and not posted again on the way out.
        Assert.Single(player.Network.Sent("POST", Gifts));
        // The friend's client must learn of the departure as a forfeit. Forfeited can be null,
        // hence the comparison with true.
        friend.WaitUntil(() => friend.Game.Players.Any(other => other.Forfeited == true));
    }

    /// <summary>
    /// Kills the app and comes back through the resume button. Callers must go on with the returned
    /// mouse, since the earlier one was made for the run that was killed.
    /// </summary>
    static TableMouse Rejoin(Player player) => player.Kill().Launch().WaitFor("resume").WaitUntilSettled().Tap("resume").AtTable().Wait(0.5);
}
