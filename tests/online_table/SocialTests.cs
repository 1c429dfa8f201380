/*
 * Plays gifts, chat, friend requests and reports between two people at a simulated table, and
 * checks what each side is shown, what was sent and what was charged. The constructor seats me and
 * other, and collects in announced the gifts that other is told of. Tests script a player's
 * network to lose, delay or change replies and then let time pass with World.Run, Wait or
 * WaitUntil. A send that is accepted is not yet settled, so SendRose waits for Busy to end before
 * a test goes on.
 */
using System.Text.Json.Nodes;
using Zelk.Catalogues;
using Zelk.Connection;
using Zelk.Dev;
using Zelk.OnlineTable;

namespace Zelk.Tests.OnlineTable;

public sealed class SocialTests : TableWorld
{
    const string Gifts = "/api/games/*/gifts";

    static readonly Gift Rose = GiftCatalogue.Gifts[0];

    readonly TablePlayer me;
    readonly TablePlayer other;
    readonly List<JsonObject> announced = [];

    public SocialTests()
    {
        var players = GatheringGame(people: 2);
        (me, other) = (players[0], players[1]);
        other.Social.GiftArrived += announced.Add;
        World.Run(0.5);
    }

    string BotId => me.Game.Players.First(player => player.IsBot).Id;

    [Fact]
    public void Five_gifts_are_paid_for_and_announced_once_each_and_a_sixth_is_refused()
    {
        Assert.False(me.Social.SendGift(me.UserId, Rose.Id));
        Assert.Equal((false, SocialErrors.GiftNotFound), (me.Social.SendGift(other.UserId, "moon"), me.Social.Error));
        for (var gift = 0; gift < 5; gift++)
        {
            SendRose();
        }

        // SendRose has let each gift settle, so it is the limit of five and not a pending gift
        // that refuses this one.
        Assert.Equal((false, SocialErrors.GiftPendingOrLimit), (me.Social.SendGift(other.UserId, Rose.Id), me.Social.Error));
        World.Run(3);
        Assert.Equal([1, 2, 3, 4, 5], announced.Select(gift => gift.FindInteger("sequence")));
        // The refused gifts cost nothing: the balance falls by five roses only.
        Assert.Equal(World.Economy.StartingCoins - 5 * Rose.CoinCost, me.Table.ConfirmedTableBalance);
        Assert.Equal(World.Account(me.Player).Coins, me.Table.BootstrapData.FindObject("user").FindLong("coins"));
    }

    [Fact]
    public void A_gift_whose_reply_is_lost_is_confirmed_by_reading_and_paid_once()
    {
        // The request gets through and only its answer is lost, so sending again could pay twice.
        // The client reads the gifts instead, which is why a single POST is logged.
        me.Network.DropNextReply("POST", Gifts);

        SendRose();

        Assert.Equal(("", 1), (me.Social.Error, me.Social.GiftsSentTo(other.Game.ViewerSeat)));
        Assert.Single(me.Network.Sent("POST", Gifts));
    }

    [Fact]
    public void A_gift_that_never_arrives_stays_pending_but_does_not_stand_in_the_way_of_leaving()
    {
        me.Network.DropNextRequest("POST", Gifts);

        // Calls SendGift directly, because SendRose would wait for Busy to end and here it stays
        // set.
        me.Social.SendGift(other.UserId, Rose.Id);
        World.Run(5);

        Assert.Equal((SocialErrors.GiftConfirmationPending, Rose.Id), (me.Social.Error, me.Social.PendingGiftId));
        Assert.Equal((true, false), (me.Social.Busy, me.Social.BlocksLeaving));
        Assert.Single(me.Network.Sent("POST", Gifts));
    }

    [Fact]
    public void The_error_of_a_failed_gift_read_goes_with_the_next_good_one_but_that_of_a_write_stays()
    {
        me.Network.DropNextReply("GET", Gifts);
        me.WaitUntil(() => me.Social.Error != "").WaitUntil(() => me.Social.Error == "", seconds: 3);

        me.Network.Next("POST", Gifts, Refusal(409, "INSUFFICIENT_COINS"));
        SendRose();
        // Regular reads come every 15 seconds, so at least one falls in this time and must not
        // wipe out the refusal.
        World.Run(20);

        Assert.Equal("INSUFFICIENT_COINS", me.Social.Error);
    }

    [Fact]
    public void A_read_given_up_at_a_pause_is_dropped_even_when_its_reply_comes_after_the_next_one()
    {
        // The error takes 3 seconds to arrive, but the second pause comes after half a second. The
        // wait of 5 seconds lets the late reply come in, after the next read has been sent.
        me.Network.Next("GET", Gifts, Refusal(500, "INTERNAL") with { ReplyDelaySeconds = 3 });
        me.Network.ClearLog();

        me.Player.Pause().Resume().Wait(0.5);
        me.Player.Pause().Resume().Wait(5);

        Assert.Equal(2, me.Network.Sent("GET", Gifts).Count);
        Assert.Equal("", me.Social.Error);
    }

