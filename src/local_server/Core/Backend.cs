using Microsoft.Data.Sqlite;

namespace Zelk.LocalServer;

/// <summary>What all features share. Everything on it is used inside a transaction, one at a time.</summary>
public sealed class Backend
{
    const string Settings = "PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL; PRAGMA foreign_keys = ON;";

    const string Schema = """
        CREATE TABLE IF NOT EXISTS instance (id TEXT NOT NULL, starts INTEGER NOT NULL);
        CREATE TABLE IF NOT EXISTS populated (feature TEXT PRIMARY KEY);
        """;

    // SQLite's codes for a disk that takes no more: read-only, failing, full, or not to be opened.
    static readonly int[] DiskRefusals = [8, 10, 13, 14];

    readonly Lock gate = new();
    bool diskRefusing;

    internal Backend(ServerOptions options)
    {
        Options = options;
        Accounts = new AccountBook(this);
        Sessions = new SessionBook(this);
        Wallet = new Wallet(this);
        Features = FeatureList.Create(this);
        try
        {
            Db = new Database(options.DataFolder);
        }
        catch (SqliteException error)
        {
            throw CannotOpen(options, error);
        }

        try
        {
            Db.Define(Settings);
            Db.Run($"BEGIN IMMEDIATE");
            Db.Define(string.Concat([Schema, AccountBook.Schema, SessionBook.Schema, Wallet.Schema, .. Features.Select(f => f.Schema)]));
            Dice = new Dice(options.Seed, start: Db.Number($"SELECT starts FROM instance"));
            InstanceId = RecordStart();
            Now = ReadClock();
            Populate();
            Db.Run($"COMMIT");
        }
        catch (SqliteException error)
        {
            Db.Close();
            throw CannotOpen(options, error);
        }

        if (options.DataFolder is { } folder)
        {
            ServerIdentity.Publish(folder, InstanceId);
        }
    }

    // A file that SQLite refuses, whether it is damaged or may not be read, is the player's to see, not a crash.
    static IOException CannotOpen(ServerOptions options, SqliteException error) =>
        new($"The local server's database in {options.DataFolder} cannot be opened: {error.Message}", error);

    public ServerOptions Options { get; internal set; }

    public string InstanceId { get; }

    /// <summary>The time of the running transaction, in whole milliseconds.</summary>
    public DateTimeOffset Now { get; private set; }

    public Database Db { get; }

    public AccountBook Accounts { get; }

    public SessionBook Sessions { get; }

    public Wallet Wallet { get; }

    internal Dice Dice { get; }

    internal IReadOnlyList<Feature> Features { get; }

    internal T Get<T>()
        where T : class => Features.OfType<T>().Single();

    /// <summary>Lets everything happen that has fallen due, then does the work. A refusal undoes the work alone.</summary>
    internal T Transact<T>(Func<T> work)
    {
        lock (gate)
        {
            Now = ReadClock();
            Db.Run($"BEGIN IMMEDIATE");
            try
            {
                CatchUp();
                Db.Run($"SAVEPOINT work");
                var result = work();
                Db.Run($"COMMIT");
                diskRefusing = false;
                return result;
            }
            catch (RefusalException)
            {
                Db.Run($"ROLLBACK TO work");
                Db.Run($"COMMIT");
                throw;
            }
            finally
            {
                Db.RollBackUnfinished();
            }
        }
    }

    /// <summary>
    /// Tells the owner of an error that a request met. A disk that refuses the database is told once, in one line, until a
    /// transaction gets through again: each request meanwhile, a table's reads included, would tell it again with its stack.
    /// </summary>
    internal void Report(Exception error)
    {
        lock (gate)
        {
            if (error is not SqliteException { SqliteErrorCode: var code } refusal || !DiskRefusals.Contains(code))
            {
                Options.OnError(error);
            }
            else if (!diskRefusing)
            {
                diskRefusing = true;
                Options.OnError(new IOException($"The local server's database in {Options.DataFolder} takes no writes: {refusal.Message}"));
            }
        }
    }

    internal void Close()
    {
        lock (gate)
        {
            Db.Close();
        }
    }

    DateTimeOffset ReadClock() => DateTimeOffset.FromUnixTimeMilliseconds(Options.Clock.GetUtcNow().ToUnixTimeMilliseconds());

    string RecordStart()
    {
        if (Db.Run($"UPDATE instance SET starts = starts + 1") == 0)
        {
            Db.Run($"INSERT INTO instance VALUES ({Dice.NewId()}, 1)");
        }

        return Options.InstanceId?.ToString() ?? Db.All($"SELECT id FROM instance", row => row.Text("id")).Single();
    }

    void Populate()
    {
        foreach (var feature in Features)
        {
            if (Db.Run($"INSERT OR IGNORE INTO populated VALUES ({feature.GetType().Name})") == 1)
            {
                feature.Populate();
            }
        }
    }

    void CatchUp()
    {
        foreach (var feature in Features)
        {
            feature.CatchUp();
        }
    }
}
