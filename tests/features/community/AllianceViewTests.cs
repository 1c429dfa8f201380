/*
 * Drives the alliance sheet on a headless stage the way a player would: bind an overview, tap or
 * fill nodes by path, then read labels, colours and positions. The view does no sending itself; it
 * raises events that the constructor collects in lists. A test plays the server by passing an
 * answer to ApplyBrowse, a result to ActionFailed or a newer overview to RefreshOverview. Each
 * test gets its own stage and view, disposed afterwards.
 */
using System.Text.Json.Nodes;
using Zelk.Dev;
using Zelk.Features.Community;
using Zelk.Platform;
using Zelk.Tests.UiToolkit;
using Zelk.UiToolkit;

namespace Zelk.Tests.Community;

public sealed class AllianceViewTests : IDisposable
{
    static readonly Color Navy = Color.Hex(0x071A39);
    static readonly Color Gold = Color.Hex(0xEEC45D);
    static readonly Color LightGold = Color.Hex(0xFFE7A0);
    static readonly Color Cream = Color.Hex(0xF7F9FF);
    static readonly Color Disabled = Color.Hex(0x50617C);

    readonly Stage stage = new();
    readonly NativeAllianceView view;
    readonly List<string> cues = [];
    /// <summary>
    /// Mutations stay unanswered until a test reports an outcome, so the view remains in its saving
    /// state after a send.
    /// </summary>
    readonly List<JsonObject> sent = [];
    readonly List<NativeAllianceBrowseRequest> browsed = [];
    /// <summary>
    /// Board requests are just recorded here. No browse request follows from them unless a test
    /// connects RequestInitialBoard, as the podium test does.
    /// </summary>
    readonly List<string> boards = [];

    /// <summary>
    /// The handlers are attached before the first bind because binding already raises a tab cue.
    /// </summary>
    public AllianceViewTests()
    {
        view = stage.Canvas.Add<NativeAllianceView>();
        view.Build(stage.Canvas, stage.Assets.Font);
        view.ButtonActivated += cues.Add;
        view.MutationRequested += sent.Add;
        view.BrowseRequested += browsed.Add;
        view.LeaderboardRequested += boards.Add;
    }

    HeadlessHost Host => stage.Host;

    public void Dispose() => stage.Dispose();

    [Theory]
    [InlineData(false, "Join", "Join,Top,Create", "Join an alliance")]
    [InlineData(true, "Mine", "Mine,Join,Top", "Find other alliances")]
    public void A_bind_lays_the_tabs_out_for_the_viewer_and_selects_one(bool member, string selected, string order, string intro)
    {
        Bind(member ? AllianceSamples.Insider() : AllianceSamples.Outsider());

        // Sorting by X reads the tabs as they appear on screen, whatever the order of the child
        // nodes.
        var tabs = Shown("AllianceSheet/Tabs").OrderBy(node => node.Position.X).Select(node => node.Name);
        Assert.Equal(order, string.Join(',', tabs));
        Assert.Equal(Navy, Caption($"Tabs/{selected}").Color);
        Assert.Equal(member ? "Find alliances" : "Join", Text("Tabs/Join/Label"));
        // A bind selects its tab through the same cue as a tap, and does so once.
        Assert.Equal(["alliance-tab"], cues);
        // A member starts on Mine, so Join must be opened before its introduction can be read.
        Host.Tap("Tabs/Join");
        Assert.Equal(intro, Text("Intro/Title"));
        Assert.Equal(!member, Host.Find("Callout") is not null);
    }

    /// <summary>
    /// Shaped Persian is stored in visual order, which puts the first word of a line at the end of
    /// its string. Wrapping after shaping would move the opening words to the last line.
    /// </summary>
    [Fact]
    public void Wrapped_persian_starts_with_the_first_words_on_the_first_line()
    {
        var overview = AllianceSamples.Insider();
        const string Description = "با هم بازی می‌کنیم و هر هفته برای کاپ می‌جنگیم؛ تازه‌واردها هم خوش آمدند و هر شب یک میز گروهی داریم.";
        overview["myAlliance"]!["description"] = Description;
        Bind(overview, Locales.Persian);

        var lines = Text("AllianceHero/Description").Split('\n');
        // A description that fitted on one line would pass the next check without any wrapping.
        Assert.True(lines.Length > 1);
        Assert.EndsWith(OnlinePersianText.Shape("با"), lines[0], StringComparison.Ordinal);
    }

