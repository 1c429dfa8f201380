using Zelk.LocalServer;
using Zelk.Platform;

namespace Zelk.Desktop;

/// <summary>Keeps a folder to one process. The system lets go of the lock however that process ends.</summary>
public static class FolderLock
{
    const string FileName = "in-use";

    /// <summary>The lock, to be disposed; none while somebody else holds it.</summary>
    /// <exception cref="LaunchException">The folder cannot be written to.</exception>
    public static IDisposable? TryTake(string folder)
    {
        var disk = new FolderDisk(folder, writeThrough: false);
        try
        {
            return disk.Create(FileName);
        }
        catch (IOException) when (File.Exists(Path.Combine(folder, FileName)))
        {
            return null;
        }
        catch (Exception error) when (error.IsDiskFailure())
        {
            // The system's words for a folder in the lock's place are that access is denied.
            var path = Path.Combine(disk.Root, FileName);
            var reason = Directory.Exists(path) ? FileInTheWay.Reason(path) : error.Message;
            throw new LaunchException($"The folder \"{folder}\" cannot be used: {reason}", error);
        }
    }
}
