/*
 * Drives the sheet of competitive tables as a player would, by tapping, typing and pasting in a
 * headless host, and checks what it shows and what it asks for. The view sends nothing itself: it
 * raises events, which the constructor turns into lines of one request log. A test usually binds a
 * document, acts on controls by their path, binds again as if the server had answered, and then
 * compares the log and the visible text. Bind and OpenForm hold the steps that must come in order.
 */
using System.Text.Json.Nodes;
using Zelk.Features.Lobby;
using Zelk.Platform;
using Zelk.Tests.UiToolkit;
using Zelk.UiToolkit;
using static Zelk.Tests.Lobby.TablesDocument;

namespace Zelk.Tests.Lobby;

public sealed class CompetitiveViewTests : IDisposable
{
    readonly Stage stage = new();
    readonly NativeCompetitiveView view;
    /// <summary>
    /// Compared as a whole list, so a request that is missing, surplus or out of order fails the
    /// test, not just one with wrong contents.
    /// </summary>
    readonly List<string> requests = [];

    /// <summary>
    /// xUnit makes a new instance for each test case, so the view is fresh and the log starts
    /// empty. The handlers write down the arguments too, which lets a test check the trimmed title
    /// or the exact JSON body.
    /// </summary>
    public CompetitiveViewTests()
    {
        view = stage.Canvas.Add<NativeCompetitiveView>();
        view.Build(stage.Canvas, stage.Assets.Font);
        view.JoinRequested += number => requests.Add($"join {number}");
        view.CreateRequested += table => requests.Add($"create {table.Visibility} '{table.Title}' {table.EntryFee} {table.TargetHands}");
        view.StartRequested += _ => requests.Add("start");
        view.ExitRequested += (_, action) => requests.Add(action);
        view.MemberActionRequested += (_, body) => requests.Add(body.ToJsonString());
        view.ShowLoading(Locales.English);
    }

    HeadlessHost Host => stage.Host;

    public void Dispose() => stage.Dispose();

    [Fact]
    public void The_search_button_joins_only_a_number_and_nothing_joins_while_busy_or_seated()
    {
        Bind(Of(null, Listed(7), Listed(12)));
        Host.Fill("Search/Input", "12a");
        Assert.Equal("No matching table was found", Text("Empty"));
        // "12a" is not a number, so this tap must add nothing; "007" below is read as 7 and gives
        // the only join.
        Host.Tap("ExactJoin");
        Host.Fill("Search/Input", "007");
        Host.Tap("ExactJoin");

        Host.Fill("Search/Input", "12");
        view.SetBusy(true);
        Host.Tap("Table-12/Join");
        Bind(Of(Seated(), Listed(7), Listed(12)));
        Host.Tap("Tabs/Public");
        Host.Tap("Table-12/Join");
        Host.Tap("ExactJoin");

        // Table 7 is in the newly bound list, so its absence shows that the search for 12 survived
        // the bind.
        Assert.Null(Host.Find("Table-7"));
        Assert.Equal(["join 7"], requests);
    }

    /// <summary>
    /// Steps are 100 from the typed fee, not from a rounded one, so 550 goes to 650; the bounds are
    /// 500 and 1,000,000. The largest int must not wrap round when a step is added, and a number
    /// too long for an int counts as the lowest fee, giving 600. The prize is four entries.
    /// </summary>
    [Theory]
    [InlineData("550", "Plus", "650", "2,600")]
    [InlineData("500", "Minus", "500", "2,000")]
    [InlineData("2147483647", "Plus", "1000000", "4,000,000")]
    [InlineData("99999999999", "Plus", "600", "2,400")]
    public void The_steppers_stay_within_the_limits_and_the_prize_follows(string typed, string stepper, string fee, string prize)
    {
        OpenForm();
        Host.Fill("Stake/Input", typed);
        Host.Tap(stepper);

        Assert.Equal(fee, Host.Find("Stake/Input")?.Get<TextField>()?.Text);
        Assert.Equal($"Winning team prize: {prize}", Text("Prize"));
    }

