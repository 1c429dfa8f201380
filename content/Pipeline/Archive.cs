using System.IO.Compression;

namespace Zelk.Content;

/// <summary>Writes a ZIP whose bytes depend on its entries alone, and puts it in place in one step.</summary>
static class Archive
{
    static readonly DateTimeOffset FixedTime = new(2020, 1, 1, 0, 0, 0, TimeSpan.Zero);

    public static void Write(string file, IEnumerable<(string Name, byte[] Bytes)> entries)
    {
        new FileInfo(file).Directory?.Create();
        var unfinished = $"{file}.{Guid.NewGuid():N}.tmp";
        using (var archive = ZipFile.Open(unfinished, ZipArchiveMode.Create))
        {
            foreach (var (name, bytes) in entries)
            {
                var entry = archive.CreateEntry(name, CompressionLevel.NoCompression);
                entry.LastWriteTime = FixedTime;
                using var stream = entry.Open();
                stream.Write(bytes);
            }
        }

        File.Move(unfinished, file, overwrite: true);
    }
}
