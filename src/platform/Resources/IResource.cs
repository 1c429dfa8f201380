namespace Zelk.Platform;

/// <summary>A kind of resource that can be loaded by its path.</summary>
public interface IResource<TSelf>
    where TSelf : class, IResource<TSelf>
{
    /// <summary>The kind's token in entry names and content manifests.</summary>
    static abstract string Kind { get; }

    /// <summary>Makes the resource; the costly part of decoding may wait until it is used.</summary>
    /// <exception cref="InvalidDataException">The entry is not of this kind.</exception>
    static abstract TSelf Read(ResourceEntry entry);
}

/// <summary>A resource that decodes on first use and can give that memory back.</summary>
public interface IDecodedOnUse
{
    /// <summary>Decodes all of it now.</summary>
    /// <exception cref="InvalidDataException">It is damaged.</exception>
    void Decode();

    /// <summary>Frees what was decoded. The resource stays usable and decodes again when it is next needed.</summary>
    void Evict();
}

/// <summary>One entry of an archive, as a resource reads it.</summary>
public sealed class ResourceEntry(ResourceArchive archive, string name, string path, FontLibrary fonts)
{
    /// <summary>The path that it was first asked for by.</summary>
    public string Path => path;

    public FontLibrary Fonts => fonts;

    public byte[] ReadAll() => archive.Read(name) ?? throw new InvalidDataException($"The resource \"{name}\" is missing.");

    /// <summary>Up to that many of its first bytes: all of them where it is no longer.</summary>
    public byte[] ReadStart(int most) =>
        archive.ReadStart(name, most) ?? throw new InvalidDataException($"The resource \"{name}\" is missing.");

    /// <summary>Works out something immutable from this entry once, for all the engines that share the archive.</summary>
    public T Once<T>(Func<T> make)
        where T : notnull => archive.Derive(name, make);
}
