namespace Zelk.Platform;

/// <summary>One UTF-16 unit of a line as it is drawn.</summary>
/// <param name="Character">What is drawn.</param>
/// <param name="Source">The index in the logical line of the unit that it stands for; for a ligature, of its first letter.</param>
/// <param name="RightToLeft">Whether the text around it reads from right to left.</param>
public readonly record struct VisualUnit(char Character, int Source, bool RightToLeft);

/// <summary>Gives the units of one logical line in the order in which they are drawn, from left to right.</summary>
public delegate IReadOnlyList<VisualUnit> LineShaper(string line);
