using System.Globalization;

namespace Zelk.OnlineTable;

/// <summary>The server's timestamps, as milliseconds since 1970 UTC.</summary>
public static class OnlineTime
{
    /// <summary>The length of every time that <see cref="Iso(double)"/> writes.</summary>
    public const int IsoLength = 28;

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
    public static string Iso(double milliseconds) => new(Iso(milliseconds, stackalloc char[IsoLength]));

    /// <summary>Writes <see cref="Iso(double)"/> into the given room, which holds <see cref="IsoLength"/> characters.</summary>
    public static ReadOnlySpan<char> Iso(double milliseconds, Span<char> into)
    {
        var whole = (long)Math.Round(milliseconds, MidpointRounding.AwayFromZero);
        return DateTimeOffset.FromUnixTimeMilliseconds(whole).UtcDateTime.TryFormat(into, out var length, "O", CultureInfo.InvariantCulture)
            ? into[..length]
            : throw new ArgumentOutOfRangeException(nameof(milliseconds), "The time has no ISO-8601 form of the usual length.");
    }

    internal static bool TryParseInstant(string? text, out DateTimeOffset instant) => DateTimeOffset.TryParse(
        text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal, out instant);
}
