/*
 * Checks the way of a server reply into the table: mapping its JSON, rejecting a broken snapshot,
 * converting ids, seats and times, and merging the result into OnlineTableStore. The store tests
 * begin a session first, since Apply needs its generation, and then feed in versions to see what
 * is replaced, kept or refused. Two tests follow SnapshotData.Read, which prepares a merged
 * snapshot or a finished hand along with the mapped one, and check when such work is made and what
 * it belongs to. MapWith changes one member of a valid snapshot for the two theories on validity.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Zelk.Connection;
using Zelk.OnlineTable;
using Zelk.TableCore.Rules;

namespace Zelk.Tests.OnlineTable;

public sealed class SnapshotTests
{
    /// <summary>
    /// Several cases are wrong only against the snapshot that MapWith starts from. After two tricks
    /// the viewer holds 11 cards, so a count of 13 fails; the hand begins with spades-4 and already
    /// contains hearts-A; the turn starts at 3000 + 1590 = 4590, one millisecond after the deadline
    /// given; and 3000 is already the time of the second trick when the first is given it.
    /// </summary>
    [Theory]
    [InlineData("version", "0")]
    [InlineData("version", "\"one\"")]
    [InlineData("game", null)]
    [InlineData("winnerPrize", "-1")]
    [InlineData("reconnectDeadline", "\"soon\"")]
    [InlineData("socialRevisions", """{"chat":-1}""")]
    [InlineData("game.id", "null")]
    [InlineData("game.phase", "\"Playing\"")]
    [InlineData("game.redealsUsed", "3")]
    [InlineData("game.viewerSeat", "4")]
    [InlineData("game.winnerTeam", "2")]
    [InlineData("game.teamTricks", "[1]")]
    [InlineData("game.players", null)]
    [InlineData("game.players.2", "null")]
    [InlineData("game.players.2.seat", "1")]
    [InlineData("game.players.2.id", "\"user-0\"")]
    [InlineData("game.players.1.cardCount", "13")]
    [InlineData("game.hand.0.rank", "\"9\"")]
    [InlineData("game.hand.0.rank", null)]
    [InlineData("game.hand.0.suit", "null")]
    [InlineData("game.hand.0", """{"id":"hearts-A","suit":"hearts","rank":"A"}""")]
    [InlineData("game.trick", null)]
    [InlineData("game.trick", """[{"seat":0}]""")]
    [InlineData("game.lastTrick", "null")]
    [InlineData("game.lastTrick.1.seat", "1")]
    [InlineData("game.trump", null)]
    [InlineData("game.trump", "\"stars\"")]
    [InlineData("game.turnStartedAt", "\"1970-01-01 00:00:01Z\"")]
    [InlineData("game.turnDeadlineAt", "\"1970-01-01T00:00:04.589Z\"")]
    [InlineData("game.lastPlayCardId", "\"Hearts-2\"")]
    [InlineData("game.recentTricks.0.plays", "[]")]
    [InlineData("game.recentTricks.0.eventAt", "\"1970-01-01T00:00:03.0000000Z\"")]
    [InlineData("game.previousHand", """{"round":1}""")]
    [InlineData("game.launch", """{"status":"waiting","policy":"fill_bots","deadlineAt":"2026-01-01T00:00:00Z","requiredSeats":[0]}""")]
    public void One_broken_member_rejects_the_whole_snapshot_without_throwing(string path, string? json) =>
        Assert.False(SnapshotData.IsValid(MapWith(path, json)));

    /// <summary>
    /// These cases also show that the starting snapshot is valid, so the rejections above come from
    /// the one changed member. The deadline here has no zone mark and names the same 4.59 s as the
    /// turn start, which is still allowed.
    /// </summary>
    [Theory]
    [InlineData("game.recentTricks", null)]
    [InlineData("game.recentTricks", "null")]
    [InlineData("game.lastTrick", "[]")]
    [InlineData("game.room", "99")]
    [InlineData("game.players.0.name", null)]
    [InlineData("game.somethingNew", "{}")]
    [InlineData("game.turnDeadlineAt", "\"1970-01-01T00:00:04.59\"")]
    public void Optional_and_unknown_members_are_tolerated(string path, string? json) =>
        Assert.True(SnapshotData.IsValid(MapWith(path, json)));

    [Fact]
    public void Only_the_hakem_is_shown_cards_before_trump_is_named()
    {
        // The viewer is not hakem here, so an empty hand beside counts of five is the valid form.
        // A viewer who is hakem must have the cards.
        var waiting = Sample.Choosing(hakem: 2);

        Assert.True(SnapshotData.IsValid(waiting.Version(1)));
        Assert.False(SnapshotData.IsValid((waiting with { Hand = Sample.FullHand[..5] }).Version(1)));
        Assert.False(SnapshotData.IsValid((Sample.Choosing() with { Hand = [] }).Version(1)));
    }

    [Fact]
    public void Cards_seats_and_times_convert_both_ways()
    {
        Assert.Equal(new Card(21, Suit.Hearts, 10), ServerCard.ToCard("hearts-10"));
        Assert.Equal("clubs-A", ServerCard.ToServerId(51));
        Assert.Throws<ArgumentException>(() => ServerCard.ToCard("hearts-"));
        // Visual seats count from the viewer: (0 - 3 + 4) % 4 = 1, and back again (1 + 3) % 4 = 0.
        Assert.Equal((1, 0), (SeatMap.ToVisual(serverSeat: 0, viewerSeat: 3), SeatMap.ToServer(visualSeat: 1, viewerSeat: 3)));
        // The offset is taken off, 21:34 - 3:30 = 18:04, and .1225 is rounded to the whole
        // millisecond .123.
        Assert.Equal("2026-03-01T18:04:05.1230000Z", OnlineTime.Iso(OnlineTime.Parse("2026-03-01T21:34:05.1225+03:30")));
    }

    [Fact]
    public void The_store_refuses_snapshots_of_another_session_game_or_seat_and_older_ones()
    {
        var store = new OnlineTableStore();
        var game = Sample.Playing();
        // No session has begun yet, so there is no generation to match.
        Assert.False(store.Apply(game.Version(8), generation: 0));
        var earlier = store.BeginSession();
        // Beginning another session makes the first generation stale, so a late reply to that one
        // is refused.
        var session = store.BeginSession();

        Assert.False(store.Apply(game.Version(8), earlier));
        Assert.True(store.Apply(game.Version(8), session));
        Assert.False(store.Apply(game.Version(7), session));
        // Version 9 would be new enough; the game id, and in the next line the viewer's seat, is
        // what bars it.
        Assert.False(store.Apply((game with { Id = "other" }).Version(9), session));
        Assert.False(store.Apply((game with { ViewerSeat = 2 }).Version(9), session));
    }

    [Fact]
    public void The_same_version_brings_only_side_values_and_a_higher_one_keeps_those_it_lacks()
    {
        var store = new OnlineTableStore();
        var session = store.BeginSession();
        var game = Sample.Playing();
        var changed = game with { CurrentSeat = 3 };
        store.Apply(new(game, 8, WinnerPrize: 500, RedealCards: 2, SocialRevisions: new(Chat: 3, Gifts: 5)), session);

        // Chat 2 is below the held 3 and the other values bring nothing new, so Apply reports no
        // change.
        Assert.False(store.Apply(new(changed, 8, WinnerPrize: 500, SocialRevisions: new(2, 5)), session));
        Assert.True(store.Apply(new(changed, 8, SocialRevisions: new(4, 2)), session));
        // Each revision keeps its higher value: (3, 5) with (4, 2) gives (4, 5). The game stays
        // the one first stored for this version, and the prize and redeal cards missing from the
        // reply are kept.
        Assert.Equal(new(game, 8, 500, 2, SocialRevisions: new(4, 5)), store.Current);
        Assert.True(store.Apply(new(changed, 9, RedealCards: 1, SocialRevisions: new(1, 1)), session));
        // A higher version replaces the game and the redeal cards it carries, but the absent prize
        // is carried over and the lower revisions (1, 1) do not pull back (4, 5).
        Assert.Equal(new(changed, 9, 500, 1, SocialRevisions: new(4, 5)), store.Current);
    }

    [Fact]
    public void A_merge_made_where_the_reply_is_read_gives_what_the_store_makes_and_serves_only_the_snapshots_it_was_made_from()
    {
        var game = Sample.Playing();
        var held = new TableSnapshotDto(game, 8, WinnerPrize: 500, ReconnectDeadline: Deadline(0), SocialRevisions: new(3, 5));
        // Whether the store makes a record of its own: a moved deadline or higher revisions at the held version, and a higher
        // version that lacks a side value held.
        (TableSnapshotDto Reply, bool Made)[] replies =
        [
            (new(game with { CurrentSeat = 3 }, 8, ReconnectDeadline: Deadline(3)), true),
            (new(game, 8, SocialRevisions: new(4, 2)), true),
            (new(game, 8, WinnerPrize: 500, ReconnectDeadline: Deadline(0)), false),
            (new(game, 9, ReconnectDeadline: Deadline(3)), true),
            (new(game, 9, WinnerPrize: 500, ReconnectDeadline: Deadline(3), SocialRevisions: new(3, 5)), false),
            (new(game, 7, ReconnectDeadline: Deadline(3)), false),
            (new(game with { Id = "another" }, 8, ReconnectDeadline: Deadline(3)), false),
        ];
        foreach (var (reply, made) in replies)
        {
            var read = Read(reply, held);
            // Two stores in the same state: plain has to merge by itself, ahead is offered the
            // prepared merge. Their answers and contents must agree.
            var (plain, ahead) = (Holding(held, out var session), Holding(held, out _));
            Assert.Equal(plain.Apply(read.Snapshot, session), ahead.Apply(read.Snapshot, session, read.Merged));
            Assert.Equal(plain.Current, ahead.Current);
            Assert.Equal(made, read.Merged is not null);
            // Shows that the prepared record itself was stored and not an equal one built again.
            Assert.True(read.Merged is null || ReferenceEquals(read.Merged.Record, ahead.Current));
            // With no held snapshot there is nothing to merge over.
            Assert.Null(Read(reply, held: null).Merged);
        }

        // Made over the held snapshot, but the store has moved on by the time the reply is applied: made again, in the frame.
        var moved = Read(replies[0].Reply, held);
        var store = Holding(held, out var generation);
        Assert.True(store.Apply(new(game, 9), generation));
        Assert.False(store.Apply(moved.Snapshot, generation, moved.Merged));
        Assert.Equal(9, store.Current?.Version);

        store = Holding(held, out generation);
        Assert.True(store.Apply(replies[1].Reply, generation));
        Assert.True(store.Apply(moved.Snapshot, generation, moved.Merged));
        // The store has reached revisions (4, 5), but the prepared merge was made over (3, 5).
        // Storing it would take the chat revision back to 3, so the store merges again and gets
        // both the new deadline and the higher revisions.
        Assert.Equal(new(game, 8, 500, ReconnectDeadline: Deadline(3), SocialRevisions: new(4, 5)), store.Current);

        // Made for another snapshot read over the same held one.
        store = Holding(held, out generation);
        // The prepared record has the deadline of second 3, so using it here would lose the 6 that
        // this snapshot brings.
        Assert.True(store.Apply(new(game, 8, ReconnectDeadline: Deadline(6)), generation, moved.Merged));
        Assert.Equal(Deadline(6), store.Current?.ReconnectDeadline);

        static string Deadline(int seconds) => OnlineTime.Iso(1_774_083_600_000 + (seconds * 1000));

        // Takes the reply through JSON and SnapshotData.Read, so that the snapshot and its merge
        // come out of one and the same model.
        static (TableSnapshotDto? Snapshot, MergedSnapshot? Merged) Read(TableSnapshotDto reply, TableSnapshotDto? held)
        {
            var data = Assert.IsType<JsonObject>(JsonSerializer.SerializeToNode(reply, SnapshotData.Json));
            var read = new LabResponse { Status = 200, Data = data, Model = SnapshotData.Read(data, shown: null, held) };
            return (SnapshotData.FromReply(read), SnapshotData.MergedOf(read));
        }

        // Applies the very instance over which the merges are prepared.
        static OnlineTableStore Holding(TableSnapshotDto held, out int session)
        {
            var store = new OnlineTableStore();
            session = store.BeginSession();
            Assert.True(store.Apply(held, session));
            return store;
        }
    }

    [Fact]
    public void The_shared_mapping_settings_cannot_be_changed_by_one_caller_for_all()
    {
        var settings = SnapshotData.Json.Options;

        // The options are shared by all users of SnapshotData.Json, so a write has to throw and
        // leave the depth as it was.
        Assert.Throws<InvalidOperationException>(() => settings.MaxDepth = 1000);
        Assert.Equal(64, SnapshotData.Json.Options.MaxDepth);
    }

    [Fact]
    public void The_server_clock_follows_the_sample_with_the_shortest_round_trip()
    {
        var store = new OnlineTableStore();

        // The first and last values are client times, the middle two server times. The offset is
        // the mean of 5000 - 1000 and 5010 - 1100, which is 3955. Without the server's own 10 ms
        // the round trip is 100 - 10 = 90.
        Assert.True(store.ObserveClock(1000, 5000, 5010, 1100));
        Assert.Equal(3955, store.ClockOffsetMs);
        // This round trip is 101 - 10 = 91, one more than the best so far, so the offset stays.
        Assert.False(store.ObserveClock(1000, 9000, 9010, 1101));
        // The server times run backwards. By arithmetic alone the round trip would be 10 + 10 = 20
        // and would win, so such a sample has to be refused whatever its length.
        Assert.False(store.ObserveClock(1000, 9010, 9000, 1010));
        Assert.False(store.ObserveClock(1000, double.NaN, 9000, 1010));
        // The round trip is 90 again, so a tie goes to the newer sample, with an offset of (4010 +
        // 3920) / 2 = 3965.
        Assert.True(store.ObserveClock(2000, 6010, 6020, 2100));
        Assert.Equal(3965 + 7, store.ServerNow(7));
    }

    /// <summary>A snapshot two tricks into a hand, mapped from its JSON with one member replaced, or removed for null.</summary>
    static TableSnapshotDto? MapWith(string path, string? json)
    {
        var snapshot = Sample.Playing().AfterTrick(at: 1000, winner: 0).AfterTrick(at: 3000, winner: 1).Version(5);
        var root = Assert.IsType<JsonObject>(JsonSerializer.SerializeToNode(snapshot, SnapshotData.Json));
        var steps = path.Split('.');
        // Walks to the parent of the last step, which is the root for a one-step path such as
        // version.
        var parent = steps[..^1].Aggregate<string, JsonNode?>(root, Child);
        // A path that leads nowhere fails here and cannot pass for a rejected snapshot.
        Assert.NotNull(parent);
        // A C# null removes the member, while the text null parses to a JSON null that is written
        // in its place. Removal needs an object as parent, not an array.
        if (json is null)
        {
            parent.AsObject().Remove(steps[^1]);
        }
        else if (int.TryParse(steps[^1], out var index))
        {
            parent[index] = JsonNode.Parse(json);
        }
        else
        {
            parent[steps[^1]] = JsonNode.Parse(json);
        }

        return SnapshotData.Map(root);
    }

    [Fact]
    public void The_reader_makes_the_finished_hand_with_the_snapshot_only_where_the_reply_finishes_the_hand_on_display()
    {
        var game = Sample.Playing(turnStart: 0);
        var ended = game.AfterTrick(at: 0, winner: 0);
        var nextHand = Sample.Choosing() with { Round = 2, PreviousHand = new(1, ended.RecentTricks) };
        (GameViewDto Reply, GameViewDto? Shown, bool Finishes)[] cases =
        [
            (nextHand, game, true),
            (ended with { Phase = GamePhases.Completed }, game, true),
            (nextHand, null, false),
            (ended, game, false),
            (nextHand, game with { Id = "another" }, false),
            (nextHand with { Players = [] }, game, false),
        ];
        // A reply finishes the hand when it carries that hand as PreviousHand of the next round or
        // completes the game. A hand still in play, no game or another game on display, and a
        // reply without players give nothing.
        foreach (var (reply, shown, finishes) in cases)
        {
            var data = Assert.IsType<JsonObject>(JsonSerializer.SerializeToNode(reply.Version(2), SnapshotData.Json));
            var read = new LabResponse { Status = 200, Data = data, Model = SnapshotData.Read(data, shown, held: null) };

            // Taken from the model each time, not mapped again.
            var snapshot = SnapshotData.FromReply(read);
            Assert.Same(snapshot, SnapshotData.FromReply(read));
            var finished = SnapshotData.FinishedHandOf(read);
            Assert.Equal(finishes, finished is not null);
            if (finished is not null)
            {
                // The finished hand refers to the very instances it was made from, so it can be
                // matched by identity to the view on display and the state that came with it.
                Assert.Same(shown, finished.Shown);
                Assert.Same(snapshot?.Game, finished.Game);
                // Still round one, with the trick added and its card gone: 13 - 1 = 12.
                Assert.Equal((1, 12, 1), (finished.Context.Round, finished.Context.Hand.Length, finished.Context.RecentTricks?.Length));
            }
        }
    }

    /// <summary>
    /// A number is taken as an array index and other steps as member names; a null node stays null
    /// down the path.
    /// </summary>
    static JsonNode? Child(JsonNode? node, string step) => int.TryParse(step, out var index) ? node?[index] : node?[step];
}
