namespace Zelk.Platform;

/// <summary>A source of sound: one clip at a time, and any number of overlapping one-shots. It falls silent when it is disabled.</summary>
public sealed class SoundPlayer : Component
{
    /// <summary>What <see cref="Play"/> plays.</summary>
    public AudioClip? Clip { get; set; }

    public bool Loop { get; set; }

    /// <summary>From 0 to 1. It applies at once, also to what is already sounding.</summary>
    public float Volume { get; set => field = Math.Clamp(value, 0, 1); } = 1;

    /// <summary>Whether one of its sounds has started and is not over, stopped or paused. The global pause does not count.</summary>
    public bool IsPlaying => Engine.Audio.IsPlaying(this);

    /// <summary>Plays <see cref="Clip"/> from its start, in place of the clip that was playing.</summary>
    public void Play()
    {
        Engine.Audio.Stop(this, oneShotsToo: false);
        if (IsActive && Clip is not null)
        {
            Engine.Audio.Start(this, Clip, gain: 1, isOneShot: false);
        }
    }

    /// <summary>Plays a clip once over whatever is sounding, at <see cref="Volume"/> times the gain.</summary>
    public void PlayOnce(AudioClip clip, float gain = 1)
    {
        if (IsActive)
        {
            Engine.Audio.Start(this, clip, gain, isOneShot: true);
        }
    }

    /// <summary>Ends the clip and the one-shots.</summary>
    public void Stop() => Engine.Audio.Stop(this, oneShotsToo: true);

    /// <summary>Holds what is sounding at its place until <see cref="Resume"/>.</summary>
    public void Pause() => Engine.Audio.SetPaused(this, paused: true);

    public void Resume() => Engine.Audio.SetPaused(this, paused: false);

    protected override void OnDisabled() => Stop();
}
