using Zelk.Platform;

namespace Zelk.UiToolkit;

/// <summary>How a text field draws Persian: joined and right to left, while it edits and submits the logical text.</summary>
public static class NativeChatInputText
{
    /// <summary>What <see cref="OnlinePersianText.Shape"/> makes of one line, and where in the line each unit came from.</summary>
    public static IReadOnlyList<VisualUnit> VisualText(string line) => OnlinePersianText.IsRightToLeft(line)
        ? [.. OnlinePersianText.Arrange(line).SelectMany(UnitsOf)]
        : [.. line.Select((character, index) => new VisualUnit(character, index, RightToLeft: false))];

    static IEnumerable<VisualUnit> UnitsOf(VisualCluster cluster) =>
        cluster.Glyphs.Select((glyph, offset) => new VisualUnit(glyph, cluster.Start + offset, cluster.RightToLeft));
}
