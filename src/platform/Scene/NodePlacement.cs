using System.Numerics;

namespace Zelk.Platform;

/// <summary>Common placements of a node, and conversions between the local spaces of nodes.</summary>
public static class NodePlacement
{
    /// <summary>Puts both anchors and the pivot on one point, given in shares: (0, 1) is the top-left corner.</summary>
    public static Node Pin(this Node node, float x, float y)
    {
        node.AnchorLow = node.AnchorHigh = node.Pivot = new Vector2(x, y);
        return node;
    }

    /// <summary>Stretches the node over its parent, less a margin.</summary>
    public static Node Stretch(this Node node, Insets margin = default)
    {
        node.AnchorLow = Vector2.Zero;
        node.AnchorHigh = Vector2.One;
        node.SetOffsets(new Vector2(margin.Left, margin.Bottom), new Vector2(-margin.Right, -margin.Top));
        return node;
    }

    /// <summary>Places the node by its top-left corner, measured from its parent's top-left corner with y growing downwards.</summary>
    public static Node PlaceFromTopLeft(this Node node, float x, float y, float width, float height)
    {
        node.Pin(0, 1);
        node.Position = new Vector2(x, -y);
        node.Size = new Vector2(width, height);
        return node;
    }

    /// <summary>Moves the pivot to the centre without moving the node, so that it turns and scales about its middle.</summary>
    public static Node PivotAtCentre(this Node node)
    {
        var centre = new Vector2(0.5f);
        node.Position += (centre - node.Pivot) * node.Size;
        node.Pivot = centre;
        return node;
    }

    public static void BringToFront(this Node node) => node.SiblingIndex = int.MaxValue;

    public static void SendToBack(this Node node) => node.SiblingIndex = 0;

    public static Vector2 PointToScene(this Node node, Vector2 local) => Vector2.Transform(local, node.ToScene);

    public static Vector2 PointFromScene(this Node node, Vector2 scene) => Vector2.Transform(scene, FromScene(node));

    /// <summary>A point of this node's local space, in another's.</summary>
    public static Vector2 PointIn(this Node node, Node other, Vector2 local) => Vector2.Transform(local, Between(node, other));

    /// <summary>A displacement in this node's local space, in another's.</summary>
    public static Vector2 VectorIn(this Node node, Node other, Vector2 local) => Vector2.TransformNormal(local, Between(node, other));

    /// <summary>The box around this node's rectangle, in another node's local space.</summary>
    public static Rect BoundsIn(this Node node, Node other) => node.Rect.Transformed(Between(node, other));

    /// <summary>The box around this node's rectangle in scene space: screen pixels under a screen canvas.</summary>
    public static Rect BoundsInScene(this Node node) => node.Rect.Transformed(node.ToScene);

    static Matrix3x2 Between(Node from, Node to) => from.ToScene * FromScene(to);

    // A node scaled to nothing has no inverse; everything then falls on its pivot.
    static Matrix3x2 FromScene(Node node) => Matrix3x2.Invert(node.ToScene, out var inverse) ? inverse : default;
}
