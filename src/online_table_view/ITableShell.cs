using Zelk.UiToolkit;

namespace Zelk.OnlineTableView;

/// <summary>What the table scene needs of the app around it. A table that was entered without the app has none.</summary>
public interface ITableShell
{
    string? Locale { get; }

    NativeAudioPreferences AudioPreferences { get; }

    NativeCardPreferences CardPreferences { get; }

    NativeLightPreferences LightPreferences { get; }

    NativeUiClickAudio UiClickAudio { get; }

    /// <summary>Whether one of the app's sheets lies over the table, which then leaves the pointer and the back key to it.</summary>
    bool TableOverlayOpen { get; }

    void OpenSettings();

    void Back();
}
