/*
 * Plays matches through MatchTable and checks the rules, the hiding of cards, the clock and the
 * payouts. Most tests register players on a shared-field rig, bring a match into being and compare
 * views, refusals and account balances. The two static checks at the end work on snapshots: one
 * compares the players' views of the same moment, the other two successive views of one player.
 * Exact times can be asserted because they are compared with the rig's own clock.
 */
using System.Text.Json.Nodes;
using Zelk.LocalServer;

namespace Zelk.Tests.LocalServer;

public sealed class MatchTests : IDisposable
{
    static readonly Economy Economy = new();

    readonly ServerRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void Four_players_play_a_whole_match_seeing_only_their_own_cards_and_the_winners_share_the_prize()
    {
        var table = MatchTable.Quick(rig.Register(), rig.Register(), rig.Register(), rig.Register()).Entered();
        JsonNode? previous = null;

        var end = table.PlayOut(views =>
        {
            AssertCardsAreHidden(views);
            AssertHandsEndInTwoVersions(previous, views[0]);
            previous = views[0];
        });

        // PlayOut does not show its last view to the watcher, so the end of the final hand is
        // checked here.
        AssertHandsEndInTwoVersions(previous, end);
        Assert.Equal(3, end.Number($"game.teamHands.{end.Number("game.winnerTeam")}"));
        foreach (var player in table.Players)
        {
            // Partners sit opposite: seats 0 and 2 are team 0, seats 1 and 3 are team 1.
            var won = table.View(player).Number("game.viewerSeat") % 2 == end.Number("game.winnerTeam");
            var account = player.Account;
            // From 2000 coins each pays 100 to enter. The 400 collected are split between two
            // winners: 1900 + 200 = 2100.
            Assert.Equal(won ? (2100, 25, 100) : (1900, 0, 0), (account.Coins, account.Experience, account.Trophies));
            var ledger = rig.Server.Transact(backend => backend.Wallet.Entries(player.Id));
            // The entries add up to the balance from zero, so the starting coins must be an entry
            // too.
            Assert.Equal(account.Coins, ledger.Sum(entry => entry.Amounts.Coins));
            Assert.Null(player.Bootstrap.Find("activeGame"));
            Assert.Equal("completed", table.Connect(player).Text("game.phase"));
        }
    }

    [Fact]
    public void The_tutorial_waits_for_its_player_and_only_finishing_it_leads_to_the_profile_prompt()
    {
        var player = rig.Register();
        var abandoned = MatchTable.Tutorial(player);
        // Time alone does not start a tutorial; its player has not connected yet.
        rig.Pass(8);
        Assert.Equal("waiting", abandoned.View(player).Text("game.launch.status"));
        abandoned.Entered().Leave(player);
        Assert.True(player.Bootstrap.Flag("nativeOnboarding.firstGamePending"));

        var table = MatchTable.Tutorial(player);
        var start = table.Connect(player);
        Assert.Equal(rig.Clock.GetUtcNow().AddMilliseconds(4500), start.Time("game.turnStartedAt"));
        // Five cards are all that is dealt before trump is chosen.
        Assert.Equal((0, 0, 5), (start.Number("game.viewerSeat"), start.Number("game.hakemSeat"), start.Items("game.hand").Count));
        table.PlayOut();

        var bootstrap = player.Bootstrap;
        Assert.False(bootstrap.Flag("nativeOnboarding.firstGamePending"));
        Assert.True(bootstrap.Flag("nativeOnboarding.promptPending"));
        Assert.Equal((Economy.StartingCoins, 0), (bootstrap.Number("user.coins"), bootstrap.Number("user.experience")));
    }

