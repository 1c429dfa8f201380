/*
 * Turns the phase and its age into at most one sound cue per tick. The caller ticks it regularly,
 * since the cue for the chosen hakem needs the draw to have been seen on an earlier tick, and
 * calls Reset for each new deal.
 */
using Zelk.TableCore.Rules;

namespace Zelk.TableCore;

/// <summary>The two sounds of the hakem intro.</summary>
public enum IntroAudioCue
{
    None = 0,
    Draw = 1,
    Chosen = 2,
}

/// <summary>Decides when the intro's sounds start: each at most once per deal, and rather not at all than late.</summary>
public sealed class IntroAudioTimeline
{
    const double LatestDrawMs = 1600;
    const double LatestChosenMs = 2500;

    bool drawConsumed;
    bool chosenConsumed;
    TablePhase? previousPhase;

    public static float Gain(IntroAudioCue cue) => cue switch
    {
        IntroAudioCue.Draw => 0.461824f,
        IntroAudioCue.Chosen => 0.548416f,
        _ => 0,
    };

    public void Reset()
    {
        previousPhase = null;
        drawConsumed = false;
        chosenConsumed = false;
    }

    public IntroAudioCue Tick(TablePhase phase, double phaseStartedAt, double nowMs)
    {
        var age = nowMs - phaseStartedAt;
        // A phase that starts in the future is not remembered, so the one before it still counts
        // as previous.
        if (age < 0)
        {
            return IntroAudioCue.None;
        }

        var cameFromDraw = previousPhase == TablePhase.DrawingHakem;
        previousPhase = phase;
        if (phase == TablePhase.HakemChosen && !chosenConsumed)
        {
            // Spent before the age is checked: a cue first met too late, say at 2600 ms, is
            // dropped for good.
            chosenConsumed = true;
            return cameFromDraw && age <= LatestChosenMs ? IntroAudioCue.Chosen : IntroAudioCue.None;
        }

        if (phase == TablePhase.DrawingHakem && !drawConsumed)
        {
            drawConsumed = true;
            return age <= LatestDrawMs ? IntroAudioCue.Draw : IntroAudioCue.None;
        }

        return IntroAudioCue.None;
    }
}
