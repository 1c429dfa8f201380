/*
 * Turns the controller's state into at most one recovery notice and keeps its panel in step with
 * it. Notice is the single source: OnUpdate shows or hides the panel by it, the input checks
 * consult it, and both button handlers ask it again before they act. Around it, suspension and
 * leaving are checked separately, because they can block the table with no notice on show.
 */
using System.Numerics;
using Zelk.OnlineTable;
using Zelk.Platform;
using Zelk.Startup;

namespace Zelk.OnlineTableView;

/// <summary>
/// What stands between the player and a table that cannot be played: the recovery notice and, for a table without the app around
/// it, the lab panel. The notice is worked out from the controller whenever it is asked for; only a dismissal is remembered.
/// </summary>
sealed class OnlineEntryPanel(OnlineTableController controller, Func<string> localeProvider) : Component
{
    /// <summary>
    /// The function reads nothing but its key, so whatever can change a notice has to be part of
    /// this tuple.
    /// </summary>
    readonly Remembered<(TableConnection Table, string Locale, NativePresentationSettings Settings), OnlineRecoveryNotice> notices =
        new(state => state.Settings.Apply(OnlineRecoveryUi.Evaluate(state.Table, state.Locale), state.Locale));

    /// <summary>
    /// The status that was showing when the player dismissed a notice, or null if no dismissal is
    /// in force.
    /// </summary>
    string? dismissedStatus;
    OnlineRecoveryView? recoveryView;

    /// <summary>
    /// Suspension and an orderly departure yield an empty notice, which blocks nothing, so both are
    /// tested here as well.
    /// </summary>
    public bool RecoveryBlocksInput => controller.Suspended || controller.LeavingTable || Notice().BlocksInput;

    // A finished game needs no connection, so only its terminal failure is worth a notice.
    bool HasGame => controller.Store.Current?.Game.IsCompleted() == true ? controller.TerminalFailure : controller.GameId is not null;

    /// <summary>
    /// Leaving after a terminal failure still shows its notice, except when the status says that a
    /// player forfeited.
    /// </summary>
    bool LeavingInGoodOrder => controller.LeavingTable && (!controller.TerminalFailure || controller.Status == TableStatus.PlayerForfeited);

    public bool BlocksTablePointer(Vector2 screen)
    {
        if (controller.Suspended || controller.LeavingTable || controller.Store.Current is null)
        {
            return true;
        }

        var notice = Notice();
        // A notice that leaves the table playable claims only presses on its panel. Until that
        // panel is open, it claims the whole screen.
        return notice.Visible && (notice.BlocksInput || recoveryView is not { IsOpen: true } || recoveryView.ContainsScreenPoint(screen));
    }

    protected override void OnCreated()
    {
        if (!controller.NativeHosted)
        {
            LabEntryPanel.AddTo(Node, controller, localeProvider);
        }
    }

    protected override void OnUpdate()
    {
        var notice = Notice();
        if (notice.Visible)
        {
            recoveryView ??= OnlineRecoveryView.Create(Node, primaryRequested: Recover, dismissRequested: Dismiss);
            recoveryView.Bind(notice, localeProvider());
        }
        else
        {
            recoveryView?.Hide();
        }
    }

    protected override void OnDisabled() => recoveryView?.Hide();

    OnlineRecoveryNotice Notice()
    {
        if (controller.Suspended || LeavingInGoodOrder)
        {
            return OnlineRecoveryUi.None;
        }

        // A dismissal lasts only while the status stays the same; a new status may bring a notice
        // back.
        if (controller.Status != dismissedStatus)
        {
            dismissedStatus = null;
        }

        var notice = notices.For((TableConnection.Of(controller, HasGame), localeProvider(), NativePresentationSettings.Current));
        // A notice that cannot be dismissed is shown even if one was dismissed under the same
        // status.
        return notice.CanDismiss && dismissedStatus is not null ? OnlineRecoveryUi.None : notice;
    }

    void Recover()
    {
        // The state may have changed since the button was drawn, so the action is taken from a
        // fresh notice, and a disabled or missing one does nothing.
        switch (Notice())
        {
            case { ActionEnabled: true, Action: OnlineRecoveryAction.Reconnect }:
                controller.Resume();
                break;
            case { ActionEnabled: true, Action: OnlineRecoveryAction.CheckStatus }:
                controller.PollNow();
                break;
            case { ActionEnabled: true, Action: OnlineRecoveryAction.Return }:
                controller.LeaveTable();
                break;
        }
    }

    void Dismiss()
    {
        if (Notice().CanDismiss)
        {
            dismissedStatus = controller.Status;
            recoveryView?.Hide();
        }
    }
}
