namespace Zelk.Platform;

/// <summary>
/// The client's own data folder. Paths are relative to it, with "/" between names. Any thread may call; a failure is an
/// <see cref="IOException"/> or an <see cref="UnauthorizedAccessException"/>.
/// </summary>
public interface IDisk
{
    /// <summary>Where the folder is, for telling the player.</summary>
    string Root { get; }

    /// <summary>The size of a file, or none when there is no such file.</summary>
    long? Length(string path);

    Stream OpenRead(string path);

    /// <summary>The names of the files directly in a folder; empty when there is no such folder.</summary>
    IReadOnlyList<string> FileNames(string folder);

    /// <summary>Bytes free on the volume that holds the folder, or none when that cannot be measured.</summary>
    long? FreeSpace();

    void CreateFolder(string folder);

    /// <summary>
    /// Creates or empties a file, and any missing folder above it. Only its owner may read it, nobody may open it meanwhile,
    /// and <see cref="Stream.Flush"/> writes through to the device.
    /// </summary>
    Stream Create(string path);

    /// <summary>Opens a file that is there for writing at its end.</summary>
    Stream Append(string path);

    /// <summary>Renames a file in one step. A file already at <paramref name="target"/> becomes the backup, or is dropped.</summary>
    void Move(string source, string target, string? backup = null);

    /// <summary>Deletes a file if it is there.</summary>
    void Delete(string path);
}
