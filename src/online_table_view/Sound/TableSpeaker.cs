using Zelk.Platform;
using Zelk.UiToolkit;

namespace Zelk.OnlineTableView;

/// <summary>A source of one-shot sounds that obeys the sound switch, and falls silent the moment that is turned off.</summary>
sealed class TableSpeaker : IDisposable
{
    readonly SoundPlayer player;
    readonly NativeAudioPreferences preferences;

    public TableSpeaker(Node node, NativeAudioPreferences preferences, float volume)
    {
        this.preferences = preferences;
        player = node.Add(new SoundPlayer { Volume = volume });
        preferences.Changed += AudioPreferencesChanged;
    }

    public void Play(AudioClip clip)
    {
        if (preferences.Sound && !player.Engine.Audio.Paused)
        {
            player.PlayOnce(clip);
        }
    }

    public void Stop() => player.Stop();

    public void Dispose() => preferences.Changed -= AudioPreferencesChanged;

    void AudioPreferencesChanged()
    {
        if (!preferences.Sound)
        {
            Stop();
        }
    }
}
