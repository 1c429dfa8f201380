using Zelk.Platform;

namespace Zelk.UiToolkit;

/// <summary>
/// How a text field draws what a player types: Persian joined, and each line in the direction of its first strong letter,
/// while the field edits and submits the logical text.
/// </summary>
public static class NativeChatInputText
{
    /// <summary>What a player's line is drawn as, and where in the line each unit came from.</summary>
    public static IReadOnlyList<VisualUnit> VisualText(string line) => OnlinePersianText.DrawnAsStored(line)
        ? [.. line.Select((character, index) => new VisualUnit(character, index, RightToLeft: false))]
        : [.. OnlinePersianText.ArrangeOwn(line).SelectMany(UnitsOf)];

    static IEnumerable<VisualUnit> UnitsOf(VisualCluster cluster) =>
        cluster.Glyphs.Select((glyph, offset) => new VisualUnit(glyph, cluster.Start + offset, cluster.RightToLeft));
}
