/*
 * Plays whole games at the online table by mouse, touch and keys, and checks sounds, requests,
 * balances and where the cards end up. A journey reaches the table through the tutorial, a room
 * search or a gathering, and TableMouse then plays turns until a condition holds. Sounds are
 * collected only from the moment Listen is called, so it comes before the part that is counted.
 * The request log shows whether a gesture really reached the server, and is cleared where earlier
 * moves would blur the count.
 */
using System.Globalization;
using System.Numerics;
using Zelk.App.State;
using Zelk.Dev;
using Zelk.LocalServer;
using Zelk.OnlineTable;
using Zelk.Platform;

namespace Zelk.Tests.Journeys;

public sealed class TablePlayJourneys : TableJourney
{
    /// <summary>
    /// Only has to differ from the id of the second finger, which is this plus one.
    /// </summary>
    const int Finger = 7;

    [Fact]
    public void The_tutorial_is_played_by_mouse_to_the_result_and_home_with_each_sound_heard_once()
    {
        var player = World.SignedInPlayer();
        var heard = Listen(player);

        var mouse = AtTutorial(player).PlayToResult();

        var tricks = mouse.Game.TeamTricks.Sum();
        string[] once = ["hakem-draw", "hakem-chosen", "trump-selected", "hand-win", mouse.Hud.ResultAudioCue ?? ""];
        Assert.All(once, sound => Assert.Equal(1, Times(sound)));
        Assert.Equal((12, tricks, tricks), (Times("deal"), Times("trick-complete"), Times("card-sweep")));
        // The last trick is marked by the sound of the won hand instead. With 7 tricks that makes
        // 6 trick sounds, 28 card sounds for four seats, and 8 actions: a card for each trick and
        // one more.
        Assert.Equal(tricks - 1, Times("trick-win") + Times("trick-lose"));
        Assert.Equal(4 * tricks, Times("card-play") + Times("trump-cut"));
        Assert.Equal(1 + tricks, player.Network.Sent("POST", Actions).Count);
        player.LeaveTable().WaitOn(NativeAppRoute.Home);

        int Times(string sound) => heard.Count(name => name == sound);
    }

