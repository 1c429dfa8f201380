/*
 * Answers for the daily coins and the wheel with one shared flow. Find looks up the ledger entry
 * for the day or the grant, Pay adds one if none exists, and a Describe method turns the resulting
 * Claim into the answer. GET stops after Find, so it pays nothing. Both rewards differ only in
 * their purpose, their amounts and their description.
 */
namespace Zelk.LocalServer;

/// <summary>
/// The daily coins and the prize wheel. Each is free once a day, and can be had again for a video grant. The ledger is their only
/// record: an entry refers to the day or to the grant, so a repeated claim finds what the first one paid.
/// </summary>
sealed class DailyRewards(Backend backend) : Feature(backend)
{
    const string GrantHeader = "x-rewarded-grant-id";

    /// <summary>In the order in which the client's wheel shows them.</summary>
    static readonly Prize[] Prizes =
    [
        new("coins", 500),
        new("tickets", 5),
        new("coins", 1000),
        new("xp", 15),
        new("tickets", 10),
    ];

    RewardedVideos Videos => Backend.Get<RewardedVideos>();

    RewardDay Today => RewardDay.Of(Backend);

    public override void Map(Routes routes)
    {
        routes.Get("/api/daily-reward", request => DescribeCoins(Find(request, RewardedVideos.Daily)));
        routes.Post("/api/daily-reward", request => DescribeCoins(Pay(Find(request, RewardedVideos.Daily), new Amounts(Economy.DailyCoins))));
        routes.Get("/api/daily-spin", request => DescribeSpin(Find(request, RewardedVideos.Spin)));
        // The prize is drawn before Pay runs, so a repeated spin also uses the dice, but Pay then
        // drops the draw and keeps what was paid first.
        routes.Post("/api/daily-spin", request => DescribeSpin(Pay(Find(request, RewardedVideos.Spin), Dice.Pick(Prizes).ToAmounts())));
    }

    /// <summary>
    /// Looks only under the date, so a reward taken with a video grant does not count as the free
    /// one.
    /// </summary>
    public bool HasTakenFree(string accountId, string purpose) => Wallet.Find(accountId, Reason(purpose), Today.Date) is not null;

    /// <summary>
    /// Each purpose has its own reason, which keeps the coins and the spin of the same day apart in
    /// the ledger.
    /// </summary>
    static string Reason(string purpose) => $"{purpose}-reward";

    Claim Find(Request request, string purpose)
    {
        var grant = request.Header(GrantHeader);
        if (grant is not null)
        {
            Videos.RequireGrant(request.Caller.Id, grant, purpose);
        }

        // Paid stays null when the ledger has no entry, and that is what marks the reward as still
        // open.
        return new Claim(request.Caller, purpose, grant, Wallet.Find(request.Caller.Id, Reason(purpose), grant ?? Today.Date)?.Amounts);
    }

    Claim Pay(Claim claim, Amounts amounts)
    {
        // A repeated claim ends here, before a grant is spent or the wallet touched.
        if (claim.Paid is not null)
        {
            return claim;
        }

        if (claim.Grant is not null)
        {
            Videos.Spend(claim.Account.Id, claim.Grant, claim.Purpose);
        }

        // The reason and reference must be the ones that Find looks up, or a repeated claim would
        // not be recognised and would pay again.
        var account = Wallet.Apply(claim.Account.Id, amounts, Reason(claim.Purpose), claim.Grant ?? Today.Date);
        return claim with { Account = account, Paid = amounts };
    }

    object DescribeCoins(Claim claim) => Wire.WithoutNulls(new DailyCoins(
        AdGrantId: claim.Grant,
        Claimed: claim.Paid is not null,
        Amount: claim.Paid?.Coins,
        Balance: claim.Account.Coins,
        Today.Date,
        Today.NextResetAt,
        Today.RemainingSeconds));

    object DescribeSpin(Claim claim)
    {
        // The ledger holds amounts, not a place on the wheel, so the prize is found again by
        // comparing amounts: 10 tickets lead back to index 4. The amounts in Prizes must therefore
        // differ from each other. An unpaid claim matches none and is reported as not claimed.
        var prize = Array.Find(Prizes, prize => prize.ToAmounts() == claim.Paid);
        return Wire.WithoutNulls(new DailySpin(
            AdGrantId: claim.Grant,
            Claimed: prize is not null,
            PrizeIndex: prize is null ? null : Array.IndexOf(Prizes, prize),
            prize,
            Balance: claim.Account.Coins,
            RedealCards: claim.Account.Tickets,
            Experience: claim.Account.Experience,
            Today.Date,
            Today.NextResetAt,
            Today.RemainingSeconds));
    }

    /// <summary>
    /// Account is the caller as found, or the updated account once Pay has run, so balances in the
    /// answer include the reward.
    /// </summary>
    sealed record Claim(Account Account, string Purpose, string? Grant, Amounts? Paid);

    internal sealed record Prize(string Kind, int Amount)
    {
        /// <summary>
        /// A kind other than coins or tickets is paid as experience.
        /// </summary>
        public Amounts ToAmounts() => Kind switch
        {
            "coins" => new Amounts(Coins: Amount),
            "tickets" => new Amounts(Tickets: Amount),
            _ => new Amounts(Experience: Amount),
        };
    }
}

/// <param name="AdGrantId">The video grant that the claim is for; none for the free one.</param>
sealed record DailyCoins(
    string? AdGrantId,
    bool Claimed,
    long? Amount,
    long Balance,
    string Date,
    DateTimeOffset NextResetAt,
    int RemainingSeconds);

sealed record DailySpin(
    string? AdGrantId,
    bool Claimed,
    int? PrizeIndex,
    DailyRewards.Prize? Prize,
    long Balance,
    int RedealCards,
    long Experience,
    string Date,
    DateTimeOffset NextResetAt,
    int RemainingSeconds);
