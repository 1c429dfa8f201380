using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.IO.Compression;
using System.IO.MemoryMappedFiles;
using System.Runtime.InteropServices;
using SkiaSharp;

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

    // Smaller entries are read whole: mapping them would save little, and the mapping is made only when one needs it.
    const long MappedFromBytes = 1 << 20;

    // How many leading bytes of an entry are compared with the file where it is taken to lie before it is read from there.
    const int CheckedBytes = 4096;

    readonly Stream stream;
    readonly ZipArchive zip;
    readonly Lazy<SKData?> file;
    readonly Dictionary<string, ZipArchiveEntry> entries = new(StringComparer.Ordinal);
    readonly ConcurrentDictionary<string, object> derived = new(StringComparer.Ordinal);
    readonly ConcurrentDictionary<string, Task> ahead = new(StringComparer.Ordinal);
    Task lastAhead = Task.CompletedTask;
    readonly Lock gate = new();

    /// <summary>Takes over the stream.</summary>
    /// <exception cref="InvalidDataException">It is no ZIP file, or it names an entry twice.</exception>
    public ResourceArchive(Stream stream)
    {
        this.stream = stream;
        file = new(() => stream is FileStream files ? MapWhole(files) : null);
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

        Fonts = new FontLibrary(path => Map(NameOf(Font.Kind, path)));
    }

    public IReadOnlyCollection<string> Names => entries.Keys;

    /// <summary>The built-in fonts of this archive.</summary>
    public FontLibrary Fonts { get; }

    /// <summary>Opens the resources that the build put beside the program.</summary>
    public static ResourceArchive OpenPackaged() => new(File.OpenRead(Path.Combine(AppContext.BaseDirectory, PackagedFileName)));

    public static string NameOf(string kind, string path) => $"{kind}/{path}".ToLowerInvariant();

    public bool Contains(string name) => entries.ContainsKey(name);

    /// <summary>A resource of this archive outside any engine's set, or none when there is none of that kind at the path.</summary>
    /// <exception cref="InvalidDataException">The entry is damaged.</exception>
    public T? Load<T>(string path)
        where T : class, IResource<T>
    {
        var name = NameOf(T.Kind, path);
        return Contains(name) ? T.Read(new ResourceEntry(this, name, path, Fonts)) : null;
    }

    /// <summary>
    /// Begins to work something out from this archive on the pool, for the first <see cref="TakeAhead{T}"/> of the same key;
    /// what is begun under a key that is already waiting to be taken is not begun. The work begun ahead runs one piece after
    /// another, in the order begun, so that it takes one processor from whatever else is starting.
    /// </summary>
    public void BeginAhead<T>(string key, Func<ResourceArchive, T> make)
    {
        lock (gate)
        {
            if (!ahead.ContainsKey(key))
            {
                var begun = lastAhead.ContinueWith(_ => make(this), CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
                lastAhead = begun;
                ahead.TryAdd(key, begun);
            }
        }
    }

    /// <summary>Waits for what was begun ahead under the key and hands it over, once: it is the answer, or it throws what its work threw.</summary>
    /// <returns>Whether anything was begun under the key and not yet taken.</returns>
    public bool TakeAhead<T>(string key, [MaybeNullWhen(false)] out T made)
    {
        if (ahead.TryRemove(key, out var begun))
        {
            made = ((Task<T>)begun).GetAwaiter().GetResult()!;
            return true;
        }

        made = default;
        return false;
    }

    /// <summary>The bytes of an entry, or none when there is no such entry.</summary>
    public byte[]? Read(string name)
    {
        if (!entries.TryGetValue(name, out var entry))
        {
            return null;
        }

        return entry.Length <= LargestEntry
            ? ReadFirst(entry, entry.Length)
            : throw new InvalidDataException($"The resource \"{name}\" is too large.");
    }

    /// <summary>Up to the given number of an entry's first bytes, or none when there is no such entry.</summary>
    public byte[]? ReadStart(string name, int most)
    {
        if (!entries.TryGetValue(name, out var entry))
        {
            return null;
        }

        return ReadFirst(entry, Math.Min(most, entry.Length));
    }

    byte[] ReadFirst(ZipArchiveEntry entry, long count)
    {
        var bytes = new byte[count];
        lock (gate)
        {
            using var stream = entry.Open();
            stream.ReadExactly(bytes);
        }

        return bytes;
    }

    /// <summary>
    /// The bytes of an entry where they lie in the archive's file, mapped into memory, so that only the pages read take memory;
    /// an entry that is small or packed, or one of an archive that is no file, is read whole. None when there is no such entry.
    /// </summary>
    public SKData? Map(string name)
    {
        if (!entries.TryGetValue(name, out var entry))
        {
            return null;
        }

        if (entry.CompressedLength == entry.Length && entry.Length >= MappedFromBytes && file.Value is { } whole && Slice(entry, whole) is { } mapped)
        {
            return mapped;
        }

        return Pinned(Read(name)!);
    }

    /// <summary>Data that reads the array where it lies, pinned for as long as the data lives. The array must not change.</summary>
    public static SKData Pinned(byte[] bytes)
    {
        var pin = GCHandle.Alloc(bytes, GCHandleType.Pinned);
        return SKData.Create(pin.AddrOfPinnedObject(), bytes.Length, (_, _) => pin.Free());
    }

    public void Dispose()
    {
        zip.Dispose();
        if (file.IsValueCreated)
        {
            file.Value?.Dispose();
        }
    }

    // Mapped through the open file rather than its name, so that a file put in its place meanwhile is not the one read.
    static unsafe SKData? MapWhole(FileStream files)
    {
        // Data is measured in an int.
        if (files.Length is 0 or > int.MaxValue)
        {
            return null;
        }

        var mapping = MemoryMappedFile.CreateFromFile(
            files, mapName: null, capacity: 0, MemoryMappedFileAccess.Read, HandleInheritability.None, leaveOpen: true);
        var view = mapping.CreateViewAccessor(0, 0, MemoryMappedFileAccess.Read);
        byte* first = null;
        view.SafeMemoryMappedViewHandle.AcquirePointer(ref first);
        return SKData.Create((nint)(first + view.PointerOffset), (int)files.Length, (_, _) =>
        {
            view.SafeMemoryMappedViewHandle.ReleasePointer();
            view.Dispose();
            mapping.Dispose();
        });
    }

    // The entry's bytes within the mapped file. Reading its first bytes through the archive leaves the file just past them,
    // which tells where they lie; the mapped bytes must then begin as they do, or the archive is laid out in a way not foreseen.
    SKData? Slice(ZipArchiveEntry entry, SKData whole)
    {
        var leading = new byte[Math.Min(CheckedBytes, entry.Length)];
        long start;
        lock (gate)
        {
            using var bytes = entry.Open();
            bytes.ReadExactly(leading);
            start = stream.Position - leading.Length;
        }

        if (start < 0 || start + entry.Length > whole.Size)
        {
            return null;
        }

        var mapped = whole.Subset((ulong)start, (ulong)entry.Length);
        if (mapped.Span[..leading.Length].SequenceEqual(leading))
        {
            return mapped;
        }

        mapped.Dispose();
        return null;
    }

    internal T Derive<T>(string name, Func<T> make)
        where T : notnull => (T)derived.GetOrAdd(name, _ => make());
}
