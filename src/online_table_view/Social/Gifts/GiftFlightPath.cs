using System.Numerics;

namespace Zelk.OnlineTableView;

/// <summary>The way of a gift between two seats: it appears, is tossed in an arc, and settles with a small bounce.</summary>
static class GiftFlightPath
{
    static readonly Easing Curve = new(0.22, 0.82, 0.22, 1);

    static readonly Keyframe[] Keyframes =
    [
        new(Time: 0, Travel: 0, Lift: 0, Scale: 0.58f, Degrees: -9),
        new(Time: 0.1, Travel: 0, Lift: 0, Scale: 0.82f, Degrees: -5),
        new(Time: 0.58, Travel: 0.5f, Lift: 1, Scale: 1.16f, Degrees: 7),
        new(Time: 0.88, Travel: 1, Lift: 0, Scale: 0.9f, Degrees: 0),
        new(Time: 0.96, Travel: 1, Lift: 0, Scale: 1.06f, Degrees: 0),
        new(Time: 1, Travel: 1, Lift: 0, Scale: 0.94f, Degrees: 0),
    ];

    /// <summary>The gift at a share of its flight. The angle is clockwise.</summary>
    public static (Vector2 Position, float Scale, float Degrees, float Opacity) At(double progress, Vector2 sender, Vector2 recipient)
    {
        var segment = 0;
        while (segment < Keyframes.Length - 2 && Keyframes[segment + 1].Time < progress)
        {
            segment++;
        }

        var (from, to) = (Keyframes[segment], Keyframes[segment + 1]);
        var eased = Curve.Ease((progress - from.Time) / (to.Time - from.Time));
        var lift = Math.Clamp(0.22f * Math.Abs(recipient.X - sender.X), 52, 90) * float.Lerp(from.Lift, to.Lift, eased);
        return (
            Position: Vector2.Lerp(sender, recipient, float.Lerp(from.Travel, to.Travel, eased)) - new Vector2(0, lift),
            Scale: float.Lerp(from.Scale, to.Scale, eased),
            Degrees: float.Lerp(from.Degrees, to.Degrees, eased),
            Opacity: segment == 0 ? eased : 1);
    }

    sealed record Keyframe(double Time, float Travel, float Lift, float Scale, float Degrees);
}
