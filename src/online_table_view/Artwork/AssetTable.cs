using Zelk.TableCore;

namespace Zelk.OnlineTableView;

/// <summary>A layer's id within its set: the online table's own layers, or those of the layout that it shares with the offline one.</summary>
readonly record struct LayerKey(string Id, bool Online)
{
    static readonly string[] GameplayPrefixes =
        ["seat-", "avatar-", "trump-", "intro-", "hakem-", "gift-slot-", "chat-quick-", "launch-waiting-"];

    public static implicit operator LayerKey(string id) => new(id, Online: true);

    public static LayerKey Reference(string id) => new(id, Online: false);

    /// <summary>Whether every game shows the layer, unlike those of the result screen and the sheets.</summary>
    public bool IsGameplayArtwork()
    {
        var id = Id;
        return !Online
            || id is "coin-icon" or "friend-add" or "turn-timer-chrome" or "waiting-timer-chrome"
            || GameplayPrefixes.Any(prefix => id.StartsWith(prefix, StringComparison.Ordinal));
    }
}

/// <summary>Checked layers by key. A manifest may come from a download, so it can name only pictures of its own folder.</summary>
sealed class AssetTable
{
    readonly Dictionary<LayerKey, ReferenceLayer> layers = [];

    public IEnumerable<string> GameplayResources => layers.Where(entry => entry.Key.IsGameplayArtwork()).Select(entry => entry.Value.Resource);

    public ReferenceLayer? Find(LayerKey key) => layers.GetValueOrDefault(key);

    /// <summary>Enters a layer, in place of an earlier one with its id.</summary>
    public void Load(ReferenceLayer? layer, bool online)
    {
        if (layer is not { Resource.Length: > 0 } || ReferenceEquals(layer.Content, ReferenceRect.Absent))
        {
            throw new InvalidOperationException("Invalid artwork layer.");
        }

        var folder = online ? OnlineArtworkManifest.ResourceFolder : ReferenceManifestGeometry.ResourceFolder;
        if (!layer.Resource.StartsWith(folder, StringComparison.Ordinal) || layer.Resource.Contains("..", StringComparison.Ordinal))
        {
            throw new InvalidOperationException("Artwork escaped its resource boundary.");
        }

        layers[new LayerKey(layer.Id, online)] = layer;
    }
}
