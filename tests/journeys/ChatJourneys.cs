/*
 * Plays the public chat and its warnings through the real screens, with one or two players sharing
 * a simulated server. Rows are named by their place in the list: the residents' conversation ends
 * at Message-8, so new messages start at Message-9. Network faults are set just before the send or
 * read they should hit, and waits move the app past its own time limits. The tests then compare
 * the composer, the status line and the rows with the requests that were sent.
 */
using System.Numerics;
using Zelk.App.State;
using Zelk.Dev;
using Zelk.LocalServer;
using Zelk.Platform;
using Zelk.UiToolkit;

namespace Zelk.Tests.Journeys;

public sealed class ChatJourneys : IDisposable
{
    const string ChatPath = "/api/chat/public";
    const string WarningsPath = $"{ChatPath}/warnings";
    const string Status = "ReadOnly/Status";

    /// <summary>The row after the residents' conversation.</summary>
    const string FirstNewRow = "Message-9";

    /// <summary>
    /// Given to a player as an extra, this opens the composer without the purchase that the first
    /// test goes through.
    /// </summary>
    static readonly Amounts Vip = new(VipDays: 7);

    readonly World world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_reader_buys_vip_from_the_footer_and_then_writes_persian_that_another_player_reads()
    {
        var (writer, reader) = (world.SignedInPlayer(locale: "fa"), world.SignedInPlayer());
        writer.OpenChat().Tap("ReadOnly").WaitFor("VipShell").Press(Key.Back).Buy("vip-7");
        writer.Press(Key.Back).WaitUntilSettled().OpenChat().Say("سلام\nبه   همه").WaitUntilSettled();

        Assert.Equal(("", true), (Composer(writer).Text, Composer(writer).IsEditing));
        // The line break and the three spaces that were typed both arrive as one space.
        Assert.Equal(OnlinePersianText.Shape("سلام به همه"), reader.OpenChat().Reads($"{FirstNewRow}/Body"));

        // Sent too early: the text stays in the composer while the status counts down from 5 to 1,
        // each digit due within 1.3 seconds of the last. The single POST below shows that this
        // attempt sent nothing.
        writer.Say("دوباره");
        foreach (var digit in "۵۴۳۲۱")
        {
            writer.WaitUntil(() => writer.Reads(Status) == $"{digit} ثانیه تا ارسال بعدی", seconds: 1.3);
        }

        Assert.Single(writer.Network.Sent("POST", ChatPath));
        writer.WaitUntil(() => !writer.Sees(Status)).Tap("ChatSheet/Send");
        // Both new rows are by the same writer, and the second one shows no name.
        Assert.False(reader.WaitFor("Message-10").Sees("Message-10/Name"));
    }

    // The residents' last line is English with a Persian name, the one before it Persian with a Latin name and a decimal number.
    [Theory]
    [InlineData(Locales.Persian)]
    [InlineData(Locales.English)]
    public void Each_message_reads_and_stands_in_its_own_direction_in_either_language(string locale)
    {
        var reader = world.SignedInPlayer(locale: locale).OpenChat();

        Assert.Equal(
            ("Welcome, everyone. Ask " + OnlinePersianText.Shape("آرش") + " for a|game, see you at the tables!", Alignment.TopLeft),
            Shown(reader, "Message-8/Body"));
        // The label holds its text in visual order, left to right. The Persian sentence starts at
        // the right, so its first words come last in the first line, and the exclamation mark that
        // ends it comes first in the second.
        Assert.Equal(
            (OnlinePersianText.Shape("بازی را بردیم و جایزه ۱٫۵") + " Reza " + OnlinePersianText.Shape("دیشب با") + "|!" + OnlinePersianText.Shape("برابر شد"), Alignment.TopRight),
            Shown(reader, "Message-7/Body"));

        static (string?, Alignment?) Shown(Player player, string path) =>
            (player.Host.Find(path)?.Get<Label>()?.Text?.Replace('\n', '|'), player.Host.Find(path)?.Get<Label>()?.Alignment);
    }

