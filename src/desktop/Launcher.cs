using Zelk.Platform;

namespace Zelk.Desktop;

/// <summary>Gives the client a real window, disk and network, and runs it to its end.</summary>
static class Launcher
{
    public static void Launch(LaunchOptions options)
    {
        CreateDataFolder(options.DataFolder);
        using var resources = OpenResources();
        using var host = new DesktopHost(resources, options.WindowSize);
        host.Engine.Services.Add<IDisk>(new FolderDisk(options.DataFolder));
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
