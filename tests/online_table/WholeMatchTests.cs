/*
 * Plays matches through the local server and compares what the clients showed with what was sent
 * and paid. A test starts its players, hangs a TableFilm on a table before the phases it wants to
 * see, lets simulated time run, and then reads the film, the network log or the accounts. Whatever
 * is to shape a match, such as fewer hands or a wrong device clock, is set before the search or
 * start that it must affect.
 */
using Zelk.Connection;
using Zelk.Dev;
using Zelk.OnlineTable;
using Zelk.Platform;
using static Zelk.OnlineTable.OnlineVisualPhase;

namespace Zelk.Tests.OnlineTable;

public sealed class WholeMatchTests : TableWorld
{
    [Fact]
    public void The_tutorial_shows_every_phase_in_order_and_every_trick_once_with_sound()
    {
        var player = NewPlayer().StartTutorial();
        // A film records nothing from before it was attached, so it has to be in place before
        // DrawingHakem, the first phase expected below.
        var film = new TableFilm(player);

        player.WaitForResult();

        var tricks = player.Game.TeamTricks.Sum();
        OnlineVisualPhase[] trick = [HoldingTrick, CollectingTrick, TrickClear];
        OnlineVisualPhase[] opening = [DrawingHakem, HakemChosen, FirstFive, ChoosingTrump, TrumpFold, RemainingDeal];
        // With two tricks the list would be the six opening phases, then HoldingTrick,
        // CollectingTrick and TrickClear twice over, then Complete. Playing is filtered out, so
        // the test says nothing of where it falls between them.
        Assert.Equal(
            [.. opening, .. Enumerable.Repeat(trick, tricks).SelectMany(phases => phases), Complete],
            film.Phases.Where(phase => phase != Playing));
        Assert.Equal(Enumerable.Repeat(true, tricks), film.Tricks.Select(shown => shown.Heard));
        // A call that got no reply counts as status 0 and fails the range too.
        Assert.All(player.Network.Log, sent => Assert.InRange(sent.Reply?.Status ?? 0, 200, 299));

        // Emptying the log limits the last assertion to calls made after the result; a path with
        // another ending, such as /actions, would fail it.
        player.Network.ClearLog();
        World.Run(5);
        player.Table.LeaveTable();
        Assert.Equal(1, player.Returns);
        Assert.All(player.Network.Log, sent => Assert.Matches("/(friends|gifts|chat)$", sent.Call.Uri.AbsolutePath));
    }

    [Fact]
    public void Four_clients_play_a_room_match_each_seeing_only_its_own_cards_and_the_winners_are_paid()
    {
        // The list is built at once, because a lazy query would make four new players each time it
        // was read.
        var players = Enumerable.Range(0, 4).Select(_ => NewPlayer()).ToList();
        var films = players.ConvertAll(player => new TableFilm(player.Search()));

        players.ForEach(player => player.WaitForResult());

        var room = World.Economy.Rooms[0];
        Assert.Equal([0, 1, 2, 3], players.Select(player => player.Game.ViewerSeat).Order());
        Assert.Equal(room.TargetHands, players[0].Game.TeamHands.Max());
        // The lists are compared element by element, so the clients must have held the same events
        // in the same order and with the same sound flag.
        Assert.All(films, film => Assert.Equal(films[0].Tricks, film.Tricks));
        Assert.All(players, player =>
        {
            var won = player.Game.WinnerTeam == player.Game.Viewer().Team;
            // Everyone pays the fee, and each of two winning partners gets half the prize. From
            // 1000 coins, with a fee of 100 and a prize of 400, a winner ends with 1100 and a
            // loser with 900.
            var coins = World.Economy.StartingCoins - room.EntryFee + (won ? room.WinnerPrize / 2 : 0);
            Assert.Equal(coins, World.Account(player.Player).Coins);
            Assert.All(player.Network.Sent("POST", Actions), sent => Assert.Equal(200, sent.Reply?.Status));
        });
        // A holder is sent the same card many times, so repeats of round, id and seat go first. If
        // the same round and id then remain for seats 0 and 2, they count as two here but as one
        // in DistinctBy, and the test fails.
        var held = players.SelectMany(CardsShownInHand).Distinct().ToList();
        Assert.Equal(held.Count, held.DistinctBy(card => (card.Round, card.Id)).Count());
    }

    [Fact]
    public void Two_players_on_slow_lines_that_keep_failing_still_see_the_same_tricks_and_result()
    {
        ShortenMatchesTo(hands: 2);
        var players = new List<TablePlayer> { NewPlayer().Search(), NewPlayer().Search() };
        var films = players.ConvertAll(player => new TableFilm(player));
        players.ForEach(player => player.WaitForGame());
        // The delays begin only when both players are in the game, so the search runs without
        // them.
        World.Network.Every("*", "*", new NetworkFault { RequestDelaySeconds = 0.1, ReplyDelaySeconds = 0.2 });
        // The fixed seed makes the outages repeatable. In each pass a player is offline with a
        // chance of one in six, drawn separately for each; the limit of 1800 passes ends a match
        // that never completes, which the next assertion then reports.
        var chance = new Random(1);

        for (var second = 0; second < 1800 && players.Exists(player => player.Presentation.Phase != Complete); second++)
        {
            players.ForEach(player => player.Network.Offline = chance.Next(6) == 0);
            World.Run(1);
        }

        Assert.All(players, player => Assert.Equal((Complete, false), (player.Presentation.Phase, player.Table.Busy)));
        Assert.Equal(players[0].Game.WinnerTeam, players[1].Game.WinnerTeam);
        Assert.Equal(films[0].Tricks.Select(shown => shown.EventAt), films[1].Tricks.Select(shown => shown.EventAt));
    }

