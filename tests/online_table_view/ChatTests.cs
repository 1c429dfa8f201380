/*
 * Checks the parts of the chat separately: recent phrases, the newest message of a seat, the
 * wrapping of bubble text and the stretching of a bubble's picture. Times are passed in as
 * milliseconds, so no clock has to run, and only the wrapping test needs a host, for its font. The
 * history tests turn phrases into a string of one-letter ids through RecentOf, which resolves them
 * against Presets.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Zelk.Connection;
using Zelk.OnlineTableView;
using Zelk.Platform;

namespace Zelk.Tests.OnlineTableView;

public sealed class ChatTests
{
    /// <summary>
    /// Thirteen phrases from a to m, with b alone inactive; the first ten active ones are therefore
    /// a and c to k.
    /// </summary>
    static readonly JsonArray Presets =
    [
        .. "abcdefghijklm".Select(id => new JsonObject { ["id"] = $"{id}", ["category"] = "general", ["active"] = id != 'b' }),
    ];

    /// <summary>
    /// In the first row the second c, the number and the empty id are dropped, which leaves ca. The
    /// other rows hold no usable id, being inactive, unknown, of the wrong shape, cut short or
    /// null, and fall back to the first ten.
    /// </summary>
    [Theory]
    [InlineData("""["c","c",3,"","a"]""", "ca")]
    [InlineData("""["b","gone"]""", "acdefghijk")]
    [InlineData("""{"a":1}""", "acdefghijk")]
    [InlineData("[\"a\"", "acdefghijk")]
    [InlineData(null, "acdefghijk")]
    public void Recent_phrases_are_the_stored_ones_that_are_still_active_or_else_the_first_ten(string? stored, string listed) =>
        Assert.Equal(listed, RecentOf(new OnlineChatHistory(stored)));

    [Fact]
    public void A_phrase_that_is_sent_moves_to_the_front_and_the_eleventh_drops_the_oldest()
    {
        var history = new OnlineChatHistory(serialized: null);
        // The eleventh id, l, pushes out a. The second f only moves to the front, so the list
        // stays at ten and c remains as the oldest.
        foreach (var id in "acdefghijklf")
        {
            history.Record($"{id}");
        }

        Assert.Equal("""["f","l","k","j","i","h","g","e","d","c"]""", history.Serialize());
        Assert.Equal("flkjihgedc", RecentOf(new OnlineChatHistory(history.Serialize())));
    }

    [Fact]
    public void A_seats_newest_message_shows_for_four_seconds_from_its_first_reading_unless_it_was_old_by_then()
    {
        var bubbles = new OnlineChatBubbles();
        // A baseline reading marks its messages as known without showing them, so "old" stays
        // hidden when it is read again.
        bubbles.Observe([Message("old", seat: 1, second: 1)], receivedAtMs: 0, baseline: true);
        Assert.Null(bubbles.Latest(1, nowMs: 0));

        bubbles.Observe(Read(), receivedAtMs: 1000, baseline: false);
        // Reading the same messages again must not restart their time: "tie" still counts from
        // 1000 and is gone at 5000.
        bubbles.Observe(Read(), receivedAtMs: 3000, baseline: false);

        Assert.Equal([null, null, "tie", null], Enumerable.Range(0, 4).Select(seat => bubbles.Latest(seat, nowMs: 4999)?.Id));
        Assert.Null(bubbles.Latest(2, nowMs: 5000));

        // For seat 2, "tie" wins over "late" of the same second and over "early", though that is
        // read last. Seat 4 does not exist, second 99 is no valid time and 7 is no message; none
        // of them may disturb the rest.
        static JsonArray Read() =>
        [
            Message("old", seat: 1, second: 1),
            Message("late", seat: 2, second: 9),
            Message("tie", seat: 2, second: 9),
            Message("early", seat: 2, second: 5),
            Message("nowhere", seat: 4, second: 9),
            Message("undated", seat: 3, second: 99),
            7,
        ];
    }

    [Fact]
    public void A_bubble_wraps_at_words_and_breaks_only_a_word_that_has_no_room()
    {
        using var host = new HeadlessHost();
        var font = host.Engine.Resources.Fonts.Builtin ?? throw new InvalidOperationException();

        var endless = BubbleText.MeasureBubble(new string('w', 200), font);

        Assert.Equal(new Vector2(58, 47.4f), BubbleText.MeasureBubble("i", font).Size);
        Assert.Equal("What a wonderful hand\nthat was", BubbleText.MeasureBubble(" What a wonderful\thand\nthat was", font).Text);
        Assert.Equal(200, endless.Text.Count(letter => letter == 'w'));
        Assert.All(endless.Text.Split('\n'), line => Assert.InRange(new TextStyle(font, 18, Bold: true).Width(line), 1, 198));
    }

    /// <summary>
    /// The width grows by 100. Points on the left keep their place (23 stays 23), points on the
    /// right move by the whole growth (77 becomes 177), and the middle stays the middle (50 becomes
    /// 100).
    /// </summary>
    [Theory]
    [InlineData(1, 23, 23)]
    [InlineData(3, 77, 177)]
    [InlineData(0, 50, 100)]
    [InlineData(2, -9, -9)]
    [InlineData(2, 104, 204)]
    public void A_stretched_bubble_keeps_its_tail_at_the_speaker(int seat, float painted, float stretched) =>
        Assert.Equal(stretched, OnlineChatChrome.WarpX(painted, sourceWidth: 100, targetWidth: 200, seat), tolerance: 0.001);

    static string RecentOf(OnlineChatHistory history) =>
        string.Concat(history.Visible(Presets, OnlineChatHistory.Recent).Select(preset => preset.FindText("id")));

    static JsonObject Message(string id, int seat, int second) =>
        new() { ["id"] = id, ["seat"] = seat, ["content"] = "Hi", ["createdAt"] = $"2026-01-01T00:00:{second:00}.000Z" };
}
