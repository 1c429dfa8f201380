using Zelk.Connection;
using Zelk.Platform;
using Zelk.Startup;

namespace Zelk.Desktop;

/// <summary>Gives the client a real window, disk and network, and runs it to its end.</summary>
public static class Launcher
{
    public static void Launch(LaunchOptions options)
    {
        CreateDataFolder(options.DataFolder);
        if (options.Connection.ServeOnly)
        {
            StandaloneServer.Run(DataFolders.Server(options.DataFolder), options.Connection.Port, Console.Out);
        }
        else
        {
            Play(options);
        }
    }

    static void Play(LaunchOptions options)
    {
        StartTrace.Mark("launch");
        NativeHeap.ShareHeaps();
        var profile = options.Connection.Profile;
        var disk = new FolderDisk(DataFolders.Profile(options.DataFolder, profile));
        using var profileLock = FolderLock.TryTake(disk.Root)
            ?? throw new LaunchException($"The profile \"{profile}\" is open in another window; choose another with --profile.");
        StartProfile.Begin(disk.Root);
        using var resources = OpenResources();
        using var server = options.Client.Offline ? null : StartingServer.Begin(options.Connection, DataFolders.Server(options.DataFolder));
        DesktopHost.ReadAhead(resources);
        NativeContentStartup.ReadAhead(resources);
        using var host = new DesktopHost(resources, options.WindowSize);
        StartTrace.Mark("window open");
        host.Engine.Services.Add<IDisk>(disk).Add(new Preferences(disk));
        server?.Lend(host.Engine.Services);
        var client = options.Client with { ChoosePicture = host.ChoosePicture, BuildAppAhead = true };
        Client.Equip(host.Engine, client);
        Client.Start(host.Engine, client);
        StartProfile.EndAfterStartUp();

        // The stored session is read once the server has named itself; the first read's one-off costs are paid meanwhile, on
        // another processor.
        ThreadPool.QueueUserWorkItem(static _ => NativeSessionVault.Prepare());
        StartTrace.Mark("client started");

        // A server that cannot be reached ends the program with its reason, as it would have before the window opened.
        host.Run(mustNotFail: server?.Opening);
    }

    static void CreateDataFolder(string path)
    {
        try
        {
            Directory.CreateDirectory(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new LaunchException($"The data folder \"{path}\" cannot be used: {error.Message}", error);
        }
    }

    static ResourceArchive OpenResources()
    {
        try
        {
            return ResourceArchive.OpenPackaged();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            throw new LaunchException($"{ResourceArchive.PackagedFileName} beside the program cannot be read: {error.Message}", error);
        }
    }
}
