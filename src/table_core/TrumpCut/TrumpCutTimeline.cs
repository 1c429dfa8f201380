namespace Zelk.TableCore;

/// <summary>Every value of the trump-cut effect as a function of time, and the one moment at which its sound is due.</summary>
public sealed class TrumpCutTimeline
{
    /// <summary>From the play to the impact, when the card has all but landed.</summary>
    const double ImpactDelayMs = 280;
    const double LengthMs = 720;

    /// <summary>The ring and the flash on the card follow the impact by this much.</summary>
    const double CardDelayMs = 20;
    const int Bisections = 30;

    static readonly TimingCurve LightCurve = new(0.18, 0.72, 0.25, 1, Bisections);
    static readonly TimingCurve RingCurve = new(0.16, 0.82, 0.22, 1, Bisections);

    static readonly Channel Fracture = new(new(0.18, 0.78, 0.2, 1, Bisections), [(0, 0), (43.2, 1), (460.8, 1), (720, 0)]);
    static readonly Channel Reveal = new(new(0.16, 0.84, 0.2, 1, Bisections), [(0, 0), (160, 0.72)]);
    static readonly Channel Light = new(LightCurve, [(0, 0), (72, 0.85), (270, 0.6), (600, 0)]);
    static readonly Channel LightScale = new(LightCurve, [(0, 0.28), (72, 0.43), (270, 0.75), (600, 1)]);
    static readonly Channel Ring = new(RingCurve, [(0, 0), (150.8, 1), (417.6, 0.8), (580, 0)]);
    static readonly Channel RingScale = new(RingCurve, [(0, 0.86), (580, 1.06)]);
    static readonly Channel Flash = new(new(0, 0, 0.58, 1, Bisections), [(0, 0), (136.4, 0.28), (334.8, 0.08), (620, 0)]);

    double impactAtMs;
    bool armed;
    bool cueConsumed;

    public void Trigger(double playAtMs)
    {
        impactAtMs = playAtMs + ImpactDelayMs;
        armed = true;
        cueConsumed = false;
    }

    /// <summary>Forgets the last cut. An owner whose clock starts over must call this, or the cut would come round again.</summary>
    public void Reset() => armed = false;

    public TrumpCutFrame Sample(double nowMs)
    {
        if (!IsRunning(nowMs))
        {
            return default;
        }

        var time = nowMs - impactAtMs;
        return new TrumpCutFrame(
            Visible: true,
            FractureOpacity: Fracture.At(time),
            RevealRadius: Reveal.At(time),
            LightOpacity: Light.At(time),
            LightScale: LightScale.At(time),
            RingOpacity: Ring.At(time - CardDelayMs),
            RingScale: RingScale.At(time - CardDelayMs),
            FlashStrength: Flash.At(time - CardDelayMs));
    }

    /// <summary>True once per cut, and never after the effect is over.</summary>
    public bool ConsumeAudioCue(double nowMs)
    {
        if (cueConsumed || !IsRunning(nowMs))
        {
            return false;
        }

        cueConsumed = true;
        return true;
    }

    bool IsRunning(double nowMs) => armed && nowMs >= impactAtMs && nowMs < impactAtMs + LengthMs;

    /// <summary>A value that eases from key to key, and holds still before the first and after the last.</summary>
    sealed record Channel(TimingCurve Curve, (double AtMs, double Value)[] Keys)
    {
        public double At(double timeMs)
        {
            for (var i = 1; i < Keys.Length; i++)
            {
                var (from, to) = (Keys[i - 1], Keys[i]);
                if (timeMs < to.AtMs)
                {
                    return from.Value + (to.Value - from.Value) * Curve.At((timeMs - from.AtMs) / (to.AtMs - from.AtMs));
                }
            }

            return Keys[^1].Value;
        }
    }
}
