/*
 * Keeps one row for each account that asked for onboarding when it registered, and reports its
 * progress in the bootstrap document. The row starts with both flags at 0; a finished match sets
 * one and a deferral the other. Accounts without a row are left alone by the updates.
 */
using System.Text.Json.Nodes;

namespace Zelk.LocalServer;

/// <summary>A new player plays a first game before being asked for a profile, and may put the profile off.</summary>
sealed class Onboarding(Backend backend) : Feature(backend)
{
    const string Mark = "wdjhq-mxxdx-vkhh-f2";

    public override string Schema => """
        CREATE TABLE IF NOT EXISTS onboarding (
            account_id TEXT PRIMARY KEY REFERENCES accounts ON DELETE CASCADE,
            first_game_played INTEGER NOT NULL DEFAULT 0,
            profile_deferred INTEGER NOT NULL DEFAULT 0);
        """;

    public static bool IsAskedFor(Fields body) => body.OptionalText("onboarding", maxLength: 64) == Mark;

    /// <summary>
    /// The account must already exist, and a second call for it would break the primary key.
    /// </summary>
    public void Begin(string accountId) => Db.Run($"INSERT INTO onboarding (account_id) VALUES ({accountId})");

    public bool HasPlayed(string accountId) => Db.Exists($"SELECT 1 FROM onboarding WHERE account_id = {accountId} AND first_game_played");

    public void DeferProfile(string accountId)
    {
        // Zero changed rows means that the account has no onboarding row. A repeated deferral
        // still matches its row and succeeds.
        if (Db.Run($"UPDATE onboarding SET profile_deferred = 1 WHERE account_id = {accountId}") == 0)
        {
            throw Refuse.Conflict("PROFILE_REQUIRED");
        }
    }

    /// <summary>
    /// PromptPending stays true after a deferral: a played game with an unfinished profile gives
    /// PromptPending and ProfileDeferred together, and the reader has to weigh them.
    /// </summary>
    public override void Describe(Account account, JsonObject bootstrap) =>
        bootstrap["nativeOnboarding"] = Wire.Node(Db.First(
            $"SELECT * FROM onboarding WHERE account_id = {account.Id}",
            row => new OnboardingState(
                Version: 1,
                FirstGamePending: !row.Flag("first_game_played"),
                PromptPending: row.Flag("first_game_played") && !account.ProfileCompleted,
                ProfileDeferred: row.Flag("profile_deferred"))));

    public override void MatchFinished(MatchResult result)
    {
        // A forfeited match does not count, so the first game stays pending.
        if (!result.Forfeited)
        {
            Db.Run($"UPDATE onboarding SET first_game_played = 1 WHERE account_id = {result.AccountId}");
        }
    }
}

sealed record OnboardingState(int Version, bool FirstGamePending, bool PromptPending, bool ProfileDeferred);
