/*
 * Serves the alliance pages and carries out the changes that players ask for. GET picks a view:
 * the caller's overview, a searchable directory or a ranked board. POST goes through Act, which
 * reads the caller's membership once and passes it to Create, Join or Manage; these check every
 * rule before they write through the book. The answer is an overview built afresh after the
 * change. Populate founds the residents' alliances, and Deleting keeps an alliance from being left
 * without a leader.
 */
using System.Globalization;
using System.Text;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Zelk.LocalServer;

/// <summary>
/// Alliances of up to thirty players: one leader, officers and members. A player is in at most one, and the server alone decides
/// who may do what; every change is answered with the caller's new overview.
/// </summary>
sealed partial class Alliances(Backend backend) : Feature(backend)
{
    public const int MaxMembers = 30;
    /// <summary>
    /// The most requests that can wait at one alliance.
    /// </summary>
    const int MaxRequests = 30;
    const int PageSize = 10;
    const int MaxPageSize = 50;
    /// <summary>
    /// Bounds the arithmetic of paging: the highest page at the largest limit skips 500,000
    /// entries, far inside an int.
    /// </summary>
    const int MaxPage = 10_000;
    const int MaxSearch = 40;
    const int MaxBadge = 15;
    const string Path = "/api/alliances";
    const string CreationReason = "alliance";
    const string Forbidden = "ALLIANCE_FORBIDDEN";

    readonly AllianceBook book = new(backend);

    /// <summary>
    /// The account id as key of alliance_members is what holds a player to one alliance, and the
    /// unique pair in alliance_requests stops a second request to the same one. NOCASE compares
    /// only ASCII letters without case; NameTaken covers other spellings.
    /// </summary>
    public override string Schema => """
        CREATE TABLE IF NOT EXISTS alliances (
            id TEXT PRIMARY KEY,
            name TEXT NOT NULL UNIQUE COLLATE NOCASE,
            tag TEXT NOT NULL UNIQUE,
            description TEXT NOT NULL,
            badge_id INTEGER NOT NULL,
            join_type TEXT NOT NULL,
            founded_at INTEGER NOT NULL);
        CREATE TABLE IF NOT EXISTS alliance_members (
            account_id TEXT PRIMARY KEY REFERENCES accounts ON DELETE CASCADE,
            alliance_id TEXT NOT NULL REFERENCES alliances ON DELETE CASCADE,
            role TEXT NOT NULL,
            joined_at INTEGER NOT NULL);
        CREATE TABLE IF NOT EXISTS alliance_requests (
            id TEXT PRIMARY KEY,
            account_id TEXT NOT NULL REFERENCES accounts ON DELETE CASCADE,
            alliance_id TEXT NOT NULL REFERENCES alliances ON DELETE CASCADE,
            asked_at INTEGER NOT NULL,
            UNIQUE (account_id, alliance_id));
        """;

    public override void Map(Routes routes)
    {
        routes.Get(Path, request => request.Query("view") switch
        {
            null => Overview(request.Caller),
            "list" => Directory(request),
            "leaderboard" => Board(request),
            _ => throw Refuse.Invalid(),
        });
        // Act runs first, so the overview that is wrapped here already shows the change.
        routes.Post(Path, request => new AllianceChange(Overview: Act(request)));
    }

    public override void Populate()
    {
        var residents = Accounts.Residents();
        // Zip pairs seeds with residents in order and stops at the shorter list, so each founder
        // gets one alliance. ToList makes the founding happen once, here, rather than on every
        // later pass.
        var founded = AllianceSeeds.All.Zip(residents)
            .Select(pair => book.Found(pair.Second, pair.First.Name, pair.First.Tag, pair.First.Description, pair.First.BadgeId, pair.First.JoinType))
            .ToList();
        // Leaves out the founders at the front and the askers at the end, who must stay without an
        // alliance.
        var joiners = residents.Skip(founded.Count).SkipLast(AllianceSeeds.Askers).ToList();
        for (var index = 0; index < joiners.Count; index++)
        {
            // Joiners are dealt out in turn. With 12 alliances, index 0 enters the first as an
            // officer, index 1 the second as a member, and index 12 the first again as an officer.
            book.Enter(joiners[index], founded[index % founded.Count], index % 2 == 0 ? AllianceRole.Officer : AllianceRole.Member);
        }

        // Only alliances that approve their members take requests, so the askers are spread over
        // these.
        var approving = founded.Where(id => book.Find(id) is { JoinType: "approval" }).ToList();
        var askers = residents.TakeLast(AllianceSeeds.Askers).ToList();
        for (var index = 0; index < askers.Count; index++)
        {
            book.Ask(askers[index], approving[index % approving.Count]);
        }
    }

