using Zelk.TableCore.Rules;

namespace Zelk.OnlineTable;

/// <summary>
/// Paces the stream of snapshots into what the player is shown and may do. One snapshot can hold several unseen tricks, a hand
/// still to be dealt or the end of the match, so the game on display lags the latest one. Times are estimated server time.
/// </summary>
public sealed class OnlinePresentationState
{
    readonly TrickQueue queue = new();
    readonly VisibleCards visible = new();
    readonly DisplayedHand handOnDisplay = new();
    DisplayedHand? display;

    // The game on display, for the readers of replies, which run on the network's side.
    volatile GameViewDto? shown;
    PhaseWindow window;
    double nowMs;
    double leadPresentedAtMs;
    int audioBaselineVersion;
    int? freshIntroRound;
    bool inputEnabled;

    public OnlinePresentationState() => Reset();

    public TableSnapshotDto? Latest { get; private set; }

    /// <summary>Rises on every reset; views restart their own motion when it changes.</summary>
    public int BaselineRevision { get; private set; }

    public GameViewDto? DisplayGame => display?.Game;

    /// <summary>The game on display as the last frame left it, for any thread: every game is immutable.</summary>
    public GameViewDto? Shown => shown;

    public OnlineVisualPhase Phase => window.Phase;

    public double PhaseStartedAtMs => window.StartMs;

    public double PhaseEndsAtMs => window.EndMs;

    public double DecisionStartedAtMs { get; private set; }

    public double DecisionDeadlineAtMs { get; private set; }

    /// <summary>The viewer's cards to draw, in the server's order.</summary>
    public IReadOnlyList<Card> OwnHand => visible.OwnHand;

    /// <summary>Face-down cards by visual seat; the viewer's entry stays 0.</summary>
    public IReadOnlyList<int> BackCounts => visible.BackCounts;

    /// <summary>Tricks by team as the score shows them: without those that are still on the table or waiting.</summary>
    public IReadOnlyList<int> DisplayedTeamTricks => visible.TeamTricks;

    public IReadOnlyList<PlayDto> VisibleTrick => visible.Trick;

    public IReadOnlyList<OnlineDealFlight> DealFlights => visible.Flights;

    /// <summary>The finished trick that is being held or collected.</summary>
    public CompletedTrickDto? ActiveTrick => queue.Head?.Trick;

    public int ViewerTeam => DisplayGame?.Viewer().Team ?? -1;

    public int CollectionWinnerSeat => ActiveTrick?.WinnerSeat ?? -1;

    public int CollectionWinnerVisualSeat => ActiveTrick is { } trick ? VisualSeat(trick.WinnerSeat) : -1;

    public int CollectionTeam => queue.Head?.WinnerTeam ?? -1;

    /// <summary>The place on its team's pile, from 1, to which the active trick goes; 0 without one.</summary>
    public int CollectionSlotCount => queue.Head is { WinnerTeam: var team, Context: var game }
        ? Math.Max(1, game.TeamTricks[team] - queue.WonBy(team, game.Round, countHead: false))
        : 0;

    /// <summary>The server would take a move from whoever is to act.</summary>
    public bool ActionWindowOpen => OpenGame is not null;

    /// <summary>It is the viewer's turn, and the display has caught up with it.</summary>
    public bool InputOpen =>
        inputEnabled
        && PlayableGame is { } game
        && Phase is OnlineVisualPhase.ChoosingTrump or OnlineVisualPhase.Playing
        && game.ViewerSeat == (game.Phase == GamePhases.ChoosingTrump ? game.HakemSeat : game.CurrentSeat);

    public bool CanChooseTrump => InputOpen && Latest?.Game.Phase == GamePhases.ChoosingTrump;

    /// <summary>What is on display happened while the viewer was watching, so it may be heard.</summary>
    public bool AudioEligible => Latest?.Version > audioBaselineVersion && queue.Head is null or { Audio: true };

