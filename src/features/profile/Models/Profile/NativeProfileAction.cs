using System.Text.Json.Nodes;
using Zelk.Connection;

namespace Zelk.Features.Profile;

/// <summary>
/// One edit of the player's own profile. It can be built only from a profile that allows it, and its reply counts only if it
/// agrees in every point with the request and with that profile.
/// </summary>
public sealed record NativeProfileAction
{
    public const string Rename = "rename";
    public const string Equip = "equip";
    public const string Purchase = "purchase";
    public const int RenameCost = 1000;
    public const int MaxNameLength = 10;

    NativeProfileAction(string kind, string ownerId) => (Kind, OwnerId) = (kind, ownerId);

    public string Kind { get; }

    public string OwnerId { get; }

    public string RequestedName { get; private init; } = "";

    public int RequestedAvatar { get; private init; }

    public DateTimeOffset RequestedAtUtc { get; private init; }

    public string Path => Kind == Rename ? ApiPaths.Bootstrap : ApiPaths.Avatars;

    public string Method => Kind == Rename ? "PATCH" : "POST";

    public JsonObject Body => Kind == Rename
        ? new JsonObject { ["changeDisplayName"] = true, ["displayName"] = RequestedName }
        : new JsonObject { ["avatarIndex"] = RequestedAvatar, ["action"] = Kind };

    public static NativeProfileAction? TryRename(NativeProfileCatalog? profile, string? input, DateTimeOffset nowUtc)
    {
        var name = string.Join(' ', (input ?? "").Split(default(char[]), StringSplitOptions.RemoveEmptyEntries));
        return profile is not null && profile.MayRename(nowUtc) && name.Length is > 0 and <= MaxNameLength && name != profile.DisplayName
            ? new NativeProfileAction(Rename, profile.Id) { RequestedName = name, RequestedAtUtc = nowUtc.ToUniversalTime() }
            : null;
    }

    /// <summary>The avatar that is already worn may be equipped again.</summary>
    public static NativeProfileAction? TryEquip(NativeProfileCatalog? profile, int index) =>
        profile is { HasEditMetadata: true } && profile.MayWear(index)
            ? new NativeProfileAction(Equip, profile.Id) { RequestedAvatar = index }
            : null;

    public static NativeProfileAction? TryPurchase(NativeProfileCatalog? profile, int index) =>
        profile is { HasEditMetadata: true }
        && NativePremiumAvatars.IsPremium(index)
        && !profile.MayWear(index)
        && profile.Coins >= NativePremiumAvatars.Price(index)
            ? new NativeProfileAction(Purchase, profile.Id) { RequestedAvatar = index }
            : null;

    /// <summary>The profile after the edit, or none when the reply does not prove exactly this edit.</summary>
    public static NativeProfileCatalog? TryApplyResponse(NativeProfileCatalog? prior, NativeProfileAction? action, JsonObject? response) =>
        prior is { HasEditMetadata: true, OwnedAvatars: { } owned } && action?.OwnerId == prior.Id
            ? Strict.Read(response, reply => action.Kind == Rename
                ? action.Renamed(prior, owned, reply)
                : action.Dressed(prior, owned, reply))
            : null;

    /// <summary>Whether this profile would give the very same request.</summary>
    public bool FollowsFrom(NativeProfileCatalog? profile) => this == Kind switch
    {
        Rename => TryRename(profile, RequestedName, RequestedAtUtc),
        Equip => TryEquip(profile, RequestedAvatar),
        _ => TryPurchase(profile, RequestedAvatar),
    };

    /// <summary>Whether a profile that was read afterwards shows the edit. Coins say nothing: they change for many reasons.</summary>
    public bool ShowsIn(NativeProfileCatalog fresh) => Kind == Rename
        ? fresh.DisplayName == RequestedName
        : fresh.AvatarIndex == RequestedAvatar && fresh.MayWear(RequestedAvatar);

    static long ReadBalance(StrictObject reply, NativeProfileCatalog prior, int cost)
    {
        Strict.Require(prior.Coins >= cost);
        return reply.Expect("balance", prior.Coins - cost);
    }

    NativeProfileCatalog Renamed(NativeProfileCatalog prior, IReadOnlyList<int> owned, StrictObject reply)
    {
        reply.Expect("displayName", RequestedName);
        reply.Expect("cost", RenameCost);
        Strict.Require(reply.Time("nextChangeAt") > RequestedAtUtc);
        var balance = ReadBalance(reply, prior, RenameCost);
        return prior.WithVerifiedEdit(RequestedName, prior.AvatarIndex, balance, owned, reply.TimeText("nextChangeAt"));
    }

    // A purchase may reorder the list of owned avatars; an equip must leave it as it was.
    NativeProfileCatalog Dressed(NativeProfileCatalog prior, IReadOnlyList<int> ownedBefore, StrictObject reply)
    {
        reply.Expect("avatarIndex", RequestedAvatar);
        var bought = reply.Expect("purchased", Kind == Purchase);
        var owned = NativeProfileCatalog.ReadOwned(reply);
        Strict.Require(bought
            ? owned.Order().SequenceEqual(ownedBefore.Append(RequestedAvatar).Order())
            : owned.SequenceEqual(ownedBefore) && prior.MayWear(RequestedAvatar));

        var balance = ReadBalance(reply, prior, bought ? NativePremiumAvatars.Price(RequestedAvatar) : 0);
        return prior.WithVerifiedEdit(prior.DisplayName, RequestedAvatar, balance, owned, prior.DisplayNameNextChangeAt);
    }
}
