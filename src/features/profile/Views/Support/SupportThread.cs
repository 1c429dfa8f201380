/*
 * Draws a ticket as a column of bubbles under a heading, with a strip at the foot when it is
 * closed. Show compares a key made from the ticket and the language with the last one drawn, and
 * returns early if they match. Place throws that key away and calls Show again, because bubble
 * widths, and with them text heights, follow the viewport.
 */
using System.Numerics;
using Zelk.Platform;
using Zelk.UiToolkit;
using static Zelk.Features.Profile.SupportColors;

namespace Zelk.Features.Profile;

/// <summary>The messages of the selected ticket. They are drawn anew only when they differ, so a reload keeps the reader's place.</summary>
sealed class SupportThread
{
    const float BubbleGap = 8;
    /// <summary>
    /// The button is 40 high and starts this far above the bubble's foot, which leaves 3 beneath
    /// it.
    /// </summary>
    const float AttachmentRow = 43;

    static readonly Color Slate = Color.Hex(0x29394E);
    static readonly Color Steel = Color.Hex(0x526E8D);

    readonly SupportKit kit;
    readonly Func<Action<string>?> imageOpener;
    readonly Node root;
    readonly Node header;
    readonly Label heading;
    readonly ScrollArea list;
    readonly Node closedNote;
    readonly Label closedLabel;
    NativeSupportTicket? shown;
    /// <summary>
    /// Null matches no key, so setting it forces the next Show to draw.
    /// </summary>
    string? renderedKey;

    /// <param name="page">The parent.</param>
    /// <param name="kit">The sheet's look.</param>
    /// <param name="imageOpener">Gives what opens the picture of a message; none while nothing can.</param>
    public SupportThread(Node page, SupportKit kit, Func<Action<string>?> imageOpener)
    {
        this.kit = kit;
        this.imageOpener = imageOpener;
        root = kit.Plate(page.Child("Thread"), Blue, Gold);
        var inside = root.Child("Inside");
        inside.Add<RectClip>();
        header = inside.Child("Header");
        heading = header.Child("Category", new Insets(Left: 5, Bottom: 2, Right: 5, Top: 3))
            .AddLabel(kit.Style(13, Cream, Alignment.MiddleRight));
        list = inside.AddScrollArea();
        closedNote = kit.Plate(inside.Child("ClosedNote"), Slate);
        closedLabel = closedNote.Child("Label", new Insets(Left: 5, Bottom: 0, Right: 5, Top: 0)).AddLabel(kit.Style(10, Cream));
        root.Active = false;
    }

    public void Place(SlotBox box)
    {
        root.Place(box);
        header.PlaceFromTopLeft(7, 5, box.Width - 14, 37);
        // Of the 93 taken off, 46 lie above the list and 47 below. In a box 400 high the list runs
        // from 46 to 353 and the closed strip from 359 to 390; the strip's room is kept for open
        // tickets too.
        list.Viewport.PlaceFromTopLeft(6, 46, box.Width - 12, Math.Max(0, box.Height - 93));
        closedNote.PlaceFromTopLeft(9, box.Height - 41, box.Width - 18, 31);
        renderedKey = null;
        Show(shown);
    }

    /// <summary>Without a ticket the thread is hidden.</summary>
    public void Show(NativeSupportTicket? ticket)
    {
        // Stored before the early return, so that Place redraws the newest ticket object.
        shown = ticket;
        root.Active = ticket is not null;
        var key = ticket is null ? "" : KeyOf(ticket);
        if (key == renderedKey)
        {
            return;
        }

        renderedKey = key;
        NativeCommunityArt.Clear(list.Content);
        if (ticket is not null)
        {
            Draw(ticket);
        }
    }

    /// <summary>
    /// Whatever should cause a redraw must be part of this key. A reload with equal values leaves
    /// the list and its scroll position alone; one more message adds a part, so the thread is drawn
    /// again from the top.
    /// </summary>
    string KeyOf(NativeSupportTicket ticket)
    {
        var messages = ticket.Messages.Select(message => $"{message.Id}:{message.Body}:{message.HasImage}");
        return string.Join('|', [kit.Locale, ticket.Id, ticket.State, ticket.UpdatedAt, .. messages]);
    }

    void Draw(NativeSupportTicket ticket)
    {
        heading.AlignFor(Alignment.MiddleRight, kit.Locale);
        heading.SetText($"{kit[NativeSupportView.Category(ticket.Category)]} · {kit[NativeSupportView.State(ticket.State)]}");
        closedNote.Active = !ticket.IsOpen;
        closedLabel.SetText(kit[SupportTexts.TicketClosed]);

        var top = 3f;
        foreach (var (index, message) in ticket.Messages.Index())
        {
            top += AddBubble($"Message-{index}", message, top) + BubbleGap;
        }

        // At least as large as the viewport. Two bubbles of 76 move top from 3 to 87 and then 171,
        // which gives a content height of 176.
        list.Content.Size = Vector2.Max(list.Viewport.Size, new Vector2(0, top + 5));
        list.ScrollToTop();
    }

    /// <summary>Gives the bubble's height.</summary>
    float AddBubble(string name, NativeSupportMessage message, float top)
    {
        var (left, fill, border, sender) = message.FromStaff ? (39, Wine, Gold, SupportTexts.Title) : (2, Night, Steel, SupportTexts.You);
        // A viewport 379 wide gives bubbles of 331: the player's run from 2 to 333, those of staff
        // from 39 to 370.
        var width = Math.Max(260, list.Viewport.Size.X - 48);
        var bubble = kit.Plate(list.Content.Child(name), fill, border);
        var sides = Locales.Reading(Alignment.MiddleRight, kit.Locale);
        bubble.Child("Sender", 8, 2, width - 16, 20).AddLabel(kit.Style(9, Gold, sides), kit[sender]);

        // Starts with no height; Paragraph measures the text and sets it, so the bubble can be
        // sized only afterwards.
        var body = bubble.Child("Body", 9, 26, width - 18, 0);
        var bodyHeight = kit.Paragraph(body, kit.Style(13, Cream) with { Bold = false }, lineSpacing: 1.15f, spareHeight: 8, message.Body, written: true);
        // The 38 is 26 above the body and 12 below. A body of 48 gives 86, or 129 with a picture;
        // a body of 26 gives 64 and is raised to 76.
        var height = Math.Max(76, bodyHeight + 38 + (message.HasImage ? AttachmentRow : 0));
        bubble.PlaceFromTopLeft(left, top, width, height);
        if (message.HasImage)
        {
            var box = bubble.Child("Attachment", 9, height - AttachmentRow, width - 18, 40);
            // The opener is asked for again at the tap, so a handler removed since the drawing
            // means that nothing happens.
            var button = kit.Button(box, Blue, Gold, () => imageOpener()?.Invoke(message.Id));
            button.Caption.SetText(kit[SupportTexts.ViewAttachment]);
            button.Control.Interactable = imageOpener() is not null;
        }

        return height;
    }
}