    [Fact]
    public void Two_redeals_cost_three_tickets_and_a_third_is_refused()
    {
        var player = rig.Register();
        var table = MatchTable.Tutorial(player).Entered();
        var hands = new HashSet<string> { table.View(player).At("game.hand").ToJsonString() };

        // The tickets left after each redeal: from 5, the first costs one and the second two.
        foreach (var ticketsLeft in new[] { 4, 2 })
        {
            // Each redeal puts the start of the turn 2.5 seconds off, so the next one has to wait
            // for it.
            table.WaitForTurn();
            var redealt = table.Act(player, new { type = "redeal" }).Ok();
            Assert.Equal(ticketsLeft, redealt.Number("redealCards"));
            Assert.Equal(rig.Clock.GetUtcNow().AddMilliseconds(2500), redealt.Time("game.turnStartedAt"));
            // Add gives false for a hand already seen, so each redeal must deal different cards.
            Assert.True(hands.Add(redealt.At("game.hand").ToJsonString()));
        }

        table.WaitForTurn();
        table.Act(player, new { type = "redeal" }).Refused(400, "REDEAL_LIMIT_REACHED");
        Assert.Equal(2, player.Account.Tickets);
    }

    [Fact]
    public void Moves_that_break_the_rules_are_refused_and_change_nothing()
    {
        var table = MatchTable.Quick(rig.Register(), rig.Register(), rig.Register(), rig.Register()).Entered();
        // The first step chooses trump and the second leads a card, which leaves the next player a
        // suit to follow.
        table.Step();
        table.Step();
        table.WaitForTurn();
        var mover = table.Players.Single(player => MatchTable.IsOnTurn(table.View(player)));
        var other = table.Players.First(player => player != mover);
        var view = table.View(mover);
        var legal = new { type = "play_card", cardId = MatchTable.LegalCard(view) };
        // The test needs a mover who holds both the led suit and another: without the first this
        // card would be legal, without the second First would throw.
        var offSuit = view.Items("game.hand").First(card => card.Text("suit") != view.Text("game.trick.0.card.suit")).Text("id");

        table.Act(mover, legal with { cardId = offSuit }).Refused(400, "ILLEGAL_CARD");
        table.Act(mover, legal with { cardId = MatchTable.LegalCard(table.View(other)) }).Refused(400, "ILLEGAL_CARD");
        table.Act(mover, legal with { cardId = "hearts-1" }).Refused(400, "INVALID_CARD");
        table.Act(mover, new { type = "redeal" }).Refused(400, "TRUMP_ALREADY_CHOSEN");
        table.Act(mover, new { type = "choose_trump", suit = "clubs" }).Refused(400, "TRUMP_ALREADY_CHOSEN");
        table.Act(other, legal).Refused(400, "NOT_YOUR_TURN");
        // Version 1 is long past after the moves above, while Act would have sent the current one.
        mover.Post($"{table.Path}/actions", new { action = legal, expectedVersion = 1 }).Refused(409, "VERSION_CONFLICT");
        rig.Register().Get(table.Path).Refused(404, "GAME_NOT_FOUND");
        mover.Post($"{table.Path}/connection", new { connected = false }).Ok();
        table.Act(mover, legal).Refused(409, "RECONNECT_REQUIRED");

        // Only the game part is compared, not the version beside it. Equal text shows that none of
        // the refused moves, nor the disconnection, touched the game.
        Assert.Equal(view.At("game").ToJsonString(), table.Connect(mover).At("game").ToJsonString());
        // The far-off time sent by the client must not delay the next turn, which starts 230
        // milliseconds on.
        var stalling = table.Act(mover, new { legal.type, legal.cardId, presentationEndsAt = "2999-01-01T00:00:00.0000000Z" }).Ok();
        Assert.Equal(rig.Clock.GetUtcNow().AddMilliseconds(230), stalling.Time("game.turnStartedAt"));
    }

    [Fact]
    public void A_match_goes_on_without_its_player_and_across_a_restart_until_the_seat_is_forfeited()
    {
        using var durable = new ServerRig(durable: true);
        // Trophies are given first so that the loss of 10 shows: 25 becomes 15.
        var player = durable.Register().Given(new Amounts(Trophies: 25));
        var table = MatchTable.Quick(player).Entered();

        durable.Restart();
        durable.Pass(59);
        Assert.True(player.Bootstrap.Time("activeGame.reconnectDeadline") > durable.Clock.GetUtcNow());
        // Connecting at 59 seconds is still in time and starts the wait anew, so it takes the next
        // 60 to lose the seat. The recent tricks show that play went on meanwhile.
        Assert.NotEmpty(table.Connect(player).Items("game.recentTricks"));
        durable.Pass(60);

        var end = table.View(player);
        Assert.True(end.Flag($"game.players.{end.Number("game.viewerSeat")}.forfeited"));
        Assert.Null(player.Bootstrap.Find("activeGame"));
        Assert.Equal((1900, 15), (player.Account.Coins, player.Account.Trophies));
    }

