/*
 * Drives an offline table through simulated touches, keys and clock time, then checks the table
 * model, the scene nodes, the sounds heard and the telemetry on the player's disk. xUnit builds a
 * new instance for each test, so each starts with its own player, host and model. A test typically
 * chooses trump, runs the host until the wanted state comes up, makes a gesture and asserts.
 * Dispose closes the player and then fails the test if the host collected an error.
 */
using System.Numerics;
using Zelk.Dev;
using Zelk.Platform;
using Zelk.TableCore;
using Zelk.TableCore.Rules;

namespace Zelk.Tests.Journeys;

public sealed class OfflineTableJourneys : IDisposable
{
    /// <summary>
    /// Zero-based, so SavedEvents reads the twelfth comma-separated field of a row; a row with
    /// fewer fields would throw.
    /// </summary>
    const int EventColumn = 11;

    readonly OfflinePlayer player = new();

    HeadlessHost Host => player.Host;

    TableModel Model => player.Model;

    [Fact]
    public void A_whole_hand_is_played_by_dragging_and_leaves_its_telemetry_on_disk()
    {
        Assert.True(player.Sees("Reference intro-drawing") && !player.Sees("Reference crown"));
        player.ChooseTrump(Suit.Diamonds);
        Assert.True(player.Sees("Reference crown") && player.Sees("Reference trump-diamond") && player.Sees("Reference status-turn"));
        Assert.Equal(
            ["hakem-draw", "hakem-chosen", .. Enumerable.Repeat("deal", 4), "trump-selected", .. Enumerable.Repeat("deal", 8)],
            player.Sounds);

        player.PlayUntil(() => Model.Phase == TablePhase.Complete);

        var heard = player.Sounds.CountBy(name => name).ToDictionary();
        // The two sounds together must account for the whole deck. Indexing throws for a name that
        // was not heard, so the hand has to include at least one trump cut, one won trick and one
        // lost trick.
        Assert.Equal(Card.DeckSize, heard["card-play"] + heard["trump-cut"]);
        Assert.Equal([heard["trick-win"], heard["trick-lose"]], Model.TeamTricks);
        Assert.Equal((13, 13, 1), (heard["trick-complete"], heard["card-sweep"], heard["hand-win"]));
        // A team's pile shows at most seven cards: 9 tricks to 4 leaves 7 + 4 = 11 active backs,
        // not 13.
        Assert.Equal(Model.TeamTricks.Sum(tricks => Math.Min(tricks, 7)), PileCards());
        Assert.DoesNotContain(player.Table.Cards, card => card.Visible);
        Assert.Equal(13, SavedEvents().Count(name => name == "ReleaseAccepted"));
        Assert.Equal("ExportEnd", SavedEvents()[^1]);
    }

    [Fact]
    public void The_table_acts_for_a_player_who_lets_the_time_run_out()
    {
        player.WaitFor(TablePhase.ChoosingTrump);
        var bar = Host.Find("Reference choice countdown fill")?.Get<SpriteDrawer>();
        // The runs add up from the start of the choice: still normal at 9.9 s, urgent at 10.1 s,
        // no trump at 15.3 s, trump chosen by the table at 15.5 s.
        Host.Run(9.9);
        Assert.EndsWith("normal", bar?.Sprite?.Name);
        Host.Run(0.2);
        Assert.EndsWith("urgent", bar?.Sprite?.Name);
        Host.Run(5.2);
        Assert.Null(Model.Trump);
        Host.Run(0.2);
        Assert.NotNull(Model.Trump);

        player.WaitForTurn();
        var card = player.Hand[0];
        var home = PoseOf(card);
        player.Hold(card);
        // Fifteen seconds with the finger down outlast the drag: the card is home again before the
        // release, so letting go over the felt plays nothing. The table's own play follows within
        // 0.4 s.
        Host.Run(15);
        Assert.Equal(home, PoseOf(card));
        Host.ReleaseAt(player.Felt);
        Assert.Empty(Model.Trick);
        Host.Run(0.4);
        Assert.Single(Model.Trick);
    }

    [Fact]
    public void The_next_bot_takes_its_pause_after_the_players_card_too()
    {
        player.ChooseTrump(Suit.Diamonds);
        Host.Run(2);

        player.Play(player.Hand[0]);
        Host.RunUntil(() => Model.Trick.Count == 2);

        // The lower bound proves that the bot waited its whole pause after the player's card; the
        // upper one leaves 20 ms for the frame in which the pause runs out.
        Assert.InRange(Model.Trick[1].AtMs - Model.Trick[0].AtMs, Timing.BotActionMs, Timing.BotActionMs + 20);
    }

