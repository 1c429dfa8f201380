/*
 * Loads and caches the sheet's layouts and pictures under paths made from a folder, the locale,
 * the width and a suffix. Use must set the locale and width before a layout or keyed picture is
 * asked for, and a missing resource throws.
 */
using Zelk.Platform;
using Zelk.UiToolkit;

namespace Zelk.Features.Rewards;

/// <summary>The rewards sheet's layouts and pictures. Only the pictures of the present language and width stay loaded.</summary>
sealed class RewardsArt : IDisposable
{
    const string SheetFolder = "App/Source/Rewards/";
    const string VideoFolder = "App/Source/Video/";

    readonly Dictionary<string, Sprite> sourceArt = [];
    readonly Dictionary<string, SlotSection> sourceLayouts = [];
    readonly NativeAppAssets assets = new();
    string? layoutKey;

    public Sprite Rounded => assets.Rounded();

    /// <summary>A picture that is the same for every language and width.</summary>
    public static Sprite Fixed(string path) =>
        new(NativeResources.Load<Texture>(path) ?? throw new InvalidOperationException($"First-party reward art missing: {path}"));

    /// <summary>
    /// An unchanged key does nothing, so each layout pass may call this. A new key unloads the
    /// cached pictures at once, so their users must fetch new ones.
    /// </summary>
    public void Use(string locale, int width)
    {
        var key = $"{locale}-{width}";
        if (key != layoutKey)
        {
            Release();
            layoutKey = key;
        }
    }

    public SlotSection Layout(string tab) => LoadLayout(SheetFolder, tab, "Missing source rewards layout");

    public SlotSection VideoLayout(string purpose) => LoadLayout(VideoFolder, purpose, "Missing original video layout");

    public Sprite Picture(string suffix, bool enabled = true) => LoadPicture(SheetFolder, suffix, enabled);

    public Sprite VideoPicture(string purpose, bool enabled) => LoadPicture(VideoFolder, purpose, enabled);

    public void Dispose()
    {
        Release();
        assets.Dispose();
    }

    SlotSection LoadLayout(string folder, string suffix, string complaint)
    {
        var name = $"{layoutKey}-{suffix}";
        var path = folder + name;
        if (!sourceLayouts.TryGetValue(path, out var layout))
        {
            var source = NativeResources.Load<TextResource>(path) ?? throw new InvalidOperationException($"{complaint} {name}");
            sourceLayouts[path] = layout = SlotSection.Parse(source.Text, path);
        }

        return layout;
    }

    /// <summary>
    /// The full path is the cache key, so both looks of a picture can be held together: for the
    /// suffix daily, the disabled one ends in "-daily-disabled".
    /// </summary>
    Sprite LoadPicture(string folder, string suffix, bool enabled)
    {
        var path = $"{folder}{layoutKey}-{suffix}{(enabled ? "" : "-disabled")}";
        if (!sourceArt.TryGetValue(path, out var sprite))
        {
            sourceArt[path] = sprite = Fixed(path);
        }

        return sprite;
    }

    void Release()
    {
        // Textures are unloaded before the list that names them is cleared. Parsed layouts stay,
        // since their paths hold the locale and width and cannot be mistaken for another's.
        foreach (var sprite in sourceArt.Values)
        {
            NativeResources.UnloadTexture(sprite.Texture);
        }

        sourceArt.Clear();
    }
}
