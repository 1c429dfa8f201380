/*
 * Checks the rules that decide what a player may enter or press before a request is built:
 * redeals, gifts, table settings, table numbers, member actions and the bonus after a match. Each
 * rule is called directly with plain values, JSON or a sample game, with no world or server
 * running. The Try methods return whether the input holds and give the cleaned value through an
 * out parameter, which is null after a refusal in the cases checked here.
 */
using Zelk.Connection;
using Zelk.OnlineTable;

namespace Zelk.Tests.OnlineTable;

public sealed class InputRuleTests
{
    /// <summary>
    /// The price is one more than the redeals already used, so a second one costs 2 and a single
    /// ticket is too few. After two the cost is 0 and the offer stays closed even with 9 tickets.
    /// An unknown ticket count also closes it, though the price is still given.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 1, true)]
    [InlineData(1, 1, 2, false)]
    [InlineData(1, 2, 2, true)]
    [InlineData(2, 9, 0, false)]
    [InlineData(0, null, 1, false)]
    public void A_redeal_costs_one_ticket_then_two_and_there_is_no_third(int used, int? tickets, int cost, bool enabled)
    {
        var offer = OnlineRenderPolicy.Redeal(used, tickets, turnOpen: true, busy: false);

        Assert.Equal((cost, enabled), (offer.Cost, offer.Enabled));
    }

    /// <summary>
    /// With a balance of 50, a gift may use up all of it but not one coin more. Four sent gifts
    /// leave room for a fifth, and a negative cost is refused.
    /// </summary>
    [Theory]
    [InlineData(50, 4, false, true, true)]
    [InlineData(50, 5, false, true, false)]
    [InlineData(51, 0, false, true, false)]
    [InlineData(-1, 0, false, true, false)]
    [InlineData(0, 0, true, true, false)]
    [InlineData(0, 0, false, false, false)]
    public void A_gift_must_be_affordable_on_offer_and_under_the_limit(long cost, int sent, bool busy, bool active, bool allowed) =>
        Assert.Equal(allowed, OnlineRenderPolicy.CanGift(cost, balance: 50, sent, busy, active));

    /// <summary>
    /// A blank or missing title is accepted, but markup, a tab or 41 characters is not. The fees
    /// 400 and 1,000,100 fall outside the range, while 550 lies within it and fails for not being a
    /// round hundred.
    /// </summary>
    [Theory]
    [InlineData("   ", 500, 3, true)]
    [InlineData(null, 1_000_000, 7, true)]
    [InlineData("", 400, 3, false)]
    [InlineData("", 550, 3, false)]
    [InlineData("", 1_000_100, 3, false)]
    [InlineData("", 500, 4, false)]
    [InlineData("a<b", 500, 3, false)]
    [InlineData("a\tb", 500, 3, false)]
    [InlineData("12345678901234567890123456789012345678901", 500, 3, false)]
    public void A_competitive_table_needs_a_round_fee_a_plain_title_and_a_known_target(string? title, int fee, int hands, bool valid) =>
        Assert.Equal(valid, CompetitiveTableInput.TryCreate("public", title, fee, hands, out _));

    /// <summary>
    /// One leading # is allowed, and separators must split the digits into threes with the same
    /// sign throughout: "1,234 567" mixes two and "1234,567" has too long a first group. The result
    /// is rewritten in plain digits without leading zeros. 2147483648 is one past the largest int.
    /// </summary>
    [Theory]
    [InlineData(" 0012 ", "12")]
    [InlineData("۵۸۳٥９７", "583597")]
    [InlineData(" #۱۲۰ ", "120")]
    [InlineData("#۷۸۹٬۲۷۱", "789271")]
    [InlineData("#1,234,567", "1234567")]
    [InlineData("789\u00A0271", "789271")]
    [InlineData("789 271", "789271")]
    [InlineData("##12", null)]
    [InlineData("12#", null)]
    [InlineData("1,5", null)]
    [InlineData("1,234 567", null)]
    [InlineData("1234,567", null)]
    [InlineData("0", null)]
    [InlineData("+3", null)]
    [InlineData("1.5", null)]
    [InlineData("2147483648", null)]
    [InlineData(null, null)]
    public void A_table_number_is_a_positive_integer_in_the_digits_of_any_keyboard(string? typed, string? expected)
    {
        Assert.Equal(expected is not null, CompetitiveTableInput.TryJoin(typed, out var number));
        Assert.Equal(expected, number);
    }

