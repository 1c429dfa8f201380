using Zelk.OnlineTable;
using Zelk.Platform;
using Zelk.TableCore;
using Zelk.UiToolkit;

namespace Zelk.OnlineTableView;

/// <summary>
/// The artwork of the active theme and language. Each pair of manifests is read once and kept; a pair that fails to load leaves
/// the one before it active. Sprites are made when they are first drawn.
/// </summary>
sealed class HudArtwork
{
    const string FirstTheme = "mint";
    const int SupportedVersion = 1;

    readonly Node geometryRoot;
    readonly TableVisuals visuals;
    readonly Dictionary<(string Theme, string Locale), Edition> editions = [];
    readonly AssetTable overlayAssets = new();
    readonly Dictionary<string, Sprite> spritesByResource = [];
    Edition active;

    public HudArtwork(Node root, TableVisuals visuals)
    {
        this.visuals = visuals;
        geometryRoot = new Node("Reference geometry only (not displayed)", root, active: false);
        active = LoadTheme(FirstTheme, Locales.Persian, canvas: null);
    }

    public string Theme => active.Manifest.Theme;

    public string Locale => active.Locale;

    public OnlineArtworkManifest Manifest => active.Manifest;

    public OnlineArtworkAnchors Anchors => active.Manifest.Anchors;

    public ReferenceTableHud Geometry => active.Geometry;

    /// <summary>A room that has no theme of its own, which a game may name, is drawn in the theme already shown.</summary>
    public void SelectTheme(int room)
    {
        if (OnlineRenderPolicy.KnownRoomTheme(room) is { } theme)
        {
            Select(theme, Locale);
        }
    }

    public void SetLocale(string locale) => Select(Theme, locale);

    public OnlineSeatArtwork Seat(int visualSeat)
    {
        var seats = Anchors.Seats;
        for (var i = 0; i < seats.Count; i++)
        {
            if (seats[i].Seat == visualSeat)
            {
                return seats[i];
            }
        }

        throw new ArgumentOutOfRangeException(nameof(visualSeat));
    }

    /// <summary>The layer that is about to be drawn.</summary>
    public ReferenceLayer Asset(LayerKey key) =>
        active.Assets.Find(key) ?? overlayAssets.Find(key) ?? throw new InvalidOperationException($"Missing online draw asset {key.Id}");

    /// <summary>A layer of the active manifests, for its measures.</summary>
    public ReferenceLayer Layer(LayerKey key) => active.Assets.Find(key) ?? throw new InvalidOperationException($"Missing source layer {key.Id}");

    /// <summary>Adds layers that belong to no theme. An id that is already registered keeps its first layer.</summary>
    public void RegisterOverlay(IEnumerable<ReferenceLayer?> layers)
    {
        foreach (var layer in layers.Where(layer => layer is null || overlayAssets.Find(layer.Id) is null))
        {
            overlayAssets.Load(layer, online: true);
        }
    }

    public Sprite ResolveSprite(ReferenceLayer layer)
    {
        if (!spritesByResource.TryGetValue(layer.Resource, out var sprite))
        {
            var texture = NativeResources.Load<Texture>(layer.Resource)
                ?? throw new InvalidOperationException($"Missing source artwork {layer.Resource}");
            spritesByResource[layer.Resource] = sprite = new Sprite(texture);
        }

        return sprite;
    }

    /// <summary>Lets go of the sprites that a game in the active theme does not need, and says which they were.</summary>
    public HashSet<Sprite> DropDormantSprites()
    {
        var dropped = new HashSet<Sprite>();
        foreach (var resource in spritesByResource.Keys.Except(active.Assets.GameplayResources).ToList())
        {
            dropped.Add(spritesByResource[resource]);
            spritesByResource.Remove(resource);
        }

        return dropped;
    }

    void Select(string theme, string locale)
    {
        if (theme != Theme || locale != Locale)
        {
            active = editions.GetValueOrDefault((theme, locale)) ?? LoadTheme(theme, locale, canvas: Geometry);
        }
    }

    Edition LoadTheme(string theme, string locale, ReferenceTableHud? canvas)
    {
        var geometry = new ReferenceTableHud(geometryRoot, visuals, theme, geometryOnly: true, locale);
        try
        {
            var manifest = ReadManifest(theme, locale, geometry, canvas ?? geometry);
            return editions[(theme, locale)] = new Edition(locale, geometry, manifest, Merge(geometry.Manifest, manifest));
        }
        catch (InvalidOperationException)
        {
            geometry.Dispose();
            throw;
        }
    }

    static OnlineArtworkManifest ReadManifest(string theme, string locale, ReferenceTableHud geometry, ReferenceTableHud canvas)
    {
        var file = NativeResources.Load<TextResource>(OnlineArtworkManifest.PathOf(theme, locale))
            ?? throw new InvalidOperationException($"Missing online source artwork theme {theme}");
        var size = (canvas.Width, canvas.Height);
        return ArtworkJson.Parse(file, ArtworkFormats.Default.OnlineArtworkManifest) is { Version: SupportedVersion } manifest
            && manifest.Theme == theme
            && (manifest.Width, manifest.Height) == size
            && (geometry.Width, geometry.Height) == size
                ? manifest
                : throw new InvalidOperationException($"Online room artwork manifests disagree: {theme}");
    }

    static AssetTable Merge(ReferenceTableManifest reference, OnlineArtworkManifest online)
    {
        var assets = new AssetTable();
        foreach (var layer in reference.Layers)
        {
            assets.Load(layer, online: false);
        }

        foreach (var layer in online.Layers)
        {
            assets.Load(layer, online: true);
        }

        return assets;
    }

    sealed record Edition(string Locale, ReferenceTableHud Geometry, OnlineArtworkManifest Manifest, AssetTable Assets);
}
