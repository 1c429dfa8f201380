using System.Globalization;
using System.Text;

namespace Zelk.LocalServer;

/// <summary>
/// The form in which two spellings of one word compare equal: composed or decomposed letters, any case, the Arabic keyboard's
/// yeh and kaf for the Persian ones, a hamza, a vowel sign or a half-space left out, е for ё, and digits of any script.
/// Only comparisons use it; names are kept as they were typed.
/// </summary>
static class Spelling
{
    public static string Key(string text)
    {
        string parts;
        try
        {
            parts = text.Normalize(NormalizationForm.FormD);
        }
        catch (ArgumentException)
        {
            parts = text;
        }

        var kept = new StringBuilder(parts.Length);
        foreach (var letter in parts)
        {
            var dieresisOfYo = letter == '\u0308' && kept.Length > 0 && kept[^1] is '\u0435' or '\u0415';
            if (!dieresisOfYo && letter is not ('\u200C' or '\u200D' or '\u0640' or '\u0654' or '\u0655' or >= '\u064B' and <= '\u0652'))
            {
                kept.Append(letter);
            }
        }

        var key = new StringBuilder(kept.ToString().Normalize(NormalizationForm.FormC));
        for (var i = 0; i < key.Length; i++)
        {
            key[i] = key[i] switch
            {
                '\u064A' or '\u0649' => '\u06CC',
                '\u0643' => '\u06A9',
                '\u0629' or '\u06D5' => '\u0647',
                var digit when CharUnicodeInfo.GetDecimalDigitValue(digit) is var value and >= 0 => (char)('0' + value),
                var other => other,
            };
        }

        return key.ToString().ToLowerInvariant();
    }

    /// <summary>Whether the text holds the sought word in any of its spellings.</summary>
    public static bool Holds(string text, string sought) => Key(text).Contains(Key(sought), StringComparison.Ordinal);
}
