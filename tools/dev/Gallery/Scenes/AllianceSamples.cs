/*
 * Builds server-shaped JSON for alliances without a server, with each value computed from an index
 * so that the same call gives the same sample. Alliance makes one entry, Page and Board wrap
 * entries into lists, and Insider and Outsider put a whole overview together through Overview.
 * Read and ReadPage pass the result to the client's readers and throw when those refuse it, so a
 * sample that no longer fits the format fails at once.
 */
using System.Text.Json.Nodes;
using Zelk.Features.Community;

namespace Zelk.Dev;

/// <summary>Alliance overviews and pages as the server sends them, read by the client's own readers.</summary>
public static class AllianceSamples
{
    /// <summary>
    /// The overview's viewer, the viewer's member row and the call in Read all carry this id, so
    /// that they speak of the same player.
    /// </summary>
    public const string Viewer = "android:6f1c2a90-3b7e-4d21-9a55-0c8e7f4b1d23";

    static readonly (string Name, string Tag, string Description)[] Alliances =
    [
        ("شیران پارس", "LION", "با هم بازی می‌کنیم و هر هفته برای کاپ می‌جنگیم."),
        ("Northern Wind", "NWIND", "Friendly players from every time zone. Active every evening."),
        ("Звёздный двор", "STAR", "Играем честно и помогаем новичкам."),
        ("عقاب‌های طلایی", "EAGLE", ""),
        ("Crimson Court", "CRMSN", "Only the boldest bids. Weekly cup hunters."),
        ("ققنوس شب", "PHNX", "هر شب ساعت ده یک میز گروهی داریم."),
        ("Silver Spades", "SPADE", "Calm games, long friendships."),
        ("Полночные волки", "WOLF", "Сильная команда для турниров."),
        ("Desert Falcons", "FALCN", "We climb the coin board together."),
        ("پلنگ‌های کوهستان", "PNTHR", "تازه‌واردها خوش آمدند."),
        ("Dragon Keep", "DRGN", "Strategy first, luck second."),
        ("Royal Crown", "CROWN", "Top ten every week."),
    ];

    static readonly string[] People = ["Sara", "نیما", "Алексей", "Maryam", "Reza", "Ольга", "Kian", "Leila", "Dmitri", "Omid", "Нина", "Parisa"];

    /// <summary>
    /// Pads the index to twelve digits, so 7 ends in 000000000007. Members count from 0, people who
    /// ask to join from 500 and leaders of alliances from 900, which keeps the groups apart at the
    /// sizes used here.
    /// </summary>
    public static string MemberId(int index) => $"android:00000000-0000-4000-8000-{index:000000000000}";

    /// <summary>An alliance object; the first ones are the best ranked.</summary>
    public static JsonObject Alliance(int index, int members = 18, string joinType = "open", bool pending = false)
    {
        // Names repeat after twelve, but ids do not: index 12 has the name of index 0 and the id
        // "alliance-13". The weekly rank is spread out on purpose of the formula below: indexes 0,
        // 1, 2 and 3 give 1, 5, 9 and 6, while the coin rank simply counts up.
        var (name, tag, description) = Alliances[index % Alliances.Length];
        return new JsonObject
        {
            ["id"] = $"alliance-{index + 1}",
            ["name"] = name,
            ["tag"] = tag,
            ["description"] = description,
            ["joinType"] = joinType,
            ["leaderId"] = MemberId(900 + index),
            ["badgeId"] = index % 15 + 1,
            ["memberCount"] = members,
            ["maxMembers"] = 30,
            ["coinPower"] = 48_250_000L - (index * 93_000L),
            ["weeklyCup"] = 9_420 - (index * 18),
            ["weeklyWins"] = 310 - (index / 2),
            ["coinRank"] = index + 1,
            ["weeklyRank"] = (index * 3 % 7) + index + 1,
            ["requestStatus"] = pending ? "pending" : null,
        };
    }

    /// <summary>
    /// An entry can sit in only one JSON parent, so pass freshly made alliances and not ones
    /// already placed in another page.
    /// </summary>
    public static JsonObject Page(IEnumerable<JsonObject> alliances, int page = 0, bool hasMore = true, string? type = null)
    {
        var data = new JsonObject { ["alliances"] = new JsonArray([.. alliances]), ["page"] = page, ["limit"] = 10, ["hasMore"] = hasMore };
        if (type is not null)
        {
            // The type is also what ReadPage goes by: a page with one is read as a leaderboard, a
            // page without one as a directory.
            data["type"] = type;
            data["total"] = 120;
        }

        return data;
    }

    /// <summary>Ten alliances from <paramref name="first"/> on, ranked on the board of <paramref name="type"/>.</summary>
    public static JsonObject Board(string type, int first = 0, int count = 10)
    {
        var rows = Enumerable.Range(first, count).Select(index =>
        {
            var row = Alliance(index);
            // Replaces the uneven weekly rank, so that rows on either board count up in the order
            // shown; index 1 goes from 5 to 2.
            row["weeklyRank"] = index + 1;
            row["coinRank"] = index + 1;
            return row;
        });
        // Pages hold ten, so a first of 20 gives page 2.
        return Page(rows, first / 10, hasMore: true, type);
    }

