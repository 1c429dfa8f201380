using System.Text.Json.Nodes;

namespace Zelk.LocalServer;

/// <summary>One feature of the server: it owns its tables and routes, and overrides the hooks that concern it.</summary>
abstract class Feature(Backend backend)
{
    /// <summary>"CREATE ... IF NOT EXISTS" statements. Rows that belong to an account reference it "ON DELETE CASCADE".</summary>
    public virtual string Schema => "";

    protected Backend Backend => backend;

    protected Database Db => backend.Db;

    protected Dice Dice => backend.Dice;

    protected DateTimeOffset Now => backend.Now;

    protected AccountBook Accounts => backend.Accounts;

    protected Wallet Wallet => backend.Wallet;

    protected Economy Economy => backend.Options.Economy;

    protected Timings Timings => backend.Options.Timings;

    public virtual void Map(Routes routes)
    {
    }

    /// <summary>Runs once in the life of a database, to fill it with what a player expects to find there.</summary>
    public virtual void Populate()
    {
    }

    /// <summary>Runs before every request, to do what has fallen due since the last. It must be cheap and must not refuse.</summary>
    public virtual void CatchUp()
    {
    }

    /// <summary>Adds this feature's members to an account's bootstrap document.</summary>
    public virtual void Describe(Account account, JsonObject bootstrap)
    {
    }

    /// <summary>Runs before an account's rows go: refuses the deletion, or mends what a cascade cannot.</summary>
    public virtual void Deleting(Account account)
    {
    }

    /// <summary>Runs when the match is over for one player, at its end or when they forfeit it, after their prize was paid.</summary>
    public virtual void MatchFinished(MatchResult result)
    {
    }
}
