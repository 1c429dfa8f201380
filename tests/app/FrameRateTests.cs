/*
 * Feeds simulated frames to NativeAdaptiveFrameRatePolicy and checks its target rate. Play moves
 * the shared time on frame by frame, so successive calls continue one timeline. SetContext names
 * the game that the following frames belong to.
 */
using Zelk.App.State;

namespace Zelk.Tests.App;

public sealed class FrameRateTests
{
    readonly NativeAdaptiveFrameRatePolicy policy = new();
    double now;

    /// <summary>
    /// 45 fps is exactly half of 90 Hz, so 60 stays; at 60 Hz the target falls after 19 to 21
    /// seconds.
    /// </summary>
    [Theory]
    [InlineData(60, 60, 60)]
    [InlineData(45, 60, 30)]
    [InlineData(45, 90, 60)]
    public void A_table_falls_to_30_only_when_it_is_slower_than_its_display_allows(double fps, double displayHz, int target)
    {
        policy.SetContext("game", now);

        Assert.Equal(60, Play(seconds: 19, fps, displayHz));
        Assert.Equal(target, Play(seconds: 2, fps, displayHz));
    }

    [Fact]
    public void A_fall_waits_for_the_finger_and_only_a_later_game_tries_60_again()
    {
        policy.SetContext("first", now);
        Assert.Equal(60, Play(seconds: 30, fps: 40, canSwitch: false));
        Assert.Equal(30, Play(seconds: 0.1, fps: 40));

        Play(seconds: 100, fps: 30);
        policy.SetContext("second", now);
        Assert.Equal(30, Play(seconds: 30, fps: 30));

        policy.SetContext("third", now);
        Assert.Equal(60, Play(seconds: 0.1, fps: 30));
    }

    int Play(double seconds, double fps, double displayHz = 60, bool canSwitch = true)
    {
        for (var end = now + seconds; now < end;)
        {
            policy.Observe(now += 1 / fps, 1 / fps, canSample: true, canSwitch, displayHz);
        }

        return policy.TargetFrameRate;
    }
}
