using System.Numerics;
using Zelk.Platform;

namespace Zelk.Screens;

/// <summary>A node that is posed about its centre, relative to where its layout has just put it.</summary>
sealed class Puppet(Node node)
{
    readonly Vector2 rest = node.Position;
    readonly Group group = node.GetOrAdd<Group>();

    public void Pose(float opacity = 1, float scale = 1, float angle = 0, float rise = 0)
    {
        // The node turns and scales about its top-left corner, so its position makes up for what that does to the centre.
        var toCenter = node.Rect.Center;
        var turned = Vector2.TransformNormal(toCenter, Matrix3x2.CreateRotation(float.DegreesToRadians(angle)));
        node.Position = rest + toCenter - turned * scale + new Vector2(0, rise);
        node.Scale = new Vector2(scale);
        node.Rotation = angle;
        group.Opacity = opacity;
    }
}

/// <summary>A clock that a binding restarts, and that begins to run in the first frame after.</summary>
sealed class MotionClock
{
    double? started;

    public void Restart() => started = null;

    public float SecondsAt(double now) => (float)Math.Max(0, now - (started ??= now));
}
