/*
 * Builds the entrance on an empty canvas, ignoring the screen's safe area, and takes one picture
 * after running it for a second.
 */
using Zelk.Platform;
using Zelk.Startup;
using Zelk.UiToolkit;

namespace Zelk.Dev;

sealed class EntranceScene : GalleryScene
{
    public override void Walk(Shoot shoot)
    {
        var host = shoot.NewHost();
        var canvas = new Node("Canvas").Add<ScreenCanvas>().Node;
        canvas.Child("Entrance").Add<NativeVantoEntrance>().Build(new NativeAppAssets(), shoot.Locale, useScreenSafeArea: false);
        host.Run(seconds: 1);
        shoot.Take(host, "entrance");
    }
}