    [Fact]
    public void Typed_persian_in_the_search_shows_joined_and_right_to_left()
    {
        Bind(AllianceSamples.Outsider(), Locales.Persian);
        Host.Fill("Filter/Input", "شیران");

        Assert.Equal(OnlinePersianText.Shape("شیران"), Text("Filter/Input/Value"));
    }

    /// <summary>
    /// Single-line texts are centred vertically and multi-line ones start at the top; the language
    /// decides just the horizontal side.
    /// </summary>
    [Theory]
    [InlineData(Locales.Persian, Alignment.MiddleRight, Alignment.TopRight)]
    [InlineData(Locales.English, Alignment.MiddleLeft, Alignment.TopLeft)]
    [InlineData(Locales.Russian, Alignment.MiddleLeft, Alignment.TopLeft)]
    public void The_form_puts_its_labels_and_typed_text_where_the_language_starts_its_lines(
        string locale, Alignment line, Alignment block)
    {
        // Binding Persian first leaves right-aligned labels behind, so the English and Russian
        // cases also prove that a later bind turns them back.
        Bind(AllianceSamples.Outsider(), Locales.Persian);
        Bind(AllianceSamples.Outsider(), locale);
        Host.Tap("Tabs/Create");

        Alignment AlignmentOf(string path) => Host.Find(path)!.Get<Label>()!.Alignment;
        string[] labels = ["CreatePanel/Name", "CreatePanel/Joining", "CreateHero/Title", "CreateHero/Description"];
        Assert.Equal([line, line, line, block], labels.Select(AlignmentOf));
        Assert.Equal((line, block), (AlignmentOf("NamePreview/Input/Value"), AlignmentOf("DescriptionPreview/Input/Value")));
        // A button caption stays centred whatever the language.
        Assert.Equal(Alignment.MiddleCenter, AlignmentOf("CreatePanel/Cost/Label"));
    }

    [Fact]
    public void The_selected_switch_caption_is_navy_and_the_others_cream()
    {
        Bind(AllianceSamples.Insider());
        Host.Tap("MemberSwitch/Coins");
        Assert.Equal([Cream, Navy, Cream], new[] { "Weekly", "Coins", "Wins" }.Select(name => Caption($"MemberSwitch/{name}").Color));

        Host.Tap("Tabs/Top");
        Host.Tap("BoardSwitch/Weekly");
        Assert.Equal([Cream, Navy], new[] { "Coins", "Weekly" }.Select(name => Caption($"BoardSwitch/{name}").Color));
        // Opening Top asks for the coins board by itself, and the switch then asks for weekly.
        Assert.Equal(["coins", "weekly"], boards);
    }

    /// <summary>
    /// Leave exists for all three roles but is disabled for the leader, whereas Manage and the
    /// request list are absent when the role does not allow them.
    /// </summary>
    [Theory]
    [InlineData("leader", true, false, true)]
    [InlineData("officer", false, true, true)]
    [InlineData("member", false, true, false)]
    public void Each_role_sees_its_own_controls(string role, bool manages, bool mayLeave, bool seesRequests)
    {
        Bind(AllianceSamples.Insider(role));

        Assert.Equal(manages, Host.Find("Manage") is not null);
        Assert.Equal(mayLeave, Host.Find("Leave")!.Get<Button>()!.Interactable);
        Assert.Equal(seesRequests, Host.Find("Requests/Title") is not null);
    }

