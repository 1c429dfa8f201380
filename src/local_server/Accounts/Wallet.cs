namespace Zelk.LocalServer;

/// <summary>What one ledger entry adds to an account; a negative amount takes away.</summary>
public sealed record Amounts(long Coins = 0, int Tickets = 0, int Experience = 0, int Trophies = 0, int VipDays = 0);

public sealed record LedgerEntry(string Reason, string Reference, Amounts Amounts, DateTimeOffset At);

/// <summary>
/// The one way to change coins, tickets, experience, trophies and VIP time. An account's entries add up to its balances, and
/// no two of them share a reason and a reference, so nothing can be paid or charged twice.
/// </summary>
public sealed class Wallet(Backend backend)
{
    /// <summary>The most coins or experience an account holds: the largest integer that every client reads exactly.</summary>
    public const long LargestBalance = (1L << 53) - 1;

    internal const string Schema = """
        CREATE TABLE IF NOT EXISTS ledger (
            account_id TEXT NOT NULL REFERENCES accounts ON DELETE CASCADE,
            reason TEXT NOT NULL,
            reference TEXT NOT NULL,
            coins INTEGER NOT NULL,
            tickets INTEGER NOT NULL,
            experience INTEGER NOT NULL,
            trophies INTEGER NOT NULL,
            vip_days INTEGER NOT NULL,
            at INTEGER NOT NULL,
            UNIQUE (account_id, reason, reference));
        """;

    Database Db => backend.Db;

    /// <summary>
    /// Books the amounts and gives the account as it then stands. It refuses what the account cannot afford, except that trophies
    /// stop at zero; every balance stops at its top, and the entry books only what was added. Using a reason and reference
    /// again is a fault: ask <see cref="Find"/> first.
    /// </summary>
    /// <param name="stackVip">Whether VIP days add to the time that is left, or only top it up to that many days.</param>
    public Account Apply(string accountId, Amounts amounts, string reason, string reference, bool stackVip = true)
    {
        var before = backend.Accounts.Get(accountId);
        var after = WithVipDays(before, amounts.VipDays, stackVip) with
        {
            Coins = Add(before.Coins, amounts.Coins, LargestBalance),
            Tickets = (int)Add(before.Tickets, amounts.Tickets, int.MaxValue),
            Experience = Add(before.Experience, amounts.Experience, LargestBalance),
            Trophies = (int)Math.Max(0, Add(before.Trophies, amounts.Trophies, int.MaxValue)),
        };
        if (after.Coins < 0 || after.Tickets < 0)
        {
            throw Refuse.Conflict(after.Coins < 0 ? "INSUFFICIENT_COINS" : "INSUFFICIENT_TICKETS");
        }

        Db.Run($"""
            INSERT INTO ledger VALUES ({accountId}, {reason}, {reference}, {after.Coins - before.Coins},
                {after.Tickets - before.Tickets}, {after.Experience - before.Experience}, {after.Trophies - before.Trophies},
                {amounts.VipDays}, {backend.Now})
            """);
        Db.Run($"""
            UPDATE accounts SET coins = {after.Coins}, tickets = {after.Tickets}, experience = {after.Experience},
                trophies = {after.Trophies}, vip_started_at = {after.VipStartedAt}, vip_expires_at = {after.VipExpiresAt}
            WHERE id = {accountId}
            """);
        return after;
    }

    /// <summary>Whether the account can take the amounts whole, with no balance stopped at its top.</summary>
    public static bool Holds(Account account, Amounts amounts) =>
        Add(account.Coins, amounts.Coins, LargestBalance) == account.Coins + amounts.Coins
        && Add(account.Tickets, amounts.Tickets, int.MaxValue) == (long)account.Tickets + amounts.Tickets;

    public LedgerEntry? Find(string accountId, string reason, string reference) =>
        Db.First($"SELECT * FROM ledger WHERE account_id = {accountId} AND reason = {reason} AND reference = {reference}", Read);

    /// <summary>An account's entries, oldest first.</summary>
    public List<LedgerEntry> Entries(string accountId) =>
        Db.All($"SELECT * FROM ledger WHERE account_id = {accountId} ORDER BY rowid", Read);

    static LedgerEntry Read(Row row) => new(
        row.Text("reason"),
        row.Text("reference"),
        new Amounts(
            row.Number("coins"),
            row.Integer("tickets"),
            row.Integer("experience"),
            row.Integer("trophies"),
            row.Integer("vip_days")),
        row.Time("at"));

    /// <summary>A balance after a change, stopped at the top; one already above it, from an older store, is not lowered by a gain.</summary>
    static long Add(long balance, long change, long top) =>
        change <= 0 || balance + change <= top ? balance + change : Math.Max(balance, top);

    Account WithVipDays(Account account, int days, bool stack)
    {
        var fromNow = backend.Now.AddDays(days);
        return account switch
        {
            _ when days == 0 => account,
            _ when !account.IsVip(backend.Now) => account with { VipStartedAt = backend.Now, VipExpiresAt = fromNow },
            _ when stack => account with { VipExpiresAt = account.VipExpiresAt?.AddDays(days) },
            _ => account.IsVip(fromNow) ? account : account with { VipExpiresAt = fromNow },
        };
    }
}
