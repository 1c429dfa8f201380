/*
 * Runs the account deletion dialog as a small state machine over three flags and the typed phrase.
 * Open starts afresh in the given language; the tick and the phrase unlock Proceed, which swaps in
 * the final button, and that one marks the request as pending and calls the confirmed callback.
 * The owner then ends the wait with Fail, which returns to the first step, or with Clear, which
 * closes the dialog. Handlers change the state and then go through Paint, which works out afresh
 * what is visible and what can be tapped.
 */
using System.Numerics;
using Zelk.Platform;
using Zelk.UiToolkit;

namespace Zelk.Features.Profile;

/// <summary>Asks for three separate acts before an account is deleted: a tick, a phrase typed exactly, and a second confirmation.</summary>
sealed class DeletionDialog
{
    const float PageWidth = 343;
    const float PageHeight = 780;
    const float Margin = 16;
    const float TitleHeight = 52;

    readonly Node root;
    readonly Sprite rounded;
    readonly NativeAppAssets assets;
    readonly LabelStyle body;
    readonly ScrollArea page;
    /// <summary>
    /// Fixed texts and their labels. The labels are made without text, and Open fills them in the
    /// language it is given. The status line is left out because its message changes with the
    /// state.
    /// </summary>
    readonly List<(Label Label, Phrase Text)> captions = [];
    readonly Button acknowledge;
    readonly Node tick;
    readonly TextField phrase;
    readonly Label status;
    readonly Button cancel;
    readonly Button proceed;
    readonly Button finalConfirm;
    readonly Action confirmed;
    string locale = Locales.Persian;
    /// <summary>
    /// Restart resets these three together. The final step keeps the tick and the phrase as they
    /// were, and pending is set from the final step on.
    /// </summary>
    bool deleteAcknowledged;
    bool deleteFinalStep;
    bool deletePending;

    public DeletionDialog(Node shell, Font font, NativeAppAssets assets, Action confirmed)
    {
        rounded = assets.Rounded();
        this.assets = assets;
        this.confirmed = confirmed;
        body = new LabelStyle(font, Size: 12, SettingsColors.Cream) { ShrinksTo = 10 };
        root = Panel(shell.Child("DeleteAccountDialog"), SettingsColors.Night, SettingsColors.Gold);
        root.Active = false;
        root.CatchTouches();
        page = root.AddScrollArea();
        page.Viewport.Stretch(Insets.All(Margin)).Add<NativeCommerceResizeWatcher>().Changed += Fit;
        page.Content.Pin(0.5f, 1).Size = new Vector2(PageWidth, PageHeight);

        BuildExplanation(assets.LoadSource("App/Source/Settings/deletion-notice"));
        (acknowledge, tick) = BuildAcknowledgement();
        phrase = BuildPhrase();
        status = page.Content.Child("Status", 6, 623, 331, 67).AddLabel(body with { Color = SettingsColors.Red });
        cancel = BuildButton("Cancel", new SlotBox(6, 704, 118, 48), DeletionTexts.Cancel, () => TryClose(), destroys: false);
        // Proceed and FinalConfirm share one box, because Paint shows exactly one of them at a
        // time.
        var proceedBox = new SlotBox(132, 704, 205, 48);
        proceed = BuildButton("Proceed", proceedBox, DeletionTexts.Proceed, ShowDeletionFinal, destroys: true);
        finalConfirm = BuildButton("FinalConfirm", proceedBox, DeletionTexts.FinalConfirm, ConfirmDeletion, destroys: true);
        // "Title" is the name of the child that BuildExplanation makes, so the two have to be
        // changed together.
        NativePinnedHeader.Bind(page.Scroll, page.Content, TitleHeight, background: null, "Title");
        root.AddFrame(assets.Frame());
    }

    public bool IsOpen => root.Active;

    /// <summary>
    /// Unlocks both destructive buttons. The comparison is exact, so a missing or extra space keeps
    /// them locked; a pending request locks them too, which stops a second tap from sending again.
    /// </summary>
    bool Ready => deleteAcknowledged && phrase.Text == NativeSettingsView.DeletionPhrase && !deletePending;

    public void Open(string language)
    {
        // Set before the captions and Restart, since Report also reads it for later status
        // messages.
        locale = language;
        captions.ForEach(caption => caption.Label.SetText(caption.Text.In(locale)));
        Restart(message: null);
        root.Active = true;
        root.BringToFront();
        page.ScrollToTop();
        Fit();
    }

    /// <summary>Says whether the dialog was open. It stays open while a request is out: that cannot be called back.</summary>
    public bool TryClose()
    {
        var wasOpen = IsOpen;
        // While a request is pending nothing is closed, yet the answer is still true.
        // NativeSettingsView.Hide relies on that to keep the settings sheet open behind the
        // dialog.
        if (wasOpen && !deletePending)
        {
            NativeKeyboardDismiss.Dismiss();
            Clear();
        }

        return wasOpen;
    }

    /// <summary>
    /// Wipes the tick and the phrase as well, so another attempt has to pass through each step
    /// again.
    /// </summary>
    public void Fail(bool activeGame) => Restart(activeGame ? DeletionTexts.ActiveTable : DeletionTexts.NotConfirmed);

    /// <summary>
    /// Closes even while a request is pending, unlike TryClose.
    /// </summary>
    public void Clear()
    {
        Restart(message: null);
        root.Active = false;
    }