    [Fact]
    public void The_members_sort_by_the_chosen_score_and_the_panel_grows_with_them()
    {
        Bind(AllianceSamples.Insider(members: 12, requests: 2));
        Host.Tap("MemberSwitch/Wins");

        // Y falls towards the bottom of the panel, so negating it lists the rows from top to
        // bottom.
        var rows = Shown("MinePanel/Rows").OrderBy(node => -node.Position.Y);
        // Scores are shown with thousands separators, which must go before parsing.
        var wins = rows.Select(row => long.Parse(Text($"{row.Name}/Score").Replace(",", ""), System.Globalization.CultureInfo.InvariantCulture)).ToList();
        Assert.Equal(wins.OrderByDescending(value => value), wins);
        // The three numbers hold for 12 members and 2 requests. Leave sits below the rows, the
        // requests start 67 units lower, and the panel ends beneath them, so a change in row
        // height moves all of them.
        Assert.Equal(-1275, Host.Find("Leave")!.Position.Y);
        Assert.Equal(-1342, Host.Find("Requests")!.Position.Y);
        Assert.Equal(1632, Host.Find("MinePanel")!.Size.Y);
    }

    [Fact]
    public void A_full_alliance_can_only_be_rejected()
    {
        var overview = AllianceSamples.Insider(members: 30, requests: 1);
        // With 30 of 30 places taken, approving is disabled while rejecting still works, and it is
        // sent without a confirmation.
        overview["myAlliance"]!["maxMembers"] = 30;
        Bind(overview);

        Assert.False(Host.Find("Request-request-1/Approve")!.Get<Button>()!.Interactable);
        Host.Tap("Request-request-1/Reject");
        Assert.Equal("""{"action":"reject","requestId":"request-1"}""", Assert.Single(sent).ToJsonString());
    }

    [Fact]
    public void The_member_card_offers_what_the_viewer_may_do_and_asks_before_a_removal()
    {
        Bind(AllianceSamples.Insider());
        Host.Tap($"Member-{AllianceSamples.Viewer}");
        // On the viewer's own card there is nothing to change, so Profile and Cancel are all it
        // offers.
        Assert.Equal(["Cancel", "Profile"], DialogButtons());
        view.TryCloseAction();

        Host.Tap($"Member-{AllianceSamples.MemberId(1)}");
        Assert.Equal(["Cancel", "Demote", "Kick", "Profile", "Transfer"], DialogButtons());
        // The first tap swaps the card for a question in the same panel, and the request leaves on
        // Confirm.
        Host.Tap("Panel/Kick");
        Assert.Equal("Remove member", Text("Panel/Title"));
        Assert.Empty(sent);

        Host.Tap("Panel/Confirm");
        Assert.Equal("Saving…", Text("ReadOnlyNotice"));
        Assert.False(Host.Find("Panel/Cancel")!.Get<Button>()!.Interactable);
        Assert.Equal(AllianceActions.Kick, Assert.Single(sent)["action"]!.GetValue<string>());

        // True means the back action was handled, not that the dialog closed: while the request is
        // pending, the panel stays.
        Assert.True(view.TryCloseAction());
        Assert.Equal("Remove member", Text("Panel/Title"));
    }

    /// <summary>
    /// Unlike a removal, a promotion has no question in between.
    /// </summary>
    [Fact]
    public void A_promotion_goes_at_once_and_an_uncertain_outcome_keeps_the_sheet_locked()
    {
        Bind(AllianceSamples.Insider());
        Host.Tap($"Member-{AllianceSamples.MemberId(2)}");
        Host.Tap("Panel/Promote");
        Assert.Equal("""{"action":"promote","targetUserId":"android:00000000-0000-4000-8000-000000000002"}""", Assert.Single(sent).ToJsonString());

        // An uncertain outcome may still have been carried out on the server, so writing stays
        // blocked; a definite failure releases it.
        view.ActionFailed(null, uncertain: true);
        Assert.Equal("Checking the result…", Text("ReadOnlyNotice"));
        Assert.False(view.CanWrite);
        view.ActionFailed(null, uncertain: false);
        Assert.Equal("Not saved. Refresh and try again.", Text("ReadOnlyNotice"));
        Assert.True(view.CanWrite);
    }

