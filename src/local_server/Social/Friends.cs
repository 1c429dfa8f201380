/*
 * Keeps friend requests and friendships in one table, where the row's direction tells who asked
 * and a flag turns a request into a friendship. LinksOf reads the rows from one player's side and
 * works out a Relationship for each; lookups, lists and limits build on it. GET searches by code
 * or shows the lists, and showing them first greets a newcomer and lets residents answer. POST
 * goes to Act, which picks a step from the action and the present relationship, then replies with
 * freshly read lists.
 */
namespace Zelk.LocalServer;

/// <summary>Friendships and the requests that lead to them. Two players share at most one row, whoever asked.</summary>
sealed class Friends(Backend backend) : Feature(backend)
{
    /// <summary>
    /// Applied to each list separately: a player may have 100 friends, 100 incoming and 100
    /// outgoing requests at once.
    /// </summary>
    const int MaxFriends = 100;
    const int Greeters = 2;

    /// <summary>
    /// Seen from one player's side: the same pending row is Outgoing for the asker and Incoming for
    /// the asked.
    /// </summary>
    internal enum Relationship
    {
        None,
        Incoming,
        Outgoing,
        Accepted,
    }

    /// <summary>
    /// The primary key covers the pair in one order only, so it would allow a second row with the
    /// roles swapped. The rule of one row for two players rests on Act and Greet, which insert only
    /// when the relationship is None.
    /// </summary>
    public override string Schema => """
        CREATE TABLE IF NOT EXISTS friendships (
            asker_id TEXT NOT NULL REFERENCES accounts ON DELETE CASCADE,
            asked_id TEXT NOT NULL REFERENCES accounts ON DELETE CASCADE,
            accepted INTEGER NOT NULL,
            asked_at INTEGER NOT NULL,
            PRIMARY KEY (asker_id, asked_id));
        CREATE TABLE IF NOT EXISTS greeted_players (account_id TEXT PRIMARY KEY REFERENCES accounts ON DELETE CASCADE);
        """;

    PlayerCodes Codes => Backend.Get<PlayerCodes>();

    public override void Map(Routes routes)
    {
        routes.Get("/api/friends", request => request.Query("q") is { } term ? Search(request.Caller, term) : Visit(request.Caller));
        routes.Post("/api/friends", Act);
    }

    /// <summary>Ends whatever there is between two players; false when there was nothing.</summary>
    public bool Part(string one, string other) =>
        Db.Run($"DELETE FROM friendships WHERE asker_id IN ({one}, {other}) AND asked_id IN ({one}, {other})") > 0;

    /// <summary>
    /// The join picks whichever player is not accountId. Accepted is tested first, because
    /// direction no longer matters then. Ordering by rowid lists the oldest request first, and
    /// accepting one does not move it, since an update keeps the rowid.
    /// </summary>
    List<Link> LinksOf(string accountId) => Db.All(
        $"""
        SELECT * FROM friendships JOIN accounts ON id = iif(asker_id = {accountId}, asked_id, asker_id)
        WHERE {accountId} IN (asker_id, asked_id) ORDER BY friendships.rowid
        """,
        row => new Link(Account.Read(row), row switch
        {
            _ when row.Flag("accepted") => Relationship.Accepted,
            _ when row.Text("asker_id") == accountId => Relationship.Outgoing,
            _ => Relationship.Incoming,
        }));

    /// <summary>
    /// Falls back to None when there is no row, so callers need not handle null.
    /// </summary>
    Link LinkTo(Account viewer, Account other) =>
        LinksOf(viewer.Id).Find(link => link.Player.Id == other.Id) ?? new Link(other, Relationship.None);

    /// <summary>
    /// Codes.Of creates a code for a player who has none yet, so even describing a link can write
    /// to the database.
    /// </summary>
    FriendCard Describe(Link link) => new(
        link.Player.Id,
        link.Player.DisplayName,
        PublicCode: Codes.Of(link.Player.Id),
        link.Player.AvatarIndex,
        link.Player.Coins,
        link.Player.Experience,
        link.Player.VipExpiresAt,
        link.Relationship);

    FriendLists Catalogue(Account viewer)
    {
        // A lookup gives an empty sequence for a missing key, so a list without entries is empty
        // and not null.
        var links = LinksOf(viewer.Id).ToLookup(link => link.Relationship, Describe);
        return new FriendLists(
            Profile: new FriendProfile(PublicCode: Codes.Of(viewer.Id), VipActive: viewer.IsVip(Now)),
            MaxFriends: MaxFriends,
            Friends: links[Relationship.Accepted],
            Incoming: links[Relationship.Incoming],
            Outgoing: links[Relationship.Outgoing]);
    }

    FriendLists Visit(Account viewer)
    {
        // The insert changes a row only the first time, so an account is greeted once. The profile
        // is tested first: a visit before it is complete leaves no mark, and the greeting still
        // comes later.
        if (viewer.ProfileCompleted && Db.Run($"INSERT OR IGNORE INTO greeted_players VALUES ({viewer.Id})") > 0)
        {
            Greet(viewer);
        }

        // Runs before the lists are read, so new acceptances show in this reply. Act does not come
        // through here, which is why a request just sent to a resident is still pending in its own
        // reply.
        AnswerForResidents(viewer);
        return Catalogue(viewer);
    }

