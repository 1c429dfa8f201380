/*
 * Lays out the fixed upper panels of the Cup page from one catalog. The constructor builds them
 * once, from top to bottom, at set heights. Afterwards only the countdown values change:
 * AddCountdown returns their labels, the constructor keeps them, and UpdateClock rewrites them for
 * the instant it is given. Captions, dates and the viewer's standing keep what the catalog said at
 * construction, so new data needs a new instance on a new page.
 */
using Zelk.Platform;
using Zelk.UiToolkit;
using static Zelk.Features.Lobby.CupColors;

namespace Zelk.Features.Lobby;

/// <summary>The top of the Cup's page: its title and pool, the countdown, the dates, the rule and the viewer's own standing.</summary>
sealed class CupSummary
{
    /// <summary>
    /// The order must match the parts in UpdateClock, because a unit's index places its box in
    /// AddCountdown and picks its value there.
    /// </summary>
    static readonly Phrase[] Units = [CupTexts.Days, CupTexts.Hours, CupTexts.Minutes, CupTexts.Seconds];

    readonly Node page;
    readonly CupKit kit;
    readonly NativeTournamentCatalog cup;
    readonly Label[] countdownValues;

    /// <summary>The side of its texts: the right in Persian, the left in the languages that read from the left.</summary>
    Alignment Side => Locales.Reading(Alignment.MiddleRight, kit.Locale);

    public CupSummary(Node page, CupKit kit, NativeTournamentCatalog cup)
    {
        (this.page, this.kit, this.cup) = (page, kit, cup);
        AddHero();
        countdownValues = AddCountdown();
        AddDatesAndRule();
        AddMyPosition();
    }

    public void UpdateClock(DateTimeOffset instant)
    {
        // With 93,784 seconds left the parts are 1 day, 2 hours, 3 minutes and 4 seconds, shown as
        // 01, 02, 03 and 04.
        var left = TimeSpan.FromSeconds(cup.RemainingSecondsAt(instant));
        // The padding is the first character of the formatted zero, so it comes from the same set
        // of digits as the number that it fills up.
        var zero = kit.Number(0)[0];
        ReadOnlySpan<int> parts = [left.Days, left.Hours, left.Minutes, left.Seconds];
        for (var part = 0; part < parts.Length; part++)
        {
            countdownValues[part].SetText(kit.Number(parts[part]).PadLeft(2, zero));
        }
    }

    void AddHero()
    {
        var hero = kit.Panel(page, "Hero", y: 5, height: 95, Green);
        var badge = kit.Surface(hero.Child("Cup", 9, 12, 67, 67), Burgundy, PaleGold);
        var pool = $"{kit.Amount(cup.CashTotal, CupTexts.Toman)}  +  {kit.Amount(cup.CoinTotal, CupTexts.Coins)}";
        kit.Icon(badge.Child("Crown", 9, 9, 49, 49), "App/ranking");
        kit.Label(hero.Child("Brand", 91, 8, 260, 15), CupTexts.Brand, size: 9, Gold, Side);
        kit.Label(hero.Child("Title", 91, 24, 262, 35), cup.Title(kit.Locale), size: 18, Cream, Side);
        kit.Label(hero.Child("Subtitle", 91, 61, 262, 27), pool, size: 10, PaleGold, Side);
    }

    Label[] AddCountdown()
    {
        var countdown = kit.Panel(page, "Countdown", y: 107, height: 83, Night);
        var phase = cup.IsFinished ? CupTexts.Finished : cup.IsScheduled ? CupTexts.StartsIn : CupTexts.EndsIn;
        kit.Label(countdown.Child("Phase", 7, 4, 352, 23), kit.T(phase), size: 12, Cream);
        // A finished Cup hides the panel, but its labels are still built, so UpdateClock can write
        // to them without a special case.
        countdown.Active = !cup.IsFinished;
        // The spread runs the lazy Select here, so the boxes exist when the method returns. They
        // are 74 wide and start at 15, 103, 191 and 279.
        return [.. Units.Select((unit, index) =>
        {
            var part = kit.Surface(countdown.Child($"Part-{index}", 15 + 88 * index, 31, 74, 44), PaleGold, Gold);
            kit.Label(part.Child("Unit", 2, 26, 70, 15), kit.T(unit), size: 8, Night);
            return kit.Label(part.Child("Value", 2, 3, 70, 23), "00", size: 15, Night);
        })];
    }

    void AddDatesAndRule()
    {
        var dates = kit.Panel(page, "Dates", y: 198, height: 46, Blue);
        kit.Label(dates.Child("Start", 8, 4, 350, 17), kit.T(CupTexts.StartPrefix) + CupKit.Date(cup.StartsAtUtc), size: 10, Cream, Side);
        kit.Label(dates.Child("End", 8, 24, 350, 17), kit.T(CupTexts.EndPrefix) + CupKit.Date(cup.EndsAtUtc), size: 10, Cream, Side);
        var rule = kit.Panel(page, "Rule", y: 254, height: 92, Blue);
        kit.Label(rule.Child("Text", 11, 7, 344, 78), kit.T(CupTexts.Rule), size: 11, Muted, Side);
    }

    void AddMyPosition()
    {
        // Without a place the headline depends on whether the Cup is still scheduled; the detail
        // below is the same in both cases.
        var (place, detail) = cup.MyPlace is { } me
            ? (kit.T(CupTexts.StandingPrefix) + kit.Number(me.Rank), CupTexts.RankedDetail)
            : (kit.T(cup.IsScheduled ? CupTexts.NotStarted : CupTexts.NotRanked), CupTexts.NotRankedDetail);
        var position = kit.Panel(page, "MyPosition", y: 357, height: 108, Green, PaleGold);
        kit.Label(position.Child("Place", 9, 9, 264, 46), place, size: 13, Cream, Side);
        kit.Label(position.Child("Detail", 9, 60, 263, 38), kit.T(detail), size: 9, Muted, Side);

        var score = kit.Surface(position.Child("ScoreBox", 279, 10, 78, 82), Night, Gold);
        kit.Label(score.Child("Caption", 3, 8, 72, 22), kit.T(CupTexts.NetCups), size: 9, Muted);
        // A viewer without a place gets a signed 0, so the box is not left empty.
        kit.Label(score.Child("Score", 3, 33, 72, 38), kit.Signed(cup.MyPlace?.Score ?? 0), size: 17, PaleGold);
    }
}
