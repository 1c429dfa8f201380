/*
 * Feeds the HUD hand-made snapshots at chosen server times and reads back its labels, pictures and
 * flags; the sharing of a prize is checked on MatchOutcome directly. xUnit makes a new instance
 * for each case, so each has its own HudBench, set to English unless the test picks another
 * language before its first Show. Within a test a changed snapshot gets a higher version, while At
 * renders the latest one again at another time.
 */
using Zelk.OnlineTable;
using Zelk.OnlineTableView;
using Zelk.Platform;
using Zelk.Tests.OnlineTable;
using Zelk.UiToolkit;

namespace Zelk.Tests.OnlineTableView;

public sealed class HudTests : IDisposable
{
    const double TurnStart = 10_000;

    readonly HudBench table = new();

    public HudTests() => table.Hud.SetLocale(Locales.English);

    public void Dispose() => table.Dispose();

    /// <summary>
    /// The viewer and seat 3 are partners. Of 1000 coins the viewer gets 500 beside a person, all
    /// 1000 beside a bot, and nothing after forfeiting, even though the team won. The last row
    /// names no winner, yet expects a win with 500 coins and no trophies.
    /// </summary>
    [Theory]
    [InlineData("user-3", false, 1, GameModes.Matchmaking, true, 500, 100)]
    [InlineData("bot:3", false, 1, GameModes.Matchmaking, true, 1000, 100)]
    [InlineData("user-3", true, 1, GameModes.Matchmaking, false, 0, -10)]
    [InlineData("user-3", false, 0, GameModes.Matchmaking, false, 0, -10)]
    [InlineData("user-3", false, null, GameModes.Private, true, 500, 0)]
    public void The_prize_is_shared_among_the_people_who_stayed_to_win(
        string partner, bool forfeited, int? winner, string mode, bool won, long coins, int trophies)
    {
        var game = Sample.Playing().WithViewer(viewer => viewer with { Forfeited = forfeited });
        game = game with { Mode = mode, WinnerTeam = winner, Players = game.Players.SetItem(3, game.Players[3] with { Id = partner }) };

        var outcome = MatchOutcome.Of(game, winnerPrize: 1000, bonus: null, roomTrophyRewards: [100, 150, 150]);

        Assert.Equal((won, coins, trophies), (outcome.Won, outcome.Coins, outcome.Trophies));
        // The winning pair is listed first: seats 0 and 2 if team 0 won, otherwise seats 1 and 3.
        Assert.Equal(winner == 0 ? [0, 2, 1, 3] : [1, 3, 0, 2], outcome.Players.Select(player => player.Seat));
    }

    [Theory]
    [InlineData(3)]
    [InlineData(-1)]
    public void A_room_that_the_artwork_does_not_know_is_drawn_in_the_theme_shown_and_its_win_earns_the_usual_trophies(int room)
    {
        // Room 1 is shown first so that there is a theme, azure, for the unknown room to keep.
        table.Show((Sample.Playing() with { Room = 1 }).Version(1), now: 0);
        var game = Sample.Playing() with { Room = room, Mode = GameModes.Matchmaking, WinnerTeam = 1 };

        table.Show(game.Version(2), now: 100);

        Assert.Equal("azure", table.Hud.Artwork.Theme);
        // Neither 3 nor -1 is an index into the three rewards, so the win earns 15 and not 100 or
        // 150.
        Assert.Equal(15, MatchOutcome.Of(game, winnerPrize: 1000, bonus: null, roomTrophyRewards: [100, 150, 150]).Trophies);
    }