    /// <summary>A newcomer finds requests from a few residents waiting, as many as their requests have room for.</summary>
    void Greet(Account newcomer)
    {
        // With 99 incoming requests the room is 1, so one resident asks instead of two; with 100,
        // none does. Residents who already share a row with the newcomer are passed over, which
        // keeps to one row for two players.
        var room = MaxFriends - LinksOf(newcomer.Id).Count(link => link.Relationship == Relationship.Incoming);
        foreach (var resident in Accounts.Residents().Where(one => LinkTo(newcomer, one).Relationship == Relationship.None).Take(Math.Min(Greeters, room)))
        {
            Db.Run($"INSERT INTO friendships VALUES ({resident.Id}, {newcomer.Id}, 0, {Now})");
        }
    }

    /// <summary>Residents have said yes by the next time the viewer looks.</summary>
    void AnswerForResidents(Account viewer)
    {
        var links = LinksOf(viewer.Id);
        // With 98 friends and five requests out to residents, the two oldest are accepted and
        // three stay pending until there is room.
        var room = MaxFriends - links.Count(link => link.Relationship == Relationship.Accepted);
        foreach (var link in links.Where(link => link is { Relationship: Relationship.Outgoing, Player.IsResident: true }).Take(room))
        {
            Db.Run($"UPDATE friendships SET accepted = 1 WHERE asker_id = {viewer.Id} AND asked_id = {link.Player.Id}");
        }
    }

    /// <summary>
    /// Leading # and @ signs are dropped, so a code may be typed with or without them.
    /// </summary>
    object Search(Account viewer, string term) => new FriendSearch(
        Player: Codes.Owner(term.TrimStart('#', '@')) is { } found && found.Id != viewer.Id ? Describe(LinkTo(viewer, found)) : null);

    object Act(Request request)
    {
        var caller = request.Caller;
        var action = request.Body.OneOf("action", ["send", "accept", "reject", "remove"]);
        var target = Accounts.Get(request.Body.Text("targetUserId", maxLength: 128));
        // The relationship is from the caller's side and as it stood before the action, so the
        // replies below look it up again after their change.
        var before = target.Id == caller.Id ? throw Refuse.Invalid() : LinkTo(caller, target).Relationship;
        switch (action, before)
        {
            case ("send", Relationship.None):
                Ask(caller, target);
                return new FriendAsked(Status: "pending", Player: Describe(LinkTo(caller, target)), Friends: Catalogue(caller));

            // Two requests that cross make a friendship.
            case ("send" or "accept", Relationship.Incoming):
                Accept(caller, target);
                return new FriendAccepted(
                    Status: "accepted", Accepted: true, Player: Describe(LinkTo(caller, target)), Friends: Catalogue(caller));

            // Reject also withdraws the caller's own pending request. With no row at all, both
            // actions succeed with Removed false, so a repeat does no harm. Remove does not touch
            // a pending request, which falls to the conflict below.
            case ("reject", not Relationship.Accepted) or ("remove", Relationship.Accepted or Relationship.None):
                return new FriendRemoved(Removed: Part(caller.Id, target.Id), Friends: Catalogue(caller));

            default:
                // Send ends here when the caller has already asked or the two are friends. The
                // other actions end here when the row they need is missing or in another state,
                // such as accepting one's own request.
                throw Refuse.Conflict(action == "send" ? "FRIEND_REQUEST_EXISTS" : "FRIEND_REQUEST_NOT_FOUND");
        }
    }

    void Ask(Account caller, Account target)
    {
        if (Backend.Get<Moderation>().EitherBlocks(caller.Id, target.Id))
        {
            throw Refuse.Conflict("FRIEND_BLOCKED");
        }

        // A request takes a place in both players' lists, so both are checked before the row is
        // written.
        RequireRoom(caller, Relationship.Outgoing, "FRIEND_REQUEST_LIMIT_REACHED");
        RequireRoom(target, Relationship.Incoming, "FRIEND_REQUEST_LIMIT_REACHED");
        Db.Run($"INSERT INTO friendships VALUES ({caller.Id}, {target.Id}, 0, {Now})");
    }

    void Accept(Account caller, Account asker)
    {
        RequireRoom(caller, Relationship.Accepted, "FRIEND_LIMIT_REACHED");
        RequireRoom(asker, Relationship.Accepted, "FRIEND_LIMIT_REACHED");
        // The row was written by the other player, so the asker comes first here and the caller is
        // the one asked.
        Db.Run($"UPDATE friendships SET accepted = 1 WHERE asker_id = {asker.Id} AND asked_id = {caller.Id}");
    }

    void RequireRoom(Account account, Relationship list, string error)
    {
        // Called before the change, so 99 entries pass and become 100, while 100 are refused.
        if (LinksOf(account.Id).Count(link => link.Relationship == list) >= MaxFriends)
        {
            throw Refuse.Conflict(error);
        }
    }

    sealed record Link(Account Player, Relationship Relationship);
}

sealed record FriendCard(
    string Id,
    string DisplayName,
    string PublicCode,
    int AvatarIndex,
    long Coins,
    long Experience,
    DateTimeOffset? VipExpiresAt,
    Friends.Relationship Relationship);

/// <summary>The viewer's friends and the requests both ways.</summary>
sealed record FriendLists(
    FriendProfile Profile,
    int MaxFriends,
    IEnumerable<FriendCard> Friends,
    IEnumerable<FriendCard> Incoming,
    IEnumerable<FriendCard> Outgoing);

sealed record FriendProfile(string PublicCode, bool VipActive);

/// <param name="Player">None when the code is nobody's, or the viewer's own.</param>
sealed record FriendSearch(FriendCard? Player);

sealed record FriendAsked(string Status, FriendCard Player, FriendLists Friends);

sealed record FriendAccepted(string Status, bool Accepted, FriendCard Player, FriendLists Friends);

sealed record FriendRemoved(bool Removed, FriendLists Friends);
