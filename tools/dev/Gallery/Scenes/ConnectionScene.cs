using Zelk.App.State;
using Zelk.Connection;

namespace Zelk.Dev;

/// <summary>What stands between a launch and Home: a slow server, no server, a damaged journal and a version that is too old.</summary>
sealed class ConnectionScene : GalleryScene
{
    public override void Walk(Shoot shoot)
    {
        using var world = new World();
        var newcomer = world.NewPlayer(new Device { Host = shoot.Screen }).WaitOn(NativeAppRoute.Language).Tap($"language-{shoot.Locale}");

        world.StopServer();
        newcomer.Tap("new").WaitOn(NativeAppRoute.Retry).Wait(3);
        shoot.Take(newcomer.Host, "retry");

        world.StartServer();
        newcomer.Network.DelayNextReply("GET", "/api/candidate/health", seconds: 4);
        newcomer.Tap("retry").WaitFor(nameof(NativeAppRoute.Connecting)).Wait(2);
        shoot.Take(newcomer.Host, "connecting");

        // A journal of admissions that cannot be read is named where the launch stops. No account has been read by then, so
        // the page is in the app's first language whatever the player's; after a recovery code it is in the one chosen.
        var searcher = shoot.SignIn(world).StartSearch().WaitOn(NativeAppRoute.Table);
        var code = searcher.Request("/api/account/recovery").Data.FindText("code") ?? "";
        var journal = Path.Combine(searcher.Disk.Root, "vaults/admission", searcher.Disk.FileNames("vaults/admission").Single());
        var sessions = Path.Combine(searcher.Disk.Root, "vaults/session");
        searcher.Quit();
        File.WriteAllText(journal, File.ReadAllText(journal)[..40]);
        searcher.Launch().WaitOn(NativeAppRoute.Retry).Wait(3);
        shoot.Take(searcher.Host, "retry-damaged-journal");
        searcher.Quit();
        Directory.Delete(sessions, recursive: true);
        searcher.Launch().WaitOn(NativeAppRoute.Language).Tap($"language-{shoot.Locale}").Tap("existing").Fill("recovery", code);
        searcher.Tap("recover").WaitOn(NativeAppRoute.Retry).Wait(3);
        shoot.Take(searcher.Host, "retry-damaged-journal-recovered");
        searcher.Quit();

        var player = shoot.SignIn(world);
        world.Server.Reconfigure(options => options with { Release = options.Release with { MinimumVersionCode = 99 } });
        player.Launch().WaitFor("MandatoryUpdate").Wait(1);
        shoot.Take(player.Host, "update-required");
    }
}
