/*
 * Drives one NativeAllianceBrowser through its paging cycle without a network. Begin hands out the
 * next request of a lane or null, the test builds the answer with a Page helper, and Complete
 * merges it or refuses it. Lanes such as "list" and "coins" keep separate progress, while the
 * search text belongs to the directory lane. Snapshot, Pending, Failed and Loaded then show what
 * the lane kept.
 */
using Zelk.Features.Community;

namespace Zelk.Tests.Community;

public sealed class AllianceBrowserTests
{
    /// <summary>
    /// xUnit builds a new instance of the class per test, so lanes start empty.
    /// </summary>
    readonly NativeAllianceBrowser browser = new();

    [Fact]
    public void The_directory_asks_page_after_page_with_the_search_escaped()
    {
        browser.SetQuery("  شیران پارس & co  ");
        var first = browser.Begin("list")!;

        Assert.Equal($"/api/alliances?view=list&limit=10&page=0&q={Uri.EscapeDataString("شیران پارس & co")}&order=rank", first.Path);
        // Page 0 is still in flight, so the lane gives out no second request.
        Assert.Null(browser.Begin("list"));
        Assert.True(browser.Complete(first, Page(0, true, null, "a", "b")));
        Assert.Equal(1, browser.Begin("list")!.Page);
        // The weekly lane starts at its own page 0 while the list waits for page 1, and its path
        // carries no search.
        Assert.Equal("/api/alliances?view=leaderboard&type=weekly&page=0&limit=10", browser.Begin("weekly")!.Path);
    }

    [Fact]
    public void A_search_is_trimmed_and_cut_and_only_a_changed_or_restarted_one_starts_again()
    {
        // Trimming leaves 50 characters, and the cut leaves 40.
        var text = $"  {new string('x', 50)}  ";
        browser.SetQuery(text);
        Assert.Equal(new string('x', 40), browser.Query);
        var pending = browser.Begin("list")!;

        // The same raw text normalises to the same 40 characters, so the running request survives;
        // RestartDirectory drops it even so.
        browser.SetQuery(text);
        Assert.True(browser.Pending("list"));
        browser.RestartDirectory(text);
        Assert.False(browser.Pending("list"));

        // The answer to the replaced lane changes nothing; the new lane's request stays in flight.
        var fresh = browser.Begin("list")!;
        Assert.False(browser.Complete(pending, Page(0, true, null, "old")));
        Assert.True(browser.Pending("list"));
        Assert.True(browser.Complete(fresh, Page(0, true, null, "new")));
        Assert.Equal(["new"], browser.Snapshot("list").Alliances.Select(entry => entry.Id));
    }

    [Fact]
    public void Pages_merge_without_repeats_boards_stay_in_rank_order_and_an_empty_page_ends_the_lane()
    {
        Assert.True(browser.Complete(browser.Begin("coins"), Page(0, true, "coins", ("c", 5), ("d", 7))));
        // Row c comes twice but is kept once, and ranks 1, 5, 7 give a, c, d.
        Assert.True(browser.Complete(browser.Begin("coins"), Page(1, true, "coins", ("a", 1), ("c", 5))));
        Assert.Equal("a c d", string.Join(' ', browser.Snapshot("coins").Alliances.Select(entry => entry.Id)));

        // The answer claims more pages, yet having no rows ends the lane.
        Assert.True(browser.Complete(browser.Begin("coins"), Page(2, true, "coins", Array.Empty<string>())));
        Assert.Null(browser.Begin("coins"));
        Assert.False(browser.Snapshot("coins").HasMore);
    }

    [Fact]
    public void A_wrong_or_missing_answer_marks_the_lane_failed_and_the_same_page_is_asked_again()
    {
        browser.Complete(browser.Begin("list"), Page(0, true, null, "a"));
        var second = browser.Begin("list")!;

        // Page 2 answers a request for page 1; the failure frees the lane without advancing it.
        Assert.False(browser.Complete(second, Page(2, true, null, "b")));
        Assert.True(browser.Failed("list"));
        Assert.Equal(1, browser.Begin("list")!.Page);
        Assert.False(browser.Complete(browser.Begin("coins"), Page(0, true, "weekly", ("a", 1))));
        Assert.False(browser.Loaded("coins"));
    }

    [Fact]
    public void At_five_hundred_rows_no_page_is_asked_for()
    {
        // 50 pages of 10 rows reach 500 while the last answer still says more.
        for (var page = 0; page < 50; page++)
        {
            var ids = Enumerable.Range(0, 10).Select(n => $"p{page}-{n}").ToArray();
            Assert.True(browser.Complete(browser.Begin("list"), Page(page, true, null, ids)));
        }

        Assert.Equal((500, false), (browser.Snapshot("list").Alliances.Count, browser.Snapshot("list").HasMore));
        Assert.Null(browser.Begin("list"));
    }

    static NativeAlliancePage Page(int page, bool more, string? type, params string[] ids) =>
        new([.. ids.Select(id => Entry(id, 1))], page, more, type);

    static NativeAlliancePage Page(int page, bool more, string type, params (string Id, int Rank)[] rows) =>
        new([.. rows.Select(row => Entry(row.Id, row.Rank))], page, more, type);

    static NativeAllianceEntry Entry(string id, int rank) =>
        new(id, "Red Lions", "AB", "", 1, "open", "x", 1, 30, 0, 0, 0, rank, rank, null);
}
