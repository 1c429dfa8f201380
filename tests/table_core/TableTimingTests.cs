/*
 * Checks three small time keepers: the simulation clock, the cues of the intro and the countdown.
 * They are handed the time as an argument, so the tests need no waiting.
 */
using Zelk.TableCore;
using Zelk.TableCore.Rules;

namespace Zelk.Tests.TableCore;

public sealed class TableTimingTests
{
    [Fact]
    public void The_clock_skips_pauses_rebases_and_steps_backwards()
    {
        var clock = new SimulationClock();
        // Only 4 to 5 and 10 to 10.5 count, 1.5 seconds in all. The step back to 3, the paused
        // tick at 8 and the jump hidden by Rebase add nothing.
        clock.Reset(4);
        clock.Tick(5, running: true);
        clock.Tick(3, running: true);
        clock.Tick(8, running: false);
        clock.Rebase(10);
        clock.Tick(10.5, running: true);

        Assert.Equal(1500, clock.NowMs);
    }

    /// <summary>
    /// Ages are milliseconds since the phase began, at 0 for the draw and 2000 for the choice. In
    /// the last row a tick before the start silences the next cue as well.
    /// </summary>
    [Theory]
    [InlineData(0, 10, IntroAudioCue.Draw, IntroAudioCue.Chosen)]
    [InlineData(1700, 0, IntroAudioCue.None, IntroAudioCue.Chosen)]
    [InlineData(0, 2600, IntroAudioCue.Draw, IntroAudioCue.None)]
    [InlineData(-1, 10, IntroAudioCue.None, IntroAudioCue.None)]
    public void An_intro_sound_plays_once_and_never_late(double drawAge, double chosenAge, IntroAudioCue first, IntroAudioCue second)
    {
        var timeline = new IntroAudioTimeline();

        Assert.Equal(first, timeline.Tick(TablePhase.DrawingHakem, 0, drawAge));
        Assert.Equal(second, timeline.Tick(TablePhase.HakemChosen, 2000, 2000 + chosenAge));
        Assert.Equal(IntroAudioCue.None, timeline.Tick(TablePhase.HakemChosen, 2000, 2000 + chosenAge));
    }

    [Fact]
    public void A_timer_runs_down_and_expires_once()
    {
        var timer = new ReferenceHudTimer();
        timer.Start(startMs: 1000, durationMs: 400);

        // At 1100, 100 of 400 ms are gone, leaving 0.75; before the start and after the end the
        // value holds at 1 and 0.
        Assert.Equal([1, 0.75f, 0], [timer.Fraction(0), timer.Fraction(1100), timer.Fraction(9000)]);
        // Expiry includes the exact end, 1000 + 400, and is reported by one call only.
        Assert.Equal([false, true, false], [timer.TryExpire(1399), timer.TryExpire(1400), timer.TryExpire(1401)]);
        Assert.Throws<ArgumentOutOfRangeException>("durationMs", () => timer.Start(0, 0));
    }
}