    [Fact]
    public void A_refusal_outlasts_a_live_overview_of_the_same_alliance_but_not_a_new_one()
    {
        Bind(AllianceSamples.Outsider());
        view.ActionFailed("ALLIANCE_NAME_TAKEN", uncertain: false);

        // The alliance is unchanged, none before and none after, so the refusal stays while the
        // new balance of 30 tickets is taken over.
        view.RefreshOverview(AllianceSamples.Read(AllianceSamples.Outsider(tickets: 30)));
        Assert.Equal("This name is already taken.", Text("ReadOnlyNotice"));
        Host.Tap("Tabs/Create");
        Assert.Equal("Balance: 30 tickets • Capacity: 30\nYour alliance tag is generated automatically", Text("Unavailable"));

        // The form must be left first, since a live overview is held off while it is open.
        Host.Tap("Tabs/Join");
        view.RefreshOverview(AllianceSamples.Read(AllianceSamples.Insider()));
        Assert.Equal("Zelk Vanto · team up and compete", Text("ReadOnlyNotice"));
        Assert.Single(browsed);
    }

    /// <summary>
    /// Before any page arrives the list shows the overview's suggestions. The captions cover the
    /// four states of a row, and just Request and Join can be tapped.
    /// </summary>
    [Fact]
    public void The_join_list_follows_the_directory_lane()
    {
        Bind(AllianceSamples.Outsider());
        Assert.Equal(["Request", "Full", "Pending", "Join"], JoinCaptions());
        Assert.Equal([true, false, false, true], Host.FindAll("Rows/Join").Reverse().Select(node => node.Get<Button>()!.Interactable));

        view.RequestBrowse(AllianceLanes.Directory);
        Assert.Equal("Loading…", Text("JoinPanel/More/Label"));
        // A null page stands for a failed load; the More button then turns into a retry.
        view.ApplyBrowse(browsed[0], null);
        Assert.Equal("Could not load. Try again.", Text("FilterScope"));
        Assert.Equal("Try again", Text("JoinPanel/More/Label"));

        Host.Tap("JoinPanel/More");
        // The retry asks for page 0 again, because the failed page was not counted.
        Assert.Equal(0, browsed[1].Page);
        view.ApplyBrowse(browsed[1], AllianceSamples.ReadPage(AllianceSamples.Page([AllianceSamples.Alliance(7)])));
        Assert.Equal(["Join"], JoinCaptions());
        Assert.Equal("Show more", Text("JoinPanel/More/Label"));

        // Typing clears the list but sends nothing; the request goes out when Search is tapped,
        // with the text trimmed to wolf.
        Host.Fill("Filter/Input", "  wolf ");
        Assert.Equal("Search an alliance by name or tag", Text("JoinPanel/Rows/Empty"));
        Assert.Equal("Search", Text("JoinPanel/More/Label"));
        Host.Tap("Filter/Search");
        Assert.EndsWith("page=0&q=wolf&order=rank", browsed[2].Path, StringComparison.Ordinal);
    }

    [Fact]
    public void Another_page_keeps_the_rows_already_shown_and_a_changed_alliance_is_drawn_again()
    {
        Bind(AllianceSamples.Outsider());
        view.RequestBrowse(AllianceLanes.Directory);
        view.ApplyBrowse(browsed[0], AllianceSamples.ReadPage(AllianceSamples.Page([AllianceSamples.Alliance(7), AllianceSamples.Alliance(8)])));
        // Sample indexes start at 0 and ids at 1, so Alliance(7) is drawn as Alliance-alliance-8.
        var (first, second) = (Host.Find("Alliance-alliance-8"), Host.Find("Alliance-alliance-9"));

        Host.Tap("JoinPanel/More");
        view.ApplyBrowse(browsed[1], AllianceSamples.ReadPage(AllianceSamples.Page([AllianceSamples.Alliance(9)], page: 1)));
        // Same node, not merely equal content: rows already on screen are reused when a page is
        // appended.
        Assert.Same(first, Host.Find("Alliance-alliance-8"));
        Assert.Same(second, Host.Find("Alliance-alliance-9"));
        // Rows are 127 units apart, so the third one sits at -254.
        Assert.Equal(-254, Host.Find("Alliance-alliance-10")!.Position.Y);

        // BindDirectory replaces the list instead of extending it. Alliance-8 has changed and gets
        // a new node, alliance-9 is missing and its node is destroyed, and alliance-10 moves up
        // from -254 to -127.
        view.BindDirectory(AllianceSamples.ReadPage(AllianceSamples.Page([AllianceSamples.Alliance(7, members: 30), AllianceSamples.Alliance(9)])));
        Assert.NotSame(first, Host.Find("Alliance-alliance-8"));
        Assert.True(second!.IsDestroyed);
        Assert.Equal("Full", Text("Alliance-alliance-8/Join/Label"));
        Assert.Equal(-127, Host.Find("Alliance-alliance-10")!.Position.Y);
    }

