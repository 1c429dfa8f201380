using System.Numerics;

namespace Zelk.Platform;

/// <summary>
/// A named place in the scene's tree that carries components. Every node has a rectangle, anchored in its parent's, with y
/// growing upwards; a node that never gets a size is just a point, as the nodes of the world are.
/// </summary>
public sealed class Node
{
    static readonly Vector2 Middle = new(0.5f);

    readonly List<Node> children = [];
    readonly List<Component> components = [];
    bool active;
    Vector2 anchorLow = Middle;
    Vector2 anchorHigh = Middle;
    Vector2 pivot = Middle;
    Vector2 position;
    Vector2 size;
    Vector2 scale = Vector2.One;
    float rotation;
    float depth;
    Vector2 resolvedSize;

    /// <summary>Creates a node as the last child of <paramref name="parent"/>, or at the top of the current engine's scene.</summary>
    public Node(string name, Node? parent = null, bool active = true)
    {
        Name = name;
        Engine = parent?.Engine ?? Engine.Current;
        Parent = parent;
        this.active = active;
        Siblings.Add(this);
        ActiveInScene = active && (parent?.ActiveInScene ?? true);
    }

    public Engine Engine { get; }

    public string Name { get; set; }

    public Node? Parent { get; private set; }

    /// <summary>The children in drawing order: the last one lies on top.</summary>
    public IReadOnlyList<Node> Children => children;

    public IReadOnlyList<Component> Components => components;

    /// <summary>The node's own switch. A subtree that is switched off neither updates, nor draws, nor takes touches.</summary>
    public bool Active
    {
        get => active;
        set
        {
            active = value;
            SyncActivity();
        }
    }

    /// <summary>Whether this node and all its ancestors are switched on.</summary>
    public bool ActiveInScene { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>The place among its siblings. Setting it takes the node out and inserts it there.</summary>
    public int SiblingIndex
    {
        get => Siblings.IndexOf(this);
        set
        {
            var index = Math.Clamp(value, 0, Math.Max(0, Siblings.Count - 1));
            if (!IsDestroyed && Siblings[index] != this)
            {
                Siblings.Remove(this);
                Siblings.Insert(index, this);
                RequestDraw();
            }
        }
    }

    /// <summary>The anchor of the bottom-left corner, in shares of the parent's rectangle.</summary>
    public Vector2 AnchorLow { get => anchorLow; set => Reshape(ref anchorLow, value); }

    /// <summary>The anchor of the top-right corner, in shares of the parent's rectangle.</summary>
    public Vector2 AnchorHigh { get => anchorHigh; set => Reshape(ref anchorHigh, value); }

    /// <summary>The point of its own rectangle, in shares, that the node is placed, turned and scaled by.</summary>
    public Vector2 Pivot { get => pivot; set => Reshape(ref pivot, value); }

    /// <summary>The anchored position: how far the pivot lies from its place between the anchors.</summary>
    public Vector2 Position { get => position; set => Move(ref position, value); }

    /// <summary>How much larger the rectangle is than the span of its anchors: its whole size while they coincide.</summary>
    public Vector2 Size { get => size; set => Reshape(ref size, value); }

    public Vector2 Scale { get => scale; set => Move(ref scale, value); }

    /// <summary>Degrees, counter-clockwise.</summary>
    public float Rotation { get => rotation; set => Move(ref rotation, value); }

    /// <summary>Added to the parent's. Of two things in the world with the same drawing order, the deeper one lies behind.</summary>
    public float Depth { get => depth; set => Move(ref depth, value); }

    /// <summary>How far the bottom-left corner lies from its anchor. Setting it leaves the opposite corner where it is.</summary>
    public Vector2 OffsetLow { get => position - size * pivot; set => SetOffsets(value, OffsetHigh); }

    /// <summary>How far the top-right corner lies from its anchor. Setting it leaves the opposite corner where it is.</summary>
    public Vector2 OffsetHigh { get => position + size * (Vector2.One - pivot); set => SetOffsets(OffsetLow, value); }

    /// <summary>The pivot in the parent's local space.</summary>
    public Vector2 LocalPosition { get => AnchorPoint + position; set => Position = value - AnchorPoint; }

    /// <summary>The rectangle in the node's own local space, whose origin is the pivot.</summary>
    public Rect Rect => new(-pivot.X * resolvedSize.X, -pivot.Y * resolvedSize.Y, resolvedSize.X, resolvedSize.Y);

    /// <summary>From this node's local space to its parent's.</summary>
    public Matrix3x2 ToParent
    {
        get
        {
            var (sin, cos) = rotation == 0 ? (0, 1) : MathF.SinCos(float.DegreesToRadians(rotation));
            var origin = LocalPosition;
            return new Matrix3x2(cos * scale.X, sin * scale.X, -sin * scale.Y, cos * scale.Y, origin.X, origin.Y);
        }
    }

    /// <summary>From this node's local space to the scene's: screen pixels under a screen canvas, else world units.</summary>
    public Matrix3x2 ToScene => PlacedIn is { } parent ? ToParent * parent.ToScene : ToParent;

    // What the painter and the hit test ask of every node is kept at hand.
    internal Graphic? Graphic { get; private set; }

    internal Canvas? Canvas { get; private set; }

    internal Group? Group { get; private set; }

    internal RectClip? Clip { get; private set; }

    internal ShapeMask? Mask { get; private set; }

    // A screen canvas is placed on the screen, wherever in the tree it hangs.
    Node? PlacedIn => Canvas is ScreenCanvas ? null : Parent;

    List<Node> Siblings => Parent?.children ?? Engine.TopNodes;

    Vector2 AnchorPoint => PlacedIn is { } parent
        ? parent.resolvedSize * (anchorLow + (anchorHigh - anchorLow) * pivot - parent.pivot)
        : Vector2.Zero;

    /// <summary>Attaches a new component and, when the node is active, initialises it before returning.</summary>
    public T Add<T>()
        where T : Component, new() => Add(new T());

    /// <inheritdoc cref="Add{T}()"/>
    public T Add<T>(T component)
        where T : Component
    {
        component.AttachTo(this);
        components.Add(component);
        RefreshShortcuts();
        Engine.Calls.Offer(component);
        component.SyncActivity();
        return component;
    }

    /// <summary>The first component of that type on this node, if any.</summary>
    public T? Get<T>()
        where T : class
    {
        foreach (var component in components)
        {
            if (component is T wanted)
            {
                return wanted;
            }
        }

        return null;
    }

    /// <summary>Makes this the last child of another node, or a top node. Anchors, position and size keep their values.</summary>
    public void MoveTo(Node? parent)
    {
        if (IsDestroyed || parent == Parent)
        {
            return;
        }

        if (parent is not null && parent.IsWithin(this))
        {
            throw new ArgumentException("A node cannot be moved below itself.", nameof(parent));
        }

        RequestDraw();
        Siblings.Remove(this);
        Parent = parent;
        Siblings.Add(this);
        SyncActivity();
        ResolveSize();
    }

    public void SetOffsets(Vector2 low, Vector2 high)
    {
        Position = low + (high - low) * pivot;
        Size = high - low;
    }

    /// <summary>Ends the node and its subtree now, children last first. It is safe from inside their own callbacks.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
        {
            return;
        }

        IsDestroyed = true;
        Siblings.Remove(this);
        SyncActivity();
        for (var i = components.Count - 1; i >= 0; i = Math.Min(i, components.Count) - 1)
        {
            components[i].Destroy();
        }

        while (children.Count > 0)
        {
            children[^1].Destroy();
        }

        Parent = null;
    }

