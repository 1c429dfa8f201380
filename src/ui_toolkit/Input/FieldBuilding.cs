using Zelk.Platform;

namespace Zelk.UiToolkit;

/// <summary>Builds the app's text fields, all of which can take Persian.</summary>
public static class FieldBuilding
{
    static readonly Insets UsualPadding = new(Left: 10, Bottom: 2, Right: 10, Top: 2);

    /// <summary>Makes the node a text field, with the children "Text" and "Placeholder". It keeps its graphic, if any.</summary>
    /// <param name="node">The field's box.</param>
    /// <param name="style">The look of the typed text, which never shrinks.</param>
    /// <param name="limit">The most UTF-16 units that it takes.</param>
    /// <param name="hint">What it shows while it is empty.</param>
    /// <param name="padding">Between the box and the text.</param>
    public static TextField AddTextField(
        this Node node, LabelStyle style, int limit, (LabelStyle Style, string Text)? hint = null, Insets? padding = null) =>
        node.AddTextField(new TextField(), style, limit, hint, padding);

    /// <summary>The same, for a special kind of field or one that is already configured.</summary>
    public static T AddTextField<T>(
        this Node node, T field, LabelStyle style, int limit, (LabelStyle Style, string Text)? hint = null, Insets? padding = null)
        where T : TextField
    {
        var margin = padding ?? UsualPadding;
        node.CatchTouches();
        node.Add(field);
        field.Tints = null;
        field.Limit = limit;
        field.Shaper = NativeChatInputText.VisualText;
        field.Placeholder = node.Child("Placeholder", margin).AddLabel(hint?.Style ?? style, hint?.Text);
        field.TextLabel = node.Child("Text", margin).AddLabel(style with { ShrinksTo = null });
        return field;
    }

    /// <summary>Aligns the typed text and the hint as <see cref="NodeBuilding.AlignFor"/> does a label.</summary>
    public static void AlignFor(this TextField field, Alignment persian, string? locale)
    {
        foreach (var label in new[] { field.TextLabel as Label, field.Placeholder as Label }.OfType<Label>())
        {
            label.AlignFor(persian, locale);
        }
    }

    /// <summary>Changes what the field shows while it is empty.</summary>
    public static void SetHint(this TextField field, string? text) => NativeRtlParagraph.Set(field.Placeholder as Label, text);
}
