namespace Zelk.Platform;

/// <summary>One engine's view of an archive: one instance per kind and path, whatever the path's letter case.</summary>
/// <param name="archive">The archive, which the caller goes on owning.</param>
/// <param name="fonts">Where fonts find the glyphs that they lack; a bundle passes those of the packaged resources.</param>
public sealed class ResourceSet(ResourceArchive archive, FontLibrary? fonts = null) : IDisposable
{
    readonly Dictionary<string, object> loaded = new(StringComparer.Ordinal);
    readonly SortedSet<string> missing = new(StringComparer.Ordinal);

    public ResourceArchive Archive => archive;

    public FontLibrary Fonts { get; } = fonts ?? archive.Fonts;

    /// <summary>Raised after textures were evicted, so that the host can give back what it kept of them.</summary>
    public event Action? TexturesEvicted;

    /// <summary>The entry names that were asked for and are not there.</summary>
    public IReadOnlySet<string> Missing => missing;

    /// <summary>The resource, or none when there is none of that kind at the path.</summary>
    /// <exception cref="InvalidDataException">The entry is damaged.</exception>
    public T? Load<T>(string path)
        where T : class, IResource<T>
    {
        var name = ResourceArchive.NameOf(T.Kind, path);
        if (loaded.TryGetValue(name, out var known))
        {
            return (T)known;
        }

        if (!archive.Contains(name))
        {
            missing.Add(name);
            return null;
        }

        var resource = T.Read(new ResourceEntry(archive, name, path, Fonts));
        loaded[name] = resource;
        return resource;
    }

    /// <summary>Lets go of a resource that its caller has read for good; a later load reads it from the archive again.</summary>
    public void Unload<T>(string path)
        where T : class, IResource<T>
    {
        if (loaded.Remove(ResourceArchive.NameOf(T.Kind, path), out var resource))
        {
            Release(resource);
        }
    }

    /// <summary>Evicts every texture that has not been drawn since the given frame. Each comes back when it is drawn again.</summary>
    public void EvictTexturesUnusedSince(long frame)
    {
        var evicted = false;
        foreach (var texture in loaded.Values.OfType<Texture>().Where(texture => texture.IsDecoded && texture.LastDrawnFrame < frame))
        {
            texture.Evict();
            evicted = true;
        }

        if (evicted)
        {
            TexturesEvicted?.Invoke();
        }
    }

    /// <summary>Unloads everything. A texture that is still held somewhere draws nothing from now on.</summary>
    public void Dispose()
    {
        foreach (var resource in loaded.Values)
        {
            Release(resource);
        }

        loaded.Clear();
    }

    static void Release(object resource)
    {
        (resource as IDecodedOnUse)?.Evict();
        (resource as Texture)?.Destroy();
    }
}
