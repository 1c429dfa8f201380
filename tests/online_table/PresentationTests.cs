/*
 * Checks the timeline by which OnlinePresentationState turns game views into phases, dealt cards,
 * scores, sound and open input. A test sets the clock in now, hands over views through Observe,
 * which numbers them one above the last, and then ticks to a chosen time or lets PhasesUntil run
 * frames and record when each phase shows. Times are milliseconds, and the expected ones follow
 * from the turn start or trick time put into the view by Sample. xUnit makes a new instance for
 * each test case, so the state and clock start afresh there, but cases looped over inside one test
 * share them.
 */
using System.Collections.Immutable;
using Zelk.OnlineTable;
using static Zelk.OnlineTable.OnlineVisualPhase;

namespace Zelk.Tests.OnlineTable;

public sealed class PresentationTests
{
    /// <summary>
    /// The times expected from PhasesUntil are multiples of this, so none of them is rounded up to
    /// a later frame.
    /// </summary>
    const double FrameMs = 10;

    readonly OnlinePresentationState state = new();
    double now;

    [Theory]
    [InlineData(1, 0, false, true)]
    [InlineData(2, 0, true, true)]
    [InlineData(2, 0, false, false)]
    [InlineData(1, 1, true, false)]
    public void The_hakem_is_drawn_only_in_the_first_hand_or_after_a_change(int round, int redeals, bool hakemChanged, bool drawn)
    {
        // The last case shows that a redeal suppresses the draw even when the hakem has changed.
        Observe(Sample.Choosing(turnStart: 10_000) with { Round = round, RedealsUsed = redeals, HakemChangedThisRound = hakemChanged });

        (OnlineVisualPhase, double)[] draw = drawn ? [(DrawingHakem, 5500), (HakemChosen, 6700)] : [];
        // The intro is laid out backwards from the turn start: the draw begins 4500 ms before it,
        // the result shows 3300 ms before and the first five cards 2500 ms before. A start of
        // 10,000 gives 5500, 6700 and 7500. Without a draw the waiting phase lasts until 7500.
        Assert.Equal([(WaitingForDeal, 0), .. draw, (FirstFive, 7500), (ChoosingTrump, 10_000)], PhasesUntil(10_000));
        Assert.True(state.CanChooseTrump);
    }

    [Fact]
    public void A_redeal_that_is_seen_late_still_gets_its_whole_intro()
    {
        Observe(Sample.Choosing(turnStart: 0));
        now = 9000;

        // Only 1000 ms are left before the turn, less than the 2500 ms that the first five cards
        // take. The deal starts when it is seen and runs to 9000 + 2500 = 11,500, past the turn
        // start, instead of being cut short.
        Observe(Sample.Choosing(turnStart: 10_000) with { RedealsUsed = 1 });

        // Five cards for each of the four seats.
        Assert.Equal(20, state.DealFlights.Count);
        Assert.Equal([(FirstFive, 9000), (ChoosingTrump, 11_500)], PhasesUntil(12_000));
    }

    [Fact]
    public void The_remaining_cards_join_each_hand_packet_by_packet_from_the_hakem_and_the_next_hand_deals_its_own()
    {
        // The second hand is the first reversed, so cards left over from round one would show in
        // the comparisons of round two.
        ImmutableArray<CardDto>[] hands = [Sample.FullHand, [.. Sample.FullHand.Reverse()]];
        double[] chosenAt = [0, 100_000];
        for (var round = 1; round <= hands.Length; round++)
        {
            var cards = hands[round - 1];
            now = chosenAt[round - 1];
            Observe(Sample.Choosing(turnStart: now, hakem: 2) with { Round = round });
            // Trump is named at once in round one and 3000 ms later in round two. The flight times
            // below are the same for both, because they hang on the turn start and not on the
            // moment of choosing.
            now += round == 1 ? 0 : 3000;
            var turn = now + 10_000;
            Observe(Sample.Playing(turnStart: turn).Holding(cards) with { Round = round, HakemSeat = 2, CurrentSeat = 2 });

            Assert.Equal((TrumpFold, 5), (state.Phase, state.OwnHand.Count));
            // The viewer's first packet takes off at this very time, so the hand still counts
            // five; 600 ms later it has landed and the hand counts nine.
            state.Tick(turn - 4400);
            Assert.Equal((RemainingDeal, 5), (state.Phase, state.OwnHand.Count));
            // Indexed by visual seat. Hakem seat 2 seen from viewer seat 1 is visual seat 1, which
            // is dealt to first and already has 5 + 4 backs. The viewer's entry stays 0, as those
            // cards are counted in OwnHand.
            Assert.Equal([0, 9, 5, 5], state.BackCounts);
            state.Tick(turn - 3800);
            Assert.Equal(cards[..9].Select(card => ServerCard.ToCard(card.Id)), state.OwnHand);

            var toViewer = state.DealFlights.Where(flight => flight.VisualSeat == 0).ToList();
            Assert.Equal(cards[5..].Select(card => card.Id), toViewer.Select(flight => flight.CardId));
            // Two packets of four, with 30 ms between cards and 2400 ms between packets, on a
            // scale where the turn starts at 10,000.
            Assert.Equal([5600, 5630, 5660, 5690, 8000, 8030, 8060, 8090], toViewer.Select(flight => flight.StartAtMs - turn + 10_000));
            // The view gives only card counts for the other seats, so flights to them have no card
            // id.
            Assert.All(state.DealFlights.Except(toViewer), flight => Assert.Null(flight.CardId));
        }
    }

