using System.Numerics;

namespace Zelk.Platform;

/// <summary>How a picture covers its rectangle.</summary>
public enum PictureMode
{
    Simple,

    /// <summary>The sprite's border keeps its thickness (and shrinks only where the rectangle is too small for it).</summary>
    Sliced,

    /// <summary>Only the share <see cref="Picture.FillAmount"/> shows.</summary>
    Filled,
}

public enum FillOrigin
{
    Left,
    Right,
    Bottom,
    Top,
}

/// <summary>A sprite in the node's rectangle or, without one, a rectangle of plain colour.</summary>
public class Picture : Graphic
{
    const int MostPatches = 9;

    Sprite? sprite;
    PictureMode mode;
    bool keepsAspect;
    float fillAmount = 1;
    FillOrigin fillOrigin;

    public Sprite? Sprite { get => sprite; set => SetShape(ref sprite, value); }

    public PictureMode Mode { get => mode; set => SetShape(ref mode, value); }

    /// <summary>Whether the sprite keeps its proportions, centred in the rectangle. It has no effect on a sliced picture.</summary>
    public bool KeepsAspect { get => keepsAspect; set => SetShape(ref keepsAspect, value); }

    public float FillAmount { get => fillAmount; set => SetShape(ref fillAmount, Math.Clamp(value, 0, 1)); }

    public FillOrigin FillOrigin { get => fillOrigin; set => SetShape(ref fillOrigin, value); }

    protected override Texture? MeshTexture => sprite?.Texture;

    /// <summary>Whether a subclass builds a mesh of its own in place of the sprite's patches.</summary>
    protected virtual bool BuildsOwnMesh => false;

    protected override void BuildMesh(Mesh mesh)
    {
        var texels = sprite is null ? Vector2.One : new Vector2(sprite.Texture.Width, sprite.Texture.Height);
        foreach (var patch in Cut(stackalloc Patch[MostPatches]))
        {
            mesh.AddQuad(patch.Target, Color, Rect.Between(patch.Source.Low / texels, patch.Source.High / texels));
        }
    }

    internal override void Paint(Painter painter, Coat coat)
    {
        if (BuildsOwnMesh || (HasMeshEffects && !coat.IsFlat))
        {
            base.Paint(painter, coat);
        }
        else
        {
            painter.DrawPatches(sprite, Cut(stackalloc Patch[MostPatches]), Color, coat);
        }
    }

    static Rect Share(Rect whole, Rect share) => Rect.Between(whole.Low + share.Low * whole.Size, whole.Low + share.High * whole.Size);

    // The four cuts along one axis, with both borders shrunk alike where they would overlap.
    static Vector4 Cuts(float start, float length, float before, float after)
    {
        var shrink = before + after > length ? length / (before + after) : 1;
        return new Vector4(start, start + before * shrink, start + length - after * shrink, start + length);
    }

    static int Slice(Sprite sliced, Rect rect, Span<Patch> patches)
    {
        var (border, area) = (sliced.Border, sliced.Area);
        var units = Sprite.StandardPixelsPerUnit / sliced.PixelsPerUnit;
        var x = Cuts(rect.X, rect.Width, border.Left * units, border.Right * units);
        var y = Cuts(rect.Y, rect.Height, border.Bottom * units, border.Top * units);
        var u = Cuts(area.X, area.Width, border.Left, border.Right);
        var v = Cuts(area.Y, area.Height, border.Bottom, border.Top);
        var count = 0;
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                var target = Rect.Between(new Vector2(x[column], y[row]), new Vector2(x[column + 1], y[row + 1]));
                var source = Rect.Between(new Vector2(u[column], v[row]), new Vector2(u[column + 1], v[row + 1]));
                if (target is { Width: > 0, Height: > 0 })
                {
                    // Borders that meet leave no middle to stretch; the seam between them serves as one.
                    patches[count++] = new Patch(
                        target, source with { Width = Math.Max(source.Width, 0.01f), Height = Math.Max(source.Height, 0.01f) });
                }
            }
        }

        return count;
    }

    void SetShape<T>(ref T field, T value)
    {
        if (SetVisual(ref field, value))
        {
            Rebuild();
        }
    }

    Span<Patch> Cut(Span<Patch> patches)
    {
        var rect = Node.Rect;
        if (rect.Width <= 0 || rect.Height <= 0)
        {
            return patches[..0];
        }

        if (sprite is not null && mode == PictureMode.Sliced)
        {
            return patches[..Slice(sprite, rect, patches)];
        }

        if (sprite is not null && keepsAspect)
        {
            var fitted = sprite.Area.Size * Math.Min(rect.Width / sprite.Area.Width, rect.Height / sprite.Area.Height);
            rect = Rect.Between(rect.Center - fitted / 2, rect.Center + fitted / 2);
        }

        var shown = ShownShare();
        patches[0] = new Patch(Share(rect, shown), Share(sprite?.Area ?? default, shown));
        return patches[..1];
    }

    Rect ShownShare() => (mode, fillOrigin) switch
    {
        (not PictureMode.Filled, _) => new Rect(0, 0, 1, 1),
        (_, FillOrigin.Left) => new Rect(0, 0, fillAmount, 1),
        (_, FillOrigin.Right) => new Rect(1 - fillAmount, 0, fillAmount, 1),
        (_, FillOrigin.Bottom) => new Rect(0, 0, 1, fillAmount),
        _ => new Rect(0, 1 - fillAmount, 1, fillAmount),
    };
}
