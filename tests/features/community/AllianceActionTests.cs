/*
 * Checks which alliance actions NativeAllianceAction.TryCreate lets through and what payload it
 * makes of them. Each test passes a proposal with a catalog, the overview that the viewer sees:
 * Own has an alliance and Alone has none. The tests vary one of the two with small changes, and
 * Accepts is the short form for when just the verdict matters. TryCreate checks form, such as
 * lengths and characters, as well as rights, such as role, purse and membership.
 */
using System.Text.Json.Nodes;
using Zelk.Features.Community;

namespace Zelk.Tests.Community;

public sealed class AllianceActionTests
{
    const string Key = "0f8fad5b-d9cb-469f-a165-70867728950e";

    /// <summary>
    /// Tests change the catalog through with expressions, which make a new record and leave this
    /// one's own properties alone.
    /// </summary>
    static NativeAllianceCatalog Own => AllianceModelTests.OwnAlliance;

    static NativeAllianceCatalog Alone => AllianceModelTests.NoAlliance;

    /// <summary>
    /// A name needs 6 to 20 code points: "Lions" has 5 and is refused, "Lions!" has 6. The emoji
    /// takes two UTF-16 units but counts once, so the fourth name has exactly 20 and the fifth 21.
    /// Direction marks and control characters refuse the name and are not silently removed.
    /// </summary>
    public static TheoryData<string, string?> Names => new()
    {
        { "  Red   Lions  ", "Red Lions" },
        { "Lions", null },
        { "Lions!", "Lions!" },
        { "Twenty code points 😀", "Twenty code points 😀" },
        { "Twenty-one points ab😀", null },
        { "Red\u200FLions", null },
        { "Red\u202ELions", null },
        { "Red Lions\u0007", null },
    };

    [Theory]
    [MemberData(nameof(Names))]
    public void A_name_is_composed_and_its_blanks_folded_before_it_is_measured(string typed, string? sent)
    {
        var proposal = Create(typed);
        // A refusal is turned into null, so one comparison covers both the verdict and the cleaned
        // name.
        Assert.Equal(sent, NativeAllianceAction.TryCreate(Alone with { Tickets = 10 }, proposal, out var action) ? action.Payload()["name"]?.GetValue<string>() : null);
    }

    [Theory]
    [InlineData("Line one\r\nline two\rthree\tend", "Line one\nline two\nthree\tend")]
    [InlineData("\n\n  Hello  \n", "Hello")]
    [InlineData("Bad\u202Emark", null)]
    public void A_description_keeps_its_lines_with_plain_line_feeds(string typed, string? sent)
    {
        var proposal = Create("Red Lions");
        proposal["description"] = typed;
        // Both a CR LF pair and a lone CR become one line feed, tabs stay, and blank lines at the
        // ends are cut. A direction override refuses the whole action.
        Assert.Equal(sent, NativeAllianceAction.TryCreate(Alone, proposal, out var action) ? action.Payload()["description"]?.GetValue<string>() : null);
    }

    [Fact]
    public void A_description_has_at_most_120_characters_and_a_founding_a_sound_badge_type_key_and_purse()
    {
        Assert.True(Accepts(Alone, Create("Red Lions", description: new string('a', 120))));
        Assert.False(Accepts(Alone, Create("Red Lions", description: new string('a', 121))));
        // The values 0 and 16 are out of range, 3.5 is not whole, and "3" is text and not a
        // number.
        foreach (var badge in new JsonNode[] { 0, 16, 3.5, "3" })
        {
            Assert.False(Accepts(Alone, Create("Red Lions", badge: badge)), badge.ToJsonString());
        }

        Assert.False(Accepts(Alone, Create("Red Lions", joinType: "Open")));
        // Half of a surrogate pair is no valid character, so the name is refused.
        Assert.False(Accepts(Alone, Create("Red \uD800Lions")));
        // The first key is too short; the second is long enough but holds a full stop.
        Assert.False(Accepts(Alone, Create("Red Lions", key: "abc")));
        Assert.False(Accepts(Alone, Create("Red Lions", key: "abcdefgh.1")));
        // Founding takes 10 tickets: the name test has it accepted with exactly 10, and here 9 are
        // too few.
        Assert.False(Accepts(Alone with { Tickets = 9 }, Create("Red Lions")));
        Assert.False(Accepts(Own, Create("Red Lions")));

        Assert.True(NativeAllianceAction.TryCreate(Alone, Create("Red Lions"), out var action));
        // The whole text is compared, so the order of members counts too. It is the action's own
        // order, in which name follows joinType, and not the order of the proposal.
        Assert.Equal(
            $$"""{"action":"create","description":"","badgeId":3,"joinType":"open","name":"Red Lions","idempotencyKey":"{{Key}}"}""",
            action.Payload().ToJsonString());
        Assert.True(action.RequiresConfirmation);
    }