    [Fact]
    public void A_reader_who_has_scrolled_up_keeps_the_place_and_the_rows_while_the_window_moves_on()
    {
        world.FillChat(200);
        var reader = world.SignedInPlayer().OpenChat();
        var scroll = Assert.IsType<ScrollView>(reader.Host.Find("ChatSheet/List")?.Get<ScrollView>());
        // Half way up the list; a share of 0 is the end with the newest messages, as the last
        // assertion shows.
        scroll.Share = new Vector2(0, 0.5f);
        var row = Assert.IsType<Node>(reader.Host.Find("Message-100"));
        var place = row.BoundsInScene().Top;

        world.FillChat(3);
        reader.WaitFor("NewMessages");

        // Names follow the place in the window: three new messages turn Message-100 into
        // Message-97. The node itself is kept, and it must not move on screen.
        Assert.Equal(("Message-97", false), (row.Name, row.IsDestroyed));
        Assert.Equal(place, row.BoundsInScene().Top, tolerance: 0.1);
        Assert.False(reader.Tap("NewMessages").Sees("NewMessages"));
        Assert.Equal(0, scroll.Share.Y, tolerance: 0.001);
    }

    [Fact]
    public void A_send_whose_reply_is_lost_is_found_by_the_next_read_and_text_typed_since_is_kept()
    {
        var player = world.SignedInPlayer(extra: Vip).OpenChat();
        // The half second of delay leaves the send under way while the test types on; the server
        // gets the message but the app never hears so.
        player.Network.Next("POST", ChatPath, new NetworkFault { DropsReply = true, RequestDelaySeconds = 0.5 });

        player.Say("Hello").Type(" again").WaitFor(FirstNewRow).Wait(6);

        // The typed addition keeps the whole text in the composer, and the row found by reading
        // must not lead to a second send.
        Assert.Equal(("Hello again", false), (Composer(player).Text, player.Sees("Message-10")));
        Assert.Single(player.Network.Sent("POST", ChatPath));
    }

    [Fact]
    public void A_send_that_never_arrived_blocks_the_next_for_fifteen_seconds_and_is_then_given_back_as_unconfirmed()
    {
        var player = world.SignedInPlayer(extra: Vip).OpenChat();
        player.Network.DropNextRequest("POST", ChatPath);

        // At 13 seconds the send is still unsettled, so this tap is refused. Two more seconds with
        // the sheet closed reach the limit of fifteen, and the text is handed back.
        player.Say("Hello").Wait(13).Tap("ChatSheet/Send");
        Assert.Equal("Checking message; do not resend", player.Reads(Status));
        player.Tap("Header/Close").Wait(2).OpenChat();
        Assert.Equal(("Not confirmed yet; check the chat before resending", "Hello"), (player.Reads(Status), Composer(player).Text));
        Assert.Single(player.Network.Sent("POST", ChatPath));

        player.Tap("ChatSheet/Send").WaitFor(FirstNewRow);
    }

    [Fact]
    public void A_send_given_up_on_is_settled_by_the_first_read_that_shows_it_after_all()
    {
        var player = world.SignedInPlayer(extra: Vip).OpenChat();
        // The request arrives after 20 seconds, past the limit of fifteen, so at 17 seconds the
        // app has given up and the row does not exist yet.
        player.Network.Next("POST", ChatPath, new NetworkFault { DropsReply = true, RequestDelaySeconds = 20 });

        player.Say("Hello").Wait(17);
        Assert.Equal(("Not confirmed yet; check the chat before resending", false), (player.Reads(Status), player.Sees(FirstNewRow)));

        player.WaitFor(FirstNewRow).WaitUntilSettled();
        Assert.Equal("", Composer(player).Text);
        Assert.DoesNotContain("confirmed", player.Reads(Status) ?? "", StringComparison.Ordinal);
        Assert.Single(player.Network.Sent("POST", ChatPath));
    }

    [Fact]
    public void Only_a_failed_first_read_shows_the_error_and_an_avatar_leads_from_the_chat_to_a_profile()
    {
        var player = world.SignedInPlayer();
        player.Network.DropNextRequest("GET", ChatPath);
        player.OpenChat().Tap("ChatSheet/Retry").WaitUntilSettled();
        // From here on the reads fail, but messages are already on show, so the error must stay
        // away.
        player.Network.Every("GET", ChatPath, NetworkFault.Answers(500, "{}"));

        Assert.False(player.Wait(5).Sees("ChatSheet/Error"));
        player.Tap("Message-8/Avatar").WaitUntilSettled();
        Assert.True(player.Root.Sheets is { Profile.IsOpen: true, Chat.IsOpen: false });
    }

