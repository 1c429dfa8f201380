/*
 * Shows a short explanation in two lines for a player who cannot write. It starts hidden; Show
 * picks the wording from the selected ticket and Place sets the geometry without changing
 * visibility.
 */
using Zelk.Platform;
using Zelk.UiToolkit;
using static Zelk.Features.Profile.SupportColors;

namespace Zelk.Features.Profile;

/// <summary>Takes the composer's place, and says why, while the player cannot write.</summary>
sealed class SupportFooter
{
    readonly SupportKit kit;
    readonly Node root;
    readonly Label note;
    readonly Label hint;

    public SupportFooter(Node page, SupportKit kit)
    {
        this.kit = kit;
        root = kit.Plate(page.Child("ReadOnly"), Wine, Gold);
        note = root.Child("Note").AddLabel(kit.Style(11, Cream));
        hint = root.Child("Hint").AddLabel(kit.Style(9, Muted));
        Hide();
    }

    public void Place(SlotBox box)
    {
        root.Place(box);
        note.Node.PlaceFromTopLeft(9, 3, box.Width - 18, 27);
        hint.Node.PlaceFromTopLeft(9, 29, box.Width - 18, 23);
    }

    public void Show(NativeSupportTicket? selected)
    {
        root.Active = true;
        // A closed ticket alone gets the closed wording; an open one, or null for no ticket, gets
        // the queued wording.
        note.SetText(kit[selected is { IsOpen: false } ? SupportTexts.TicketClosed : SupportTexts.Queued]);
        hint.SetText(kit[SupportTexts.QueuedHint]);
    }

    public void Hide() => root.Active = false;
}