    /// <summary>The opening deal of a freshly matched game is heard too, although its snapshot is the baseline.</summary>
    public bool IntroAudioEligible =>
        IntroPhase(Phase)
        && nowMs >= PhaseStartedAtMs
        && nowMs < PhaseEndsAtMs
        && (AudioEligible || (DisplayGame?.Round == freshIntroRound && Latest?.Version == audioBaselineVersion));

    GameViewDto? OpenGame =>
        Latest?.Game is { } game
        && !game.LaunchBlocked()
        && !game.IsCompleted()
        && !game.HandDecided()
        && nowMs >= DecisionStartedAtMs
        && nowMs < DecisionDeadlineAtMs
            ? game
            : null;

    /// <summary>The latest game, while it is open, on display, and the viewer still plays their own seat.</summary>
    GameViewDto? PlayableGame =>
        OpenGame is { } game
        && queue.Head is null
        && DisplayGame?.Round == game.Round
        && game.Viewer() is { IsBot: false, Forfeited: not true }
            ? game
            : null;

    public static PlayerDto Player(GameViewDto game, int seat) => game.Player(seat);

    public void Reset()
    {
        Forget();
        inputEnabled = true;
    }

    public void SetInputEnabled(bool enabled) => inputEnabled = enabled;

    /// <summary>
    /// Takes an accepted snapshot. A <paramref name="baseline"/> is a game found in progress: nothing up to it is replayed or
    /// heard, except the opening deal of a <paramref name="freshMatchedIntro"/>. A <paramref name="finished"/> hand that the
    /// reply's reader made for the game on display and this snapshot saves making it now.
    /// </summary>
    public void Observe(
        TableSnapshotDto snapshot, double serverNowMs, bool baseline, bool freshMatchedIntro, FinishedHand? finished = null)
    {
        RequireFinite(serverNowMs);
        if (!SnapshotData.IsValid(snapshot))
        {
            throw new ArgumentException("A valid PlayerView snapshot is required.", nameof(snapshot));
        }

        var earlier = EarlierViewOf(snapshot);
        if (snapshot.Version < earlier?.Version)
        {
            return;
        }

        if (baseline || earlier is null || DisplayGame is not { } displayed)
        {
            Rebase(snapshot, serverNowMs, baseline, freshMatchedIntro);
        }
        else if (snapshot.Version == earlier.Version)
        {
            Latest = WithSideValues(earlier, snapshot);
        }
        else
        {
            TakeLatest(snapshot);
            queue.CatchUp(displayed, snapshot.Game, audio: snapshot.Version > audioBaselineVersion, finished);
        }

        Tick(serverNowMs);
    }

    /// <summary>Takes the first snapshot after a pause or a reconnect: what was missed is replayed, fast and without sound.</summary>
    public void Recover(TableSnapshotDto snapshot, double serverNowMs, FinishedHand? finished = null)
    {
        if (!double.IsFinite(serverNowMs) || !SnapshotData.IsValid(snapshot))
        {
            throw new ArgumentException("Valid recovery state and time are required.");
        }

        var earlier = EarlierViewOf(snapshot);
        if (snapshot.Version >= earlier?.Version)
        {
            audioBaselineVersion = Math.Max(audioBaselineVersion, snapshot.Version);
            queue.Rewind();
        }

        Observe(snapshot, serverNowMs, baseline: earlier is null, freshMatchedIntro: false, finished);
    }

    /// <summary>Works out the phase and the visible cards for this time.</summary>
    public void Tick(double serverNowMs)
    {
        RequireFinite(serverNowMs);
        nowMs = serverNowMs;
        if (Latest is null)
        {
            return;
        }

        while (true)
        {
            var hand = InstallDisplay(queue.Head?.Context ?? Latest.Game);
            if ((queue.Head is null ? hand.PhaseAt(nowMs) : queue.AdvanceHead(nowMs)) is { } current)
            {
                window = current;
                visible.Refresh(hand, queue, window, nowMs);
                return;
            }
        }
    }

    public bool CanPlay(string? cardId) => InputOpen && Latest?.Game is { Phase: GamePhases.Playing } game && game.IsLegal(cardId);

