/*
 * Takes a connected player without a profile to the profile form and captures it twice, first
 * untouched, then with a name, an age, a referral code and an avatar entered.
 */
using Zelk.App.State;

namespace Zelk.Dev;

/// <summary>The form of an account that has no profile yet.</summary>
sealed class ProfileFormScene : GalleryScene
{
    public override void Walk(Shoot shoot)
    {
        using var world = new World();
        var player = world.ConnectedPlayer(new Device { Host = shoot.Screen }, shoot.Locale).Launch().WaitOn(NativeAppRoute.Profile);
        shoot.Take(player.Wait(0.5).Host, "profile-form");
        player.Fill("name", shoot.PlayerName()).Fill("age", "27").Fill("referral", "K7M2QX9A").Tap("avatar-6").Wait(0.3);
        shoot.Take(player.Host, "profile-form-filled");
    }
}