    [Fact]
    public void A_bot_plays_on_for_one_who_leaves_and_for_one_who_never_enters_who_alone_is_refunded()
    {
        var (stayer, leaver, absent) = (rig.Register(), rig.Register(), rig.Register());
        // The third player is left out of the table, so Entered never connects them.
        var table = new MatchTable(MatchTable.Quick(stayer, leaver, absent).Id, stayer, leaver).Entered();
        Assert.Equal(2, table.View(stayer).Items("game.launch.enteredSeats").Count);

        rig.Pass(20);
        table.Leave(leaver);
        // Leaving a second time must succeed just like the first.
        table.Leave(leaver);
        table.Act(leaver, new { type = "redeal" }).Refused(403, "PLAYER_FORFEITED");
        // Listing only the one who stays makes Step wait for the leaver's seat as it does for a
        // bot's.
        var end = new MatchTable(table.Id, stayer).PlayOut();

        var won = end.Number("game.viewerSeat") % 2 == end.Number("game.winnerTeam");
        // The absent player gets the 100 back and the leaver does not. The stayer, if on the
        // winning side, takes the whole 400: 1900 + 400 = 2300.
        Assert.Equal((won ? 2300 : 1900, 1900, 2000), (stayer.Account.Coins, leaver.Account.Coins, absent.Account.Coins));
    }

    [Fact]
    public void The_same_seed_plays_the_same_match()
    {
        using var twin = new ServerRig();
        static string Played(ServerRig rig) => MatchTable.Tutorial(rig.Register()).Entered().PlayOut().ToJsonString();

        // The whole final view is compared as text, so everything in it must repeat, not just the
        // cards played.
        Assert.Equal(Played(rig), Played(twin));
    }

    static void AssertCardsAreHidden(List<JsonNode> views)
    {
        foreach (var view in views)
        {
            var seat = view.Number("game.viewerSeat");
            // Until trump is chosen, only the hakem sees any cards; the others must get an empty
            // hand.
            var mayLook = view.Find("game.trump") is not null || seat == view.Number("game.hakemSeat");
            Assert.Equal(mayLook ? view.Number($"game.players.{seat}.cardCount") : 0, view.Items("game.hand").Count);

            var thisHand = view.DeepClone();
            // The finished hand may show cards that are now in someone's hand again, so it is
            // taken out, from a copy because the view is used further.
            thisHand.At("game").AsObject().Remove("previousHand");
            var text = thisHand.ToJsonString();
            var hidden = views.Where(other => other != view).SelectMany(other => other.Items("game.hand"));
            // The quotes make the whole id match, so that hearts-1 would not be found inside
            // hearts-10.
            Assert.All(hidden, card => Assert.DoesNotContain($"\"{card.Text("id")}\"", text, StringComparison.Ordinal));
        }
    }

    static void AssertHandsEndInTwoVersions(JsonNode? before, JsonNode after)
    {
        if (before is null || JsonNode.DeepEquals(before.At("game.teamHands"), after.At("game.teamHands")))
        {
            return;
        }

        // The view before the score changed must already show the seventh trick, so that players
        // get to see it before the next deal.
        var winners = before.Items("game.teamTricks").FindIndex(count => count.GetValue<int>() == 7);
        Assert.Equal(before.Number($"game.teamHands.{winners}") + 1, after.Number($"game.teamHands.{winners}"));
        if (after.Text("game.phase") != "completed")
        {
            var hakem = before.Number("game.hakemSeat");
            // The hakem stays if their team won; otherwise the role moves to the seat before.
            // Hakem 2 losing gives (2 + 3) % 4 = 1, and hakem 0 gives 3.
            Assert.Equal(hakem % 2 == winners ? hakem : (hakem + 3) % 4, after.Number("game.hakemSeat"));
            Assert.True(JsonNode.DeepEquals(before.At("game.recentTricks"), after.At("game.previousHand.tricks")));
            Assert.Empty(after.Items("game.lastTrick"));
        }
    }
}
