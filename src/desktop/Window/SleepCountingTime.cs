using System.Runtime.InteropServices;

namespace Zelk.Desktop;

/// <summary>
/// The system's time, with timestamps that run on while the computer sleeps, as a phone's elapsed real time does. The
/// runtime's own timestamps stop during a suspend on Linux and macOS, so a countdown to a moment of the calendar, such as
/// the next daily reset, would read on waking what it read when the lid was closed. A sleep now reads as a long frame, the
/// same as a process that was stopped and let go on.
/// </summary>
public sealed partial class SleepCountingTime : TimeProvider
{
    const long NanosecondsPerSecond = 1_000_000_000;
    const int LinuxBootClock = 7;
    const int MacContinuousClock = 4;

    readonly Func<long> read;

    SleepCountingTime(Func<long> read) => this.read = read;

    /// <summary>
    /// The time whose timestamps count sleep where the system has such a clock; elsewhere, and where the clock does not
    /// answer, the runtime's own. The choice is made once, so that one run never mixes two clocks.
    /// </summary>
    public static TimeProvider Create()
    {
        if (OperatingSystem.IsLinux() && Answers(ReadLinuxBootClock))
        {
            return new SleepCountingTime(ReadLinuxBootClock);
        }

        if (OperatingSystem.IsMacOS() && Answers(ReadMacContinuousClock))
        {
            return new SleepCountingTime(ReadMacContinuousClock);
        }

        return System;
    }

    public override long TimestampFrequency => NanosecondsPerSecond;

    public override long GetTimestamp() => read();

    static bool Answers(Func<long> clock)
    {
        try
        {
            return clock() > 0;
        }
        catch (DllNotFoundException)
        {
            return false;
        }
        catch (EntryPointNotFoundException)
        {
            return false;
        }
    }

    static long ReadLinuxBootClock() =>
        ClockGetTime(LinuxBootClock, out var now) == 0 ? (now.Seconds * NanosecondsPerSecond) + now.Nanoseconds : 0;

    static long ReadMacContinuousClock() => (long)NanosecondsOf(MacContinuousClock);

    [StructLayout(LayoutKind.Sequential)]
    struct TimeSpec
    {
        public nint Seconds;
        public nint Nanoseconds;
    }

    [LibraryImport("libc.so.6", EntryPoint = "clock_gettime")]
    private static partial int ClockGetTime(int clock, out TimeSpec now);

    [LibraryImport("libSystem.dylib", EntryPoint = "clock_gettime_nsec_np")]
    private static partial ulong NanosecondsOf(int clock);
}
