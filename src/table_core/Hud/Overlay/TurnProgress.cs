using System.Numerics;
using Zelk.Platform;

namespace Zelk.TableCore;

/// <summary>The time left for a move, as a sector over the avatar that runs clockwise from twelve o'clock.</summary>
public sealed class TurnProgress
{
    public const float AvatarCornerRadius = 11;
    public const int Segments = 128;

    const int Bisections = 20;

    static readonly Color Fill = Color.Bytes(38, 225, 104).WithAlpha(0.72f);

    readonly ReferenceTableHud hud;
    readonly ReferenceRect avatar;
    readonly Vector2[] boundary;
    readonly Mesh mesh = new();
    readonly MeshDrawer drawer;
    float lastFraction = -1;

    public TurnProgress(string name, Node parent, ReferenceTableHud hud, ReferenceRect avatar)
    {
        this.hud = hud;
        this.avatar = avatar;
        boundary = [.. Enumerable.Range(0, Segments + 1).Select(i => TurnBoundary((float)i / Segments))];

        var center = mesh.AddVertex(hud.ToWorld(avatar).Center, Fill);
        mesh.AddVertex(boundary[0], Fill);
        foreach (var point in boundary.Skip(1))
        {
            var vertex = mesh.AddVertex(point, Fill);
            mesh.AddTriangle(center, vertex - 1, vertex);
        }

        drawer = new Node(name, parent).Add(new MeshDrawer { Mesh = mesh, Order = HudOrder.TurnProgress, Enabled = false });
    }

    public void Show(bool shown, float fraction)
    {
        drawer.Enabled = shown;
        if (shown && fraction != lastFraction)
        {
            UpdateTurnProgress(fraction);
        }
    }

    // The points past the fraction collapse onto the sector's edge, so the triangles never change.
    void UpdateTurnProgress(float fraction)
    {
        lastFraction = fraction;
        var end = TurnBoundary(fraction);
        for (var i = 0; i <= Segments; i++)
        {
            mesh[i + 1] = new Vertex(Segments * fraction >= i ? boundary[i] : end, Fill);
        }

        drawer.MeshChanged();
    }

    /// <summary>The world point where a ray from the avatar's centre, so far round the clock, meets its rounded outline.</summary>
    Vector2 TurnBoundary(float fraction)
    {
        var (sin, cos) = float.SinCosPi(2 * fraction);
        var direction = new Vector2(sin, -cos);
        var half = new Vector2(avatar.Width, avatar.Height) / 2;
        var radius = Math.Min(AvatarCornerRadius, Math.Min(half.X, half.Y));

        float inside = 0, outside = half.Length();
        for (var step = 0; step < Bisections; step++)
        {
            var middle = (inside + outside) / 2;
            var intoCorner = Vector2.Max(Vector2.Zero, Vector2.Abs(direction * middle) - half + new Vector2(radius));
            (inside, outside) = intoCorner.Length() <= radius ? (middle, outside) : (inside, middle);
        }

        return hud.PixelToWorld(new Vector2(avatar.X, avatar.Y) + half + direction * inside);
    }
}
