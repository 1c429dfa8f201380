using System.Globalization;

namespace Zelk.OnlineTable;

/// <summary>The server's timestamps, as milliseconds since 1970 UTC.</summary>
public static class OnlineTime
{
    public static readonly DateTimeOffset Epoch = DateTimeOffset.UnixEpoch;

    public static bool IsFinite(double value) => double.IsFinite(value);

    public static bool IsReadable(string? text) => TryParse(text, out _);

    /// <summary>Reads an ISO-8601 date and time; one without an offset is UTC.</summary>
    public static bool TryParse(string? text, out double milliseconds)
    {
        milliseconds = 0;
        if (text is null || !text.Contains('T') || !TryParseInstant(text, out var instant))
        {
            return false;
        }

        milliseconds = (instant - Epoch).TotalMilliseconds;
        return true;
    }

    public static double Parse(string? text) =>
        TryParse(text, out var milliseconds) ? milliseconds : throw new ArgumentException("Invalid server timestamp.", nameof(text));

    /// <summary>Writes a time to the nearest millisecond, as in <c>2026-03-01T18:04:05.1230000Z</c>.</summary>
    public static string Iso(double milliseconds)
    {
        var whole = (long)Math.Round(milliseconds, MidpointRounding.AwayFromZero);
        return DateTimeOffset.FromUnixTimeMilliseconds(whole).UtcDateTime.ToString("O", CultureInfo.InvariantCulture);
    }

    internal static bool TryParseInstant(string? text, out DateTimeOffset instant) => DateTimeOffset.TryParse(
        text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal, out instant);
}