    [Fact]
    public void A_quiet_table_is_asked_about_only_every_fifteen_seconds()
    {
        me.Network.ClearLog();

        // At one read every 15 seconds, 32 seconds hold two of each kind.
        World.Run(32);

        Assert.Equal(2, me.Network.Sent("GET", "/api/games/*/gifts?snapshot=1&knownRevision=0*").Count);
        Assert.Equal(2, me.Network.Sent("GET", "/api/games/*/chat?snapshot=1&knownRevision=0*").Count);
        Assert.Equal(2, me.Network.Sent("GET", "/api/friends").Count);
    }

    [Fact]
    public void Chat_arrives_as_news_but_what_happened_during_a_pause_does_not()
    {
        var preset = QuickChatCatalogue.Presets[0];
        var emoji = QuickChatCatalogue.Emoji[0];
        List<string> accepted = [];
        List<(string? Last, bool Baseline)> seen = [];
        me.Social.PhraseAccepted += accepted.Add;
        other.Social.ChatObserved += (messages, baseline) => seen.Add((messages.LastOrDefault().FindText("content"), baseline));

        me.Social.SendChat(preset.Texts.In("ru"));
        World.Run(3);
        // The emoji and the rose are both settled while other is paused.
        other.Player.Pause();
        me.Social.SendEmoji(emoji);
        me.WaitUntil(() => !me.Social.Busy);
        SendRose();
        other.Player.Resume().Wait(3);

        Assert.Equal([preset.Id], accepted);
        // The first message is news. Around the pause come two empty baselines, and then the emoji
        // arrives as part of a baseline, so it does not count as news.
        Assert.Equal([(preset.Texts.In("ru"), false), (null, true), (null, true), (emoji, true)], seen);
        Assert.Single(other.Social.Gifts);
        // The rose is in the list of gifts but has raised no arrival.
        Assert.Empty(announced);
    }

    [Fact]
    public void People_can_be_befriended_and_bots_cannot()
    {
        me.Social.SendFriend(BotId);
        me.Social.SendFriend(other.UserId);
        other.WaitUntil(() => other.Social.Friends.FindObjects("incoming").Any(row => row.FindText("id") == me.UserId));
        other.Social.AcceptFriend(me.UserId);

        me.WaitUntil(() => me.Social.Friends.FindArray("friends") is [_]);
        // A request to the bot would have made this two.
        Assert.Single(me.Network.Sent("POST", "/api/friends"));
    }

    [Fact]
    public void A_person_already_asked_is_not_asked_again_nor_told_that_the_request_failed()
    {
        me.Social.SendFriend(other.UserId);
        me.WaitUntil(() => !me.Social.Busy);
        // Asked again as soon as the first request is settled, and once more when the outgoing
        // list shows it; neither may send anything.
        me.Social.SendFriend(other.UserId);
        me.WaitUntil(() => me.Social.Friends.FindObjects("outgoing").Any(row => row.FindText("id") == other.UserId));
        me.Social.SendFriend(other.UserId);
        World.Run(1);

        Assert.Single(me.Network.Sent("POST", "/api/friends"));
        Assert.Equal("", me.Social.Error);
    }

    [Fact]
    public void A_report_counts_only_when_the_server_confirms_it()
    {
        List<(bool Confirmed, string Error)> outcomes = [];
        // Reads Error inside the handler, so it must already be set when the event is raised.
        me.Social.ModerationFinished += (_, confirmed) => outcomes.Add((confirmed, me.Social.Error));
        me.Network.DropNextReply("POST", "/api/moderation");
        me.Network.EditNextReply("POST", "/api/moderation", reply => reply["reported"] = false);

        // Refused before anything is sent; otherwise these attempts would use up the replies
        // scripted above.
        Assert.All([BotId, me.UserId, "stranger"], id => Assert.False(me.Social.SendModeration("report", id)));
        foreach (var action in new[] { "report", "report", "block" })
        {
            Assert.True(me.Social.SendModeration(action, other.UserId));
            me.WaitUntil(() => !me.Social.Busy);
        }

        // The lost reply leaves the first report unconfirmed, the reply edited to say false makes
        // the second a failure, and the untouched reply confirms the block and leaves no error.
        Assert.Equal([(false, SocialErrors.ModerationUnconfirmed), (false, SocialErrors.ModerationFailed), (true, "")], outcomes);
    }

    void SendRose()
    {
        // True means only that the gift was accepted for sending; a refusal by the server shows
        // later in Error.
        Assert.True(me.Social.SendGift(other.UserId, Rose.Id));
        me.WaitUntil(() => !me.Social.Busy);
    }
}
