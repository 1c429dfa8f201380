/*
 * Checks that an archive returns the bytes written to it, copying them only in the cases expected,
 * and that work begun ahead is run once and taken once. The first test builds a zip in memory,
 * opens it from a file or from the stream, and tells a copy from a mapping by the bytes allocated.
 * The second holds the work back with an event to fix the order of calls.
 */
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
        // Two sizes lie above the limit of 1,048,576 bytes and two below, so each case meets both.
        var files = new[] { 10_000, 3 << 20, 5, (1 << 20) + 7 }.Select((size, index) =>
        {
            var bytes = new byte[size];
            random.NextBytes(bytes);
            return (Name: $"font/entry-{index}", Bytes: bytes);
        }).ToList();
        var zip = new MemoryStream();
        // The zip's directory is written on disposal, so this has to close before the stream is
        // read.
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
                // Both readings enclose Map alone, so the copy made by ToArray below is not
                // counted.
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

    [Fact]
    public void What_is_begun_ahead_is_made_once_and_handed_over_once_with_what_its_work_threw()
    {
        using var archive = new ResourceArchive(new MemoryStream(EmptyZip()));
        using var release = new ManualResetEventSlim();
        var made = 0;

        archive.BeginAhead("answer", _ =>
        {
            // Holds the first work open until the later BeginAhead calls are made, so BeginAhead
            // must return without waiting.
            release.Wait();
            return Interlocked.Increment(ref made);
        });
        // Had this run as well, the count would not be 1.
        archive.BeginAhead("answer", _ => Interlocked.Increment(ref made) + 100);
        archive.BeginAhead<int>("fault", _ => throw new InvalidDataException("damaged"));
        release.Set();

        Assert.Equal((true, 1), (archive.TakeAhead("answer", out int answer), answer));
        Assert.False(archive.TakeAhead("answer", out int _));
        Assert.False(archive.TakeAhead("never begun", out int _));
        Assert.Equal("damaged", Assert.Throws<InvalidDataException>(() => archive.TakeAhead("fault", out int _)).Message);
        // Taking the fault used it up, so it is thrown only once.
        Assert.False(archive.TakeAhead("fault", out int _));
        Assert.Equal(1, made);
    }

    static byte[] EmptyZip()
    {
        var zip = new MemoryStream();
        using (new ZipArchive(zip, ZipArchiveMode.Create, leaveOpen: true))
        {
        }

        return zip.ToArray();
    }
}
