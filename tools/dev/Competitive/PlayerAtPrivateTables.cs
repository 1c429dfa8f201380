using Zelk.Features.Lobby;
using Zelk.Platform;

namespace Zelk.Dev;

/// <summary>What a player does in the private-tables sheet.</summary>
public static class PlayerAtPrivateTables
{
    extension(Player player)
    {
        public NativeCompetitiveView TablesSheet => player.Root.Sheets.Competitive.View;

        /// <summary>From Home, opens the sheet and waits until it takes requests.</summary>
        public Player OpenPrivateTables() => player.Tap("private").WaitUntilWritable();

        public Player WaitUntilWritable() => player.WaitUntil(player.Root.Sheets.Competitive.CanWriteCompetitive).Wait(seconds: 0.05);

        /// <summary>Taps a button that creates or joins a table, and goes on without a video.</summary>
        public Player AskToEnterBy(string button) => player.Tap(button).Tap("MatchNormal");

        public Player EnterTableBy(string button) => player.AskToEnterBy(button).WaitFor("LobbyPanel").WaitUntilWritable();

        /// <summary>The rows of the public list, from the top.</summary>
        public IReadOnlyList<Node> ListedTables() =>
            [.. player.Host.Find("PublicPanel")?.Children.Where(row => row.Name.StartsWith("Table-", StringComparison.Ordinal)) ?? []];
    }
}
