using Zelk.Platform;

namespace Zelk.UiToolkit;

/// <summary>Wraps a long text once, for a label whose height is then taken from its text.</summary>
public static class NativeSupportText
{
    const float Margin = 2;

    /// <summary>Wraps and shapes a logical text at the label's present width and font size.</summary>
    public static void SetWrapped(Label target, string? logical)
    {
        var text = (logical ?? "").Replace("\r", "", StringComparison.Ordinal);
        target.Text = NativeRtlParagraph.Wrap(text, Math.Max(1, target.Node.Rect.Width - Margin), target.Style);
    }
}