    [Fact]
    public void A_trick_is_held_from_its_own_time_and_scores_only_once_collected()
    {
        var game = Sample.Playing(turnStart: 0);
        Observe(game);

        Observe(game.AfterTrick(at: 230, winner: Sample.Viewer, cut: true));

        // The hold counts from the trick's own time and not from the arrival of the view: 230 +
        // 1150 = 1380. A cut trick is held for 1150 ms, an uncut one for 950 as in a later test.
        // Collecting takes 520 ms, up to 1900, and clearing 120 ms, up to 2020, when input opens.
        Assert.Equal([(HoldingTrick, 0), (CollectingTrick, 1380)], PhasesUntil(1890));
        Assert.Equal([0, 0], state.DisplayedTeamTricks);
        Assert.Equal((4, 0, 1), (state.VisibleTrick.Count, state.CollectionWinnerVisualSeat, state.CollectionSlotCount));
        Assert.False(state.InputOpen);
        state.Tick(1900);
        // Seat 1 plays for team 1, the second entry.
        Assert.Equal([0, 1], state.DisplayedTeamTricks);
        state.Tick(2020);
        Assert.True(state.InputOpen);
    }

    [Fact]
    public void A_backlog_plays_faster_and_only_its_newest_trick_is_heard()
    {
        var game = Sample.Playing(turnStart: 0);
        Observe(game);
        now = 5000;

        Observe(game.AfterTrick(at: 1000, winner: 0).AfterTrick(at: 3000, winner: 2));

        Assert.Equal((false, 1), (state.AudioEligible, state.CollectionSlotCount));
        // Both tricks are older than the clock, so the first starts at 5000 and not at its own
        // 1000. With another waiting behind it, it is held for 750 ms instead of 950, then
        // collected for 520 and cleared for 120, which brings in the second at 6390.
        Assert.Equal([(HoldingTrick, 5000), (CollectingTrick, 5750), (TrickClear, 6270), (HoldingTrick, 6390)], PhasesUntil(6400));
        Assert.Equal((true, 2), (state.AudioEligible, state.CollectionSlotCount));
        // Seats 0 and 2 are both in team 0, yet only the first trick has been collected. The slot
        // count above already includes the one being held.
        Assert.Equal([1, 0], state.DisplayedTeamTricks);
    }

    [Fact]
    public void A_trick_that_follows_a_backlog_is_held_its_whole_time_and_heard()
    {
        var game = Sample.Playing(turnStart: 0);
        Observe(game);
        now = 5000;
        var backlog = game.AfterTrick(at: 1000, winner: 0).AfterTrick(at: 3000, winner: 2);
        Observe(backlog);
        // Runs until both old tricks are done, so that the next one arrives with nothing queued.
        PhasesUntil(8000);

        Observe(backlog.AfterTrick(at: 8000, winner: 0));

        // Held for 950 ms again, not the 750 of a backlog. The view still lists the two earlier
        // tricks, but they are not replayed.
        Assert.Equal([(HoldingTrick, 8000), (CollectingTrick, 8950)], PhasesUntil(9000));
        Assert.True(state.AudioEligible);
        Assert.Equal([2, 0], state.DisplayedTeamTricks);
    }

    [Fact]
    public void The_last_tricks_are_shown_on_their_own_table_before_the_next_hand_or_the_result()
    {
        var game = Sample.Playing(turnStart: 0);
        var ended = game.AfterTrick(at: 0, winner: 0);
        // The view of a new hand has a fresh table, so the tricks that ended the old one come with
        // it only in PreviousHand.
        var nextHand = Sample.Choosing() with { Round = 2, PreviousHand = new(1, ended.RecentTricks) };
        foreach (var (next, then) in new[] { (nextHand, WaitingForDeal), (ended with { Phase = GamePhases.Completed }, Complete) })
        {
            state.Reset();
            now = 0;
            Observe(game);
            Observe(next);

            // The display stays on round one in its Playing phase, with the played card already
            // out of the hand (13 - 1 = 12), although the latest view has moved on.
            Assert.Equal((1, GamePhases.Playing, 12), (state.DisplayGame?.Round, state.DisplayGame?.Phase, state.OwnHand.Count));
            Assert.Equal([HoldingTrick, CollectingTrick, TrickClear, then], PhasesUntil(2000).Select(change => change.Phase));
        }
    }

