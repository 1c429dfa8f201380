/*
 * Checks over HTTP that daily rewards, spins, login gifts and video grants pay once, to the right
 * player and on the right day. Each test has its own rig with a data folder, registers players
 * there and moves the rig's stopped clock instead of waiting. The helpers at the end drive the
 * video route: a grant is started, then completed, and its id goes to a reward route, in a header
 * for daily and spin, in the body for the login gift. A daily video cannot start before the day's
 * free reward is claimed, so that claim comes first.
 */
using System.Globalization;

namespace Zelk.Tests.LocalServer;

public sealed class RewardTests : IDisposable
{
    const string Videos = "/api/rewarded-ads";
    const string Daily = "/api/daily-reward";
    const string Spin = "/api/daily-spin";
    const string LoginGift = "/api/candidate/login-reward";
    const string Provider = "tapsell-client";

    /// <summary>
    /// Durable, because the restart test needs claims and grants to outlive the server that stored
    /// them.
    /// </summary>
    readonly ServerRig rig = new(durable: true);

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Single payment is shown by comparing whole replies: spending the grant again, or asking
    /// about it, must return the same JSON as the payment did, even from a restarted server.
    /// </summary>
    [Theory]
    [InlineData(Daily, "daily")]
    [InlineData(Spin, "spin")]
    public void A_day_and_a_grant_each_pay_once_even_across_a_restart(string path, string purpose)
    {
        var player = rig.Register();
        player.Post(path).Ok();
        var grant = Earn(player, purpose);
        // A GET that names a grant reports on the grant and not on the day: the free claim is
        // already made, yet the flag stays false until the grant is spent.
        Assert.False(WithGrant(player, HttpMethod.Get, path, grant).Ok().Flag("claimed"));
        var paid = WithGrant(player, HttpMethod.Post, path, grant).Ok().ToJsonString();
        rig.Restart();

        // Repeating the free claim and the completion must succeed without any new effect. The
        // empty grant list at the end shows that completing a spent grant does not bring it back.
        player.Post(path).Ok();
        Command(player, "complete", grant).Ok();

        Assert.Equal(paid, WithGrant(player, HttpMethod.Post, path, grant).Ok().ToJsonString());
        Assert.Equal(paid, WithGrant(player, HttpMethod.Get, path, grant).Ok().ToJsonString());
        Assert.Empty(player.Get(Videos).Ok().Items("grants"));
    }

    [Fact]
    public void A_grant_serves_only_its_owner_and_its_purpose_and_only_once_it_is_earned()
    {
        var (player, thief) = (rig.Register(), rig.Register());
        player.Post(Daily).Ok();
        var grant = Earn(player, "daily");
        // Has an id but is not completed, so it cannot be spent. It must stay open until the
        // cancel below, after which completing it is refused as expired.
        var unfinished = Start(player, "daily").Ok().Text("id");
        var day = player.Get(LoginGift).Ok().Text("date");

        WithGrant(thief, HttpMethod.Post, Daily, grant).Refused(404, "AD_NOT_FOUND");
        Command(thief, "complete", unfinished).Refused(404, "AD_NOT_FOUND");
        WithGrant(player, HttpMethod.Post, Spin, grant).Refused(404, "AD_NOT_FOUND");
        player.Post(LoginGift, new { day, grantId = grant }).Refused(404, "AD_NOT_FOUND");
        WithGrant(player, HttpMethod.Post, Daily, unfinished).Refused(404, "AD_NOT_FOUND");
        Command(player, "cancel", unfinished).Ok();
        Command(player, "complete", unfinished).Refused(409, "AD_EXPIRED");
    }

    [Fact]
    public void Ten_videos_a_day_follow_the_free_reward()
    {
        var player = rig.Register();
        Start(player, "daily").Refused(409, "AD_FREE_REWARD_UNCLAIMED");
        player.Post(Daily).Ok();
        // Ten uses up the daily quota, so the next start is refused, while a match video still
        // starts because it does not draw on that quota.
        for (var video = 0; video < 10; video++)
        {
            Earn(player, "daily");
        }

        Start(player, "daily").Refused(429, "AD_DAILY_LIMIT");
        Start(player, "match").Ok();
        rig.Pass(TimeSpan.FromDays(1).TotalSeconds);
        Assert.Equal(10, player.Get(Videos).Ok().Number("quotas.daily.remaining"));
    }

    [Fact]
    public void A_login_gift_is_paid_once_and_only_on_its_day()
    {
        var player = rig.Register();
        var (coins, day) = (player.Account.Coins, player.Get(LoginGift).Ok().Text("date"));

        player.Post(LoginGift, new { day }).Ok();
        // The gift is already taken, so this claim succeeds without paying and leaves its grant
        // unspent. That is why one grant is still listed at the end and the coins rise by a single
        // gift.
        player.Post(LoginGift, new { day, grantId = Earn(player, "login") }).Ok();
        rig.Pass(TimeSpan.FromDays(1).TotalSeconds);
        player.Post(LoginGift, new { day }).Refused(409, "LOGIN_DAY_CHANGED");

        Assert.Equal(coins + rig.Server.Options.Economy.LoginGifts[0].Coins, player.Account.Coins);
        Assert.Single(player.Get(Videos).Ok().Items("grants"));
    }

