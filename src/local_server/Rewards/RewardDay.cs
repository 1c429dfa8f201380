using System.Globalization;

namespace Zelk.LocalServer;

/// <summary>The day that rewards are counted by. It ends at midnight where the server stands.</summary>
sealed record RewardDay(string Date, DateTimeOffset NextResetAt, int RemainingSeconds)
{
    public static RewardDay Of(Backend backend)
    {
        var zone = backend.Options.Clock.LocalTimeZone;
        var today = TimeZoneInfo.ConvertTime(backend.Now, zone).Date;
        var reset = new DateTimeOffset(today.AddDays(1), FirstOffsetAt(zone, today.AddDays(1)));
        var left = (int)Math.Ceiling((reset - backend.Now).TotalSeconds);
        return new RewardDay(today.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture), reset, left);
    }

    // Where clocks are turned back at one to midnight, midnight comes twice, and the day has changed by the first.
    static TimeSpan FirstOffsetAt(TimeZoneInfo zone, DateTime midnight) =>
        zone.IsAmbiguousTime(midnight) ? zone.GetAmbiguousTimeOffsets(midnight).Max() : zone.GetUtcOffset(midnight);
}
