using System.Text.Json.Serialization.Metadata;
using Zelk.Platform;
using Zelk.UiToolkit;

namespace Zelk.OnlineTableView;

/// <summary>The artwork of one dialog, loaded and registered with the HUD when each language first needs it.</summary>
/// <param name="painter">The HUD's painter.</param>
/// <param name="folder">The folder of the dialog's files.</param>
/// <param name="name">What the ids of its layers begin with.</param>
/// <param name="missing">The error for a language without a file.</param>
/// <param name="format">The mapping of its files.</param>
sealed class DialogFiles<T>(HudPainter painter, string folder, string name, string missing, JsonTypeInfo<T> format)
    where T : DialogArtwork
{
    readonly Dictionary<string, (T Artwork, NameSeries Layers)> byLocale = [];
    readonly NameSeries keys = new($"Online {name} ");

    public T Artwork => Loaded().Artwork;

    /// <summary>Draws one of the dialog's layers at its own place.</summary>
    public void Draw(string part, int order, bool enabled = true) =>
        painter.Draw(keys[part], Loaded().Layers[part], order, opacity: enabled ? 1 : Sheet.DimmedOpacity);

    (T Artwork, NameSeries Layers) Loaded()
    {
        var locale = painter.Locale;
        if (!byLocale.TryGetValue(locale, out var loaded))
        {
            var file = NativeResources.Load<TextResource>($"{OnlineArtworkManifest.ResourceFolder}{folder}/{locale}");
            var artwork = (file is null ? null : ArtworkJson.Parse(file, format)) ?? throw new InvalidOperationException(missing + locale);
            painter.Artwork.RegisterOverlay(artwork.Layers);
            byLocale[locale] = loaded = (artwork, new NameSeries($"{name}-{locale}-"));
        }

        return loaded;
    }
}
