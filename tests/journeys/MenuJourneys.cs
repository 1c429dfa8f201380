/*
 * Walks the menu pages as players see them, in several languages and window sizes, and checks
 * layout, wording, guidance and touch. Each test makes its own world, because screen, language and
 * the number of players differ. The helpers at the end hold the shared checks: whether labels are
 * cut off, which control a newcomer is led to, what a lobby shows and which nodes the pages
 * consist of. Pages are usually left to settle or given a short wait first, since positions and
 * scales change while they animate.
 */
using System.Numerics;
using Zelk.App.State;
using Zelk.Connection;
using Zelk.Desktop;
using Zelk.Dev;
using Zelk.Features.Lobby;
using Zelk.LocalServer;
using Zelk.Platform;
using Zelk.Tests.Screens;
using Zelk.UiToolkit;

namespace Zelk.Tests.Journeys;

public sealed class MenuJourneys
{
    static readonly Vector2 Regular = new(411, 869);
    static readonly Vector2 Narrow = new(360, 780);
    static readonly Vector2 Short = new(411, 600);

    [Theory]
    [InlineData("fa", 411)]
    [InlineData("fa", 360)]
    [InlineData("en", 411)]
    [InlineData("en", 360)]
    [InlineData("ru", 411)]
    [InlineData("ru", 360)]
    public void A_newcomer_is_led_into_the_first_game_and_finds_the_whole_menu_after_it(string locale, int width)
    {
        using var world = new World();
        var player = world.NewPlayer(On(width == 360 ? Narrow : Regular)).WaitOn(NativeAppRoute.Language);

        player.Tap($"language-{locale}").Tap("new").WaitOn(NativeAppRoute.Home);
        // Until the first game is over only the way to it is open: play on Home, then the first
        // room, with everything named as past muted.
        AssertLedTo(player, "play", past: "Home/rewards");
        player.Tap("play");
        AssertLedTo(player, "room-0", past: "tutorial");
        Assert.True(player.CanPress("Rooms/back"));

        player.Tap("room-0").WaitFor("Countdown").WaitOn(NativeAppRoute.Table).Wait(0.2);
        // Shortly after the table opens, the matching page must be partly transparent: it fades
        // out over the table and does not vanish at once.
        Assert.InRange(player.Shown<Group>("Matching").Opacity, 0.1f, 0.9f);
        player.WaitUntil(() => !player.Sees("Matching"));
        // A newcomer's first finished game leads to the profile page, not straight to Home.
        player.LetBotFinishGame().WaitOn(NativeAppRoute.Profile);
        AssertNothingIsCutOff(player);

        player.Tap("profile-later").WaitOn(NativeAppRoute.Home);
        Assert.False(player.Sees("First play guide") || player.Sees("First play gathering footer") || player.IsMuted("Home/rewards"));
        Assert.True(player.CanPress("Home/rewards"));
    }

    [Fact]
    public void A_new_language_or_width_lays_out_every_built_page_again_with_the_same_nodes()
    {
        using var world = new World();
        // The pages are visited first because only built pages can be compared; the cancelled
        // search adds the matching page and the rooms.
        var player = world.SignedInPlayer().OpenGathering().Tap("back").WaitOn(NativeAppRoute.Home);
        player.StartSearch().Wait(1).Tap("cancel").WaitOn(NativeAppRoute.Rooms);
        var built = NodesOfPages(player);

        // The widths lie on both sides of the switch: 375 is laid out as 360 and 376 as 411.
        // Language and width change together in each round.
        foreach (var (locale, size, layout) in new[] { ("fa", 375, 360), ("ru", 376, 411), ("en", 375, 360), ("fa", 376, 411) })
        {
            player.State.ApplyLanguage(player.UserId, locale);
            player.Host.Resize(new Vector2(size, 820));
            player.Wait(0.3);

            Assert.Equal(layout, player.Root.View.ReferenceWidth);
            // Layout must move and rewrite the existing nodes. A page that was rebuilt would bring
            // new ones and break the equality.
            Assert.Equal(built, NodesOfPages(player));
            Assert.EndsWith($"-{locale}", player.PictureOf("tutorial"), StringComparison.Ordinal);
            // The header keeps its size on screen relative to the narrower layout: 78 units at
            // 411, and 78 * 411 / 360, about 89.05, at 360.
            Assert.Equal(78 * 411f / layout, player.Shown("Rooms/Header").Size.Y, tolerance: 0.01);
            player.AssertReads("room-1/Room title", NativeCopy.Get(locale, "match-room-1"));
            player.AssertReads("entry-1", LocalNumber.Grouped(locale, world.Economy.Rooms[1].EntryFee));
            AssertNothingIsCutOff(player);
        }
    }