    /// <summary>The card may be picked up before the viewer's turn, because the suit to follow is already known.</summary>
    public bool CanPrepare(string? cardId) =>
        inputEnabled && CanRetainHeldCardDuringRead(cardId) && Latest?.Game is { } game && game.CurrentSeat != game.ViewerSeat;

    /// <summary>A card in the player's fingers may stay there although input is off for a request that is under way.</summary>
    public bool CanRetainHeldCardDuringRead(string? cardId) =>
        Phase == OnlineVisualPhase.Playing
        && PlayableGame is { Phase: GamePhases.Playing } game
        && (game.CurrentSeat == game.ViewerSeat || (LeadCardPresented(game) && !game.ViewerHasPlayed()))
        && game.IsLegal(cardId);

    public int VisualSeat(int serverSeat) => SeatMap.ToVisual(serverSeat, DisplayGame?.ViewerSeat ?? 0);

    public int ServerSeat(int visualSeat) => SeatMap.ToServer(visualSeat, DisplayGame?.ViewerSeat ?? 0);

    static bool IntroPhase(OnlineVisualPhase phase) => phase is >= OnlineVisualPhase.DrawingHakem and <= OnlineVisualPhase.RemainingDeal;

    static void RequireFinite(double serverNowMs)
    {
        if (!double.IsFinite(serverNowMs))
        {
            throw new ArgumentOutOfRangeException(nameof(serverNowMs));
        }
    }

    // Most merges bring no side value that differs (a read that moved only the reconnect deadline); they keep the record, which
    // is what a new one would be, member for member.
    static TableSnapshotDto WithSideValues(TableSnapshotDto held, TableSnapshotDto next)
    {
        var prize = next.WinnerPrize ?? held.WinnerPrize;
        var redealCards = next.RedealCards ?? held.RedealCards;
        var social = next.SocialRevisions ?? held.SocialRevisions;
        return prize == held.WinnerPrize && redealCards == held.RedealCards && social == held.SocialRevisions
            ? held
            : held with { WinnerPrize = prize, RedealCards = redealCards, SocialRevisions = social };
    }

    bool LeadCardPresented(GameViewDto game) => game.Trick.Length > 1 || (game.Trick.Length == 1 && nowMs >= leadPresentedAtMs);

    /// <summary>The latest snapshot, when it shows the same game from the same seat.</summary>
    TableSnapshotDto? EarlierViewOf(TableSnapshotDto snapshot) =>
        Latest is { Game: var game } && game.Id == snapshot.Game.Id && game.ViewerSeat == snapshot.Game.ViewerSeat ? Latest : null;

    void Rebase(TableSnapshotDto snapshot, double serverNowMs, bool baseline, bool freshMatchedIntro)
    {
        Forget();
        audioBaselineVersion = baseline ? snapshot.Version : 0;
        freshIntroRound = baseline && freshMatchedIntro ? snapshot.Game.Round : null;
        TakeLatest(snapshot);
        queue.MarkSeen(snapshot.Game);
        display = handOnDisplay.Begin(snapshot.Game, serverNowMs, live: false);
        shown = display.Game;
    }

    void TakeLatest(TableSnapshotDto snapshot)
    {
        Latest = snapshot;
        DecisionStartedAtMs = OnlineTime.Parse(snapshot.Game.TurnStartedAt);
        DecisionDeadlineAtMs = OnlineTime.Parse(snapshot.Game.TurnDeadlineAt);
        leadPresentedAtMs = OnlineTime.TryParse(snapshot.Game.LastPlayAt, out var playedAt) ? playedAt : double.NegativeInfinity;
    }

    DisplayedHand InstallDisplay(GameViewDto game)
    {
        if (display is not null && display.ContinuesAs(game))
        {
            display.Show(game);
        }
        else
        {
            display = handOnDisplay.Begin(game, nowMs, live: true);
        }

        shown = display.Game;
        return display;
    }

    void Forget()
    {
        BaselineRevision++;
        Latest = null;
        display = null;
        shown = null;
        window = default;
        nowMs = DecisionStartedAtMs = DecisionDeadlineAtMs = 0;
        audioBaselineVersion = 0;
        freshIntroRound = null;
        queue.Clear();
        visible.Clear();
    }
}
