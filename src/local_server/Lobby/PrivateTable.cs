namespace Zelk.LocalServer;

enum TableKind
{
    Gathering,
    Competitive,
}

enum TableStatus
{
    Waiting,
    Countdown,
    InGame,
    Closed,
}

/// <summary>A lobby that players join by its number. A gathering is free; a competitive table is played for everyone's fees.</summary>
/// <param name="Title">None when the owner gave none.</param>
sealed record PrivateTable(
    string Code,
    int Number,
    TableKind Kind,
    string OwnerId,
    bool IsPublic,
    string? Title,
    int EntryFee,
    int TargetHands)
{
    public static IReadOnlyList<int> HandChoices { get; } = [3, 5, 7];

    public TableStatus Status { get; init; }

    /// <summary>By seat number; null for an empty seat.</summary>
    public IReadOnlyList<Seat?> Seats { get; init; } = [null, null, null, null];

    public DateTimeOffset? CountdownEndsAt { get; init; }

    /// <summary>The last change of seats, from which the bots count the pause before their next move.</summary>
    public DateTimeOffset SeatedAt { get; init; }

    public string? MatchId { get; init; }

    public bool IsOpen => Status is TableStatus.Waiting or TableStatus.Countdown;

    public bool IsFull => !Seats.Contains(null);

    public MatchTerms Terms => new(
        Kind == TableKind.Gathering ? MatchMode.Gathering : MatchMode.Private,
        Room: HandChoices.TakeWhile(hands => hands != TargetHands).Count(),
        TargetHands,
        EntryFee,
        WinnerPrize: (long)EntryFee * Seating.Count);

    /// <summary>The accounts at the table.</summary>
    public IEnumerable<string> People() => Seats.OfType<Seat>().Where(seat => seat.IsPerson).Select(seat => seat.PlayerId);

    public int? SeatOf(string playerId) => FirstSeat(seat => Seats[seat]?.PlayerId == playerId);

    /// <summary>An empty seat or, failing that, one that a bot gives up for a person.</summary>
    public int? SeatForPerson() =>
        FirstSeat(seat => Seats[seat] is null) ?? FirstSeat(seat => Seats[seat] is { IsPerson: false } bot && bot.PlayerId != OwnerId);

    /// <summary>A seat of the team, an empty one if it has any.</summary>
    public int SeatInTeam(int team) => FirstSeat(seat => Seating.TeamOf(seat) == team && Seats[seat] is null) ?? team + 2;

    /// <summary>Any change of seats calls off a countdown.</summary>
    public PrivateTable WithSeat(int seat, Seat? player, DateTimeOffset at) => this with
    {
        Seats = [.. Seats.Select((old, index) => index == seat ? player : old)],
        Status = TableStatus.Waiting,
        CountdownEndsAt = null,
        SeatedAt = at,
    };

    public PrivateTable Swap(int seat, int other, DateTimeOffset at) => WithSeat(seat, Seats[other], at).WithSeat(other, Seats[seat], at);

    /// <summary>The table closes when its owner goes.</summary>
    public PrivateTable Without(string playerId, DateTimeOffset at) => SeatOf(playerId) switch
    {
        null => this,
        _ when playerId == OwnerId => this with { Status = TableStatus.Closed },
        { } seat => WithSeat(seat, null, at),
    };

    static int? FirstSeat(Func<int, bool> test) => Enumerable.Range(0, Seating.Count).Where(test).Cast<int?>().FirstOrDefault();
}
