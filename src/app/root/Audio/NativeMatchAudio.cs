/*
 * Plays the app's looping music on one channel and short cues on another, with haptics beside
 * them. Tick, called on each update of the app root, derives the scene from the route, silences
 * what may not sound and then lets SoundSearch react to the match. EnterTable sets the table's
 * scene, which later ticks on that route keep asking for. A SearchWatch remembers which moments of
 * a search have been heard. Pausing or a changed preference stops sound at once, but music starts
 * again only through SetMusic, normally at the next Tick.
 */
using Zelk.App.State;
using Zelk.Features.Lobby;
using Zelk.Platform;
using Zelk.UiToolkit;

namespace Zelk.App.Root;

/// <summary>The menu's music, which follows the page, and the cues and haptics of finding a match and entering a table.</summary>
public sealed class NativeMatchAudio : IDisposable
{
    const double ReadyFadeSeconds = 3.7;
    const string Medium = "medium";
    const string Selection = "selection";

    readonly Engine engine;
    readonly NativeAudioPreferences preferences;
    readonly SoundChannel music;
    readonly SoundChannel cue;
    /// <summary>
    /// Kept for the life of this object, so coming back to an earlier game stays quiet even after
    /// others were played.
    /// </summary>
    readonly HashSet<string> enteredTables = new(StringComparer.Ordinal);
    SearchWatch? search;
    /// <summary>
    /// Empty until the first EnterTable, so the Table route has no music before that.
    /// </summary>
    string tableScene = "";
    /// <summary>
    /// Says that a start was tried since the last stop, not that something is heard.
    /// </summary>
    bool musicStarted;
    bool paused;
    bool disposed;

    public NativeMatchAudio(Node owner, NativeAudioPreferences preferences)
    {
        ArgumentNullException.ThrowIfNull(owner);
        ArgumentNullException.ThrowIfNull(preferences);
        engine = owner.Engine;
        this.preferences = preferences;
        music = new SoundChannel(owner, "Menu music", "NativeMatchAudio/music/", loops: true);
        cue = new SoundChannel(owner, "Match cue", "NativeMatchAudio/sfx/", loops: false);
        preferences.Changed += SilenceWhatMayNotSound;
    }

    /// <summary>The scene that is selected, whether or not it may sound.</summary>
    public string MusicScene { get; private set; } = "";

    public string LastCue { get; private set; } = "";

    public string LastHaptic { get; private set; } = "";

    public int MusicStarts => music.Starts;

    public int CueStarts => cue.Starts;

    public int HapticStarts { get; private set; }

    public SoundPlayer? MusicSource => music.Source;

    public SoundPlayer? CueSource => cue.Source;

    bool Awake => !paused && !disposed;

    bool MusicAudible => Awake && !engine.Audio.Paused && preferences.Music;

    bool CuesAudible => Awake && !engine.Audio.Paused && preferences.Sound;

    public void Tick(
        NativeAppRoute route, NativeMatchmakingState? match, string? selfUserId, int countdownSeconds = 0, string? overlayScene = null)
    {
        // Without a match, or once it is Entering, the Matching route asks for the empty scene,
        // which releases the music.
        SetMusic(route switch
        {
            NativeAppRoute.Matching => match is { Status: not NativeMatchStatus.Entering } ? MusicScenes.MatchScene(match.Room) : "",
            NativeAppRoute.Rooms => MusicScenes.Rooms,
            NativeAppRoute.Table => tableScene,
            _ => MusicScenes.MenuScene(route, overlayScene),
        });
        // Repeated on each tick because a change of engine.Audio.Paused does not call in here.
        SilenceWhatMayNotSound();
        if (route == NativeAppRoute.Matching && match is not null)
        {
            // A new attempt, owner or ticket gets a fresh watch, which has heard nothing yet. The
            // first search does too, since a null watch does not compare equal to true.
            search = search?.Watches(match) == true ? search : new SearchWatch(match);
            SoundSearch(search, selfUserId, countdownSeconds);
        }
        else if (route != NativeAppRoute.Table || !cue.IsPlaying)
        {
            // At the table the entry cue may play to its end before its player is destroyed;
            // elsewhere it goes at once.
            cue.Release();
        }
    }

