using System.Globalization;
using System.Text;

namespace Zelk.UiToolkit;

/// <summary>
/// Labels draw characters left to right, one glyph each. This turns logical text into what they must be given for
/// Persian to read properly: joined letter forms in display order.
/// </summary>
public static class OnlinePersianText
{
    const char NonJoiner = '\u200C';
    const char PersianZero = '\u06F0';
    const char ThousandsSeparator = '\u066C';
    const char ArabicComma = '\u060C';
    const char LeftToRightMark = '\u200E';

    /// <summary>
    /// The visual form of a text, line by line. One Persian letter makes its whole line right-to-left; Latin and Cyrillic
    /// words and numbers keep their order inside it. A label that can wrap needs <c>NativeRtlParagraph</c> instead.
    /// </summary>
    public static string Shape(string? logical)
    {
        if (string.IsNullOrEmpty(logical))
        {
            return "";
        }

        if (logical.Contains('\n'))
        {
            return string.Join('\n', Lines(logical).Select(Shape));
        }

        return IsRightToLeft(logical) ? string.Concat(Arrange(logical).Select(cluster => cluster.Glyphs)) : logical;
    }

    /// <summary>The value in Persian digits, grouped in thousands.</summary>
    public static string Number(long value) => Digits(value.ToString("#,0", CultureInfo.InvariantCulture)).Replace(',', ThousandsSeparator);

    /// <summary>The text with its ASCII digits replaced by Persian ones.</summary>
    public static string Digits(string text) => string.Create(text.Length, text, static (result, source) =>
    {
        for (var i = 0; i < source.Length; i++)
        {
            result[i] = char.IsAsciiDigit(source[i]) ? (char)(source[i] - '0' + PersianZero) : source[i];
        }
    });

    internal static string[] Lines(string text) => text.Replace("\r\n", "\n", StringComparison.Ordinal).Split('\n');

    /// <summary>
    /// Whether a line reads from the right: it holds a Persian letter, or two numbers in Persian digits with a spaced
    /// separator between them, a count out of a total ("۱ / ۱۰۰") or a score ("۷ - ۳"), whose first number stands on the
    /// right as it does inside a Persian sentence.
    /// </summary>
    internal static bool IsRightToLeft(ReadOnlySpan<char> line) => HasLetters(line) || HasPersianPair(line);

    static bool HasPersianPair(ReadOnlySpan<char> line)
    {
        for (var i = 2; i + 2 < line.Length; i++)
        {
            if (line[i] is '/' or '-' && line[i - 1] == ' ' && line[i + 1] == ' ' && IsArabicDigit(line[i - 2]) && IsArabicDigit(line[i + 2]))
            {
                return true;
            }
        }

        return false;
    }

    static bool IsArabicDigit(char c) => c is >= '\u0660' and <= '\u0669' or >= PersianZero and <= '\u06F9';

