/*
 * Checks what a player can see and change of profiles, avatars, rankings and the account itself,
 * by calling the routes and then comparing the answers with the stored account. Tests of rankings
 * and deletion first play a whole match through MatchTable, because scores and shared names come
 * from there. Prizes are checked against the wallet's entries rather than the coin balance. The
 * clock is set by hand to reach the end of a ranking period.
 */
using Zelk.Catalogues;
using Zelk.LocalServer;

namespace Zelk.Tests.LocalServer;

public sealed class ProfileRoutesTests : IDisposable
{
    const string Avatars = "/api/profile/avatars";
    const string Progression = "/api/progression";

    readonly ServerRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void Statistics_are_for_VIP_viewers_and_edit_data_for_the_owner()
    {
        var (plain, vip) = (rig.Register(), rig.Register().Given(new Amounts(VipDays: 1)));

        var own = plain.Get($"/api/profiles/{plain.Id}").Ok().AsObject();
        var seen = vip.Get($"/api/profiles/{plain.Id}").Ok().AsObject();

        // The two expectations below follow this order. They test whether a member is present at
        // all, so one sent with a null value would count as shown.
        string[] members = ["stats", "ownedAvatars", "displayNameNextChangeAt"];
        Assert.Equal([false, true, true], members.Select(own.ContainsKey));
        Assert.Equal([true, false, false], members.Select(seen.ContainsKey));
        vip.Get("/api/profiles/nobody").Refused(404, "PLAYER_NOT_FOUND");
    }

    /// <summary>
    /// A new player has 2000 coins and is left with 500, so avatar 10 costs 1500, while avatar 17
    /// is beyond 2000.
    /// </summary>
    [Fact]
    public void An_avatar_is_paid_once_and_cannot_be_worn_unpaid()
    {
        var player = rig.Register();

        player.Post(Avatars, new { avatarIndex = 10, action = "equip" }).Refused(403, "AVATAR_NOT_OWNED");
        player.Post(Avatars, new { avatarIndex = 17, action = "purchase" }).Refused(409, "INSUFFICIENT_COINS");
        var bought = player.Post(Avatars, new { avatarIndex = 10, action = "purchase" }).Ok();
        // The 500 coins left would not pay for it again, so this answer shows that ownership is
        // looked at before the balance.
        player.Post(Avatars, new { avatarIndex = 10, action = "purchase" }).Refused(409, "AVATAR_ALREADY_OWNED");

        Assert.Equal("[10]", bought.At("ownedAvatars").ToJsonString());
        // The avatar is worn right after the purchase, without an equip request.
        Assert.Equal((500, 10), (player.Account.Coins, player.Account.AvatarIndex));
    }

    /// <summary>
    /// One finished match puts both players on the daily and weekly boards, but just the second,
    /// who has VIP, on the VIP board.
    /// </summary>
    [Fact]
    public void Public_matches_score_on_the_boards_that_admit_the_player()
    {
        Caller[] players = [rig.Register(), rig.Register().Given(new Amounts(VipDays: 1))];
        Assert.Null(players[0].Get(Progression).Ok().Find("rankings.daily.me"));

        MatchTable.Quick(players).Entered().PlayOut();

        foreach (var player in players)
        {
            var boards = player.Get(Progression).Ok().At("rankings");
            Assert.Equal((player.Account.Trophies, 1), (boards.Number("daily.me.score"), boards.Number("weekly.me.gamesPlayed")));
            Assert.Equal(player == players[1], boards.Find("vip.me") is not null);
        }
    }

    [Fact]
    public void The_end_of_a_period_pays_the_promised_prizes_once()
    {
        var viewer = rig.Register();
        // The board is kept from before the period ends, since its prizes are the promise that the
        // payments are held to.
        var daily = viewer.Get(Progression).Ok().At("rankings.daily");
        var leaders = daily.Items("players");

        rig.Clock.SetUtcNow(daily.Time("period.endsAt"));
        // Read twice on purpose: a second payment for the same period would double the sums
        // checked below.
        viewer.Get(Progression).Ok();
        var next = viewer.Get(Progression).Ok();

        Assert.Equal(daily.Time("period.endsAt").AddDays(1), next.Time("rankings.daily.period.endsAt"));
        // The promised prizes and one 0 make up the first four places, so the fourth gets nothing.
        Assert.Equal([.. RankingPrizes.Of("daily"), 0], leaders.Take(4).Select(leader => leader.Number("coinReward")));
        Assert.All(leaders, leader => Assert.Equal(leader.Number("coinReward"), PrizesPaidTo(leader.Text("id"))));
    }

    [Fact]
    public void Deletion_needs_the_phrase_and_a_player_who_is_not_at_a_table()
    {
        // The seated player sends the right phrase and is still refused, so the game is the
        // reason. The other player fails on the phrase alone.
        var (player, seated) = (rig.Register(), rig.Register());
        var phrase = new { confirmation = "RRXDFM WOSP TGQJP EKFZSCJ" };
        MatchTable.Tutorial(seated);

        seated.Delete("/api/account", phrase).Refused(409, "ACTIVE_GAME_EXISTS");
        player.Delete("/api/account", new { confirmation = "yes" }).Refused(400, "CONFIRMATION_REQUIRED");
        Assert.True(player.Delete("/api/account", phrase).Ok().Flag("deleted"));

        player.Get("/api/bootstrap").Refused(401, "UNAUTHORIZED");
    }

    [Fact]
    public void A_deleted_player_leaves_no_name_in_a_shared_game_or_on_a_board()
    {
        var (leaver, witness) = (rig.Register(), rig.Register());
        leaver.Patch("/api/bootstrap", new { changeDisplayName = true, displayName = "Leaver" }).Ok();
        var table = MatchTable.Quick(witness, leaver).Entered();
        table.PlayOut();
        // Makes sure that the name was visible to begin with, as its absence after the deletion
        // would otherwise prove nothing.
        Assert.Contains("Leaver", table.View(witness).ToJsonString());

        leaver.Delete("/api/account", new { confirmation = "RRXDFM WOSP TGQJP EKFZSCJ" }).Ok();

        Assert.DoesNotContain("Leaver", table.View(witness).ToJsonString() + witness.Get(Progression).Ok().ToJsonString());
    }

    /// <summary>
    /// Adds up the daily ranking entries in a player's wallet. A player without any gives 0, which
    /// matches a place that has no prize.
    /// </summary>
    long PrizesPaidTo(string id) => rig.Server.Transact(backend => backend.Wallet.Entries(id))
        .Where(entry => entry.Reason == "ranking-daily")
        .Sum(entry => entry.Amounts.Coins);
}
