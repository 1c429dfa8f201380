/*
 * Judges frame times in windows and picks a target of 60 or 30. SetContext names the game, then
 * Observe takes every frame: it first looks for interruptions, then resets, probes or measures.
 * Evidence counts only after a warm-up, and a switch in either direction waits for a frame that
 * allows it. At 30 nothing is measured, so only a probe leads back to 60.
 */
namespace Zelk.App.State;

/// <summary>
/// Falls to 30 frames a second when a table cannot hold 60 for several windows running, and tries 60 again with a later game.
/// All times are real seconds.
/// </summary>
public sealed class NativeAdaptiveFrameRatePolicy
{
    const double WarmupSeconds = 8;
    const double WindowSeconds = 4;
    const double ProbeCooldownSeconds = 120;
    const int RequiredBadWindows = 3;
    const int Full = 60;
    const int Half = 30;
    const double LongestGap = 2;
    const double LongestCountedFrame = 0.1;
    const double Rounding = 1e-7;

    string? context;
    string? lastGame;
    double warmupUntil;
    /// <summary>
    /// NaN fails every range test, so the next frame counts as an interruption and starts a
    /// warm-up.
    /// </summary>
    double lastNow = double.NaN;
    double nextProbeAt;
    double expectedFps;
    double windowSeconds;
    int frames;
    int slowFrames;
    int badWindows;
    bool pendingDown;
    bool pendingProbe;

    public int TargetFrameRate { get; private set; } = Full;

    /// <summary>The best pace, at most 60, that whole refreshes of the display allow: 45 at 90 Hz, 48 at 144 Hz.</summary>
    public static double ExpectedCadence(double hz) =>
        hz is >= 20 and <= 1000 ? Math.Round(hz) / Math.Ceiling(Math.Round(hz) / Full) : Full;

    /// <summary>Names the game that is being measured, or none.</summary>
    public void SetContext(string? gameId, double now)
    {
        gameId = string.IsNullOrEmpty(gameId) ? null : gameId;
        if (gameId == context)
        {
            return;
        }

        context = gameId;
        ResetAll(now);
        if (gameId is not null)
        {
            // Must follow ResetAll, which clears the flag. Returning to the same game does not
            // probe, because lastGame outlives a spell without a context.
            pendingProbe = gameId != lastGame && double.IsFinite(now) && TargetFrameRate == Half && nextProbeAt <= now;
            lastGame = gameId;
        }
    }

    /// <summary>Takes one frame and gives the target, which changes only in a frame that allows a switch.</summary>
    public int Observe(double now, double frameSeconds, bool canSample, bool canSwitch, double displayHz)
    {
        if (!double.IsFinite(now) || !double.IsFinite(frameSeconds) || frameSeconds <= 0)
        {
            Suspend(now);
            return TargetFrameRate;
        }

        NoticeInterruptions(now, displayHz);
        if (context is null || !canSample)
        {
            ResetAll(now);
        }
        else if (canSwitch && pendingProbe)
        {
            TargetFrameRate = Full;
            ResetAll(now);
        }
        else if (TargetFrameRate == Full && now >= warmupUntil)
        {
            Measure(now, frameSeconds, canSwitch);
        }

        return TargetFrameRate;
    }

    public void Suspend(double now)
    {
        ResetAll(now);
        lastNow = double.NaN;
    }

    void NoticeInterruptions(double now, double displayHz)
    {
        if (now - lastNow is not (>= 0 and <= LongestGap))
        {
            ResetAll(now);
        }

        lastNow = now;
        var cadence = ExpectedCadence(displayHz);
        // The field starts at 0, so the first frame sets it before Sample divides by it. A changed
        // display rate voids the evidence but keeps a waiting probe.
        if (Math.Abs(cadence - expectedFps) > 0.5)
        {
            expectedFps = cadence;
            ResetEvidence(now);
        }
    }

    void Measure(double now, double frameSeconds, bool canSwitch)
    {
        // While a fall waits for permission, sampling goes on, and a good window can still
        // withdraw it.
        if (!(canSwitch && pendingDown))
        {
            // The cap lets a 1.5-second hitch fill only 0.1 seconds of the window.
            Sample(Math.Min(LongestCountedFrame, frameSeconds));
        }

        if (canSwitch && pendingDown)
        {
            FallBack(now);
        }
    }

    void Sample(double seconds)
    {
        windowSeconds += seconds;
        frames++;
        slowFrames += seconds > 1.25 / expectedFps + Rounding ? 1 : 0;
        if (windowSeconds + Rounding < WindowSeconds)
        {
            return;
        }

        // Both tests must fail the window. At an expected 60, a frame is slow above 20.8 ms and
        // the mean is bad above 19.2 ms: a steady 50 frames a second (20 ms) passes, a steady 45
        // (22.2 ms) does not.
        var isBad = (double)slowFrames / frames > 0.2 && windowSeconds / frames > 1.15 / expectedFps;
        // One good window starts the count again.
        badWindows = isBad ? badWindows + 1 : 0;
        pendingDown = badWindows >= RequiredBadWindows;
        ClearWindow();
    }

    void FallBack(double now)
    {
        TargetFrameRate = Half;
        nextProbeAt = now + ProbeCooldownSeconds;
        ResetAll(now);
    }

    void ResetAll(double now)
    {
        ResetEvidence(now);
        pendingProbe = false;
    }

    /// <summary>
    /// Unlike ResetAll, this leaves a waiting probe alone.
    /// </summary>
    void ResetEvidence(double now)
    {
        ClearWindow();
        badWindows = 0;
        pendingDown = false;
        warmupUntil = (double.IsFinite(now) ? now : 0) + WarmupSeconds;
        lastNow = now;
    }

    void ClearWindow() => (windowSeconds, frames, slowFrames) = (0, 0, 0);
}
