using System.Numerics;

namespace Zelk.Platform;

/// <summary>
/// Shows in a label as much of a field's text as fits, scrolled by whole lines or whole characters, and converts between
/// indices of the text and places in the label's local space.
/// </summary>
sealed class FieldView(Label label)
{
    Inputs inputs;
    FieldLayout? layout;
    int firstLine;
    float scrolledX;
    float hiddenLeft;

    public Label Label => label;

    public FieldLayout Layout => layout ?? throw new InvalidOperationException("The field has not been laid out.");

    int VisibleLines => Math.Clamp(LinesWithRoom, 1, Layout.Lines.Count);

    int LinesWithRoom => 1 + (int)((inputs.Room.Y + TextStyle.Tolerance - inputs.Style.LineHeight) / inputs.Style.LinePitch);

    /// <summary>Lays the text out unless it already is; says whether it had to.</summary>
    public bool Update(string text, LineShaper? shaper, bool multiLine)
    {
        var present = new Inputs(text, shaper, multiLine, label.Style, label.Node.Rect.Size, label.Alignment);
        if (present == inputs)
        {
            return false;
        }

        inputs = present;
        LayOut();
        return true;
    }

    /// <summary>Scrolls no further than it takes to show the caret at the index.</summary>
    public void Reveal(int index)
    {
        var line = Layout.LineOf(index);
        var x = Layout.Lines[line].CaretX(index);

        // A character at the edge shows only when whole, so the caret keeps one character's distance from it.
        var margin = Math.Min(inputs.Style.Size, inputs.Room.X / 2);
        scrolledX = Math.Min(Math.Max(scrolledX, x + margin - inputs.Room.X), x - margin);
        ShowFrom(Math.Clamp(firstLine, line - VisibleLines + 1, line));
    }

    /// <summary>Says whether there was anywhere to scroll to.</summary>
    public bool ScrollLines(int count)
    {
        var before = firstLine;
        ShowFrom(firstLine + count);
        return firstLine != before;
    }

    /// <summary>The caret's line at the index, as a rectangle without width; none while it is scrolled out of sight.</summary>
    public Rect? CaretAt(int index)
    {
        var line = Layout.LineOf(index);
        var x = Layout.Lines[line].CaretX(index);
        return line >= firstLine && line < firstLine + VisibleLines ? Place(line, x, x) : null;
    }

    /// <summary>The visible rectangles that a range of the text covers.</summary>
    public IEnumerable<Rect> Cover(int start, int end) => Enumerable.Range(firstLine, VisibleLines)
        .SelectMany(line => Layout.Lines[line].Cover(start, end).Select(stretch => Place(line, stretch.Left, stretch.Right)));

    public int IndexAt(Vector2 point)
    {
        var below = (int)MathF.Floor((label.LineBox(0).Top - point.Y) / inputs.Style.LinePitch);
        return IndexOnLine(Math.Clamp(firstLine + below, 0, Layout.Lines.Count - 1), point.X);
    }

    /// <summary>The index straight above or below another; past the first or last line, that end of the text.</summary>
    public int IndexLinesAway(int index, int lines)
    {
        var from = Layout.LineOf(index);
        var to = from + lines;
        if (to < 0 || to >= Layout.Lines.Count)
        {
            return to < 0 ? 0 : inputs.Text.Length;
        }

        return IndexOnLine(to, LeftOf(from) + Layout.Lines[from].CaretX(index));
    }

    void LayOut()
    {
        var style = inputs.Style;
        var wrapWidth = inputs.MultiLine && inputs.Room.X > 0 ? inputs.Room.X : float.PositiveInfinity;
        layout = new FieldLayout(inputs.Text, inputs.Shaper, drawn => style.Width(drawn), wrapWidth);
    }

    void ShowFrom(int line)
    {
        firstLine = Math.Clamp(line, 0, Layout.Lines.Count - VisibleLines);
        hiddenLeft = 0;
        label.Wraps = false;
        label.Truncates = false;
        label.BestFit = false;
        label.Text = inputs.MultiLine
            ? string.Join('\n', Layout.Lines.Skip(firstLine).Take(VisibleLines).Select(each => each.Visual))
            : VisiblePart(Layout.Lines[0]);
    }

    string VisiblePart(FieldLine line)
    {
        if (line.Width <= inputs.Room.X || inputs.Room.X <= 0)
        {
            return line.Visual;
        }

        scrolledX = Math.Clamp(scrolledX, 0, line.Width - inputs.Room.X);
        var start = 0;
        while (inputs.Style.Width(line.Visual.AsSpan(0, start)) < scrolledX - TextStyle.Tolerance)
        {
            start = TextRules.ClusterEnd(line.Visual, start);
        }

        var end = line.Visual.Length;
        while (inputs.Style.Width(line.Visual.AsSpan(start..end)) > inputs.Room.X + TextStyle.Tolerance)
        {
            end = TextRules.ClusterStart(line.Visual, end - 1);
        }

        hiddenLeft = inputs.Style.Width(line.Visual.AsSpan(0, start));
        return line.Visual[start..end];
    }

    /// <summary>Where a line's left end lies, whether or not that end, or the line, is in sight.</summary>
    float LeftOf(int line)
    {
        var first = label.LineBox(0);
        var slack = inputs.MultiLine ? first.Width - Layout.Lines[line].Width : 0;
        return first.Left + slack * ((int)inputs.Alignment % 3) / 2 - hiddenLeft;
    }

    int IndexOnLine(int line, float x) => Layout.Lines[line].IndexAt(x - LeftOf(line));

    Rect Place(int line, float from, float to)
    {
        var box = label.LineBox(line - firstLine);
        var left = Math.Clamp(LeftOf(line) + from, box.Left, box.Right);
        var right = Math.Clamp(LeftOf(line) + to, box.Left, box.Right);
        return box with { X = left, Width = right - left };
    }

    readonly record struct Inputs(string Text, LineShaper? Shaper, bool MultiLine, TextStyle Style, Vector2 Room, Alignment Alignment);
}
