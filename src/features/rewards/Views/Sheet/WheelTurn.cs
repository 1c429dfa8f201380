namespace Zelk.Features.Rewards;

/// <summary>The angle of the prize wheel, in degrees clockwise, and its turn onto a prize.</summary>
public sealed class WheelTurn
{
    const float FullTurn = 360;
    const float SectorDegrees = FullTurn / NativeSpinRewardStatus.Sectors;
    const float RunUp = 6 * FullTurn;
    const double Seconds = 4.7;
    const double ReducedSeconds = 0.18;

    float from;
    float to;
    double start;
    double duration;

    public float Angle { get; private set; }

    public bool IsTurning { get; private set; }

    /// <summary>Six whole turns on from <paramref name="previous"/>, and then as far as it takes to bring the sector to the top.</summary>
    public static float TargetRotation(float previous, int prizeIndex)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(prizeIndex);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(prizeIndex, NativeSpinRewardStatus.Sectors);
        return previous + RunUp + Wrapped(-(SectorDegrees * prizeIndex) - Wrapped(previous));
    }

    public void RestOn(int prizeIndex)
    {
        Angle = to = Wrapped(TargetRotation(0, prizeIndex));
        IsTurning = false;
    }

    public void Start(int prizeIndex, double now, bool reduceMotion)
    {
        (from, to) = (to, TargetRotation(to, prizeIndex));
        (start, duration) = (now, reduceMotion ? ReducedSeconds : Seconds);
        IsTurning = true;
    }

    public void Advance(double now)
    {
        var left = 1 - (float)Math.Clamp((now - start) / duration, 0, 1);
        Angle = float.Lerp(from, to, 1 - MathF.Pow(left, 4));
        IsTurning = left > 0;
    }

    static float Wrapped(float degrees) => Math.Clamp(degrees - (MathF.Floor(degrees / FullTurn) * FullTurn), 0, FullTurn);
}
