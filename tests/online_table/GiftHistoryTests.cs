/*
 * Checks how gift events from server replies are merged into a history, and how a gift that was
 * just sent is matched to its event. Merge is tested on plain JSON arrays. OnlineGiftState is
 * stateful: a first Observe has to come before Begin will accept a gift, and later ones report new
 * events and settle the pending gift.
 */
using System.Text.Json.Nodes;
using Zelk.Connection;
using Zelk.OnlineTable;

namespace Zelk.Tests.OnlineTable;

public sealed class GiftHistoryTests
{
    [Fact]
    public void The_history_is_ordered_by_time_then_by_the_reply_and_keeps_what_it_first_saw()
    {
        JsonArray held = [Gift("c", second: 5), Gift("gone", second: 5), Gift("late", second: 9)];
        JsonArray reply = [Gift("b", second: 5), Gift("c", second: 1), Bare("undated"), Bare(7)];

        // "c" keeps its held time of 5, since the reply's 1 would put it before "gone". At second
        // 5 the event missing from the reply comes first, then "b" and "c" in reply order. The
        // event without a date leads, and the numeric id 7 is dropped.
        Assert.Equal(["undated", "gone", "b", "c", "late"], Ids(OnlineGiftEvents.Merge(held, reply)));
    }

    // The table keeps its history where a reply brings no event to add, which holds only while such a merge gives it back as it was.
    [Fact]
    public void A_reply_without_an_event_to_add_gives_back_the_history_as_it_was()
    {
        var history = OnlineGiftEvents.Merge(
            [Gift("c", second: 5), Gift("gone", second: 5), Gift("late", second: 9)],
            [Gift("b", second: 5), Gift("c", second: 1), Bare("undated"), Bare(7)]);

        foreach (var reply in new JsonArray?[] { null, [], [Bare(7), Bare(""), "text", null] })
        {
            Assert.True(JsonNode.DeepEquals(history, OnlineGiftEvents.Merge(history, reply)));
        }
    }

    [Fact]
    public void Only_the_newest_forty_events_are_kept()
    {
        var ids = Enumerable.Range(0, 41).Select(number => $"gift-{number}").ToList();

        // Of 41 events one second apart, gift-0 is the oldest and falls out.
        Assert.Equal(ids[1..], Ids(OnlineGiftEvents.Merge(existing: null, [.. ids.Select((id, second) => Gift(id, second))])));
    }

    [Fact]
    public void A_pending_gift_is_confirmed_only_by_a_later_sequence_and_counts_never_fall()
    {
        var state = new OnlineGiftState();
        Assert.False(state.Begin(seat: 1, "them", "rose"));
        // The first reply sets the starting point, so its events are not reported as new.
        Assert.Empty(state.Observe([Gift("old", sequence: 1)], new JsonObject { ["1"] = 2, ["3"] = 5 }, "me"));
        Assert.True(state.Begin(seat: 1, "them", "rose"));

        // Seat 1 stood at a count of 2 when the gift was begun, so sequence 2 is too old to
        // confirm it and 3 is the first that can. For seat 3 the lower count of 4 is ignored; it
        // stays at 5, where Begin refuses.
        var fresh = state.Observe([Gift("old", sequence: 1), Gift("earlier", sequence: 2)], new JsonObject { ["3"] = 4 }, "me");
        Assert.Equal(["earlier"], Ids(fresh));
        Assert.True(state.Busy);

        state.Observe([Gift("mine", sequence: 3)], counts: null, "me");
        Assert.False(state.Busy);
        Assert.False(state.Begin(seat: 3, "other", "rose"));
    }

    static IEnumerable<string?> Ids(IEnumerable<JsonNode?> events) => events.Select(gift => gift.FindText("id"));

    static JsonObject Bare(JsonNode id) => new() { ["id"] = id };

    /// <summary>
    /// Sender, seat and gift match the Begin call above, which leaves the sequence to decide
    /// whether a pending gift is confirmed.
    /// </summary>
    static JsonObject Gift(string id, int second = 0, int sequence = 1) => new()
    {
        ["id"] = id,
        ["createdAt"] = OnlineTime.Iso(second * 1000),
        ["senderUserId"] = "me",
        ["recipientSeat"] = 1,
        ["giftId"] = "rose",
        ["sequence"] = sequence,
    };
}
