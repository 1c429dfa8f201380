namespace Zelk.UiToolkit;

/// <summary>Looks characters up in the generated table.</summary>
static partial class BidiData
{
    const int ClassMask = (1 << ClassBits) - 1;

    // Latin, Greek, Cyrillic, Hebrew and Arabic, which nearly every line is made of, are looked up at once.
    const int Direct = 0x800;

    static readonly BidiClass[] Low = BuildLow();

    public static BidiClass ClassOf(int codePoint) => (uint)codePoint < Direct ? Low[codePoint] : Search(codePoint);

    static BidiClass[] BuildLow()
    {
        var low = new BidiClass[Direct];
        for (var code = 0; code < Direct; code++)
        {
            low[code] = Search(code);
        }

        return low;
    }

    static BidiClass Search(int codePoint)
    {
        // The last range that starts at or before the code point.
        var ranges = Ranges;
        var key = (codePoint << ClassBits) | ClassMask;
        var (low, high) = (0, ranges.Length - 1);
        while (low < high)
        {
            var middle = (low + high + 1) / 2;
            (low, high) = ranges[middle] <= key ? (middle, high) : (low, middle - 1);
        }

        return (BidiClass)(ranges[low] & ClassMask);
    }

    /// <summary>The closing bracket that pairs with an opening one; none for any other character.</summary>
    public static int ClosingOf(int codePoint) => Lookup(Brackets, codePoint, byKey: true);

    /// <summary>The opening bracket that pairs with a closing one; none for any other character.</summary>
    public static int OpeningOf(int codePoint) => Lookup(Brackets, codePoint, byKey: false);

    /// <summary>The character whose glyph is the mirror image of this one's; none where there is no such character.</summary>
    public static int MirrorOf(int codePoint) => Lookup(Mirrors, codePoint, byKey: true);

    static int Lookup(ReadOnlySpan<int> pairs, int codePoint, bool byKey)
    {
        if (byKey)
        {
            var (low, high) = (0, (pairs.Length / 2) - 1);
            while (low <= high)
            {
                var middle = (low + high) / 2;
                var key = pairs[2 * middle];
                if (key == codePoint)
                {
                    return pairs[(2 * middle) + 1];
                }

                (low, high) = key < codePoint ? (middle + 1, high) : (low, middle - 1);
            }

            return -1;
        }

        for (var i = 1; i < pairs.Length; i += 2)
        {
            if (pairs[i] == codePoint)
            {
                return pairs[i - 1];
            }
        }

        return -1;
    }
}
