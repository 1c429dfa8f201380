using System.Globalization;
using System.Text;

namespace Zelk.Platform;

/// <summary>What a text field accepts.</summary>
public enum FieldContent
{
    Text,

    /// <summary>Digits only. Persian and Arabic digits are stored as ASCII ones, so that any keyboard can type a number.</summary>
    Digits,

    /// <summary>Any text, drawn as dots and never copied.</summary>
    Secret,
}

/// <summary>Filters and cuts what is typed, pasted or assigned to a text field.</summary>
static class TextRules
{
    const char NonJoiner = '\u200C';

    /// <summary>Drops what the field does not take: control characters, broken surrogates, and line breaks on a single line.</summary>
    public static string Filter(string text, FieldContent content, bool multiLine)
    {
        var kept = new StringBuilder(text.Length);
        foreach (var rune in text.ReplaceLineEndings("\n").EnumerateRunes())
        {
            if (content == FieldContent.Digits)
            {
                kept.Append(Rune.IsDigit(rune) ? Rune.GetNumericValue(rune).ToString(CultureInfo.InvariantCulture) : "");
            }
            else if (rune.Value == '\n' && multiLine || !Rune.IsControl(rune) && rune != Rune.ReplacementChar)
            {
                kept.Append(rune.ToString());
            }
            else if (rune.Value is '\n' or '\t')
            {
                kept.Append(' ');
            }
        }

        return kept.ToString();
    }

    /// <summary>The text without the white space and the invisible format characters at either end.</summary>
    public static string TrimInvisible(string text)
    {
        var (start, end) = (0, text.Length);
        while (start < end && IsInvisible(text[start]))
        {
            start++;
        }

        while (end > start && IsInvisible(text[end - 1]))
        {
            end--;
        }

        return text[start..end];
    }

    static bool IsInvisible(char unit) => char.IsWhiteSpace(unit) || char.GetUnicodeCategory(unit) == UnicodeCategory.Format;

    /// <summary>The longest start of the text that has at most so many UTF-16 units and ends on a whole character.</summary>
    public static string Cut(string text, int units) => text.Length <= units ? text : text[..ClusterStart(text, Math.Max(units, 0))];

    /// <summary>The start of the grapheme cluster that holds the unit at the index.</summary>
    public static int ClusterStart(string text, int index)
    {
        var start = 0;
        while (start < text.Length && ClusterEnd(text, start) <= index)
        {
            start = ClusterEnd(text, start);
        }

        return start;
    }

    /// <summary>
    /// The end of the grapheme cluster that begins at the index. A zero-width non-joiner stands alone: Unicode counts it as
    /// part of the letter before it, but it is typed as a key of its own and only parts that letter from the next one, so
    /// Backspace takes it back without the letter and the caret can stand on either side of it.
    /// </summary>
    public static int ClusterEnd(string text, int start)
    {
        var end = start + StringInfo.GetNextTextElementLength(text, start);
        var nonJoiner = text.IndexOf(NonJoiner, start, end - start);
        return nonJoiner < 0 ? end : Math.Max(nonJoiner, start + 1);
    }
}
