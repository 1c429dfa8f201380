namespace Zelk.TableCore;

/// <summary>Where cards lie inside the rectangles of a table layout, in reference pixels, and the easings they move by.</summary>
public static class ReferenceGeometry
{
    const int Bisections = 40;

    /// <summary>Layouts up to this width get the smaller cards.</summary>
    const double SmallViewport = 390;

    /// <summary>A fan's cards drop by their distance from its middle to this power.</summary>
    const double FanCurvature = 1.55;

    static ReadOnlySpan<double> FirstFiveTilts => [-13, -7, 0, 7, 13];
    static ReadOnlySpan<double> FirstFiveDrops => [13, 4, 0, 4, 13];

    /// <summary>Card <paramref name="index"/> of the local player's fan. Each card turns about the middle of its bottom edge.</summary>
    public static PixelPose LocalHand(PixelRect hand, int index, int count, double viewportWidth)
    {
        const double bottomMargin = 12;
        ValidateIndex(index, count);
        var viewport = Math.Max(0, viewportWidth);
        var (baseWidth, baseHeight) = viewport <= SmallViewport
            ? (Clamp(70, 0.2 * viewport, 78), Clamp(102, 0.29 * viewport, 113))
            : (Clamp(72, 0.2 * viewport, 84), Clamp(104, 0.29 * viewport, 121));

        var side = SideOfFan(index, count);
        var spreadPercent = Clamp(0, (count - 1) * 8.8, 64);
        var angle = side * Math.Min(12, 0.46 * count + 6);
        var drop = Math.Pow(Math.Abs(side), FanCurvature) * Math.Min(19, 0.72 * count + 9);
        var shrink = 1 - 0.035 * Math.Abs(side);
        var height = baseHeight * shrink;

        var pivotX = hand.X + hand.Width * (50 + side * spreadPercent / 2) / 100;
        var pivotY = hand.Y + hand.Height - bottomMargin + drop;
        return new PixelPose(pivotX + height / 2 * Sin(angle), pivotY - height / 2 * Cos(angle), baseWidth * shrink, height, angle);
    }

    /// <summary>One of the five cards shown while the trump is chosen.</summary>
    public static PixelPose FirstFive(PixelRect choiceCards, int index)
    {
        const double width = 74, height = 106, rowWidth = 250, spacing = 44, swingRadius = 68.9;
        ValidateIndex(index, FirstFiveTilts.Length);
        var angle = FirstFiveTilts[index];
        var firstX = choiceCards.X + (choiceCards.Width - rowWidth) / 2 + width / 2;
        var x = index * spacing + firstX + Sin(angle) * swingRadius;
        var y = choiceCards.Y + choiceCards.Height - height / 2 + FirstFiveDrops[index] + (1 - Cos(angle)) * swingRadius;
        return new PixelPose(x, y, width, height, angle);
    }

    /// <summary>A face-down card of seat 1 (left), 2 (across) or 3 (right).</summary>
    public static PixelPose OpponentHand(PixelRect fan, int seat, int index, int count)
    {
        const double width = 44, height = 63, swingRadius = 23.94;
        if (seat is < 1 or > 3)
        {
            throw new ArgumentOutOfRangeException(nameof(seat));
        }

        ValidateIndex(index, count);
        var across = seat == 2;
        var outward = seat - 2;
        var side = SideOfFan(index, count);
        var gaps = Math.Max(1, count - 1);
        var along = (index - (count - 1) / 2.0) * (across ? Math.Min(9.5, 116.0 / gaps) : Math.Min(10, 120.0 / gaps));
        var drop = Math.Pow(Math.Abs(side), FanCurvature) * (across ? 10 : 8);
        var angle = outward * 86 + side * (across ? 8 : 7);

        var x = fan.CenterX + (across ? along : outward * drop);
        var y = across ? fan.Y + height / 2 + drop : fan.CenterY + along;
        return new PixelPose(x + Sin(angle) * swingRadius, y + (1 - Cos(angle)) * swingRadius, width, height, angle);
    }

    /// <summary>The card that a seat played: 0 at the bottom, 1 left, 2 at the top, 3 right.</summary>
    public static PixelPose Trick(PixelRect trick, int seat, double viewportWidth)
    {
        var viewport = Math.Max(0, viewportWidth);
        var (width, height) = viewport <= SmallViewport ? (56, 79) : (Clamp(60, 0.17 * viewport, 74), Clamp(85, 0.24 * viewport, 105));
        var columnX = trick.CenterX - Clamp(30, 0.085 * viewport, 37) + width / 2;
        var rowY = trick.CenterY - Clamp(43, 0.12 * viewport, 53) + height / 2;
        return seat switch
        {
            0 => new PixelPose(columnX, trick.Y + trick.Height - height / 2, width, height, AngleDegrees: -2),
            1 => new PixelPose(trick.X + width / 2, rowY, width, height, AngleDegrees: -8),
            2 => new PixelPose(columnX, trick.Y + height / 2, width, height, AngleDegrees: 3),
            3 => new PixelPose(trick.X + trick.Width - width / 2, rowY, width, height, AngleDegrees: 8),
            _ => throw new ArgumentOutOfRangeException(nameof(seat)),
        };
    }

    public static double DealEase(double progress) => CubicBezier(progress, 0.12, 0.76, 0.16, 1);

    public static double PlayEase(double progress) => CubicBezier(progress, 0.16, 0.82, 0.22, 1);

    /// <summary>The timing curve through (0, 0), (x1, y1), (x2, y2) and (1, 1); progress outside 0..1 gives its ends.</summary>
    public static double CubicBezier(double progress, double x1, double y1, double x2, double y2) =>
        new TimingCurve(x1, y1, x2, y2, Bisections).At(progress);

    /// <summary>One coordinate of a cubic Bézier whose end points are 0 and 1.</summary>
    public static double CubicValue(double t, double p1, double p2) =>
        3 * (1 - t) * (1 - t) * t * p1 + 3 * (1 - t) * t * t * p2 + t * t * t;

    /// <summary>The minimum wins when the limits cross.</summary>
    public static double Clamp(double minimum, double value, double maximum) => Math.Max(minimum, Math.Min(value, maximum));

    public static void ValidateIndex(int index, int count)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(count);
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, count);
    }

    /// <summary>−1 for a fan's first card, 0 for its middle, +1 for its last.</summary>
    static double SideOfFan(int index, int count)
    {
        var middle = (count - 1) / 2.0;
        return middle > 0 ? (index - middle) / middle : 0;
    }

    static double Sin(double degrees) => Math.Sin(double.DegreesToRadians(degrees));

    static double Cos(double degrees) => Math.Cos(double.DegreesToRadians(degrees));
}
