using System.Text;

namespace Zelk.Platform;

/// <summary>Whole-file reading and writing on any <see cref="IDisk"/>.</summary>
public static class DiskFiles
{
    /// <summary>What follows a file's name while it is being replaced.</summary>
    public const string TemporarySuffix = ".tmp";

    public static bool Exists(this IDisk disk, string path) => disk.Length(path) is not null;

    /// <summary>None only when there is no such file.</summary>
    public static byte[]? ReadBytes(this IDisk disk, string path)
    {
        if (!disk.Exists(path))
        {
            return null;
        }

        using var file = disk.OpenRead(path);
        var bytes = new byte[file.Length];
        file.ReadExactly(bytes);
        return bytes;
    }

    /// <inheritdoc cref="ReadBytes"/>
    public static string? ReadText(this IDisk disk, string path) =>
        disk.ReadBytes(path) is { } bytes ? Encoding.UTF8.GetString(bytes) : null;

    /// <summary>Whenever the process or the power fails, the file holds either all of its old content or all of the new.</summary>
    public static void WriteAtomic(this IDisk disk, string path, ReadOnlySpan<byte> content, string? backup = null)
    {
        var temporary = path + TemporarySuffix;
        try
        {
            using (var file = disk.Create(temporary))
            {
                file.Write(content);
                file.Flush();
            }

            disk.Move(temporary, path, backup);
        }
        catch (Exception error) when (error.IsDiskFailure())
        {
            // A disk that filled up keeps what was written of the new content; taking it away gives that room back.
            DeleteIfPossible(disk, temporary);
            throw;
        }
    }

    static void DeleteIfPossible(IDisk disk, string path)
    {
        try
        {
            disk.Delete(path);
        }
        catch (Exception error) when (error.IsDiskFailure())
        {
            // The next write of the same file empties it first.
        }
    }

    /// <inheritdoc cref="WriteAtomic(IDisk, string, ReadOnlySpan{byte}, string?)"/>
    public static void WriteAtomic(this IDisk disk, string path, string text, string? backup = null) =>
        disk.WriteAtomic(path, Encoding.UTF8.GetBytes(text), backup);

    /// <summary>Whether an error is one that the file system reports.</summary>
    public static bool IsDiskFailure(this Exception error) => error is IOException or UnauthorizedAccessException;
}
