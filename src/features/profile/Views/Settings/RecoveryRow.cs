/*
 * Shows the recovery code, or the state of fetching it, with one action button beside it. The
 * public methods each name a state and hand it to Show, which replaces the whole state and
 * repaints; Apply places the row for a layout and language and repaints too. The tap goes to the
 * owner, which reads Code to learn what the button meant.
 */
using Zelk.Platform;
using Zelk.UiToolkit;

namespace Zelk.Features.Profile;

/// <summary>The recovery code and the button beside it, which copies the code or asks for it again.</summary>
sealed class RecoveryRow
{
    readonly Picture valueBackground;
    readonly Label value;
    readonly Picture actionFace;
    readonly Button action;
    readonly Label caption;
    string locale = Locales.Persian;
    bool loading;
    bool recoveryError;
    bool actionable;

    public RecoveryRow(Node row, Font font, Action actionTapped)
    {
        // The row itself only holds the code: a touch on it goes nowhere, whatever lies beneath.
        row.AddButton(clicked: null).Interactable = false;
        var style = new LabelStyle(font, Size: 11, SettingsColors.Code) { ShrinksTo = null };
        valueBackground = row.Child("ValueBackground").AddPicture(null);
        value = row.Child("RecoveryValue").AddLabel(style);
        actionFace = row.Child("RecoveryAction").AddPicture(null);
        action = actionFace.Node.AddButton(actionTapped);
        action.Tints = null;
        caption = actionFace.Node.Child("Label").AddLabel(style with { Size = 10, Color = SettingsColors.CodeAction });
        ClearRecovery();
    }

    /// <summary>
    /// Null while loading, after an error and once cleared, so no old code can be copied in those
    /// states.
    /// </summary>
    public NativeRecoveryCatalog? Code { get; private set; }

    public void Apply(SlotSection layout, SettingsArt art, string language)
    {
        locale = language;
        // A layout without a Recovery slot leaves places and pictures as they were. The boxes are
        // made relative to the row because the nodes are its children.
        if (layout.Find("Recovery") is { } row)
        {
            var valueBox = layout["RecoveryValue"].RelativeTo(row);
            value.Node.Place(valueBox);
            valueBackground.Node.Place(valueBox);
            valueBackground.Sprite = art.SettingsSprite("RecoveryValue");
            actionFace.Node.Place(layout["RecoveryAction"].RelativeTo(row));
            actionFace.Sprite = art.SettingsSprite("RecoveryAction");
        }

        Paint();
    }

    public void ClearRecovery() => Show();

    public void ShowLoading() => Show(isLoading: true);

    public void ShowCode(NativeRecoveryCatalog verified, bool canCopy) => Show(code: verified, canAct: canCopy);

    public void ShowError(bool canRetry) => Show(failed: true, canAct: canRetry);

    /// <summary>
    /// Whatever a caller leaves out falls back to its default, so the states exclude one another:
    /// ShowLoading also drops the code and locks the button.
    /// </summary>
    void Show(NativeRecoveryCatalog? code = null, bool isLoading = false, bool failed = false, bool canAct = false)
    {
        (Code, loading, recoveryError, actionable) = (code, isLoading, failed, canAct);
        Paint();
    }

    void Paint()
    {
        var message = recoveryError ? SettingsTexts.CodeFailed : loading ? SettingsTexts.CodeLoading : null;
        // While loading there is neither verb nor action. After ShowError with canRetry false the
        // Retry caption still appears, but the button is locked.
        var verb = Code is not null ? SettingsTexts.Copy : recoveryError ? SettingsTexts.Retry : null;
        value.SetText(Code?.FormattedCode ?? message?.In(locale));
        caption.SetText(verb?.In(locale));
        action.Interactable = actionable;
    }
}