    [Fact]
    public void A_card_held_while_the_bots_play_returns_when_dropped_early_and_plays_when_dropped_on_turn()
    {
        player.ChooseTrump(Suit.Diamonds);
        // Matches a trick of just one card, led by seat 3 or 2, while the local player's turn has
        // not yet come. The early drop below depends on that.
        player.PlayUntil(() => Model.Trick is [{ Seat: 3 or 2 }]);
        var card = player.Hand.First(held => Model.CanPrepare(Seating.Local, held.Id));
        var home = PoseOf(card);

        player.Play(card);
        Assert.Contains(card, player.Hand);
        Assert.True(Vector2.Distance(home.Position, PoseOf(card).Position) < 0.001f);

        player.Hold(card);
        player.WaitForTurn();
        Host.ReleaseAt(player.Felt);
        Assert.Equal(card, Model.PlayedCards[^1]);
    }

    [Fact]
    public void A_tap_an_off_suit_card_or_a_drop_off_the_felt_never_plays()
    {
        player.ChooseTrump(Suit.Diamonds);
        player.PlayUntil(() => player.HasTurn && player.Hand.Any(card => !Model.CanFollow(Seating.Local, card.Id)));
        Host.Run(0.5);
        var legal = Model.ChooseAutomaticCard(Seating.Local);
        var offSuit = player.Hand.First(card => !Model.CanFollow(Seating.Local, card.Id));
        var revision = Model.Revision;

        Host.TapAt(player.Grip(legal));
        Host.Drag(player.Grip(legal), to: new Vector2(2, 2));
        player.Play(offSuit);

        Assert.Equal(revision, Model.Revision);
        Assert.Equal(0.48f, player.Table.Cards[offSuit.Id].Renderer.Color.A);
        OpenPanel();
        Assert.Contains("Follow the led suit", PanelLines());
        player.TapButton("SAVE CSV");
        // The tap gives Press and ReleaseTap, the drop at the corner gives Press, Drag and
        // ReleaseOutside, and the off-suit card leaves no event at all. The last two come from the
        // export itself.
        Assert.Equal(["Press", "ReleaseTap", "Press", "Drag", "ReleaseOutside", "ExportStart", "ExportEnd"], SavedEvents()[^7..]);
    }

    [Fact]
    public void One_finger_is_followed_and_a_cancelled_touch_plays_nothing()
    {
        player.ChooseTrump(Suit.Diamonds);
        var card = player.Hand[0];

        Touch(7, TouchPhase.Began, player.Grip(card));
        Touch(7, TouchPhase.Moved, player.Felt);
        Touch(7, TouchPhase.Cancelled, player.Felt);
        // After the cancel a new finger can pick up the same card. Finger 2 then presses and lifts
        // while finger 1 holds it, and must be ignored.
        Touch(1, TouchPhase.Began, player.Grip(card));
        Touch(2, TouchPhase.Began, player.Grip(player.Hand[1]));
        Touch(2, TouchPhase.Ended, player.Felt);
        Assert.Empty(Model.Trick);

        // No Moved is sent for finger 1, so the place of release alone decides the drop.
        Touch(1, TouchPhase.Ended, player.Felt);
        Assert.Equal([card], Model.PlayedCards);
    }

    [Fact]
    public void A_finger_that_presses_on_nothing_still_keeps_a_second_one_from_dragging()
    {
        player.ChooseTrump(Suit.Diamonds);
        player.WaitForTurn();
        // A legal card on the player's own turn, so only the finger already resting on the felt
        // can be the reason that nothing is played.
        var card = Model.ChooseAutomaticCard(Seating.Local);

        Touch(3, TouchPhase.Began, player.Felt);
        Touch(4, TouchPhase.Began, player.Grip(card));
        Touch(4, TouchPhase.Moved, player.Felt);
        Touch(4, TouchPhase.Ended, player.Felt);
        Touch(3, TouchPhase.Ended, player.Felt);

        Assert.Empty(Model.Trick);
    }

    [Fact]
    public void A_replay_repeats_the_redealt_hand()
    {
        player.WaitFor(TablePhase.ChoosingTrump);
        var first = Model.DealHands[0].ToList();

        player.Tap("redeal");
        var redealt = Model.DealHands[0].ToList();
        Assert.Equal(TablePhase.FirstFive, Model.Phase);
        OpenPanel();
        player.TapButton("REPLAY");

        Assert.NotEqual(first, redealt);
        Assert.Equal(redealt, Model.DealHands[0]);
        Assert.Equal(TablePhase.DrawingHakem, Model.Phase);
    }

