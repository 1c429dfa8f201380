namespace Zelk.Dev;

/// <summary>The friends' table as its host and as a guest sees it, a code left out and one that names no table.</summary>
sealed class GatheringScene : GalleryScene
{
    public override void Walk(Shoot shoot)
    {
        using var world = new World();
        var host = shoot.SignIn(world).OpenGathering().Wait(0.3);
        shoot.Take(host.Host, "gathering-entry");
        var number = host.CreateGathering();

        new TablePlayer(world, "Aleksandra", avatar: 1).JoinGathering(number);
        var guest = world.SignedInPlayer(new Device { Host = shoot.Screen }, shoot.Locale).OpenGathering();
        guest.Fill("gathering-code", number).Tap("gathering-join").WaitFor("guest-waiting");
        host.Tap("hands-5").Wait(2);
        shoot.Take(host.Host, "gathering-host");
        shoot.Take(guest.Host, "gathering-guest");
        shoot.Take(host.Tap("gathering-copy").Wait(0.3).Host, "gathering-copied");
        shoot.Take(host.Wait(3).Tap("gathering-leave").Wait(0.3).Host, "gathering-leave");

        var stranger = world.SignedInPlayer(new Device { Host = shoot.Screen }, shoot.Locale).OpenGathering();
        shoot.Take(stranger.Tap("gathering-join").WaitFor("Notice").Host, "gathering-no-code");

        // No table's number is this low.
        stranger.Wait(3).Fill("gathering-code", "1").Tap("gathering-join").WaitFor("Notice");
        shoot.Take(stranger.Host, "gathering-not-found");
    }
}
