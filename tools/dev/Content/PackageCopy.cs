using System.IO.Compression;
using Zelk.Platform;

namespace Zelk.Dev;

/// <summary>The packaged resources with some entries in other versions, as a build of its own would package them.</summary>
static class PackageCopy
{
    /// <param name="replaced">New contents by entry name.</param>
    /// <remarks>The package is too large to keep in memory, so its copy is a file that has lost its name and goes with the process.</remarks>
    public static ResourceArchive With(IReadOnlyDictionary<string, byte[]> replaced)
    {
        var path = Path.GetTempFileName();
        File.Copy(Path.Combine(AppContext.BaseDirectory, ResourceArchive.PackagedFileName), path, overwrite: true);
        using (var package = ZipFile.Open(path, ZipArchiveMode.Update))
        {
            foreach (var (name, content) in replaced)
            {
                package.GetEntry(name)?.Delete();
                using var entry = package.CreateEntry(name).Open();
                entry.Write(content);
            }
        }

        var copy = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read | FileShare.Delete);
        File.Delete(path);
        return new ResourceArchive(copy);
    }
}