    [Fact]
    public void The_result_comes_in_by_its_timeline_and_a_video_bonus_lifts_the_rewards()
    {
        var game = Sample.Playing() with { Phase = GamePhases.Completed, WinnerTeam = 1, TeamHands = [1, 3] };
        table.Show(game.Version(1) with { WinnerPrize = 800 }, now: 0);
        // At 2049 ms the sound cue is already set, while the menu is still locked and the teams
        // are not yet shown.
        table.At(2049);
        Assert.Equal((false, false, "victory"), (table.Hud.ResultMenuEnabled, table.Shows("Online result teams"), table.Hud.ResultAudioCue));

        table.At(5000);
        var coins = table.Label("Online result coins");
        var restingY = coins.Node.Position.Y;
        // The prize of 800 shared by two partners gives +400, and 3 is the higher of the two
        // TeamHands.
        Assert.Equal((true, "+400", "3"), (table.Hud.ResultMenuEnabled, coins.Text, table.Label("Online result winning score").Text));

        table.Hud.SetMatchBonus(game.Id, new NativeMatchBonus(TotalCoins: 1800, TotalXp: 50, Won: true));
        // Rendering the same instant again leaves the bonus as the only change. Its total replaces
        // the +400 instead of being added to it, and the label shifts by 18 to make room for the
        // bonus line.
        table.At(5000);
        Assert.Equal("+1,800", coins.Text);
        Assert.Equal(restingY + 18, coins.Node.Position.Y, tolerance: 0.01);
        Assert.Contains("50 XP", table.Label("Online result video bonus").Text);
    }

    [Fact]
    public void A_clock_set_back_during_the_result_neither_replays_its_reveal_nor_keeps_its_way_out_closed()
    {
        const double SetBack = -90 * 60_000;
        var game = Sample.Playing() with { Phase = GamePhases.Completed, WinnerTeam = 1, TeamHands = [1, 3] };
        table.Show(game.Version(1), now: 0);
        table.At(1000);
        // The clock jumps back by ninety minutes, but the reveal goes on from the 1000 ms it had
        // reached. With the 1100 ms that follow it stands at 2100, enough to open the menu;
        // measured from the old start, the wait would last another ninety minutes.
        table.At(SetBack + 1000);
        Assert.False(table.Hud.ResultMenuEnabled);

        table.At(SetBack + 2100);
        Assert.True(table.Hud.ResultMenuEnabled);
    }

    /// <summary>
    /// Seconds are rounded up, so 5100 ms left reads 6 and 4900 ms reads 5. Between the two the
    /// green part of the colour falls from 228 to 147, which is what turns the clock red.
    /// </summary>
    [Theory]
    [InlineData(5100, "6", 228)]
    [InlineData(4900, "5", 147)]
    public void Those_who_wait_for_the_trump_see_a_clock_that_reddens_and_a_wedge_on_the_hakem(double left, string seconds, int green)
    {
        table.Show(Sample.Choosing(TurnStart, hakem: 2).Version(1), now: TurnStart + Sample.TurnMs - left);

        var clock = table.Label("Online waiting seconds");
        Assert.Equal((seconds, green, false), (clock.Text, (int)clock.Color.ToPixel().G, table.Hud.ChoiceVisible));
        // The list must match exactly, so an additional active arc fails the test as surely as a
        // missing one.
        Assert.Equal(
            ["Online conic turn progress 1", "Online waiting clock progress"],
            table.Board.GetAllBelow<MeshDrawer>().Where(arc => arc.IsActive).Select(arc => arc.Node.Name));
    }

    [Fact]
    public void A_point_flies_to_its_badge_but_scores_that_were_found_so_do_not()
    {
        var game = Sample.Playing() with { TeamHands = [1, 0] };
        // The first snapshot is the baseline, so its score of 1 is taken as found and does not
        // fly.
        table.Show(game.Version(1), now: 11_000);
        Assert.False(table.Shows("Online score flight"));

        table.Show((game with { TeamHands = [1, 1] }).Version(2), now: 12_000);
        // The badge of the scoring team is hidden while its point is in the air; the other badge
        // stays.
        Assert.Equal((true, false, true), (table.Shows("Online score flight"), table.Shows("Online score own"), table.Shows("Online score rival")));

        table.At(13_200);
        Assert.False(table.Shows("Online score flight"));
        // The score is now one all, so both badges must carry the same picture.
        Assert.Equal(table.Picture("Online score rival"), table.Picture("Online score own"));

        // Here both scores rise within one snapshot, and no flight is expected for either.
        table.Show((game with { TeamHands = [2, 2] }).Version(3), now: 14_000);
        Assert.False(table.Shows("Online score flight"));
    }

