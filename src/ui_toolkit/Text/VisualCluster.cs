namespace Zelk.UiToolkit;

/// <summary>What is drawn as one unit in a shaped line, and the stretch of the logical line that it stands for.</summary>
readonly record struct VisualCluster(string Glyphs, int Start, int End, bool RightToLeft);
