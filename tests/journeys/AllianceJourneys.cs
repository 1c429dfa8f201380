/*
 * Plays the alliance sheet through its screens, from founding and joining to running and browsing,
 * and checks which requests it makes as well as what it shows. Founding and joining are POSTs to
 * one path, after which the sheet normally reads the overview to settle the result; while open it
 * also repeats that read from time to time. Tests therefore count GETs: the bare path is the
 * overview, and "?view=list*" is a page of the directory. Waits of 8.5 seconds leave room for one
 * live read to come round.
 */
using Zelk.Connection;
using Zelk.Dev;
using Zelk.Platform;

namespace Zelk.Tests.Journeys;

public sealed class AllianceJourneys : IDisposable
{
    const string Path = "/api/alliances";

    readonly World world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_taken_name_after_a_while_in_the_form_keeps_its_notice_over_the_next_live_read_and_keeps_the_draft()
    {
        var player = world.SignedInPlayer().OpenAlliance().DraftAlliance("Night Falcons", "Evening games");
        var reads = player.Network.Sent("GET", Path).Count;
        // Ten seconds are longer than a live read takes to come round, so the unchanged count
        // shows that the open form holds it back.
        player.Wait(10);
        Assert.Equal(reads, player.Network.Sent("GET", Path).Count);

        player.Tap("CreatePanel/Submit").Tap("ActionDialog/Confirm").WaitUntilSettled().Wait(1);

        // The settling read, the directory's first page over the overview it binds, then the live read that was overdue.
        Assert.Equal(reads + 3, player.Network.Sent("GET", Path).Count);
        Assert.Equal("This name is already taken.", player.AllianceNotice);
        player.Tap("Tabs/Create");
        Assert.Equal(("Night Falcons", "Evening games"), (Field(player, "NamePreview/Input"), Field(player, "DescriptionPreview/Input")));
        // The refused founding has cost no tickets.
        Assert.Equal(world.Economy.StartingTickets, world.Account(player).Tickets);
    }

    [Fact]
    public void A_founding_whose_reply_is_lost_is_read_back_charged_once_and_shown_on_home_after_closing()
    {
        var player = world.SignedInPlayer().OpenAlliance();
        // Only the reply is lost: the server has founded the alliance and taken the tickets, and
        // the client has to find that out by reading. The single POST below shows that it does not
        // send the founding again.
        player.Network.DropNextReply("POST", Path);

        player.FoundAlliance("Golden Hands");

        Assert.Equal(("Golden Hands", "leader"), (player.Alliances.MyAlliance?.Name, player.Alliances.ViewerRole));
        Assert.DoesNotContain("Checking", player.AllianceNotice, StringComparison.Ordinal);
        Assert.Single(player.Network.Sent("POST", Path));
        var left = world.Economy.StartingTickets - world.Economy.AllianceCost;
        // The two counts differ on purpose. The server has charged already, while the client's own
        // account keeps the old number until closing the sheet makes it read the account again.
        Assert.Equal((left, world.Economy.StartingTickets), (world.Account(player).Tickets, player.State.Account?.Tickets));
        player.Press(Key.Back).WaitUntilSettled();
        Assert.Equal(left, player.State.Account?.Tickets);
    }

