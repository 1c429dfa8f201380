/*
 * Checks how NativeAllianceCatalog turns server JSON into overviews, directory pages and
 * leaderboards, and that one inconsistent value makes the reader refuse the whole document. Small
 * string builders produce valid entries, members and pages; from them come two base overviews, one
 * for a viewer without an alliance and one for a leader. Tests then alter the base text or its
 * nodes and read it again. Sorting, tag length and the request filter are checked on their own.
 */
using System.Text.Json.Nodes;
using Zelk.Connection;
using Zelk.Features.Community;

namespace Zelk.Tests.Community;

public sealed class AllianceModelTests
{
    const string Viewer = "android:viewer";

    /// <summary>
    /// The defaults form a valid entry, so a test names just the value it is about. The default of
    /// 3 members must equal the length of the member list in OwnOverview, because the reader
    /// compares the two.
    /// </summary>
    static string Entry(string id, int coinRank = 1, int weeklyRank = 1, string tag = "AB12", int members = 3, int max = 30) => $$"""
        {"id":"{{id}}","name":"Red Lions","tag":"{{tag}}","badgeId":4,"joinType":"approval","leaderId":"{{Viewer}}",
         "memberCount":{{members}},"maxMembers":{{max}},"coinPower":900,"weeklyCup":40,"weeklyWins":2,"coinRank":{{coinRank}},
         "weeklyRank":{{weeklyRank}},"requestStatus":null}
        """;

    /// <summary>
    /// The viewer flag is spelled out because C# would format a bool as True, which is not valid
    /// JSON.
    /// </summary>
    static string Member(string id, string role, bool viewer = false, long coins = 10, long cup = 5, string joined = "2026-01-01") => $$"""
        {"id":"{{id}}","displayName":"P {{id}}","role":"{{role}}","avatarIndex":3,"level":2,"coins":{{coins}},"weeklyCup":{{cup}},
         "weeklyWins":1,"isViewer":{{(viewer ? "true" : "false")}},"joinedAt":"{{joined}}"}
        """;

    static string Page(params string[] entries) => $$"""{"alliances":[{{string.Join(',', entries)}}],"page":0,"limit":10,"hasMore":false}""";

    /// <summary>
    /// Compacting matters: the tests replace exact fragments such as "role":null, and these match
    /// only text without line breaks or padding.
    /// </summary>
    static readonly string Alone = Compact($$"""
        {"viewer":{"userId":"{{Viewer}}","tickets":10,"allianceId":null,"role":null},
         "config":{"creationTicketCost":10,"maxMembers":30},"period":{"key":"2026-W10"},
         "suggested":{{Page(Entry("s1", members: 30), Entry("s2", 2, 2))}},"myAlliance":null}
        """);

    /// <summary>
    /// Static initialisers run in textual order and OwnOverview parses Alone, so this field must
    /// stay below it.
    /// </summary>
    static readonly string Own = OwnOverview();


    /// <summary>
    /// Replace changes all matches, so some fragments are long or end in a brace to hit one place:
    /// "role":"leader"} fits the viewer object, since a comma follows the role in member rows. The
    /// first rows break agreement between parts: 4 members counted but 3 listed, two leaders, no
    /// viewer or two, a request from someone already a member. The later ones break single values,
    /// including -0, which is refused although it equals zero.
    /// </summary>
    [Theory]
    [InlineData("\"memberCount\":3,\"maxMembers\":30,\"coinPower\":900,\"weeklyCup\":40,\"weeklyWins\":2,\"coinRank\":1,\"weeklyRank\":1,\"requestStatus\":null,\"viewerRole\"", "\"memberCount\":4,\"maxMembers\":30,\"coinPower\":900,\"weeklyCup\":40,\"weeklyWins\":2,\"coinRank\":1,\"weeklyRank\":1,\"requestStatus\":null,\"viewerRole\"")]
    [InlineData("\"role\":\"officer\"", "\"role\":\"leader\"")]
    [InlineData("\"role\":\"member\"", "\"role\":\"guest\"")]
    [InlineData("\"isViewer\":true", "\"isViewer\":false")]
    [InlineData("\"id\":\"android:o\",\"displayName\":\"P android:o\",\"role\":\"officer\",\"avatarIndex\":3,\"level\":2,\"coins\":10,\"weeklyCup\":5,\"weeklyWins\":1,\"isViewer\":false", "\"id\":\"android:o\",\"displayName\":\"P android:o\",\"role\":\"officer\",\"avatarIndex\":3,\"level\":2,\"coins\":10,\"weeklyCup\":5,\"weeklyWins\":1,\"isViewer\":true")]
    [InlineData("\"allianceId\":\"a1\"", "\"allianceId\":\"a2\"")]
    [InlineData("\"role\":\"leader\"}", "\"role\":\"officer\"}")]
    [InlineData("\"userId\":\"android:x\"", "\"userId\":\"android:m\"")]
    [InlineData("\"id\":\"r1\"", "\"id\":\"r/1\"")]
    [InlineData("\"tag\":\"AB12\"", "\"tag\":\"ab12\"")]
    [InlineData("\"tag\":\"AB12\"", "\"tag\":\"ABCDEFG\"")]
    [InlineData("\"badgeId\":4", "\"badgeId\":16")]
    [InlineData("\"coinPower\":900", "\"coinPower\":900.5")]
    [InlineData("\"weeklyCup\":40", "\"weeklyCup\":-1")]
    [InlineData("\"weeklyCup\":40", "\"weeklyCup\":-0")]
    [InlineData("\"coinPower\":900", "\"coinPower\":-0")]
    [InlineData("\"coins\":10", "\"coins\":\"10\"")]
    [InlineData("\"requestStatus\":null", "\"requestStatus\":\"accepted\"")]
    [InlineData("\"limit\":10", "\"limit\":0")]
    [InlineData("\"key\":\"2026-W10\"", "\"key\":\" \"")]
    [InlineData("\"maxMembers\":30}", "\"maxMembers\":31}")]
    public void One_broken_rule_rejects_the_whole_overview(string good, string bad)
    {
        // The untouched text must be accepted first; otherwise a refusal of the broken one would
        // prove nothing.
        Assert.True(NativeAllianceCatalog.TryReadOverview(LabJson.Parse(Own), Viewer, out var catalog));
        Assert.Equal((3, 1, "leader"), (catalog.Members.Count, catalog.PendingRequestCount, catalog.ViewerRole));

        var broken = Own.Replace(good, bad, StringComparison.Ordinal);
        // Fails when the fragment no longer occurs in the base text, which would leave the case
        // testing nothing.
        Assert.NotEqual(Own, broken);
        Assert.False(NativeAllianceCatalog.TryReadOverview(LabJson.Parse(broken), Viewer, out _));
    }

