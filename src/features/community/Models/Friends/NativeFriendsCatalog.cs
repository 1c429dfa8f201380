/*
 * Reads the viewer's social profile and three lists of players into one snapshot. TryRead needs a
 * viewer id and runs Read through Strict. Read passes one set of seen ids through all three lists,
 * which is how a player in two of them is caught. Find then searches the lists in a fixed order.
 */
using System.Text.Json.Nodes;
using Zelk.Connection;
using static Zelk.Features.Community.NativeSocialJson;

namespace Zelk.Features.Community;

/// <summary>The viewer's own code, friends and open requests. Nobody is listed twice, and the viewer not at all.</summary>
public sealed record NativeFriendsCatalog(
    string PublicCode,
    string? CustomHandle,
    bool VipActive,
    int MaxFriends,
    IReadOnlyList<NativeFriendPlayer> Friends,
    IReadOnlyList<NativeFriendPlayer> Incoming,
    IReadOnlyList<NativeFriendPlayer> Outgoing)
{
    /// <summary>
    /// Bounds both the rows of a single list and the friend limit that the reply may state.
    /// </summary>
    const int MaxRows = 1000;

    public int FriendCount => Friends.Count;

    public int IncomingCount => Incoming.Count;

    public int OutgoingCount => Outgoing.Count;

    public static NativeFriendsCatalog? TryRead(JsonObject? payload, string? authenticatedViewerId) =>
        string.IsNullOrWhiteSpace(authenticatedViewerId) ? null : Strict.Read(payload, reply => Read(reply, authenticatedViewerId));

    /// <summary>The player's row, in whichever list it is.</summary>
    public NativeFriendPlayer? Find(string? id) => Friends.Concat(Incoming).Concat(Outgoing).FirstOrDefault(player => player.Id == id);

    static NativeFriendsCatalog Read(StrictObject reply, string viewerId)
    {
        var profile = reply.Object("profile");
        // Seeding the set with the viewer makes a row for the viewer fail like any duplicate.
        var seen = new HashSet<string> { viewerId };
        var catalog = new NativeFriendsCatalog(
            PublicCode: Required(profile, "publicCode", CodeLength),
            CustomHandle: Optional(profile, "customHandle", CodeLength),
            VipActive: profile.Boolean("vipActive"),
            MaxFriends: reply.Integer("maxFriends", 1, MaxRows),
            Friends: ReadRows(reply["friends"], Relationships.Accepted, seen),
            Incoming: ReadRows(reply["incoming"], Relationships.Incoming, seen),
            Outgoing: ReadRows(reply["outgoing"], Relationships.Outgoing, seen));
        // Open requests don't count towards the limit: 50 friends with a limit of 50 pass,
        // whatever is waiting.
        Strict.Require(catalog.FriendCount <= catalog.MaxFriends);
        return catalog;
    }

    static IReadOnlyList<NativeFriendPlayer> ReadRows(StrictValue list, string relationship, HashSet<string> seen)
    {
        var players = list.Objects(row => NativeFriendPlayer.Read(row, relationship), MaxRows);
        // Add returns false for an id already in the set. If the friends are b and c, an incoming
        // row for c fails here. The check also fills the set, so it must run once per list, no
        // more.
        Strict.Require(players.All(player => seen.Add(player.Id)), "nobody is listed twice");
        return players;
    }
}
