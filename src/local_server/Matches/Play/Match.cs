namespace Zelk.LocalServer;

enum MatchMode
{
    Matchmaking,
    Tutorial,
    Gathering,
    Private,
}

enum LaunchStatus
{
    Waiting,
    Active,
    Cancelled,
}

/// <summary>What a match is played for. The prize is the winning team's.</summary>
sealed record MatchTerms(MatchMode Mode, int Room, int TargetHands, int EntryFee = 0, long WinnerPrize = 0, int Trophies = 0)
{
    /// <summary>A table whose players chose each other and put up a stake is called off when one of them stays away.</summary>
    public bool NeedsEveryone => Mode == MatchMode.Private;
}

/// <summary>The wait for the players to enter, before any card is dealt.</summary>
sealed record Launch(LaunchStatus Status, DateTimeOffset DeadlineAt, DateTimeOffset? DecidedAt = null);

/// <summary>One seat of a match, held by an account or by a bot.</summary>
/// <param name="VideoGrant">The watched video that earns this player a bonus.</param>
sealed record Seat(string PlayerId, string? VideoGrant = null)
{
    public bool Connected { get; init; }

    /// <summary>None until the player has entered.</summary>
    public DateTimeOffset? LastSeenAt { get; init; }

    public bool Forfeited { get; init; }

    /// <summary>A person plays this seat; a bot plays all others.</summary>
    public bool IsPerson => !Forfeited && !Bots.IsBot(PlayerId);
}

sealed record HandResult(int HakemSeat, int WinnerTeam, bool IsKot);

/// <summary>The whole state of one match, the hidden cards included.</summary>
sealed record Match(string Id, MatchTerms Terms, IReadOnlyList<Seat> Seats, Launch Launch, Hand Hand)
{
    /// <summary>Rises with every change that a player can see at the table, and with no other.</summary>
    public int Version { get; init; } = 1;

    public DateTimeOffset UpdatedAt { get; init; }

    public DateTimeOffset TurnStartedAt { get; init; }

    public DateTimeOffset TurnDeadlineAt { get; init; }

    public int Round { get; init; } = 1;

    public Hand? PreviousHand { get; init; }

    public IReadOnlyList<HandResult> Results { get; init; } = [];

    public int? WinnerTeam { get; init; }

    public bool IsOver => WinnerTeam is not null || Launch.Status == LaunchStatus.Cancelled;

    public bool HakemChanged => PreviousHand is not null && PreviousHand.HakemSeat != Hand.HakemSeat;

    public int HandsWonBy(int team) => Results.Count(result => result.WinnerTeam == team);

    public bool IsWonBy(int seat) => WinnerTeam == Seating.TeamOf(seat) && !Seats[seat].Forfeited;

    /// <summary>The seats that people play.</summary>
    public IEnumerable<int> People() => Enumerable.Range(0, Seating.Count).Where(seat => Seats[seat].IsPerson);

    public int? SeatOf(string playerId) => Seats.ToList().FindIndex(seat => seat.PlayerId == playerId) is >= 0 and var seat ? seat : null;

    public Match WithSeat(int seat, Seat changed) => this with { Seats = [.. Seats.Select((old, index) => index == seat ? changed : old)] };

    public Match ChangedAt(DateTimeOffset at) => this with { Version = Version + 1, UpdatedAt = at };
}
