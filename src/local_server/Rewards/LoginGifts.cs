/*
 * Gives one gift per reward day and keeps no table of its own. Each request works out the player's
 * progress afresh from the ledger entries whose reason is "login-gift" and whose reference is the
 * day's date. GET only describes that progress; POST books today's gift through the wallet and
 * answers with the same description.
 */
namespace Zelk.LocalServer;

/// <summary>A week of gifts, one on each day that the player comes. A missed day loses nothing; a video grant doubles a gift.</summary>
sealed class LoginGifts(Backend backend) : Feature(backend)
{
    const string Path = "/api/candidate/login-reward";
    const string Reason = "login-gift";
    const int DateLength = 10;

    IReadOnlyList<Amounts> Gifts => Economy.LoginGifts;

    public override void Map(Routes routes)
    {
        routes.Get(Path, request => Describe(Find(request.Caller.Id)));
        routes.Post(Path, Claim);
    }

    static LoginGift DescribeGift(Amounts gift) => new(gift.Coins, gift.Tickets, gift.VipDays);

    object Claim(Request request)
    {
        var (accountId, grant) = (request.Caller.Id, request.Body.OptionalId("grantId"));
        var progress = Find(accountId);
        // The client names the day it showed. If the day has changed since, the claim is refused
        // rather than paid for another day.
        if (request.Body.Text("day", DateLength) != progress.Day.Date)
        {
            throw Refuse.Conflict("LOGIN_DAY_CHANGED");
        }

        // A repeated claim gets the award already booked, and a grant sent with it stays unspent.
        if (progress.Award is not null)
        {
            return Describe(progress);
        }

        var award = GiftOf(progress);
        if (grant is not null)
        {
            // Throws unless the grant is earned, unspent and for login, so nothing is doubled or
            // booked without it.
            Backend.Get<RewardedVideos>().Spend(accountId, grant, RewardedVideos.Login);
            award = new Amounts(Coins: 2 * award.Coins, Tickets: 2 * award.Tickets, VipDays: 2 * award.VipDays);
        }

        Wallet.Apply(accountId, award, Reason, progress.Day.Date);
        return Describe(progress with { Award = award });
    }

    Progress Find(string accountId)
    {
        var today = RewardDay.Of(Backend);
        // Today's entry is left out, so claiming does not move the player on to tomorrow's gift.
        var earlier = Db.Number($"SELECT COUNT(*) FROM ledger WHERE account_id = {accountId} AND reason = {Reason} AND reference <> {today.Date}");
        return new Progress(today, (int)earlier, Wallet.Find(accountId, Reason, today.Date)?.Amounts);
    }

    /// <summary>
    /// The list wraps round: with seven gifts, nine earlier ones give index 2, shown as day 3 of
    /// cycle 2.
    /// </summary>
    Amounts GiftOf(Progress progress) => Gifts[progress.EarlierGifts % Gifts.Count];

    LoginWeek Describe(Progress progress) => new(
        TestOnly: true,
        Claimed: progress.Award is not null,
        Multiplier: progress.Award is null || progress.Award == GiftOf(progress) ? 1 : 2,
        DayIndex: (progress.EarlierGifts % Gifts.Count) + 1,
        Cycle: (progress.EarlierGifts / Gifts.Count) + 1,
        progress.Day.Date,
        ServerNow: Now,
        progress.Day.NextResetAt,
        Rewards: Gifts.Select(DescribeGift),
        Award: progress.Award is null ? null : DescribeGift(progress.Award));

    sealed record Progress(RewardDay Day, int EarlierGifts, Amounts? Award);
}

/// <param name="Award">Today's gift, once it is claimed.</param>
sealed record LoginWeek(
    bool TestOnly,
    bool Claimed,
    int Multiplier,
    int DayIndex,
    int Cycle,
    string Date,
    DateTimeOffset ServerNow,
    DateTimeOffset NextResetAt,
    IEnumerable<LoginGift> Rewards,
    LoginGift? Award);

sealed record LoginGift(long Coins, int Tickets, int VipDays);
