namespace Zelk.LocalServer;

/// <summary>The short codes by which players find each other. A code is made when it is first needed.</summary>
sealed class PlayerCodes(Backend backend) : Feature(backend)
{
    const int Length = 8;

    public override string Schema => """
        CREATE TABLE IF NOT EXISTS player_codes (
            account_id TEXT PRIMARY KEY REFERENCES accounts ON DELETE CASCADE,
            code TEXT NOT NULL UNIQUE COLLATE NOCASE);
        """;

    /// <summary>The account's public code, which is also its invitation code.</summary>
    public string Of(string accountId)
    {
        string? code;
        while ((code = Db.Text($"SELECT code FROM player_codes WHERE account_id = {accountId}")) is null)
        {
            Db.Run($"INSERT OR IGNORE INTO player_codes VALUES ({accountId}, {Dice.Code(Length)})");
        }

        return code;
    }

    public Account? Owner(string code) =>
        Db.First($"SELECT accounts.* FROM player_codes JOIN accounts ON id = account_id WHERE code = {code}", Account.Read);
}