    /// <summary>
    /// Each row lies 30 seconds before local midnight: 20:29:30 UTC plus 3:30 is 23:59:30 in
    /// Tehran. Havana's clocks skip the hour after midnight that night, and the Azores pass
    /// midnight twice. A new row must be later than the rig's starting time, since the fake clock
    /// refuses to go back.
    /// </summary>
    [Theory]
    [InlineData("Asia/Tehran", "2026-12-30T20:29:30Z", "2026-12-30")]
    [InlineData("Pacific/Kiritimati", "2026-12-30T09:59:30Z", "2026-12-30")]
    [InlineData("Pacific/Pago_Pago", "2026-12-31T10:59:30Z", "2026-12-30")]
    [InlineData("America/Sao_Paulo", "2026-12-31T02:59:30Z", "2026-12-30")]
    [InlineData("America/Havana", "2026-03-08T04:59:30Z", "2026-03-07")]
    [InlineData("Atlantic/Azores", "2026-10-24T23:59:30Z", "2026-10-24")]
    public void The_reward_day_changes_at_local_midnight_when_its_countdown_ends(string zone, string now, string day)
    {
        rig.Clock.SetLocalTimeZone(TimeZoneInfo.FindSystemTimeZoneById(zone));
        rig.Clock.SetUtcNow(DateTimeOffset.Parse(now, CultureInfo.InvariantCulture));
        var player = rig.Register();
        var status = player.Get(Daily).Ok();
        var left = status.Number("remainingSeconds");
        Assert.Equal(day, status.Text("date"));
        Assert.Equal(rig.Clock.GetUtcNow().AddSeconds(left), status.Time("nextResetAt"));

        // The old date must hold one second before the countdown ends and the new one must appear
        // with the last second, which pins the change to the exact second.
        rig.Pass(left - 1);
        Assert.Equal(day, player.Get(Daily).Ok().Text("date"));
        rig.Pass(1);
        var next = DateOnly.ParseExact(day, "yyyy-MM-dd", CultureInfo.InvariantCulture).AddDays(1);
        Assert.Equal(next.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture), player.Get(Daily).Ok().Text("date"));
    }

    /// <summary>
    /// 10:30 UTC on 30 December is 00:30 on the 31st in Kiritimati (UTC+14) but 23:30 on the 29th
    /// in Pago Pago (UTC-11). The move sets the local date back two days, and the reward day must
    /// not follow, or all three claims could be made again.
    /// </summary>
    [Fact]
    public void Rewards_taken_are_not_offered_again_when_the_server_moves_west_but_on_its_next_day()
    {
        rig.Clock.SetLocalTimeZone(TimeZoneInfo.FindSystemTimeZoneById("Pacific/Kiritimati"));
        rig.Clock.SetUtcNow(new DateTimeOffset(2026, 12, 30, 10, 30, 0, TimeSpan.Zero));
        var player = rig.Register();
        var day = player.Get(LoginGift).Ok().Text("date");
        player.Post(Daily).Ok();
        player.Post(Spin).Ok();
        player.Post(LoginGift, new { day }).Ok();

        rig.Clock.SetLocalTimeZone(TimeZoneInfo.FindSystemTimeZoneById("Pacific/Pago_Pago"));
        var status = player.Get(Daily).Ok();
        Assert.Equal(("2026-12-31", true), (status.Text("date"), status.Flag("claimed")));
        Assert.True(player.Get(Spin).Ok().Flag("claimed"));
        Assert.True(player.Get(LoginGift).Ok().Flag("claimed"));
        // The 29th is the local date after the move, but the reward day is still the 31st.
        player.Post(LoginGift, new { day = "2026-12-29" }).Refused(409, "LOGIN_DAY_CHANGED");

        rig.Pass(status.Number("remainingSeconds"));
        status = player.Get(Daily).Ok();
        Assert.Equal(("2027-01-01", false), (status.Text("date"), status.Flag("claimed")));
        Assert.False(player.Get(LoginGift).Ok().Flag("claimed"));
    }

    static Answer Start(Caller player, string purpose) => player.Post(Videos, new { action = "start", purpose, provider = Provider });

    static Answer Command(Caller player, string action, string id) => player.Post(Videos, new { action, provider = Provider, id });

    /// <summary>
    /// The start runs first, as its id is an argument of the completion. Ok at both steps makes a
    /// failed setup show here and not in a later assertion.
    /// </summary>
    static string Earn(Caller player, string purpose) => Command(player, "complete", Start(player, purpose).Ok().Text("id")).Ok().Text("id");

    static Answer WithGrant(Caller player, HttpMethod method, string path, string grant) =>
        player.Send(method, path, body: null, ("x-rewarded-grant-id", grant));
}
