using System.Globalization;

namespace Zelk.LocalServer;

/// <summary>
/// The day that rewards are counted by. It ends at midnight where the server stands. Where that place moves west, with the
/// machine or its time zone, the day stays the last one on which a reward was counted until the clock passes it, so that the
/// rewards already taken are not offered again.
/// </summary>
sealed record RewardDay(string Date, DateTimeOffset NextResetAt, int RemainingSeconds)
{
    const string Format = "yyyy-MM-dd";

    /// <summary>
    /// The most that the date can be ahead in another time zone, at 26 hours apart. A day counted further ahead was counted by
    /// a clock that was wrong and has since been put right.
    /// </summary>
    static readonly TimeSpan WidestZoneSpan = TimeSpan.FromDays(2);

    public static RewardDay Of(Backend backend)
    {
        var zone = backend.Options.Clock.LocalTimeZone;
        var today = TimeZoneInfo.ConvertTime(backend.Now, zone).Date;
        if (LastCounted(backend) is { } counted && counted > today && counted - today <= WidestZoneSpan)
        {
            today = counted;
        }

        var reset = new DateTimeOffset(today.AddDays(1), FirstOffsetAt(zone, today.AddDays(1)));
        var left = (int)Math.Ceiling((reset - backend.Now).TotalSeconds);
        return new RewardDay(today.ToString(Format, CultureInfo.InvariantCulture), reset, left);
    }

    // Rewards of a day refer to it by its date; no other entry has a reference of that shape.
    static DateTime? LastCounted(Backend backend) => backend.Db.Text($"""
        SELECT max(day) FROM (
            SELECT reference AS day FROM ledger WHERE reference GLOB '[0-9][0-9][0-9][0-9]-[0-9][0-9]-[0-9][0-9]'
            UNION ALL SELECT earned_on FROM video_attempts)
        """) is { } day && DateTime.TryParseExact(day, Format, CultureInfo.InvariantCulture, DateTimeStyles.None, out var date)
        ? date
        : null;

    // Where clocks are turned back at one to midnight, midnight comes twice, and the day has changed by the first.
    static TimeSpan FirstOffsetAt(TimeZoneInfo zone, DateTime midnight) =>
        zone.IsAmbiguousTime(midnight) ? zone.GetAmbiguousTimeOffsets(midnight).Max() : zone.GetUtcOffset(midnight);
}
