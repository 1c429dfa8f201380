using System.Globalization;
using System.Numerics;

namespace Zelk.Platform;

/// <summary>A stretch of a text that stands on one line.</summary>
public readonly record struct TextLine(int Start, int Length, float Width)
{
    public int End => Start + Length;
}

/// <summary>Everything that decides how much room a text takes. Its measures are in canvas units, whatever the window's scale.</summary>
public readonly record struct TextStyle(Font Font, float Size, bool Bold = false, float LineSpacing = 1)
{
    /// <summary>A box that was sized from a measure must hold the measured text, rounding notwithstanding.</summary>
    public const float Tolerance = 0.01f;

    public float LineHeight => Font.LineHeight * Size;

    /// <summary>From one baseline to the next.</summary>
    public float LinePitch => LineHeight * LineSpacing;

    /// <summary>The width of the widest line, with no wrapping.</summary>
    public float Width(ReadOnlySpan<char> text)
    {
        var widest = 0f;
        foreach (var line in text.Split('\n'))
        {
            widest = Math.Max(widest, Font.Width(text[line], Size, Bold));
        }

        return widest;
    }

    /// <summary>The height of the text, wrapped at a width when one is given.</summary>
    public float Height(string text, float wrapWidth = float.PositiveInfinity)
    {
        var lines = new List<TextLine>();
        Break(text, wrapWidth, lines);
        return HeightOf(lines.Count);
    }

    public float HeightOf(int lineCount) => LineHeight + (lineCount - 1) * LinePitch;

    public Vector2 SizeOf(List<TextLine> lines) => new(lines.Max(static line => line.Width), HeightOf(lines.Count));

    /// <summary>
    /// Fills <paramref name="lines"/> with the text broken at line feeds and, to fit the width, at spaces. A line that holds
    /// Arabic script is in display order, where a break would put its end first, so it is left whole.
    /// </summary>
    /// <returns>False when a word was too wide and had to be cut.</returns>
    public bool Break(string text, float width, List<TextLine> lines)
    {
        lines.Clear();
        var wordsWhole = true;
        foreach (var range in text.AsSpan().Split('\n'))
        {
            var (start, end) = (range.Start.Value, range.End.Value);
            var limit = HasArabicScript(text.AsSpan(range)) ? float.PositiveInfinity : width + Tolerance;
            do
            {
                var stop = LineEnd(text, start, end, limit, ref wordsWhole);
                lines.Add(new TextLine(start, stop - start, WidthOf(text, start, stop)));
                start = SkipSpaces(text, stop, end);
            }
            while (start < end);
        }

        return wordsWhole;
    }

    static bool HasArabicScript(ReadOnlySpan<char> text) =>
        text.ContainsAnyInRange('\u0600', '\u06FF') || text.ContainsAnyInRange('\uFB50', '\uFDFF')
            || text.ContainsAnyInRange('\uFE70', '\uFEFC');

    static int SkipSpaces(string text, int from, int end)
    {
        var offset = text.AsSpan(from, end - from).IndexOfAnyExcept(' ');
        return offset < 0 ? end : from + offset;
    }

    static int WordEnd(string text, int from, int end)
    {
        var start = SkipSpaces(text, from, end);
        var space = text.IndexOf(' ', start, end - start);
        return space < 0 ? end : space;
    }

    static int ClusterEnd(string text, int from, int end) => from + StringInfo.GetNextTextElementLength(text.AsSpan(from, end - from));

    float WidthOf(string text, int start, int end) => Font.Width(text.AsSpan(start, end - start), Size, Bold);

    int LineEnd(string text, int start, int end, float limit, ref bool wordsWhole)
    {
        var stop = LongestFit(text, start, end, limit, WordEnd);
        if (stop > start || start == end)
        {
            return stop;
        }

        wordsWhole = false;
        return Math.Max(LongestFit(text, start, end, limit, ClusterEnd), ClusterEnd(text, start, end));
    }

    int LongestFit(string text, int start, int end, float limit, Func<string, int, int, int> step)
    {
        var (stop, width) = (start, 0f);
        while (stop < end)
        {
            var next = step(text, stop, end);
            width += WidthOf(text, stop, next);
            if (width > limit)
            {
                break;
            }

            stop = next;
        }

        return stop;
    }
}
