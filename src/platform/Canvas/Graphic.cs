namespace Zelk.Platform;

/// <summary>
/// What a node of a canvas shows; a node has at most one. A subclass draws a shape by overriding <see cref="BuildMesh"/>.
/// </summary>
public abstract class Graphic : Component
{
    Color color = Color.White;
    Material? material;
    Mesh? mesh;
    (Rect Rect, Color Color)? builtFor;

    /// <summary>The tint of a picture, the colour of a text or of a shape.</summary>
    public Color Color { get => color; set => SetVisual(ref color, value); }

    public Material? Material { get => material; set => SetVisual(ref material, value); }

    /// <summary>Whether touches stop at its rectangle, however transparent it is.</summary>
    public bool TakesTouches { get; set; } = true;

    /// <summary>The control that tints this graphic to show its state.</summary>
    internal Control? TintedBy { get; set; }

    /// <summary>The texture that the mesh's texture coordinates refer to.</summary>
    protected virtual Texture? MeshTexture => null;

    private protected bool HasMeshEffects => Node.Get<MeshEffect>() is not null;

    /// <summary>The mesh as it will be drawn, effects applied.</summary>
    public Mesh CurrentMesh()
    {
        mesh ??= new Mesh();
        if (builtFor != (Node.Rect, color))
        {
            builtFor = (Node.Rect, color);
            mesh.Clear();
            BuildMesh(mesh);
            ApplyEffects(mesh);
        }

        return mesh;
    }

    /// <summary>Has the mesh built again before the next draw. A new rectangle or colour does so by itself.</summary>
    public void Rebuild()
    {
        builtFor = null;
        if (IsActive)
        {
            Engine.RequestDraw();
        }
    }

    /// <summary>Fills an empty mesh in the node's local space (see <see cref="Node.Rect"/>).</summary>
    protected virtual void BuildMesh(Mesh mesh) => mesh.AddQuad(Node.Rect, color, new Rect(0, 0, 1, 1));

    internal virtual void Paint(Painter painter, Coat coat) => painter.DrawMesh(CurrentMesh(), MeshTexture, coat);

    private protected override void OnActivityChanged() => Engine.RequestDraw();

    void ApplyEffects(Mesh target)
    {
        for (var i = 0; i < Node.Components.Count; i++)
        {
            if (Node.Components[i] is MeshEffect { IsActive: true } effect)
            {
                effect.Modify(target);
            }
        }
    }
}
