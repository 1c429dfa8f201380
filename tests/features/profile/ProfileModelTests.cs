/*
 * Checks how a profile is read, which actions it allows and which server replies are applied to
 * it. Cases are made from the constants by Payload.With, whose changes set a member or, with
 * nothing after the sign, remove it. The action tests go from a read profile through TryRename,
 * TryEquip or TryPurchase, and the reply test feeds the result to TryApplyResponse. Now is fixed,
 * so waits can be tested to the second.
 */
using Zelk.Features.Profile;

namespace Zelk.Tests.PlayerProfile;

public sealed class ProfileModelTests
{
    const string Me = "android:me";

    /// <summary>
    /// Four won and three lost exceed the five played, yet this is the good payload: only a single
    /// count above gamesPlayed is tested as wrong.
    /// </summary>
    const string Own = """
        {"id": "android:me", "displayName": "Sara", "avatarIndex": 2, "level": 3, "coins": 3000, "vipActive": true, "viewerVipActive": true,
         "isSelf": true, "statsLocked": false, "stats": {"gamesPlayed": 5, "gamesWon": 4, "gamesLost": 3, "kots": 0, "hakemHands": 9},
         "ownedAvatars": [12, 8], "displayNameNextChangeAt": null}
        """;

    /// <summary>
    /// The replies follow from the 3000 coins in Own: a rename costs 1000 and leaves 2000,
    /// equipping leaves the balance alone, and the purchase leaves 1500 and adds avatar 10.
    /// </summary>
    const string Renamed = """{"displayName": "Mina", "balance": 2000, "cost": 1000, "nextChangeAt": "2026-03-05T12:00:00Z"}""";
    const string Equipped = """{"avatarIndex": 8, "balance": 3000, "purchased": false, "ownedAvatars": [12, 8]}""";
    const string Bought = """{"avatarIndex": 10, "balance": 1500, "purchased": true, "ownedAvatars": [8, 10, 12]}""";

    static readonly DateTimeOffset Now = new(2026, 3, 4, 12, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// Someone else's profile must leave ownedAvatars out; even an empty list or null is refused.
    /// On the player's own, ownedAvatars and displayNameNextChangeAt may be missing together, but
    /// the date may not be missing alone. Locked stats need both a viewer without VIP and stats
    /// that are present as null.
    /// </summary>
    [Theory]
    [InlineData("", Me, true)]
    [InlineData("viewerVipActive=false; statsLocked=true; stats=null", Me, true)]
    [InlineData("ownedAvatars=; displayNameNextChangeAt=", Me, true)]
    [InlineData("isSelf=false; ownedAvatars=", "other", true)]
    [InlineData("isSelf=false; ownedAvatars=[]", "other", false)]
    [InlineData("isSelf=false; ownedAvatars=null", "other", false)]
    [InlineData("ownedAvatars=", "other", false)]
    [InlineData("id='android:you'", Me, false)]
    [InlineData("statsLocked=true; stats=", Me, false)]
    [InlineData("viewerVipActive=false; statsLocked=true", Me, false)]
    [InlineData("stats.gamesWon=6", Me, false)]
    [InlineData("displayNameNextChangeAt=", Me, false)]
    [InlineData("displayNameNextChangeAt='soon'", Me, false)]
    [InlineData("ownedAvatars=[7]", Me, false)]
    [InlineData("ownedAvatars=[9,9]", Me, false)]
    [InlineData("level=201", Me, false)]
    [InlineData("avatarIndex=18", Me, false)]
    [InlineData("coins=2.5", Me, false)]
    public void A_profile_is_read_whole_or_not_at_all(string changes, string viewer, bool accepted) =>
        Assert.Equal(accepted, NativeProfileCatalog.TryRead(Payload.With(Own, changes), viewer, Me) is not null);

    /// <summary>
    /// Outer blanks are trimmed and inner runs become one space before the name is judged, so "Sara
    /// " equals the present name and is refused. A time without a zone counts as UTC: 12:00:00 is
    /// exactly Now and allowed, one second later is not. Shahrzadeh1, with 11 characters, is too
    /// long.
    /// </summary>
    [Theory]
    [InlineData("", "  Ali \t Reza ", "Ali Reza")]
    [InlineData("displayNameNextChangeAt='2026-03-04T12:00:00'", "Mina", "Mina")]
    [InlineData("displayNameNextChangeAt='2026-03-04T12:00:01Z'", "Mina", null)]
    [InlineData("coins=999", "Mina", null)]
    [InlineData("ownedAvatars=", "Mina", null)]
    [InlineData("", "Sara ", null)]
    [InlineData("", "Shahrzadeh1", null)]
    [InlineData("", "  ", null)]
    public void A_rename_needs_a_new_short_name_the_coins_and_the_end_of_the_wait(string changes, string input, string? sent) =>
        Assert.Equal(sent, NativeProfileAction.TryRename(Profile(changes), input, Now)?.RequestedName);

    /// <summary>
    /// Avatar 2 can be worn although ownedAvatars lists only 12 and 8. With 3000 coins, 13 can be
    /// bought but 14 cannot; -1 and 18 are out of range.
    /// </summary>
    [Theory]
    [InlineData(-1, false, false)]
    [InlineData(2, true, false)]
    [InlineData(12, true, false)]
    [InlineData(13, false, true)]
    [InlineData(14, false, false)]
    [InlineData(18, false, false)]
    public void An_avatar_is_worn_when_owned_and_bought_when_affordable(int avatar, bool equips, bool buys)
    {
        Assert.Equal(equips, NativeProfileAction.TryEquip(Profile(), avatar) is not null);
        Assert.Equal(buys, NativeProfileAction.TryPurchase(Profile(), avatar) is not null);
    }

    [Theory]
    [InlineData(Renamed, "", true)]
    [InlineData(Renamed, "displayName='mina'", false)]
    [InlineData(Renamed, "cost=999", false)]
    [InlineData(Renamed, "balance=2001", false)]
    [InlineData(Renamed, "nextChangeAt='2026-03-04T12:00:00Z'", false)]
    [InlineData(Equipped, "", true)]
    [InlineData(Equipped, "ownedAvatars=[8,12]", false)]
    [InlineData(Equipped, "balance=2500", false)]
    [InlineData(Bought, "", true)]
    [InlineData(Bought, "purchased=false", false)]
    [InlineData(Bought, "ownedAvatars=[12,8]", false)]
    [InlineData(Bought, "avatarIndex=2", false)]
    public void A_reply_counts_only_if_it_agrees_in_every_point(string reply, string changes, bool applied)
    {
        var prior = Profile();
        // The case is chosen by the text of the reply, so each action is the one its unchanged
        // reply answers. A new reply constant needs its own arm, or it is tested as a purchase.
        var action = reply switch
        {
            Renamed => NativeProfileAction.TryRename(prior, "Mina", Now),
            Equipped => NativeProfileAction.TryEquip(prior, 8),
            _ => NativeProfileAction.TryPurchase(prior, 10),
        };

        var updated = NativeProfileAction.TryApplyResponse(prior, action, Payload.With(reply, changes));

        // A refused reply gives null; an applied one must also show the action's effect in the new
        // profile.
        Assert.Equal(applied, updated is not null && action?.ShowsIn(updated) == true);
    }

    static NativeProfileCatalog? Profile(string changes = "") => NativeProfileCatalog.TryRead(Payload.With(Own, changes), Me, Me);
}