    [Fact]
    public void A_board_is_asked_for_once_and_its_podium_is_gold()
    {
        Bind(AllianceSamples.Outsider());
        // Connects the board request to the browser, so that opening Top yields a browse request
        // the test can answer.
        view.LeaderboardRequested += view.RequestInitialBoard;
        Host.Tap("Tabs/Top");
        Assert.Equal("Loading…", Text("TopPanel/Rows/Empty"));
        view.ApplyBrowse(Assert.Single(browsed), AllianceSamples.ReadPage(AllianceSamples.Board(AllianceLanes.Coins)));

        // The gold ends between alliance-3 and alliance-4.
        Assert.Equal(LightGold, Host.Find("Board-alliance-3/Rank")!.Get<Label>()!.Color);
        Assert.Equal(Cream, Host.Find("Board-alliance-4/Rank")!.Get<Label>()!.Color);
        // Coins is already loaded, so going back to it adds no third request.
        Host.Tap("BoardSwitch/Weekly");
        Host.Tap("BoardSwitch/Coins");
        Assert.Equal(["coins", "weekly"], browsed.Select(request => request.Kind));
    }

    [Fact]
    public void The_form_is_sendable_only_when_the_founding_would_be_accepted_and_keeps_its_key_for_the_same_content()
    {
        Bind(AllianceSamples.Outsider());
        Host.Tap("Tabs/Create");
        Host.Fill("NamePreview/Input", "Lions");
        // The five-letter name alone leaves the button grey; it turns gold after the longer name,
        // a flag and a joining type.
        Assert.Equal(Disabled, Host.Find("Submit")!.Get<Picture>()!.Color);

        Host.Fill("NamePreview/Input", "Lions!");
        Host.Tap("Flag-7");
        Host.Tap("JoinType/Approval");
        Assert.Equal(Gold, Host.Find("Submit")!.Get<Picture>()!.Color);
        Assert.Equal(LightGold, Host.Find("JoinType/Approval/Label")!.Get<Label>()!.Color);
        Assert.Equal(Color.White, Host.Find("Flag-7")!.Get<Picture>()!.Color);

        Host.Tap("Submit");
        Assert.Equal("Creation costs 25 tickets. Continue?", Text("Panel/Message"));
        Host.Tap("Panel/Confirm");
        // After a definite failure the same content is sent again with the same key, so both
        // messages are identical down to the last character.
        view.ActionFailed(null, uncertain: false);
        Host.Tap("Submit");
        Host.Tap("Panel/Confirm");
        Assert.Equal(2, sent.Count);
        Assert.Equal(sent[0].ToJsonString(), sent[1].ToJsonString());
        Assert.Equal(7, sent[0]["badgeId"]!.GetValue<int>());

        view.ActionFailed(null, uncertain: false);
        // Changing the name and restoring it gives equal content but a new key: the edit itself
        // ends the old key, not a comparison of the final text.
        Host.Fill("NamePreview/Input", "Lions!!");
        Host.Fill("NamePreview/Input", "Lions!");
        Host.Tap("Submit");
        Host.Tap("Panel/Confirm");
        Assert.NotEqual(sent[0]["idempotencyKey"]!.GetValue<string>(), sent[2]["idempotencyKey"]!.GetValue<string>());
    }

    /// <summary>
    /// Editing reuses the founding form with the name locked and no cost. Submit sends directly,
    /// with no ticket question.
    /// </summary>
    [Fact]
    public void Editing_sends_an_update_at_once_and_any_tab_ends_it()
    {
        Bind(AllianceSamples.Insider());
        Host.Tap("Manage");
        Assert.True(Host.Find("NamePreview/Input")!.Get<TextField>()!.ReadOnly);
        Assert.Null(Host.Find("CreatePanel/Cost"));
        Assert.Equal("Save changes", Text("Submit/Label"));

        // Even the tab the player came from ends the edit and removes the form.
        Host.Tap("Tabs/Mine");
        Assert.Null(Host.Find("CreatePanel"));
        Host.Tap("Manage");
        Host.Fill("DescriptionPreview/Input", "Calm games only");
        Host.Tap("Submit");
        // The update repeats the untouched badge and joining type next to the new description, and
        // carries neither a name nor an idempotency key.
        Assert.Equal("""{"action":"update","description":"Calm games only","badgeId":1,"joinType":"open","allianceId":"alliance-1"}""",
            Assert.Single(sent).ToJsonString());
    }

