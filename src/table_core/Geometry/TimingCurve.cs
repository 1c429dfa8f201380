namespace Zelk.TableCore;

/// <summary>A cubic Bézier easing from (0, 0) to (1, 1), solved in a fixed number of bisections so that its cost never varies.</summary>
public readonly record struct TimingCurve(double X1, double Y1, double X2, double Y2, int Bisections)
{
    public double At(double progress)
    {
        if (progress <= 0)
        {
            return 0;
        }

        if (progress >= 1)
        {
            return 1;
        }

        double low = 0, high = 1;
        for (var step = 0; step < Bisections; step++)
        {
            var middle = (low + high) / 2;
            if (ReferenceGeometry.CubicValue(middle, X1, X2) < progress)
            {
                low = middle;
            }
            else
            {
                high = middle;
            }
        }

        return ReferenceGeometry.CubicValue((low + high) / 2, Y1, Y2);
    }
}
