using System.Globalization;

namespace Zelk.UiToolkit;

/// <summary>Whole numbers as each language writes them, whatever the culture of the machine.</summary>
public static class LocalNumber
{
    const char NoBreakSpace = '\u00A0';

    /// <summary>
    /// ۱٬۲۵۰ in Persian, 1,250 in English and 1 250 in Russian, wherever a number is seen, so that one balance reads the same on
    /// every page. The Russian space does not break, and is fixed here because the systems' culture tables disagree about it.
    /// </summary>
    public static string Grouped(string? locale, long value) => locale switch
    {
        _ when Locales.IsPersian(locale) => OnlinePersianText.Number(value),
        Locales.Russian => value.ToString("N0", CultureInfo.InvariantCulture).Replace(',', NoBreakSpace),
        _ => value.ToString("N0", CultureInfo.InvariantCulture),
    };

    /// <summary>۱۲۵۰ in Persian, 1250 otherwise.</summary>
    public static string Plain(string? locale, long value) => Digits(locale, value.ToString(CultureInfo.InvariantCulture));

    /// <summary>A text that is already formatted, such as a clock time, with Persian digits when the locale is Persian.</summary>
    public static string Digits(string? locale, string text) => Locales.IsPersian(locale) ? OnlinePersianText.Digits(text) : text;
}