    [Fact]
    public void The_details_close_by_a_second_tap_by_themselves_and_with_the_round()
    {
        var game = Sample.Playing();
        table.Show(game.Version(1), now: 11_000);

        // Opened at 11,000, the details are still there at 15,999 and gone at 16,000, five seconds
        // after the tap. Each later tap is given its own time, so the order of these calls
        // matters.
        Assert.True(OpenAt(15_999, toggledAt: 11_000));
        Assert.False(OpenAt(16_000));
        Assert.True(OpenAt(16_000, toggledAt: 16_000));
        Assert.False(OpenAt(16_100, toggledAt: 16_100));
        Assert.True(OpenAt(16_200, toggledAt: 16_200));
        table.Show((game with { Round = 2 }).Version(2), now: 16_300);
        Assert.False(table.Hud.DetailsVisible);

        // Without toggledAt the HUD gets a null game, which must not open the details.
        bool OpenAt(double now, double? toggledAt = null)
        {
            table.Hud.ToggleDetails(toggledAt is null ? null : game, toggledAt ?? 0);
            table.At(now);
            return table.Hud.DetailsVisible;
        }
    }

    [Fact]
    public void A_Persian_text_of_two_lines_begins_on_the_upper_one()
    {
        var launch = new LaunchDto(LaunchStatuses.Waiting, LaunchPolicies.CancelRefund, OnlineTime.Iso(20_000), [0, 1, 2], [1]);
        table.Hud.SetLocale(Locales.Persian);
        table.Show((Sample.Choosing() with { Launch = launch }).Version(1), now: 0);

        var lines = table.Label("Online launch policy").Text.Split('\n');

        Assert.Equal(2, lines.Length);
        // Shaped text stands in visual order, from left to right, so the words that are read first
        // are at the end of the string. Were the two lines swapped, they would turn up in
        // lines[1].
        Assert.EndsWith(OnlinePersianText.Shape("اگر یک نفر"), lines[0], StringComparison.Ordinal);
    }

    /// <summary>
    /// The first number counts the players who entered, the second the three seats listed in the
    /// launch; the verb is singular for 1 and plural for 2.
    /// </summary>
    [Theory]
    [InlineData(1, "1 из 3 игроков вошёл")]
    [InlineData(2, "2 из 3 игроков вошли")]
    public void The_count_of_players_who_entered_agrees_with_its_verb_in_Russian(int entered, string line)
    {
        var launch = new LaunchDto(LaunchStatuses.Waiting, LaunchPolicies.FillBots, OnlineTime.Iso(20_000), [0, 1, 2], [.. Enumerable.Range(0, entered)]);
        table.Hud.SetLocale(Locales.Russian);

        table.Show((Sample.Choosing() with { Launch = launch }).Version(1), now: 0);

        Assert.Equal(line, table.Label("Online launch entered").Text);
    }

    [Fact]
    public void A_frame_that_shows_nothing_new_asks_for_no_drawing()
    {
        table.Show((Sample.Playing() with { Phase = GamePhases.Completed, WinnerTeam = 0 }).Version(1), now: 0);
        table.At(5000);
        // Drawing settles the need left by the earlier frames; without it NeedsDraw could still be
        // true on their account. By 5000 ms the reveal has to be at rest, so that the step to 6000
        // changes nothing.
        table.Host.Draw().Dispose();

        table.At(6000);

        Assert.False(table.Host.Engine.NeedsDraw);
    }
}
