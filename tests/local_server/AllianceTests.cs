/*
 * Tests the local server's alliances, reading its answers with the client's own
 * NativeAllianceCatalog so that a mismatch between the two fails here. Overview fetches or takes
 * an answer and parses it as one player sees it, Create builds a founding request, and Act
 * performs a change and requires a readable overview in return. The tests cover listing and
 * search, the price of founding, roles and join requests, the limit on members, and names that
 * look alike. Each test gets its own rig, which Dispose closes.
 */
using System.Text.Json.Nodes;
using Zelk.Features.Community;
using Zelk.LocalServer;

namespace Zelk.Tests.LocalServer;

public sealed class AllianceTests : IDisposable
{
    const string Path = "/api/alliances";

    readonly ServerRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void A_newcomer_finds_the_seeded_alliances_in_pages_and_boards_that_the_client_accepts()
    {
        var viewer = rig.Register("fa");
        var overview = Overview(viewer);
        Assert.Null(overview.MyAlliance);
        Assert.Equal(10, overview.Suggested.Count);

        var listed = new List<NativeAllianceEntry>();
        // Pages count from 0, and the server's HasMore ends the loop, not an empty page.
        for (var page = 0; ; page++)
        {
            Assert.True(NativeAllianceCatalog.TryReadDirectory(Data(viewer.Get($"{Path}?view=list&limit=10&page={page}&q=&order=rank")), out var directory));
            listed.AddRange(directory.Alliances);
            if (!directory.HasMore)
            {
                break;
            }
        }

        // A page holds ten at most, so this proves that the loop crossed from one page to the
        // next.
        Assert.True(listed.Count > 10);
        // OrderBy is stable, so entries of equal rank keep their listed order and cannot fail
        // this.
        Assert.Equal(listed.OrderBy(entry => entry.CoinRank), listed);
        Assert.All(listed, entry => Assert.True(entry.MemberCount >= 1 && NativeAllianceEntry.ValidTag(entry.Tag)));
        foreach (var type in new[] { "coins", "weekly" })
        {
            Assert.True(NativeAllianceCatalog.TryReadLeaderboard(Data(viewer.Get($"{Path}?view=leaderboard&type={type}&page=1&limit=10")), out var board));
            Assert.Equal((type, 1), (board.Type, board.Page));
            Assert.NotEmpty(board.Alliances);
        }

        // A search that matches one seeded name, escaped because the letters cannot stand in a
        // query as they are.
        var persian = Assert.Single(Data(viewer.Get($"{Path}?view=list&limit=10&page=0&q={Uri.EscapeDataString("شیران")}&order=rank"))!.Items("alliances"));
        Assert.Equal("شیران پارس", persian.Text("name"));
        viewer.Get($"{Path}?view=leaderboard&type=gold&page=0&limit=10").Refused(400, "INVALID_REQUEST");
    }

    [Fact]
    public void Founding_charges_tickets_once_per_key_and_a_taken_name_is_refused()
    {
        var founder = rig.Register();
        var create = Create("  Red   Lions ", "first-key-0001");
        var created = Overview(founder, founder.Post(Path, create).Ok()["overview"]);
        // The same body with the same key succeeds again but must not charge again.
        founder.Post(Path, create).Ok();

        // Outer and repeated spaces are removed from the name. The tag is its first five letters
        // in capitals without the space: "Red Lions" gives REDLI.
        Assert.Equal(("Red Lions", "leader", "REDLI"), (created.MyAlliance!.Name, created.ViewerRole, created.MyAlliance.Tag));
        Assert.Equal(5 - 3, founder.Account.Tickets);
        // The client's redealCards and the wallet's tickets must show the same balance.
        Assert.Equal(founder.Account.Tickets, founder.Bootstrap.Number("user.redealCards"));

        var rival = rig.Register();
        // Differs from the taken name in case alone, which does not make it a new one.
        rival.Post(Path, Create("red lions", "second-key-01")).Refused(409, "ALLIANCE_NAME_TAKEN");
        // "Red Lion" is a free name, so the badge number is what gets this refused.
        rival.Post(Path, Create("Red Lion", "second-key-01") with { badgeId = 16 }).Refused(400, "INVALID_REQUEST");
        // U+202E is invisible and reverses the direction of text, so the name would differ from
        // the taken one without a visible character to show it.
        rival.Post(Path, Create("Red\u202ELions", "second-key-01")).Refused(400, "INVALID_ALLIANCE_NAME");
        founder.Post(Path, Create("Blue Lions", "third-key-001")).Refused(409, "ALLIANCE_ALREADY_MEMBER");
        // Three refusals took no tickets. The key was the same each time with a different body,
        // and each was judged on its own.
        Assert.Equal(5, rival.Account.Tickets);

        var poor = rig.Register();
        poor.Post(Path, Create("Golden Hands", "fourth-key-01")).Ok();
        rig.Server.Transact(backend => backend.Wallet.Apply(poor.Id, new Amounts(Tickets: 1), "test", "more"));
        poor.Post(Path, new { action = "leave" }).Refused(409, "ALLIANCE_LEADER_CANNOT_LEAVE");
        // 5 - 3 leaves 2 tickets, one short of the price.
        var broke = rig.Register().Given(new Amounts(Tickets: -3));
        broke.Post(Path, Create("Empty Pockets", "fifth-key-001")).Refused(409, "INSUFFICIENT_TICKETS");
    }