    // A fee longer than any a table can have stays too long once cut, so a paste is refused rather than read as another fee.
    [Theory]
    [InlineData("Public", "Search/Input", "7", 40, "ExactJoin")]
    [InlineData("Create", "Stake/Input", "9", 10, "Submit")]
    public void A_huge_paste_is_cut_to_what_the_field_can_use(string tab, string field, string start, int kept, string button)
    {
        OpenForm();
        // Table 7 exists, so a search that took only the leading 7 of the paste would send a join
        // and fail the test.
        Bind(Of(null, Listed(7)));
        Host.Tap($"Tabs/{tab}");
        Host.Engine.Services.Get<IClipboard>().Text = start + new string('9', 5000);
        Host.Tap(field);
        // Selects what the field holds, so that the paste replaces it and the expected text
        // depends on the clipboard alone.
        Host.Press(Key.A, KeyModifiers.Shortcut);
        Host.Press(Key.V, KeyModifiers.Shortcut);

        // The search keeps 40 characters and the fee 10. Ten nines are 9,999,999,999, still far
        // above the highest fee, so submitting is refused.
        Assert.Equal(start + new string('9', kept - 1), Host.Find(field)?.Get<TextField>()?.Text);
        Host.Tap(button);
        Assert.Empty(requests);
    }

    [Fact]
    public void The_hint_for_a_rejected_fee_outlasts_reads_and_busy_spells_until_an_input_changes()
    {
        OpenForm();
        Host.Fill("Stake/Input", "550");
        Host.Tap("Submit");
        // These three calls each stand for an update that may arrive while the player reads the
        // hint; none of them is an edit, so the hint must stay.
        view.SetBusy(true);
        Bind(Of(null, Listed(1)));
        view.SetCreatePermission(true);
        Assert.Equal("Check the table title and entry amount.", Text("CreationHint"));

        Host.Fill("Stake/Input", "700");
        Assert.StartsWith("Entry is charged", Text("CreationHint"));
        Host.Fill("Title/Input", " Ours ");
        Host.Tap("Hands-7");
        Host.Tap("Visibility/Private");
        Host.Tap("Submit");
        // The submit with 550 left no line in the log, and the title arrives without its spaces.
        Assert.Equal(["create private 'Ours' 700 7"], requests);
    }

    [Fact]
    public void Another_viewer_loses_the_permission_to_create()
    {
        OpenForm();
        // OpenForm gave the permission for Viewer; binding for someone else withdraws it until it
        // is granted anew, so Submit only explains the refusal.
        view.Bind(Of(null).Read(), "other", Locales.English);
        Host.Tap("Submit");

        Assert.Equal("Only active VIP members can create a table.", Text("CreationHint"));
        Assert.Empty(requests);
    }

    [Fact]
    public void The_owner_arranges_seats_and_the_picker_waits_for_the_server()
    {
        Bind(Of(Seated(members: 3)));
        // With three players the table cannot start, so this tap leaves no trace; the single start
        // in the log comes from the last tap.
        Host.Tap("Start");
        Host.Tap("Seat-1/Move");
        // A fourth player arrives while the seat picker is open; the option tapped next must still
        // reach player-1.
        Bind(Of(Seated()));
        Host.Tap("Option-2");
        Host.Tap("Seat-3/Team");
        Host.Tap("Seat-2/Kick");
        Host.Tap("Start");

        Assert.Null(Host.Find("Seat-0/Kick"));
        // The picker still shows seat 1 although seat 2 was asked for, because the seat changes
        // only with a document from the server.
        Assert.Equal(1, Host.Find("Seat-1/Move")?.Get<Dropdown>()?.Value);
        Assert.Equal(
            [
                """{"action":"move","userId":"player-1","seat":2}""",
                """{"action":"team","userId":"player-3","team":0}""",
                """{"action":"kick","userId":"player-2"}""",
                "start",
            ],
            requests);
    }

