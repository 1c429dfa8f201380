using Zelk.Platform;
using Zelk.UiToolkit;

namespace Zelk.TableCore;

/// <summary>A manifest's layer with its picture.</summary>
sealed record ImageAsset(ReferenceLayer Layer, Sprite Sprite);

/// <summary>The pictures of a manifest's layers. Each is loaded, and checked against its layer's size, when it is first needed.</summary>
sealed class ReferenceImages(ReferenceTableManifest manifest)
{
    readonly Dictionary<string, ReferenceLayer> layers = manifest.Layers.ToDictionary(layer => layer.Id, StringComparer.Ordinal);
    readonly Dictionary<string, ImageAsset> loaded = new(StringComparer.Ordinal);

    public ReferenceLayer? FindLayer(string id) => layers.GetValueOrDefault(id);

    public ImageAsset RequireImage(string id)
    {
        if (!loaded.TryGetValue(id, out var image))
        {
            image = Load(FindLayer(id) ?? throw new InvalidOperationException($"Missing required reference image id: {id}"));
            loaded[id] = image;
        }

        return image;
    }

    /// <summary>Only the layer's content, without the margin around it: a card's back must fill the card exactly.</summary>
    public Sprite ContentSprite(string id)
    {
        var (layer, sprite) = RequireImage(id);
        var content = layer.Content;
        var scaleX = sprite.Texture.Width / layer.Width;
        var scaleY = sprite.Texture.Height / layer.Height;
        var below = layer.Y + layer.Height - content.Y - content.Height;
        var area = new Rect(scaleX * (content.X - layer.X), scaleY * below, scaleX * content.Width, scaleY * content.Height);
        return new Sprite(sprite.Texture, area) { Name = "Reference card back content" };
    }

    ImageAsset Load(ReferenceLayer layer)
    {
        var texture = NativeResources.Load<Texture>(layer.Resource)
            ?? throw new InvalidOperationException($"Required reference image missing: {layer.Resource}");

        // This engine holds no block-compressed textures.
        var (width, height) = (layer.Width * manifest.Dpr, layer.Height * manifest.Dpr);
        return ReferenceTextureDimensions.Matches(texture.Width, texture.Height, width, height, etc2: false)
            ? new ImageAsset(layer, new Sprite(texture) { Name = $"Reference {layer.Id}" })
            : throw new InvalidOperationException($"Reference image was resized on import: {layer.Resource}");
    }
}
