/*
 * Joins a tappable row to its hint, so that both follow the same availability.
 */
using Zelk.Platform;
using Zelk.UiToolkit;

namespace Zelk.Features.Profile;

/// <summary>A row of the settings that leads somewhere else.</summary>
sealed class SettingsLink
{
    readonly Button button;
    readonly SettingsHint hint;
    readonly Phrase description;

    public SettingsLink(Node row, LabelStyle hintStyle, Phrase description, Action tapped)
    {
        this.description = description;
        button = row.AddButton(tapped);
        hint = new SettingsHint(row, hintStyle);
    }

    public void Apply(SlotSection layout, string locale, bool available)
    {
        button.Interactable = available;
        // An unavailable row loses its description to the notice, so the player can read why it
        // does not respond.
        hint.Show(layout, locale, (available ? description : SettingsTexts.NotAvailable).In(locale));
    }
}
