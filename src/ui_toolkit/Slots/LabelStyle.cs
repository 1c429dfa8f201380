using Zelk.Platform;

namespace Zelk.UiToolkit;

/// <summary>How a label looks. The defaults are those of the sheets: bold, centred, wrapped, and shrinking to size 9 to fit.</summary>
public sealed record LabelStyle(Font Font, int Size, Color Color, Alignment Alignment = Alignment.MiddleCenter)
{
    public bool Bold { get; init; } = true;

    /// <summary>The smallest size that best fit may choose; none for a fixed size.</summary>
    public int? ShrinksTo { get; init; } = 9;

    /// <summary>False lets the text run past its box on all sides.</summary>
    public bool Confined { get; init; } = true;

    /// <summary>Gives a label this look, whatever it shows at present.</summary>
    public void ApplyTo(Label target) => NativeRtlParagraph.Restyle(target, label =>
    {
        label.Font = Font;
        label.Color = Color;
        label.Alignment = Alignment;
        label.Bold = Bold;
        label.Wraps = label.Truncates = Confined;
        label.FontSize = label.MaxSize = Size;
        label.MinSize = Math.Min(ShrinksTo ?? Size, Size);
        label.BestFit = ShrinksTo is not null;
    });
}