    [Fact]
    public void Every_change_follows_the_roles_and_joining_drops_the_other_requests()
    {
        var (leader, asker, other) = (rig.Register(), rig.Register(), rig.Register());
        var own = Overview(leader, leader.Post(Path, Create("Sky Riders", "riders-key-1") with { joinType = "approval" }).Ok()["overview"]).MyAlliance!;
        // A second alliance that asks for approval, so that the asker can have two requests open
        // at once.
        var elsewhere = Overview(asker).Suggested.First(entry => entry.JoinType == "approval" && entry.Id != own.Id);

        Assert.Equal("pending", Overview(asker, asker.Post(Path, new { action = "join", allianceId = elsewhere.Id }).Ok()["overview"])
            .Suggested.Single(entry => entry.Id == elsewhere.Id).RequestStatus);
        asker.Post(Path, new { action = "join", allianceId = own.Id }).Ok();
        asker.Post(Path, new { action = "join", allianceId = own.Id }).Refused(409, "ALLIANCE_REQUEST_EXISTS");
        other.Post(Path, new { action = "join", allianceId = own.Id }).Ok();

        var requests = Overview(leader).Requests;
        // Requests are listed in the order they were made, which the indexes used below rely on.
        Assert.Equal([asker.Id, other.Id], requests.Select(request => request.UserId));
        Act(leader, "approve", requests[0].Id);
        // Joining one alliance must also withdraw the request that was pending at the other.
        Assert.DoesNotContain(Overview(asker).Suggested, entry => entry.RequestStatus is not null);

        var member = Overview(asker);
        // The other player's request is still open, but a plain member is not shown it.
        Assert.Equal(("member", 0), (member.ViewerRole, member.Requests.Count));
        asker.Post(Path, new { action = "approve", requestId = requests[1].Id }).Refused(403, "ALLIANCE_FORBIDDEN");
        asker.Post(Path, new { action = "kick", targetUserId = leader.Id }).Refused(403, "ALLIANCE_FORBIDDEN");

        Act(leader, "promote", target: asker.Id);
        Act(asker, "approve", requests[1].Id);
        Act(leader, "promote", target: other.Id);
        // An officer may approve requests and remove members but not a fellow officer; after the
        // demotion below the same kick succeeds.
        asker.Post(Path, new { action = "kick", targetUserId = other.Id }).Refused(403, "ALLIANCE_FORBIDDEN");
        Act(leader, "demote", target: other.Id);
        Act(asker, "kick", target: other.Id);
        Assert.Null(Overview(other).MyAlliance);

        Act(leader, "transfer", target: asker.Id);
        var after = Overview(leader);
        // The former leader becomes an officer, and may therefore leave, which a leader may not,
        // but no longer update the alliance.
        Assert.Equal(("officer", asker.Id), (after.ViewerRole, after.MyAlliance!.LeaderId));
        leader.Post(Path, new { action = "update", allianceId = own.Id, description = "", badgeId = 2, joinType = "open" }).Refused(403, "ALLIANCE_FORBIDDEN");
        Act(leader, "leave");
        Assert.Equal(1, Overview(asker).MyAlliance!.MemberCount);
    }

