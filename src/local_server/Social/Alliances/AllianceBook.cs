/*
 * Holds the queries and updates for alliances, leaving almost all the rules to its caller. Sums
 * and ranks are not stored: Standings works them out from the members' accounts and weekly scores
 * on each call, and Find picks from that list. The writing methods do not check roles, limits or
 * earlier membership, so the caller must do so first. Enter is the one way in, for founders and
 * joiners alike, because it also clears the player's open requests.
 */
namespace Zelk.LocalServer;

/// <summary>A player's place in an alliance.</summary>
enum AllianceRole
{
    /// <summary>
    /// Roles are stored in the members table and read back by these names, so renaming one would
    /// break stored rows.
    /// </summary>
    Leader,
    Officer,
    Member,
}

/// <summary>An alliance as it stands now, with the sums and the places that follow from its members.</summary>
sealed record Standing(
    string Id,
    string Name,
    string Tag,
    string Description,
    int BadgeId,
    string JoinType,
    string LeaderId,
    int MemberCount,
    long CoinPower,
    long WeeklyCup,
    int WeeklyWins,
    int CoinRank,
    int WeeklyRank);

sealed record Membership(string AllianceId, AllianceRole Role);

/// <summary>A member with this week's score on the weekly board.</summary>
sealed record AllianceMember(Account Account, AllianceRole Role, DateTimeOffset JoinedAt, long WeeklyCup, int WeeklyWins);

sealed record JoinRequest(string Id, Account Account, string AllianceId, long Cup);

/// <summary>The stored alliances, their members and the requests to join them.</summary>
sealed class AllianceBook(Backend backend)
{
    const string WeeklyBoard = "weekly";

    Database Db => backend.Db;

    DateTimeOffset Now => backend.Now;

    /// <summary>
    /// The lower-case form is for clients; the database is read by the enum's own names.
    /// </summary>
    public static string Word(AllianceRole role) => role.ToString().ToLowerInvariant();

    /// <summary>Every alliance with its places: of equal sums, the older alliance stands higher.</summary>
    public List<Standing> Standings()
    {
        // The left joins keep members who have no weekly score, and the board is tested in the
        // join because a WHERE would drop them from the count and the coin sum. A member's account
        // id is the table's key, so nobody is counted in two alliances. The ranks start at 0 and
        // are filled in below.
        var rows = Db.All(
            $"""
            SELECT alliances.*,
                (SELECT account_id FROM alliance_members WHERE alliance_id = alliances.id AND role = {AllianceRole.Leader}) AS leader_id,
                count(alliance_members.account_id) AS member_count,
                coalesce(sum(accounts.coins), 0) AS coin_power,
                coalesce(sum(ranking_scores.score), 0) AS weekly_cup,
                coalesce(sum(ranking_scores.wins), 0) AS weekly_wins
            FROM alliances
                LEFT JOIN alliance_members ON alliance_id = alliances.id
                LEFT JOIN accounts ON accounts.id = alliance_members.account_id
                LEFT JOIN ranking_scores ON ranking_scores.account_id = alliance_members.account_id AND board = {WeeklyBoard}
            GROUP BY alliances.id ORDER BY alliances.rowid
            """,
            row => new Standing(
                Id: row.Text("id"),
                Name: row.Text("name"),
                Tag: row.Text("tag"),
                Description: row.Text("description"),
                BadgeId: row.Integer("badge_id"),
                JoinType: row.Text("join_type"),
                LeaderId: row.Text("leader_id"),
                MemberCount: row.Integer("member_count"),
                CoinPower: row.Number("coin_power"),
                WeeklyCup: row.Number("weekly_cup"),
                WeeklyWins: row.Integer("weekly_wins"),
                CoinRank: 0,
                WeeklyRank: 0));
        // The rows come in founding order, and their index settles ties. Coin sums of 500, 900 and
        // 500 give ranks 2, 1 and 3.
        var byCoins = rows.Select((standing, order) => (standing, order)).OrderByDescending(pair => pair.standing.CoinPower).ThenBy(pair => pair.order);
        var coinRanks = byCoins.Select((pair, place) => (pair.standing.Id, place + 1)).ToDictionary();
        var byCup = rows.Select((standing, order) => (standing, order)).OrderByDescending(pair => pair.standing.WeeklyCup).ThenBy(pair => pair.order);
        var cupRanks = byCup.Select((pair, place) => (pair.standing.Id, place + 1)).ToDictionary();
        // The list keeps its founding order; callers that want it ranked sort it themselves.
        return [.. rows.Select(standing => standing with { CoinRank = coinRanks[standing.Id], WeeklyRank = cupRanks[standing.Id] })];
    }

    /// <summary>
    /// Works out every alliance, since a rank depends on the others, so it costs as much as the
    /// full list.
    /// </summary>
    public Standing? Find(string allianceId) => Standings().Find(standing => standing.Id == allianceId);

    /// <summary>Whether an alliance has this name in any of its spellings, which look alike and find each other.</summary>
    public bool NameTaken(string name)
    {
        // Keys are compared in memory because the spelling rules are in C#. The table's own unique
        // constraint only ignores ASCII case.
        var sought = Spelling.Key(name);
        return Db.All($"SELECT name FROM alliances", row => row.Text("name")).Exists(taken => Spelling.Key(taken) == sought);
    }

