using Zelk.Platform;

namespace Zelk.UiToolkit;

/// <summary>Plays the click sounds of the whole app. One source serves every cue, so a click cuts off the one before it.</summary>
public sealed class NativeUiClickAudio : IDisposable
{
    const string Folder = "NativeMatchAudio/sfx/";

    readonly Node owner;
    readonly NativeAudioPreferences preferences;
    readonly NativeUiClickGate gate = new();
    bool disposed;

    public NativeUiClickAudio(Node owner, NativeAudioPreferences preferences)
    {
        ArgumentNullException.ThrowIfNull(owner);
        ArgumentNullException.ThrowIfNull(preferences);
        this.owner = owner;
        this.preferences = preferences;
        preferences.Changed += StopWhenMuted;
    }

    /// <summary>For a scene that runs without the app root and so has no shared preferences.</summary>
    public NativeUiClickAudio(Node owner)
        : this(owner, new NativeAudioPreferences(NativeAudioPreferences.AppKeyPrefix))
    {
    }

    /// <summary>None until the first sound.</summary>
    public SoundPlayer? Source { get; private set; }

    public int PlayCount { get; private set; }

    /// <summary>Plays the cue of an action; true when a sound started.</summary>
    public bool TryPlay(
        string? action,
        bool accepted = true,
        NativeUiClickTransition transition = NativeUiClickTransition.None,
        bool soundEnabled = true) => Play(NativeUiClickPolicy.Resolve(action, accepted, transition), soundEnabled);

    /// <summary>True when a sound started. A click that stays silent does not start its cue's cooldown.</summary>
    public bool Play(NativeUiClickCue clickCue, bool soundEnabled = true)
    {
        var name = NativeUiClickPolicy.ResourceName(clickCue);
        if (disposed || !soundEnabled || !preferences.Sound || owner.Engine.Audio.Paused || name.Length == 0)
        {
            return false;
        }

        var nowMs = (long)(owner.Engine.Clock.RealTime * 1000);
        if (NativeResources.Load<AudioClip>(Folder + name) is not { } clip || !gate.Allow(clickCue, nowMs))
        {
            return false;
        }

        Source ??= new Node("Native UI click audio", owner).Add<SoundPlayer>();
        Source.Stop();
        Source.Clip = clip;
        Source.Volume = NativeUiClickPolicy.Gain(clickCue);
        Source.Play();
        PlayCount++;
        return true;
    }

    public void Dispose()
    {
        disposed = true;
        preferences.Changed -= StopWhenMuted;
        Source?.Stop();
        Source?.Node.Destroy();
        Source = null;
    }

    void StopWhenMuted()
    {
        if (!preferences.Sound)
        {
            Source?.Stop();
        }
    }
}