    [Fact]
    public void A_full_alliance_takes_nobody_else_by_joining_or_by_approval()
    {
        var leader = rig.Register();
        var own = Overview(leader, leader.Post(Path, Create("Crowded House", "crowded-key-1")).Ok()["overview"]).MyAlliance!;
        var late = rig.Register();
        late.Post(Path, new { action = "join", allianceId = own.Id }).Ok();
        late.Post(Path, new { action = "leave" }).Ok();
        // Approval is switched on just long enough for one request to be filed. It stays pending
        // when the alliance opens again, so both ways in can be tried once it is full.
        leader.Post(Path, new { action = "update", allianceId = own.Id, description = "", badgeId = 2, joinType = "approval" }).Ok();
        late.Post(Path, new { action = "join", allianceId = own.Id }).Ok();
        leader.Post(Path, new { action = "update", allianceId = own.Id, description = "", badgeId = 2, joinType = "open" }).Ok();

        // Starts at 1 because the leader is already a member: 29 joins make 30.
        for (var count = 1; count < 30; count++)
        {
            rig.Register().Post(Path, new { action = "join", allianceId = own.Id }).Ok();
        }

        var full = Overview(leader);
        Assert.Equal((30, 1), (full.MyAlliance!.MemberCount, full.Requests.Count));
        rig.Register().Post(Path, new { action = "join", allianceId = own.Id }).Refused(409, "ALLIANCE_FULL");
        // Room is checked at approval as well, although the request was made while there were
        // places.
        leader.Post(Path, new { action = "approve", requestId = full.Requests[0].Id }).Refused(409, "ALLIANCE_FULL");
        // A full alliance is not suggested, not even to someone whose request there is still
        // pending.
        Assert.DoesNotContain(Overview(late).Suggested, entry => entry.Id == own.Id);
        rig.Register().Post(Path, new { action = "join", allianceId = "no-such-alliance" }).Refused(404, "ALLIANCE_NOT_FOUND");
    }

    // A name as its founder typed it, a search typed another way, and a new alliance's name that looks the same.
    [Theory]
    [InlineData("شیران کویر", "شيران كوي", "شيران كوير")]
    [InlineData("نیک\u200Cاندیشان", "نیکاندیش", "نيکانديشان")]
    [InlineData("گروه\u200Cشیرهٔ", "گروهشیره", "گروه\u200Cشیرۀ")]
    [InlineData("Ёжики Москвы", "ежики", "Е\u0308ЖИКИ МОСКВЫ")]
    [InlineData("Тигры Йошкар", "и\u0306ошкар", "тигры йошкар")]
    [InlineData("تیم ۱۲۳ سرخ", "123", "تیم ١٢٣ سرخ")]
    [InlineData("Café Royale", "cafe\u0301", "CAFÉ ROYALE")]
    public void A_name_is_found_and_taken_in_its_other_spellings(string name, string search, string lookalike)
    {
        var founder = rig.Register();
        founder.Post(Path, Create(name, "spelling-key-1")).Ok();

        var found = Data(founder.Get($"{Path}?view=list&limit=10&page=0&q={Uri.EscapeDataString(search)}&order=rank"))!.Items("alliances");
        // The answer keeps the founder's spelling in composed form, however the search was typed:
        // "123" finds the name written with Persian digits and returns it with those digits.
        Assert.Equal(name.Normalize(System.Text.NormalizationForm.FormC), Assert.Single(found).Text("name"));
        // Uniqueness uses the loose comparison too, so CAFÉ ROYALE is refused once Café Royale
        // exists.
        rig.Register().Post(Path, Create(lookalike, "spelling-key-2")).Refused(409, "ALLIANCE_NAME_TAKEN");
    }

    [Fact]
    public void Letters_that_differ_for_a_reader_stay_apart()
    {
        rig.Register().Post(Path, Create("Тигры Йошкар", "spelling-key-1")).Ok();
        var other = rig.Register();
        // The counterpart to the loose spellings: Ё is found as Е, but Й and И are different
        // letters, so the search finds nothing and the second name can be founded.
        Assert.Empty(Data(other.Get($"{Path}?view=list&limit=10&page=0&q={Uri.EscapeDataString("иошкар")}&order=rank"))!.Items("alliances"));
        other.Post(Path, Create("Тигры Иошкар", "spelling-key-2")).Ok();
    }

    /// <summary>
    /// An open alliance with badge 3 and a description of two lines; tests change single fields by
    /// "with".
    /// </summary>
    static CreateBody Create(string name, string key) => new("create", name, "Hello\r\nthere", 3, "open", key);

    static JsonObject? Data(Answer answer) => answer.Ok() as JsonObject;

    static NativeAllianceCatalog Overview(Caller viewer, JsonNode? data = null)
    {
        // A plain GET returns the overview itself, whereas the answer to a POST holds it under
        // "overview", which callers pass in as data. The raw answer becomes the failure message.
        Assert.True(NativeAllianceCatalog.TryReadOverview((data ?? viewer.Get(Path).Ok()) as JsonObject, viewer.Id, out var catalog), data?.ToJsonString());
        return catalog;
    }

    /// <summary>
    /// An id that the action does not need is sent as null.
    /// </summary>
    static void Act(Caller caller, string action, string? requestId = null, string? target = null) =>
        Overview(caller, caller.Post(Path, new { action, requestId, targetUserId = target }).Ok()["overview"]);

    /// <summary>
    /// The parameter names are in lower case because they become the names of the JSON fields.
    /// </summary>
    sealed record CreateBody(string action, string name, string description, int badgeId, string joinType, string idempotencyKey);
}