    static bool HasLetters(ReadOnlySpan<char> line)
    {
        foreach (var c in line)
        {
            if (PersianLetters.Contains(c))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Marks each line of an English or Russian text that holds a Persian word, such as a player's name in "Gift for {0}",
    /// as a line that reads from the left: its own words keep their places and only the Persian stretch reads from the
    /// right where it stands. The mark is a left-to-right mark, which is not drawn.
    /// </summary>
    public static string LeftToRight(string text)
    {
        if (!HasLetters(text))
        {
            return text;
        }

        var lines = Lines(text);
        return string.Join('\n', lines.Select(line => HasLetters(line) && !StartsLeftToRight(line) ? LeftToRightMark + line : line));
    }

    /// <summary>Whether a line opens with the mark that <see cref="LeftToRight"/> gives it, which its wrapped lines keep.</summary>
    internal static bool StartsLeftToRight(string line) => line.StartsWith(LeftToRightMark);

    /// <summary>The mark that a wrapped line of <paramref name="paragraph"/> takes so that it reads as the paragraph does.</summary>
    internal static string DirectionOf(string paragraph) => StartsLeftToRight(paragraph) ? LeftToRightMark.ToString() : "";

    /// <summary>The clusters of one line, from its left end to its right end.</summary>
    internal static List<VisualCluster> Arrange(string line)
    {
        var clusters = JoinedClusters(line);
        if (StartsLeftToRight(line))
        {
            TurnPersianStretches(clusters);
            return clusters;
        }

        clusters.Reverse();
        RestoreLeftToRightRuns(clusters);
        return clusters;
    }

    /// <summary>
    /// Turns, in a line that reads from the left, each stretch from a Persian letter to the last Persian letter or number
    /// before the next European letter. What stands outside such a stretch keeps its order and its own brackets.
    /// </summary>
    static void TurnPersianStretches(List<VisualCluster> clusters)
    {
        for (var first = 0; first < clusters.Count; first++)
        {
            if (!IsPersianLetter(clusters[first].Glyphs[0]))
            {
                clusters[first] = clusters[first] with { Glyphs = Mirrored(clusters[first].Glyphs), RightToLeft = false };
                continue;
            }

            var last = first;
            for (var next = first + 1; next < clusters.Count && !IsEuropeanLetter(clusters[next].Glyphs[0]); next++)
            {
                if (IsPersianLetter(clusters[next].Glyphs[0]) || char.IsDigit(clusters[next].Glyphs[0]))
                {
                    last = next;
                }
            }

            var stretch = clusters.GetRange(first, last - first + 1);
            stretch.Reverse();
            RestoreLeftToRightRuns(stretch);
            clusters.RemoveRange(first, stretch.Count);
            clusters.InsertRange(first, stretch);
            first = last;
        }
    }

    /// <summary>A letter of the Arabic script, in its own block or as one of the presentation forms that joining gives it.</summary>
    static bool IsPersianLetter(char c) =>
        char.IsLetter(c) && c is >= '\u0600' and <= '\u06FF' or >= '\uFB50' and <= '\uFDFF' or >= '\uFE70' and <= '\uFEFC';

    static List<VisualCluster> JoinedClusters(string line)
    {
        var glyphs = new StringBuilder(line.Length);
        var sources = new List<int>(line.Length + 1);
        for (var index = 0; index < line.Length;)
        {
            var (glyph, length) = PersianLetters.GlyphAt(line, index);
            if (glyph != NonJoiner && !PersianLetters.IsDirectionControl(glyph))
            {
                glyphs.Append(glyph);
                sources.Add(index);
            }

            index += length;
        }

        sources.Add(line.Length);
        var joined = glyphs.ToString();
        var clusters = new List<VisualCluster>(joined.Length);
        for (var start = 0; start < joined.Length;)
        {
            var end = start + StringInfo.GetNextTextElementLength(joined, start);
            clusters.Add(new VisualCluster(Mirrored(joined[start..end]), sources[start], sources[end], RightToLeft: true));
            start = end;
        }

        return clusters;
    }

    static string Mirrored(string element) => element switch
    {
        "(" => ")",
        ")" => "(",
        "[" => "]",
        "]" => "[",
        "«" => "»",
        "»" => "«",
        _ => element,
    };

    /// <summary>
    /// Puts each left-to-right stretch back into reading order. Spaces and punctuation between two left-to-right words
    /// belong to their stretch, so that an address, a name with an apostrophe or a group of words reads whole; a number
    /// counts as such a word only after a Latin word, so that "300 + 1" in a Persian line still reads from the right.
    /// </summary>
    static void RestoreLeftToRightRuns(List<VisualCluster> clusters)
    {
        for (var first = 0; first < clusters.Count; first++)
        {
            if (!LtrAt(clusters, first))
            {
                continue;
            }

            var last = first;
            while (true)
            {
                if (LtrAt(clusters, last + 1) || SpaceInsideRunAt(clusters, last + 1))
                {
                    last++;
                    continue;
                }

                var next = last + 1;
                while (next < clusters.Count && IsNeutral(clusters, next))
                {
                    next++;
                }

                if (!LtrAt(clusters, next) || !WordAt(clusters, last, -1, first) || !WordAt(clusters, next, +1, clusters.Count - 1))
                {
                    break;
                }

                last = next;
            }

            clusters.Reverse(first, last - first + 1);
            for (var i = first; i <= last; i++)
            {
                // A bracket inside the stretch reads left to right again, so it takes back its own shape.
                clusters[i] = clusters[i] with { Glyphs = Mirrored(clusters[i].Glyphs), RightToLeft = false };
            }

            first = last;
        }
    }

    /// <summary>A single space joins two runs, numbers among them.</summary>
    static bool SpaceInsideRunAt(List<VisualCluster> clusters, int index) =>
        LtrAt(clusters, index + 1) && clusters[index].Glyphs == " ";

    /// <summary>
    /// Whether the nearest letter or digit from <paramref name="index"/> towards <paramref name="bound"/>, past the
    /// number punctuation in between, is a Latin letter or a number that follows one. Higher indices are earlier text.
    /// </summary>
    static bool WordAt(List<VisualCluster> clusters, int index, int step, int bound)
    {
        for (var i = index; step > 0 ? i <= bound : i >= bound; i += step)
        {
            var c = clusters[i].Glyphs[0];
            if (char.IsLetter(c))
            {
                return IsEuropeanLetter(c);
            }

            if (char.IsDigit(c))
            {
                return FollowsLatinWord(clusters, i);
            }

            if (!LtrAt(clusters, i))
            {
                return false;
            }
        }

        return false;
    }

    /// <summary>Whether the nearest letter before this place in the text is a Latin one.</summary>
    static bool FollowsLatinWord(List<VisualCluster> clusters, int index)
    {
        for (var i = index + 1; i < clusters.Count; i++)
        {
            if (char.IsLetter(clusters[i].Glyphs[0]))
            {
                return IsEuropeanLetter(clusters[i].Glyphs[0]);
            }
        }

        return false;
    }

    /// <summary>
    /// Spaces, punctuation and symbols, which take the direction of what stands around them. Of the Arabic script's own
    /// marks only the comma does; its semicolon and question mark read right to left.
    /// </summary>
    static bool IsNeutral(List<VisualCluster> clusters, int index) =>
        !LtrAt(clusters, index)
        && clusters[index].Glyphs[0] is < '\u0600' or > '\u06FF' or ArabicComma
        && CharUnicodeInfo.GetUnicodeCategory(clusters[index].Glyphs, 0) is UnicodeCategory.SpaceSeparator
            or UnicodeCategory.ConnectorPunctuation or UnicodeCategory.DashPunctuation or UnicodeCategory.OpenPunctuation
            or UnicodeCategory.ClosePunctuation or UnicodeCategory.InitialQuotePunctuation
            or UnicodeCategory.FinalQuotePunctuation or UnicodeCategory.OtherPunctuation or UnicodeCategory.MathSymbol
            or UnicodeCategory.CurrencySymbol or UnicodeCategory.ModifierSymbol or UnicodeCategory.OtherSymbol;

    /// <summary>The full stop or comma that ends a Persian word stays with that word.</summary>
    static bool EndsPersianWord(List<VisualCluster> clusters, int index) =>
        clusters[index].Glyphs is "." or ","
        && index + 1 < clusters.Count
        && char.IsLetter(clusters[index + 1].Glyphs[0])
        && !Ltr(clusters[index + 1].Glyphs[0]);

    /// <summary>
    /// A colon between two digits counts as part of the number, so that a clock time stays whole. A slash with a space
    /// beside it does not, nor a hyphen with a space on each side, which is no minus sign: each stands between two numbers
    /// as a word does, so that a count out of a total or a score reads from the right.
    /// </summary>
    static bool LtrAt(List<VisualCluster> clusters, int index) =>
        index < clusters.Count
        && ((Ltr(clusters[index].Glyphs[0]) && !EndsPersianWord(clusters, index) && !SpacedSeparatorAt(clusters, index))
            || (clusters[index].Glyphs == ":" && DigitAt(clusters, index - 1) && DigitAt(clusters, index + 1)));

    static bool SpacedSeparatorAt(List<VisualCluster> clusters, int index) => clusters[index].Glyphs switch
    {
        "/" => SpaceAt(clusters, index - 1) || SpaceAt(clusters, index + 1),
        "-" => SpaceAt(clusters, index - 1) && SpaceAt(clusters, index + 1),
        _ => false,
    };

    static bool SpaceAt(List<VisualCluster> clusters, int index) =>
        index >= 0 && index < clusters.Count && clusters[index].Glyphs == " ";

    static bool DigitAt(List<VisualCluster> clusters, int index) =>
        index >= 0 && index < clusters.Count && char.IsDigit(clusters[index].Glyphs[0]);

    static bool Ltr(char c) => char.IsDigit(c) || IsEuropeanLetter(c) || c is ',' or '.' or '-' or '/' or ThousandsSeparator;

    /// <summary>Latin with or without accents, Greek and Cyrillic.</summary>
    static bool IsEuropeanLetter(char c) => char.IsAsciiLetter(c) || (c is >= '\u00C0' and <= '\u052F' && char.IsLetter(c));
}
