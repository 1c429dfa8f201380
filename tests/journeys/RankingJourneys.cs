/*
 * Opens the ranking sheet in a simulated world and checks its layout, its countdown, the player's
 * own place, and how it closes and recovers. Each test starts in its own world, and Open brings
 * the sheet up from Home and waits until it has settled. Time moves only as far as the tests need
 * it, through waits or a skipped day. The sheet has to be closed before Open is called again,
 * because the button it taps belongs to Home.
 */
using System.Globalization;
using System.Numerics;
using Zelk.App.State;
using Zelk.Connection;
using Zelk.Dev;
using Zelk.Features.Profile;
using Zelk.Platform;
using Zelk.Tests.Screens;
using Zelk.UiToolkit;

namespace Zelk.Tests.Journeys;

public sealed class RankingJourneys : IDisposable
{
    readonly World world = new();

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData("fa")]
    [InlineData("en")]
    [InlineData("ru")]
    public void Every_board_fits_both_widths_and_the_countdown_ticks(string locale)
    {
        var player = Open(world.SignedInPlayer(locale: locale));

        var seconds = player.Shown<Label>("Countdown/Part-3").Text;
        // Two seconds must change the seconds figure, which shows that the countdown runs before
        // the layouts are measured.
        Assert.NotEqual(seconds, player.Wait(2).Shown<Label>("Countdown/Part-3").Text);
        foreach (var width in (int[])[360, 411])
        {
            player.Host.Resize(new Vector2(width, 820));
            // Makes sure that the sheet has taken the new width, so the checks below do not
            // measure the old layout.
            Assert.Equal(width, player.Wait(0.3).Shown("RankingSheet").Size.X);
            foreach (var board in RankingBoards.All)
            {
                player.Tap($"RankingSheet/{board}").AssertReads("Rank-4/Rank", LocalNumber.Grouped(locale, 4));
                // The coin board is the one expected without a countdown and a rule.
                Assert.Equal(board != RankingBoards.Coins, player.Sees("RankingSheet/Countdown") && player.Sees("RankingSheet/Rule"));
                Assert.DoesNotContain(player.Shown("RankingSheet").GetAllBelow<Label>(), label => label.IsCutOff);
            }
        }
    }

    // Frames of these lengths in turn (milliseconds), none of which divides a second.
    [Theory]
    [InlineData("29")]
    [InlineData("3,41")]
    [InlineData("11,17,90")]
    public void The_countdown_steps_one_second_at_a_time_whatever_the_frame_rate(string frames)
    {
        var player = Open(world.SignedInPlayer());
        // Seconds in a day, an hour, a minute and a second, in the order of the four parts.
        int[] unit = [86400, 3600, 60, 1];
        // Joins the parts into one total, so a carry still counts as one step: from 1 minute 0
        // seconds to 0 minutes 59 seconds is 60 to 59. The parse needs a locale with ASCII digits.
        int Shown() => Enumerable.Range(0, 4)
            .Sum(part => unit[part] * int.Parse(player.Shown<Label>($"Countdown/Part-{part}").Text, CultureInfo.InvariantCulture));
        Countdown.StepsOneSecondAtATime(world, player, frames, Shown);
    }

    [Fact]
    public void One_real_match_gives_a_standing_below_the_top_ten()
    {
        var player = world.SignedInPlayer();
        // Without a finished match there is no place of one's own, so the one seen below must come
        // from the match.
        Assert.False(Open(player).Sees("MyPlace"));

        player.Press(Key.Back).StartSearch().WaitOn(NativeAppRoute.Table).LetBotFinishGame().WaitOn(NativeAppRoute.Home).WaitUntilSettled();

        Open(player).AssertReads("MyPlace/Score", $"{world.Account(player).Trophies}");
        // Exactly two digits after the sign, so a rank from 10 to 99.
        Assert.Matches(@"^#\d\d$", player.Shown<Label>("MyPlace/Label").Text);
    }

    [Fact]
    public void A_game_left_half_played_counts_on_the_boards_of_the_day_it_ended_and_not_on_the_next_day()
    {
        var player = world.SignedInPlayer().StartSearch().WaitOn(NativeAppRoute.Table).Wait(10).Kill();

        // Nobody asks the server anything until the next day, which is still in the same week.
        world.Clock.Skip(TimeSpan.FromDays(1));
        Open(player.Launch().WaitOn(NativeAppRoute.Home).WaitUntilSettled());

        // The board that opens first leaves the game out, as it ended the day before, while the
        // weekly one still counts it.
        Assert.False(player.Sees("MyPlace"));
        Assert.True(player.Tap("RankingSheet/weekly").Sees("MyPlace"));
    }

    [Fact]
    public void The_coin_board_scrolls_down_to_the_hundredth_player()
    {
        var player = world.SignedInPlayer();
        for (var account = 0; account < 80; account++)
        {
            // Each connection leaves an account behind. The 80 and those already in the world
            // together must fill a hundred places.
            world.ConnectedPlayer().Quit();
        }

        Open(player).Tap("RankingSheet/coins").Host.ScrollTo(player.Shown("Rank-100"));

        var window = player.Shown("RankingSheet/Viewport");
        // Measured in the viewport's own coordinates: the row's lower edge must lie inside the
        // visible window after scrolling.
        Assert.InRange(player.Shown("Rank-100").BoundsIn(window).Bottom, window.Rect.Bottom, window.Rect.Top);
        Assert.False(player.Sees("Rank-101") || player.Shown<Label>("Rank-100/Rank").IsCutOff);
    }

    [Fact]
    public void With_the_server_down_it_offers_a_retry_and_a_reply_after_closing_opens_nothing()
    {
        var player = world.SignedInPlayer();
        world.StopServer();
        Assert.True(Open(player).Sees("RankingSheet/Error"));

        world.StartServer();
        Assert.True(player.Tap("RankingSheet/Retry").WaitUntilSettled().Sees("Rank-10"));

        player.Network.DelayNextReply("GET", ApiPaths.Progression, seconds: 2);
        // Reopening sends the delayed request and closing follows at once, so the reply arrives in
        // the 3 seconds when no sheet is there to take it.
        Assert.False(player.Press(Key.Back).Tap("quick-ranking").Tap("RankingSheet/Close").Wait(3).Sees("RankingShell"));
        Assert.True(Open(player).Sees("Rank-10"));
    }

    [Fact]
    public void A_closed_sheet_gives_back_its_pixels_and_draws_them_again_when_it_reopens()
    {
        var player = Open(world.SignedInPlayer());
        // Textures are decoded by drawing, so a frame has to be drawn before the decoded ones are
        // collected.
        player.Host.Draw().Dispose();
        // The list is fixed here, while the sheet is open; evaluated later, the filter would see
        // textures that were already given back.
        var art = player.Shown("RankingSheet").GetAllBelow<Picture>()
            .Select(picture => picture.Sprite?.Texture).OfType<Texture>().Where(texture => texture.IsDecoded).ToList();
        Assert.NotEmpty(art);
        var evictions = 0;
        player.Engine.Resources.TexturesEvicted += () => evictions++;

        player.Press(Key.Back).WaitOn(NativeAppRoute.Home).WaitUntilSettled().Wait(0.5);
        // Home may show some of the same textures, and those must stay decoded, so they are left
        // out of the check.
        var stillShown = player.Shown("Home").GetAllBelow<Picture>().Select(picture => picture.Sprite?.Texture).ToHashSet();
        Assert.All(art.Where(texture => !stillShown.Contains(texture)), texture => Assert.False(texture.IsDecoded, texture.Name));
        Assert.True(evictions > 0, "The host was not told to give back what it kept of them.");

        Open(player).Host.Draw().Dispose();
        // The same texture objects must be decoded again, including those that were given back.
        Assert.All(art, texture => Assert.True(texture.IsDecoded, texture.Name));
    }

    static Player Open(Player player) => player.Tap("quick-ranking").WaitUntilSettled();
}
