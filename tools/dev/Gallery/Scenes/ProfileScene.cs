/*
 * Captures the profile sheet from loading and failure through name editing, avatar purchase and
 * VIP to another account's profile. The walk is one continuous session: each step starts on the
 * sheet or dialog the previous one left open, so steps cannot be reordered freely. Faults are
 * queued on the player's network just before the tap that sends the matching request.
 */
using Zelk.LocalServer;
using Zelk.Platform;

namespace Zelk.Dev;

sealed class ProfileScene : GalleryScene
{
    public override void Walk(Shoot shoot)
    {
        using var world = new World();
        var player = world.SignedInPlayer(new Device { Host = shoot.Screen }, shoot.Locale);

        // One fault serves two captures: the reply is held for a second, which shows loading, and
        // is then lost, which shows the error.
        player.Network.Next("GET", "/api/profiles/*", new NetworkFault { DropsReply = true, ReplyDelaySeconds = 1 });
        shoot.Take(player.Tap("profile").Host, "profile-loading");
        shoot.Take(player.WaitUntilSettled().Host, "profile-error");
        shoot.Take(player.Tap("ProfileSheet/Retry").WaitUntilSettled().Host, "profile-locked");

        player.Tap("NameEdit").Fill("ProfileEditor/Input", shoot.Locale == "fa" ? "شیرین بانو" : "Shirin");
        shoot.Take(player.Host, "profile-name");
        shoot.Take(player.Fill("ProfileEditor/Input", " ").Tap("Save").Host, "profile-name-refused");

        shoot.Take(player.Tap("AvatarEdit").Host, "profile-avatars");
        shoot.Take(player.Tap("Avatar-17").Host, "profile-purchase-too-dear");
        shoot.Take(player.Tap("AvatarPurchase/Cancel").Tap("Avatar-9").Host, "profile-purchase");
        player.Tap("AvatarPurchase/Buy").WaitUntilSettled();
        shoot.Take(player.Tap("AvatarEdit").Host, "profile-avatars-premium");
        player.Network.DropNextRequest("POST", "/api/profile/avatars");
        shoot.Take(player.Tap("Avatar-4").WaitUntilSettled().Host, "profile-avatar-failed");

        world.Give(player, new Amounts(Experience: 4000, VipDays: 7));
        shoot.Take(player.Press(Key.Back).WaitUntilSettled().OpenProfile().Host, "profile-vip");

        // Single throws unless exactly one resident bears this name.
        var resident = world.Server.Transact(backend => backend.Accounts.Residents().Single(one => one.DisplayName == "لیلا"));
        player.Press(Key.Back).Root.Sheets.Profile.Open(resident.Id);
        shoot.Take(player.WaitUntilSettled().Host, "profile-other");
    }
}
