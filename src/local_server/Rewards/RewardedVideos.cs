/*
 * Follows a video from start to spent grant, in one table row per attempt. The client posts
 * "start" and then "complete" or "cancel"; other features then spend the earned grant through the
 * public methods. Quotas are not stored but counted from the day on which attempts were earned, so
 * rows that were earned or spent must stay in the table.
 */
using System.Text.Json.Serialization;

namespace Zelk.LocalServer;

/// <summary>Video attempts. One that is confirmed becomes a grant with the same id, which its owner can spend once, on its purpose.</summary>
sealed class RewardedVideos(Backend backend) : Feature(backend), IRewardedVideos
{
    public const string Daily = "daily";
    public const string Spin = "spin";
    public const string Match = "match";
    public const string Login = "login";

    const string Provider = "tapsell-client";
    const string NotFound = "AD_NOT_FOUND";

    /// <summary>The client insists on both limits: one for each of the daily reward and the wheel, and one of an overall count.</summary>
    const int PurposeLimit = 10;
    const int OverallLimit = 5;

    /// <summary>
    /// An attempt goes from Started to Earned to Spent, or from Started to Cancelled. Stages are
    /// read back from the table by name, so renaming a member would break rows already stored.
    /// </summary>
    internal enum Stage
    {
        Started,
        Cancelled,
        Earned,
        Spent,
    }

    /// <summary>
    /// The column earned_on stays null until completion and then holds the reward day's date, which
    /// RewardDay also reads to find the last day counted. Rows are inserted by position, so the
    /// order of columns matters.
    /// </summary>
    public override string Schema => """
        CREATE TABLE IF NOT EXISTS video_attempts (
            id TEXT PRIMARY KEY,
            account_id TEXT NOT NULL REFERENCES accounts ON DELETE CASCADE,
            purpose TEXT NOT NULL,
            stage TEXT NOT NULL,
            started_at INTEGER NOT NULL,
            earned_on TEXT);
        CREATE INDEX IF NOT EXISTS video_attempts_by_account ON video_attempts (account_id, stage);
        """;

    string Today => RewardDay.Of(Backend).Date;

    public override void Map(Routes routes) => routes.Post("/api/rewarded-ads", request =>
    {
        request.Body.OneOf("provider", [Provider], error: "AD_PROVIDER_MISMATCH");
        // OneOf lets only these three actions through, so the last arm is "cancel".
        return request.Body.OneOf("action", ["start", "complete", "cancel"]) switch
        {
            "start" => Start(request.Caller.Id, request.Body.OneOf("purpose", [Daily, Spin, Match, Login])),
            "complete" => Complete(Get(request.Caller.Id, request.Body.Id("id"))),
            _ => Cancel(Get(request.Caller.Id, request.Body.Id("id"))),
        };
    });

    public object Status(Request request)
    {
        var accountId = request.Caller.Id;
        var (daily, spin) = (EarnedToday(accountId, Daily), EarnedToday(accountId, Spin));
        // The sum is capped for the client: 4 daily and 3 spin videos make 7, reported as 5 used
        // and 0 remaining.
        var used = Math.Min(daily + spin, OverallLimit);
        return new VideoStatus(
            Enabled: true,
            Limit: OverallLimit,
            used,
            Remaining: OverallLimit - used,
            Quotas: new VideoQuotas(Daily: Quota(daily), Spin: Quota(spin)),
            Grants: All(accountId, Stage.Earned).Select(Describe),
            Pending: All(accountId, Stage.Started)
                .Where(open => Now < open.StartedAt + Timings.VideoPending)
                .Select(Describe)
                .LastOrDefault());
    }

    /// <summary>
    /// Only looks; the grant stays earned until SpendMatchGrant takes it.
    /// </summary>
    public bool HoldsMatchGrant(string accountId, string grantId) => Find(accountId, grantId) is { Purpose: Match, Stage: Stage.Earned };

    public bool SpendMatchGrant(string accountId, string grantId) => TrySpend(accountId, grantId, Match);

    /// <summary>Refuses unless this is the account's grant for the purpose, whether it is spent or not.</summary>
    public void RequireGrant(string accountId, string grantId, string purpose)
    {
        if (Get(accountId, grantId) is not { Stage: Stage.Earned or Stage.Spent } grant || grant.Purpose != purpose)
        {
            throw Refuse.NotFound(NotFound);
        }
    }

    public void Spend(string accountId, string grantId, string purpose)
    {
        if (!TrySpend(accountId, grantId, purpose))
        {
            throw Refuse.NotFound(NotFound);
        }
    }

    static VideoQuota Quota(int used) => new(Limit: PurposeLimit, used, Remaining: PurposeLimit - used);

    static VideoAttempt Describe(Attempt attempt) =>
        new(Id: attempt.Id, UserId: attempt.AccountId, Provider: Provider, Purpose: attempt.Purpose, Status: attempt.Stage);

