using System.Globalization;

namespace Zelk.UiToolkit;

/// <summary>
/// The form that a counted word takes after its number. Russian has three: one (1, 21, 101), few (2 to 4, 22 to 24) and many
/// (0, 5 to 20, 111, 25). English has one (1) and other. Persian keeps the word as it is after any number.
/// </summary>
public static class Plural
{
    /// <summary>Where the forms of a word are written one after the other: "one|few|many" in Russian, "one|other" in English.</summary>
    public const char Separator = '|';

    /// <summary>0 for the form "one", 1 for Russian "few", and the last form for the rest.</summary>
    public static int FormOf(string? locale, long count)
    {
        var units = Math.Abs(count % 10);
        var tens = Math.Abs(count % 100);
        return locale switch
        {
            Locales.Russian when units == 1 && tens != 11 => 0,
            Locales.Russian when units is >= 2 and <= 4 && tens is < 12 or > 14 => 1,
            Locales.Russian => 2,
            Locales.English => count == 1 ? 0 : 1,
            _ => 0,
        };
    }

    /// <summary>The form of the word, written with <see cref="Separator"/>, that the count takes; a text with no choice is itself.</summary>
    public static string Choose(string? locale, long count, string forms)
    {
        if (!forms.Contains(Separator, StringComparison.Ordinal))
        {
            return forms;
        }

        var choices = forms.Split(Separator);
        return choices[Math.Min(FormOf(locale, count), choices.Length - 1)];
    }
}

/// <summary>
/// A number for <see cref="Phrase.Format"/>, as written and as counted. "{0}" writes it; "{0:игрок|игрока|игроков}" writes
/// the form of the word that it takes.
/// </summary>
public readonly record struct Count(long Value, string Written);

/// <summary>A word or a few that follow a number, in the forms of each language, written as <see cref="Plural.Choose"/> reads them.</summary>
public sealed record CountedWord(string Fa, string En, string Ru)
{
    public string In(string? locale, long count) => Plural.Choose(locale, count, new Phrase(Fa, En, Ru).In(locale));

    /// <summary>The count written as <see cref="LocalNumber.Grouped"/> writes it, and the word in the form that it takes.</summary>
    public string After(string? locale, long count) => $"{LocalNumber.Grouped(locale, count)} {In(locale, count)}";
}

/// <summary>Fills a phrase's places for the counts in it.</summary>
sealed class CountFormatter(string? locale) : IFormatProvider, ICustomFormatter
{
    public object? GetFormat(Type? formatType) => formatType == typeof(ICustomFormatter) ? this : null;

    public string Format(string? format, object? arg, IFormatProvider? formatProvider) => arg switch
    {
        Count count when format is not null => Plural.Choose(locale, count.Value, format),
        Count count => count.Written,
        IFormattable formattable => formattable.ToString(format, CultureInfo.InvariantCulture),
        _ => arg?.ToString() ?? "",
    };
}