    [Fact]
    public void A_room_match_shows_the_coins_and_trophies_that_the_account_ends_up_with()
    {
        var player = World.SignedInPlayer(extra: new Amounts(Trophies: 50));
        var heard = Listen(player);
        var mouse = player.StartSearch().AtTable();
        // Read once the player is seated, so the difference counts only what changes from here to
        // the result.
        var before = World.Account(player);

        // One turn is left to run out, and the table plays on.
        OnTurn(mouse).WaitUntil(() => !mouse.Presentation.InputOpen).PlayToResult();

        var after = World.Account(player);
        // Parsing takes a leading sign but no group separators, so the label must hold a plain
        // number, negative after a loss.
        Assert.Equal(after.Coins - before.Coins, long.Parse(mouse.Text("Online result coins"), CultureInfo.InvariantCulture));
        Assert.Equal(after.Trophies - before.Trophies, long.Parse(mouse.Text("Online result trophy"), CultureInfo.InvariantCulture));
        // The sound belongs to the step from one hand to the next, and the last hand leads to the
        // result: hands of 2 and 1 make two sounds.
        Assert.Equal(mouse.Game.TeamHands.Sum() - 1, heard.Count(sound => sound == "score-whoosh"));
        Assert.Contains("trump-cut", heard);
        Assert.Equal(after.Coins, player.LeaveTable().WaitOn(NativeAppRoute.Home).WaitUntilSettled().State.Coins);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_back_key_on_a_result_waits_for_its_button_and_then_goes_home_without_asking_to_forfeit(bool gathering)
    {
        var mouse = gathering ? AtGathering().Host : World.SignedInPlayer().StartSearch().AtTable();
        var player = mouse.Player;

        mouse.PlayUntil(() => mouse.Hud.ResultVisible);
        // The first Back comes before the result's button is enabled and must change nothing; the
        // second, after it, acts as that button.
        player.Press(Key.Back).Wait(0.2);
        Assert.Equal(NativeAppRoute.Table, player.State.Route);

        mouse.WaitUntil(() => mouse.Hud.ResultMenuEnabled);
        player.Press(Key.Back).WaitOn(NativeAppRoute.Home);
        Assert.False(player.Sees("Online leave backdrop"));
        // Requests without the member give null and do not count; only an explicit true would be a
        // forfeit.
        Assert.DoesNotContain(player.Network.Sent("POST", Connection), request => request.Json?["intentional"]?.GetValue<bool>() == true);
    }

    [Fact]
    public void Two_redeals_cost_three_tickets_and_the_button_then_does_nothing()
    {
        var player = World.SignedInPlayer();
        var mouse = AtTutorial(player);
        var heard = Listen(player);

        for (var tap = 0; tap < 3; tap++)
        {
            // Waiting for the turn before the third tap as well shows that the limit stops it and
            // not a closed input.
            mouse.WaitForTurn().TapAnchor("redeal");
        }

        // The two redeals cost 3 together. The balance of 2 shown below fits a start of 5.
        Assert.Equal(World.Economy.StartingTickets - 3, World.Account(player).Tickets);
        Assert.Equal((2, 2), (player.Network.Sent("POST", Actions).Count, heard.Count(sound => sound == "redeal")));
        Assert.Equal(("2/2", "Redeal tickets: 2"), (mouse.Text("Online redeal cost"), mouse.Text("Online redeal balance")));
    }

    [Fact]
    public void A_card_that_is_tapped_dropped_off_the_felt_or_refused_ends_up_back_in_the_hand_and_an_illegal_one_stays_there()
    {
        var mouse = AtTutorial(World.SignedInPlayer());
        // Plays on until the hand holds a card that breaks the rules of the current trick, which
        // an opening lead would not offer.
        mouse.PlayUntil(() => mouse.Presentation.InputOpen && mouse.Game.Hand.Any(card => !mouse.Game.IsLegal(card.Id)));
        var (legal, illegal) = (SeatBot.ChooseCard(mouse.Game), mouse.Game.Hand.First(card => !mouse.Game.IsLegal(card.Id)).Id);
        var home = mouse.CardNode(legal).Position;
        var network = mouse.Player.Network;
        network.ClearLog();

        mouse.Play(illegal);
        mouse.Host.TapAt(mouse.CardPoint(legal));
        mouse.Wait(0.3).Host.Drag(mouse.CardPoint(legal), mouse.ScreenOf(mouse.Hud.Seat(2).Avatar));
        // Right after the drop the card is still on its way, which proves that the drag moved it;
        // 0.3 seconds later it must be home.
        Assert.NotEqual(home, mouse.CardNode(legal).Position);
        Assert.Equal(home, mouse.Wait(0.3).CardNode(legal).Position);
        Assert.Equal(0.7f, mouse.CardNode(illegal).Get<SpriteDrawer>()?.Color.R);
        Assert.Empty(network.Sent("POST", Actions));

        // Here the card is legal for the client and the server refuses it. It must return to the
        // hand, and the single request shows that it is not sent again.
        network.ReplaceNextReply("POST", Actions, 400, """{"error":"ILLEGAL_CARD"}""");
        Assert.Equal(home, mouse.Play(legal).Wait(0.5).CardNode(legal).Position);
        Assert.Single(network.Sent("POST", Actions));
    }

    [Fact]
    public void A_card_picked_up_before_the_turn_returns_if_dropped_early_and_plays_if_held_until_then()
    {
        var mouse = AtTutorial(World.SignedInPlayer());
        // One card lies on the table and the player may already pick one up, though it is not yet
        // their turn.
        mouse.PlayUntil(() => mouse.Game is { Trick.Length: 1 } game && game.Hand.Any(card => mouse.Presentation.CanPrepare(card.Id)));
        var held = mouse.Game.Hand.First(card => mouse.Game.IsLegal(card.Id)).Id;
        mouse.Player.Network.ClearLog();

        mouse.Play(held).Wait(0.25);
        Assert.Empty(mouse.Player.Network.Sent("POST", Actions));

        mouse.Host.PressAt(mouse.CardPoint(held));
        mouse.Host.MoveTo(mouse.Felt);
        // The card is held over the felt until the turn comes and is let go only then, which plays
        // it.
        mouse.WaitForTurn().Host.ReleaseAt(mouse.Felt);
        Assert.False(mouse.Wait(0.2).Game.Holds(held));
    }

    [Fact]
    public void Click_mode_is_chosen_at_the_table_and_then_takes_one_tap_to_select_and_another_to_play()
    {
        var player = World.SignedInPlayer();
        var mouse = OnTurn(AtTutorial(player));
        var (first, second) = (Fan(mouse)[2], Fan(mouse)[^1]);
        var restingY = mouse.CardNode(first).Position.Y;

        mouse.TapAnchor("menu");
        player.Tap("CardTap").Press(Key.Back).Wait(0.3);
        mouse.Host.TapAt(mouse.CardPoint(first));
        Assert.True(mouse.Wait(0.1).CardNode(first).Position.Y > restingY);

        // Tells the helper to play by taps from here on. The tap above is made by hand, to see the
        // card rise after a single one.
        mouse.Clicks = true;
        // Dragging must no longer play a card in this mode, so the first card is still held at the
        // end.
        mouse.Host.Drag(mouse.CardPoint(first), mouse.Felt);
        mouse.Play(second).Wait(0.3);
        Assert.Equal((true, false), (mouse.Game.Holds(first), mouse.Game.Holds(second)));
        Assert.Equal(NativeAppRoute.Table, player.State.Route);
    }

    [Fact]
    public void A_finger_sweeps_the_fan_to_select_and_pulls_upwards_to_play_while_a_second_finger_is_ignored()
    {
        var mouse = OnTurn(AtTutorial(World.SignedInPlayer()));
        var fan = Fan(mouse);
        var swept = mouse.CardNode(fan[5]);
        var start = mouse.CardPoint(fan[1]);
        // Only X changes, so the finger moves sideways along the fan. That selects a card without
        // playing it, and all 13 remain.
        var over = start with { X = mouse.Host.Engine.Camera?.WorldToScreen(swept.Position).X ?? 0 };
        var restingY = swept.Position.Y;

        Touch(TouchPhase.Began, start);
        Touch(TouchPhase.Began, mouse.ScreenOf(mouse.Hud.Geometry.GetRect("back")), Finger + 1);
        Touch(TouchPhase.Cancelled, Vector2.Zero, Finger + 1);
        Touch(TouchPhase.Moved, over);
        Touch(TouchPhase.Ended, over);
        Assert.Equal(13, mouse.Wait(0.5).Game.Hand.Length);
        Assert.True(swept.Position.Y > restingY);

        Touch(TouchPhase.Began, over);
        Touch(TouchPhase.Moved, over + new Vector2(0, 40));
        Touch(TouchPhase.Ended, mouse.Felt);
        Assert.False(mouse.Wait(0.3).Game.Holds(fan[5]));

        void Touch(TouchPhase phase, Vector2 at, int finger = Finger)
        {
            mouse.Host.Engine.Input.ReportTouch(new Touch(finger, phase, at));
            // Each touch gets a frame of its own, so the table sees the phases one after another.
            mouse.Host.Step();
        }
    }

    [Fact]
    public void The_second_table_has_its_own_theme_and_the_language_chosen_in_between()
    {
        var player = World.SignedInPlayer(extra: new Amounts(Coins: 20_000, Experience: 50_000));
        var firstScene = AtTutorial(player).Scene;
        player.PlayToTheEnd().LeaveTable().WaitOn(NativeAppRoute.Home).WaitUntilSettled();

        player.Tap("quick-settings").Tap("LanguageFa").WaitUntilSettled().Press(Key.Back).Wait(0.5);
        var mouse = OnTurn(player.StartSearch(room: 1).AtTable());

        // The scene object is reused for the second game, so theme, language and the hidden result
        // must all be set afresh on it.
        Assert.Same(firstScene, mouse.Scene);
        Assert.Equal(("azure", "fa"), (mouse.Hud.Artwork.Theme, mouse.Hud.Locale));
        Assert.False(player.Sees("Online final result"));
        Assert.True(mouse.Scene.FrameRateSwitchReady);
        Assert.False(mouse.Tap("Online gift 1").Scene.FrameRateSampleReady);
        Assert.True(player.Host.Find("Online gift card general-rose")?.Position.X > 0);
    }

    /// <summary>
    /// Card ids from left to right on the screen, as the hand's own order need not match. The
    /// places shift when a card leaves, so a list is good only until then.
    /// </summary>
    static List<string> Fan(TableMouse mouse) => [.. mouse.Game.Hand.Select(card => card.Id).OrderBy(id => mouse.CardPoint(id).X)];
}
