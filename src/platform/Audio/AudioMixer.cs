namespace Zelk.Platform;

/// <summary>
/// Everything one client is playing. A sound device pulls <see cref="Mix"/> from its own thread; without one the voices follow the
/// frame clock, so sounds start and end just the same.
/// </summary>
public sealed class AudioMixer
{
    public const int SampleRate = 48_000;

    readonly Lock gate = new();
    readonly List<Voice> voices = [];
    double clockTime;
    bool suspended;

    /// <summary>Raised on the main thread for every sound that starts, with the volume at which it starts.</summary>
    public event Action<AudioClip, float>? Started;

    /// <summary>The global pause: nothing sounds and every voice keeps its place.</summary>
    public bool Paused { get; set; }

    /// <summary>Set while a device pulls <see cref="Mix"/>, which then moves the voices on in place of the frame clock.</summary>
    public bool HasDevice { get; set; }

    /// <summary>Fills a block of interleaved stereo samples at <see cref="SampleRate"/>.</summary>
    public void Mix(Span<float> output)
    {
        output.Clear();
        lock (gate)
        {
            foreach (var voice in voices)
            {
                voice.AddTo(output, SampleRate, held: !Runs(voice));
            }

            RemoveFinished();
        }

        foreach (ref var sample in output)
        {
            sample = Math.Clamp(sample, -1, 1);
        }
    }

    /// <summary>Holds every voice while the app is out of sight, whatever the client does with <see cref="Paused"/>.</summary>
    internal void SetSuspended(bool value, double now)
    {
        AdvanceTo(now);
        suspended = value;
    }

    internal void AdvanceTo(double now)
    {
        var seconds = now - clockTime;
        clockTime = now;
        if (HasDevice)
        {
            return;
        }

        lock (gate)
        {
            foreach (var voice in voices)
            {
                if (Runs(voice))
                {
                    voice.Skip(seconds);
                }
            }

            RemoveFinished();
        }
    }

    internal void Start(SoundPlayer player, AudioClip clip, float gain, bool isOneShot)
    {
        lock (gate)
        {
            voices.Add(new Voice(player, clip, gain, isOneShot));
        }

        Started?.Invoke(clip, player.Volume * gain);
    }

    internal void Stop(SoundPlayer player, bool oneShotsToo)
    {
        lock (gate)
        {
            foreach (var voice in voices)
            {
                voice.IsStopped |= voice.Player == player && (oneShotsToo || !voice.IsOneShot);
            }
        }
    }

    internal void SetPaused(SoundPlayer player, bool paused)
    {
        lock (gate)
        {
            foreach (var voice in voices)
            {
                if (voice.Player == player)
                {
                    voice.IsPaused = paused;
                }
            }
        }
    }

    internal bool IsPlaying(SoundPlayer player)
    {
        lock (gate)
        {
            foreach (var voice in voices)
            {
                if (voice.Player == player && !voice.IsStopped && !voice.IsPaused)
                {
                    return true;
                }
            }

            return false;
        }
    }

    bool Runs(Voice voice) => !Paused && !suspended && !voice.IsPaused;

    void RemoveFinished() => voices.RemoveAll(static voice => voice.IsStopped || voice.IsOver);
}
