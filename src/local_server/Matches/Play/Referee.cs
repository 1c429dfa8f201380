namespace Zelk.LocalServer;

/// <summary>Who is at the table: entering, dropping out and leaving, and everything that happens when time passes.</summary>
sealed class Referee(Dice dice, Timings timings)
{
    public Dealer Dealer { get; } = new(dice, timings.Decision);

    public Match Open(MatchTerms terms, IReadOnlyList<Seat> seats, DateTimeOffset at)
    {
        // Nobody else waits for a learner, who always names the first trump.
        var isTutorial = terms.Mode == MatchMode.Tutorial;
        var launch = new Launch(LaunchStatus.Waiting, at + (isTutorial ? timings.Reconnect : timings.Launch));
        var hand = new Hand(isTutorial ? 0 : dice.Below(Seating.Count), Deck: []);
        return new Match(dice.NewId(), terms, seats, launch, hand)
        {
            UpdatedAt = at,
            TurnStartedAt = launch.DeadlineAt,
            TurnDeadlineAt = launch.DeadlineAt,
        };
    }

    /// <summary>Until when the seat is kept for a player who is not heard from.</summary>
    public DateTimeOffset KeptUntil(Match match, int seat) => match.Seats[seat].LastSeenAt + timings.Reconnect ?? match.Launch.DeadlineAt;

    /// <summary>When the match next changes by itself; none once it is over.</summary>
    public DateTimeOffset? DueAt(Match match)
    {
        if (match.IsOver)
        {
            return null;
        }

        var firstAbsence = match.People().Min(seat => KeptUntil(match, seat));
        return match.Launch.Status == LaunchStatus.Active && Dealer.DueAt(match) is var move && move < firstAbsence ? move : firstAbsence;
    }

    /// <summary>Does the one thing that is due at <see cref="DueAt"/>.</summary>
    public Match MoveOn(Match match, DateTimeOffset at) => match.People().Where(seat => KeptUntil(match, seat) <= at).ToList() switch
    {
        [] => Dealer.MoveOn(match, at),
        var absent => Remove(match, absent, at),
    };

    public Match Connect(Match match, int seat, DateTimeOffset at)
    {
        var before = match.Seats[seat];
        if (match.IsOver || !before.IsPerson)
        {
            return match;
        }

        var connected = match.WithSeat(seat, before with { Connected = true, LastSeenAt = at });
        return before.LastSeenAt is null ? LaunchWhenAllEntered(connected.ChangedAt(at), at) : connected;
    }

    public static Match Disconnect(Match match, int seat, DateTimeOffset at) => match.Seats[seat] is { Connected: true } before
        ? match.WithSeat(seat, before with { Connected = false, LastSeenAt = at })
        : match;

    public Match Leave(Match match, int seat, DateTimeOffset at) =>
        match.IsOver || !match.Seats[seat].IsPerson ? match : Remove(match, [seat], at);

    /// <summary>Hands the seats to bots. A match with nobody left in it is called off or, once dealt, lost by the last to go.</summary>
    Match Remove(Match match, List<int> seats, DateTimeOffset at)
    {
        var rest = seats.Aggregate(
            match.ChangedAt(at),
            (changed, seat) => changed.WithSeat(seat, changed.Seats[seat] with { Forfeited = true, Connected = false }));
        var isEmpty = !rest.People().Any();
        if (match.Launch.Status == LaunchStatus.Active)
        {
            return isEmpty ? rest with { WinnerTeam = 1 - Seating.TeamOf(seats[^1]) } : ResumeTurn(rest, seats, at);
        }

        return isEmpty || match.Terms.NeedsEveryone
            ? match.ChangedAt(at) with { Launch = match.Launch with { Status = LaunchStatus.Cancelled, DecidedAt = at } }
            : LaunchWhenAllEntered(rest, at);
    }

    // A bot that takes over a running turn starts thinking now, or its move would be dated before the forfeit.
    static Match ResumeTurn(Match match, List<int> removed, DateTimeOffset at) =>
        removed.Contains(match.Hand.CurrentSeat) && match.TurnStartedAt < at
            ? match with { TurnStartedAt = at, TurnDeadlineAt = at + (match.TurnDeadlineAt - match.TurnStartedAt) }
            : match;

    Match LaunchWhenAllEntered(Match match, DateTimeOffset at) => match.People().All(seat => match.Seats[seat].LastSeenAt is not null)
        ? Dealer.Deal(match with { Launch = match.Launch with { Status = LaunchStatus.Active, DecidedAt = at } }, at)
        : match;
}
