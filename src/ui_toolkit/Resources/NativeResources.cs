using Zelk.Platform;

namespace Zelk.UiToolkit;

/// <summary>
/// The one way to load a packaged resource. A mounted content bundle may stand in for single resources, and several
/// texture paths may lead to one texture, without any caller knowing.
/// </summary>
public static class NativeResources
{
    /// <summary>The hash of the mounted bundle; none when the packaged content is in use.</summary>
    public static string? ActiveHash => Current.Overlay?.Hash;

    /// <summary>Whether the content is settled for the rest of the app's life.</summary>
    public static bool Frozen => Current.Frozen;

    static LoaderState Current => Engine.Current.State<LoaderState>();

    /// <summary>The resource of that kind at the path, or none when there is none.</summary>
    public static T? Load<T>(string? path)
        where T : class, IResource<T>
    {
        if (path is null)
        {
            return null;
        }

        return Current.Overlay?.Load<T>(path)
            ?? (typeof(T) == typeof(Texture) ? Current.LoadPackagedTexture(path) as T : Engine.Current.Resources.Load<T>(path));
    }

    /// <summary>Gives back the memory of a texture that the caller no longer shows, unless other paths share it.</summary>
    public static void UnloadTexture(Texture? texture)
    {
        if (texture is not null && !Current.SharedTextures.Contains(texture))
        {
            texture.Evict();
        }
    }

    /// <summary>The last step of a mount: a checked bundle takes the place of the present one. The loader owns it from now on.</summary>
    public static void Adopt(ResourceSet bundle, string hash, IEnumerable<NativeContentAsset> assets)
    {
        Reset();
        Current.Overlay = new ContentOverlay(bundle, hash, assets);
    }

    /// <summary>Goes back to the packaged content, unloading the bundle and everything that came from it.</summary>
    public static void Reset()
    {
        if (Frozen)
        {
            throw new InvalidOperationException("Content is frozen until process restart");
        }

        Current.Overlay?.Dispose();
        Current.Overlay = null;
    }

    public static void Freeze() => Current.Frozen = true;

    /// <summary>Begins to read the packaged map of texture paths on the pool, for the first packaged texture that is loaded.</summary>
    public static void ReadAhead(ResourceArchive packaged) => packaged.BeginAhead(LoaderState.AliasesPath, LoaderState.ReadPackagedAliases);

    sealed class LoaderState : IDisposable
    {
        public const string AliasesPath = "NativeContent/texture-aliases";
        const string NoAliases = """{"schema":1,"aliases":{}}""";

        NativeTextureAliases? textureAliases;

        public ContentOverlay? Overlay { get; set; }

        public bool Frozen { get; set; }

        public HashSet<Texture> SharedTextures { get; } = [];

        public Texture? LoadPackagedTexture(string path)
        {
            var packaged = Engine.Current.Resources;
            textureAliases ??= ReadAliases(packaged);
            var texture = packaged.Load<Texture>(textureAliases.Resolve(path));
            if (texture is not null && textureAliases.IsShared(path))
            {
                SharedTextures.Add(texture);
            }

            return texture;
        }

        public void Dispose() => Overlay?.Dispose();

        public static NativeTextureAliases ReadPackagedAliases(ResourceArchive packaged) => ReadAliases(packaged.Load<TextResource>);

        // The map is kept for good, so its text is of no more use once read; a faulty one is read again by the next load.
        static NativeTextureAliases ReadAliases(ResourceSet packaged)
        {
            if (packaged.Archive.TakeAhead(AliasesPath, out NativeTextureAliases? ahead))
            {
                return ahead!;
            }

            var aliases = ReadAliases(packaged.Load<TextResource>);
            packaged.Unload<TextResource>(AliasesPath);
            return aliases;
        }

        static NativeTextureAliases ReadAliases(Func<string, TextResource?> load) => new(load(AliasesPath)?.Text ?? NoAliases);
    }
}