    [Fact]
    public void Two_redeals_cost_three_tickets_and_a_third_is_not_asked_for()
    {
        var player = AtTutorial();
        var tickets = player.Table.Store.Current?.RedealCards;

        for (var attempt = 0; attempt < 3; attempt++)
        {
            player.Do(table => table.Redeal()).WaitForTurn();
        }

        Assert.Equal((2, tickets - 3), (player.Game.RedealsUsed, player.Table.Store.Current?.RedealCards));
        Assert.Equal(2, player.Network.Sent("POST", Actions).Count);
    }

    [Theory]
    [InlineData(5)]
    [InlineData(-5)]
    public void A_device_clock_that_is_minutes_off_does_not_shift_the_turn(int minutes)
    {
        var player = NewPlayer();
        player.Plays = false;
        player.Player.Host.Time.Error = TimeSpan.FromMinutes(minutes);

        player.StartTutorial().WaitForTurn();

        var serverNow = World.Clock.GetUtcNow().ToUnixTimeMilliseconds();
        // Five minutes are 300,000 ms, so a device clock used without correction would miss this
        // tolerance of 100 ms by far.
        Assert.InRange(player.Table.ServerNowMs - serverNow, -100, 100);
        Assert.InRange(player.Presentation.DecisionDeadlineAtMs - serverNow, 14_800, 15_100);
        Assert.Equal(TableStatus.ActionConfirmed, player.Move().Settle().Table.Status);
    }

    [Fact]
    public void Tricks_missed_during_a_pause_are_replayed_without_sound_and_after_a_kill_not_at_all()
    {
        var players = GatheringGame(people: 2);
        var (player, other) = (players[0], players[1]);
        var film = new TableFilm(player);
        player.WaitUntil(() => player.Presentation.Phase == Playing);

        player.Player.Pause();
        other.WaitUntil(() => other.Game.TeamTricks.Sum() == 2, seconds: 55);
        // This is still the last entry after the other player has seen two tricks, so the paused
        // client has sent nothing since.
        Assert.Equal("""{"connected":false,"intentional":false}""", player.Network.Log[^1].Json?.ToJsonString());
        player.Player.Resume();
        player.WaitUntil(() => film.Tricks.Count == 3, seconds: 60);
        // The two missed tricks come first, as silent replays; the third is shown live and is
        // heard.
        Assert.Equal([false, false, true], film.Tricks.Select(shown => shown.Heard));

        // The new film must be attached before Open, or a replay on entering the game would go
        // unnoticed.
        var afterKill = new TableFilm(player.Restart());
        player.Open().WaitForGame();
        Assert.Equal((Playing, false), (player.Presentation.Phase, player.Presentation.AudioEligible));
        Assert.Empty(afterKill.Tricks);
    }

    [Fact]
    public void The_video_bonus_is_asked_for_until_one_agrees_with_the_result()
    {
        ShortenMatchesTo(hands: 1);
        var player = NewPlayer();
        player.Network.Next("GET", "/api/rewarded-ads", Refusal(503, "NOT_READY"));
        player.Search().WaitForResult();
        var won = player.Game.WinnerTeam == player.Game.Viewer().Team;
        // The edits wait for the result because the false claim depends on who won. One refusal,
        // one bonus that contradicts the result and one that agrees make the three requests
        // counted below; the further running time shows that the asking then stops.
        foreach (var claimsWin in new[] { !won, won })
        {
            var bonus = $$"""{"status":"consumed","won":{{(claimsWin ? 1 : 0)}},"coins":40,"xp":0,"baseCoins":0,"baseXp":0}""";
            player.Network.EditNextReply("GET", "/api/rewarded-ads", reply => reply["bonus"] = LabJson.Parse(bonus));
        }

        World.Run(20);

        Assert.Equal(new NativeMatchBonus(TotalCoins: 40, TotalXp: 0, won), player.Table.MatchBonus);
        Assert.Equal(3, player.Network.Sent("GET", "/api/rewarded-ads").Count);
    }

    /// <summary>Every card that the server ever sent this player without its having been played.</summary>
    static IEnumerable<(int Round, string Id, int Seat)> CardsShownInHand(TablePlayer player) =>
        from sent in player.Network.Sent("*", Games)
        let game = SnapshotData.Map(LabJson.TryParse(sent.Reply?.Text))?.Game
        where game is not null
        from card in game.Hand
        select (game.Round, card.Id, game.ViewerSeat);

    /// <summary>
    /// Leaves the server with a single room, which keeps the first room's other terms and changes
    /// only TargetHands. Both callers do this before their players search.
    /// </summary>
    void ShortenMatchesTo(int hands)
    {
        var room = World.Economy.Rooms[0] with { TargetHands = hands };
        World.Server.Reconfigure(options => options with { Economy = options.Economy with { Rooms = [room] } });
    }
}