    [Fact]
    public void Requests_are_answered_and_members_promoted_kicked_and_handed_the_lead_before_the_old_leader_leaves()
    {
        var (leader, asker, other) = (world.SignedInPlayer(), world.SignedInPlayer(), world.SignedInPlayer());
        // With approval required, the joins below become requests that the leader has to answer.
        var id = leader.OpenAlliance().FoundAlliance("Sky Riders", approval: true).Alliances.MyAlliance!.Id;
        foreach (var player in new[] { asker, other })
        {
            player.OpenAlliance().Fill("Filter/Input", "Sky").Tap("Filter/Search").WaitUntilSettled().Tap($"Alliance-{id}/Join").WaitUntilSettled();
        }

        // Nothing is tapped on the leader's side, so the requests can only appear through a live
        // read.
        leader.WaitUntil(() => leader.Alliances.Requests.Count == 2, seconds: 8.5);
        // Walks a copy, because each approval changes the requests while the loop runs.
        foreach (var request in leader.Alliances.Requests.ToList())
        {
            leader.Tap($"Request-{request.Id}/Approve").WaitUntilSettled();
        }

        asker.WaitUntil(() => asker.AllianceSheet.Current?.MyAlliance?.Id == id, seconds: 8.5);
        Assert.Equal(("member", 0), (asker.Alliances.ViewerRole, asker.Alliances.Requests.Count));

        leader.ActOnMember(asker.UserId, "Promote");
        leader.Tap("MinePanel/Manage").Fill("DescriptionPreview/Input", "We ride at dawn").Tap("CreatePanel/Submit").WaitUntilSettled();
        leader.ActOnMember(other.UserId, "Kick", confirm: true);
        Assert.Equal(("officer", "We ride at dawn", 2), (leader.Alliances.Member(asker.UserId)?.Role, leader.Alliances.MyAlliance?.Description, leader.Alliances.Members.Count));

        // The lead is handed over before leaving, so the alliance goes on with the new leader; the
        // old one becomes an officer.
        leader.ActOnMember(asker.UserId, "Transfer", confirm: true);
        Assert.Equal(("officer", asker.UserId), (leader.Alliances.ViewerRole, leader.Alliances.MyAlliance?.LeaderId));
        leader.Tap("MinePanel/Leave").Tap("ActionDialog/Confirm").WaitUntilSettled();

        Assert.Null(leader.Alliances.MyAlliance);
        // The others are told nothing directly; the wait lets a live read bring them the change.
        Assert.Equal(1, asker.Wait(8.5).Alliances.MyAlliance?.MemberCount);
        Assert.Null(other.Wait(8.5).Alliances.MyAlliance);
    }

    [Fact]
    public void A_founding_answered_with_a_server_error_is_checked_by_reading_and_the_account_is_read_again_on_the_first_close_only()
    {
        var player = world.SignedInPlayer().OpenAlliance().DraftAlliance("Golden Hands");
        // The reply is changed after the server has done its work, so the founding stands although
        // the client sees a 500 with an empty body.
        player.Network.Next("POST", Path, new NetworkFault { EditReply = reply => reply with { Status = 500, Body = "{}"u8.ToArray() } });
        // Holding the overview's reply for two seconds keeps the "Checking" notice on the screen
        // for the look at it after one second.
        player.Network.DelayNextReply("GET", Path, 2);

        player.Tap("CreatePanel/Submit").Tap("ActionDialog/Confirm").Wait(1);
        Assert.Equal("Checking the result…", player.AllianceNotice);
        player.WaitUntilSettled();
        Assert.Equal("Golden Hands", player.Alliances.MyAlliance?.Name);
        Assert.DoesNotContain("Checking", player.AllianceNotice, StringComparison.Ordinal);

        var bootstraps = player.Network.Sent("GET", "/api/bootstrap").Count;
        player.Press(Key.Back).WaitUntilSettled();
        Assert.Equal(bootstraps + 1, player.Network.Sent("GET", "/api/bootstrap").Count);
        // Opened and closed again without a write, the sheet leaves the account as it was, so the
        // count must not rise a second time.
        player.OpenAlliance().Press(Key.Back).WaitUntilSettled();
        Assert.Equal(bootstraps + 1, player.Network.Sent("GET", "/api/bootstrap").Count);
    }

    [Fact]
    public void A_write_still_under_way_when_the_sheet_closes_is_dropped_and_holds_the_sheet_shut_until_its_reply()
    {
        var player = world.SignedInPlayer().OpenAlliance();
        var open = player.Alliances.Suggested.First(entry => entry.JoinType == "open");
        // The join is tapped at 0 seconds, the sheet closed at 0.2 and opened again at 0.4. The
        // check comes at 0.9, well before the reply is let through at 3.
        player.Network.DelayNextReply("POST", Path, 3);

        player.Tap($"Alliance-{open.Id}/Join").Wait(0.2).Press(Key.Back).Wait(0.2).Tap("alliance").Wait(0.5);
        Assert.False(player.AllianceSheet.IsOpen);

        player.Wait(3).OpenAlliance();
        Assert.Equal(open.Id, player.Alliances.MyAlliance?.Id);
    }

