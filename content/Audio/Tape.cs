namespace Zelk.Content;

/// <summary>A mono recording that sounds are added to. On a loop, whatever runs past the end comes in again at the start.</summary>
sealed class Tape(int sampleRate, double seconds, bool loops)
{
    /// <summary>A decaying sound is cut after this many time constants, when it is 60 dB down.</summary>
    const double AudibleDecays = 7;

    const double FadeOutSeconds = 0.04;

    readonly float[] samples = new float[(int)(sampleRate * seconds)];

    public Random Random { get; } = new(1);

    /// <summary>A pure tone that swells during the attack and then falls by 1/e with every decay, both in seconds.</summary>
    public void Ring(double at, double hertz, double gain, double decay, double attack = 0.002)
    {
        if (hertz > sampleRate * 0.45)
        {
            return;
        }

        // A damped two-pole oscillator costs two multiplications a sample, where a sine and an exponential would cost fifty.
        var damping = Math.Exp(-1 / (decay * sampleRate));
        var step = Math.Tau * hertz / sampleRate;
        var feedback = 2 * damping * Math.Cos(step);
        var (previous, current) = (0.0, gain * Math.Sin(step));
        var rise = 1 / (attack * sampleRate);
        var (start, length) = (Index(at), Index(decay * AudibleDecays));
        for (var offset = 0; offset < length; offset++)
        {
            Add(start + offset, current * Math.Min(1, offset * rise));
            (previous, current) = (current, feedback * current - damping * damping * previous);
        }
    }

    /// <summary>A tone whose pitch falls quickly, as a struck skin's does.</summary>
    public void Thump(double at, double hertz, double gain, double decay)
    {
        var phase = 0.0;
        for (var offset = 0; offset < Index(decay * AudibleDecays); offset++)
        {
            var time = (double)offset / sampleRate;
            phase += Math.Tau * hertz * (1 + 0.7 * Math.Exp(-time / 0.018)) / sampleRate;
            Add(Index(at) + offset, gain * Math.Sin(phase) * Math.Exp(-time / decay) * Math.Min(1, time / 0.002));
        }
    }

    /// <summary>A band of noise that glides between two pitches and is loudest at a given share of its length.</summary>
    public void Rustle(double at, double length, double fromHertz, double toHertz, double gain, double peakAt = 0.05)
    {
        var (low, band, smooth) = (0.0, 0.0, 0.0);
        var count = Index(length);
        for (var offset = 0; offset < count; offset++)
        {
            var progress = (double)offset / count;
            var tuning = Math.Min(0.9, Math.Tau * fromHertz * Math.Pow(toHertz / fromHertz, progress) / sampleRate);
            low += tuning * band;
            band += tuning * (Random.NextDouble() * 2 - 1 - low - 0.8 * band);
            smooth += tuning * (band - smooth);
            var envelope = progress < peakAt ? progress / peakAt : (1 - progress) / (1 - peakAt);
            Add(Index(at) + offset, gain * smooth * envelope * envelope / Math.Sqrt(tuning));
        }
    }

    /// <summary>The finished recording, with a share of room echo, scaled so that its loudest sample is <paramref name="peak"/>.</summary>
    public float[] Master(double peak, double room)
    {
        var echo = Reverberation.Of(samples, sampleRate, loops);
        var mix = new float[samples.Length];
        for (var index = 0; index < mix.Length; index++)
        {
            var fade = loops ? 1 : Math.Min(1, (mix.Length - 1 - index) / (FadeOutSeconds * sampleRate));
            mix[index] = (float)((samples[index] + room * echo[index]) * fade);
        }

        var gain = (float)(peak / mix.Max(Math.Abs));
        return Array.ConvertAll(mix, sample => sample * gain);
    }

    int Index(double time) => (int)(time * sampleRate);

    void Add(int index, double value)
    {
        if (index < samples.Length)
        {
            samples[index] += (float)value;
        }
        else if (loops)
        {
            samples[index % samples.Length] += (float)value;
        }
    }
}