    /// <summary>
    /// Already reported counts as done. A 429 shows a wait first and offers the retry after the
    /// next read. The last case answers 200 with the text "true" instead of a boolean, which must
    /// not pass as success.
    /// </summary>
    [Theory]
    [InlineData(409, """{"error":"CHAT_MESSAGE_ALREADY_REPORTED"}""", "✓", "✓")]
    [InlineData(409, """{"error":"OTHER"}""", "↻", "↻")]
    [InlineData(429, """{"error":"SLOW_DOWN"}""", "…", "↻")]
    [InlineData(200, """{"reported":"true"}""", "↻", "↻")]
    public void A_report_button_shows_how_its_report_ended(int status, string reply, string atOnce, string afterNextRead)
    {
        const string Glyph = "Message-8/Report/Label";
        var player = world.SignedInPlayer().OpenChat();
        player.Network.ReplaceNextReply("POST", $"{ChatPath}/report", status, reply);

        Assert.Equal(atOnce, player.Tap("Message-8/Report").WaitUntilSettled().Reads(Glyph));
        Assert.Equal(afterNextRead, player.Wait(2).Reads(Glyph));
    }

    [Fact]
    public void Three_reports_put_a_warning_over_the_authors_table_until_it_has_been_stored_as_read()
    {
        var (author, reporter) = (world.SignedInPlayer(locale: "fa"), world.SignedInPlayer());
        author.Tap("play").Tap("tutorial").WaitOn(NativeAppRoute.Table);
        reporter.OpenChat();
        // Rows 9, 10 and 11: three messages, each reported once, which is what brings the warning.
        for (var row = 9; row < 12; row++)
        {
            world.Say(author.UserId, "Rude");
            reporter.WaitFor($"Message-{row}").Tap($"Message-{row}/Report").WaitUntilSettled();
        }

        // Back must not dismiss the warning. The dropped request makes the first Acknowledge fail,
        // so the warning stays with a message until the second one is stored.
        author.WaitFor("PublicWarning", seconds: 11).Press(Key.Back).Network.DropNextRequest("POST", WarningsPath);
        var body = Assert.IsType<Label>(author.Host.Find("PublicWarning/Body")?.Get<Label>());
        // In visual order the end of the first line is its right edge, where the Persian sentence
        // begins.
        Assert.EndsWith(OnlinePersianText.Shape("به‌دلیل بی‌ادبی"), body.Text[..body.Lines[0].End], StringComparison.Ordinal);
        Assert.False(body.IsCutOff);
        Assert.True(author.Root.TableOverlayOpen);

        author.Tap("Acknowledge").Wait(0.2);
        Assert.StartsWith("ثبت نشد", author.Reads("PublicWarning/Status"), StringComparison.Ordinal);
        Assert.False(author.Tap("Acknowledge").Wait(0.5).Sees("PublicWarning"));
    }

    [Fact]
    public void A_warning_is_read_on_resuming_takes_the_keyboard_and_is_not_brought_back_by_a_late_read()
    {
        var player = world.SignedInPlayer(extra: Vip).OpenChat().Fill("Composer", "Draft");
        world.Warn(player);

        player.Pause().Resume().WaitFor("PublicWarning", seconds: 0.5).Type("more");
        Assert.Equal("Draft", Composer(player).Text);

        // The read is answered while the warning is still unread, but the answer arrives after
        // Acknowledge; that stale answer must not reopen it.
        player.Network.DelayNextReply("GET", WarningsPath, seconds: 2);
        player.Pause().Resume().Wait(0.1).Tap("Acknowledge").WaitUntilSettled();
        Assert.False(player.Sees("PublicWarning"));
    }

    static TextField Composer(Player player) => Assert.IsType<NativeChatComposerInput>(player.Host.Find("Composer")?.Get<TextField>());
}