    // A client that was restarted never cancels its old attempt, so a new one takes its place.
    object Start(string accountId, string purpose)
    {
        // Checked here so that the player does not watch a video that could not count.
        RequireQuota(accountId, purpose);
        // The daily reward and the wheel offer videos only after the day's free turn is taken.
        // Match and login videos skip this check.
        if (purpose is Daily or Spin && !Backend.Get<DailyRewards>().HasTakenFree(accountId, purpose))
        {
            throw Refuse.Conflict("AD_FREE_REWARD_UNCLAIMED");
        }

        var id = Dice.NewId();
        // Earned and spent rows are kept, because they are the player's grants and the basis of
        // the quota. An account thus has one started attempt at most.
        Db.Run($"DELETE FROM video_attempts WHERE account_id = {accountId} AND stage IN ({Stage.Started}, {Stage.Cancelled})");
        Db.Run($"INSERT INTO video_attempts VALUES ({id}, {accountId}, {purpose}, {Stage.Started}, {Now}, NULL)");
        return new VideoStarted(id, Provider: Provider, Preview: false);
    }

    object Complete(Attempt attempt)
    {
        // A started attempt can be completed only before its receipt time runs out. Earned and
        // spent ones pass at any age, so a repeated "complete" gets the same answer and earns
        // nothing more.
        if (attempt.Stage == Stage.Cancelled || (attempt.Stage == Stage.Started && Now >= attempt.StartedAt + Timings.VideoReceipt))
        {
            throw Refuse.Conflict("AD_EXPIRED");
        }

        if (attempt.Stage == Stage.Started)
        {
            // The attempt counts on the day it is completed, not the day it was started, so the
            // quota is checked again.
            RequireQuota(attempt.AccountId, attempt.Purpose);
            Db.Run($"UPDATE video_attempts SET stage = {Stage.Earned}, earned_on = {Today} WHERE id = {attempt.Id}");
        }

        return new VideoCompleted(attempt.Id, Completed: true);
    }

    object Cancel(Attempt attempt)
    {
        // A finished video cannot be taken back, or its grant and its place in the quota would be
        // lost. Cancelling twice does no harm.
        if (attempt.Stage is Stage.Earned or Stage.Spent)
        {
            throw Refuse.NotFound(NotFound);
        }

        Db.Run($"UPDATE video_attempts SET stage = {Stage.Cancelled} WHERE id = {attempt.Id}");
        return new Cancellation(true);
    }

    bool TrySpend(string accountId, string grantId, string purpose)
    {
        // An unknown id, another player's grant, a wrong purpose and a grant not earned or already
        // spent all give false and change nothing.
        if (Find(accountId, grantId) is not { Stage: Stage.Earned } grant || grant.Purpose != purpose)
        {
            return false;
        }

        Db.Run($"UPDATE video_attempts SET stage = {Stage.Spent} WHERE id = {grantId}");
        return true;
    }

    void RequireQuota(string accountId, string purpose)
    {
        if (purpose is Daily or Spin && EarnedToday(accountId, purpose) >= PurposeLimit)
        {
            throw Refuse.TooSoon("AD_DAILY_LIMIT");
        }
    }

    /// <summary>
    /// Counts by day whatever the stage, so spending a grant does not free a place in the quota.
    /// </summary>
    int EarnedToday(string accountId, string purpose) =>
        (int)Db.Number($"SELECT COUNT(*) FROM video_attempts WHERE account_id = {accountId} AND purpose = {purpose} AND earned_on = {Today}");

    Attempt Get(string accountId, string id) => Find(accountId, id) ?? throw Refuse.NotFound(NotFound);

    /// <summary>
    /// Asks for the owner as well as the id, so another player's attempt looks the same as one that
    /// does not exist.
    /// </summary>
    Attempt? Find(string accountId, string id) => Db.First($"SELECT * FROM video_attempts WHERE id = {id} AND account_id = {accountId}", Read);

    /// <summary>
    /// The order of rowid is the order of starting, which lets Status take the last pending attempt
    /// as the latest.
    /// </summary>
    List<Attempt> All(string accountId, Stage stage) =>
        Db.All($"SELECT * FROM video_attempts WHERE account_id = {accountId} AND stage = {stage} ORDER BY rowid", Read);

    static Attempt Read(Row row) =>
        new(row.Text("id"), row.Text("account_id"), row.Text("purpose"), row.Name<Stage>("stage"), row.Time("started_at"));

    sealed record Attempt(string Id, string AccountId, string Purpose, Stage Stage, DateTimeOffset StartedAt);
}

/// <param name="Pending">The latest attempt that is still under way, if any.</param>
sealed record VideoStatus(
    bool Enabled,
    int Limit,
    int Used,
    int Remaining,
    VideoQuotas Quotas,
    IEnumerable<VideoAttempt> Grants,
    VideoAttempt? Pending);

sealed record VideoQuotas(VideoQuota Daily, VideoQuota Spin);

sealed record VideoQuota(int Limit, int Used, int Remaining);

/// <param name="UserId">Named in snake case, as the client reads it.</param>
sealed record VideoAttempt(
    string Id,
    [property: JsonPropertyName("user_id")] string UserId,
    string Provider,
    string Purpose,
    RewardedVideos.Stage Status);

sealed record VideoStarted(string Id, string Provider, bool Preview);

sealed record VideoCompleted(string Id, bool Completed);
