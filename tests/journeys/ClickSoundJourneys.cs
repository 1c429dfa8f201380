/*
 * Checks the click sound on a small two-button menu: switching sound off cuts the click that is
 * playing, and the choice is still there for a second stage after a kill.
 */
using Zelk.Platform;
using Zelk.Tests.UiToolkit;
using Zelk.UiToolkit;

namespace Zelk.Tests.Journeys;

public sealed class ClickSoundJourneys
{
    [Fact]
    public void Switching_sound_off_stops_the_click_at_once_and_holds_after_a_kill()
    {
        using var first = new Stage();
        var clicks = BuildMenu(first);
        first.Host.Tap("play");
        Assert.True(clicks.Source?.IsPlaying);

        first.Host.Tap("mute");
        Assert.False(clicks.Source?.IsPlaying);
        first.Host.Kill();

        // The second stage opens the first one's data folder, so the stored setting is what it
        // shares with the killed stage.
        using var second = new Stage(new HeadlessOptions { DataFolder = first.Host.Disk.Root });
        var afterRestart = BuildMenu(second);
        second.Host.Tap("play");
        Assert.Equal(0, afterRestart.PlayCount);
    }

    static NativeUiClickAudio BuildMenu(Stage stage)
    {
        var preferences = new NativeAudioPreferences(NativeAudioPreferences.AppKeyPrefix);
        var clicks = new NativeUiClickAudio(stage.Canvas, preferences);
        stage.Canvas.Child("play", 0, 0, 100, 50).AddButton(() => clicks.TryPlay("play"));
        stage.Canvas.Child("mute", 0, 60, 100, 50).AddButton(() => preferences.Set(NativeSettingsChoice.Sound, false));
        return clicks;
    }
}
