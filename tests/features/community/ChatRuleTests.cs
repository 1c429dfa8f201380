/*
 * Checks the community chat rules: how a chat reply is read, when and what a player may send, how
 * a sent message is recognised afterwards, and how times and text are worded for the screen. The
 * sending test works on two snapshots, one from before and one from after a send. The wrapping
 * tests measure with a real font inside a headless host, so they compare shaped text and pixel
 * widths, not character counts.
 */
using System.Globalization;
using Zelk.Connection;
using Zelk.Features.Community;
using Zelk.Platform;
using Zelk.UiToolkit;

namespace Zelk.Tests.Community;

public sealed class ChatRuleTests
{
    const string Own = """{"id":"1","userId":"me","displayName":"Me","avatarIndex":3,"message":"hi","createdAt":"2026-03-21T10:00:00Z"}""";

    /// <summary>
    /// The same instant as createdAt in Own, so an offset added to it is the time since the
    /// viewer's last message.
    /// </summary>
    static readonly DateTimeOffset SentAt = new(2026, 3, 21, 10, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// Each row spoils Own in one place: an offset in place of Z although the instant is equal, a
    /// fraction for a whole number, a blank text, and a second message with the same id.
    /// </summary>
    [Theory]
    [InlineData("00Z", "00+00:00")]
    [InlineData(":3,", ":3.0,")]
    [InlineData("\"hi\"", "\" \"")]
    [InlineData("}", "}," + Own)]
    public void One_bad_message_fails_the_whole_read(string good, string bad) =>
        Assert.Null(Read(Own.Replace(good, bad, StringComparison.Ordinal)));

    [Fact]
    public void A_message_waits_five_seconds_goes_out_on_one_line_and_is_recognised_only_as_a_new_one()
    {
        var (before, after) = (Read(Own), Read($"{Own},{Own.Replace("\"1\"", "\"2\"", StringComparison.Ordinal)}"));
        var action = NativeChatSendAction.TryCreate(before, "me", " hi\n", vipActive: true, SentAt.AddSeconds(5));

        // Two of the five seconds have passed, so three remain; at 4.9 seconds sending is still
        // refused.
        Assert.Equal(3, NativeChatSendAction.SecondsUntilSend(before, SentAt.AddSeconds(2)));
        Assert.False(NativeChatSendAction.CanSend(before, "me", "hi", vipActive: true, SentAt.AddSeconds(4.9)));
        Assert.Equal("hello world", NativeChatSendAction.NormalizeText("  hello\n\n  world\t"));
        // Escape, bell and backspace are dropped without leaving a space, while the printable
        // "[31m" after the escape stays as ordinary text.
        Assert.Equal("[31mred bold", NativeChatSendAction.NormalizeText("\u001B[31mred\u0007 \bbold\u009B\u0000"));
        Assert.False(NativeChatSendAction.CanSend(before, "me", "\u001B\u0007\u0008\u0085\u009B", vipActive: true, SentAt.AddSeconds(5)));
        // The 20 bells are stripped before the text is judged, so 180 of the 200 characters count.
        Assert.True(NativeChatSendAction.CanSend(before, "me", new string('\u0007', 20) + new string('x', 180), vipActive: true, SentAt.AddSeconds(5)));
        Assert.True(before is not null && after is not null && action is not null);
        // The old "hi" has the same author and text, but it was there when the action was made, so
        // it proves nothing.
        Assert.False(NativeChatSendAction.IsConfirmed(before, action, receiptId: null));
        Assert.True(NativeChatSendAction.IsConfirmed(after, action, receiptId: null));
        // With a receipt the id decides: message 2 would match, yet the receipt names 3, which is
        // not in the list.
        Assert.False(NativeChatSendAction.IsConfirmed(after, action, receiptId: "3"));
        Assert.False(NativeChatSendAction.IsConfirmed(after: null, action, receiptId: null));
        Assert.False(NativeChatSendAction.IsConfirmed(after, action: null, receiptId: null));
    }

    [Theory]
    [InlineData("""{"sent":true,"id":" 7 "}""", "7")]
    [InlineData("""{"sent":"true","id":"7"}""", null)]
    [InlineData("""{"sent":true,"id":"7\u00008"}""", null)]
    public void A_receipt_gives_its_trimmed_id(string reply, string? id) =>
        Assert.Equal(id, NativeChatSendAction.TryReadReceipt(LabJson.Parse(reply)));

    [Theory]
    [InlineData("2026-03-21T10:05:00Z", "fa", "۱ فروردین، ۱۳:۳۵")]
    [InlineData("2026-03-21T10:05:00Z", "en", "21 Mar 13:35")]
    [InlineData("0001-01-01T00:00:00Z", "fa", "—")]
    public void A_time_is_local_and_in_the_readers_calendar_if_that_had_begun(string time, string locale, string label)
    {
        // A fixed offset of 210 minutes keeps the test off the machine's zone data: 10:05 UTC
        // becomes 13:35. Year 1 lies before the Persian calendar's first date, so that row gets a
        // dash.
        var tehran = TimeZoneInfo.CreateCustomTimeZone("Tehran", TimeSpan.FromMinutes(210), null, null);

        Assert.Equal(label, ChatWording.Time(DateTimeOffset.Parse(time, CultureInfo.InvariantCulture), tehran, locale));
    }

    [Fact]
    public void Wrapping_starts_persian_on_the_first_line_keeps_empty_lines_and_breaks_a_long_word_between_characters()
    {
        using var host = new HeadlessHost();
        var style = new TextStyle(new NativeAppAssets().Font, Size: 16);
        // Exactly as wide as the first two shaped words, which forces the third onto a line of its
        // own.
        var width = style.Width(OnlinePersianText.Shape("سلام دوستان"));
        var word = string.Concat(Enumerable.Repeat("👍🏽", 9));

        var lines = ChatWording.Wrap($"سلام دوستان خوبم\r\n\r\n{word}", width, style).Split('\n');

        Assert.Equal([OnlinePersianText.Shape("سلام دوستان"), OnlinePersianText.Shape("خوبم"), ""], lines[..3]);
        Assert.Equal(word, string.Concat(lines[3..]));
        // One thumb with its skin tone is four UTF-16 units, so a line length that is not a
        // multiple of four would mean a split character.
        Assert.All(lines[3..], line => Assert.True(line.Length % "👍🏽".Length == 0 && style.Width(line) <= width));
    }

    [Fact]
    public void Each_paragraph_of_a_message_reads_in_the_direction_of_its_own_first_letter_on_every_line()
    {
        using var host = new HeadlessHost();
        var style = new TextStyle(new NativeAppAssets().Font, Size: 16);
        var width = style.Width("Hi there") + 1;

        var lines = ChatWording.Wrap("Hi there آرش!\nسلام Reza!", width, style).Split('\n');

        // Lines come back in visual order: the mark follows the name in the left-to-right
        // paragraph, but stands left of Reza in the right-to-left one.
        Assert.Equal(["Hi there", OnlinePersianText.Shape("آرش") + "!", OnlinePersianText.Shape("سلام"), "!Reza"], lines);
    }

    [Theory]
    [InlineData(100)]
    [InlineData(117.5f)]
    [InlineData(240)]
    public void Wrapping_a_long_mixed_message_fills_every_line_as_far_as_its_shaped_width_allows(float width)
    {
        using var host = new HeadlessHost();
        var style = new TextStyle(new NativeAppAssets().Font, Size: 16);
        var words = string.Concat(Enumerable.Repeat("سلام دوستان game (۱۲) хорошо می‌خواهم ok ", 12)).Trim().Split(' ');

        var lines = ChatWording.Wrap(string.Join(' ', words), width, style).Split('\n');

        Assert.Equal(words.Length, lines.Sum(line => line.Split(' ').Length));
        var first = 0;
        foreach (var line in lines[..^1])
        {
            var count = line.Split(' ').Length;
            Assert.True(style.Width(line) <= width);
            // The line's own words plus the next one must overflow, or the break came too early.
            // The last line is left out because it may be short.
            var longer = string.Join(' ', words.Skip(first).Take(count + 1));
            Assert.True(style.Width(OnlinePersianText.Shape(longer)) > width, longer);
            first += count;
        }
    }

    static NativeChatCatalog? Read(string messages) => NativeChatCatalog.TryRead(LabJson.Parse($$"""{"messages":[{{messages}}]}"""), "me");
}
