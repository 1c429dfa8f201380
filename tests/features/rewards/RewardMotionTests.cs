/*
 * Checks the wheel's target angle, the easing curve of the prize card and the colours of the drawn
 * wheel.
 */
using Zelk.Features.Rewards;
using Zelk.Platform;

namespace Zelk.Tests.Features.Rewards;

public sealed class RewardMotionTests
{
    /// <summary>
    /// Six turns are 2160 degrees, and prize 1 stops 288 further. From 100 the wheel first
    /// completes its turn to 360, which gives 2520; from 2448 it is already on prize 1 and adds
    /// only the six turns.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 2160)]
    [InlineData(0, 1, 2448)]
    [InlineData(100, 0, 2520)]
    [InlineData(2448, 1, 4608)]
    public void The_wheel_turns_six_times_and_then_on_to_the_prize(float previous, int prize, float expected) =>
        Assert.Equal(expected, WheelTurn.TargetRotation(previous, prize));

    /// <summary>
    /// Times outside 0 to 1 are held at the ends.
    /// </summary>
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(0.25f, 0.788f)]
    [InlineData(0.5f, 0.948f)]
    [InlineData(2, 1)]
    public void The_prize_card_does_most_of_its_moving_early(float time, float expected) =>
        Assert.Equal(expected, NativeSpinAwardView.Bezier(time, 0.16f, 0.8f, 0.2f, 1), tolerance: 0.002f);

    [Fact]
    public void The_plain_wheel_has_its_first_sector_on_top_and_its_second_to_the_right()
    {
        const int Size = NativeRewardWheelArt.Size;
        using var host = new HeadlessHost();
        var pixels = NativeRewardWheelArt.CreateTexture().ReadPixels();
        // Pixels are indexed as row times Size plus column, with rows counted from the bottom, so
        // row 450 is near the top.
        var (corner, top, right) = (pixels[0], pixels[(450 * Size) + 256], pixels[(300 * Size) + 450]);

        Assert.True(corner.A == 0 && top.R > top.B && right.B > right.R);
    }
}