    /// <summary>
    /// The guest already sits in seat 3, which belongs to team 1, so moving there or joining that
    /// team would change nothing and is refused. A kick leaves the value out of the body.
    /// </summary>
    [Theory]
    [InlineData("host", "guest", "move", 2, """{"action":"move","userId":"guest","seat":2}""")]
    [InlineData("host", "guest", "team", 0, """{"action":"team","userId":"guest","team":0}""")]
    [InlineData("host", "guest", "kick", 0, """{"action":"kick","userId":"guest"}""")]
    [InlineData("host", "guest", "move", 3, null)]
    [InlineData("host", "guest", "team", 1, null)]
    [InlineData("host", "host", "kick", 0, null)]
    [InlineData("host", "stranger", "kick", 0, null)]
    [InlineData("guest", "host", "kick", 0, null)]
    public void Only_the_owner_manages_members_and_only_to_some_effect(string viewer, string target, string action, int value, string? json)
    {
        // The bare 7 among the members is not an object and must be skipped without spoiling the
        // search for the real ones.
        var lobby = LabJson.Parse("""
            {"kind":"competitive","status":"waiting","ownerId":"host","members":[7,{"userId":"host","seat":0},{"userId":"guest","seat":3}]}
            """);

        CompetitiveMemberAction.TryBuild(lobby, viewer, target, action, value, out var body);

        Assert.Equal(json, body?.ToJsonString());
    }

    /// <summary>
    /// A win gives 100 + 100 = 200 coins and 20 + 30 = 50 XP, while the cashback leaves the base
    /// out and stays at 1250. Adding the base to the largest long would overflow, so that bonus is
    /// rejected as a whole, as are a "won" other than 0 or 1 and a negative or fractional amount.
    /// </summary>
    [Theory]
    [InlineData("1", "100", "Video bonus: double coins · 50 XP", 200L)]
    [InlineData("0", "1250", "Video cashback: 1,250 coins", 1250L)]
    [InlineData("2", "100", null, null)]
    [InlineData("0", "-1", null, null)]
    [InlineData("0", "1.5", null, null)]
    [InlineData("1", "9223372036854775807", null, null)]
    public void A_video_bonus_adds_the_base_coins_only_for_a_win(string won, string coins, string? caption, long? total)
    {
        // With two dollar signs, single braces are plain JSON and double braces insert the row's
        // values as raw tokens, so "1.5" arrives as a number.
        var bonus = NativeMatchBonus.Read(LabJson.Parse($$"""
            {"bonus":{"status":"consumed","won":{{won}},"coins":{{coins}},"xp":20,"baseCoins":100,"baseXp":30},"testOnly":true}
            """));

        Assert.Equal((caption, total), (bonus?.Caption("de"), bonus?.TotalCoins));
    }

    [Fact]
    public void A_viewer_who_forfeited_has_not_won_with_their_team()
    {
        var won = Sample.Playing() with { Phase = GamePhases.Completed, WinnerTeam = 1 };
        var bonus = new NativeMatchBonus(TotalCoins: 200, TotalXp: 50, Won: true);

        Assert.True(bonus.MatchesViewer(won));
        // The team still counts as the winner here; the viewer's own forfeit is what breaks the
        // match with a won bonus.
        Assert.False(bonus.MatchesViewer(won.WithViewer(viewer => viewer with { Forfeited = true })));
    }

    [Fact]
    public void A_bonus_matches_no_game_that_cannot_say_who_the_viewer_is()
    {
        var won = Sample.Playing() with { Phase = GamePhases.Completed, WinnerTeam = 1 };
        // The bonus is for a loss on purpose. If a viewer who cannot be placed were simply taken
        // as not having won, such a bonus would match by mistake.
        var bonus = new NativeMatchBonus(TotalCoins: 200, TotalXp: 50, Won: false);

        Assert.All(
            new[]
            {
                won with { Players = [.. won.Players.Where(player => player.Seat != won.ViewerSeat)] },
                won with { ViewerSeat = 4 },
                won with { WinnerTeam = 2 },
                won.WithViewer(viewer => viewer with { Team = 3 }),
                won with { Phase = GamePhases.Playing },
                null,
            },
            game => Assert.False(bonus.MatchesViewer(game)));
    }
}
