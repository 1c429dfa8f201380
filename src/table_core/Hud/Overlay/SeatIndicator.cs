/*
 * Marks whose turn it is by swapping the panel's image and showing a ring and a draining fill
 * around the same avatar rectangle. The constructor loads both panel images and builds the ring's
 * mesh once. Show then toggles the ring, passes the time left to TurnProgress and changes the
 * panel when needed.
 */
using System.Numerics;
using Zelk.Platform;

namespace Zelk.TableCore;

/// <summary>A seat's panel. On the seat's turn it lights up, and its avatar gets a ring and a fill that drains with the time.</summary>
sealed class SeatIndicator
{
    const float RingWidth = 2;
    const int RingPointsPerCorner = 13;

    static readonly Color RingColor = Color.Bytes(93, 245, 139);

    readonly ReferenceTableHud hud;
    readonly ImageAsset idle;
    readonly ImageAsset active;
    readonly SpriteDrawer panel;
    readonly MeshDrawer ring;
    readonly TurnProgress progress;

    public SeatIndicator(HudStage stage, int seat)
    {
        hud = stage.Hud;
        idle = stage.Image($"seat-{seat}");
        active = stage.Image($"seat-active-{seat}");
        panel = stage.CreateAtExport(idle.Layer.Id, HudOrder.SeatPanel, shown: true);

        var avatar = hud.GetRect("avatar", seat);
        ring = stage.CreateMesh($"Native turn ring {seat}", CreateTurnRing(avatar), HudOrder.TurnRing);
        progress = new TurnProgress($"Native turn progress {seat}", stage.Root, stage.Hud, avatar);
    }

    public void Show(bool onTurn, float timeLeft)
    {
        ring.Enabled = onTurn;
        progress.Show(onTurn, timeLeft);

        var (layer, sprite) = onTurn ? active : idle;
        // Skips the placement while the image is unchanged. On a swap the position and scale are
        // set again, since the two layers have their own crops and sprite sizes.
        if (panel.Sprite != sprite)
        {
            var place = hud.ToWorld(layer.Crop());
            panel.Sprite = sprite;
            panel.Node.Position = place.Center;
            panel.Node.Scale = place.Size / sprite.Size;
        }
    }

    /// <summary>A band just outside the avatar, walked clockwise from the bottom-right corner.</summary>
    Mesh CreateTurnRing(ReferenceRect avatar)
    {
        const float radius = TurnProgress.AvatarCornerRadius;
        var (left, right) = (avatar.X + radius, avatar.X + avatar.Width - radius);
        var (top, bottom) = (avatar.Y + radius, avatar.Y + avatar.Height - radius);
        Vector2[] corners = [new(right, bottom), new(left, bottom), new(left, top), new(right, top)];

        var mesh = new Mesh();
        var points = corners.Length * RingPointsPerCorner;
        for (var point = 0; point < points; point++)
        {
            var (corner, step) = Math.DivRem(point, RingPointsPerCorner);
            // The angle is in half-turns, and dividing by 12 makes the 13 steps span a full
            // quarter: corner 0 runs from 0° to 90°, corner 1 from 90° to 180°. Neighbouring
            // corners share a direction, so the straight sides are the joins between them.
            var (sin, cos) = float.SinCosPi((corner + step / (RingPointsPerCorner - 1f)) / 2);
            var outward = new Vector2(cos, sin);
            var outer = mesh.AddVertex(hud.PixelToWorld(corners[corner] + outward * (radius + RingWidth)), RingColor);
            var inner = mesh.AddVertex(hud.PixelToWorld(corners[corner] + outward * radius), RingColor);
            // Vertices come in pairs, outer at 2 × point and inner right after it, so the order of
            // the AddVertex calls matters. Point 51, the last of 52, wraps to vertex 0 and closes
            // the band.
            var nextOuter = (point + 1) % points * 2;
            mesh.AddTriangle(outer, nextOuter, inner);
            mesh.AddTriangle(nextOuter, nextOuter + 1, inner);
        }

        return mesh;
    }
}
