using System.Collections.Immutable;

namespace Zelk.OnlineTable;

// These records are the server's JSON member for member. They are immutable all the way down, so whoever keeps one needs no
// copy of it. The types that are not nullable hold a value only once the snapshot has passed SnapshotData.IsValid.

/// <summary>The whole state of a game as one viewer may see it, with the version that orders it.</summary>
/// <param name="Game">The game.</param>
/// <param name="Version">Rises with every change of <paramref name="Game"/>; the values after it may change without it.</param>
/// <param name="WinnerPrize">The coins that the winners share.</param>
/// <param name="RedealCards">The viewer's redeal tickets.</param>
/// <param name="ReconnectDeadline">Until when the viewer may reconnect.</param>
/// <param name="SocialRevisions">How far the table's chat and gifts have moved on.</param>
public sealed record TableSnapshotDto(
    GameViewDto Game,
    int Version,
    long? WinnerPrize = null,
    int? RedealCards = null,
    string? ReconnectDeadline = null,
    SocialRevisionsDto? SocialRevisions = null);

/// <summary>The revision counters of a game's chat and gift channels.</summary>
public sealed record SocialRevisionsDto(long Chat, long Gifts);

/// <summary>A game as its viewer sees it. Seats are server seats; times are ISO-8601 texts.</summary>
public sealed record GameViewDto(
    string Id,
    string? Mode,
    int Room,
    int TargetHands,
    string Phase,
    int Round,
    int RedealsUsed,
    bool HakemChangedThisRound,
    ImmutableArray<PlayerDto> Players,
    int ViewerSeat,
    int HakemSeat,
    int CurrentSeat,
    ImmutableArray<CardDto> Hand,
    int DeckCount,
    ImmutableArray<PlayDto> Trick,
    ImmutableArray<CardDto> PlayedCards,
    ImmutableArray<int> TeamTricks,
    ImmutableArray<int> SeatTricks,
    ImmutableArray<int> TeamHands,
    string TurnStartedAt,
    string TurnDeadlineAt,
    ImmutableArray<PlayDto> LastTrick,
    string UpdatedAt,
    string? Trump = null,
    int? WinnerTeam = null,
    int? LastTrickWinnerSeat = null,
    bool LastTrickCut = false,
    string? LastTrickAt = null,
    ImmutableArray<CompletedTrickDto>? RecentTricks = null,
    PreviousHandDto? PreviousHand = null,
    string? LastPlayAt = null,
    int? LastPlaySeat = null,
    string? LastPlayCardId = null,
    bool LastPlayCut = false,
    LaunchDto? Launch = null);

/// <summary>One of the four players of a game.</summary>
public sealed record PlayerDto(
    string Id,
    string? Name,
    int AvatarIndex,
    long CoinBalance,
    int Seat,
    int Team,
    bool IsBot,
    int CardCount,
    int? Level = null,
    string? BotDifficulty = null,
    string? CardSkin = null,
    bool? Forfeited = null);

/// <summary>A card by its server names: <c>hearts-10</c> is the rank <c>10</c> of the suit <c>hearts</c>.</summary>
public sealed record CardDto(string Id, string Suit, string Rank);

/// <summary>A card that a seat has played.</summary>
public sealed record PlayDto(int Seat, CardDto Card);

/// <summary>A finished trick. <paramref name="EventAt"/> identifies it within its hand.</summary>
public sealed record CompletedTrickDto(string EventAt, ImmutableArray<PlayDto> Plays, int WinnerSeat, bool Cut);

/// <summary>The tricks of the hand before the current one.</summary>
public sealed record PreviousHandDto(int Round, ImmutableArray<CompletedTrickDto>? Tricks);

/// <summary>The gate that holds a matched game until its players have entered.</summary>
public sealed record LaunchDto(
    string Status,
    string Policy,
    string DeadlineAt,
    ImmutableArray<int> RequiredSeats,
    ImmutableArray<int> EnteredSeats,
    string? ActivatedAt = null,
    string? CancelledAt = null);
