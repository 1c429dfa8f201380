using Zelk.LocalServer;
using Zelk.Platform;

namespace Zelk.Desktop;

/// <summary>Keeps a folder to one process. The system lets go of the lock however that process ends.</summary>
public static class FolderLock
{
    const string FileName = "in-use";

    /// <summary>The lock, to be disposed; none while somebody else holds it.</summary>
    /// <exception cref="LaunchException">The folder cannot be written to.</exception>
    public static IDisposable? TryTake(string folder) => TryTake(new FolderDisk(folder, writeThrough: false));

    /// <inheritdoc cref="TryTake(string)"/>
    public static IDisposable? TryTake(IDisk disk)
    {
        try
        {
            return disk.Create(FileName);
        }
        catch (Exception error) when (error.IsDiskFailure())
        {
            return IsHeld(disk) ? null : throw Unusable(disk, error);
        }
    }

    // A folder that takes no writes, being read-only or full, refuses the lock too: whether somebody holds it is asked apart.
    static bool IsHeld(IDisk disk)
    {
        try
        {
            using var probe = disk.OpenRead(FileName);
            return false;
        }
        catch (IOException error) when (error is not FileNotFoundException and not DirectoryNotFoundException)
        {
            return disk.Length(FileName) is not null;
        }
        catch (Exception error) when (error.IsDiskFailure())
        {
            return false;
        }
    }

    static LaunchException Unusable(IDisk disk, Exception error)
    {
        // The system's words for a folder in the lock's place are that access is denied.
        var path = Path.Combine(disk.Root, FileName);
        var reason = Directory.Exists(path) ? FileInTheWay.Reason(path) : error.Message;
        return new LaunchException($"The folder \"{disk.Root}\" cannot be used: {reason}", error);
    }
}
