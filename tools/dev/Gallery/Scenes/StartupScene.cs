/*
 * Captures the startup screen during a content download and after a launch with the server
 * stopped, in Persian only.
 */
using Zelk.Platform;
using Zelk.Startup;

namespace Zelk.Dev;

sealed class StartupScene : GalleryScene
{
    public override IReadOnlyList<string> Locales => ["fa"];

    public override void Walk(Shoot shoot)
    {
        using var world = new World();
        var device = ContentWorkshop.Trusting(new Device { Host = shoot.Screen, Client = new() { AttachRoot = _ => new BrokenRoot() } });
        var release = ContentWorkshop.Publish(world, sequence: 1);
        // A twentieth of the bundle per frame spreads the download over at least 20 frames, long
        // enough to capture it midway; 2,000,000 bytes would arrive 100,000 at a time.
        world.Network.Every("GET", "*.bundle", new NetworkFault { BytesPerFrame = release.Bundle.Length / 20 });

        var player = world.NewPlayer(device).WaitFor("ContinueCurrent").Wait(seconds: 0.2);
        shoot.Take(player.Host, "startup-download");

        world.StopServer();
        player.Launch().WaitFor("Status");
        shoot.Take(player.Host, "startup-failed");
    }

    sealed class BrokenRoot : IAppRoot
    {
        public bool ContentReady => false;

        public bool IsConnecting => false;
    }
}
