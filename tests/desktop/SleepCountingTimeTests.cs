using System.Globalization;
using Zelk.Desktop;

namespace Zelk.Tests.Desktop;

public sealed class SleepCountingTimeTests
{
    // The system's uptime counts the time the computer slept; the runtime's own timestamps, on Linux, do not. Where the two
    // have parted, a source on the runtime's timestamps reads behind the uptime by every sleep since the computer started.
    [Fact]
    public void The_window_s_real_time_counts_the_time_the_computer_slept()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        var time = SleepCountingTime.Create();
        var before = Uptime();
        var seconds = time.GetTimestamp() / (double)time.TimestampFrequency;
        var after = Uptime();

        // The uptime is given to a hundredth of a second, cut off.
        Assert.InRange(seconds, before, after + 0.01);
        Assert.Equal(TimeSpan.FromSeconds(9 * 3600), time.GetElapsedTime(0, 9 * 3600 * time.TimestampFrequency));
    }

    static double Uptime() =>
        double.Parse(File.ReadAllText("/proc/uptime").Split(' ')[0], CultureInfo.InvariantCulture);
}
