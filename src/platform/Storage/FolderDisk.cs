/*
 * Carries out file work in one real folder, resolving relative paths through Locate, which throws
 * on a path that leads outside Root. A durable replacement runs in the order Create, write, Flush,
 * Move: the flush puts the content on the device before the rename gives it its final name, and
 * Move then flushes the folder holding that name. With writeThrough false, neither Flush nor Move
 * waits for the device. No field changes after construction, so calls share only the file system.
 */
using System.Runtime.InteropServices;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Zelk.Platform;

/// <summary>A data folder on the real file system.</summary>
/// <param name="root">The folder; it is created by the first write.</param>
/// <param name="writeThrough">False spares the wait for the device, where no power cut has to be survived.</param>
public sealed class FolderDisk(string root, bool writeThrough = true) : IDisk
{
    const UnixFileMode OwnerFile = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    /// <summary>
    /// On a folder the execute bit is the right to enter it; without it the owner could not open
    /// the files inside.
    /// </summary>
    const UnixFileMode OwnerFolder = OwnerFile | UnixFileMode.UserExecute;

    public string Root { get; } = Path.TrimEndingDirectorySeparator(Path.GetFullPath(root));

    public long? Length(string path)
    {
        // FileInfo.Exists would report a file that merely cannot be reached as absent.
        try
        {
            // Throws when access is denied as well as when nothing is there; only the two
            // not-found errors become null, the rest reach the caller.
            _ = File.GetAttributes(Locate(path));
            return new FileInfo(Locate(path)).Length;
        }
        catch (IOException error) when (error is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
    }

    /// <summary>
    /// Sharing deletion lets Windows rename or delete the file while this reader is open.
    /// </summary>
    public Stream OpenRead(string path) => new FileStream(Locate(path), FileMode.Open, FileAccess.Read, FileShare.Read | FileShare.Delete);

    public IReadOnlyList<string> FileNames(string folder) => new DirectoryInfo(Locate(folder)) is { Exists: true } found
        ? [.. found.EnumerateFiles().Select(file => file.Name).Order(StringComparer.Ordinal)]
        : [];

    public long? FreeSpace()
    {
        try
        {
            return new DriveInfo(Root).AvailableFreeSpace;
        }
        catch (Exception error) when (error.IsDiskFailure() || error is ArgumentException)
        {
            return null;
        }
    }

    public void CreateFolder(string folder) => _ = OperatingSystem.IsWindows()
        ? Directory.CreateDirectory(Locate(folder))
        : Directory.CreateDirectory(Locate(folder), OwnerFolder);

    public Stream Create(string path)
    {
        CreateFolder(FolderOf(path));
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write, Share = FileShare.None };
        if (!OperatingSystem.IsWindows())
        {
            // Set only off Windows, where .NET supports it; it applies when the file is made, not
            // when an existing one is emptied.
            options.UnixCreateMode = OwnerFile;
        }

        return writeThrough ? new WriteThroughFile(Locate(path), options) : new FileStream(Locate(path), options);
    }

    public Stream Append(string path)
    {
        var file = new FileStream(Locate(path), FileMode.Open, FileAccess.Write, FileShare.None);
        file.Seek(0, SeekOrigin.End);
        return file;
    }

    public void Move(string source, string target, string? backup = null)
    {
        // File.Replace needs an existing target, so a first write takes the plain move and leaves
        // no backup.
        if (backup is not null && this.Exists(target))
        {
            File.Replace(Locate(source), Locate(target), Locate(backup));
        }
        else
        {
            File.Move(Locate(source), Locate(target), overwrite: true);
        }

        FlushFolder(FolderOf(target));
    }

    public void Delete(string path)
    {
        if (this.Exists(path))
        {
            File.Delete(Locate(path));
            FlushFolder(FolderOf(path));
        }
    }

    static string FolderOf(string path) => Path.GetDirectoryName(path) ?? "";

    string Locate(string path)
    {
        var full = Path.GetFullPath(path, Root);
        // The added separator matters: with Root "/data/app", "../app2/x" resolves to
        // "/data/app2/x", which starts with Root's text yet is refused.
        return full == Root || full.StartsWith(Root + Path.DirectorySeparatorChar, StringComparison.Ordinal)
            ? full
            : throw new ArgumentException($"\"{path}\" lies outside the data folder.", nameof(path));
    }

    // On Unix a new name survives a power cut only once its folder is flushed too, and .NET does not open folders.
    void FlushFolder(string folder)
    {
        if (!writeThrough || OperatingSystem.IsWindows())
        {
            return;
        }

        // The bytes are passed as they are, so the terminating zero is added here.
        var descriptor = Open(Encoding.UTF8.GetBytes(Locate(folder) + '\0'), flags: 0);
        if (descriptor >= 0)
        {
            using var handle = new SafeFileHandle(descriptor, ownsHandle: true);
            RandomAccess.FlushToDisk(handle);
        }
    }

    [DllImport("libc", EntryPoint = "open")]
    static extern int Open(byte[] path, int flags);

    sealed class WriteThroughFile(string path, FileStreamOptions options) : FileStream(path, options)
    {
        public override void Flush() => Flush(flushToDisk: true);
    }
}
