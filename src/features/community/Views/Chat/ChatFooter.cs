/*
 * Switches the foot of the sheet between two faces on one panel: a composer with send button and
 * status line, or a note and hint on a panel that is itself a button. Show picks the face and the
 * status, Measure derives the composer's height from its text, and Fit places the parts.
 * WantedHeight reads what Show activated and what Measure computed, and Fit uses the measured
 * height too, so both must run before it for the result to be current.
 */
using Zelk.Platform;
using Zelk.UiToolkit;

namespace Zelk.Features.Community;

/// <summary>The foot of the chat: for a VIP the composer, which grows with its text; for everyone else the way to VIP.</summary>
sealed class ChatFooter
{
    const float GateHeight = 72;
    const float SendSide = 48;
    const float TallestComposer = 88;

    /// <summary>What the rest of the sheet keeps for itself, however long the draft.</summary>
    const float ReservedHeight = 198;

    static readonly Insets ComposerPadding = new(Left: 10, Bottom: 6, Right: 10, Top: 6);

    readonly ChatKit kit;
    readonly Node panel;
    readonly Button gate;
    readonly Button send;
    readonly Label note;
    readonly Label hint;
    readonly Label status;
    (Phrase? Text, int Seconds, string? Locale) shownStatus;
    float composerHeight = SendSide;

    public ChatFooter(ChatKit kit, Node sheet, Action vipWanted, Action sendWanted)
    {
        this.kit = kit;
        panel = kit.Dress(sheet.Child("ReadOnly"), "compose").Node;
        gate = panel.AddButton(vipWanted);
        gate.Tints = null;
        note = panel.Child("Note").AddLabel(kit.Style(12, ChatKit.Cream));
        hint = panel.Child("Hint").AddLabel(kit.Style(10, ChatKit.Muted));
        var field = new NativeChatComposerInput
        {
            MultiLine = true,
            CaretColor = ChatKit.Gold,
            CaretWidth = 2,
            SelectionColor = ChatKit.Gold.WithAlpha(0.28f),
        };
        Composer = panel.Child("Composer").AddTextField(
            field, kit.Style(16, ChatKit.Cream), NativeChatEntry.MaxLength, hint: (kit.Style(12, ChatKit.Muted), ""), ComposerPadding);
        send = kit.Dress(panel.Child("Send"), "send").Node.AddButton(sendWanted);
        Composer.SendTarget = send.Node;
        status = panel.Child("Status").AddLabel(kit.Style(11, ChatKit.PaleGold));
    }

    public NativeChatComposerInput Composer { get; }

    /// <summary>The height that it was last given.</summary>
    public float Height => panel.Size.Y;

    /// <summary>
    /// The composer starts at 7, so 16 leaves 9 beneath it; 34 makes room for the 20-high status
    /// that Fit puts at composerHeight + 9. A composer of 48 thus asks for 64, or 82 with a status.
    /// </summary>
    public float WantedHeight => !Composer.Node.Active ? GateHeight : composerHeight + (status.Node.Active ? 34 : 16);

    public void Show(ChatOutbox outbox, bool eligible, bool offersVip, bool canSend)
    {
        note.Node.Active = hint.Node.Active = !eligible;
        Composer.Node.Active = send.Node.Active = eligible;
        gate.Interactable = !eligible && offersVip;
        send.Interactable = canSend;
        status.Node.Active = eligible && outbox.Status is not null;
        // The locale is compared too, so that a language change rewrites a status whose phrase and
        // seconds stay the same.
        if (shownStatus != (outbox.Status, outbox.Cooldown, kit.Locale))
        {
            shownStatus = (outbox.Status, outbox.Cooldown, kit.Locale);
            status.SetText(outbox.Status?.Format(kit.Locale, LocalNumber.Plain(kit.Locale, outbox.Cooldown)));
        }
    }

    /// <summary>Takes the composer's height from its text, wrapped in a footer of this width.</summary>
    public void Measure(float width, float sheetHeight)
    {
        PlaceComposer(width);
        // Keeps tallest at 48 or more, because the clamp below would throw if its minimum exceeded
        // its maximum. A sheet of 270 allows 72; a text 40.2 high needs 41 + 12 = 53.
        var tallest = Math.Clamp(sheetHeight - ReservedHeight, SendSide, TallestComposer);
        var needed = MathF.Ceiling(Composer.PreferredHeight) + ComposerPadding.Top + ComposerPadding.Bottom;
        composerHeight = Math.Clamp(needed, SendSide, tallest);
    }

    public void Fit(SlotBox box)
    {
        var inner = box.Width - 16;
        kit.Dress(panel.Place(box), "compose");
        kit.Dress(send.Node.PlaceFromTopLeft(box.Width - 56, 7, SendSide, SendSide), "send");
        // Measure placed the composer before it computed the new height, so it is placed again
        // here.
        PlaceComposer(box.Width);
        status.Node.PlaceFromTopLeft(8, composerHeight + 9, inner, 20);
        note.Node.PlaceFromTopLeft(8, 9, inner, 27);
        hint.Node.PlaceFromTopLeft(8, 37, inner, 23);

        note.SetText(ChatTexts.VipRequired.In(kit.Locale));
        hint.SetText(ChatTexts.ReadingIsFree.In(kit.Locale));
        Composer.SetHint(ChatTexts.Placeholder.In(kit.Locale));
        Composer.TextLabel?.Alignment = Locales.Leading(kit.Locale);
        (Composer.Placeholder as Label)?.Alignment = Locales.Leading(kit.Locale);
    }

    /// <summary>
    /// Ends 7 short of the send button, whose left edge is at footerWidth - 56. The floor of 100
    /// applies in a footer narrower than 171.
    /// </summary>
    void PlaceComposer(float footerWidth) => Composer.Node.PlaceFromTopLeft(8, 7, Math.Max(100, footerWidth - 71), composerHeight);
}