    [Fact]
    public void A_Persian_sentence_that_wraps_begins_on_its_first_line()
    {
        using var world = new World();
        // Stopped before the player starts, so the app opens on the retry page and shows the
        // network error in Persian.
        world.StopServer();
        var player = world.NewPlayer().WaitOn(NativeAppRoute.Retry);

        var words = NativeCopy.Get("fa", "network-error").Split(' ');
        var lines = player.Shown<Label>("Retry/Heading").Text.Split('\n');
        Assert.Equal(2, lines.Length);
        // The label holds shaped text in visual order, so the sentence's first word stands at the
        // right end of the first line, and its last word at the left end of the second.
        Assert.EndsWith(OnlinePersianText.Shape(words[0]), lines[0], StringComparison.Ordinal);
        Assert.StartsWith(OnlinePersianText.Shape(words[^1]), lines[1], StringComparison.Ordinal);
    }

    [Fact]
    public void A_short_window_shrinks_Home_so_that_its_last_row_is_in_reach()
    {
        using var world = new World();
        var player = world.SignedInPlayer();

        player.Host.Resize(Short);
        player.Wait(0.3);

        var play = player.Shown("play");
        // The scale and the position belong to this window of 411 by 600; a change to Home's
        // layout will move both numbers.
        Assert.Equal(0.7895, play.Scale.X, tolerance: 0.0001);
        Assert.True(Vector2.Distance(new Vector2(54.98f, -206.23f), play.Position) < 0.01f, $"{play.Position}");
        // Opening the gathering page with a real tap shows that the shrunken row can be reached.
        player.OpenGathering();
    }

    [Theory]
    [InlineData("ru", "12\u00A0345")]
    [InlineData("fa", "۱۲٬۳۴۵")]
    [InlineData("en", "12,345")]
    public void A_balance_is_written_one_way_on_every_page(string locale, string coins)
    {
        using var world = new World();
        // Gives the difference to the starting coins, so the balance is 12345 whatever the economy
        // starts with.
        var player = world.SignedInPlayer(locale: locale, extra: new Amounts(Coins: 12_345 - world.Economy.StartingCoins));

        player.AssertReads("Home/Coins", coins);
        player.Tap("quick-shop").WaitFor("ShopSheet").AssertReads("ShopSheet/Coins", coins);
        player.Press(Key.Back).Tap("play").WaitOn(NativeAppRoute.Rooms).AssertReads("Rooms/Coins", coins);
    }

    [Fact]
    public void Friends_meet_by_a_copied_number_and_the_host_starts_their_game()
    {
        using var world = new World();
        var host = world.SignedInPlayer(name: "Mina").OpenGathering();
        var guest = world.SignedInPlayer(name: "Omid").OpenGathering();

        // A code left empty is asked for at each tap, though the table's refusal reads the same each time.
        for (var tap = 0; tap < 2; tap++)
        {
            guest.Tap("gathering-join").WaitFor("Notice");
            guest.AssertReads("Notice/Status", NativeCopy.Get("en", "gathering-join-hint"));
            guest.WaitUntil(() => !guest.Sees("Notice"));
        }

        // Both empty attempts were answered on the device; only a code that has been typed may
        // reach the server.
        Assert.Empty(guest.Network.Sent("POST", "/api/private-tables"));
        guest.Fill("gathering-code", "1").Tap("gathering-join").WaitFor("Notice");
        guest.AssertReads("Notice/Status", "No matching table was found");

        var number = host.CreateGathering();
        host.Tap("gathering-copy");
        Assert.Equal(number, host.Engine.Services.Get<IClipboard>().Text);
        guest.Fill("gathering-code", number).Tap("gathering-join").WaitFor("guest-waiting");
        // The host's choice of five hands needs time to reach the guest, whose lobby is checked
        // next.
        host.Tap("hands-5").Wait(2);
        AssertLobby(host, firstRole: "You", secondRole: "Friend");
        AssertLobby(guest, firstRole: "Friend", secondRole: "You");
        // The guest sees the choice but may neither change it nor start the game.
        Assert.False(guest.Sees("gathering-start") || guest.CanPress("hands-3"));

        // The first Back asks whether to leave, and the second closes only that question, so the
        // lobby is still there to start from.
        host.Press(Key.Back).WaitFor("Leave confirmation").Press(Key.Back).Wait(0.1);
        Assert.False(host.Sees("Leave confirmation"));
        host.Tap("gathering-start").WaitOn(NativeAppRoute.Table);
        guest.WaitOn(NativeAppRoute.Table);
        Assert.Equal(host.Table.GameId, guest.Table.GameId);
        Assert.Equal(5, guest.Table.Store.Current?.Game.TargetHands);
    }

