/*
 * Keeps each finished set as a ZIP named after the set and its stamp, so a changed source simply
 * leads to another file name. Load marks a file as used, and Store, after writing, deletes the
 * set's files that have gone unused for two days.
 */
using System.IO.Compression;

namespace Zelk.Content;

/// <summary>Finished sets, one file per set and stamp. Several builds may share the folder: a file appears whole or not at all.</summary>
public sealed class SetCache(string folder)
{
    static readonly TimeSpan KeptUnused = TimeSpan.FromDays(2);

    public IReadOnlyList<Resource>? Load(string set, string stamp)
    {
        var file = FileOf(set, stamp);
        try
        {
            // On a missing file this throws an IOException, which the catch below turns into a
            // miss.
            File.SetLastWriteTimeUtc(file, DateTime.UtcNow);
            using var archive = ZipFile.OpenRead(file);
            return [.. archive.Entries.Select(Read)];
        }
        catch (Exception failure) when (failure is IOException or InvalidDataException)
        {
            return null;
        }
    }

    public void Store(string set, string stamp, IReadOnlyList<Resource> resources)
    {
        Archive.Write(FileOf(set, stamp), resources.Select(resource => ($"{resource.Kind}/{resource.Path}", resource.Bytes)));
        foreach (var old in new DirectoryInfo(folder).EnumerateFiles($"{set}-*"))
        {
            if (old.LastWriteTimeUtc < DateTime.UtcNow - KeptUnused)
            {
                old.Delete();
            }
        }
    }

    string FileOf(string set, string stamp) => Path.Combine(folder, $"{set}-{stamp}.zip");

    static Resource Read(ZipArchiveEntry entry)
    {
        var bytes = new byte[entry.Length];
        using var stream = entry.Open();
        stream.ReadExactly(bytes);
        // Only the first slash separates: "Texture2D/App/Icon" gives the kind Texture2D and the
        // path "App/Icon".
        var name = entry.FullName.Split('/', count: 2);
        return new Resource(Enum.Parse<ContentKind>(name[0]), name[1], bytes);
    }
}
