/*
 * Edits one draft, made of a category, a text and an optional picture, and hands it to the view's
 * ActionIssued as a support action. The outbox holds the sent message from Submit until its
 * outcome is known, and the lock on the controls is read from it. ActionAccepted, ActionFailed and
 * Settle pass the answers on to the outbox. State changes end in Refresh, which derives captions
 * and enabled states anew, so a new piece of state belongs there too. Hide keeps the draft, while
 * Discard drops the text, the picture and the pending message.
 */
using Zelk.Connection;
using Zelk.Platform;
using Zelk.UiToolkit;
using static Zelk.Features.Profile.SupportColors;

namespace Zelk.Features.Profile;

/// <summary>Where the player writes a new ticket or a reply, with one picture at most. It is locked while a message is pending.</summary>
sealed class SupportComposer
{
    /// <summary>
    /// The chips are made in this order and later paired with these names by position.
    /// </summary>
    static readonly string[] Categories = [SupportForm.Bug, SupportForm.FailedPurchase, SupportForm.Other];

    readonly SupportKit kit;
    readonly NativeSupportView view;
    readonly SupportImagePanel imagePanel;
    readonly SupportOutbox outbox = new();
    readonly Node root;
    readonly SupportButton[] chips;
    readonly Label mode;
    readonly TextField message;
    readonly Label count;
    readonly SupportButton submit;
    readonly SupportButton attach;
    readonly SupportButton remove;
    readonly Label hint;
    /// <summary>
    /// Outlives Hide and Discard, so the next new ticket starts with the last category chosen.
    /// </summary>
    string category = SupportForm.Bug;
    NativeSupportCatalog? catalog;
    /// <summary>
    /// Null means that the draft opens a new ticket.
    /// </summary>
    NativeSupportTicket? repliedTo;
    /// <summary>
    /// True from the request for a picture until EndPick or DropAttachment; sending is held back
    /// meanwhile.
    /// </summary>
    bool imagePicking;

    public SupportComposer(Node page, SupportKit kit, NativeSupportView view, SupportImagePanel imagePanel)
    {
        this.kit = kit;
        this.view = view;
        this.imagePanel = imagePanel;
        root = kit.Plate(page.Child("Composer"), Blue, Gold);
        chips = Array.ConvertAll(Categories, AddChip);
        mode = root.Child("Mode").AddLabel(kit.Style(11, Cream, Alignment.MiddleRight));
        message = AddMessageField();
        count = root.Child("Count").AddLabel(kit.Style(9, Muted, Alignment.MiddleRight));
        submit = kit.Button(root.Child("Submit"), Gold, Night, Submit);
        attach = kit.Button(root.Child("AttachImage"), Wine, Cream, Attach, size: 10);
        remove = kit.Button(root.Child("RemoveImage"), Wine, Cream, DropAttachment, size: 9);
        hint = root.Child("Hint").AddLabel(kit.Style(9, Muted));
        Hide();
    }

    public bool IsShown => root.Active;

    public bool IsLocked => outbox.IsPending;

    public NativeSupportImage? SelectedImage { get; private set; }

    public void Place(SupportLayout layout)
    {
        var width = layout.Composer.Width;
        // The 20 covers four gaps of 5 around three chips: a width of 320 gives chips of 100 at 5,
        // 110 and 215, the last ending at 315.
        var chipWidth = (width - 20) / chips.Length;
        var messageHeight = layout.IsShort ? 85 : 103;
        // Leaves room for the message, which starts at 57, and the 16 high counter under it. A
        // message of 103 puts the buttons at 178.
        var buttonRow = messageHeight + 75;
        root.Place(layout.Composer);
        foreach (var (index, chip) in chips.Index())
        {
            chip.Node.PlaceFromTopLeft(5 + (index * (chipWidth + 5)), 5, chipWidth, 44);
        }

        // Shares the strip of the chips, which is possible because RefreshHeading shows one or the
        // other.
        mode.Node.PlaceFromTopLeft(7, 5, width - 14, 44);
        message.Node.PlaceFromTopLeft(7, 57, width - 14, messageHeight);
        count.Node.PlaceFromTopLeft(width - 131, messageHeight + 57, 124, 16);
        // Fills the space between the two picture buttons, up to 223: at a width of 320 it is 188
        // wide and ends at 261, 8 before the remove button.
        submit.Node.PlaceFromTopLeft(73, buttonRow, Math.Min(width - 132, 223), 44);
        attach.Node.PlaceFromTopLeft(7, buttonRow, 60, 44);
        remove.Node.PlaceFromTopLeft(width - 51, buttonRow, 44, 44);
        hint.Node.PlaceFromTopLeft(7, buttonRow + 47, width - 14, 25);
    }

    /// <summary>Offers a reply to the ticket or, without one, a new ticket.</summary>
    public void Show(NativeSupportCatalog tickets, NativeSupportTicket? answered)
    {
        (catalog, repliedTo) = (tickets, answered);
        root.Active = true;
        // Repeated at each showing because the language may have changed since the last one.
        message.AlignFor(Alignment.TopRight, kit.Locale);
        Refresh();
    }

    /// <summary>The draft is kept.</summary>
    public void Hide()
    {
        (catalog, repliedTo) = (null, null);
        root.Active = false;
    }

    /// <summary>Forgets all but the chosen category.</summary>
    public void Discard()
    {
        outbox.Clear();
        // Does not raise Changed; the refresh comes from DropAttachment below.
        message.SetTextWithoutNotify("");
        DropAttachment();
    }

    /// <summary>Chooses the category, unless the player has begun to write.</summary>
    public void Suggest(string suggested)
    {
        // Text of nothing but spaces counts as not begun, so the suggestion still applies.
        if (!IsLocked && string.IsNullOrWhiteSpace(message.Text))
        {
            Choose(suggested);
        }
    }

