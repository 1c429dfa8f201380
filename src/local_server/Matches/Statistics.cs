/*
 * Keeps one row of running totals per account. MatchFinished and Populate both write through Add,
 * which adds to what is stored, and Of reads the totals back for other features such as the
 * profile.
 */
namespace Zelk.LocalServer;

sealed record PlayerStatistics(int GamesPlayed = 0, int GamesWon = 0, int Kots = 0, int HakemHands = 0)
{
    public int GamesLost => GamesPlayed - GamesWon;
}

/// <summary>Each player's record of finished and forfeited matches. The tutorial does not count.</summary>
sealed class Statistics(Backend backend) : Feature(backend)
{
    /// <summary>
    /// Add inserts by position, so the order of these columns must match the order of its values.
    /// </summary>
    public override string Schema => """
        CREATE TABLE IF NOT EXISTS statistics (
            account_id TEXT PRIMARY KEY REFERENCES accounts ON DELETE CASCADE,
            games_played INTEGER NOT NULL,
            games_won INTEGER NOT NULL,
            kots INTEGER NOT NULL,
            hakem_hands INTEGER NOT NULL);
        """;

    /// <summary>
    /// An account without a row gets a record of zeros, not null.
    /// </summary>
    public PlayerStatistics Of(string accountId) =>
        Db.First($"SELECT * FROM statistics WHERE account_id = {accountId}", Read) ?? new PlayerStatistics();

    public override void Populate()
    {
        foreach (var resident in Accounts.Residents())
        {
            var played = 20 + Dice.Below(400);
            // Whole-number division: 100 games with a roll of 10 give 100 * 50 / 100 = 50 wins.
            // The percentage stays below 100, so wins cannot exceed games.
            var won = played * (40 + Dice.Below(25)) / 100;
            Add(resident.Id, new PlayerStatistics(played, won, Kots: played / 9, HakemHands: played));
        }
    }

    public override void MatchFinished(MatchResult result)
    {
        if (result.Mode != MatchMode.Tutorial)
        {
            Add(result.AccountId, new PlayerStatistics(GamesPlayed: 1, GamesWon: result.Won ? 1 : 0, result.Kots, result.HakemHands));
        }
    }

    static PlayerStatistics Read(Row row) =>
        new(row.Integer("games_played"), row.Integer("games_won"), row.Integer("kots"), row.Integer("hakem_hands"));

    /// <summary>
    /// The values are increments, not new totals: a stored 10 games with 6 wins plus one lost game
    /// becomes 11 and 6.
    /// </summary>
    void Add(string accountId, PlayerStatistics more) => Db.Run($"""
        INSERT INTO statistics VALUES ({accountId}, {more.GamesPlayed}, {more.GamesWon}, {more.Kots}, {more.HakemHands})
        ON CONFLICT DO UPDATE SET games_played = games_played + excluded.games_played, games_won = games_won + excluded.games_won,
            kots = kots + excluded.kots, hakem_hands = hakem_hands + excluded.hakem_hands
        """);
}
