using System.CommandLine;
using SkiaSharp;
using Zelk.Desktop;
using Zelk.Platform;
using Zelk.UiToolkit;

namespace Zelk.Dev;

/// <summary>Shows the sheet of controls in the real window and prints what is done to it, which lets a script check the window.</summary>
static class ControlsCommand
{
    public static Command Create()
    {
        var command = new Command("controls", "Open the engine's controls in a window and print what is done to them.");
        command.SetAction(_ => Run());
        return command;
    }

    static void Run()
    {
        using var resources = ResourceArchive.OpenPackaged();
        using var host = new DesktopHost(resources, new SKSizeI((int)Display.ReferenceSize.X, (int)Display.ReferenceSize.Y));
        _ = new ControlsSheet(Locales.English, Console.WriteLine);
        host.Run();
    }
}
