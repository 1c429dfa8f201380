/*
 * Compares the computed card poses with fixed numbers and checks the errors and easings of the
 * same geometry. Each pose is a centre, a size and an angle in degrees, and AssertPose compares
 * all five.
 */
using Zelk.TableCore;

namespace Zelk.Tests.TableCore;

public sealed class ReferenceGeometryTests
{
    /// <summary>
    /// The origin is not zero, so a pose that forgot the area's offset would fail. The centre is
    /// (160, 200).
    /// </summary>
    static readonly PixelRect Area = new(10, 100, 300, 200);

    [Fact]
    public void Cards_lie_where_the_layout_expects_them()
    {
        // For a single card the width is a fifth of the viewport: 82.2 for 411 and 78 for 390.
        // Thirteen cards at 411 are narrower, at 79.323.
        AssertPose(new(160, 228.405, 82.2, 119.19, 0), ReferenceGeometry.LocalHand(Area, 0, 1, viewportWidth: 411));
        AssertPose(new(160, 231.5, 78, 113, 0), ReferenceGeometry.LocalHand(Area, 0, 1, viewportWidth: 390));
        AssertPose(new(52.063, 250.103, 79.323, 115.018, -11.98), ReferenceGeometry.LocalHand(Area, 0, 13, viewportWidth: 411));
        AssertPose(new(263.499, 261.766, 74, 106, 13), ReferenceGeometry.FirstFive(Area, 4));
        AssertPose(new(128.093, 165.193, 44, 63, -93), ReferenceGeometry.OpponentHand(Area, seat: 1, 0, 13));
        AssertPose(new(220.332, 141.733, 44, 63, 8), ReferenceGeometry.OpponentHand(Area, seat: 2, 12, 13));
        AssertPose(new(183.882, 222.27, 44, 63, 86), ReferenceGeometry.OpponentHand(Area, seat: 3, 0, 1));
        AssertPose(new(158, 260.5, 56, 79, -2), ReferenceGeometry.Trick(Area, seat: 0, viewportWidth: 0));
        AssertPose(new(275.065, 200, 69.87, 98.64, 8), ReferenceGeometry.Trick(Area, seat: 3, viewportWidth: 411));
    }

    [Fact]
    public void A_card_or_seat_that_does_not_exist_is_named_in_the_error()
    {
        // Index 0 is out of range too when there are no cards, but the error has to name the
        // count.
        Assert.Throws<ArgumentOutOfRangeException>("count", () => ReferenceGeometry.LocalHand(Area, 0, 0, 411));
        Assert.Throws<ArgumentOutOfRangeException>("index", () => ReferenceGeometry.FirstFive(Area, 5));
        // Seat 0 is refused for an opponent's hand, though Trick accepts it.
        Assert.Throws<ArgumentOutOfRangeException>("seat", () => ReferenceGeometry.OpponentHand(Area, 0, 0, 1));
        Assert.Throws<ArgumentOutOfRangeException>("seat", () => ReferenceGeometry.Trick(Area, 4, 411));
    }

    [Fact]
    public void An_easing_solves_its_curve_and_holds_at_its_ends()
    {
        // Both control points lie on the diagonal, so the curve is y = x. Using 0.3 directly as
        // the curve parameter would give 0.2475, so this proves that x is solved for first.
        Assert.Equal(0.3, ReferenceGeometry.CubicBezier(0.3, 0.2, 0.2, 0.7, 0.7), precision: 9);
        Assert.InRange(ReferenceGeometry.PlayEase(0.49), 0.9, 1);
        Assert.Equal((0, 1), (ReferenceGeometry.DealEase(-1), ReferenceGeometry.DealEase(2)));
    }

    /// <summary>
    /// The expected values are rounded to three decimals, so an exact comparison would fail.
    /// </summary>
    static void AssertPose(PixelPose expected, PixelPose actual) => Assert.Equal(
        [expected.X, expected.Y, expected.Width, expected.Height, expected.AngleDegrees],
        [actual.X, actual.Y, actual.Width, actual.Height, actual.AngleDegrees],
        (double a, double b) => Math.Abs(a - b) < 0.01);
}
