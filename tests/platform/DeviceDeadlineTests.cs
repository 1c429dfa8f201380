/*
 * Checks when a DeviceDeadline falls due as the clock moves on or is set back.
 */
using Zelk.Platform;

namespace Zelk.Tests.Platform;

public sealed class DeviceDeadlineTests
{
    [Theory]
    [InlineData(999, false)]
    [InlineData(1000, true)]
    [InlineData(500, false)]
    [InlineData(499, true)]
    [InlineData(-5_400_000, true)]
    public void A_wait_ends_on_time_or_at_once_when_the_clock_is_set_back_past_its_start(double nowMs, bool due)
    {
        var deadline = new DeviceDeadline();
        Assert.True(deadline.IsDue(nowMs));

        // Runs from 500 to 1000: 999 still waits, while 499 lies before the start and is due at
        // once.
        deadline.DueIn(500, 500);
        Assert.Equal(due, deadline.IsDue(nowMs));

        deadline.DueNow();
        Assert.True(deadline.IsDue(nowMs));
    }
}