    /// <summary>
    /// The instant is moved to the device's zone before the day is taken. 11:00 UTC on 30 December
    /// at +14 is 01:00 on the 31st; 07:00 at +03:30 is 03:30 UTC, and at -11 that is 16:30 the day
    /// before. Persian shows the solar calendar, where 20 March 2024 is 1403/01/01. The minimum
    /// date and unreadable text give a dash.
    /// </summary>
    [Theory]
    [InlineData("fa", "2024-03-20T10:00:00Z", 0, "1403/01/01")]
    [InlineData("en", "2024-03-20T10:00:00Z", 0, "2024/03/20")]
    [InlineData("ru", "2024-03-20T10:00:00.0000000Z", 0, "2024/03/20")]
    [InlineData("en", "0001-01-01T00:00:00Z", 0, "—")]
    [InlineData("fa", "yesterday", 0, "—")]
    [InlineData("en", "2026-12-30T11:00:00Z", 14, "2026/12/31")]
    [InlineData("fa", "2024-03-19T21:00:00Z", 3.5, "1403/01/01")]
    [InlineData("ru", "2026-01-01T07:00:00Z", -11, "2025/12/31")]
    [InlineData("en", "2026-01-01T07:00:00+03:30", -11, "2025/12/31")]
    [InlineData("en", "2026-01-01T07:00:00", 14, "2026/01/01")]
    public void A_joining_date_is_the_devices_day_in_the_calendar_of_the_language(string locale, string joinedAt, double zoneHours,
        string shown)
    {
        // A fixed custom zone keeps the result independent of the machine that runs the tests, and
        // free of daylight saving.
        Host.Time.Zone = TimeZoneInfo.CreateCustomTimeZone("Device", TimeSpan.FromHours(zoneHours), null, null);
        var overview = AllianceSamples.Insider();
        // Index 1 must be the member whose card is opened below, MemberId(1).
        overview["myAlliance"]!["members"]![1]!["joinedAt"] = joinedAt;
        Bind(overview, locale);
        Host.Tap($"Member-{AllianceSamples.MemberId(1)}");

        Assert.Contains(shown, Text("Panel/Joined"), StringComparison.Ordinal);
    }

    [Fact]
    public void An_error_after_a_bind_leaves_only_the_error_and_its_retry()
    {
        var retried = 0;
        view.RetryRequested += () => retried++;
        Bind(AllianceSamples.Insider());
        view.ShowError("de");
        // ShowError is called directly and not through the Bind helper, so the frame has to be
        // advanced here.
        Host.Step();

        Assert.DoesNotContain(Shown("AllianceSheet/Tabs"), node => node.Get<Button>() is not null);
        Assert.Null(Host.Find("MinePanel"));
        // For the locale "de" the retry caption comes out in Persian.
        Assert.Equal(OnlinePersianText.Shape("تلاش دوباره"), Text("Retry/Label"));
        Host.Tap("Retry");
        Assert.Equal(1, retried);
        Assert.Equal("alliance-retry", cues[^1]);
    }

    [Fact]
    public void Back_closes_the_card_first_and_then_the_sheet()
    {
        var closed = 0;
        view.Closed += () => closed++;
        Bind(AllianceSamples.Insider());
        Host.Tap($"Member-{AllianceSamples.MemberId(1)}");

        // The first call is used up by the open card; the second reaches the sheet and raises
        // Closed once.
        view.CloseFromUi();
        Assert.Null(Host.Find("ActionDialog"));
        Assert.True(view.IsOpen);
        view.CloseFromUi();
        Assert.False(view.IsOpen);
        Assert.Equal(1, closed);
    }