    /// <summary>A leader who goes hands the alliance to whoever has been in it longest; the last one to go closes it.</summary>
    public override void Deleting(Account account)
    {
        // Has to run while the account's membership row still exists, since it tells which
        // alliance to pass on. Officers and members need no successor.
        if (book.MembershipOf(account.Id) is { Role: AllianceRole.Leader } membership)
        {
            // MembersOf lists by time of joining, so the first one who is not leaving has been
            // there longest.
            if (book.MembersOf(membership.AllianceId).Find(member => member.Account.Id != account.Id) is { } heir)
            {
                book.SetRole(heir.Account.Id, AllianceRole.Leader);
            }
            else
            {
                book.Close(membership.AllianceId);
            }
        }
    }

    /// <summary>
    /// Uses the ISO year along with the ISO week, because the two change together: a Friday 1
    /// January still belongs to W53 of the year before.
    /// </summary>
    static string PeriodKey(DateTimeOffset now) =>
        string.Create(CultureInfo.InvariantCulture, $"{ISOWeek.GetYear(now.UtcDateTime)}-W{ISOWeek.GetWeekOfYear(now.UtcDateTime):00}");

    static (int Page, int Limit) Paging(Request request)
    {
        // Pages count from 0, and a request that names neither value gets the first ten entries. A
        // limit outside 1 to 50 is refused, not cut down.
        var page = request.QueryInteger("page") ?? 0;
        var limit = request.QueryInteger("limit") ?? PageSize;
        return page <= MaxPage && limit is > 0 and <= MaxPageSize ? (page, limit) : throw Refuse.Invalid();
    }

    /// <summary>
    /// With 25 entries and a limit of 10, page 1 has more after it (25 &gt; 20), while page 2 holds
    /// the last five and has none (25 &gt; 30 fails). A page past the end is empty. The result is a
    /// dictionary so that Board can add its own fields.
    /// </summary>
    static Dictionary<string, object?> Page(IReadOnlyList<Standing> listed, int page, int limit, Func<Standing, AllianceEntry> describe) =>
        new()
        {
            ["alliances"] = listed.Skip(page * limit).Take(limit).Select(describe).ToList(),
            ["page"] = page,
            ["limit"] = limit,
            ["hasMore"] = listed.Count > (page + 1) * limit,
        };

    /// <summary>Lengths count characters as a player sees them; controls and direction marks could disguise a name.</summary>
    static bool Safe(string text, int min, int max) =>
        text.EnumerateRunes().Count() is var length && length >= min && length <= max && !Hidden().IsMatch(text);

    static string NameOf(Fields body)
    {
        // Composes, trims and joins blanks before the check, so that the length and the search for
        // a taken name see the name as it will be stored. The 200 bounds the raw input only; the
        // real limit is 6 to 20 characters.
        var name = Blanks().Replace(Composed(body.Text("name", maxLength: 200)).Trim(), " ");
        return Safe(name, 6, 20) ? name : throw Refuse.Invalid("INVALID_ALLIANCE_NAME");
    }

    static string DescriptionOf(Fields body)
    {
        // A missing description counts as empty, which is allowed. The pair \r\n is replaced
        // before the single \r, or each such line end would become two.
        var text = Composed(body.OptionalText("description", maxLength: 1000) ?? "").Replace("\r\n", "\n", StringComparison.Ordinal);
        text = text.Replace('\r', '\n').Trim();
        return Safe(text, 0, 120) ? text : throw Refuse.Invalid("INVALID_ALLIANCE_DESCRIPTION");
    }