    public bool TagTaken(string tag) => Db.Exists($"SELECT 1 FROM alliances WHERE tag = {tag}");

    /// <summary>
    /// Gives null for a player in no alliance. There is one row at most, as the account id is the
    /// table's key.
    /// </summary>
    public Membership? MembershipOf(string accountId) => Db.First(
        $"SELECT * FROM alliance_members WHERE account_id = {accountId}",
        row => new Membership(row.Text("alliance_id"), row.Name<AllianceRole>("role")));

    /// <summary>The members in the order they joined.</summary>
    public List<AllianceMember> MembersOf(string allianceId) => Db.All(
        $"""
        SELECT accounts.*, role, joined_at, coalesce(score, 0) AS cup, coalesce(wins, 0) AS cup_wins
        FROM alliance_members JOIN accounts ON accounts.id = alliance_members.account_id
            LEFT JOIN ranking_scores ON ranking_scores.account_id = accounts.id AND board = {WeeklyBoard}
        WHERE alliance_id = {allianceId}
        ORDER BY joined_at, alliance_members.rowid
        """,
        row => new AllianceMember(Account.Read(row), row.Name<AllianceRole>("role"), row.Time("joined_at"), row.Number("cup"), row.Integer("cup_wins")));

    /// <summary>
    /// Oldest request first. The request's id needs an alias because accounts.* already brings a
    /// column named id.
    /// </summary>
    public List<JoinRequest> RequestsTo(string allianceId) => Db.All(
        $"""
        SELECT accounts.*, alliance_requests.id AS request_id, alliance_id, coalesce(score, 0) AS cup
        FROM alliance_requests JOIN accounts ON accounts.id = alliance_requests.account_id
            LEFT JOIN ranking_scores ON ranking_scores.account_id = accounts.id AND board = {WeeklyBoard}
        WHERE alliance_id = {allianceId} ORDER BY asked_at, alliance_requests.rowid
        """,
        ReadRequest);

    /// <summary>
    /// Must select the same columns as RequestsTo, since ReadRequest reads both.
    /// </summary>
    public JoinRequest? Request(string requestId) => Db.First(
        $"""
        SELECT accounts.*, alliance_requests.id AS request_id, alliance_id, coalesce(score, 0) AS cup
        FROM alliance_requests JOIN accounts ON accounts.id = alliance_requests.account_id
            LEFT JOIN ranking_scores ON ranking_scores.account_id = accounts.id AND board = {WeeklyBoard}
        WHERE alliance_requests.id = {requestId}
        """,
        ReadRequest);

    /// <summary>The alliances that the player has asked to join.</summary>
    public HashSet<string> AskedBy(string accountId) =>
        [.. Db.All($"SELECT alliance_id FROM alliance_requests WHERE account_id = {accountId}", row => row.Text("alliance_id"))];

    /// <summary>Opens an alliance led by the founder and gives its id.</summary>
    public string Found(Account founder, string name, string tag, string description, int badgeId, string joinType)
    {
        var id = backend.Dice.NewId();
        // The alliance goes in before its leader, whose row refers to it. Values are given by
        // position and must follow the columns of the schema.
        Db.Run($"INSERT INTO alliances VALUES ({id}, {name}, {tag}, {description}, {badgeId}, {joinType}, {Now})");
        Enter(founder, id, AllianceRole.Leader);
        return id;
    }

    /// <summary>
    /// Name and tag are not changed after founding.
    /// </summary>
    public void Update(string allianceId, string description, int badgeId, string joinType) =>
        Db.Run($"UPDATE alliances SET description = {description}, badge_id = {badgeId}, join_type = {joinType} WHERE id = {allianceId}");

    /// <summary>Makes the player a member; whatever else they had asked to join is forgotten.</summary>
    public void Enter(Account account, string allianceId, AllianceRole role)
    {
        // Clearing the requests here means that no other alliance can later approve someone who
        // has found a place. The insert fails for a player who is still a member somewhere.
        Db.Run($"DELETE FROM alliance_requests WHERE account_id = {account.Id}");
        Db.Run($"INSERT INTO alliance_members VALUES ({account.Id}, {allianceId}, {role}, {Now})");
    }

    /// <summary>
    /// The schema allows one request for each player and alliance, so callers look at AskedBy
    /// first.
    /// </summary>
    public void Ask(Account account, string allianceId) =>
        Db.Run($"INSERT INTO alliance_requests VALUES ({backend.Dice.NewId()}, {account.Id}, {allianceId}, {Now})");

    public void Forget(string requestId) => Db.Run($"DELETE FROM alliance_requests WHERE id = {requestId}");

    /// <summary>
    /// Does not keep an alliance to one leader; whoever hands over the lead must change both roles.
    /// </summary>
    public void SetRole(string accountId, AllianceRole role) => Db.Run($"UPDATE alliance_members SET role = {role} WHERE account_id = {accountId}");

    public void Remove(string accountId) => Db.Run($"DELETE FROM alliance_members WHERE account_id = {accountId}");

    /// <summary>
    /// The schema declares members and requests to be deleted along with their alliance.
    /// </summary>
    public void Close(string allianceId) => Db.Run($"DELETE FROM alliances WHERE id = {allianceId}");

    static JoinRequest ReadRequest(Row row) => new(row.Text("request_id"), Account.Read(row), row.Text("alliance_id"), row.Number("cup"));
}
