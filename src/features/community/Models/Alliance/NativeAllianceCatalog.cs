/*
 * Reads the replies of the alliance endpoint into an overview of the viewer's alliances or into
 * pages of them, and answers questions about the overview. The public TryRead methods run a
 * private reader inside Strict.TryRead, and the readers state their rules as they go along. An
 * overview first takes the viewer, the founding rules and the suggestions; when there is an own
 * alliance, its members and requests are checked against each other and added. Directory,
 * leaderboard and suggestions share one page reader, and only the leaderboard adds a rule about
 * ranks. NativeAllianceAction relies on the agreement checked here when it decides what the viewer
 * may do.
 */
using System.Diagnostics.CodeAnalysis;
using System.Text.Json.Nodes;
using Zelk.Connection;

namespace Zelk.Features.Community;

/// <summary>
/// The viewer's overview of alliances: tickets, the rules of founding one, the suggestions and, for a member, the own alliance
/// with its members and the join requests. Every read replaces it whole.
/// </summary>
public sealed record NativeAllianceCatalog(
    string ViewerId,
    int Tickets,
    int CreationTicketCost,
    int MaxMembers,
    IReadOnlyList<NativeAllianceEntry> Suggested,
    NativeAllianceEntry? MyAlliance,
    string? ViewerRole,
    IReadOnlyList<NativeAllianceMember> Members,
    int PendingRequestCount,
    IReadOnlyList<NativeAllianceRequest> Requests)
{
    /// <summary>
    /// Applies to member rows and request rows alike. The member rows must also equal the
    /// alliance's own count, so this has to be at least as large as the largest alliance that
    /// should be readable.
    /// </summary>
    const int MaxListed = 30;

    public bool InAlliance => MyAlliance is not null;

    /// <summary>
    /// The match is exact and case-sensitive; null is no role.
    /// </summary>
    public static bool ValidRole([NotNullWhen(true)] string? role) =>
        role is AllianceRoles.Leader or AllianceRoles.Officer or AllianceRoles.Member;

    /// <summary>"POST" only on the endpoint itself; "GET" on it and on its queries.</summary>
    public static bool AllowsRequest(string? path, string? method) => (path, method) switch
    {
        (ApiPaths.Alliances, "POST" or "GET") => true,
        ({ } query, "GET") => query.StartsWith(ApiPaths.Alliances + "?", StringComparison.Ordinal),
        _ => false,
    };

    /// <summary>A plain JSON integer in the range, written without a sign.</summary>
    public static bool Int(JsonNode? token, out int value, int min = 0, int max = int.MaxValue)
    {
        // On failure the value is 0, which can also be a valid number when min is 0, so callers
        // must look at the returned flag. With a range from 1, an input of 0 gives false and 0.
        var valid = token.IsUnsigned() && token.AsInteger() is { } number && number >= min && number <= max;
        value = valid ? token.AsInteger()!.Value : 0;
        return valid;
    }

    /// <summary>A plain JSON integer of 64 bits, written without a sign.</summary>
    public static bool Long(JsonNode? token, out long value)
    {
        // A number that cannot be read gives null, and null fails the >= 0 pattern, so the value
        // is taken only when it exists.
        var valid = token.IsUnsigned() && token.AsLong() is >= 0;
        value = valid ? token.AsLong()!.Value : 0;
        return valid;
    }

    /// <summary>The member as text; the empty text when it is missing or no string.</summary>
    public static string Text(JsonNode? data, string key) => data.FindText(key) ?? "";

    /// <summary>
    /// The id comes from the caller's sign-in, not from the reply, and the reply must agree with
    /// it. A blank id is refused before anything is read, which is why catalog is set to null
    /// first.
    /// </summary>
    public static bool TryReadOverview(JsonObject? data, string? authenticatedViewerId, [NotNullWhen(true)] out NativeAllianceCatalog? catalog)
    {
        catalog = null;
        return !string.IsNullOrWhiteSpace(authenticatedViewerId)
            && Strict.TryRead(data, overview => ReadOverview(overview, authenticatedViewerId), out catalog);
    }

    /// <summary>
    /// The page gets no type, and its ranks are not looked at.
    /// </summary>
    public static bool TryReadDirectory(JsonObject? data, [NotNullWhen(true)] out NativeAlliancePage? page) => TryReadPage(data, null, out page);

    /// <summary>A board page, whose ranks rise strictly from each entry to the next.</summary>
    public static bool TryReadLeaderboard(JsonObject? data, [NotNullWhen(true)] out NativeAlliancePage? page) =>
        Strict.TryRead(data, ReadLeaderboard, out page);

    /// <summary>
    /// The type is stored on the page as given; it is neither compared with the reply nor used to
    /// check the order. TryReadLeaderboard does both.
    /// </summary>
    public static bool TryReadPage(JsonObject? data, string? type, [NotNullWhen(true)] out NativeAlliancePage? page) =>
        Strict.TryRead(data, reply => ReadPage(reply, type), out page);

    /// <summary>
    /// The members ordered by coins, by weekly wins, or (any other metric) by weekly cup, highest first; ties go by weekly cup,
    /// then by the earlier joining, then by id, so the order is total.
    /// </summary>
    public IReadOnlyList<NativeAllianceMember> SortedMembers(string? metric)
    {
        // The scores are widened to long so that one sort serves the three metrics. Of two members
        // with 500 coins, the one with a weekly cup of 70 comes before the one with 40.
        Func<NativeAllianceMember, long> score = metric switch
        {
            "coins" => member => member.Coins,
            "wins" => member => member.WeeklyWins,
            _ => member => member.WeeklyCup,
        };
        // Builds a new list and leaves Members in the order of the reply. JoinedAt is compared as
        // text, which gives the order of time only while the values share one sortable format.
        return
        [
            .. Members
                .OrderByDescending(score)
                .ThenByDescending(member => member.WeeklyCup)
                .ThenBy(member => member.JoinedAt, StringComparer.Ordinal)
                .ThenBy(member => member.Id, StringComparer.Ordinal),
        ];
    }

    /// <summary>
    /// Gives null when no row has the id, which NativeAllianceAction takes as a reason to refuse.
    /// </summary>
    public NativeAllianceMember? Member(string? userId) => Members.FirstOrDefault(member => member.Id == userId);

    /// <summary>
    /// Reads in two stages: a catalog without an alliance, which is the result for a viewer who has
    /// none, and then a copy of it with the own alliance filled in.
    /// </summary>
    static NativeAllianceCatalog ReadOverview(StrictObject overview, string viewerId)
    {
        var viewer = overview.Object("viewer");
        var config = overview.Object("config");
        // The key is read only so that a reply without it is not accepted; its value is not kept.
        _ = overview.Object("period").Text("key");
        // Ties the reply to the signed-in viewer, so an overview meant for another account is not
        // taken.
        viewer.Expect("userId", viewerId);
        // The suggestions are read as a full page, so their page, limit and hasMore must be valid
        // too, although only the alliances are kept.
        var catalog = new NativeAllianceCatalog(
            ViewerId: viewerId,
            Tickets: viewer.PlainInteger("tickets"),
            CreationTicketCost: config.PlainInteger("creationTicketCost"),
            MaxMembers: config.PlainInteger("maxMembers", 1, NativeAllianceEntry.MemberLimit),
            Suggested: overview.Object("suggested", suggested => ReadPage(suggested, null)).Alliances,
            MyAlliance: null,
            ViewerRole: null,
            Members: [],
            PendingRequestCount: 0,
            Requests: []);

        // Without an alliance the viewer's part must not name one either, or InAlliance would
        // contradict the reply.
        if (overview.Lacks("myAlliance"))
        {
            Strict.Require(viewer.Lacks("allianceId") && viewer.Lacks("role"), "a viewer without an alliance has no role in one");
            return catalog;
        }

        var own = overview.Object("myAlliance");
        var alliance = NativeAllianceEntry.Read(own);
        // The viewer's part and the alliance's part both tell the alliance id and the role, and
        // each pair must agree before the role is used for permissions.
        viewer.Expect("allianceId", alliance.Id);
        var role = viewer.Expect("role", own.Text("viewerRole"));
        Strict.Require(ValidRole(role));

        var members = own.Objects("members", row => NativeAllianceMember.Read(row, viewerId), MaxListed).UniqueBy(member => member.Id);
        // With a memberCount of 3 and only two distinct rows the overview is refused, since a
        // missing member could not be found as a target later.
        Strict.Require(members.Count == alliance.MemberCount, "every member is listed");
        Strict.Require(members.All(member => !member.IsViewer || member.Role == role), "the viewer has the role the viewer is told");
        Strict.Require(members.Count(member => member.IsViewer) == 1, "the viewer is listed once");
        // Leader rights depend on this: the role checks assume a single leader who can be neither
        // kicked nor demoted.
        Strict.Require(members.Count(member => member.Role == AllianceRoles.Leader) == 1, "there is exactly one leader");

        // Distinct by request id and then by player, so one player has at most one request in the
        // list.
        var requests = own.Objects("requests", NativeAllianceRequest.Read, MaxListed).UniqueBy(request => request.Id).UniqueBy(request => request.UserId);
        Strict.Require(requests.Count == 0 || role != AllianceRoles.Member, "a plain member sees no requests");
        Strict.Require(requests.All(request => members.All(member => member.Id != request.UserId)), "no member asks to join");

        // Keeps the viewer, rules and suggestions read above. The pending count is taken from the
        // listed requests, so the two always match.
        return catalog with
        {
            MyAlliance = alliance,
            ViewerRole = role,
            Members = members,
            PendingRequestCount = requests.Count,
            Requests = requests,
        };
    }

    static NativeAlliancePage ReadLeaderboard(StrictObject reply)
    {
        var type = reply.OneOf("type", AllianceLanes.Coins, AllianceLanes.Weekly);
        // Must be present and valid, but is not kept.
        _ = reply.PlainLong("total");
        var page = ReadPage(reply, type);
        // The type decides which of an entry's two ranks must rise.
        Func<NativeAllianceEntry, int> rank = type == AllianceLanes.Coins ? entry => entry.CoinRank : entry => entry.WeeklyRank;
        // Compares each row with the next. Ranks 4, 5, 7 pass because gaps are allowed, while 4, 4
        // fails. A page with no rows or one has no pairs and passes.
        Strict.Require(page.Alliances.Zip(page.Alliances.Skip(1)).All(pair => rank(pair.First) < rank(pair.Second)), "the ranks rise");
        return page;
    }

    /// <summary>
    /// Common to suggestions, directory and leaderboard; the order of the rows is left to the
    /// caller to check.
    /// </summary>
    static NativeAlliancePage ReadPage(StrictObject reply, string? type)
    {
        var alliances = reply.Objects("alliances", NativeAllianceEntry.Read, NativeAlliancePage.MaxRows).UniqueBy(entry => entry.Id);
        // Pages count from 0.
        var page = reply.PlainInteger("page", 0, NativeAlliancePage.MaxPage);
        // Checked for its range and then dropped; the number of rows is not compared with it.
        _ = reply.PlainInteger("limit", 1, NativeAlliancePage.MaxRows);
        return new(alliances, page, reply.Boolean("hasMore"), type);
    }
}
