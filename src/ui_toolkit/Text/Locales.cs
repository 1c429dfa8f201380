using System.Runtime.CompilerServices;
using Zelk.Platform;

namespace Zelk.UiToolkit;

/// <summary>The app's three languages. Locales are compared exactly, so "EN" is not English.</summary>
public static class Locales
{
    public const string Persian = "fa";
    public const string English = "en";
    public const string Russian = "ru";

    public static IReadOnlyList<string> All { get; } = [Persian, English, Russian];

    public static bool IsPersian(string? locale) => locale == Persian;

    /// <summary>The locale itself when it is one of the three, else Persian.</summary>
    public static string OrPersian(string? locale) => locale is English or Russian ? locale : Persian;

    /// <summary>The locale itself when it is one of the three, else English.</summary>
    public static string OrEnglish(string? locale) => locale is Persian or Russian ? locale : English;

    /// <exception cref="ArgumentException">It is none of the three; the error names the argument that held it.</exception>
    public static string Require(string? locale, [CallerArgumentExpression(nameof(locale))] string? name = null) =>
        locale is Persian or English or Russian ? locale : throw new ArgumentException("Unsupported locale", name);

    /// <summary>
    /// Where a text goes that a Persian layout puts against its right edge: there in Persian, against the left edge in the
    /// languages that read from the left. Every other alignment is the same in all three.
    /// </summary>
    public static Alignment Reading(Alignment persian, string? locale) => (IsPersian(locale), persian) switch
    {
        (false, Alignment.TopRight) => Alignment.TopLeft,
        (false, Alignment.MiddleRight) => Alignment.MiddleLeft,
        (false, Alignment.BottomRight) => Alignment.BottomLeft,
        _ => persian,
    };

    /// <summary>The side on which a line starts in that language.</summary>
    public static Alignment Leading(string? locale) => IsPersian(locale) ? Alignment.MiddleRight : Alignment.MiddleLeft;
}
