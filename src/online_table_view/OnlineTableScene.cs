using Zelk.OnlineTable;
using Zelk.Platform;

namespace Zelk.OnlineTableView;

/// <summary>
/// Shows the controller's table, reads the pointer and plays the sounds. It changes no game state itself: every play goes through
/// the controller. Without a shell it is the whole client, entered by a hand-off or through the lab panel.
/// </summary>
public sealed class OnlineTableScene(OnlineTableController controller, ITableShell? shell) : Component
{
    const int StandaloneFrameRate = 60;

    TableView? view;

    /// <summary>None until the scene has been set up, and for good if that failed.</summary>
    public OnlineNativeHud? Hud => view?.Hud;

    /// <summary>Cards are being played undisturbed, so frame times say something about the device.</summary>
    public bool FrameRateSampleReady => IsActive && view is { InPlainPlay: true };

    /// <summary>Nothing is in the player's fingers or in the air either, so a change of the frame rate goes unnoticed.</summary>
    public bool FrameRateSwitchReady => FrameRateSampleReady && view is { AtRest: true };

    protected override void OnCreated()
    {
        var board = new Node("Native online table", Node);
        try
        {
            view = new TableView(board, controller, shell);
        }
        catch (Exception error)
        {
            Engine.Log.Error(error);
            board.Destroy();
            Enabled = false;
            return;
        }

        if (!controller.NativeHosted)
        {
            Engine.Display.TargetFrameRate = StandaloneFrameRate;
            Node.Name = "ZelkHybridEntry";
            Node.Add(new HybridTableEntry(controller));
        }
    }

    protected override void OnLateUpdate() => view?.Frame();

    protected override void OnPauseChanged(bool paused) => view?.Interrupt();

    protected override void OnFocusChanged(bool focused)
    {
        if (!focused)
        {
            view?.Interrupt();
        }
    }

    protected override void OnDisabled() => view?.Sleep();

    protected override void OnDestroyed() => view?.Dispose();
}
