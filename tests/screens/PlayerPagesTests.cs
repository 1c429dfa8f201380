/*
 * Runs the client against a local World and checks what the home, rooms, profile and support pages
 * tell the player. Each test makes its own world, takes a player from it, walks through the pages
 * by taps and waits for the route before reading labels by path. Expected texts are written in
 * logical order, because AssertReads shapes them before it compares.
 */
using System.Text.Json.Nodes;
using Zelk.App.State;
using Zelk.Dev;
using Zelk.LocalServer;
using Zelk.Platform;

namespace Zelk.Tests.Screens;

public sealed class PlayerPagesTests
{
    /// <summary>
    /// Level 1 takes 100 XP, so 249 is 149 into level 2, which takes 150: a fill of 0.993. One
    /// point short of level 200 the bar is 9,999/10,000, which the tolerance lets pass as 1; the
    /// next point shows MAX.
    /// </summary>
    [Theory]
    [InlineData(0, "1", "0/100 XP", 0)]
    [InlineData(249, "2", "149/150 XP", 0.993)]
    [InlineData(1_004_949, "199", "9,999/10,000 XP", 1)]
    [InlineData(1_004_950, "200", "MAX", 1)]
    public void Home_and_the_rooms_show_the_level_that_the_experience_reaches(int experience, string level, string progress, double fill)
    {
        using var world = new World();
        var player = world.SignedInPlayer(extra: new Amounts(Experience: experience));

        AssertLevel("Home");
        player.Tap("play");
        AssertLevel("Rooms");

        void AssertLevel(string page)
        {
            player.AssertReads($"{page}/Level", level);
            player.AssertReads($"{page}/XP", progress);
            Assert.Equal(fill, player.Shown<Picture>($"{page}/Progress").FillAmount, tolerance: 0.001);
        }
    }

    [Theory]
    [InlineData("targetHands", 4)]
    [InlineData("entryFee", -1)]
    [InlineData("winnerPrize", null)]
    public void A_room_with_impossible_terms_shows_dashes_and_leaves_the_others_open(string member, int? value)
    {
        using var world = new World();
        var player = world.SignedInPlayer();
        // Set up before Launch, which fetches the bootstrap reply. A null value yields a JSON
        // null, so the third case has the member present but empty.
        player.Network.EditNextReply("GET", "/api/bootstrap", reply => reply["roomEconomy"]?[1]?[member] = JsonValue.Create(value));

        player.Launch().WaitOn(NativeAppRoute.Home).Tap("play");

        Assert.Equal([true, false, true], Enumerable.Range(0, 3).Select(room => player.CanPress($"room-{room}")));
        // One impossible term blanks all the figures of that room, not just its own.
        Assert.All(["hands", "entry", "prize", "xp", "trophies"], name => player.AssertReads($"{name}-1", "—"));
        player.AssertReads("xp-2", "45");
    }

    [Fact]
    public void The_profile_form_counts_what_is_typed_marks_one_face_and_keeps_its_header_in_place()
    {
        using var world = new World();
        // The screen is made too low for the form, so that reaching the age field scrolls the
        // page.
        var device = new Device { Host = new HeadlessOptions { Size = new(411, 500) } };
        var player = world.ConnectedPlayer(device).Launch().WaitOn(NativeAppRoute.Profile);
        var header = player.Shown("Profile/Header").BoundsInScene();

        player.Fill("name", "Mina").Tap("avatar-5").Fill("age", "27");

        player.AssertReads("Name count", "4/10");
        // There may be one mark in all, and its parent tells which face carries it.
        Assert.Equal("avatar-5", Assert.Single(player.Host.FindAll("Profile/Selected")).Parent?.Name);
        // Guards the next check: on a page that had not scrolled, a header in its old place would
        // prove nothing.
        Assert.True(player.Shown("Profile/Content").Position.Y > 0, "The page has scrolled.");
        Assert.Equal(header.Top, player.Shown("Profile/Header").BoundsInScene().Top, tolerance: 0.01);

        player.Tap("profile-submit").WaitOn(NativeAppRoute.Home);
        player.AssertReads("Home/Name", "Mina");
        Assert.Equal(5, world.Account(player).AvatarIndex);
    }

    [Fact]
    public void A_Persian_player_sees_what_is_typed_counted_in_Persian_digits()
    {
        using var world = new World();
        var player = world.ConnectedPlayer(locale: "fa").Launch().WaitOn(NativeAppRoute.Profile);

        player.AssertReads("Referral count", "۰/۸");
        player.Fill("name", "مینا").Fill("age", "27");
        player.AssertReads("Name count", "۴/۱۰");

        player.Tap("profile-submit").WaitOn(NativeAppRoute.Home);
        player.OpenSupport().WaitUntilSettled().Tap("Topic-purchase").Tap("Question-purchase-missing").Tap("Help/Contact");
        // Nine characters with the blank: three letters, a space and five letters.
        player.Fill("Composer/Message", "سکه نرسید");
        player.AssertReads("Composer/Count", "۹ / ۲۰۰۰");
    }
}
