/*
 * Gives the backdrop sprite a scenery material and the camera a matching clear colour. Apply runs
 * for each frame but loads only when the theme changes. One material serves all themes, and a
 * non-null sceneryClear is the sign that the current theme's scenery can be shown.
 */
using Zelk.Platform;
using Zelk.UiToolkit;

namespace Zelk.OnlineTableView;

/// <summary>The room behind the table. Without its picture or its shader, the table stands on the camera's plain colour.</summary>
sealed class OnlineGreenTableBackdrop(Camera camera) : IDisposable
{
    const string Folder = "Table/Scenery/";
    const float LeftToRightChatOffset = -290;

    /// <summary>
    /// Read at construction, before Apply changes the camera, so that Dispose and themes without
    /// scenery can restore it.
    /// </summary>
    readonly Color originalClear = camera.ClearColor;
    Material? material;
    Color? sceneryClear;
    string? currentTheme;
    string? currentLocale;

    public void Apply(SpriteDrawer renderer, string theme, string locale)
    {
        if (theme != currentTheme)
        {
            // Noted before loading, so a theme whose picture is missing is not tried again in
            // every frame.
            currentTheme = theme;
            sceneryClear = SceneryOf(theme) is var (texture, clear) && TryShow(texture) ? Color.Hex(clear) : null;
        }

        // The locale is noted only while scenery is on, because only then is there surely a
        // material to take the offset. Noting it earlier would lose the offset for the first
        // scenery shown.
        if (sceneryClear is not null && locale != currentLocale)
        {
            currentLocale = locale;
            material?.SetNumber("_ChatOffset", Locales.IsPersian(locale) ? 0 : LeftToRightChatOffset);
        }

        renderer.Material = sceneryClear is null ? null : material;
        camera.ClearColor = sceneryClear ?? originalClear;
    }

    public void Dispose() => camera.ClearColor = originalClear;

    static (string Texture, int Clear)? SceneryOf(string theme) => theme switch
    {
        "mint" => ("green-cafe-v1", 0x051E16),
        "azure" => ("blue-terrace-v1", 0x051125),
        "violet" => ("vanto-palace-v1", 0x23060E),
        "tutorial" => ("tutorial-study-v1", 0x211209),
        "gathering" => ("private-lounge-v1", 0x0A150F),
        _ => null,
    };

    bool TryShow(string name)
    {
        var shader = material?.Shader ?? camera.Engine.Resources.Load<Shader>(Folder + "GreenTableBackdrop");
        if (shader is null || NativeResources.Load<Texture>(Folder + name) is not { } texture)
        {
            return false;
        }

        // Reached only with both shader and texture at hand, so a failed load leaves the existing
        // material as it was.
        material ??= new Material("Room scenery (shared per HUD)", shader);
        material.SetTexture(Material.SceneryTexture, texture);
        return true;
    }
}