    /// <summary>
    /// The sample has 6 members and the live one 7, so the count tells which overview is shown. An
    /// update during a dialog or the form must not replace what the player is working on.
    /// </summary>
    [Fact]
    public void A_live_overview_waits_while_the_player_is_in_a_dialog_or_the_form()
    {
        Bind(AllianceSamples.Insider());
        Host.Tap($"Member-{AllianceSamples.MemberId(1)}");
        view.RefreshOverview(AllianceSamples.Read(AllianceSamples.Insider(members: 7)));
        Assert.Equal(6, view.Current!.Members.Count);

        view.TryCloseAction();
        Host.Tap("Manage");
        view.RefreshOverview(AllianceSamples.Read(AllianceSamples.Insider(members: 7)));
        Assert.Equal(6, view.Current!.Members.Count);

        // Leaving the form lifts the hold, and the next overview is drawn at once.
        Host.Tap("Tabs/Mine");
        view.RefreshOverview(AllianceSamples.Read(AllianceSamples.Insider(members: 7)));
        Assert.Equal(7, Shown("MinePanel/Rows").Count());
        Assert.Empty(browsed);
    }

    [Fact]
    public void The_directory_stops_at_five_hundred_alliances_and_asks_nothing_while_an_action_is_pending()
    {
        Bind(AllianceSamples.Outsider());
        for (var page = 0; page < 50; page++)
        {
            view.RequestBrowse(AllianceLanes.Directory);
            // Each row gets an id of its own, since rows with repeated ids would be merged and the
            // list would not reach 500.
            var rows = Enumerable.Range(page * 10, 10).Select(index => AllianceSamples.Alliance(index)).Select(row => { row["id"] = $"listed-{row["coinRank"]}"; return row; });
            view.ApplyBrowse(browsed[^1], AllianceSamples.ReadPage(AllianceSamples.Page(rows, page)));
        }

        // 50 pages of 10 rows fill the list, so the next request is swallowed and the count stays
        // at 50.
        view.RequestBrowse(AllianceLanes.Directory);
        Assert.Equal(50, browsed.Count);
        Assert.Equal("Search by name to find another alliance.", Text("JoinPanel/Limit"));

        // A new bind brings the suggested rows back, among them alliance-5 with its Join button.
        Bind(AllianceSamples.Outsider());
        Host.Tap("Alliance-alliance-5/Join");
        Assert.Single(sent);
        Assert.False(Host.Find("JoinPanel/More")!.Get<Button>()!.IsUsable);
        // The pending join blocks browsing through a direct call too, not just through the
        // disabled button.
        view.RequestBrowse(AllianceLanes.Directory);
        Assert.Equal(50, browsed.Count);
    }

    /// <summary>
    /// Goes through the strict reader, so a sample must be consistent, and advances one frame
    /// before nodes are looked up.
    /// </summary>
    void Bind(JsonObject overview, string locale = Locales.English)
    {
        view.BindOverview(AllianceSamples.Read(overview), locale);
        Host.Step();
    }

    /// <summary>
    /// Throws with the path when the node or its label is missing, which says more than a failed
    /// comparison with null.
    /// </summary>
    string Text(string path) => Host.Find(path)?.Get<Label>()?.Text ?? throw new InvalidOperationException($"No label at {path}");

    Label Caption(string path) => Host.Find($"{path}/Label")!.Get<Label>()!;

    /// <summary>
    /// Names are sorted alphabetically, so expectations list them in that order and not as laid
    /// out.
    /// </summary>
    List<string> DialogButtons() => [.. Shown("ActionDialog/Items").Where(node => node.Get<Button>() is not null).Select(node => node.Name).Order()];

    /// <summary>
    /// Hidden nodes can remain among the children, so inactive ones are filtered out.
    /// </summary>
    IEnumerable<Node> Shown(string parent) => Host.Find(parent)!.Children.Where(node => node.ActiveInScene);

    /// <summary>
    /// FindAll is reversed here to match the order of the rows as the tests expect them.
    /// </summary>
    List<string> JoinCaptions() => [.. Host.FindAll("Rows/Join/Label").Reverse().Select(node => node.Get<Label>()!.Text)];
}