    [Fact]
    public void A_write_answered_401_is_refused_at_once_and_refreshes_the_account_without_reading_the_overview()
    {
        var player = world.SignedInPlayer().OpenAlliance();
        var open = player.Alliances.Suggested.First(entry => entry.JoinType == "open");
        var (reads, bootstraps) = (player.Network.Sent("GET", Path).Count, player.Network.Sent("GET", "/api/bootstrap").Count);
        player.Network.ReplaceNextReply("POST", Path, 401, """{"error":"UNAUTHORIZED"}""");

        // The limit of one second and the unchanged count of reads go together: a 401 is final, so
        // there is no result to look up. The account is read instead, as the bootstrap count
        // shows.
        player.Tap($"Alliance-{open.Id}/Join").WaitUntil(() => player.AllianceNotice == "Not saved. Refresh and try again.", seconds: 1).Wait(0.5);

        Assert.Equal(reads, player.Network.Sent("GET", Path).Count);
        Assert.True(player.Network.Sent("GET", "/api/bootstrap").Count > bootstraps);
    }

    [Fact]
    public void A_live_read_that_a_write_overtakes_is_dropped_and_the_write_decides_what_is_shown()
    {
        var player = world.SignedInPlayer().OpenAlliance();
        var open = player.Alliances.Suggested.First(entry => entry.JoinType == "open");
        var reads = player.Network.Sent("GET", Path).Count;
        // Holds back the answer of the next live read, which still describes the time before the
        // join. Applied after the join, it would make the new alliance vanish from the sheet.
        player.Network.DelayNextReply("GET", Path, 2);

        player.WaitUntil(() => player.Network.Sent("GET", Path).Count > reads, seconds: 8.5).Tap($"Alliance-{open.Id}/Join").WaitUntilSettled().Wait(1);

        Assert.Equal(open.Id, player.Alliances.MyAlliance?.Id);
    }

    [Fact]
    public void A_failed_opening_read_offers_a_retry_that_binds_the_overview_and_asks_for_the_directory()
    {
        var player = world.SignedInPlayer();
        player.Network.DropNextRequest("GET", Path);

        player.OpenAlliance();
        Assert.Equal((true, null), (player.Sees("AllianceSheet/Error"), player.AllianceSheet.Current));
        // The directory is asked for only once an overview has been bound, so the failed opening
        // must not have requested a page.
        Assert.Empty(player.Network.Sent("GET", $"{Path}?view=list*"));

        player.Tap("AllianceSheet/Retry").WaitUntilSettled();
        Assert.NotNull(player.AllianceSheet.Current);
        Assert.Single(player.Network.Sent("GET", $"{Path}?view=list*"));
    }

    [Fact]
    public void After_joining_and_leaving_the_directory_asks_for_its_first_page_and_shows_it_without_a_search()
    {
        var player = world.SignedInPlayer().OpenAlliance();
        var open = player.Alliances.Suggested.First(entry => entry.JoinType == "open");
        // Counted after opening, so the first page loaded then is already included; joining and
        // leaving together add two more.
        var pages = player.Network.Sent("GET", $"{Path}?view=list*").Count;

        player.Tap($"Alliance-{open.Id}/Join").WaitUntilSettled();
        player.Tap("MinePanel/Leave").Tap("ActionDialog/Confirm").WaitUntilSettled();

        Assert.Null(player.Alliances.MyAlliance);
        Assert.Equal(pages + 2, player.Network.Sent("GET", $"{Path}?view=list*").Count);
        Assert.Equal(10, Rows(player, "JoinPanel/Rows", "Alliance-").Count);
    }

