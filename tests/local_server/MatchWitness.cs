using System.Text.Json.Nodes;
using Zelk.OnlineTable;
using Zelk.TableCore.Rules;
using Zelk.Tests.TableCore;

namespace Zelk.Tests.LocalServer;

/// <summary>
/// Watches a match through what its players are shown and, at its end, judges it: every hand by the referee, and the match by
/// its rules of won hands, callers and redeal tickets. It needs to see every seat but one to judge a hand.
/// </summary>
sealed class MatchWitness
{
    readonly Dictionary<int, Round> rounds = [];
    readonly List<string> faults = [];

    sealed class Round
    {
        public int Hakem = -1;
        public bool HakemChanged;
        public int[] TeamHands = [];
        public int[]? FinalTricks;
        public string? ChosenTrump;
        public string? Trump;
        public readonly Dictionary<int, List<string>> FirstFive = [];
        public readonly Dictionary<int, int> TicketsBefore = [];
        public readonly Dictionary<int, HashSet<string>> SeenHand = [];
        public readonly Dictionary<string, JsonNode> Tricks = [];
    }

    /// <summary>The hands that were judged, for a check that the witness saw enough.</summary>
    public int Judged { get; private set; }

    /// <summary>The caller named this suit in this hand.</summary>
    public void Named(int round, string suit) => rounds[round].ChosenTrump = suit;

    /// <summary>A refusal or another fault the players met on their way.</summary>
    public void Fault(string fault) => faults.Add(fault);

    /// <summary>Takes what one seat was shown.</summary>
    public void Observe(JsonNode view)
    {
        var game = view.At("game");
        var number = game.Number("round");
        var seat = game.Number("viewerSeat");
        if (!rounds.TryGetValue(number, out var round))
        {
            rounds[number] = round = new Round
            {
                Hakem = game.Number("hakemSeat"),
                HakemChanged = game.Flag("hakemChangedThisRound"),
                TeamHands = [.. game.Items("teamHands").Select(count => count.GetValue<int>())],
            };
        }

        if (game.Number("hakemSeat") != round.Hakem)
        {
            faults.Add($"hand {number}: the caller moved from seat {round.Hakem} to seat {game.Number("hakemSeat")} within the hand");
        }

        var phase = game.Text("phase");
        var used = game.Number("redealsUsed");
        if (phase == "choosing_trump" && seat == round.Hakem && !round.FirstFive.ContainsKey(used))
        {
            round.FirstFive[used] = [.. game.Items("hand").Select(card => card.Text("id"))];
            round.TicketsBefore[used] = view.Number("redealCards");
            if (round.FirstFive[used].Count != 5)
            {
                faults.Add($"hand {number}: the caller saw {round.FirstFive[used].Count} cards before naming trump");
            }
        }

        if (phase == "playing" && !round.SeenHand.ContainsKey(seat))
        {
            // What the seat holds now and what it has played so far make up what it was dealt; the plays are known by the end.
            round.SeenHand[seat] = [.. game.Items("hand").Select(card => card.Text("id")), .. game.Items("playedCards").Select(card => card.Text("id"))];
            round.Trump ??= game.Text("trump");
        }

        if (phase == "playing" && game.Items("teamTricks").Any(count => count.GetValue<int>() >= 7))
        {
            round.FinalTricks = [.. game.Items("teamTricks").Select(count => count.GetValue<int>())];
        }

        foreach (var trick in game.Find("recentTricks")?.AsArray().OfType<JsonNode>() ?? [])
        {
            round.Tricks[trick.Text("eventAt")] = trick.DeepClone();
        }

        if (game.Find("previousHand") is { } previous && rounds.TryGetValue(previous.Number("round"), out var before))
        {
            foreach (var trick in previous.Items("tricks"))
            {
                before.Tricks[trick.Text("eventAt")] = trick.DeepClone();
            }
        }
    }