    static string Composed(string text)
    {
        // Normalize throws on text that is not valid Unicode, such as half of a surrogate pair,
        // and that becomes a refusal instead of a server error. In form C a letter and its
        // combining accent become one character where Unicode has one, so both ways of typing it
        // count alike.
        try
        {
            return text.Normalize(NormalizationForm.FormC);
        }
        catch (ArgumentException)
        {
            throw Refuse.Invalid();
        }
    }

    /// <summary>
    /// RequestStatus is worked out for the viewer, so the same standing can give different entries
    /// to different players.
    /// </summary>
    static AllianceEntry Entry(Standing standing, HashSet<string> asked) => new(
        standing.Id,
        standing.Name,
        standing.Tag,
        standing.Description,
        standing.BadgeId,
        standing.JoinType,
        standing.LeaderId,
        standing.MemberCount,
        MaxMembers: MaxMembers,
        standing.CoinPower,
        standing.WeeklyCup,
        standing.WeeklyWins,
        standing.CoinRank,
        standing.WeeklyRank,
        RequestStatus: asked.Contains(standing.Id) ? "pending" : null);

    AllianceOverview Overview(Account viewer)
    {
        // Reads the account again, because the change just made may have altered its tickets.
        viewer = Accounts.Get(viewer.Id);
        var standings = book.Standings();
        var membership = book.MembershipOf(viewer.Id);
        var asked = book.AskedBy(viewer.Id);
        // For a player in no alliance the id to leave out is null, which equals none, so only full
        // alliances are dropped. The order is that of founding.
        var suggested = standings.Where(standing => standing.Id != membership?.AllianceId && standing.MemberCount < MaxMembers).ToList();
        return new AllianceOverview(
            Viewer: new AllianceViewer(
                UserId: viewer.Id,
                Tickets: viewer.Tickets,
                AllianceId: membership?.AllianceId,
                Role: membership is null ? null : AllianceBook.Word(membership.Role)),
            Config: new AllianceConfig(CreationTicketCost: Economy.AllianceCost, MaxMembers: MaxMembers),
            Period: new AlliancePeriod(Key: PeriodKey(Now)),
            Suggested: Page(suggested, 0, PageSize, standing => Entry(standing, asked)),
            MyAlliance: membership is null
                ? null
                : Own(viewer, membership, standings.Single(standing => standing.Id == membership.AllianceId)));
    }

    /// <summary>
    /// Builds on the same entry that lists show and adds the viewer's role, the members and the
    /// requests. The set of asked alliances is empty because a member has no open requests.
    /// </summary>
    JsonObject Own(Account viewer, Membership membership, Standing standing)
    {
        var alliance = Wire.WithoutNulls(Entry(standing, []));
        alliance["viewerRole"] = AllianceBook.Word(membership.Role);
        alliance["members"] = Wire.Node(book.MembersOf(standing.Id).Select(member => new AllianceMemberView(
            member.Account.Id,
            member.Account.DisplayName,
            Role: AllianceBook.Word(member.Role),
            member.Account.AvatarIndex,
            member.Account.Level,
            member.Account.Coins,
            member.WeeklyCup,
            member.WeeklyWins,
            IsViewer: member.Account.Id == viewer.Id,
            member.JoinedAt)).ToArray());

        // A plain member does not see who has asked to join.
        var requests = membership.Role == AllianceRole.Member ? [] : book.RequestsTo(standing.Id);
        // For a plain member the list is empty, but the field is still there.
        alliance["requests"] = Wire.Node(requests.Select(request => new AllianceRequestView(
            request.Id,
            UserId: request.Account.Id,
            request.Account.DisplayName,
            request.Account.AvatarIndex,
            request.Account.Level,
            request.Cup)).ToArray());
        return alliance;
    }

    object Directory(Request request)
    {
        var (page, limit) = Paging(request);
        // A missing query counts as an empty one, and blanks around it do not count towards the
        // limit.
        var query = (request.Query("q") ?? "").Trim();
        if (query.Length > MaxSearch)
        {
            throw Refuse.Invalid();
        }