    [Fact]
    public void Closing_asks_the_owner_first_and_the_question_survives_only_at_the_same_table()
    {
        Bind(Of(Seated(members: 2)));
        view.RequestClose();
        // A player joined but the table is the same, so the question stays open and its confirm
        // button can still be tapped.
        Bind(Of(Seated(members: 3)));
        Host.Tap("ExitConfirm/Confirm");
        Bind(Of(Seated(ownerSeat: 1, code: "another")));

        // The chain is null only if none of the three controls exists; a guest gets no question,
        // no start button and no seat picker.
        Assert.Null(Host.Find("ExitConfirm") ?? Host.Find("Start") ?? Host.Find("Move"));
        Host.Tap("Close");
        Assert.Equal(["delete", "leave"], requests);
        // Leaving is only a request, so the sheet stays open after it has been raised.
        Assert.True(view.IsOpen);
    }

    [Fact]
    public void The_countdown_locks_the_lobby_says_so_and_follows_the_given_clock()
    {
        var now = new DateTimeOffset(2030, 1, 1, 0, 0, 0, TimeSpan.Zero);
        // The lambda captures the variable itself, so adding to now later moves the view's clock
        // without setting it again.
        view.ClockUtc = () => now;
        Bind(Of(Seated().With("status", "\"countdown\"")));
        Assert.Equal("—", Text("Countdown/Value"));

        Bind(Of(Seated().With("status", "\"countdown\"").With("countdownEndsAt", "\"2030-01-01T00:00:05Z\"")));
        // Half of the five seconds are gone, and the remaining 2.5 round up to 3. Running the
        // host, without another bind, is what lets the label follow.
        now += TimeSpan.FromSeconds(2.5);
        Host.Run(seconds: 0.15);
        Host.Tap("Exit");
        Host.Tap("Start");
        Host.Tap("Close");

        Assert.Equal("3", Text("Countdown/Value"));
        Assert.Equal("Game starting; seats are locked", Text("LobbyNote"));
        Assert.Null(Host.Find("ExitConfirm") ?? Host.Find("Move"));
        Assert.Empty(requests);
    }

    [Fact]
    public void A_long_Persian_message_reads_from_the_top_and_pushes_the_buttons_down()
    {
        Bind(Of(Seated()), Locales.Persian);
        var usualPlace = Host.Find("Exit")?.Position.Y;
        var message = $"آغاز {string.Join(' ', Enumerable.Repeat("پیام بلند", 40))} پایان";
        Bind(Of(Seated().With("statusMessage", $"\"{message}\"")), Locales.Persian);

        var lines = Text("LobbyNote").Split('\n');
        // Text is compared in its shaped form, as the label holds it. The first and last words of
        // the message mark its two ends, so lines in reverse order would be noticed.
        Assert.Contains(OnlinePersianText.Shape("آغاز"), lines[0]);
        Assert.Contains(OnlinePersianText.Shape("پایان"), lines[^1]);
        // Y grows upwards, so a smaller value means that the button moved down.
        Assert.True(Host.Find("Exit")?.Position.Y < usualPlace - 20);
    }

    [Fact]
    public void A_full_list_scrolls_under_the_tabs_and_keeps_its_place_when_it_changes()
    {
        Bind(Of(null, [.. Enumerable.Range(1, 100).Select(number => Listed(number))]));
        Host.Tap("Table-100/Join");
        var place = Host.Find("Content")?.Position;
        // Tables 2 to 101 replace 1 to 100: the content changes but its length does not, so the
        // scroll position has no reason to move. Changing the tab does return it to the top.
        Bind(Of(null, [.. Enumerable.Range(2, 100).Select(number => Listed(number))]));

        Assert.Equal(place, Host.Find("Content")?.Position);
        Host.Tap("Tabs/Create");
        Assert.Equal(0, Host.Find("Content")?.Position.Y);
        Assert.Equal(["join 100"], requests);
    }

