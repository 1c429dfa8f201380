/*
 * Writes a line of text under a settings row, placed and sized by the layout slot named after the
 * row plus "Hint".
 */
using Zelk.Platform;
using Zelk.UiToolkit;

namespace Zelk.Features.Profile;

/// <summary>The small print under a row's painted caption.</summary>
sealed class SettingsHint(Node row, LabelStyle style)
{
    const int SmallestSize = 7;

    readonly Label label = row.Child("Hint", 0, 0, 0, 0).AddLabel(style);

    public void Show(SlotSection layout, string locale, string text)
    {
        if (layout.Find($"{row.Name}Hint") is { } slot)
        {
            // Rounds midpoints to the even number: 10.5 gives 10, 11.5 gives 12.
            var size = (int)MathF.Round(slot.FontSize ?? style.Size);
            label.Node.Place(slot.RelativeTo(layout[row.Name]));
            (style with { Size = size, Alignment = Locales.Leading(locale), ShrinksTo = SmallestSize }).ApplyTo(label);
        }

        label.SetText(text);
    }
}
