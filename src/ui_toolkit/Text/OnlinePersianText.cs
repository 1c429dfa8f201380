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
    const char LeftToRightMark = '\u200E';
    const char RightToLeftMark = '\u200F';

    /// <summary>
    /// The visual form of a game's text, line by line, each ordered by Unicode's bidirectional algorithm. A line with a
    /// Persian letter in it, or a count or score in Persian digits, reads from the right, unless it opens with a mark of
    /// direction, as a text of another language that holds a Persian word does (see <see cref="LeftToRight"/>) and a
    /// player's text whose first letter says otherwise (see <see cref="Own"/>). A label that can wrap needs
    /// <c>NativeRtlParagraph</c> instead.
    /// </summary>
    public static string Shape(string? logical) => Shape(logical, line => ParagraphLevel(line));

    /// <summary>The visual form of a text, line by line, with every line in a paragraph of the given direction.</summary>
    public static string Shape(string? logical, TextDirection direction) => Shape(logical, line => direction switch
    {
        TextDirection.RightToLeft => 1,
        TextDirection.LeftToRight => 0,
        _ => OwnLevel(line),
    });

    static string Shape(string? logical, Func<string, int> level)
    {
        if (string.IsNullOrEmpty(logical))
        {
            return "";
        }

        if (logical.Contains('\n'))
        {
            return string.Join('\n', Lines(logical).Select(line => ShapeLine(line, level(line))));
        }

        return ShapeLine(logical, level(logical));
    }

    static string ShapeLine(string line, int level) =>
        level == 0 && !BidiLine.NeedsOrdering(line) ? line : string.Concat(Arrange(line, level).Select(cluster => cluster.Glyphs));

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
    /// Whether a game's line reads from the right: it holds a Persian letter, or two numbers in Persian digits with a spaced
    /// separator between them, a count out of a total ("۱ / ۱۰۰") or a score ("۷ - ۳"), whose first number stands on the
    /// right as it does inside a Persian sentence.
    /// </summary>
    internal static bool IsRightToLeft(ReadOnlySpan<char> line) => HasLetters(line) || HasPersianPair(line);

    /// <summary>The level of a game's line: that of the mark it opens with, else right-to-left where it reads so.</summary>
    static int ParagraphLevel(ReadOnlySpan<char> line) => line.Length > 0 && line[0] is LeftToRightMark or RightToLeftMark
        ? (line[0] == RightToLeftMark ? 1 : 0)
        : IsRightToLeft(line) ? 1 : 0;

    /// <summary>The level of a player's line: that of its first strong letter, left to right where it has none.</summary>
    static int OwnLevel(ReadOnlySpan<char> line) => BidiLine.FirstStrongLevel(line) ?? 0;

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

    /// <summary>
    /// A player's text as it must be given to <see cref="Shape(string?)"/> for each of its lines to read in its own direction,
    /// that of its first strong letter, in whatever language the game is shown: an English line with a Persian name in it
    /// reads from the left, a Persian line that opens with a Latin name from the right. A line that would read so anyway is
    /// left as it is; another opens with the mark of its direction, which is not drawn.
    /// </summary>
    public static string Own(string? text) => Marked(text, paragraphLevel: null);

    /// <summary>
    /// The lines of one paragraph of a player's text, broken where it did not fit, marked as <see cref="Own"/> marks a line:
    /// each in the direction of the first strong letter of the whole paragraph.
    /// </summary>
    public static string OwnParagraph(string? lines) => Marked(lines, OwnLevel(lines));

    /// <summary>The text with each line marked that needs it; the text itself, with nothing made, where none does.</summary>
    static string Marked(string? text, int? paragraphLevel)
    {
        if (string.IsNullOrEmpty(text))
        {
            return "";
        }

        if (!NeedsMarks(text, paragraphLevel))
        {
            return text;
        }

        var lines = Lines(text);
        for (var i = 0; i < lines.Length; i++)
        {
            var level = paragraphLevel ?? OwnLevel(lines[i]);
            lines[i] = level == ParagraphLevel(lines[i]) ? lines[i] : (level == 1 ? RightToLeftMark : LeftToRightMark) + lines[i];
        }

        return lines.Length == 1 ? lines[0] : string.Join('\n', lines);
    }

    static bool NeedsMarks(ReadOnlySpan<char> text, int? paragraphLevel)
    {
        while (true)
        {
            var end = text.IndexOf('\n');
            var line = (end < 0 ? text : text[..end]).TrimEnd('\r');
            if ((paragraphLevel ?? OwnLevel(line)) != ParagraphLevel(line))
            {
                return true;
            }

            if (end < 0)
            {
                return false;
            }

            text = text[(end + 1)..];
        }
    }

    /// <summary>Whether a player's text reads from the right by its first strong letter, and so stands against the right edge.</summary>
    public static bool ReadsFromRight(string? text) => OwnLevel(text) == 1;

    /// <summary>Whether a line opens with the mark that <see cref="LeftToRight"/> gives it.</summary>
    internal static bool StartsLeftToRight(string line) => line.StartsWith(LeftToRightMark);

    /// <summary>The direction of a game's paragraph, which each of its wrapped lines keeps.</summary>
    internal static TextDirection DirectionOf(string paragraph) =>
        ParagraphLevel(paragraph) == 1 ? TextDirection.RightToLeft : TextDirection.LeftToRight;

    /// <summary>The clusters of one line, from its left end to its right end, in a paragraph of the given level.</summary>
    internal static List<VisualCluster> Arrange(string line, int paragraphLevel)
    {
        var clusters = JoinedClusters(line);
        var levels = BidiLine.Levels(line, paragraphLevel);
        var clusterLevels = new byte[clusters.Count];
        for (var i = 0; i < clusters.Count; i++)
        {
            clusterLevels[i] = levels[clusters[i].Start];
        }

        var arranged = new List<VisualCluster>(clusters.Count);
        foreach (var index in BidiLine.VisualOrder(clusterLevels))
        {
            var rightToLeft = clusterLevels[index] % 2 == 1;
            var cluster = clusters[index];
            arranged.Add(cluster with { Glyphs = rightToLeft ? Mirrored(cluster.Glyphs) : cluster.Glyphs, RightToLeft = rightToLeft });
        }

        return arranged;
    }

    /// <summary>The clusters of a player's line, from its left end to its right end, in its own direction.</summary>
    internal static List<VisualCluster> ArrangeOwn(string line) => Arrange(line, OwnLevel(line));

    /// <summary>Whether a player's line is drawn as it is stored, which a left-to-right line without right-to-left letters is.</summary>
    internal static bool DrawnAsStored(string line) => OwnLevel(line) == 0 && !BidiLine.NeedsOrdering(line);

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
            clusters.Add(new VisualCluster(joined[start..end], sources[start], sources[end], RightToLeft: false));
            start = end;
        }

        return clusters;
    }

    /// <summary>A character drawn in right-to-left text as its mirror image, as a bracket is.</summary>
    static string Mirrored(string element)
    {
        var rune = Rune.GetRuneAt(element, 0);
        return rune.Utf16SequenceLength == element.Length && BidiData.MirrorOf(rune.Value) is var mirror and >= 0
            ? char.ConvertFromUtf32(mirror)
            : element;
    }
}

/// <summary>The direction of the paragraph in which a text is laid out.</summary>
public enum TextDirection
{
    RightToLeft,
    LeftToRight,

    /// <summary>That of its first strong letter, as a player's own text takes; left to right where it has none.</summary>
    OwnDirection,
}
