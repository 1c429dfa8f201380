/*
 * Builds its own untextured mesh from three capsules, each laid over the one before: the rim on
 * the whole rectangle, the track slightly inside it, and the fill on the track's rectangle with
 * its width cut to the fill amount. Each capsule is a fan around its own hub and must be joined
 * before the next one adds vertices.
 */
using System.Numerics;
using Zelk.Platform;

namespace Zelk.UiToolkit;

/// <summary>The player's progress, given as <see cref="Picture.FillAmount"/>, in three nested capsules: rim, track and fill.</summary>
public sealed class NativeExperienceBar : Picture
{
    const int StepsPerCap = 24;

    static readonly Shading Rim = new(Bottom: Color.Bytes(170, 121, 35), Top: Color.Bytes(255, 229, 154));
    static readonly Shading Track = new(Bottom: Color.Bytes(11, 19, 44), Top: Color.Bytes(28, 35, 57));
    static readonly Shading Fill = new(Bottom: Color.Bytes(205, 138, 33), Top: Color.Bytes(255, 232, 153));

    protected override Texture? MeshTexture => null;

    protected override bool BuildsOwnMesh => true;

    protected override void BuildMesh(Mesh mesh)
    {
        var rect = Node.Rect;
        // The rim is 0.12 of the height but at most 1: a bar 5 high gets 0.6.
        var inner = rect.Inset(Insets.All(Math.Clamp(rect.Height * 0.12f, 0, 1)));
        AddCapsule(mesh, rect, Rim);
        AddCapsule(mesh, inner, Track);
        AddCapsule(mesh, inner with { Width = inner.Width * FillAmount }, Fill);
    }

    void AddCapsule(Mesh mesh, Rect rect, Shading shading)
    {
        // A fill amount of zero ends here, with no fill drawn.
        if (rect.Width <= 0 || rect.Height <= 0)
        {
            return;
        }

        // The shorter side decides, so a fill narrower than it is high becomes a disc of its own
        // width instead of spilling over the track.
        var radius = Math.Min(rect.Width, rect.Height) / 2;
        var toRightCap = new Vector2(rect.Width / 2 - radius, 0);
        var hub = AddPoint(rect.Center);

        // Each cap has both of its end points, which keeps the long edges level.
        foreach (var side in (ReadOnlySpan<int>)[1, -1])
        {
            for (var step = 0; step <= StepsPerCap; step++)
            {
                // Side 1 climbs the right cap from bottom to top; side -1 mirrors it through the
                // centre and descends the left cap. The rim is thus in order all the way round, as
                // JoinFan needs.
                AddPoint(rect.Center + side * (toRightCap + radius * MeshShapes.Direction(MathF.PI * ((float)step / StepsPerCap - 0.5f))));
            }
        }

        mesh.JoinFan(hub);

        // Shades by the height within this capsule's rectangle, 0 at the bottom and 1 at the top,
        // and carries the graphic's own alpha over to the point.
        int AddPoint(Vector2 point) =>
            mesh.AddVertex(point, Color.Mix(shading.Bottom, shading.Top, (point.Y - rect.Bottom) / rect.Height).Faded(Color.A));
    }

    readonly record struct Shading(Color Bottom, Color Top);
}
