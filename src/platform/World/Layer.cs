namespace Zelk.Platform;

/// <summary>Something that has its own place in the drawing order: a sprite or a mesh in the world, or a canvas.</summary>
public abstract class Layer : Component
{
    int order;

    private protected Layer()
    {
    }

    /// <summary>A higher order lies on top. Of equal ones the deeper lies behind, and then the older.</summary>
    public int Order { get => order; set => SetVisual(ref order, value); }

    internal long Birth { get; } = Engine.Current.Layers.NextBirth();

    internal float SortDepth { get; set; }

    private protected override void OnActivityChanged()
    {
        Engine.Layers.SetListed(this, IsActive);
        Engine.RequestDraw();
    }
}

/// <summary>An engine's active layers, sprite masks and cameras.</summary>
sealed class Layers
{
    readonly List<Layer> layers = [];
    long births;

    public List<SpriteMask> Masks { get; } = [];

    public List<Camera> Cameras { get; } = [];

    public Camera? Camera => Cameras.Count > 0 ? Cameras[^1] : null;

    public long NextBirth() => ++births;

    public void SetListed(Layer layer, bool listed)
    {
        if (listed)
        {
            layers.Add(layer);
        }
        else
        {
            layers.Remove(layer);
        }
    }

    /// <summary>The layers from the back to the front. They hardly move between frames, which suits an insertion sort.</summary>
    public List<Layer> Sorted()
    {
        for (var i = 0; i < layers.Count; i++)
        {
            var layer = layers[i];
            layer.SortDepth = DepthOf(layer.Node);
            var place = i;
            for (; place > 0 && LiesBehind(layer, layers[place - 1]); place--)
            {
                layers[place] = layers[place - 1];
            }

            layers[place] = layer;
        }

        return layers;
    }

    static float DepthOf(Node? node) => node is null ? 0 : node.Depth + DepthOf(node.Parent);

    static bool LiesBehind(Layer a, Layer b) =>
        a.Order != b.Order ? a.Order < b.Order : a.SortDepth != b.SortDepth ? a.SortDepth > b.SortDepth : a.Birth < b.Birth;
}
