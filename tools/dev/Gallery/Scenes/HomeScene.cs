using Zelk.App.State;
using Zelk.LocalServer;

namespace Zelk.Dev;

/// <summary>Home and the rooms of a seasoned player, and Home again while a game waits to be resumed.</summary>
sealed class HomeScene : GalleryScene
{
    public override IReadOnlyList<Window> ShortWindows => Window.Short;

    public override void Walk(Shoot shoot)
    {
        using var world = new World();
        var player = shoot.SignIn(world, new Amounts(Coins: 126_450, Tickets: 7, Experience: 4_200));
        shoot.Take(player.Wait(1).Host, "home");
        shoot.Take(player.Tap("play").Wait(0.3).Host, "rooms");

        player.Tap("back").StartSearch().WaitOn(NativeAppRoute.Table).Wait(1);
        player.Kill().Launch().WaitFor("resume").Wait(1);
        shoot.Take(player.Host, "home-resume");
    }
}