        var asked = book.AskedBy(request.Caller.Id);
        // Ranks were given before the filter, so a search result keeps its place among all
        // alliances.
        var found = book.Standings()
            .Where(standing => Spelling.Holds(standing.Name, query) || Spelling.Holds(standing.Tag, query))
            .OrderBy(standing => standing.CoinRank)
            .ToList();
        return Page(found, page, limit, standing => Entry(standing, asked));
    }

    object Board(Request request)
    {
        var (page, limit) = Paging(request);
        var type = request.Query("type");
        // An unknown or missing type is refused before the standings are read.
        Func<Standing, int> rank = type switch
        {
            "coins" => standing => standing.CoinRank,
            "weekly" => standing => standing.WeeklyRank,
            _ => throw Refuse.Invalid(),
        };
        // Ties were settled when the ranks were given, so no two alliances share one and the pages
        // keep a fixed order.
        var ranked = book.Standings().OrderBy(rank).ToList();
        var asked = book.AskedBy(request.Caller.Id);
        var board = Page(ranked, page, limit, standing => Entry(standing, asked));
        board["type"] = type;
        board["total"] = ranked.Count;
        return board;
    }

    AllianceOverview Act(Request request)
    {
        var caller = request.Caller;
        var body = request.Body;
        var action = body.OneOf("action", ["create", "update", "join", "leave", "approve", "reject", "kick", "promote", "demote", "transfer"]);
        // Read once, before anything changes. The steps below decide by this value and do not look
        // it up again for the caller.
        var membership = book.MembershipOf(caller.Id);
        switch (action)
        {
            case "create":
                Create(caller, membership, body);
                break;
            case "join":
                Join(caller, membership, body.Text("allianceId", maxLength: 100));
                break;
            default:
                // The remaining actions all need a membership, so a player without one is refused
                // here and Manage can rely on having it.
                Manage(caller, membership ?? throw Refuse.Conflict("ALLIANCE_NOT_MEMBER"), action, body);
                break;
        }

        return Overview(caller);
    }

    /// <summary>The same key founds once and charges once, however often it is sent.</summary>
    void Create(Account caller, Membership? membership, Fields body)
    {
        var key = body.Text("idempotencyKey", maxLength: 80);
        if (!IdempotencyKey().IsMatch(key))
        {
            throw Refuse.Invalid();
        }

        // Comes before the other checks. On a repeat the caller is already a member and the name
        // is taken, so any later place would answer a success with a conflict.
        if (Wallet.Find(caller.Id, CreationReason, key) is not null)
        {
            return;
        }

        var description = DescriptionOf(body);
        var badge = body.Integer("badgeId", 1, MaxBadge);
        var joinType = body.OneOf("joinType", ["open", "approval"]);
        var name = NameOf(body);
        if (membership is not null)
        {
            throw Refuse.Conflict("ALLIANCE_ALREADY_MEMBER");
        }

        // All refusals over the name or the membership come before the charge, so they cost no
        // tickets.
        if (book.NameTaken(name))
        {
            throw Refuse.Conflict("ALLIANCE_NAME_TAKEN");
        }

        // The key becomes the reference of the charge, which is what the lookup above finds when
        // the request is sent again.
        Wallet.Apply(caller.Id, new Amounts(Tickets: -Economy.AllianceCost), CreationReason, key);
        book.Found(caller, name, NewTag(name), description, badge, joinType);
    }

    // The capitals and digits of the name make the tag; a name with too few of them, a Persian one say, gets a made-up tag.
    string NewTag(string name)
    {
        // "Night Falcons" gives "NIGHT", the first five letters. A name in Cyrillic gives nothing,
        // since only ASCII letters and digits pass.
        var tag = string.Concat(name.ToUpperInvariant().Where(char.IsAsciiLetterOrDigit).Take(5));
        // Draws again until the tag is free, because the table holds each tag only once.
        while (tag.Length < 2 || book.TagTaken(tag))
        {
            tag = Dice.Code(4);
        }

        return tag;
    }

