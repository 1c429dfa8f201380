namespace Zelk.Platform;

/// <summary>One drawn line of a text field, and where each of its logical characters lies, measured from the line's left end.</summary>
sealed class FieldLine
{
    readonly List<Cell> cells = [];

    // Whether the line reads from the right, as one whose first letter is Persian does; its end is then at the left.
    readonly bool readsLeftwards;

    /// <param name="text">The whole logical text.</param>
    /// <param name="start">The index of the line's first unit.</param>
    /// <param name="end">The index after its last unit.</param>
    /// <param name="shaper">Gives the drawn form of a line.</param>
    /// <param name="measure">Gives the width of a drawn text.</param>
    public FieldLine(string text, int start, int end, LineShaper shaper, Func<string, float> measure)
    {
        Start = start;
        End = end;
        var logical = text[start..end];
        var units = shaper(logical);
        Visual = string.Concat(units.Select(unit => unit.Character));
        var drawn = PlaceUnits(units, logical.Length, measure);
        Width = measure(Visual);
        RightToLeft = units.Count > 0 && units.MinBy(unit => unit.Source).RightToLeft;
        var firstLetter = units.Where(unit => char.IsLetter(logical[unit.Source])).DefaultIfEmpty().MinBy(unit => unit.Source);
        readsLeftwards = units.Any(unit => char.IsLetter(logical[unit.Source])) ? firstLetter.RightToLeft : units.Any(unit => unit.RightToLeft);
        for (var index = 0; index < logical.Length; index = TextRules.ClusterEnd(logical, index))
        {
            var next = TextRules.ClusterEnd(logical, index);
            cells.Add(JoinUnits(drawn.AsSpan(index..next)) with { Start = start + index, End = start + next });
        }
    }

    public int Start { get; }

    public int End { get; }

    public string Visual { get; }

    public float Width { get; }

    /// <summary>Whether the line begins in a right-to-left script, which makes the left arrow move forwards.</summary>
    public bool RightToLeft { get; }

    /// <summary>Where the caret stands before the index: behind the character typed last, or before the first.</summary>
    public float CaretX(int index)
    {
        var x = cells.Count > 0 ? cells[0].Leading : 0;
        foreach (var cell in cells)
        {
            x = cell.End <= index ? cell.Trailing : x;
        }

        return x;
    }

    /// <summary>
    /// The index that a click at a place on the line puts the caret at: on a character, the side of it that was clicked;
    /// past the end that the line reads towards, the line's end; past the other, its start. Where Persian and Latin meet,
    /// one index has a side in each run, so a click left of a Latin word in Persian text comes before that word, although
    /// the caret there is drawn beside the Persian.
    /// </summary>
    public int IndexAt(float x)
    {
        var clicked = cells.FindIndex(cell => cell.Right > cell.Left);
        if (clicked < 0)
        {
            return Start;
        }

        if (x < 0 || x > Width)
        {
            return x < 0 == readsLeftwards ? End : Start;
        }

        for (var index = clicked + 1; index < cells.Count; index++)
        {
            if (cells[index].Right > cells[index].Left && Outside(cells[index], x) < Outside(cells[clicked], x))
            {
                clicked = index;
            }
        }

        var cell = cells[clicked];
        if (Math.Abs(x - cell.Leading) <= Math.Abs(x - cell.Trailing))
        {
            return cell.Start;
        }

        // A character without a glyph of its own, as the second letter of a ligature, goes with the one before it.
        var after = clicked + 1;
        while (after < cells.Count && cells[after].Right <= cells[after].Left)
        {
            after++;
        }

        return cells[after - 1].End;
    }

    static float Outside(Cell cell, float x) => Math.Max(Math.Max(cell.Left - x, x - cell.Right), 0);

    /// <summary>The stretches that a logical range covers. Where directions mix, one range is several stretches.</summary>
    public List<(float Left, float Right)> Cover(int start, int end)
    {
        var stretches = new List<(float Left, float Right)>();
        foreach (var cell in cells.Where(cell => cell.Start >= start && cell.End <= end).OrderBy(cell => cell.Left))
        {
            if (stretches.Count > 0 && cell.Left <= stretches[^1].Right)
            {
                stretches[^1] = (stretches[^1].Left, Math.Max(stretches[^1].Right, cell.Right));
            }
            else
            {
                stretches.Add((cell.Left, cell.Right));
            }
        }

        return stretches;
    }

    /// <summary>For each logical unit, the stretch that its glyphs take; none for a unit that has no glyph of its own.</summary>
    Cell?[] PlaceUnits(IReadOnlyList<VisualUnit> units, int logicalLength, Func<string, float> measure)
    {
        var drawn = new Cell?[logicalLength];
        var left = 0f;
        for (var index = 0; index < Visual.Length; index = TextRules.ClusterEnd(Visual, index))
        {
            var right = left + measure(Visual[index..TextRules.ClusterEnd(Visual, index)]);
            var unit = units[index];
            drawn[unit.Source] = new Cell(left, right, unit.RightToLeft).Join(drawn[unit.Source]);
            left = right;
        }

        return drawn;
    }

    /// <summary>A character without a glyph, such as the second letter of a ligature, has no width and follows the one before.</summary>
    Cell JoinUnits(ReadOnlySpan<Cell?> units)
    {
        Cell? joined = null;
        foreach (var unit in units)
        {
            joined = unit?.Join(joined) ?? joined;
        }

        var edge = cells.Count > 0 ? cells[^1].Trailing : RightToLeft ? Width : 0;
        return joined ?? new Cell(edge, edge, RightToLeft);
    }

    readonly record struct Cell(float Left, float Right, bool RightToLeft, int Start = 0, int End = 0)
    {
        public float Leading => RightToLeft ? Right : Left;

        public float Trailing => RightToLeft ? Left : Right;

        public Cell Join(Cell? other) =>
            other is { } cell ? this with { Left = Math.Min(Left, cell.Left), Right = Math.Max(Right, cell.Right) } : this;
    }
}
