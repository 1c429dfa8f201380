/*
 * Builds the controls for the settings choices and keeps what decides their look: the capabilities
 * and the state of the language save. Apply and SetLanguageStatus store that state, and
 * PaintSelection turns it, with a snapshot of values, into sprites and status text. Call
 * PaintSelection after either of them, or the controls and status stay as they were.
 */
using Zelk.Platform;
using Zelk.UiToolkit;

namespace Zelk.Features.Profile;

/// <summary>The switches and chips of the settings sheet, with the lines of text that belong to them.</summary>
sealed class SettingsRows
{
    readonly SettingsArt art;
    readonly SettingsControl[] controls;
    readonly Label languageStatus;
    readonly SettingsHint lightModeHint;
    NativeSettingsCapability capabilities;
    bool languagePending;
    bool languageError;

    public SettingsRows(Node content, Font font, SettingsArt art, Action<NativeSettingsChoice> select)
    {
        this.art = art;
        // These rows are made before the controls, which look a row up by name and make one if
        // there is none.
        var lightMode = content.Child("LightMode");
        var language = content.Child("Language");
        controls = [.. Enum.GetValues<NativeSettingsChoice>().Select(choice => new SettingsControl(content, choice, select))];
        lightModeHint = new SettingsHint(lightMode, new LabelStyle(font, Size: 11, SettingsColors.Cream));
        languageStatus = language.Child("Status").AddLabel(new LabelStyle(font, Size: 9, SettingsColors.Cream) { ShrinksTo = 8 });
    }

    /// <summary>What may be changed right now. The language may not while an earlier choice is being saved.</summary>
    public NativeSettingsCapability Usable => languagePending ? capabilities & ~NativeSettingsCapability.Language : capabilities;

    public void Apply(SlotSection layout, string locale, NativeSettingsCapability enabled)
    {
        capabilities = enabled;
        Array.ForEach(controls, control => control.Place(layout));

        var language = layout["Language"];
        // The strip is 14 high and ends 2 above the row's bottom edge: in a row 60 high it runs
        // from 44 to 58.
        languageStatus.Node.PlaceFromTopLeft(5, language.Height - 16, language.Width - 10, 14);

        var note = enabled.HasFlag(NativeSettingsCapability.LightMode) ? "" : $" {SettingsTexts.NotAvailable.In(locale)}";
        lightModeHint.Show(layout, locale, SettingsTexts.LightModeHint.In(locale) + note);
    }

    public void SetLanguageStatus(bool pending, bool failed) => (languagePending, languageError) = (pending, failed);

    public void PaintSelection(NativeSettingsSnapshot values)
    {
        foreach (var control in controls)
        {
            control.Paint(art, values.IsOn(control.Choice), NativeSettingsPolicy.Allows(Usable, control.Choice));
        }

        // A save in progress hides an earlier failure; with neither, null leaves the status
        // without a phrase.
        var status = languagePending ? SettingsTexts.Saving : languageError ? SettingsTexts.NotSaved : null;
        languageStatus.SetText(status?.In(values.Locale));
    }
}
