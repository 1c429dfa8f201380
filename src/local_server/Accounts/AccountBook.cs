namespace Zelk.LocalServer;

/// <summary>All accounts.</summary>
public sealed class AccountBook(Backend backend)
{
    internal const string Schema = """
        CREATE TABLE IF NOT EXISTS accounts (
            id TEXT PRIMARY KEY,
            display_name TEXT NOT NULL,
            avatar_index INTEGER NOT NULL,
            locale TEXT NOT NULL,
            age INTEGER,
            profile_completed INTEGER NOT NULL,
            is_resident INTEGER NOT NULL,
            coins INTEGER NOT NULL DEFAULT 0 CHECK (coins >= 0),
            tickets INTEGER NOT NULL DEFAULT 0 CHECK (tickets >= 0),
            experience INTEGER NOT NULL DEFAULT 0,
            trophies INTEGER NOT NULL DEFAULT 0,
            vip_started_at INTEGER,
            vip_expires_at INTEGER,
            renamed_at INTEGER,
            created_at INTEGER NOT NULL,
            last_seen_at INTEGER NOT NULL);
        """;

    Database Db => backend.Db;

    public Account? Find(string id) => Db.First($"SELECT * FROM accounts WHERE id = {id}", Account.Read);

    public Account Get(string id) => Find(id) ?? throw Refuse.NotFound("PLAYER_NOT_FOUND");

    /// <summary>The made-up players, always in the same order.</summary>
    public List<Account> Residents() => Db.All($"SELECT * FROM accounts WHERE is_resident ORDER BY rowid", Account.Read);

    public bool IsOnline(Account account) => backend.Now - account.LastSeenAt <= backend.Options.Timings.Presence;

    /// <summary>Removes the account with everything that it owns, unless a feature refuses.</summary>
    public void Delete(Account account)
    {
        foreach (var feature in backend.Features)
        {
            feature.Deleting(account);
        }

        Db.Run($"DELETE FROM accounts WHERE id = {account.Id}");
    }

    /// <summary>Opens an account with an empty wallet and gives its id.</summary>
    internal string Create(string displayName, int avatarIndex, string locale, bool isResident)
    {
        var id = $"android:{backend.Dice.NewId()}";
        Db.Run($"""
            INSERT INTO accounts (id, display_name, avatar_index, locale, profile_completed, is_resident, created_at, last_seen_at)
            VALUES ({id}, {displayName}, {avatarIndex}, {locale}, {isResident}, {isResident}, {backend.Now}, {backend.Now})
            """);
        return id;
    }

    /// <summary>Notes that the player is here. Most requests only read, so the time is written just often enough.</summary>
    internal Account MarkSeen(Account account)
    {
        if ((backend.Now - account.LastSeenAt).Duration() < backend.Options.Timings.Presence / 4)
        {
            return account;
        }

        Db.Run($"UPDATE accounts SET last_seen_at = {backend.Now} WHERE id = {account.Id}");
        return account with { LastSeenAt = backend.Now };
    }
}
