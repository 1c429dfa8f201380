using System.Diagnostics.CodeAnalysis;
using static Zelk.OnlineTable.OnlineVisualPhase;

namespace Zelk.OnlineTable;

/// <summary>
/// One deal of cards on display, with the windows of its intro and its remaining deal. A new round, a redeal and the launch of
/// a waiting game each begin a new one in the same object, which keeps its storage from deal to deal.
/// </summary>
sealed class DisplayedHand
{
    const double LongIntroMs = 4500;
    const double ShortIntroMs = 2500;
    const double HakemDrawnMs = 1200;
    const double HakemShownMs = 2000;
    const double TrumpFoldMs = 620;
    const double RemainingDealMs = 5000;

    readonly HashSet<string> firstFiveIds = new(DealTimetable.FirstPacket);
    bool hasIntro;
    double introAnchor;
    double introDuration;
    double? remainingEnd;
    double turnStarted;
    double turnDeadline;
    double updated;
    double launchDeadline;

    /// <summary>Rises with every deal that this display begins, so that whoever follows it can tell one deal from the next.</summary>
    public int Deal { get; private set; }

    public GameViewDto Game { get; private set; } = null!;

    /// <summary>
    /// Begins the display of a new deal, in place of the one before. <paramref name="live"/>: the hand began while the viewer
    /// was watching, as opposed to being found in progress.
    /// </summary>
    public DisplayedHand Begin(GameViewDto game, double nowMs, bool live)
    {
        Deal++;
        Game = null!;
        remainingEnd = null;
        firstFiveIds.Clear();
        Show(game);
        RememberFirstFive();
        hasIntro = game.Phase == GamePhases.ChoosingTrump;
        introDuration = game.RedealsUsed == 0 && (game.Round == 1 || game.HakemChangedThisRound) ? LongIntroMs : ShortIntroMs;
        introAnchor = turnStarted - introDuration;
        if (live && (game.Round > 1 || game.RedealsUsed > 0))
        {
            // A hand that is seen late still gets its whole intro.
            introAnchor = Math.Max(introAnchor, nowMs);
        }

        return this;
    }

    public bool IsFirstFive(CardDto card) => firstFiveIds.Contains(card.Id);

    public bool ContinuesAs(GameViewDto next)
    {
        var launched = Game.LaunchBlocked() && !next.LaunchBlocked();
        return !launched && next.Id == Game.Id && next.Round == Game.Round && next.RedealsUsed == Game.RedealsUsed;
    }

    /// <summary>Puts a later state of the same deal on display.</summary>
    [MemberNotNull(nameof(Game))]
    public void Show(GameViewDto game)
    {
        if (ReferenceEquals(game, Game))
        {
            return;
        }

        Game = game;
        turnStarted = OnlineTime.Parse(game.TurnStartedAt);
        turnDeadline = OnlineTime.Parse(game.TurnDeadlineAt);
        updated = OnlineTime.Parse(game.UpdatedAt);
        launchDeadline = game.Launch is { } launch ? OnlineTime.Parse(launch.DeadlineAt) : 0;
        if (remainingEnd is null && game is { Phase: GamePhases.Playing, PlayedCards.IsEmpty: true, Trick.IsEmpty: true })
        {
            // The server leaves room for the remaining deal before the first turn.
            remainingEnd = turnStarted;
            RememberFirstFive();
        }
    }

    /// <summary>The phase at this time, when no finished trick is waiting to be shown.</summary>
    public PhaseWindow PhaseAt(double nowMs) => Game switch
    {
        { Launch.Status: LaunchStatuses.Waiting } => new(WaitingForPlayers, 0, launchDeadline),
        { Launch.Status: LaunchStatuses.Cancelled } => new(Cancelled, 0, 0),
        { Phase: GamePhases.Completed } => new(Complete, updated, 0),
        _ when hasIntro && nowMs < introAnchor + introDuration => IntroAt(nowMs),
        { Phase: GamePhases.ChoosingTrump } => new(ChoosingTrump, turnStarted, turnDeadline),
        _ when remainingEnd is { } end && nowMs < end => RemainingDealAt(nowMs, end),
        _ => new(Playing, turnStarted, turnDeadline),
    };

    static PhaseWindow RemainingDealAt(double nowMs, double end)
    {
        var start = end - RemainingDealMs;
        return nowMs < start ? new(TrumpFold, start - TrumpFoldMs, start) : new(RemainingDeal, start, end);
    }

    PhaseWindow IntroAt(double nowMs)
    {
        var dealStart = introDuration == LongIntroMs ? introAnchor + HakemShownMs : introAnchor;
        if (nowMs >= dealStart)
        {
            return new(FirstFive, dealStart, introAnchor + introDuration);
        }

        if (nowMs < introAnchor)
        {
            return new(WaitingForDeal, introAnchor, introAnchor);
        }

        var drawn = introAnchor + HakemDrawnMs;
        return nowMs < drawn ? new(DrawingHakem, introAnchor, drawn) : new(HakemChosen, drawn, dealStart);
    }

    /// <summary>Only the hakem sees the first five while trump is chosen; the others learn theirs from the full hand.</summary>
    void RememberFirstFive()
    {
        if (firstFiveIds.Count == 0)
        {
            for (var i = 0; i < Game.Hand.Length && i < DealTimetable.FirstPacket; i++)
            {
                firstFiveIds.Add(Game.Hand[i].Id);
            }
        }
    }
}
