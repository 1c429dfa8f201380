/*
 * Loads layouts and pictures for the settings sheet by path and keeps them for reuse. Use has to
 * come first, since it sets the key and folder from which later picture paths are made.
 */
using Zelk.Platform;
using Zelk.UiToolkit;

namespace Zelk.Features.Profile;

/// <summary>The layouts and pictures of the settings sheet. Pictures are held for one language and width at a time.</summary>
sealed class SettingsArt
{
    const string HomeFolder = "App/Source/Settings/";
    const string TableFolder = "App/Source/SettingsTable/";

    /// <summary>
    /// Keyed by full path, so Home and table layouts stay apart. Releasing the pictures leaves
    /// these in place.
    /// </summary>
    readonly Dictionary<string, SlotSection> settingLayouts = [];
    readonly Dictionary<string, Sprite> settingArt = [];
    string? settingsKey;
    string folder = HomeFolder;

    /// <summary>The only picture that differs between Home and the table.</summary>
    public Sprite Background => Load($"{folder}{settingsKey}-background");

    /// <summary>Selects a layout, and gives it.</summary>
    public SlotSection Use(string locale, int width, bool atTable)
    {
        var key = $"{locale}-{width}";
        // Locale "en" and width 360 make the key "en-360". Moving between Home and the table keeps
        // the key, so the loaded pictures stay.
        if (key != settingsKey)
        {
            ReleaseSettingsArt();
        }

        settingsKey = key;
        folder = atTable ? TableFolder : HomeFolder;
        var path = folder + key;
        if (!settingLayouts.TryGetValue(path, out var layout))
        {
            var file = NativeResources.Load<TextResource>(path) ?? throw new InvalidOperationException($"Missing settings reference {key}");
            settingLayouts[path] = layout = SlotSection.Parse(file.Text, path);
        }

        return layout;
    }

    /// <summary>
    /// Read from the Home folder even at a table.
    /// </summary>
    public Sprite SettingsSprite(string name) => Load($"{HomeFolder}{settingsKey}-{name}");

    public void ReleaseSettingsArt()
    {
        foreach (var sprite in settingArt.Values)
        {
            NativeResources.UnloadTexture(sprite.Texture);
        }

        // Emptied after unloading, or Load would hand out sprites whose textures are gone.
        settingArt.Clear();
    }

    Sprite Load(string path)
    {
        if (!settingArt.TryGetValue(path, out var sprite))
        {
            var texture = NativeResources.Load<Texture>(path)
                ?? throw new InvalidOperationException($"Missing source settings artwork: {path}");
            settingArt[path] = sprite = new Sprite(texture);
        }

        return sprite;
    }
}