    public override string ToString() => Parent is null ? Name : $"{Parent}/{Name}";

    internal void Forget(Component component)
    {
        components.Remove(component);
        RefreshShortcuts();
    }

    void RefreshShortcuts()
    {
        Graphic = Get<Graphic>();
        Canvas = Get<Canvas>();
        Group = Get<Group>();
        Clip = Get<RectClip>();
        Mask = Get<ShapeMask>();
        RequestDraw();
    }

    void SyncActivity()
    {
        var activeInScene = active && !IsDestroyed && (Parent?.ActiveInScene ?? true);
        if (activeInScene == ActiveInScene)
        {
            return;
        }

        // The whole subtree has its new state before the first callback looks at it.
        var changed = Engine.RentNodeList();
        MarkActivity(activeInScene, changed);
        Engine.RequestDraw();
        foreach (var node in changed)
        {
            for (var i = 0; i < node.components.Count; i++)
            {
                node.components[i].SyncActivity();
            }
        }

        Engine.ReturnNodeList(changed);
    }

    void MarkActivity(bool activeInScene, List<Node> changed)
    {
        ActiveInScene = activeInScene;
        changed.Add(this);
        foreach (var child in children)
        {
            if (child.active)
            {
                child.MarkActivity(activeInScene, changed);
            }
        }
    }

    bool Move<T>(ref T field, T value)
        where T : IEquatable<T>
    {
        if (field.Equals(value))
        {
            return false;
        }

        field = value;
        RequestDraw();
        return true;
    }

    void Reshape(ref Vector2 field, Vector2 value)
    {
        if (Move(ref field, value))
        {
            ResolveSize();
        }
    }

    void ResolveSize()
    {
        var resolved = size + (PlacedIn?.resolvedSize ?? Vector2.Zero) * (anchorHigh - anchorLow);
        if (resolved == resolvedSize)
        {
            return;
        }

        resolvedSize = resolved;
        for (var i = 0; i < children.Count; i++)
        {
            children[i].ResolveSize();
        }

        for (var i = 0; i < components.Count; i++)
        {
            components[i].NotifySizeChanged();
        }
    }

    void RequestDraw()
    {
        if (ActiveInScene)
        {
            Engine.RequestDraw();
        }
    }
}