    public void ActionAccepted()
    {
        outbox.Accept();
        Refresh();
    }

    public void ActionFailed(bool uncertain)
    {
        outbox.Fail(uncertain);
        Refresh();
    }

    /// <summary>Settles the pending message against a new list, and says whether it has arrived.</summary>
    public bool Settle(NativeSupportCatalog tickets)
    {
        var outcome = outbox.Settle(tickets);
        // Both outcomes clear the draft, but just Applied is reported as arrived. After any other
        // outcome the text and picture stay for another try.
        if (outcome is NativeSupportReconciliation.Applied or NativeSupportReconciliation.WrongViewer)
        {
            message.SetTextWithoutNotify("");
            DropAttachment();
        }

        return outcome == NativeSupportReconciliation.Applied;
    }

    /// <summary>The picker has closed. A wanted picture is attached and shown.</summary>
    public void EndPick(NativeSupportImage? image, bool wanted)
    {
        imagePicking = false;
        // An unwanted picture, or one that comes back while a message is pending, is ignored, but
        // the picking state has ended either way.
        if (wanted && !IsLocked)
        {
            SelectedImage = image;
            ShowAttachment();
        }

        Refresh();
    }

    /// <summary>
    /// Also ends a pick in progress, so that sending is no longer held back by it.
    /// </summary>
    public void DropAttachment()
    {
        (SelectedImage, imagePicking) = (null, false);
        imagePanel.CloseImage();
        Refresh();
    }

    SupportButton AddChip(string name) =>
        kit.Button(root.Child($"Category-{name}"), Wine, Cream, kit.Cued("support-category", () => Choose(name)), size: 12);

    TextField AddMessageField()
    {
        var style = kit.Style(13, Cream, Alignment.TopRight) with { Bold = false };
        var field = kit.Surface(root.Child("Message"), Night).AddTextField(
            style,
            SupportForm.MaxMessageLength,
            hint: (style with { Color = Muted }, ""),
            padding: new Insets(Left: 9, Bottom: 5, Right: 9, Top: 5));
        field.MultiLine = true;
        field.Changed += _ => Refresh();
        return field;
    }

    void Choose(string chosen)
    {
        category = chosen;
        Refresh();
    }

    void Submit()
    {
        // Without a listener, or when the input makes no valid action, nothing happens: no sound
        // is played and the draft stays as it is.
        if (view.ActionIssued is not { } issue
            || NativeSupportAction.TryCreate(catalog, repliedTo?.Id, category, message.Text)?.WithImage(SelectedImage) is not { } draft)
        {
            return;
        }

        kit.Cue("support-submit");
        NativeKeyboardDismiss.Dismiss();
        // Has to precede issue, since a listener may answer before it returns and the outbox must
        // already hold the message by then.
        outbox.Begin(draft);
        Refresh();
        issue(draft);
    }

    void Attach()
    {
        // One button does both jobs: with a picture attached it opens that picture, otherwise it
        // asks for one.
        if (SelectedImage is not null)
        {
            ShowAttachment();
        }
        else if (view.ImagePickRequested is { } pick)
        {
            // Set before pick is called, because a picker that answers at once clears it through
            // EndPick; set afterwards, it would stay true.
            imagePicking = true;
            Refresh();
            kit.Cue("support-image");
            NativeKeyboardDismiss.Dismiss();
            pick();
        }
    }

    void ShowAttachment()
    {
        if (SelectedImage is not null)
        {
            imagePanel.Show(SelectedImage);
        }
    }

    void Refresh()
    {
        // While hidden nothing is redrawn; Show activates the root first and then refreshes, which
        // catches up on what changed.
        if (!IsShown)
        {
            return;
        }

        var replying = repliedTo is not null;
        RefreshHeading(replying);
        RefreshAttachment();
        message.Interactable = !IsLocked;
        message.SetHint(kit[SupportTexts.Placeholder]);
        // Counts the text as typed, spaces included, whereas the minimum for sending below is
        // measured on the trimmed text.
        count.SetText(LocalNumber.Digits(kit.Locale, $"{message.Text.Length} / {SupportForm.MaxMessageLength}"));
        submit.Caption.SetText(kit[outbox.IsBusy ? SupportTexts.Sending : replying ? SupportTexts.SendReply : SupportTexts.SendRequest]);
        submit.Control.Interactable = !IsLocked && !imagePicking && message.Text.AsSpan().Trim().Length >= SupportForm.MinMessageLength;
        // A notice from the outbox goes before the standing hint.
        hint.SetText(kit[outbox.Notice ?? (replying ? SupportTexts.ReplyHint : SupportTexts.NewTicketHint)]);
    }

    void RefreshHeading(bool replying)
    {
        mode.Node.Active = replying;
        mode.SetText(kit[SupportTexts.YourReply]);
        foreach (var (name, chip) in Categories.Zip(chips))
        {
            chip.Node.Active = !replying;
            chip.Caption.SetText(kit[NativeSupportView.Category(name)]);
            (chip.Fill.Color, chip.Caption.Color) = name == category ? (Gold, Night) : (Wine, Cream);
        }
    }

    void RefreshAttachment()
    {
        // Depends on a picker being connected even when the button would merely show the attached
        // picture.
        attach.Control.Interactable = view.ImagePickRequested is not null && !IsLocked && !imagePicking;
        attach.Caption.SetText(imagePicking ? "…" : kit[SelectedImage is null ? SupportTexts.AddPhoto : SupportTexts.ViewPhoto]);
        remove.Node.Active = SelectedImage is not null;
        remove.Control.Interactable = !IsLocked;
        remove.Caption.SetText(kit[SupportTexts.RemovePhoto]);
    }
}