    /// <summary>
    /// The first row replaces a text with itself and so serves as the accepted base case. The last
    /// one shows that an overview addressed to another user is refused.
    /// </summary>
    [Theory]
    [InlineData("\"role\":null", "\"role\":null", true)]
    [InlineData("\"role\":null", "\"role\":\"member\"", false)]
    [InlineData("\"userId\":\"android:viewer\"", "\"userId\":\"android:other\"", false)]
    public void A_viewer_without_an_alliance_has_no_role(string good, string bad, bool accepted)
    {
        Assert.Equal(accepted, NativeAllianceCatalog.TryReadOverview(LabJson.Parse(Alone.Replace(good, bad, StringComparison.Ordinal)), Viewer, out var catalog));
        Assert.True(!accepted || catalog is { MyAlliance: null, Members.Count: 0, Requests.Count: 0 });
    }

    [Fact]
    public void A_plain_member_sees_no_requests()
    {
        // Four replacements keep the document consistent: the viewer becomes a member in the three
        // places that state the role, and the other plain member becomes leader, so that exactly
        // one leader remains. The last fragment ends in "isViewer":false and therefore leaves the
        // viewer's row alone.
        var member = Own.Replace("\"role\":\"leader\"}", "\"role\":\"member\"}", StringComparison.Ordinal)
            .Replace("\"viewerRole\":\"leader\"", "\"viewerRole\":\"member\"", StringComparison.Ordinal)
            .Replace("\"role\":\"leader\",\"avatarIndex\":3,\"level\":2,\"coins\":10,\"weeklyCup\":5,\"weeklyWins\":1,\"isViewer\":true", "\"role\":\"member\",\"avatarIndex\":3,\"level\":2,\"coins\":10,\"weeklyCup\":5,\"weeklyWins\":1,\"isViewer\":true", StringComparison.Ordinal)
            .Replace("\"role\":\"member\",\"avatarIndex\":3,\"level\":2,\"coins\":10,\"weeklyCup\":5,\"weeklyWins\":1,\"isViewer\":false", "\"role\":\"leader\",\"avatarIndex\":3,\"level\":2,\"coins\":10,\"weeklyCup\":5,\"weeklyWins\":1,\"isViewer\":false", StringComparison.Ordinal);
        var withoutRequests = JsonNode.Parse(member)!.AsObject();
        // Emptying the list is the sole difference between the refused and the accepted document.
        withoutRequests["myAlliance"]!["requests"] = new JsonArray();

        Assert.False(NativeAllianceCatalog.TryReadOverview(LabJson.Parse(member), Viewer, out _));
        Assert.True(NativeAllianceCatalog.TryReadOverview(withoutRequests, Viewer, out var catalog));
        Assert.Equal("member", catalog.ViewerRole);
    }

    /// <summary>
    /// Gaps are fine, as in 1, 3, 7, but ties are not. The coins case fails on the same numbers
    /// because they go into weeklyRank, while coinRank stays 1 in all three rows.
    /// </summary>
    [Theory]
    [InlineData("weekly", "1,2,2", false)]
    [InlineData("weekly", "1,3,7", true)]
    [InlineData("coins", "1,3,7", false)]
    public void The_ranks_of_a_board_rise_strictly(string type, string ranks, bool accepted)
    {
        var entries = ranks.Split(',').Select((rank, index) => Entry($"b{index}", coinRank: 1, weeklyRank: int.Parse(rank, System.Globalization.CultureInfo.InvariantCulture)));
        // A directory page becomes a board once it has a type and a total.
        var board = JsonNode.Parse(Page([.. entries]))!.AsObject();
        (board["type"], board["total"]) = (type, 3);

        Assert.Equal(accepted, NativeAllianceCatalog.TryReadLeaderboard(board, out var page));
        Assert.True(!accepted || page!.Type == type);
    }