    [Fact]
    public void A_cut_does_not_come_back_in_the_next_deal()
    {
        Host.Press(Key.A);
        Host.RunUntil(() => player.Sees("Natural fracture"), seconds: 120);
        var cutAt = player.Table.NowMs;

        Host.Press(Key.A);
        Host.Press(Key.R);

        Host.RunUntil(() => player.Table.NowMs >= cutAt + 100, seconds: 120);
        Assert.False(player.Sees("Natural fracture"));
    }

    [Fact]
    public void Losing_the_focus_or_resizing_ends_a_drag_and_the_clock_waits()
    {
        player.ChooseTrump(Suit.Diamonds);
        var card = player.Hand[0];
        var home = PoseOf(card);

        player.Hold(card);
        Host.Engine.SetFocused(false);
        var pausedAt = player.Table.NowMs;
        Assert.Equal(home, PoseOf(card));
        // Losing focus cancels the drag first, then pauses, then saves; the order of these last
        // four events is part of the check.
        Assert.Equal(["Cancel", "Pause", "ExportStart", "ExportEnd"], SavedEvents()[^4..]);
        Host.Run(1);
        Host.Lockstep.Skip(TimeSpan.FromMinutes(5));
        Host.Engine.SetFocused(true);
        Host.Step();
        // A second of running and five skipped minutes pass without focus, yet the table clock may
        // advance by no more than the one step taken after focus returns.
        Assert.InRange(player.Table.NowMs - pausedAt, 0, 17);

        player.Hold(card);
        Host.Resize(new Vector2(900, 600));
        Host.ReleaseAt(player.Felt);
        Assert.Equal(home, PoseOf(card));

        player.Play(card);
        Assert.Equal([card], Model.PlayedCards);
    }

    [Fact]
    public void A_full_disk_is_reported_and_play_goes_on()
    {
        player.Disk.Full = true;
        OpenPanel();

        player.TapButton("SAVE CSV");
        Assert.Contains("CSV could not be saved; see device log", PanelLines());
        player.Disk.Full = false;
        player.TapButton("SAVE CSV");
        Assert.Contains("Saved locally: ludra-table-latest.csv", PanelLines());

        player.WaitFor(TablePhase.ChoosingTrump);
        Assert.Contains("Choose trump from your first five", PanelLines());
    }

    [Fact]
    public void The_panel_switches_the_frame_target_and_back_closes_it_before_it_quits()
    {
        OpenPanel();
        // The button names the current target, so pressing "60 FPS" sets 30 and the label changes
        // to match.
        player.TapButton("60 FPS");
        Assert.Equal(30, Host.Engine.Display.TargetFrameRate);
        Assert.Contains("30 FPS", PanelLines());

        Host.Press(Key.Back);
        Assert.Empty(PanelLines());
        Assert.False(Host.Engine.QuitRequested);
        player.Tap("back");
        Assert.True(Host.Engine.QuitRequested);
    }

    public void Dispose()
    {
        player.Dispose();
        // Checked after disposing, so errors raised while shutting down count as well. The
        // full-disk test ends here too, which means that a failed save must not appear among the
        // host's errors.
        Assert.Empty(Host.Errors);
    }

    CardView.Pose PoseOf(Card card) => player.Table.Cards[card.Id].CurrentPose;

    int PileCards() => Host.FindAll("Reference won-back").Count(node => node.Get<SpriteDrawer>() is { IsActive: true });

    void OpenPanel()
    {
        player.Tap("menu");
        Host.Run(0.55);
    }

    /// <summary>
    /// Empty when the node is missing as well as when it holds no labels, so a closed panel passes
    /// Assert.Empty either way.
    /// </summary>
    IEnumerable<string> PanelLines() => Host.Find("Table labels")?.GetAllBelow<Label>().Select(label => label.Text) ?? [];

    void Touch(int finger, TouchPhase phase, Vector2 screen)
    {
        Host.Engine.Input.ReportTouch(new Touch(finger, phase, screen));
        Host.Step();
    }

    /// <summary>The events in the telemetry file, without its frames.</summary>
    string[] SavedEvents() =>
    [
        .. (player.Disk.ReadText(FrameTelemetry.FilePath) ?? "").Split('\n')
            .Where(line => line is [>= '0' and <= '9', ..])
            .Select(line => line.Split(',')[EventColumn])
            .Where(name => name is not ("Frame" or "FrameExcluded")),
    ];
}