    /// <summary>Every rule the match broke, judged from its last snapshot.</summary>
    public List<string> Judge(JsonNode end)
    {
        var verdict = new List<string>(faults);
        Judged = 0;
        var target = end.Number("game.targetHands");
        var numbers = rounds.Keys.Order().ToList();
        if (!numbers.SequenceEqual(Enumerable.Range(1, numbers.Count)))
        {
            verdict.Add($"the hands were numbered {string.Join(", ", numbers)}");
        }

        var finalHands = end.Items("game.teamHands").Select(count => count.GetValue<int>()).ToArray();
        for (var index = 0; index < numbers.Count; index++)
        {
            var number = numbers[index];
            var round = rounds[number];
            var where = $"hand {number}";
            var winner = JudgeHand(number, round, verdict);
            var after = index + 1 < numbers.Count ? rounds[numbers[index + 1]].TeamHands : finalHands;
            if (winner is { } team && !after.SequenceEqual(round.TeamHands.Select((count, side) => side == team ? count + 1 : count)))
            {
                verdict.Add($"{where} was won by partnership {team}, but the hands went from {string.Join(":", round.TeamHands)} to {string.Join(":", after)}");
            }

            // The caller keeps the call while its partnership wins hands, and otherwise hands it to the next seat in play order.
            if (winner is { } side && index + 1 < numbers.Count && rounds[numbers[index + 1]].Hakem is var next
                && next != (round.Hakem % 2 == side ? round.Hakem : (round.Hakem + 3) % 4))
            {
                verdict.Add($"{where} was won by partnership {side} with seat {round.Hakem} calling, and seat {next} called the next");
            }

            if (round.TeamHands.Max() >= target)
            {
                verdict.Add($"{where} was dealt after a partnership had reached the target of {target}");
            }

            if (index > 0 && round.HakemChanged != (round.Hakem != rounds[numbers[index - 1]].Hakem))
            {
                verdict.Add($"{where} says the caller {(round.HakemChanged ? "changed" : "stayed")}, but it went from seat {rounds[numbers[index - 1]].Hakem} to {round.Hakem}");
            }

            foreach (var (used, tickets) in round.TicketsBefore)
            {
                if (round.TicketsBefore.TryGetValue(used + 1, out var later) && later != tickets - (used + 1))
                {
                    verdict.Add($"{where}: redeal {used + 1} cost {tickets - later} tickets");
                }

                if (round.FirstFive.TryGetValue(used + 1, out var again) && again.Order().SequenceEqual(round.FirstFive[used].Order()))
                {
                    verdict.Add($"{where}: redeal {used + 1} showed the caller the same five cards");
                }
            }
        }

        var champion = Array.FindIndex(finalHands, count => count >= target);
        if (champion < 0 || finalHands.Count(count => count >= target) != 1 || finalHands.Max() != target)
        {
            verdict.Add($"the match ended at {string.Join(":", finalHands)} hands with a target of {target}");
        }
        else if (end.Find("game.winnerTeam")?.GetValue<int>() != champion)
        {
            verdict.Add($"the match names partnership {end.Find("game.winnerTeam")} as its winner, where partnership {champion} reached {target}");
        }

        return verdict;
    }

    /// <summary>Judges one hand and gives the partnership that won it, when it was played to its end.</summary>
    int? JudgeHand(int number, Round round, List<string> verdict)
    {
        var where = $"hand {number}";
        var tricks = round.Tricks.Values.OrderBy(trick => trick.Time("eventAt")).ToList();
        var plays = tricks.SelectMany(trick => trick.Items("plays")).ToList();
        var dealt = new List<string>?[4];
        foreach (var (seat, seen) in round.SeenHand)
        {
            // The seat's hand when it was first seen, less the cards that others had played by then.
            dealt[seat] = [.. seen.Where(id => plays.Any(play => play.Text("card.id") == id && play.Number("seat") == seat) || !plays.Any(play => play.Text("card.id") == id))];
        }

        var missing = Enumerable.Range(0, 4).Where(seat => dealt[seat] is null).ToList();
        if (round.Trump is not { } named || missing.Count > 1)
        {
            return null;
        }

        if (missing.Count == 1)
        {
            // Four hands make one deck, so the hand of a seat nobody watched is what the other three were not dealt.
            dealt[missing[0]] = [.. Enumerable.Range(0, 52).Select(ServerCard.ToServerId).Except(dealt.OfType<List<string>>().SelectMany(cards => cards))];
        }

        if (round.ChosenTrump is { } chosen && chosen != named && round.FirstFive.Count > 0)
        {
            verdict.Add($"{where}: the caller named {chosen} and the trump became {named}");
        }

        var finalDeal = round.FirstFive.Keys.DefaultIfEmpty(-1).Max();
        if (finalDeal >= 0 && round.FirstFive[finalDeal].Except(dealt[round.Hakem]!).Any())
        {
            verdict.Add($"{where}: the caller's first five are not among the cards it played with");
        }

        var trump = ServerCard.ToSuit(named);
        foreach (var trick in tricks)
        {
            var cut = trick.Items("plays").Select(play => ServerCard.ToCard(play.Text("card.id")).Suit).ToList() is var suits
                && suits[0] != trump && suits.Skip(1).Contains(trump);
            if (trick.Flag("cut") != cut)
            {
                verdict.Add($"{where}: the trick of {trick.Text("eventAt")} is marked {(cut ? "uncut" : "cut")}");
            }
        }

        var hand = new PlayedHand(
            round.Hakem,
            [.. dealt.Select(cards => (IReadOnlyList<Card>)[.. cards!.Select(ServerCard.ToCard)])],
            trump,
            [.. tricks.Select(trick => new PlayedTrick(
                [.. trick.Items("plays").Select(play => (play.Number("seat"), ServerCard.ToCard(play.Text("card.id"))))],
                trick.Number("winnerSeat")))],
            round.FinalTricks ?? []);
        var found = HandReferee.Faults(hand, handEndsAtSeven: true);
        Judged++;
        if (round.FinalTricks is null)
        {
            found.RemoveAll(fault => fault.StartsWith("the hand counts", StringComparison.Ordinal));
        }

        verdict.AddRange(found.Select(fault => $"{where}: {fault}"));
        var won = new int[2];
        hand.Tricks.ToList().ForEach(trick => won[trick.Winner % 2]++);
        return won.Max() >= 7 ? Array.IndexOf(won, won.Max()) : null;
    }
}
