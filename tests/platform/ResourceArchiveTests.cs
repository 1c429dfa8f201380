using System.IO.Compression;
using Zelk.Platform;

namespace Zelk.Tests.Platform;

public sealed class ResourceArchiveTests
{
    [Theory]
    [InlineData(true, CompressionLevel.NoCompression)]
    [InlineData(true, CompressionLevel.Optimal)]
    [InlineData(false, CompressionLevel.NoCompression)]
    public void An_entry_mapped_from_the_archive_holds_the_bytes_that_reading_it_gives(bool inFile, CompressionLevel level)
    {
        var random = new Random(7);
        var files = new[] { 10_000, 5, 70_000 }.Select((size, index) =>
        {
            var bytes = new byte[size];
            random.NextBytes(bytes);
            return (Name: $"font/entry-{index}", Bytes: bytes);
        }).ToList();
        var zip = new MemoryStream();
        using (var writing = new ZipArchive(zip, ZipArchiveMode.Create, leaveOpen: true))
        {
            foreach (var (name, bytes) in files)
            {
                using var entry = writing.CreateEntry(name, level).Open();
                entry.Write(bytes);
            }
        }

        var path = Path.GetTempFileName();
        try
        {
            File.WriteAllBytes(path, zip.ToArray());
            zip.Position = 0;
            using var archive = new ResourceArchive(inFile ? File.OpenRead(path) : zip);

            foreach (var (name, bytes) in files)
            {
                using var mapped = archive.Map(name);
                Assert.Equal(bytes, mapped!.ToArray());
            }

            Assert.Null(archive.Map("font/absent"));
        }
        finally
        {
            File.Delete(path);
        }
    }
}
