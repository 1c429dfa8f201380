/*
 * Stores reports against players and blocks between them, both sent to one route and told apart by
 * the action in the body. Blocking also calls Friends.Part to end a friendship or drop a pending
 * request. Friends in turn calls EitherBlocks before it stores a player's request.
 */
namespace Zelk.LocalServer;

/// <summary>Reports and blocks. A block ends a friendship, bars a new one and hides the blocked player's table chat.</summary>
sealed class Moderation(Backend backend) : Feature(backend)
{
    public override string Schema => """
        CREATE TABLE IF NOT EXISTS blocks (
            account_id TEXT NOT NULL REFERENCES accounts ON DELETE CASCADE,
            blocked_id TEXT NOT NULL REFERENCES accounts ON DELETE CASCADE,
            PRIMARY KEY (account_id, blocked_id));
        CREATE TABLE IF NOT EXISTS player_reports (
            account_id TEXT NOT NULL REFERENCES accounts ON DELETE CASCADE,
            reported_id TEXT NOT NULL REFERENCES accounts ON DELETE CASCADE,
            reason TEXT NOT NULL,
            reported_at INTEGER NOT NULL,
            PRIMARY KEY (account_id, reported_id));
        """;

    public override void Map(Routes routes) => routes.Post("/api/moderation", Act);

    /// <summary>
    /// The two IN lists match a block in either direction. They could also match a player's block
    /// on themselves, but Act refuses that before it writes.
    /// </summary>
    public bool EitherBlocks(string one, string other) =>
        Db.Exists($"SELECT 1 FROM blocks WHERE account_id IN ({one}, {other}) AND blocked_id IN ({one}, {other})");

    object Act(Request request)
    {
        var action = request.Body.OneOf("action", ["report", "block"]);
        var caller = request.Caller;
        var target = Accounts.Get(request.Body.Text("userId", maxLength: 128));
        if (target.Id == caller.Id)
        {
            throw Refuse.Invalid();
        }

        if (action == "report")
        {
            var reason = request.Body.Text("reason", maxLength: 64);
            // The key is the pair of players, so a second report on the same player replaces the
            // reason and time of the first.
            Db.Run($"INSERT OR REPLACE INTO player_reports VALUES ({caller.Id}, {target.Id}, {reason}, {Now})");
            return new ReportFiled(true);
        }

        // Repeating a block changes nothing. Part's result is ignored, since there may have been
        // nothing to end.
        Db.Run($"INSERT OR IGNORE INTO blocks VALUES ({caller.Id}, {target.Id})");
        Backend.Get<Friends>().Part(caller.Id, target.Id);
        return new PlayerBlocked(true);
    }
}

sealed record ReportFiled(bool Reported);

sealed record PlayerBlocked(bool Blocked);