    [Fact]
    public void A_page_holds_at_most_fifty_alliances_with_distinct_ids()
    {
        // The page states a limit of 10 and still passes with 50 rows, so the cap of fifty does
        // not come from that field.
        Assert.True(NativeAllianceCatalog.TryReadDirectory(LabJson.Parse(Page([.. Enumerable.Range(0, 50).Select(n => Entry($"p{n}"))])), out _));
        Assert.False(NativeAllianceCatalog.TryReadDirectory(LabJson.Parse(Page([.. Enumerable.Range(0, 51).Select(n => Entry($"p{n}"))])), out _));
        Assert.False(NativeAllianceCatalog.TryReadDirectory(LabJson.Parse(Page(Entry("p"), Entry("p"))), out _));
        Assert.True(NativeAllianceEntry.ValidTag("A1") && !NativeAllianceEntry.ValidTag("A"));
    }

    [Fact]
    public void Members_of_equal_score_are_ordered_by_cup_then_joining_then_id()
    {
        // Replacing Members through with skips the reader's checks, so this list may do without a
        // leader and a viewer.
        var catalog = Read(Own) with
        {
            Members =
            [
                Man("d", coins: 5, cup: 1, joined: "2026-02"), Man("c", coins: 5, cup: 1, joined: "2026-01"),
                Man("b", coins: 5, cup: 2, joined: "2026-03"), Man("a", coins: 5, cup: 1, joined: "2026-01"), Man("e", coins: 9, cup: 0, joined: "2026-09"),
            ],
        };

        // By coins, e leads with 9; the rest tie at 5, where b wins on cup 2, a and c share the
        // joining date and fall back to id, and d joined last.
        Assert.Equal("e b a c d", string.Join(' ', catalog.SortedMembers("coins").Select(member => member.Id)));
        Assert.Equal("b a c d e", string.Join(' ', catalog.SortedMembers("weekly").Select(member => member.Id)));
    }

    /// <summary>
    /// The bare path is open to POST and a query to GET; a longer path that merely begins with the
    /// same letters is refused.
    /// </summary>
    [Theory]
    [InlineData("/api/alliances", "POST", true)]
    [InlineData("/api/alliances?view=list", "GET", true)]
    [InlineData("/api/alliances?view=list", "POST", false)]
    [InlineData("/api/alliances/a1", "GET", false)]
    [InlineData("/api/alliancesx", "GET", false)]
    public void Only_the_endpoint_and_its_queries_are_asked(string path, string method, bool allowed) =>
        Assert.Equal(allowed, NativeAllianceCatalog.AllowsRequest(path, method));

    /// <summary>
    /// Throws with the JSON as its message, so a bad sample fails here and not in a later
    /// assertion.
    /// </summary>
    internal static NativeAllianceCatalog Read(string json) =>
        NativeAllianceCatalog.TryReadOverview(LabJson.Parse(json), Viewer, out var catalog) ? catalog : throw new ArgumentException(json);

    /// <summary>
    /// Parses anew on each access, so callers do not share a catalog.
    /// </summary>
    internal static NativeAllianceCatalog OwnAlliance => Read(Own);

    internal static NativeAllianceCatalog NoAlliance => Read(Alone);

    static string Compact(string json) => JsonNode.Parse(json)!.ToJsonString();

    /// <summary>
    /// Builds the leader's overview from Alone: the viewer gets alliance a1 and the leader role,
    /// and the same role is repeated in viewerRole and in the viewer's member row, because the
    /// reader wants all three to agree.
    /// </summary>
    static string OwnOverview()
    {
        var overview = JsonNode.Parse(Alone)!.AsObject();
        overview["suggested"] = JsonNode.Parse(Page(Entry("s1"), Entry("s2", 2, 2)));
        (overview["viewer"]!["tickets"], overview["viewer"]!["allianceId"], overview["viewer"]!["role"]) = (9, "a1", "leader");
        var own = JsonNode.Parse(Entry("a1"))!.AsObject();
        own["viewerRole"] = "leader";
        own["members"] = JsonNode.Parse($"[{Member(Viewer, "leader", viewer: true)},{Member("android:o", "officer")},{Member("android:m", "member")}]");
        // The applicant android:x is deliberately none of the three members.
        own["requests"] = JsonNode.Parse("""[{"id":"r1","userId":"android:x","displayName":"X","avatarIndex":0,"level":1,"cup":0}]""");
        overview["myAlliance"] = own;
        return overview.ToJsonString();
    }

    static NativeAllianceMember Man(string id, long coins, long cup, string joined) => new(id, id, 0, coins, 1, "member", cup, 0, false, joined);
}
