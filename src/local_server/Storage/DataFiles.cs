namespace Zelk.LocalServer;

/// <summary>Files in the data folder: for their owner only, and never seen half written.</summary>
static class DataFiles
{
    const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    /// <summary>Without <paramref name="replace"/>, a file that is already there stays as it is.</summary>
    /// <exception cref="IOException">A folder stands where the file belongs, or the file cannot be written.</exception>
    public static void Write(string path, byte[] bytes, bool replace)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path) ?? ".");
        if (Directory.Exists(path))
        {
            throw new IOException(FileInTheWay.Reason(path));
        }

        var temporary = $"{path}.{Guid.NewGuid():N}.tmp";
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = OwnerOnly;
        }

        try
        {
            using (var file = new FileStream(temporary, options))
            {
                file.Write(bytes);
                file.Flush(flushToDisk: true);
            }

            Move(temporary, path, replace);
        }
        catch
        {
            // Each write names its own temporary file, so one left behind would stay for good: whether the disk filled
            // while it was written or the move failed.
            File.Delete(temporary);
            throw;
        }
    }

    static void Move(string temporary, string path, bool replace)
    {
        try
        {
            File.Move(temporary, path, replace);
        }
        catch (IOException) when (!replace && File.Exists(path))
        {
            File.Delete(temporary);
        }
    }
}