    void Join(Account caller, Membership? membership, string allianceId)
    {
        var alliance = book.Find(allianceId) ?? throw Refuse.NotFound("ALLIANCE_NOT_FOUND");
        if (membership is not null)
        {
            throw Refuse.Conflict("ALLIANCE_ALREADY_MEMBER");
        }

        if (alliance.MemberCount >= MaxMembers)
        {
            throw Refuse.Conflict("ALLIANCE_FULL");
        }

        // An open alliance takes the player at once; at any other the player only leaves a
        // request, which Answer settles later.
        if (alliance.JoinType == "open")
        {
            book.Enter(caller, alliance.Id, AllianceRole.Member);
            return;
        }

        // Checked before the insert, which the table's unique pair would make fail.
        if (book.AskedBy(caller.Id).Contains(alliance.Id))
        {
            throw Refuse.Conflict("ALLIANCE_REQUEST_EXISTS");
        }

        if (book.RequestsTo(alliance.Id).Count >= MaxRequests)
        {
            throw Refuse.Conflict("ALLIANCE_REQUESTS_FULL");
        }

        book.Ask(caller, alliance.Id);
    }

    /// <summary>
    /// Handles what only a member can do. The caller's role comes from the stored membership, and
    /// all targets are looked up within the caller's own alliance.
    /// </summary>
    void Manage(Account caller, Membership membership, string action, Fields body)
    {
        var leader = membership.Role == AllianceRole.Leader;
        var officer = membership.Role == AllianceRole.Officer;
        switch (action)
        {
            case "update":
                // The id in the request must be that of the caller's own alliance, so a page left
                // open on another one cannot change this one.
                Require(leader && body.Text("allianceId", maxLength: 100) == membership.AllianceId);
                book.Update(membership.AllianceId, DescriptionOf(body), body.Integer("badgeId", 1, MaxBadge), body.OneOf("joinType", ["open", "approval"]));
                break;
            case "leave":
                // The leader must first transfer the lead, or the alliance would be left without
                // one.
                Require(!leader, "ALLIANCE_LEADER_CANNOT_LEAVE");
                book.Remove(caller.Id);
                break;
            case "approve" or "reject":
                Require(leader || officer);
                Answer(membership.AllianceId, body.Text("requestId", maxLength: 100), action == "approve");
                break;
            default:
                // Someone outside this alliance is answered as not found, whether or not the
                // account exists.
                var target = book.MembersOf(membership.AllianceId).Find(member => member.Account.Id == body.Text("targetUserId", maxLength: 128))
                    ?? throw Refuse.NotFound("ALLIANCE_MEMBER_NOT_FOUND");
                // Nobody can act on themselves, nor on the leader, so no kick or demotion can
                // leave the alliance leaderless.
                Require(target.Account.Id != caller.Id && target.Role != AllianceRole.Leader);
                // Officers may only kick, and only plain members. Promoting needs a member and
                // demoting an officer, so neither can be done twice; the last arm is "transfer",
                // to any other member.
                Require(action switch
                {
                    "kick" => leader || (officer && target.Role == AllianceRole.Member),
                    "promote" => leader && target.Role == AllianceRole.Member,
                    "demote" => leader && target.Role == AllianceRole.Officer,
                    _ => leader,
                });
                Apply(caller, target, action);
                break;
        }
    }

    void Answer(string allianceId, string requestId, bool approve)
    {
        // A request made to another alliance is treated as unknown, so officers can settle only
        // their own.
        var asked = book.Request(requestId) is { } found && found.AllianceId == allianceId ? found : throw Refuse.NotFound("ALLIANCE_REQUEST_NOT_FOUND");
        if (!approve)
        {
            book.Forget(asked.Id);
            return;
        }

        Require(book.MembershipOf(asked.Account.Id) is null, "ALLIANCE_ALREADY_MEMBER");
        // The alliance may have filled up since the player asked. If it cannot be found, the
        // comparison with null is false and refuses too.
        Require(book.Find(allianceId)?.MemberCount < MaxMembers, "ALLIANCE_FULL");
        // Enter also deletes this request, together with any others the player has open.
        book.Enter(asked.Account, allianceId, AllianceRole.Member);
    }