    [Fact]
    public void The_matching_page_scrolls_to_its_recovery_button_and_does_not_creep_from_match_to_match()
    {
        using var world = new World();
        var player = world.SignedInPlayer(On(Short), locale: "ru");
        // Taken in the first match as the reference; the second match must put the terms at
        // exactly the same place.
        var rest = player.StartSearch().Wait(1).Shown("Matching/Terms").BoundsInScene();
        player.WaitOn(NativeAppRoute.Table).WaitUntil(() => !player.Sees("Matching"));
        player.LetBotFinishGame().WaitOn(NativeAppRoute.Home);

        player.Network.DropNextReply("POST", "/api/matchmaking");
        // With the reply to the creation lost and the admission reads dropped too, the app cannot
        // learn the outcome and shows the recovery button. The fault ends with the block, so the
        // recovery below can succeed.
        using (player.Network.Every("GET", "/api/lab/admission*", new NetworkFault { DropsRequest = true }))
        {
            player.StartSearch().WaitFor("match-recover");
        }

        Assert.Equal(rest, player.Shown("Matching/Terms").BoundsInScene());
        player.AssertReads("Match uncertainty", NativeCopy.Get("ru", "match-uncertain-recover"));
        AssertNothingIsCutOff(player);
        // AimAt gives no point while the button lies outside the visible part of the page, and
        // gives one after scrolling.
        Assert.Null(player.Host.AimAt(player.Shown("match-recover")));
        player.Host.ScrollTo(player.Shown("match-recover"));
        player.Wait(0.5);
        Assert.NotNull(player.Host.AimAt(player.Shown("match-recover")));
        player.Tap("match-recover").WaitUntil(() => player.Search.Status != NativeMatchStatus.Unknown).WaitOn(NativeAppRoute.Table);
    }

    [Theory]
    [InlineData(false, 0.98f)]
    [InlineData(true, 1)]
    public void A_held_button_sinks_on_every_menu_page_and_store_sheet_unless_the_system_asks_for_less_motion(bool reduced, float scale)
    {
        using var world = new World();
        var player = world.SignedInPlayer(new Device { Client = new ClientOptions { ReducedMotion = reduced } });

        // The navigation inside each argument runs before the button is held. HeldScale presses
        // nothing, so each call finds the page where the last one left it.
        Assert.Equal(scale, HeldScale(player, "quick-shop"));
        Assert.Equal(scale, HeldScale(player.Tap("quick-shop").WaitUntilSettled().Tap("CoinsTab"), "coins-1000"));
        Assert.Equal(scale, HeldScale(player.Tap("ShopSheet/Close").Tap("quick-vip").WaitUntilSettled(), "vip-30"));
        Assert.Equal(scale, HeldScale(player.Press(Key.Back).Tap("play").WaitOn(NativeAppRoute.Rooms), "room-0"));
    }

    /// <summary>Holds a finger on a button for a second, reads the size of its artwork and slides off without pressing it.</summary>
    static float HeldScale(Player player, string name)
    {
        var button = player.WaitFor(name).Host.Find(name)!.Get<Button>()!;
        player.Host.PressAt(player.Host.AimAt(button.Node)!.Value);
        var scale = player.Wait(seconds: 1).Host.Find(name)!.Get<Button>()!.Target!.Node.Scale.X;
        // The finger has to leave before it is lifted, because lifting it on the button would
        // press it and change the page.
        player.Host.MoveTo(Vector2.Zero);
        player.Host.ReleaseAt(Vector2.Zero);
        return scale;
    }

    static Device On(Vector2 screen) => new() { Host = new HeadlessOptions { Size = screen } };

    static void AssertLedTo(Player player, string target, string past)
    {
        Assert.True(player.Sees($"{target}/First play guide") && player.CanPress(target) && !player.IsMuted(target));
        Assert.True(player.IsMuted(past) && !player.CanPress(past));
        AssertNothingIsCutOff(player);
    }

    static void AssertLobby(Player player, string firstRole, string secondRole)
    {
        var seat = player.Shown("Seat 0");
        player.AssertReads("Player 0", "Mina");
        player.AssertReads("Role 0", firstRole);
        player.AssertReads("Role 1", secondRole);
        player.AssertReads("Role 2", "Ready to play");
        player.AssertReads("State", "2 human players · 2 bots");
        // The crown sits at the seat's right edge: a seat at (10, 20) that is 100 wide puts it at
        // (98, 26).
        Assert.Equal(seat.Position + new Vector2(seat.Size.X - 12, 6), player.Shown("Host crown").Position);
        Assert.Contains("chosen", player.PictureOf("hands-5"), StringComparison.Ordinal);
        Assert.DoesNotContain("chosen", player.PictureOf("hands-3"), StringComparison.Ordinal);
    }

    static void AssertNothingIsCutOff(Player player)
    {
        // Labels on hidden pages are left out, as are labels that do not truncate. The failure
        // message names the node and its text.
        var labels = player.Root.View.Canvas.Node.GetAllBelow<Label>().Where(label => label is { IsActive: true, Truncates: true });
        Assert.All(labels, label => Assert.False(label.IsCutOff, $"{label.Node}: {label.Text}"));
    }

    static HashSet<Node> NodesOfPages(Player player)
    {
        // A page is a child of the safe area whose name is also a route, so other children, such
        // as sheets with names of their own, are not counted. The set ignores order, so nodes may
        // be rearranged but not replaced.
        var pages = player.Shown("SafeArea").Children.Where(child => Enum.TryParse<NativeAppRoute>(child.Name, out _));
        return [.. pages.SelectMany(page => page.Subtree())];
    }
}
