using Zelk.TableCore;

namespace Zelk.OnlineTableView;

/// <summary>A cubic Bézier timing curve. Control points above 1 make it overshoot.</summary>
readonly struct Easing(double x1, double y1, double x2, double y2)
{
    const int Bisections = 22;

    readonly TimingCurve curve = new(x1, y1, x2, y2, Bisections);

    /// <summary>Progress outside 0..1 gives the curve's ends.</summary>
    public float Ease(double progress) => (float)curve.At(progress);
}