    /// <summary>A player without an alliance, with the suggestions the server makes.</summary>
    public static JsonObject Outsider(int tickets = 40) => Overview(tickets, myAlliance: null, role: null);

    /// <summary>A player in an alliance of <paramref name="members"/>, with <paramref name="requests"/> people asking to join.</summary>
    public static JsonObject Insider(string role = "leader", int members = 6, int requests = 2)
    {
        var alliance = Alliance(0, members);
        // A leader takes row 0 and any other role row 1. With another role, members must therefore
        // be at least 2, or the viewer has no row in the list.
        var viewerIndex = role == "leader" ? 0 : 1;
        // Alliance set a leader from the 900s, who is not in the member list. This points to
        // whoever stands in row 0.
        alliance["leaderId"] = viewerIndex == 0 ? Viewer : MemberId(0);
        alliance["viewerRole"] = role;
        alliance["members"] = new JsonArray([.. Enumerable.Range(0, members).Select(index => Member(index, viewerIndex, role))]);
        // A plain member gets an empty array whatever the count asked for.
        alliance["requests"] = new JsonArray([.. Enumerable.Range(0, role == "member" ? 0 : requests).Select(Request)]);
        return Overview(40, alliance, role);
    }

    public static NativeAllianceCatalog Read(JsonObject overview) =>
        NativeAllianceCatalog.TryReadOverview(overview, Viewer, out var catalog) ? catalog : throw new InvalidDataException("A sample overview was refused");

    /// <summary>
    /// Both readers fill the same variable, and whichever one was chosen, a refusal ends in the
    /// exception.
    /// </summary>
    public static NativeAlliancePage ReadPage(JsonObject page) =>
        (page["type"] is null ? NativeAllianceCatalog.TryReadDirectory(page, out var read) : NativeAllianceCatalog.TryReadLeaderboard(page, out read))
            ? read
            : throw new InvalidDataException("A sample page was refused");

    static JsonObject Member(int index, int viewerIndex, string viewerRole)
    {
        var isViewer = index == viewerIndex;
        // Besides the viewer, row 0 leads and rows 1, 4, 7 and so on are officers. With an officer
        // as viewer, row 0 is still the leader, so there is just one.
        var role = isViewer ? viewerRole : index == 0 ? "leader" : index % 3 == 1 ? "officer" : "member";
        return new JsonObject
        {
            ["id"] = isViewer ? Viewer : MemberId(index),
            ["displayName"] = isViewer ? "Ava" : People[index % People.Length],
            ["role"] = role,
            ["avatarIndex"] = index * 5 % 18,
            ["level"] = 42 - index,
            ["coins"] = 2_450_000L - (index * 73_000L),
            ["weeklyCup"] = 820 - (index * 41 % 300),
            ["weeklyWins"] = 9 + (index * 7 % 23),
            ["isViewer"] = isViewer,
            ["joinedAt"] = $"2024-03-{20 + (index % 9):00}T10:00:00Z",
        };
    }

    /// <summary>
    /// Ids and user ids differ for each index, while the two names take turns.
    /// </summary>
    static JsonObject Request(int index) => new()
    {
        ["id"] = $"request-{index + 1}",
        ["userId"] = MemberId(500 + index),
        ["displayName"] = index % 2 == 0 ? "Bahar" : "Viktor",
        ["avatarIndex"] = (index * 7) + 3,
        ["level"] = 12 + index,
        ["cup"] = 140 + (index * 35),
    };

    /// <summary>
    /// The alliance's id is cloned because a JSON node can have only one parent, and adding it here
    /// while it still belongs to the alliance would throw. The suggestions start at index 1, as
    /// index 0 is the player's own alliance in Insider. They cover an alliance that asks for
    /// approval, a full one with 30 of 30 members, and one whose request is pending only when the
    /// player has no alliance.
    /// </summary>
    static JsonObject Overview(int tickets, JsonObject? myAlliance, string? role) => new()
    {
        ["viewer"] = new JsonObject { ["userId"] = Viewer, ["tickets"] = tickets, ["allianceId"] = myAlliance?["id"]?.DeepClone(), ["role"] = role },
        ["config"] = new JsonObject { ["creationTicketCost"] = 25, ["maxMembers"] = 30 },
        ["period"] = new JsonObject { ["key"] = "2026-W52" },
        ["suggested"] = Page(
            [Alliance(1, joinType: "approval"), Alliance(2, members: 30), Alliance(3, joinType: "approval", pending: myAlliance is null), Alliance(4)],
            hasMore: false),
        ["myAlliance"] = myAlliance,
    };
}
