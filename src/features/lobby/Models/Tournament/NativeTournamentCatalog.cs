using System.Text.Json.Nodes;
using Zelk.Connection;
using Zelk.UiToolkit;

namespace Zelk.Features.Lobby;

/// <summary>The Cup as one viewer sees it: its dates, prizes and top standings, and the viewer's own place and award.</summary>
public sealed class NativeTournamentCatalog
{
    /// <summary>How many places are paid, and at most listed.</summary>
    public const int Places = 20;

    const string Member = "specialTournament";
    const int LongestId = 100;

    readonly Phrase title;

    NativeTournamentCatalog(StrictObject cup, string viewerId)
    {
        ViewerId = viewerId;
        Id = cup.Text("id", LongestId);
        Phase = cup.OneOf("phase", "scheduled", "active", "ended", "completed");
        title = cup.Object("title", words => new Phrase(words.Text("fa"), words.Text("en"), words.Text("ru")));
        (StartsAtUtc, EndsAtUtc) = (cup.Time("startsAt"), cup.Time("endsAt"));
        (CashTotal, CoinTotal) = cup.Object("totals", totals => (totals.Long("cashToman"), totals.Long("coins")));
        Prizes = cup.Objects("prizes", NativeTournamentPrize.Read, maxCount: Places, minCount: Places);
        Players = cup.Objects("players", NativeTournamentPlayer.Read, maxCount: Places).UniqueBy(player => player.Id);
        MyPlace = cup.Optional("me")?.Object(NativeTournamentPlayer.Read);
        CheckSchedule(cup);
        CheckPrizes();
        CheckStandings();
        (AwardRank, AwardStatus) = cup.Optional("award")?.Object(ReadAward) ?? (0, "");
    }

    public string Id { get; }

    /// <summary>"scheduled", "active", "ended" or "completed".</summary>
    public string Phase { get; }

    public DateTimeOffset StartsAtUtc { get; }

    public DateTimeOffset EndsAtUtc { get; }

    public long CashTotal { get; }

    public long CoinTotal { get; }

    public IReadOnlyList<NativeTournamentPrize> Prizes { get; }

    public IReadOnlyList<NativeTournamentPlayer> Players { get; }

    /// <summary>The viewer's standing, which may lie outside the list.</summary>
    public NativeTournamentPlayer? MyPlace { get; }

    /// <summary>How far the payout of the viewer's award has come; empty without an award.</summary>
    public string AwardStatus { get; }

    /// <summary>0 without an award.</summary>
    public int AwardRank { get; }

    public string ViewerId { get; }

    public bool IsScheduled => Phase == "scheduled";

    public bool IsFinished => Phase is "ended" or "completed";

    public static bool AllowsRequest(string? path, string? method) =>
        method == "GET" && path is ApiPaths.Progression or ApiPaths.SpecialTournament;

    /// <summary>True with no result when the server says that there is no tournament.</summary>
    public static bool TryRead(JsonObject? progression, string? authenticatedViewerId, out NativeTournamentCatalog? result)
    {
        result = null;
        return !string.IsNullOrWhiteSpace(authenticatedViewerId) && Strict.TryRead(
            progression,
            data => data.Nullable(Member)?.Object(cup => new NativeTournamentCatalog(cup, authenticatedViewerId)),
            out result);
    }

    /// <summary>English for any locale but Persian and Russian.</summary>
    public string Title(string? locale) => title.In(Locales.OrEnglish(locale));

    /// <summary>The seconds, rounded up, until a scheduled Cup starts or an active one ends.</summary>
    public int RemainingSecondsAt(DateTimeOffset utcNow)
    {
        var left = (IsScheduled ? StartsAtUtc : EndsAtUtc) - utcNow;
        return IsFinished ? 0 : (int)Math.Clamp(Math.Ceiling(left.TotalSeconds), 0, int.MaxValue);
    }

    public bool IsViewer(NativeTournamentPlayer? player) => player?.Id == ViewerId;

    public NativeTournamentPrize? PrizeAt(int rank) => rank >= 1 && rank <= Prizes.Count ? Prizes[rank - 1] : null;

    static bool CountFromOne(IEnumerable<int> ranks) => ranks.Index().All(entry => entry.Item == entry.Index + 1);

    // Summed in 128 bits, so that amounts which would wrap round cannot match their total.
    static Int128 Sum(IEnumerable<long> amounts) => amounts.Aggregate(Int128.Zero, (sum, amount) => sum + amount);

    void CheckSchedule(StrictObject cup)
    {
        Strict.Require(EndsAtUtc > StartsAtUtc);
        _ = cup.Integer("remainingSeconds");
    }

    void CheckPrizes()
    {
        Strict.Require(CountFromOne(Prizes.Select(prize => prize.Rank)));
        Strict.Require(Sum(Prizes.Select(prize => prize.CashToman)) == CashTotal);
        Strict.Require(Sum(Prizes.Select(prize => prize.CoinAmount)) == CoinTotal);
    }

    void CheckStandings()
    {
        Strict.Require(CountFromOne(Players.Select(player => player.Rank)));
        Strict.Require(MyPlace is null || IsViewer(MyPlace));
        Strict.Require(Players.Where(IsViewer).All(listed => listed.Rank == MyPlace?.Rank && listed.Score == MyPlace.Score));
    }

    (int Rank, string Status) ReadAward(StrictObject award)
    {
        var prize = NativeTournamentPrize.Read(award);
        Strict.Require(prize.Rank == MyPlace?.Rank && prize == PrizeAt(prize.Rank));
        return (prize.Rank, award.OneOf("payoutStatus", "awaiting_details", "needs_correction", "submitted", "approved", "paid"));
    }
}
