using System.Text;

namespace Zelk.Platform;

/// <summary>A code that a player types, such as an invitation or a recovery code, which any keyboard types alike.</summary>
public static class TypedCode
{
    /// <summary>
    /// The text with every decimal digit written as an ASCII one: the number row of a Persian or an Arabic keyboard, and a
    /// full-width one, types the same digits as any other.
    /// </summary>
    public static string WesternDigits(string text)
    {
        var written = new StringBuilder(text.Length);
        foreach (var rune in text.EnumerateRunes())
        {
            written.Append(Rune.IsDigit(rune) ? (char)('0' + (int)Rune.GetNumericValue(rune)) : rune.ToString());
        }

        return written.ToString();
    }
}
