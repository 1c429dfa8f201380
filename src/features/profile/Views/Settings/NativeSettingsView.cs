/*
 * Puts the settings sheet together from its parts and stands between them and the app. Build makes
 * the parts once, Bind supplies the snapshot and the allowed capabilities, and Show opens the
 * sheet. A change of width, context or snapshot goes through ApplySourceSettings, which lays out
 * and paints the parts again from the stored fields. Taps come back from the parts and leave as
 * events, and the app answers with calls such as Bind, BindRecovery or DeletionFailed. Build has
 * to come before Bind, because painting needs the parts.
 */
using Zelk.Platform;
using Zelk.UiToolkit;

namespace Zelk.Features.Profile;

/// <summary>
/// The settings sheet of Home and of the table. It stores nothing and asks no server: a tap shows the next values at once and
/// raises <see cref="Changed"/>. A row whose event nobody listens to is locked.
/// </summary>
public sealed class NativeSettingsView : Component
{
    /// <summary>What the player types to delete the account, and what the request then carries.</summary>
    public const string DeletionPhrase = "RRXDFM WOSP TGQJP EKFZSCJ";

    /// <summary>
    /// Two thresholds for two measures: this one is for a width handed to SetReferenceWidth, the
    /// next for the shell's own width, used when none was handed over.
    /// </summary>
    const int RegularFrom = 376;
    const int RegularFromShellWidth = 386;

    readonly SettingsArt art = new();
    /// <summary>
    /// Null until Build. The parts are made together, so one null check answers for them all.
    /// </summary>
    Parts? parts;
    NativeSettingsSnapshot? current;
    NativeSettingsCapability capabilities;
    bool tableContext;
    int? referenceWidth;

    public event Action? Closed;

    public event Action<NativeSettingsChoice, NativeSettingsSnapshot>? Changed;

    public event Action<string>? ButtonActivated;

    public event Action? SupportRequested;

    public event Action<string>? RecoveryCopyRequested;

    public event Action? RecoveryRetryRequested;

    public event Action? DeleteRequested;

    public bool IsOpen => parts is { Frame.Shell.Active: true };

    public bool DeletionOpen => parts is { Deletion.IsOpen: true };

    Parts Built => parts ?? throw new InvalidOperationException("Build settings first");

    /// <summary>
    /// Calling it again keeps the first parts, even with another safe area or font, though null
    /// arguments are still refused.
    /// </summary>
    public void Build(Node? safeArea, Font? textFont)
    {
        if (safeArea is null || textFont is null)
        {
            throw new ArgumentException("Settings requires the retained app safe area and font");
        }

        parts ??= BuildParts(safeArea, textFont);
    }

    public void SetReferenceWidth(int width)
    {
        var chosen = LayoutWidths.Choose(width, RegularFrom);
        // Compares the chosen layout width, not the raw one, so a resize that leads to the same
        // choice costs no new layout.
        if (chosen != referenceWidth)
        {
            referenceWidth = chosen;
            ApplySourceSettings();
        }
    }

    /// <summary>At a table there is neither a recovery code nor a way to delete the account.</summary>
    public void SetTableContext(bool inTable)
    {
        if (inTable != tableContext)
        {
            tableContext = inTable;
            // Drops a shown code, or a loading or error message, before the sheet is laid out for
            // the other context.
            parts?.Recovery.ClearRecovery();
            ApplySourceSettings();
        }
    }

    public void Bind(NativeSettingsSnapshot snapshot, NativeSettingsCapability enabled)
    {
        ArgumentNullException.ThrowIfNull(snapshot);
        (current, capabilities) = (snapshot, enabled);
        ApplySourceSettings();
    }

    public void SetLanguageStatus(bool pending, bool failed)
    {
        Built.Rows.SetLanguageStatus(pending, failed);
        if (current is not null)
        {
            Built.Rows.PaintSelection(current);
        }
    }

    /// <summary>
    /// Does nothing until the sheet has been both built and bound, so it never opens without values
    /// to show.
    /// </summary>
    public void Show()
    {
        if (parts is { Frame: var frame } && current is not null)
        {
            frame.Shell.Active = true;
            frame.Shell.BringToFront();
            frame.FitSourceSettings(reset: true);
        }
    }

    /// <summary>While the deletion dialog is open, this closes only the dialog.</summary>
    public void Hide()
    {
        if (IsOpen && !TryCloseDeletion())
        {
            // The code is forgotten on closing, so the next opening starts blank. Closed is raised
            // last, when IsOpen already says false.
            Built.Recovery.ClearRecovery();
            Built.Frame.Shell.Active = false;
            Closed?.Invoke();
        }
    }

    public void ShowRecoveryLoading() => Built.Recovery.ShowLoading();

    public void BindRecovery(NativeRecoveryCatalog? verified)
    {
        // An answer that arrives after the sheet was closed is dropped; otherwise the code would
        // be waiting there at the next opening.
        if (IsOpen && verified is not null)
        {
            Built.Recovery.ShowCode(verified, canCopy: RecoveryCopyRequested is not null);
        }
    }

