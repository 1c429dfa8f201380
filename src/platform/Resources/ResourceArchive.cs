using System.Collections.Concurrent;
using System.IO.Compression;

namespace Zelk.Platform;

/// <summary>
/// A ZIP file of resources, each under "kind/path" in lower case: the packaged resources, or a content bundle.
/// It never changes, so any number of engines and threads may share one.
/// </summary>
public sealed class ResourceArchive : IDisposable
{
    public const string PackagedFileName = "resources.zip";

    // No resource comes near this; an entry that claims more is not unpacked.
    const long LargestEntry = 64 << 20;

    readonly ZipArchive zip;
    readonly Dictionary<string, ZipArchiveEntry> entries = new(StringComparer.Ordinal);
    readonly ConcurrentDictionary<string, object> derived = new(StringComparer.Ordinal);
    readonly Lock gate = new();

    /// <summary>Takes over the stream.</summary>
    /// <exception cref="InvalidDataException">It is no ZIP file, or it names an entry twice.</exception>
    public ResourceArchive(Stream stream)
    {
        try
        {
            zip = new ZipArchive(stream, ZipArchiveMode.Read);
            if (zip.Entries.FirstOrDefault(entry => !entries.TryAdd(entry.FullName, entry)) is { } twin)
            {
                throw new InvalidDataException($"The archive holds \"{twin.FullName}\" twice.");
            }
        }
        catch
        {
            stream.Dispose();
            throw;
        }

        Fonts = new FontLibrary(path => Read(NameOf(Font.Kind, path)));
    }

    public IReadOnlyCollection<string> Names => entries.Keys;

    /// <summary>The built-in fonts of this archive.</summary>
    public FontLibrary Fonts { get; }

    /// <summary>Opens the resources that the build put beside the program.</summary>
    public static ResourceArchive OpenPackaged() => new(File.OpenRead(Path.Combine(AppContext.BaseDirectory, PackagedFileName)));

    public static string NameOf(string kind, string path) => $"{kind}/{path}".ToLowerInvariant();

    public bool Contains(string name) => entries.ContainsKey(name);

    /// <summary>The bytes of an entry, or none when there is no such entry.</summary>
    public byte[]? Read(string name)
    {
        if (!entries.TryGetValue(name, out var entry))
        {
            return null;
        }

        if (entry.Length > LargestEntry)
        {
            throw new InvalidDataException($"The resource \"{name}\" is too large.");
        }

        var bytes = new byte[entry.Length];
        lock (gate)
        {
            using var stream = entry.Open();
            stream.ReadExactly(bytes);
        }

        return bytes;
    }

    public void Dispose() => zip.Dispose();

    internal T Derive<T>(string name, Func<T> make)
        where T : notnull => (T)derived.GetOrAdd(name, _ => make());
}
