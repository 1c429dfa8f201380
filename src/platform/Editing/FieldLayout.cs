namespace Zelk.Platform;

/// <summary>
/// A field's text broken into lines. Lines are broken in logical order and shaped one by one, so that a wrapped right-to-left text
/// still reads from the top down.
/// </summary>
sealed class FieldLayout
{
    readonly List<FieldLine> lines = [];
    readonly string text;
    readonly LineShaper shaper;
    readonly Func<string, float> measure;
    readonly float wrapWidth;

    public FieldLayout(string text, LineShaper? shaper, Func<string, float> measure, float wrapWidth)
    {
        this.text = text;
        this.shaper = shaper ?? AsStored;
        this.measure = measure;
        this.wrapWidth = wrapWidth;
        var start = 0;
        foreach (var paragraph in text.Split('\n'))
        {
            AddParagraph(start, start + paragraph.Length);
            start += paragraph.Length + 1;
        }
    }

    /// <summary>The lines from the top down; an empty text has one empty line.</summary>
    public IReadOnlyList<FieldLine> Lines => lines;

    /// <summary>Draws each character of a secret as one dot.</summary>
    public static IReadOnlyList<VisualUnit> AsDots(string line)
    {
        var dots = new List<VisualUnit>();
        for (var index = 0; index < line.Length; index = TextRules.ClusterEnd(line, index))
        {
            dots.Add(new VisualUnit('•', index, RightToLeft: false));
        }

        return dots;
    }

    /// <summary>The number of the line on which the caret stands at the index.</summary>
    public int LineOf(int index)
    {
        var line = lines.Count - 1;
        while (lines[line].Start > index)
        {
            line--;
        }

        return line;
    }

    static IReadOnlyList<VisualUnit> AsStored(string line) =>
        [.. line.Select((character, index) => new VisualUnit(character, index, RightToLeft: false))];

    void AddParagraph(int start, int end)
    {
        while (true)
        {
            var lineEnd = float.IsFinite(wrapWidth) ? LineEnd(start, end) : end;
            lines.Add(new FieldLine(text, start, lineEnd, shaper, measure));
            if (lineEnd == end)
            {
                return;
            }

            // The space at which a line breaks is drawn on neither line.
            start = text[lineEnd] == ' ' ? lineEnd + 1 : lineEnd;
        }
    }

    int LineEnd(int start, int end)
    {
        var afterWords = LastFitting(start, end, index => WordEnd(index, end));
        if (afterWords > start || start == end)
        {
            return afterWords;
        }

        var afterCharacters = LastFitting(start, end, index => TextRules.ClusterEnd(text, index));
        return Math.Max(afterCharacters, TextRules.ClusterEnd(text, start));
    }

    int LastFitting(int start, int end, Func<int, int> nextBreak)
    {
        var fitting = start;
        while (fitting < end && Fits(start, nextBreak(fitting)))
        {
            fitting = nextBreak(fitting);
        }

        return fitting;
    }

    int WordEnd(int index, int end) => text.IndexOf(' ', index + 1, end - index - 1) is >= 0 and var space ? space : end;

    bool Fits(int start, int end) => measure(string.Concat(shaper(text[start..end]).Select(unit => unit.Character))) <= wrapWidth;
}