    [Fact]
    public void A_damaged_layout_leaves_the_sheet_plain_but_whole_and_working_until_its_art_can_be_had_again()
    {
        // An empty array is not a usable layout, so the Russian sheet has to be built from plain
        // labels and buttons. English keeps its own layout, and the bind near the end uses it to
        // bring the art back.
        Stage.Mount(Stage.Text("App/Source/Private/ru-411-layout", "[]"));
        Bind(Of(null, Listed(7)), Locales.Russian);
        Assert.Equal(["Частные столы", "Открытые столы", "Войти"], [Text("Header/Title"), Text("Tabs/Public/Label"), Text("Table-7/Join/Label")]);
        Host.Tap("Table-7/Join");
        Host.Tap("Tabs/Create");

        Bind(Of(Seated(members: 3).With("members.1.online", "0")), Locales.Russian);
        Assert.Equal(
            ["Код стола", "Команда 2", "Не в сети", "Ожидание", "Ожидание игроков"],
            [Text("LobbyHeading/CodeCaption"), Text("Team-2/Title"), Text("Seat-1/Ready"), Text("Seat-3/Waiting"), Text("Start/Label")]);
        Host.Tap("Exit");
        Assert.Equal(["Удалить стол для всех игроков?", "Да, удалить"], [Text("ExitConfirm/Prompt"), Text("ExitConfirm/Confirm/Label")]);
        // With Y upwards, the question is fully in view only if its lower edge is not below that
        // of the canvas.
        Assert.True(Host.Find("ExitConfirm")?.BoundsIn(stage.Canvas).Bottom >= stage.Canvas.Rect.Bottom, "The question is below the fold.");
        Host.Tap("ExitConfirm/Confirm");

        Bind(Of(Seated(members: 3)));
        Assert.Null(Host.Find("LobbyHeading/CodeCaption"));
        Assert.NotNull(Host.Find("LobbyPanel/SourceArt"));
        Assert.Equal(["join 7", "delete"], requests);
    }

    [Fact]
    public void The_plain_sheet_words_the_hands_of_a_table_and_of_the_form_as_their_number_takes_them()
    {
        Stage.Mount(Stage.Text("App/Source/Private/ru-411-layout", "[]"));
        int[] hands = [3, 5, 7];
        string[] words = ["3 партии", "5 партий", "7 партий"];
        // The number of hands also serves as the table number, so the same figure finds the row
        // and its wording. Russian takes one form after 3 and another after 5 and 7.
        Bind(Of(null, [.. hands.Select(count => Listed(count).With("targetHands", $"{count}"))]), Locales.Russian);
        Assert.Equal(words, hands.Select(count => Text($"Table-{count}/Meta").Split("  •  ")[^1]));

        view.SetCreatePermission(true);
        Host.Tap("Tabs/Create");
        Assert.Equal(words, hands.Select(count => Text($"Hands-{count}/Label")));
    }

    // The second tab shows the table that the player sits at, whoever owns it, and its picture says so on either tab.
    [Theory]
    [InlineData(null, "tabs-public", "tabs-create")]
    [InlineData(0, "tabs-public-mine", "tabs-mine")]
    [InlineData(1, "tabs-public-mine", "tabs-mine")]
    public void The_second_tab_reads_my_table_while_the_player_is_seated(int? ownerSeat, string onPublic, string onSecond)
    {
        Bind(Of(ownerSeat is { } seat ? Seated(ownerSeat: seat) : null, Listed(7)), Locales.Russian);
        Host.Tap("Tabs/Public");
        var shown = new List<string?> { TabsArt() };
        Host.Tap("Tabs/Create");
        shown.Add(TabsArt());

        Assert.Equal([onPublic, onSecond], shown);

        // Splits off at most two leading parts and keeps the rest whole, so a name like
        // a-b-tabs-public-mine gives tabs-public-mine.
        string? TabsArt() => Host.Find("Tabs")?.Get<Picture>()?.Sprite?.Name.Split('-', 3)[^1];
    }

    /// <summary>
    /// Passes the document through the real reader, then steps the host once so that the controls
    /// are up to date before a test looks for them.
    /// </summary>
    void Bind(JsonObject document, string locale = Locales.English)
    {
        view.Bind(document.Read(), Viewer, locale);
        Host.Step();
    }

    /// <summary>
    /// The permission comes after the bind because a bind for a different viewer takes it away.
    /// </summary>
    void OpenForm()
    {
        Bind(Of(null));
        view.SetCreatePermission(true);
        Host.Tap("Tabs/Create");
    }

    /// <summary>
    /// A wrong path or a control without a label fails here, instead of handing null to a
    /// comparison.
    /// </summary>
    string Text(string path) => Assert.IsType<Label>(Host.Find(path)?.Get<Label>()).Text;
}
