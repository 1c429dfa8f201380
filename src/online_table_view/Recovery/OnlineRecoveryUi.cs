/*
 * Maps a snapshot of the connection to one notice, or to None when the table is playable or there
 * is no game. Evaluate takes the first case that fits, then fills in localized wording and the
 * button's action. BlocksInput is decided apart from the wording, and a notice can be dismissed
 * exactly when it does not block.
 */
using System.Buffers;
using Zelk.Startup;

namespace Zelk.OnlineTableView;

/// <summary>Which notice tells the player why the table cannot be played at the moment.</summary>
public static class OnlineRecoveryUi
{
    static readonly SearchValues<string> DoubtWords =
        SearchValues.Create(["unknown", "pending", "unconfirmed", "not confirmed"], StringComparison.OrdinalIgnoreCase);

    static readonly SearchValues<char> CodeCharacters = SearchValues.Create("ABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789_");

    public static OnlineRecoveryNotice None { get; } = new();

    public static OnlineRecoveryNotice Evaluate(TableConnection table, string? locale)
    {
        // The order sets the priority. A cut-off table whose status contains "pending" offers a
        // status check rather than a reconnection, yet it still blocks because it is cut off.
        return table switch
        {
            { HasGame: false } => None,
            { Terminal: true } => Notice(RecoveryTexts.Ended, OnlineRecoveryAction.Return, enabled: !table.Busy),
            { Reconnecting: true } => Notice(RecoveryTexts.Connecting, OnlineRecoveryAction.None, enabled: false),
            _ when Uncertain(table.Status) => Notice(RecoveryTexts.Uncertain, OnlineRecoveryAction.CheckStatus, enabled: true),
            { CutOff: true } => Notice(RecoveryTexts.Disconnected, OnlineRecoveryAction.Reconnect, enabled: table.CanReconnect),
            _ when ErrorCode(table.Status) => Notice(RecoveryTexts.Rejected, OnlineRecoveryAction.CheckStatus, enabled: true),
            _ => None,
        };

        OnlineRecoveryNotice Notice(RecoveryWording wording, OnlineRecoveryAction action, bool enabled) => new()
        {
            Visible = true,
            BlocksInput = BlocksInput(table),
            CanDismiss = !BlocksInput(table),
            Action = action,
            ActionEnabled = enabled,
            Title = wording.Title.In(locale),
            Message = wording.Message.In(locale),
            ActionText = RecoveryTexts.LabelOf(action).In(locale),
            DismissText = RecoveryTexts.Ok.In(locale),
            CopyKey = wording.CopyKey,
        };
    }

    /// <summary>
    /// An uncertain status blocks only while the table is busy; otherwise its notice can be
    /// dismissed. An error code alone never blocks.
    /// </summary>
    public static bool BlocksInput(TableConnection table) =>
        table.HasGame && (table.Reconnecting || table.Terminal || table.CutOff || (table.Busy && Uncertain(table.Status)));

    static bool Uncertain(ReadOnlySpan<char> status) => status.ContainsAny(DoubtWords);

    /// <summary>
    /// The status must hold an underscore and nothing but capitals, digits and underscores:
    /// "MOVE_REFUSED" counts, while "Move_refused" and "REFUSED" do not.
    /// </summary>
    static bool ErrorCode(ReadOnlySpan<char> status) => status.Contains('_') && !status.ContainsAnyExcept(CodeCharacters);
}