    /// <summary>
    /// Relies on Manage having checked the caller's right and the target's role; nothing is checked
    /// here.
    /// </summary>
    void Apply(Account caller, AllianceMember target, string action)
    {
        switch (action)
        {
            case "kick":
                book.Remove(target.Account.Id);
                break;
            case "promote":
                book.SetRole(target.Account.Id, AllianceRole.Officer);
                break;
            case "demote":
                book.SetRole(target.Account.Id, AllianceRole.Member);
                break;
            default:
                // A transfer needs both updates: the target takes the lead and the old leader
                // steps down to officer, which keeps the alliance at one leader.
                book.SetRole(target.Account.Id, AllianceRole.Leader);
                book.SetRole(caller.Id, AllianceRole.Officer);
                break;
        }
    }

    /// <summary>
    /// The code decides the kind of refusal: the default one means that the caller lacks the right,
    /// any other that the state of things stands in the way.
    /// </summary>
    static void Require(bool rule, string code = Forbidden)
    {
        if (!rule)
        {
            throw code == Forbidden ? Refuse.Forbidden(code) : Refuse.Conflict(code);
        }
    }

    /// <summary>
    /// Matches tabs and line breaks as well, so a name always ends up on one line.
    /// </summary>
    [GeneratedRegex(@"\s+")]
    private static partial Regex Blanks();

    /// <summary>
    /// Tab and line breaks are not in the set, so descriptions can have several lines. Nor is the
    /// zero-width non-joiner (U+200C), which Persian spelling needs.
    /// </summary>
    [GeneratedRegex(@"[\u0000-\u0008\u000B\u000C\u000E-\u001F\u007F-\u009F\u200E\u200F\u202A-\u202E\u2066-\u2069]")]
    private static partial Regex Hidden();

    /// <summary>
    /// Ends in \z because $ would also accept a line break after the key.
    /// </summary>
    [GeneratedRegex(@"\A[A-Za-z0-9_-]{8,80}\z")]
    private static partial Regex IdempotencyKey();
}

/// <param name="MaxMembers">The same for every alliance; clients read it from each.</param>
/// <param name="RequestStatus">"pending" when the viewer has asked to join.</param>
sealed record AllianceEntry(
    string Id,
    string Name,
    string Tag,
    string Description,
    int BadgeId,
    string JoinType,
    string LeaderId,
    int MemberCount,
    int MaxMembers,
    long CoinPower,
    long WeeklyCup,
    int WeeklyWins,
    int CoinRank,
    int WeeklyRank,
    string? RequestStatus);

/// <param name="Suggested">A page of alliances that the viewer could join.</param>
/// <param name="MyAlliance">The viewer's own, with its members and, for its officers, the requests to join.</param>
sealed record AllianceOverview(
    AllianceViewer Viewer,
    AllianceConfig Config,
    AlliancePeriod Period,
    Dictionary<string, object?> Suggested,
    JsonObject? MyAlliance);

sealed record AllianceViewer(string UserId, int Tickets, string? AllianceId, string? Role);

/// <summary>
/// The cost is given as a positive number; Create negates it when it charges.
/// </summary>
sealed record AllianceConfig(int CreationTicketCost, int MaxMembers);

sealed record AlliancePeriod(string Key);

/// <summary>
/// Id is the account's id, the value that the actions on a member expect as "targetUserId".
/// </summary>
sealed record AllianceMemberView(
    string Id,
    string DisplayName,
    string Role,
    int AvatarIndex,
    int Level,
    long Coins,
    long WeeklyCup,
    int WeeklyWins,
    bool IsViewer,
    DateTimeOffset JoinedAt);

/// <summary>
/// Id names the request, and is what "approve" and "reject" expect as "requestId"; UserId names the
/// player who asked.
/// </summary>
sealed record AllianceRequestView(string Id, string UserId, string DisplayName, int AvatarIndex, int Level, long Cup);

/// <summary>Every change is answered with the caller's new overview.</summary>
sealed record AllianceChange(AllianceOverview Overview);
