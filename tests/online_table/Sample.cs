/*
 * Builds the game views and snapshots that the online table tests start from. Playing gives a
 * complete view, Choosing derives the trump choice from it, and the extension methods return
 * changed copies, so that steps can be chained, as in Playing, AfterTrick, Version. A view already
 * handed to a test is not altered by deriving another from it.
 */
using System.Collections.Immutable;
using Zelk.OnlineTable;

namespace Zelk.Tests.OnlineTable;

/// <summary>Hand-made game views. The viewer sits at seat 1, so that a missing rotation shows; times are milliseconds after 1970.</summary>
static class Sample
{
    public const int Viewer = 1;
    public const int TurnMs = 15_000;

    /// <summary>
    /// Has no diamonds, so the viewer cannot follow a diamond lead, and the diamonds that
    /// AfterTrick gives the others do not clash with this hand. The order matters, because tests
    /// slice it and AfterTrick plays from the front.
    /// </summary>
    public static readonly ImmutableArray<CardDto> FullHand = Cards(
        "hearts-2 hearts-3 spades-4 clubs-5 clubs-6 hearts-7 hearts-8 spades-9 spades-10 clubs-J clubs-Q hearts-K hearts-A");

    /// <summary>The first turn of a hand, the viewer's, before any card has been played.</summary>
    public static GameViewDto Playing(double turnStart = 10_000) => new GameViewDto(
        Id: "game",
        GameModes.Matchmaking,
        Room: 0,
        TargetHands: 3,
        GamePhases.Playing,
        Round: 1,
        RedealsUsed: 0,
        HakemChangedThisRound: false,
        Players: [.. Enumerable.Range(0, 4).Select(seat => new PlayerDto($"user-{seat}", "Name", 0, 100, seat, seat % 2, false, 13))],
        ViewerSeat: Viewer,
        HakemSeat: Viewer,
        CurrentSeat: Viewer,
        FullHand,
        DeckCount: 0,
        Trick: [],
        PlayedCards: [],
        TeamTricks: [0, 0],
        SeatTricks: [0, 0, 0, 0],
        TeamHands: [0, 0],
        TurnStartedAt: "",
        TurnDeadlineAt: "",
        LastTrick: [],
        UpdatedAt: OnlineTime.Iso(0),
        Trump: "spades").TurnAt(turnStart);

    /// <summary>
    /// Holding first sets every player's count to five. When another seat is hakem the viewer's
    /// hand is then emptied and the counts stay, because only the hakem sees cards at this point.
    /// </summary>
    public static GameViewDto Choosing(double turnStart = 10_000, int hakem = Viewer) => Playing(turnStart).Holding(FullHand[..5]) with
    {
        Phase = GamePhases.ChoosingTrump,
        Trump = null,
        HakemSeat = hakem,
        CurrentSeat = hakem,
        Hand = hakem == Viewer ? FullHand[..5] : [],
    };

    public static GameViewDto TurnAt(this GameViewDto game, double start) =>
        game with { TurnStartedAt = OnlineTime.Iso(start), TurnDeadlineAt = OnlineTime.Iso(start + TurnMs) };

    /// <summary>The viewer holds these cards, and everyone else as many.</summary>
    public static GameViewDto Holding(this GameViewDto game, ImmutableArray<CardDto> hand) =>
        game with { Hand = hand, Players = [.. game.Players.Select(player => player with { CardCount = hand.Length })] };

    /// <summary>
    /// Uses the seat as an index, which works because Playing lists the players in seat order.
    /// </summary>
    public static GameViewDto WithViewer(this GameViewDto game, Func<PlayerDto, PlayerDto> change) =>
        game with { Players = game.Players.SetItem(Viewer, change(game.Players[Viewer])) };

    /// <summary>The game after one more trick, to which the viewer gave the first card in hand.</summary>
    public static GameViewDto AfterTrick(this GameViewDto game, double at, int winner, bool cut = false)
    {
        // The same three cards serve each trick, and only the viewer's card enters PlayedCards.
        var others = Cards("diamonds-2 diamonds-3 diamonds-4");
        // Needs at least one card in the viewer's hand. The winner is the caller's choice and is
        // not worked out from these cards.
        ImmutableArray<PlayDto> plays = [new(Viewer, game.Hand[0]), new(0, others[0]), new(3, others[1]), new(2, others[2])];
        var trick = new CompletedTrickDto(OnlineTime.Iso(at), plays, winner, cut);
        // An uncut trick takes 1590 ms on screen, 950 held, 520 collected and 120 cleared, so the
        // next turn starts when the table is free.
        return game.Holding(game.Hand[1..]).TurnAt(at + 1590) with
        {
            CurrentSeat = winner,
            PlayedCards = game.PlayedCards.Add(game.Hand[0]),
            TeamTricks = game.TeamTricks.SetItem(winner % 2, game.TeamTricks[winner % 2] + 1),
            RecentTricks = [.. game.RecentTricks ?? [], trick],
            LastTrick = plays,
            LastTrickAt = trick.EventAt,
            LastTrickWinnerSeat = winner,
        };
    }

    public static TableSnapshotDto Version(this GameViewDto game, int version) => new(game, version);

    public static CardDto Card(string id) => new(id, id.Split('-')[0], id.Split('-')[1]);

    public static ImmutableArray<CardDto> Cards(string ids) => [.. ids.Split(' ').Select(Card)];
}
