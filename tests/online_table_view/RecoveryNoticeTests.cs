/*
 * Checks which one notice OnlineRecoveryUi.Evaluate picks when a table connection has several
 * troubles at once. Each row becomes a TableConnection, and the copy key, the blocking of input
 * and the state of the action are compared together. The same connection without a game must then
 * show nothing.
 */
using Zelk.OnlineTableView;

namespace Zelk.Tests.OnlineTableView;

public sealed class RecoveryNoticeTests
{
    /// <summary>
    /// Rows with two troubles fix the precedence: terminal beats reconnecting, and reconnecting
    /// beats cut. LOCAL_CONNECTION_UNAVAILABLE alone gives rejected, but with cut it gives
    /// disconnected.
    /// </summary>
    [Theory]
    [InlineData("terminal reconnecting", "X_Y", "ended", true, true)]
    [InlineData("terminal busy", "X_Y", "ended", true, false)]
    [InlineData("reconnecting", "unknown", "connecting", true, false)]
    [InlineData("ready", "Outcome UNKNOWN", "uncertain", false, true)]
    [InlineData("ready busy", "Not confirmed", "uncertain", true, true)]
    [InlineData("", "pending", "uncertain", true, true)]
    [InlineData("", "NETWORK_ERROR", "disconnected", true, true)]
    [InlineData("ready busy", "VERSION_CONFLICT", "rejected", false, true)]
    [InlineData("ready", "LOCAL_CONNECTION_UNAVAILABLE", "rejected", false, true)]
    [InlineData("ready cut", "LOCAL_CONNECTION_UNAVAILABLE", "disconnected", true, true)]
    [InlineData("ready busy cut", "LOCAL_CONNECTION_UNAVAILABLE", "disconnected", true, false)]
    [InlineData("ready busy syncing cut", "LOCAL_CONNECTION_UNAVAILABLE", "disconnected", true, true)]
    [InlineData("terminal busy syncing", "X_Y", "ended", true, false)]
    [InlineData("ready cut reconnecting", "LOCAL_CONNECTION_UNAVAILABLE", "connecting", true, false)]
    [InlineData("ready", "RESYNC", "", false, false)]
    [InlineData("ready busy", "Refreshing table...", "", false, false)]
    public void The_gravest_trouble_chooses_the_notice(string state, string status, string key, bool blocks, bool actionEnabled)
    {
        var table = new TableConnection(HasGame: true, Is("ready"), Is("reconnecting"), Is("terminal"), Is("busy"), status, Is("cut"), Is("syncing"));

        var notice = OnlineRecoveryUi.Evaluate(table, "en");

        Assert.Equal((key, blocks, actionEnabled), (notice.CopyKey, notice.BlocksInput, notice.ActionEnabled));
        Assert.False(OnlineRecoveryUi.Evaluate(table with { HasGame = false }, "en").Visible);

        // Compares whole words, so an empty state sets no flag and a misspelt one silently counts
        // as false.
        bool Is(string flag) => state.Split(' ').Contains(flag);
    }
}
