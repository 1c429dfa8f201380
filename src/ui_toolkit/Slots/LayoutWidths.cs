namespace Zelk.UiToolkit;

/// <summary>The two reference widths for which every sheet and page is designed.</summary>
public static class LayoutWidths
{
    public const int Narrow = 360;
    public const int Regular = 411;

    /// <summary>The design for a width. Each sheet has its own <paramref name="regularFrom"/>.</summary>
    public static int Choose(float width, int regularFrom) => width < regularFrom ? Narrow : Regular;
}
