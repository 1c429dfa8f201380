namespace Zelk.LocalServer;

/// <summary>The money of a match. Every entry refers to the match's id, so each is booked at most once for a player.</summary>
sealed class Cashier(Backend backend)
{
    public const string ResultReason = "match-result";

    Economy Economy => backend.Options.Economy;

    public void Charge(Match match, int seat) => Book(match, seat, new Amounts(Coins: -match.Terms.EntryFee), "match-fee");

    /// <summary>A match costs nothing to a player who was never dealt a card.</summary>
    public void Refund(Match match, int seat) => Book(match, seat, new Amounts(Coins: match.Terms.EntryFee), "match-refund");

    public void PayOut(Match match, int seat, DateTimeOffset endedAt)
    {
        var won = match.IsWonBy(seat);
        var amounts = won ? Prize(match) : new Amounts(Trophies: match.Terms.Mode == MatchMode.Matchmaking ? -Economy.TrophiesLost : 0);
        Book(match, seat, amounts, ResultReason);
        backend.Get<VideoBonus>().Pay(match, seat, amounts);

        var result = new MatchResult(
            match.Id,
            match.Terms.Mode,
            match.Seats[seat].PlayerId,
            won,
            match.Seats[seat].Forfeited,
            Kots: match.Results.Count(hand => hand.IsKot && hand.WinnerTeam == Seating.TeamOf(seat)),
            HakemHands: match.Results.Count(hand => hand.HakemSeat == seat),
            endedAt);
        foreach (var feature in backend.Features)
        {
            feature.MatchFinished(result);
        }
    }

    /// <summary>The people on the winning team share its prize; bots take nothing.</summary>
    Amounts Prize(Match match) => new(
        Coins: match.Terms.WinnerPrize / match.People().Count(match.IsWonBy),
        Experience: Economy.WinExperience.GetValueOrDefault(match.Terms.TargetHands),
        Trophies: match.Terms.Trophies);

    void Book(Match match, int seat, Amounts amounts, string reason)
    {
        if (amounts != new Amounts())
        {
            backend.Wallet.Apply(match.Seats[seat].PlayerId, amounts, reason, match.Id);
        }
    }
}
