using System.Numerics;
using Zelk.Platform;
using Zelk.UiToolkit;

namespace Zelk.OnlineTableView;

/// <summary>How a text of the HUD looks. Unless it says otherwise, it is bold, centred, and may run past its rectangle.</summary>
readonly record struct HudTextStyle(int Size, Color Color, int Order = HudTextStyle.CanvasOrder, Alignment Alignment = Alignment.MiddleCenter)
{
    /// <summary>The order of the label canvas itself.</summary>
    public const int CanvasOrder = 1490;

    public bool Bold { get; init; } = true;

    public bool Wraps { get; init; }

    public bool Truncates { get; init; }

    /// <summary>The smallest size that best fit may choose; none for a fixed size.</summary>
    public int? ShrinksTo { get; init; }

    public float LineSpacing { get; init; } = 1;

    public HudTextStyle Faded(float opacity) => this with { Color = Color.Faded(opacity) };
}

/// <summary>One label on the HUD's canvas. Shaping is the costly step, so it is done only for a new text or a new look.</summary>
sealed class HudLabel(Node node)
{
    readonly Label label = node.Add(new Label { TakesTouches = false });
    NestedCanvas? ownOrder;
    (string Logical, Font Font, HudTextStyle Look)? written;

    public void Show(string logical, Font font, HudTextStyle style, Vector2 center, Vector2 size, float scale)
    {
        node.Position = center;
        node.Size = size;
        node.Scale = new Vector2(scale);
        label.Color = style.Color;
        if (style.Order != HudTextStyle.CanvasOrder)
        {
            ownOrder ??= node.Add<NestedCanvas>();
            ownOrder.Order = style.Order;
        }

        var wanted = (logical, font, style with { Color = default });
        if (written != wanted)
        {
            written = wanted;
            Write(logical, font, style);
        }
    }

    void Write(string logical, Font font, HudTextStyle style)
    {
        NativeRtlParagraph.Restyle(label, target =>
        {
            target.Font = font;
            target.Bold = style.Bold;
            target.Alignment = style.Alignment;
            target.Wraps = style.Wraps;
            target.Truncates = style.Truncates;
            target.LineSpacing = style.LineSpacing;
            target.FontSize = target.MaxSize = style.Size;
            target.MinSize = style.ShrinksTo ?? style.Size;
            target.BestFit = style.ShrinksTo is not null;
        });

        // Persian is broken into lines before it is shaped; the other way round its last line would come first.
        label.SetText(logical);
    }
}
