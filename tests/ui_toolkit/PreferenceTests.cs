/*
 * Covers player settings and the sounds of clicks against a headless engine. The preference
 * classes read and write through that engine's store, so each test first sets up the store or the
 * disk and then looks at values, change events and return values. The later tests cover the light
 * mode, which is fixed per game, and the two steps of a click sound: Resolve picks a cue and Play
 * decides whether it may sound now.
 */
using Zelk.Platform;
using Zelk.UiToolkit;

namespace Zelk.Tests.UiToolkit;

public sealed class PreferenceTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so stored values and cooldowns do not
    /// carry over.
    /// </summary>
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Odd_stored_values_read_as_the_defaults()
    {
        var store = host.Engine.Services.Get<Preferences>();
        // Sound holds 5, which is neither 0 nor 1, and reads as on. Music holds a proper 0 and
        // stays off, which shows that valid values survive beside odd ones. Vibration is not
        // stored at all.
        store.SetInteger("zelk-vanto.native-test.audio.v1.sound", 5);
        store.SetInteger("zelk-vanto.native-test.audio.v1.music", 0);
        store.SetInteger("zelk-vanto.native-test.light-mode.v1", 2);
        store.SetText("zelk-vanto.native-test.card-mode.v1", "Click");

        var audio = new NativeAudioPreferences(NativeAudioPreferences.AppKeyPrefix);

        Assert.Equal((true, false, true), (audio.Sound, audio.Music, audio.Vibration));
        Assert.Equal(("drag", false), (new NativeCardPreferences().Mode, new NativeLightPreferences().Enabled));
    }

    [Fact]
    public void Only_real_changes_are_announced_even_when_the_disk_is_full()
    {
        var (audio, cards, changes) = (new NativeAudioPreferences("audio"), new NativeCardPreferences(), 0);
        audio.Changed += () => changes++;
        cards.Changed += () => changes++;
        host.Disk.Full = true;

        // Set returns whether something changed. Music is already on, and CardTap is not an audio
        // choice, so both give false. Turning music off succeeds in memory despite the full disk.
        Assert.False(audio.Set(NativeSettingsChoice.Music, true));
        Assert.False(audio.Set(NativeSettingsChoice.CardTap, false));
        Assert.True(audio.Set(NativeSettingsChoice.Music, false));
        cards.Set("drag");
        cards.Set("click");

        Assert.Throws<ArgumentException>(() => cards.Set("swipe"));
        // Two changes: music off and cards to "click". "drag" was the mode already, and the
        // refused "swipe" leaves the mode alone.
        Assert.Equal((2, false, "click"), (changes, audio.Music, cards.Mode));
    }

    [Fact]
    public void The_light_mode_changes_only_with_the_next_game()
    {
        var scope = new NativeTablePerformanceScope();
        scope.Observe("first", preferred: false);
        // An empty name must be ignored completely. If it counted as a game, the return to "first"
        // would look like a new one and switch the mode.
        scope.Observe("", preferred: true);
        scope.Observe("first", preferred: true);
        Assert.False(scope.LightMode);

        scope.Observe("second", preferred: true);
        Assert.True(scope.LightMode);
    }

    /// <summary>
    /// A transition outranks the name: "play" with OverlayOpen sounds as a popup. "play-card" and a
    /// blank action stay silent even when a page turns.
    /// </summary>
    [Theory]
    [InlineData("settings-close", NativeUiClickTransition.None, NativeUiClickCue.Back)]
    [InlineData("match-cancel", NativeUiClickTransition.None, NativeUiClickCue.Back)]
    [InlineData("trump-toggle", NativeUiClickTransition.None, NativeUiClickCue.Toggle)]
    [InlineData("room-2", NativeUiClickTransition.None, NativeUiClickCue.Important)]
    [InlineData("room-3", NativeUiClickTransition.None, NativeUiClickCue.Select)]
    [InlineData("play", NativeUiClickTransition.OverlayOpen, NativeUiClickCue.PopupOpen)]
    [InlineData("play-card", NativeUiClickTransition.PageForward, NativeUiClickCue.None)]
    [InlineData(" ", NativeUiClickTransition.PageBack, NativeUiClickCue.None)]
    public void An_action_sounds_as_its_transition_or_name(string action, NativeUiClickTransition transition, NativeUiClickCue cue) =>
        Assert.Equal(cue, NativeUiClickPolicy.Resolve(action, accepted: true, transition));

    [Fact]
    public void Every_cue_has_a_sound_and_a_cooldown_of_its_own_which_a_silent_click_does_not_start()
    {
        using var clicks = new NativeUiClickAudio(new Node("Root"));
        // Drops the lowest enum value, so None must keep that place.
        var cues = Enum.GetValues<NativeUiClickCue>()[1..];
        host.Engine.Audio.Paused = true;
        // Refused plays must neither create a source nor start a cooldown, or the first round
        // after the pause would fail.
        Assert.All(cues, cue => Assert.False(clicks.Play(cue)));
        Assert.Null(clicks.Source);

        host.Engine.Audio.Paused = false;
        Assert.All(cues, cue => Assert.True(clicks.Play(cue)));
        Assert.All(cues, cue => Assert.False(clicks.Play(cue)));

        host.Step(frames: 3);
        // Three frames outlast the cooldown of Select but not those of the other cues.
        Assert.Equal([NativeUiClickCue.Select], cues.Where(cue => clicks.Play(cue)));
    }
}
