/*
 * Takes each setting and the click audio from the shell, and makes a new one where the shell gives
 * none, so the table reads them the same way with or without a shell.
 */
using Zelk.Platform;
using Zelk.UiToolkit;

namespace Zelk.OnlineTableView;

/// <summary>The settings that the table obeys, and its click sounds: the shell's, or its own when it has no shell.</summary>
sealed class TablePreferences : IDisposable
{
    readonly bool ownsUiClickAudio;

    public TablePreferences(Node owner, ITableShell? shell)
    {
        ownsUiClickAudio = shell is null;
        Audio = shell?.AudioPreferences ?? new NativeAudioPreferences(NativeAudioPreferences.AppKeyPrefix);
        Cards = shell?.CardPreferences ?? new NativeCardPreferences();
        Light = shell?.LightPreferences ?? new NativeLightPreferences();
        // This comes after Audio is set, because a newly made click player is handed those audio
        // preferences.
        Clicks = shell?.UiClickAudio ?? new NativeUiClickAudio(owner, Audio);
    }

    public NativeAudioPreferences Audio { get; }

    public NativeCardPreferences Cards { get; }

    public NativeLightPreferences Light { get; }

    public NativeUiClickAudio Clicks { get; }

    public bool DragMode => Cards.Mode == NativeCardPreferences.Drag;

    public void Dispose()
    {
        // With a shell present the click audio is left running, since the shell may still be using
        // it after the table is gone.
        if (ownsUiClickAudio)
        {
            Clicks.Dispose();
        }
    }
}
