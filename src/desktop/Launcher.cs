using Zelk.Platform;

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
        var profile = options.Connection.Profile;
        var disk = new FolderDisk(DataFolders.Profile(options.DataFolder, profile));
        using var profileLock = FolderLock.TryTake(disk.Root)
            ?? throw new LaunchException($"The profile \"{profile}\" is open in another window; choose another with --profile.");
        using var resources = OpenResources();
        using var server = options.Client.Offline
            ? null
            : ServerConnection.Open(options.Connection, DataFolders.Server(options.DataFolder));
        using var host = new DesktopHost(resources, options.WindowSize);
        host.Engine.Services.Add<IDisk>(disk).Add(new Preferences(disk));
        if (server is not null)
        {
            host.Engine.Services.Add(server.Network).Add(server.Address);
        }

        Client.Equip(host.Engine, options.Client with { ChoosePicture = host.ChoosePicture });
        Client.Start(host.Engine, options.Client);
        host.Run();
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