    void BuildExplanation(Sprite notice)
    {
        page.Content.Child("Notice", 0, TitleHeight, PageWidth, 304).AddPicture(notice);
        var top = body with { Alignment = Alignment.TopCenter };
        Caption(page.Content.Child("Title", 0, 0, PageWidth, 50), body with { Size = 21, Color = SettingsColors.Red }, DeletionTexts.Title);
        Caption(page.Content.Child("Warning", 16, 74, 311, 116), top with { Size = 14 }, DeletionTexts.Warning);
        Caption(page.Content.Child("Receipts", 16, 256, 311, 94), top with { Color = SettingsColors.Muted }, DeletionTexts.Receipts);
    }

    (Button Button, Node Tick) BuildAcknowledgement()
    {
        var row = Panel(page.Content.Child("Acknowledge", 6, 365, 331, 98), SettingsColors.Row, SettingsColors.Gold);
        row.AddFinish(assets.SurfaceFinish());
        Caption(row.Child("Label", 42, 4, 281, 90), body, DeletionTexts.Acknowledgement);
        var checkbox = Panel(row.Child("Checkbox", 10, 38, 24, 24), SettingsColors.Row, SettingsColors.Gold);
        var selected = checkbox.Child("Selected", 4, 4, 16, 16).AddSurface(rounded, SettingsColors.Gold);
        // The whole row takes the tap, not just the small checkbox. The returned tick is the
        // filled square that Paint shows or hides.
        return (Pressable(row, ToggleAcknowledgement), selected.Node);
    }

    TextField BuildPhrase()
    {
        var large = body with { Size = 14 };
        Caption(page.Content.Child("Instruction", 6, 470, 331, 54), body, DeletionTexts.Instruction);
        page.Content.Child("ExactPhrase", 6, 528, 331, 31)
            .AddLabel(large with { Color = SettingsColors.LightGold }, NativeSettingsView.DeletionPhrase);

        var field = Panel(page.Content.Child("Phrase", 6, 568, 331, 48), SettingsColors.Row, SettingsColors.Gold).AddTextField(
            large with { Alignment = Alignment.MiddleLeft }, NativeSettingsView.DeletionPhrase.Length, padding: new Insets(8, 0, 8, 0));
        field.Changed += typed =>
        {
            // Typing "rrx" shows "RRX", so lower case can still match the phrase. The invariant
            // culture keeps i from becoming a dotted capital under Turkish settings, and setting
            // the text without notice keeps this handler from calling itself.
            field.SetTextWithoutNotify(typed.ToUpperInvariant());
            Paint();
        };
        return field;
    }

    Button BuildButton(string name, SlotBox box, Phrase text, Action tapped, bool destroys)
    {
        var (fill, outline) = destroys ? (SettingsColors.Danger, SettingsColors.Red) : (SettingsColors.Row, SettingsColors.Gold);
        var node = Panel(page.Content.Child(name, box), fill, outline);
        node.AddFinish(assets.ControlFinish());
        Caption(node.Child("Label", new Insets(4, 0, 4, 0)), body, text);
        return Pressable(node, tapped);
    }

    // A locked button darkens instead of turning see-through, which would let its outline shine through it.
    static Button Pressable(Node panel, Action tapped)
    {
        var button = panel.AddButton(tapped);
        button.Tints = ControlTints.Default with { Disabled = new Color(0.45f, 0.45f, 0.5f) };
        return button;
    }

    Node Panel(Node node, Color fill, Color outline) => node.AddSurface(rounded, fill, outline).Node;

    void Caption(Node node, LabelStyle style, Phrase text) => captions.Add((node.AddLabel(style), text));

    void Fit()
    {
        // Shrinks a page that is too wide and never enlarges it: a viewport of 300 gives 300 /
        // 343, about 0.87, while 400 gives 1. An unmeasured width of zero is passed over, as it
        // would scale the page to nothing.
        if (page.Viewport.Rect.Width is > 0 and var width)
        {
            page.Content.Scale = new Vector2(Math.Min(1, width / PageWidth));
        }
    }

    void Restart(Phrase? message)
    {
        deleteAcknowledged = deleteFinalStep = deletePending = false;
        // Cleared without notice, so the painting happens once, in Report, after all the state has
        // been reset.
        phrase.SetTextWithoutNotify("");
        Report(message);
    }

    void ToggleAcknowledgement()
    {
        deleteAcknowledged = !deleteAcknowledged;
        Paint();
    }

    void ShowDeletionFinal()
    {
        NativeKeyboardDismiss.Dismiss();
        // Tick and phrase still count, so the final button can be tapped at once, while Paint
        // locks both inputs against later changes.
        deleteFinalStep = true;
        Report(DeletionTexts.FinalStep);
    }

    void ConfirmDeletion()
    {
        // Marked and painted before the callback runs. If the callback calls Fail or Clear
        // straight away, their reset comes last and is not overwritten by "Deleting".
        deletePending = true;
        Report(DeletionTexts.Deleting);
        confirmed();
    }

    void Report(Phrase? message)
    {
        status.SetText(message?.In(locale));
        Paint();
    }

    // Each step is guarded by its button alone, so this runs after every change.
    void Paint()
    {
        proceed.Node.Active = !deleteFinalStep;
        finalConfirm.Node.Active = deleteFinalStep;
        proceed.Interactable = finalConfirm.Interactable = Ready;
        // Inputs open again when Restart leaves the final step, for instance after a failure.
        phrase.Interactable = acknowledge.Interactable = !deleteFinalStep;
        cancel.Interactable = !deletePending;
        tick.Active = deleteAcknowledged;
    }
}