    /// <summary>The entry cue sounds once for a game, however often the player comes back to it.</summary>
    public void EnterTable(string? gameId, int room, bool tutorial)
    {
        if (string.IsNullOrEmpty(gameId))
        {
            return;
        }

        tableScene = tutorial ? MusicScenes.Tutorial : MusicScenes.TableScene(room);
        SetMusic(tableScene);
        // Add returns false for a known game, so the music above still changes but the cue and the
        // haptic stay out.
        if (enteredTables.Add(gameId))
        {
            PlayCue("table-enter", 0.78f);
            PlayHaptic(Medium);
        }
    }

    public void SetPaused(bool value)
    {
        paused = value;
        SilenceWhatMayNotSound();
    }

    public void PlayUiSelect()
    {
        PlayCue("ui-select", 0.58f);
        PlayHaptic(Selection);
    }

    public void Dispose()
    {
        // Set before anything else, so that Awake is false and later calls can start neither sound
        // nor haptic.
        disposed = true;
        preferences.Changed -= SilenceWhatMayNotSound;
        music.Release();
        cue.Release();
        search = null;
    }

    void SoundSearch(SearchWatch watch, string? selfUserId, int countdownSeconds)
    {
        // The branches need different statuses of the match, so at most one cue starts in a tick.
        if (watch.OpponentArrived(selfUserId))
        {
            PlayCue("opponent-found", 0.67f);
        }
        else if (watch.Reached(NativeMatchStatus.Ready))
        {
            watch.ReadySince = engine.Clock.RealTime;
            PlayCue("match-ready", 0.80f);
        }
        else if (countdownSeconds is >= 1 and <= 3 && watch.Reached(NativeMatchStatus.Countdown, countdownSeconds))
        {
            // The second is part of what the watch remembers, so 3, 2 and 1 each sound once, the
            // last with a stronger cue and haptic.
            var (name, gain, haptic) = countdownSeconds == 1 ? ("countdown-final", 0.72f, Medium) : ("countdown-tick", 0.58f, Selection);
            PlayCue(name, gain);
            PlayHaptic(haptic);
        }
        else if (watch.Reached(NativeMatchStatus.Entering))
        {
            PlayCue("match-start", 0.84f);
        }

        // Before the match is ready ReadySince is null, which makes the quotient null and the fade
        // 0. Halfway, after 1.85 seconds, the volume is 0.24 * 0.5 = 0.12, and from 3.7 seconds on
        // the clamp holds it at 0.
        var faded = (engine.Clock.RealTime - watch.ReadySince) / ReadyFadeSeconds ?? 0;
        music.Source?.Volume = MusicScenes.MatchMusicGain * (float)Math.Clamp(1 - faded, 0, 1);
    }

    // A scene that was silenced starts from its beginning once it may sound again.
    void SetMusic(string desired)
    {
        if (desired != MusicScene)
        {
            // Recorded even while music is off, so that the right scene starts once it may sound.
            MusicScene = desired;
            StopMusic();
        }

        if (desired.Length == 0)
        {
            music.Release();
        }
        else if (MusicAudible && !musicStarted)
        {
            // Set before Play and whatever it returns, so a missing clip is not looked up again on
            // every tick.
            musicStarted = true;
            music.Play(desired, MusicScenes.MusicGain(desired));
        }
    }

    void StopMusic()
    {
        music.Stop();
        musicStarted = false;
    }

    void SilenceWhatMayNotSound()
    {
        if (!MusicAudible)
        {
            // Also clears musicStarted, without which SetMusic would not start the scene again.
            StopMusic();
        }

        if (!CuesAudible)
        {
            cue.Stop();
        }
    }

    void PlayCue(string name, float gain)
    {
        if (CuesAudible && cue.Play(name, gain))
        {
            // Play returns false for a missing clip, and LastCue then keeps the last one that did
            // start.
            LastCue = name;
        }
    }

    void PlayHaptic(string kind)
    {
        // Haptics follow their own preference and still work while the engine's audio is paused or
        // sound is turned off.
        if (Awake && preferences.Vibration)
        {
            LastHaptic = kind;
            HapticStarts++;
            PhoneCall.Tell<IHaptics>(kind == Medium ? device => device.LongPress() : device => device.KeyTap());
        }
    }
}
