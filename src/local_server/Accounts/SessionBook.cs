using System.Security.Cryptography;
using System.Text;

namespace Zelk.LocalServer;

sealed record Session(string Id, string AccountId, string DeviceName, string Platform, DateTimeOffset CreatedAt, DateTimeOffset ExpiresAt);

/// <summary>A caller whose token was accepted. It is not a record, so that the token can never be printed by accident.</summary>
sealed class SignedIn(Account account, Session session, string token)
{
    public Account Account => account;

    public Session Session => session;

    public string Token => token;
}

/// <summary>
/// Sessions and recovery codes. The database holds neither a token nor a code, only their hashes. A player may look their
/// code up, so each session also keeps it encrypted under that session's token.
/// </summary>
public sealed class SessionBook(Backend backend)
{
    internal const string CookieName = "zelk_session";

    internal const string Schema = """
        CREATE TABLE IF NOT EXISTS recovery_codes (
            code_hash BLOB PRIMARY KEY,
            account_id TEXT NOT NULL REFERENCES accounts ON DELETE CASCADE);
        CREATE TABLE IF NOT EXISTS sessions (
            token_hash BLOB PRIMARY KEY,
            id TEXT NOT NULL,
            account_id TEXT NOT NULL REFERENCES accounts ON DELETE CASCADE,
            device_name TEXT NOT NULL,
            platform TEXT NOT NULL,
            sealed_code BLOB NOT NULL,
            created_at INTEGER NOT NULL,
            expires_at INTEGER NOT NULL);
        """;

    const int TokenLength = 52;
    const int RecoveryCodeLength = 16;
    const int MaxSessions = 20;

    Database Db => backend.Db;

    /// <summary>Signs the account out everywhere; its recovery code still works.</summary>
    public int RevokeAll(string accountId) => Db.Run($"DELETE FROM sessions WHERE account_id = {accountId}");

    internal string NewRecoveryCode(string accountId)
    {
        var code = backend.Dice.Code(RecoveryCodeLength);
        Db.Run($"INSERT INTO recovery_codes VALUES ({Hash(code)}, {accountId})");
        return code;
    }

    internal string? OwnerOf(string recoveryCode) =>
        Db.Text($"SELECT account_id FROM recovery_codes WHERE code_hash = {Hash(recoveryCode)}");

    internal string RecoveryCodeOf(SignedIn caller)
    {
        var stored = Db.All($"SELECT sealed_code FROM sessions WHERE token_hash = {Hash(caller.Token)}", row => row.Bytes("sealed_code"));
        using var cipher = Cipher(caller.Token);
        return Encoding.ASCII.GetString(cipher.DecryptCbc(stored.Single(), cipher.IV));
    }

    /// <summary>Opens a session. An account that has too many loses its oldest.</summary>
    internal SignedIn Open(string accountId, string recoveryCode, string deviceName, string platform)
    {
        var token = backend.Dice.Code(TokenLength);
        var expiresAt = backend.Now + backend.Options.Timings.SessionLife;
        var session = new Session(backend.Dice.NewId(), accountId, deviceName, platform, backend.Now, expiresAt);
        using var cipher = Cipher(token);
        var sealedCode = cipher.EncryptCbc(Encoding.ASCII.GetBytes(recoveryCode), cipher.IV);
        Db.Run($"""
            INSERT INTO sessions
            VALUES ({Hash(token)}, {session.Id}, {accountId}, {deviceName}, {platform}, {sealedCode}, {backend.Now}, {expiresAt})
            """);
        Db.Run($"""
            DELETE FROM sessions
            WHERE rowid IN (SELECT rowid FROM sessions WHERE account_id = {accountId} ORDER BY rowid DESC LIMIT -1 OFFSET {MaxSessions})
            """);
        return new SignedIn(backend.Accounts.Get(accountId), session, token);
    }

    internal SignedIn? Resume(string? token)
    {
        if (token is null)
        {
            return null;
        }

        var session = Db.First($"SELECT * FROM sessions WHERE token_hash = {Hash(token)} AND expires_at > {backend.Now}", Read);
        return session is null ? null : new SignedIn(backend.Accounts.MarkSeen(backend.Accounts.Get(session.AccountId)), session, token);
    }

    internal List<Session> Of(string accountId) =>
        Db.All($"SELECT * FROM sessions WHERE account_id = {accountId} AND expires_at > {backend.Now} ORDER BY rowid DESC", Read);

    internal void Close(SignedIn caller) => Db.Run($"DELETE FROM sessions WHERE token_hash = {Hash(caller.Token)}");

    static Session Read(Row row) => new(
        row.Text("id"),
        row.Text("account_id"),
        row.Text("device_name"),
        row.Text("platform"),
        row.Time("created_at"),
        row.Time("expires_at"));

    // Tokens and codes are long and random, so a plain hash cannot be searched.
    static byte[] Hash(string secret) => SHA256.HashData(Encoding.UTF8.GetBytes(secret));

    static Aes Cipher(string token)
    {
        var secret = Encoding.UTF8.GetBytes(token);
        var derived = HKDF.DeriveKey(HashAlgorithmName.SHA256, secret, outputLength: 48, info: [.. "recovery code"u8]);
        var cipher = Aes.Create();
        cipher.Key = derived[..32];
        cipher.IV = derived[32..];
        return cipher;
    }
}
