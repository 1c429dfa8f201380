using Zelk.OnlineTableView;
using Zelk.Platform;
using Zelk.UiToolkit;

namespace Zelk.Dev;

/// <summary>The least of an app that a hosted table scene needs, for trying the scene without the menus in front of it.</summary>
public sealed class TableStage : ITableShell
{
    TableStage(Node node)
    {
        UiClickAudio = new NativeUiClickAudio(node, AudioPreferences);
    }

    public string? Locale { get; set; }

    public NativeAudioPreferences AudioPreferences { get; } = new(NativeAudioPreferences.AppKeyPrefix);

    public NativeCardPreferences CardPreferences { get; } = new();

    public NativeLightPreferences LightPreferences { get; } = new();

    public NativeUiClickAudio UiClickAudio { get; }

    public bool TableOverlayOpen { get; private set; }

    /// <summary>Gives a player a screen and takes their seat over from the computer.</summary>
    public static TableStage Show(TablePlayer seat, string locale = Locales.English)
    {
        seat.Plays = false;
        seat.Player.Engine.MakeCurrent();
        var stage = new TableStage(seat.Table.Node) { Locale = locale };
        new Node("Table scene", seat.Table.Node).Add(new OnlineTableScene(seat.Table, stage));
        return stage;
    }

    public void OpenSettings() => TableOverlayOpen = true;

    public void Back() => TableOverlayOpen = false;
}
