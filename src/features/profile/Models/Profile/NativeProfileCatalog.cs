/*
 * Turns a profile payload into an immutable record and answers what its viewer may do with it.
 * TryRead works out whether the profile is the viewer's own, and Read then requires the payload to
 * agree with that and with itself. NativeProfileAction asks MayWear and MayRename before it builds
 * a request, and calls WithVerifiedEdit once a reply has passed its checks. RequestPath and
 * AllowsRequest limit which profile requests can be made at all.
 */
using System.Diagnostics.CodeAnalysis;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Zelk.Connection;

namespace Zelk.Features.Profile;

/// <summary>One verified profile as one viewer may see it. Only the viewer's own carries the data that an edit needs.</summary>
/// <param name="Stats">None unless the viewer has VIP, even on the viewer's own profile.</param>
/// <param name="OwnedAvatars">The premium avatars in the server's order; none without edit data.</param>
public sealed partial record NativeProfileCatalog(
    string Id,
    string DisplayName,
    int AvatarIndex,
    string? PublicCode,
    string? CustomHandle,
    long Coins,
    bool VipActive,
    bool ViewerVipActive,
    bool IsSelf,
    int Level,
    NativeProfileStats? Stats,
    IReadOnlyList<int>? OwnedAvatars,
    string? DisplayNameNextChangeAt)
{
    /// <summary>
    /// Allows 1 to 128 characters, the first a letter or digit. \z, unlike $, also refuses a
    /// trailing line break.
    /// </summary>
    public const string ProfileIdPattern = @"\A[A-Za-z0-9][A-Za-z0-9:_-]{0,127}\z";
    public const string ProfilePathPattern = LabTransportPolicy.ProfilePath;

    const int MaxCodeLength = 64;

    public bool StatsLocked => Stats is null;

    /// <summary>
    /// The attribute tells the compiler that OwnedAvatars is not null wherever this is true, so
    /// callers need no second check.
    /// </summary>
    [MemberNotNullWhen(true, nameof(OwnedAvatars))]
    public bool HasEditMetadata => IsSelf && OwnedAvatars is not null;

    [GeneratedRegex(ProfileIdPattern)]
    private static partial Regex ProfileId { get; }

    [GeneratedRegex(ProfilePathPattern)]
    private static partial Regex ProfilePath { get; }

    /// <exception cref="ArgumentException">The id is none that <see cref="AllowsRequest"/> would let through.</exception>
    public static string RequestPath(string? id) => id is not null && ProfileId.IsMatch(id)
        ? ApiPaths.Profile(id)
        : throw new ArgumentException("A local test profile ID is required", nameof(id));

    /// <summary>
    /// The method must be exactly "GET", in capitals; a null path is refused before the pattern
    /// runs.
    /// </summary>
    public static bool AllowsRequest(string? path, string? method) => method == "GET" && path is not null && ProfilePath.IsMatch(path);

    /// <summary>
    /// Ownership comes from comparing the two ids, case included, and not from the payload's word
    /// alone. A blank id gives null before anything is read.
    /// </summary>
    public static NativeProfileCatalog? TryRead(JsonObject? payload, string? viewerId, string? requestedId) =>
        string.IsNullOrWhiteSpace(viewerId) || string.IsNullOrWhiteSpace(requestedId)
            ? null
            : Strict.Read(payload, profile => Read(profile, requestedId, isSelf: viewerId == requestedId));

    /// <summary>
    /// Checks nothing itself, so the caller must have verified the reply. A rename with 1500 coins
    /// arrives here with a balance of 500; stats, level and codes carry over unchanged.
    /// </summary>
    public NativeProfileCatalog WithVerifiedEdit(string name, int avatarIndex, long balance, IEnumerable<int> owned, string? nextChange) =>
        this with
        {
            DisplayName = name,
            AvatarIndex = avatarIndex,
            Coins = balance,
            OwnedAvatars = [.. owned],
            DisplayNameNextChangeAt = nextChange,
        };

    /// <summary>Whether the avatar is free or has been bought.</summary>
    public bool MayWear(int avatar) => avatar is >= 0 and < NativePremiumAvatars.First || OwnedAvatars?.Contains(avatar) == true;

    /// <summary>Whether a new name can be afforded and the wait since the last one is over.</summary>
    public bool MayRename(DateTimeOffset now) =>
        HasEditMetadata
        && Coins >= NativeProfileAction.RenameCost
        && (string.IsNullOrEmpty(DisplayNameNextChangeAt) || JsonLookup.ParseTime(DisplayNameNextChangeAt) <= now);

    /// <summary>
    /// The range is 8 to 17 because the list names only premium avatars; MayWear grants the lower
    /// ones by index. NativeProfileAction reads the list in its replies through this method too.
    /// </summary>
    internal static IReadOnlyList<int> ReadOwned(StrictObject payload) =>
        payload.List("ownedAvatars", avatar => avatar.Integer(NativePremiumAvatars.First, NativePremiumAvatars.Last)).Unique();

    static NativeProfileCatalog Read(StrictObject profile, string id, bool isSelf)
    {
        var viewerVip = profile.Boolean("viewerVipActive");
        // The two flags must be opposites: a viewer with VIP requires statsLocked to be false.
        var locked = profile.Expect("statsLocked", !viewerVip);
        Strict.Require(!locked || profile.Lacks("stats"));

        // The two edit fields come together or not at all. The viewer's own profile with just one
        // of them fails, as does another player's with either. An own profile with neither can be
        // read but not edited.
        var editable = isSelf && profile.Has("ownedAvatars") && profile.Has("displayNameNextChangeAt");
        Strict.Require(editable || (!profile.Has("ownedAvatars") && profile.Lacks("displayNameNextChangeAt")));

        // The id and isSelf are compared with the expected values, so a reply about another
        // profile is not accepted as the requested one.
        return new NativeProfileCatalog(
            Id: profile.Expect("id", id),
            DisplayName: profile.Text("displayName", maxLength: 50),
            AvatarIndex: profile.Integer("avatarIndex", max: NativePremiumAvatars.Last),
            PublicCode: profile.Optional("publicCode")?.AnyText(MaxCodeLength),
            CustomHandle: profile.Optional("customHandle")?.AnyText(MaxCodeLength),
            Coins: profile.Long("coins"),
            VipActive: profile.Boolean("vipActive"),
            ViewerVipActive: viewerVip,
            IsSelf: profile.Expect("isSelf", isSelf),
            Level: profile.Integer("level", 1, 200),
            Stats: locked ? null : profile.Object("stats", NativeProfileStats.Read),
            OwnedAvatars: editable ? ReadOwned(profile) : null,
            DisplayNameNextChangeAt: profile.Optional("displayNameNextChangeAt")?.TimeText());
    }
}
