/*
 * Checks the offer that stands between tapping a room and starting the search: play as usual, or
 * watch a video for a bonus. AtOffer brings a signed-in player to the settled offer of the first
 * room, and each test then chooses, backs out or leaves the page. The results are read from the
 * requests sent, where adGrantId carries the video's grant, and from the server's ledger. Each
 * case runs in its own world.
 */
using Zelk.App.State;
using Zelk.Connection;
using Zelk.Dev;
using Zelk.Features.Rewards;
using Zelk.LocalServer;
using Zelk.Platform;
using Zelk.Tests.Screens;

namespace Zelk.Tests.Journeys;

public sealed class MatchOfferJourneys : IDisposable
{
    const string Matchmaking = "/api/matchmaking";

    readonly World world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_double_click_on_a_room_opens_the_offer_and_makes_no_choice_on_it()
    {
        // The last room's card lies under the offer's button to play without a video.
        var player = world.SignedInPlayer().Tap("play").WaitOn(NativeAppRoute.Rooms).DoubleClick("room-2").Wait(1);

        Assert.True(player.Sees("MatchNormal"));
        Assert.Empty(player.Network.Sent("POST", Matchmaking));
    }

    [Fact]
    public void A_video_adds_its_bonus_to_one_match_and_the_next_is_played_without()
    {
        var player = AtOffer().WatchVideo("MatchVideo").WaitOn(NativeAppRoute.Table).PlayToTheEnd();
        // The bonus can arrive after the last hand, so the test waits for it before leaving the
        // table.
        player.WaitUntil(() => player.Table.MatchBonus is not null).LeaveTable().WaitOn(NativeAppRoute.Home);
        Assert.Equal(world.Account(player).Coins, player.State.Coins);

        // The title asks for a video again, which shows that the first match used up the grant.
        player.Tap("play").Tap("room-0").WaitUntilSettled().AssertReads("VideoTitle", "Watch video");
        player.Tap("MatchNormal").WaitOn(NativeAppRoute.Table).LetBotFinishGame().WaitOn(NativeAppRoute.Home);

        // The ledger is read on the server, where two fees and a single bonus prove that the
        // second match got none.
        var ledger = world.Server.Transact(backend => backend.Wallet.Entries(player.UserId));
        Assert.Equal(2, ledger.Count(entry => entry.Reason == "match-fee"));
        Assert.True(Assert.Single(ledger, entry => entry.Reason == "match-video-bonus").Amounts.Coins > 0);
    }

    [Fact]
    public void Nothing_is_asked_of_the_server_until_the_player_has_chosen()
    {
        // Backs out of the first room's offer, opens the second's and closes the video early.
        // Neither step may create a ticket.
        var player = AtOffer().Press(Key.Back).Tap("room-1").WaitUntilSettled().StartVideo("MatchVideo").CloseVideo();
        Assert.Empty(player.Network.Sent("POST", Matchmaking));

        player.Tap("MatchNormal").WaitOn(NativeAppRoute.Matching).WaitUntilSettled();

        var request = Assert.Single(player.Network.Sent("POST", Matchmaking)).Json;
        // Room 1 and no grant: neither the abandoned offer for room 0 nor the unfinished video
        // leaves a trace in the request.
        Assert.Equal((1, null), (request.FindInteger("room"), request.FindText("adGrantId")));
    }

    [Fact]
    public void The_grant_of_a_cancelled_search_is_offered_again_without_a_video()
    {
        var player = AtOffer().WatchVideo("MatchVideo").Press(Key.Back).WaitOn(NativeAppRoute.Rooms);

        player.Tap("room-0").WaitUntilSettled().AssertReads("VideoTitle", "Play with bonus");
        player.Tap("MatchVideo").WaitOn(NativeAppRoute.Matching).WaitUntilSettled();

        var grants = player.Network.Sent("POST", Matchmaking).Select(sent => sent.Json.FindText("adGrantId"));
        // Both searches must send the same grant, so cancelling the first neither spent it nor led
        // to a new one.
        Assert.Equal([player.Video.Grant(VideoPurposes.Match), player.Video.Grant(VideoPurposes.Match)], grants);
    }

    [Fact]
    public void The_offer_goes_when_its_page_does()
    {
        var player = AtOffer();

        // Changes the route directly, without closing the offer first, so the offer has to notice
        // that its page has gone.
        player.State.Open(NativeAppRoute.Home);

        Assert.False(player.Wait(0.1).Sees("MatchOffer"));
        player.StartSearch().WaitOn(NativeAppRoute.Matching);
    }

    [Fact]
    public void A_competitive_table_is_created_with_the_grant()
    {
        // The day of VIP is given before the private tables are opened, as the competitive table
        // is created from there.
        var player = world.SignedInPlayer(extra: new Amounts(VipDays: 1)).OpenPrivateTables();

        player.Tap("Tabs/Create").Fill("Title/Input", "Friday").Tap("Submit").WaitUntilSettled().WatchVideo("MatchVideo");

        var request = Assert.Single(player.Network.Sent("POST", "/api/private-tables")).Json;
        Assert.Equal(("Friday", player.Video.Grant(VideoPurposes.Match)), (request.FindText("title"), request.FindText("adGrantId")));
        Assert.NotNull(player.Table.TableCode);
    }

    Player AtOffer() => world.SignedInPlayer().Tap("play").Tap("room-0").WaitUntilSettled();
}