    [Fact]
    public void A_finished_hand_made_ahead_serves_only_the_game_on_display_and_the_state_that_it_was_made_for()
    {
        var game = Sample.Playing(turnStart: 0);
        var ended = game.AfterTrick(at: 0, winner: 0);
        var nextHand = Sample.Choosing() with { Round = 2, PreviousHand = new(1, ended.RecentTricks) };
        (Func<GameViewDto, FinishedHand?> Made, bool Serves)[] cases =
        [
            (shown => FinishedHand.For(shown, nextHand), true),
            (shown => FinishedHand.For(shown with { Trump = "hearts" }, nextHand), false),
            (shown => FinishedHand.For(shown, nextHand with { PreviousHand = new(1, []) }), false),
        ];
        foreach (var (made, serves) in cases)
        {
            state.Reset();
            now = 0;
            Observe(game);
            var finished = made(state.Shown!);
            state.Observe(nextHand.Version(state.Latest!.Version + 1), now, baseline: false, freshMatchedIntro: false, finished);

            // Identity tells whether the prepared context was taken over or the state made its
            // own. If nothing was prepared the comparison is false, since a game is on display.
            Assert.Equal(serves, ReferenceEquals(finished?.Context, state.DisplayGame));
            // A hand that does not serve must leave no trace on screen: trump stays spades, not
            // the hearts of the second case.
            Assert.Equal(("spades", 1, 12), (state.DisplayGame?.Trump, state.DisplayGame?.RecentTricks?.Length, state.OwnHand.Count));
            Assert.Equal([HoldingTrick, CollectingTrick, TrickClear, WaitingForDeal], PhasesUntil(2000).Select(change => change.Phase));
        }
    }

    [Fact]
    public void A_game_found_in_progress_replays_nothing_and_a_recovered_one_replays_silently()
    {
        var found = Sample.Playing().AfterTrick(at: 0, winner: 0);
        // In a baseline the trick already in the view counts as seen, so the phase is Playing at
        // once and without sound.
        state.Observe(found.Version(5), now, baseline: true, freshMatchedIntro: false);
        Assert.Equal((Playing, false), (state.Phase, state.AudioEligible));

        var later = found.AfterTrick(at: 100, winner: 0);
        // Version 9 straight after 5 is accepted. The trick of time 100 is collected from 1050 to
        // 1570, so 1200 falls inside.
        state.Observe(later.Version(9), now, baseline: false, freshMatchedIntro: false);
        PhasesUntil(1200);
        Assert.Equal((CollectingTrick, true), (state.Phase, state.AudioEligible));

        // The view and version are the ones already shown, yet Recover goes back to the hold.
        state.Recover(later.Version(9), now);
        Assert.Equal((HoldingTrick, false), (state.Phase, state.AudioEligible));
    }