    [Fact]
    public void No_live_read_is_made_while_a_members_profile_lies_over_the_sheet()
    {
        var player = world.SignedInPlayer().OpenAlliance().FoundAlliance("Quiet Lanterns");
        player.Tap($"Member-{player.UserId}").Tap("ActionDialog/Profile").WaitUntilSettled();
        // Both sheets count as open here, so it is the profile on top, not a closed alliance
        // sheet, that stops the live reads.
        Assert.True(player.Root.Sheets is { Profile.IsOpen: true, Alliance.IsOpen: true });
        var reads = player.Network.Sent("GET", Path).Count;

        player.Wait(10);
        Assert.Equal(reads, player.Network.Sent("GET", Path).Count);
        player.Press(Key.Back).Wait(0.5);
        // The read that fell due in the meantime is made as soon as the profile closes, and only
        // once however long it was held back.
        Assert.Equal(reads + 1, player.Network.Sent("GET", Path).Count);
    }

    [Fact]
    public void A_persian_search_finds_its_alliance_a_failed_page_is_asked_again_and_both_boards_load_in_rank_order()
    {
        var player = world.SignedInPlayer(locale: "fa").OpenAlliance();
        // The id is taken from the server's database, so the expected row does not depend on the
        // search being tested.
        var lions = world.Server.Transact(backend => backend.Db.Text($"SELECT id FROM alliances WHERE name = {"شیران پارس"}"));
        player.Fill("Filter/Input", "شیران").Tap("Filter/Search").WaitUntilSettled();
        Assert.Equal([$"Alliance-{lions}"], Rows(player, "JoinPanel/Rows", "Alliance-"));

        player.Fill("Filter/Input", "").Tap("Filter/Search").WaitUntilSettled();
        Assert.Equal(10, Rows(player, "JoinPanel/Rows", "Alliance-").Count);
        // Only the next page fails. The ten rows stay and the button can be tapped again; the
        // second try brings the total to 12, and as that is the end of the list the button goes
        // away.
        player.Network.ReplaceNextReply("GET", "/api/alliances?view=list*", 500, "{}");
        player.Tap("JoinPanel/More").WaitUntilSettled();
        Assert.Equal(10, Rows(player, "JoinPanel/Rows", "Alliance-").Count);
        player.Tap("JoinPanel/More").WaitUntilSettled();
        Assert.Equal((12, false), (Rows(player, "JoinPanel/Rows", "Alliance-").Count, player.Sees("JoinPanel/More")));

        player.Tap("Tabs/Top").WaitUntilSettled();
        var coins = Rows(player, "TopPanel/Rows", "Board-");
        player.Tap("BoardSwitch/Weekly").WaitUntilSettled();
        var weekly = Rows(player, "TopPanel/Rows", "Board-");

        // Lists are equal only with the same rows in the same order, which checks the ranks too.
        // The last comparison makes sure that switching really showed another board.
        Assert.Equal(Board(player, "coins"), coins);
        Assert.Equal(Board(player, "weekly"), weekly);
        Assert.NotEqual(coins, weekly);
    }

    /// <summary>The first page of a board as the server gives it.</summary>
    static List<string> Board(Player player, string type) =>
        [.. player.Request($"{Path}?view=leaderboard&type={type}&page=0&limit=10").Data.FindObjects("alliances").Select(row => $"Board-{row.FindText("id")}")];

    /// <summary>
    /// Leaves out inactive children, so rows that are present but hidden do not count. A list that
    /// is not found gives no rows instead of an error.
    /// </summary>
    static List<string> Rows(Player player, string list, string prefix) =>
        [.. player.Host.Find(list)?.Children.Where(row => row.Active && row.Name.StartsWith(prefix, StringComparison.Ordinal)).Select(row => row.Name) ?? []];

    /// <summary>
    /// Gives null when the path or its text field is missing, so a comparison with the expected
    /// draft fails.
    /// </summary>
    static string? Field(Player player, string path) => player.Host.Find(path)?.Get<TextField>()?.Text;
}
