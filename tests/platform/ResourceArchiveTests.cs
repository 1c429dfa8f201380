using System.IO.Compression;
using Zelk.Platform;

namespace Zelk.Tests.Platform;

public sealed class ResourceArchiveTests
{
    [Theory]
    [InlineData(true, CompressionLevel.NoCompression, false)]
    [InlineData(true, CompressionLevel.Optimal, true)]
    [InlineData(false, CompressionLevel.NoCompression, true)]
    public void An_entry_mapped_from_the_archive_holds_the_bytes_that_reading_it_gives(bool inFile, CompressionLevel level, bool copied)
    {
        var random = new Random(7);
        var files = new[] { 10_000, 3 << 20, 5, (1 << 20) + 7 }.Select((size, index) =>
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
                var before = GC.GetAllocatedBytesForCurrentThread();
                using var mapped = archive.Map(name);
                var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

                // Only a file's large unpacked entries are read where they lie; the rest are copied whole.
                Assert.Equal(copied || bytes.Length < 1 << 20, allocated >= bytes.Length);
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