    [Fact]
    public void The_same_version_again_takes_only_the_side_values_that_it_carries()
    {
        var game = Sample.Playing();
        var other = game with { CurrentSeat = 3 };
        // At a repeated version a different deadline alone is not taken, whereas prize, redeal
        // cards and social revisions are, the last even when lower than those held. The changed
        // seat in other does not get through in any case.
        var held = new TableSnapshotDto(game, 4, WinnerPrize: 500, RedealCards: 2, OnlineTime.Iso(0), SocialRevisions: new(3, 5));
        (TableSnapshotDto Next, TableSnapshotDto Latest)[] cases =
        [
            (new(other, 4, ReconnectDeadline: OnlineTime.Iso(3000)), held),
            (new(other, 4, WinnerPrize: 500, RedealCards: 2, SocialRevisions: new(3, 5)), held),
            (new(other, 4, WinnerPrize: 700), held with { WinnerPrize = 700 }),
            (new(other, 4, RedealCards: 1), held with { RedealCards = 1 }),
            (new(other, 4, SocialRevisions: new(1, 1)), held with { SocialRevisions = new(1, 1) }),
        ];
        foreach (var (next, latest) in cases)
        {
            // A baseline puts the held snapshot back even at an equal version, which undoes the
            // case before it without a Reset.
            state.Observe(held, now, baseline: true, freshMatchedIntro: false);
            state.Observe(next, now, baseline: false, freshMatchedIntro: false);
            Assert.Equal(latest, state.Latest);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_baseline_intro_is_heard_only_in_a_freshly_matched_game(bool fresh)
    {
        // 6000 lies inside the draw, which runs from 5500 to 6700 for a turn starting at 10,000.
        state.Observe(Sample.Choosing().Version(1), 6000, baseline: true, fresh);

        Assert.Equal(fresh, state.IntroAudioEligible);
    }

    [Fact]
    public void The_intro_begins_when_a_waiting_game_is_launched()
    {
        var launch = new LaunchDto(LaunchStatuses.Waiting, LaunchPolicies.FillBots, OnlineTime.Iso(20_000), [0, 1], [1]);
        Observe(Sample.Choosing(turnStart: 0) with { Launch = launch });
        // By the clock the turn, 0 to 15,000, would be open, but a waiting launch overrides it and
        // the phase ends at the launch deadline.
        Assert.Equal((WaitingForPlayers, 20_000, false), (state.Phase, state.PhaseEndsAtMs, state.ActionWindowOpen));
        now = 8000;

        // The draw starts 4500 ms before the turn, and 12,500 - 4500 is exactly now.
        Observe(Sample.Choosing(turnStart: 12_500) with { Launch = launch with { Status = LaunchStatuses.Active } });

        Assert.Equal(DrawingHakem, state.Phase);
    }

    [Fact]
    public void A_card_must_follow_suit_and_may_be_picked_up_early_once_the_lead_has_landed()
    {
        var led = Sample.Playing(turnStart: 0) with
        {
            Trick = [new(3, Sample.Card("clubs-2"))],
            LastPlayAt = OnlineTime.Iso(230),
            CurrentSeat = 2,
        };
        Observe(led);
        // The lead lands at 230 and the clock is still at 0.
        Assert.False(state.CanPrepare("clubs-5"));
        state.Tick(now = 230);
        // Seat 2 has yet to play, so the viewer may pick up a club but not play it.
        Assert.Equal((true, false, false), (state.CanPrepare("clubs-5"), state.CanPrepare("hearts-2"), state.CanPlay("clubs-5")));

        Observe(led with { CurrentSeat = Sample.Viewer });
        // clubs-A follows suit but is not in the viewer's hand.
        Assert.Equal((true, false, false), (state.CanPlay("clubs-5"), state.CanPlay("hearts-2"), state.CanPlay("clubs-A")));
        // The hand has no diamonds, so hearts may answer this lead.
        Observe(led with { CurrentSeat = Sample.Viewer, Trick = [new(2, Sample.Card("diamonds-2"))] });
        Assert.True(state.CanPlay("hearts-2"));

        state.SetInputEnabled(false);
        Assert.Equal((false, true), (state.CanPlay("hearts-2"), state.CanRetainHeldCardDuringRead("hearts-2")));
    }

    [Fact]
    public void Input_stays_shut_after_the_deadline_after_seven_tricks_and_for_a_forfeited_viewer()
    {
        var game = Sample.Playing(turnStart: 0);
        // The first view has a turn that began one whole turn length ago, so its deadline is
        // exactly now; that instant already counts as closed.
        GameViewDto[] shut =
        [
            game.TurnAt(-Sample.TurnMs),
            game with { TeamTricks = [7, 0] },
            game.WithViewer(viewer => viewer with { Forfeited = true }),
        ];

        Assert.All(shut, each =>
        {
            Observe(each);
            // The phase is checked too, so that a running animation cannot be what shuts the
            // input.
            Assert.Equal((Playing, false), (state.Phase, state.InputOpen));
        });
    }

    /// <summary>
    /// The version has to rise for a view to count as news; a repeated one would bring no new game.
    /// </summary>
    void Observe(GameViewDto game) =>
        state.Observe(game.Version((state.Latest?.Version ?? 0) + 1), now, baseline: false, freshMatchedIntro: false);

    /// <summary>Runs the frames up to a time and lists each phase with the time of the frame that first showed it.</summary>
    List<(OnlineVisualPhase Phase, double At)> PhasesUntil(double end)
    {
        // The first entry is the phase before a frame has run. The clock stays where the run ends,
        // so a test can go on from there.
        List<(OnlineVisualPhase Phase, double At)> changes = [(state.Phase, now)];
        while (now < end)
        {
            state.Tick(now += FrameMs);
            // Compared with the last entry only, so a phase that comes back is listed again, like
            // the second hold of a backlog.
            if (state.Phase != changes[^1].Phase)
            {
                changes.Add((state.Phase, now));
            }
        }

        return changes;
    }
}
