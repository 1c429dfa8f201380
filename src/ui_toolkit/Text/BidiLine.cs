using System.Text;

namespace Zelk.UiToolkit;

/// <summary>
/// The embedding levels of one line by Unicode's bidirectional algorithm, for a line without explicit embeddings: its weak
/// types, its paired brackets and other neutrals, and the implicit levels, with the white space at its end at the
/// paragraph's level. Marks of direction (left-to-right, right-to-left and Arabic letter marks) count as the strong letters
/// they stand for. Embeddings, overrides and isolates are dropped: the line reads as if they were not there.
/// </summary>
static class BidiLine
{
    const int MaxBracketDepth = 63;

    /// <summary>The level of the paragraph by its first strong letter: 1 for a right-to-left one, 0 for a left-to-right one.</summary>
    public static int? FirstStrongLevel(ReadOnlySpan<char> line)
    {
        foreach (var rune in line.EnumerateRunes())
        {
            switch (BidiData.ClassOf(rune.Value))
            {
                case BidiClass.L:
                    return 0;
                case BidiClass.R or BidiClass.AL:
                    return 1;
            }
        }

        return null;
    }

    /// <summary>
    /// Whether any character of the line could read from the right or change the order of the rest, or is a mark of direction,
    /// which is not drawn.
    /// </summary>
    public static bool NeedsOrdering(ReadOnlySpan<char> line)
    {
        foreach (var rune in line.EnumerateRunes())
        {
            if (rune.Value is 0x200E or 0x200F
                || BidiData.ClassOf(rune.Value) is BidiClass.R or BidiClass.AL or BidiClass.AN or (>= BidiClass.LRE and <= BidiClass.PDI))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The level of each UTF-16 unit of the line in a paragraph of the given level (0 or 1).</summary>
    public static byte[] Levels(string line, int paragraphLevel)
    {
        var count = line.Length;
        var codes = new int[count];
        var original = new BidiClass[count];
        var kept = new List<int>(count);
        var types = new BidiClass[count];
        for (var index = 0; index < count;)
        {
            var rune = Rune.GetRuneAt(line, index);
            original[index] = BidiData.ClassOf(rune.Value);
            codes[index] = rune.Value;
            if (original[index] is not (BidiClass.BN or (>= BidiClass.LRE and <= BidiClass.PDI)))
            {
                types[kept.Count] = original[index];
                kept.Add(index);
            }

            index += rune.Utf16SequenceLength;
        }

        Array.Resize(ref types, kept.Count);
        var edge = paragraphLevel % 2 == 0 ? BidiClass.L : BidiClass.R;
        ResolveWeak(types, edge);
        ResolveBrackets(types, kept, codes, original, edge);
        ResolveNeutrals(types, edge);

        var levels = new byte[count];
        var level = (byte)paragraphLevel;
        var next = 0;
        for (var index = 0; index < count; index++)
        {
            if (next < kept.Count && kept[next] == index)
            {
                level = Implicit(types[next++], paragraphLevel);
            }

            // The second unit of a surrogate pair and a character that the algorithm leaves out take the level before them.
            levels[index] = level;
        }

        ResetTrailingSpace(levels, original, line, paragraphLevel);
        return levels;
    }

    /// <summary>The visual order of items with these levels: the index of the item drawn first on the left, and so on.</summary>
    public static int[] VisualOrder(ReadOnlySpan<byte> levels)
    {
        var order = new int[levels.Length];
        var (highest, lowestOdd) = (0, int.MaxValue);
        for (var i = 0; i < levels.Length; i++)
        {
            order[i] = i;
            highest = Math.Max(highest, levels[i]);
            lowestOdd = levels[i] % 2 == 1 ? Math.Min(lowestOdd, levels[i]) : lowestOdd;
        }

        for (var level = highest; level >= lowestOdd && level > 0; level--)
        {
            for (var start = 0; start < order.Length; start++)
            {
                if (levels[order[start]] < level)
                {
                    continue;
                }

                var end = start;
                while (end + 1 < order.Length && levels[order[end + 1]] >= level)
                {
                    end++;
                }

                Array.Reverse(order, start, end - start + 1);
                start = end;
            }
        }

        return order;
    }

    static byte Implicit(BidiClass type, int paragraphLevel) => (byte)(paragraphLevel % 2 == 0
        ? paragraphLevel + type switch { BidiClass.R => 1, BidiClass.AN or BidiClass.EN => 2, _ => 0 }
        : paragraphLevel + (type is BidiClass.L or BidiClass.EN or BidiClass.AN ? 1 : 0));

    static void ResolveWeak(BidiClass[] types, BidiClass edge)
    {
        // A mark takes the type of what it marks.
        for (var i = 0; i < types.Length; i++)
        {
            if (types[i] == BidiClass.NSM)
            {
                types[i] = i == 0 ? edge : types[i - 1];
            }
        }

        // European digits after Arabic letters are Arabic numbers; Arabic letters are then right-to-left letters.
        var strong = edge;
        for (var i = 0; i < types.Length; i++)
        {
            if (types[i] is BidiClass.L or BidiClass.R or BidiClass.AL)
            {
                strong = types[i];
            }
            else if (types[i] == BidiClass.EN && strong == BidiClass.AL)
            {
                types[i] = BidiClass.AN;
            }
        }

        for (var i = 0; i < types.Length; i++)
        {
            types[i] = types[i] == BidiClass.AL ? BidiClass.R : types[i];
        }

        // One separator between two numbers of a kind belongs to them: 1,500 and 1.5, and a plus between digits.
        for (var i = 1; i + 1 < types.Length; i++)
        {
            var (before, after) = (types[i - 1], types[i + 1]);
            if (types[i] is BidiClass.ES or BidiClass.CS && before == BidiClass.EN && after == BidiClass.EN)
            {
                types[i] = BidiClass.EN;
            }
            else if (types[i] == BidiClass.CS && before == BidiClass.AN && after == BidiClass.AN)
            {
                types[i] = BidiClass.AN;
            }
        }

        // Terminators beside a European number, as a percent sign or a currency, join it.
        for (var start = 0; start < types.Length; start++)
        {
            if (types[start] != BidiClass.ET)
            {
                continue;
            }

            var end = start;
            while (end < types.Length && types[end] == BidiClass.ET)
            {
                end++;
            }

            if ((start > 0 && types[start - 1] == BidiClass.EN) || (end < types.Length && types[end] == BidiClass.EN))
            {
                Array.Fill(types, BidiClass.EN, start, end - start);
            }

            start = end - 1;
        }

        for (var i = 0; i < types.Length; i++)
        {
            types[i] = types[i] is BidiClass.ES or BidiClass.ET or BidiClass.CS ? BidiClass.ON : types[i];
        }

        // European numbers in left-to-right text read as its letters do.
        strong = edge;
        for (var i = 0; i < types.Length; i++)
        {
            if (types[i] is BidiClass.L or BidiClass.R)
            {
                strong = types[i];
            }
            else if (types[i] == BidiClass.EN && strong == BidiClass.L)
            {
                types[i] = BidiClass.L;
            }
        }
    }

    /// <summary>A pair of brackets takes the direction of the text inside it, or of the text before it where that differs.</summary>
    static void ResolveBrackets(BidiClass[] types, List<int> kept, int[] codes, BidiClass[] original, BidiClass edge)
    {
        var pairs = new List<(int Open, int Close)>();
        var open = new Stack<(int Closing, int At)>();
        for (var i = 0; i < types.Length; i++)
        {
            if (types[i] != BidiClass.ON)
            {
                continue;
            }

            var code = Canonical(codes[kept[i]]);
            if (BidiData.ClosingOf(code) is var closing and >= 0)
            {
                if (open.Count == MaxBracketDepth)
                {
                    break;
                }

                open.Push((Canonical(closing), i));
            }
            else if (BidiData.OpeningOf(code) >= 0 && open.Any(entry => entry.Closing == code))
            {
                while (open.Peek().Closing != code)
                {
                    open.Pop();
                }

                pairs.Add((open.Pop().At, i));
            }
        }

        pairs.Sort();
        foreach (var (first, last) in pairs)
        {
            var inside = (Same: false, Other: false);
            for (var i = first + 1; i < last; i++)
            {
                var strong = StrongOf(types[i]);
                inside = (inside.Same || strong == edge, inside.Other || (strong is { } value && value != edge));
            }

            if (!inside.Same && !inside.Other)
            {
                continue;
            }

            var before = edge;
            for (var i = first - 1; i >= 0; i--)
            {
                if (StrongOf(types[i]) is { } strong)
                {
                    before = strong;
                    break;
                }
            }

            var type = inside.Same || before == edge ? edge : before;
            foreach (var bracket in (ReadOnlySpan<int>)[first, last])
            {
                types[bracket] = type;
                for (var mark = bracket + 1; mark < types.Length && original[kept[mark]] == BidiClass.NSM; mark++)
                {
                    types[mark] = type;
                }
            }
        }
    }

    // Of the brackets that are the same character in two code points, the angle brackets are paired either way.
    static int Canonical(int code) => code switch { 0x2329 => 0x3008, 0x232A => 0x3009, _ => code };

    static BidiClass? StrongOf(BidiClass type) => type switch
    {
        BidiClass.L => BidiClass.L,
        BidiClass.R or BidiClass.EN or BidiClass.AN => BidiClass.R,
        _ => null,
    };

    /// <summary>Spaces and punctuation take the direction of the text on both sides where it is the same, else the paragraph's.</summary>
    static void ResolveNeutrals(BidiClass[] types, BidiClass edge)
    {
        for (var start = 0; start < types.Length; start++)
        {
            if (!IsNeutral(types[start]))
            {
                continue;
            }

            var end = start;
            while (end < types.Length && IsNeutral(types[end]))
            {
                end++;
            }

            var before = start == 0 ? edge : StrongOf(types[start - 1]) ?? edge;
            var after = end == types.Length ? edge : StrongOf(types[end]) ?? edge;
            Array.Fill(types, before == after ? before : edge, start, end - start);
            start = end - 1;
        }
    }

    static bool IsNeutral(BidiClass type) => type is BidiClass.B or BidiClass.S or BidiClass.WS or BidiClass.ON;

    /// <summary>Separators, and the white space before them or at the end of the line, stand at the paragraph's level.</summary>
    static void ResetTrailingSpace(byte[] levels, BidiClass[] original, string line, int paragraphLevel)
    {
        var trailing = true;
        for (var index = line.Length - 1; index >= 0; index--)
        {
            if (char.IsLowSurrogate(line[index]) && index > 0)
            {
                levels[index] = levels[index - 1];
                continue;
            }

            var type = original[index];
            if (type is BidiClass.S or BidiClass.B)
            {
                levels[index] = (byte)paragraphLevel;
                trailing = true;
            }
            else if (type is BidiClass.WS or BidiClass.BN or (>= BidiClass.LRE and <= BidiClass.PDI))
            {
                levels[index] = trailing ? (byte)paragraphLevel : levels[index];
            }
            else
            {
                trailing = false;
            }
        }
    }
}
