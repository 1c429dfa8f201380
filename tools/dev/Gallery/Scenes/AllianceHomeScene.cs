namespace Zelk.Dev;

/// <summary>The alliance sheet opened from the home screen and read from the local server, as a player reaches it.</summary>
sealed class AllianceHomeScene : GalleryScene
{
    public override void Walk(Shoot shoot)
    {
        using var world = new World();
        var player = world.SignedInPlayer(new Device { Host = shoot.Screen }, shoot.Locale);
        shoot.Take(player.Tap("alliance").WaitUntilSettled().Host, "alliance-home-join");
        shoot.Take(player.Tap("Tabs/Top").WaitUntilSettled().Host, "alliance-home-top");
        shoot.Take(player.Tap("Tabs/Create").WaitUntilSettled().Host, "alliance-home-create");
    }
}