    public void ShowRecoveryError() => Built.Recovery.ShowError(canRetry: RecoveryRetryRequested is not null);

    /// <inheritdoc cref="DeletionDialog.TryClose"/>
    public bool TryCloseDeletion() => parts?.Deletion.TryClose() ?? false;

    /// <summary>Sends the player back to the dialog's first step, and says why.</summary>
    public void DeletionFailed(bool activeGame) => Built.Deletion.Fail(activeGame);

    public void ClearDeletion() => Built.Deletion.Clear();

    protected override void OnDestroyed()
    {
        art.ReleaseSettingsArt();
        parts?.Assets.Dispose();
    }

    /// <summary>
    /// The dialog's callback looks up DeleteRequested at the moment of the tap, so a listener added
    /// after Build is reached too.
    /// </summary>
    Parts BuildParts(Node safeArea, Font font)
    {
        var assets = new NativeAppAssets();
        var frame = new SettingsFrame(safeArea, CloseFromUi);
        var supportHint = new LabelStyle(font, Size: 8, SettingsColors.SupportHint);
        var deleteHint = supportHint with { Color = SettingsColors.DeleteHint };
        return new Parts(
            assets,
            frame,
            new SettingsRows(frame.Content, font, art, Select),
            new SettingsLink(frame.Content.Child("Support"), supportHint, SettingsTexts.SupportHint, OpenSupport),
            new RecoveryRow(frame.Content.Child("Recovery"), font, OnRecoveryAction),
            new SettingsLink(frame.Content.Child("DeleteAccount"), deleteHint, SettingsTexts.DeleteHint, OpenDeletion),
            new DeletionDialog(frame.Shell, font, assets, () => DeleteRequested?.Invoke()));
    }

    /// <summary>
    /// Whether a row has a listener is checked here, so one added later unlocks its row at the next
    /// Bind or other repaint. Without a snapshot there is nothing to paint, and width and context
    /// wait in their fields.
    /// </summary>
    void ApplySourceSettings()
    {
        if (current is not { Locale: var locale })
        {
            return;
        }

        var shellWidth = Built.Frame.Shell.Rect.Width;
        // A given reference width wins, then the shell's measured width; a shell not yet measured
        // gets the regular layout.
        var width = referenceWidth ?? (shellWidth > 0 ? LayoutWidths.Choose(shellWidth, RegularFromShellWidth) : LayoutWidths.Regular);
        // Use has to run before the art is read below, because it sets the language, width and
        // folder that the picture paths are made from.
        var layout = art.Use(locale, width, tableContext);
        Built.Frame.Apply(layout, art.Background);
        Built.Rows.Apply(layout, locale, capabilities);
        Built.Rows.PaintSelection(current);
        Built.Support.Apply(layout, locale, available: SupportRequested is not null);
        Built.Recovery.Apply(layout, art, locale);
        Built.DeleteAccount.Apply(layout, locale, available: DeleteRequested is not null && !tableContext);
    }

    void Select(NativeSettingsChoice choice)
    {
        if (current is not null && NativeSettingsPolicy.TrySelect(current, Built.Rows.Usable, choice, out var next))
        {
            // The new values are shown before anyone is told. A listener that answers Changed by
            // binding the earlier snapshot therefore has the last word.
            Bind(next, capabilities);
            // The reported name is built from the choice's own name in lower case, so renaming a
            // choice changes what listeners receive.
            ButtonActivated?.Invoke($"settings-{choice}".ToLowerInvariant());
            Changed?.Invoke(choice, next);
        }
    }

    void CloseFromUi()
    {
        ButtonActivated?.Invoke("settings-close");
        Hide();
    }

    void OpenSupport()
    {
        ButtonActivated?.Invoke("settings-support");
        SupportRequested?.Invoke();
    }

    void OnRecoveryAction()
    {
        // One button serves two purposes, and the presence of a code decides: copy it if there is
        // one, ask again if not. RecoveryRow picks its caption by the same test.
        if (Built.Recovery.Code is { } code)
        {
            ButtonActivated?.Invoke("settings-recovery-copy");
            RecoveryCopyRequested?.Invoke(code.FormattedCode);
        }
        else
        {
            ButtonActivated?.Invoke("settings-recovery-retry");
            RecoveryRetryRequested?.Invoke();
        }
    }

    void OpenDeletion()
    {
        Built.Deletion.Open(Locales.OrPersian(current?.Locale));
        ButtonActivated?.Invoke("settings-account-delete");
    }

    sealed record Parts(
        NativeAppAssets Assets,
        SettingsFrame Frame,
        SettingsRows Rows,
        SettingsLink Support,
        RecoveryRow Recovery,
        SettingsLink DeleteAccount,
        DeletionDialog Deletion);
}