    [Theory]
    // The leader of the overview's alliance; "android:o" is an officer and "android:m" a plain member.
    [InlineData("leader", "kick", "android:o", true)]
    [InlineData("leader", "kick", "android:m", true)]
    [InlineData("officer", "kick", "android:m", true)]
    [InlineData("officer", "kick", "android:o", false)]
    [InlineData("leader", "kick", "android:viewer", false)]
    [InlineData("officer", "kick", "android:leader", false)]
    [InlineData("leader", "promote", "android:m", true)]
    [InlineData("leader", "promote", "android:o", false)]
    [InlineData("leader", "demote", "android:o", true)]
    [InlineData("leader", "demote", "android:m", false)]
    [InlineData("officer", "promote", "android:m", false)]
    [InlineData("leader", "transfer", "android:o", true)]
    [InlineData("leader", "transfer", "android:m", true)]
    [InlineData("officer", "transfer", "android:m", false)]
    [InlineData("member", "kick", "android:m", false)]
    [InlineData("leader", "kick", "android:nobody", false)]
    public void Member_actions_follow_the_roles(string role, string action, string target, bool allowed)
    {
        // When the viewer is not the leader, one is added to the roster, so that the cases aimed
        // at "android:leader" have a real member to refuse.
        NativeAllianceMember[] leader = role == "leader" ? [] : [new("android:leader", "L", 0, 0, 1, "leader", 0, 0, false, "")];
        // The viewer is the first member, so the role is set both there and in ViewerRole; left
        // different, the catalog would contradict itself.
        var catalog = Own with { ViewerRole = role, Members = [Own.Members[0] with { Role = role }, .. leader, .. Own.Members.Skip(1)] };
        var proposal = new JsonObject { ["action"] = action, ["targetUserId"] = target };

        Assert.Equal(allowed, NativeAllianceAction.TryCreate(catalog, proposal, out var made));
        // A refused action leaves made null; the left side of the || keeps it from being read
        // then.
        Assert.True(!allowed || made!.Payload().ToJsonString() == $$"""{"action":"{{action}}","targetUserId":"{{target}}"}""");
    }

    [Fact]
    public void Leaving_answering_updating_and_joining_check_the_overview()
    {
        var officer = Own with { ViewerRole = "officer" };
        // A leader cannot leave, but an officer can. The allianceId in the officer's proposal is
        // accepted and then left out of the payload.
        Assert.False(Accepts(Own, new() { ["action"] = "leave" }));
        Assert.True(NativeAllianceAction.TryCreate(officer, new() { ["action"] = "leave", ["allianceId"] = "a1" }, out var leave));
        Assert.Equal("""{"action":"leave"}""", leave.Payload().ToJsonString());

        // With 30 members the alliance is full: a request can no longer be approved, but it can
        // still be rejected.
        var full = Own with { MyAlliance = Own.MyAlliance! with { MemberCount = 30 } };
        Assert.False(Accepts(full, new() { ["action"] = "approve", ["requestId"] = "r1" }));
        Assert.True(Accepts(full, new() { ["action"] = "reject", ["requestId"] = "r1" }));
        Assert.True(Accepts(officer, new() { ["action"] = "approve", ["requestId"] = "r1" }));
        // The overview has no request r2, so there is nothing to approve.
        Assert.False(Accepts(Own, new() { ["action"] = "approve", ["requestId"] = "r2" }));
        Assert.False(Accepts(Own with { ViewerRole = "member" }, new() { ["action"] = "reject", ["requestId"] = "r1" }));

        var update = new JsonObject { ["action"] = "update", ["description"] = "", ["badgeId"] = 2, ["joinType"] = "open", ["allianceId"] = "a1" };
        Assert.True(Accepts(Own, update));
        // Updating is for the leader, and the id must be that of the viewer's own alliance: a1
        // passes and s1 does not.
        Assert.False(Accepts(officer, update));
        update["allianceId"] = "s1";
        Assert.False(Accepts(Own, update));

        Assert.False(Accepts(Alone, Join("s1")));
        Assert.True(Accepts(Alone, Join("s2")));
        // The same alliance that could be joined a line above is refused once a request to it is
        // pending.
        Assert.False(Accepts(Alone with { Suggested = [Alone.Suggested[1] with { RequestStatus = "pending" }] }, Join("s2")));
        Assert.True(Accepts(Alone, Join("elsewhere:1")));
        // An id of 101 characters is too long, and a slash is not allowed in one.
        Assert.False(Accepts(Alone, Join(new string('a', 101))));
        Assert.False(Accepts(Alone, Join("a/b")));
        Assert.False(Accepts(Own, Join("s2")));
        // An action with an unknown name is refused and does not throw.
        Assert.False(Accepts(Alone, new() { ["action"] = "rename" }));
    }

    [Fact]
    public void The_payload_is_a_copy()
    {
        Assert.True(NativeAllianceAction.TryCreate(Alone, Join("s2"), out var action));
        // The change lands in the copy that this call returned; the next call must still give the
        // checked id.
        action.Payload()["allianceId"] = "other";
        Assert.Equal("s2", action.Payload()["allianceId"]?.GetValue<string>());
    }

    static bool Accepts(NativeAllianceCatalog catalog, JsonObject proposal) => NativeAllianceAction.TryCreate(catalog, proposal, out _);

    static JsonObject Join(string id) => new() { ["action"] = "join", ["allianceId"] = id };

    /// <summary>
    /// Gives a founding proposal that is sound by default, so that a test names just the part it
    /// spoils. A null badge becomes 3, which means that a missing badge cannot be tried through
    /// this helper.
    /// </summary>
    static JsonObject Create(string name, string description = "", JsonNode? badge = null, string joinType = "open", string key = Key) => new()
    {
        ["action"] = "create",
        ["name"] = name,
        ["description"] = description,
        ["badgeId"] = badge ?? 3,
        ["joinType"] = joinType,
        ["idempotencyKey"] = key,
    };
}
