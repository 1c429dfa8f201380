using System.Diagnostics;
using System.Globalization;
using System.Runtime;

namespace Zelk.Platform;

/// <summary>
/// Marks along the way from the process's start to its first screen, written to the error stream with the milliseconds since the
/// process started, only when ZELK_TRACE_START is set. They tell where a slow start spends its time.
/// </summary>
public static class StartTrace
{
    const string Switch = "ZELK_TRACE_START";

    /// <summary>The step that ends the way to Home: the first frame that shows it settled. Tools that time a start read it.</summary>
    public const string HomeDrawn = "home drawn";

    static readonly bool On = Environment.GetEnvironmentVariable(Switch) is { Length: > 0 };

    static string? afterDraw;

    /// <summary>Whether the marks are written; a caller that must look before marking asks this first.</summary>
    public static bool IsOn => On;

    /// <summary>Marks the step once the frame being made now is on the screen.</summary>
    public static void MarkAfterDraw(string step) => afterDraw = On ? step : null;

    /// <summary>Told by the window after each frame it shows.</summary>
    public static void FrameDrawn()
    {
        if (afterDraw is { } step)
        {
            afterDraw = null;
            Mark(step);
        }
    }

    public static void Mark(string step)
    {
        if (On)
        {
            var since = DateTime.Now - Process.GetCurrentProcess().StartTime;
            var compiled = JitInfo.GetCompiledMethodCount();
            var compiling = JitInfo.GetCompilationTime().TotalMilliseconds;
            Console.Error.WriteLine(string.Create(
                CultureInfo.InvariantCulture, $"start {since.TotalMilliseconds:0} {step} (compiled {compiled} methods in {compiling:0} ms)"));
        }
    }
}
