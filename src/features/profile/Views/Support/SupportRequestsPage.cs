/*
 * Turns each support catalog into a selection and decides from it what stands on the page. Bind,
 * ShowWithoutList, Reset and SelectTicket all lead to ShowSelection, which marks the tab, shows
 * the thread and picks the composer, the footer or neither. What is visible feeds back into the
 * layout, so ShowSelection calls Fit again when the tabs or the composer come or go.
 */
using System.Numerics;
using Zelk.Connection;
using Zelk.Platform;
using Zelk.UiToolkit;

namespace Zelk.Features.Profile;

/// <summary>The player's tickets: their tabs, the thread of the selected one and, under it, the composer or the reason for none.</summary>
sealed class SupportRequestsPage
{
    readonly SupportKit kit;
    readonly Node root;
    readonly SupportTicketTabs tabs;
    readonly SupportThread thread;
    readonly SupportFooter footer;
    readonly SupportNotices notices;
    NativeSupportCatalog? current;
    SupportLayout layout;

    public SupportRequestsPage(Node sheet, SupportKit kit, NativeSupportView view, SupportImagePanel imagePanel)
    {
        this.kit = kit;
        root = sheet.Child("RequestsPage");
        tabs = new SupportTicketTabs(root, kit, SelectTicket);
        // The view's handler is looked up at each call, so one attached after this constructor
        // still counts.
        thread = new SupportThread(root, kit, () => view.ImageOpenRequested is null ? null : OpenImage);
        footer = new SupportFooter(root, kit);
        Composer = new SupportComposer(root, kit, view, imagePanel);
        notices = new SupportNotices(root, kit, () => view.RetryRequested?.Invoke());

        void OpenImage(string messageId)
        {
            // Loading goes first because it closes the panel's last picture; a handler that showed
            // its image at once would otherwise lose it again.
            imagePanel.ShowLoading();
            view.ImageOpenRequested?.Invoke(messageId);
        }
    }

    public SupportComposer Composer { get; }

    public bool IsShown { get => root.Active; set => root.Active = value; }

    public string? SelectedId { get; private set; }

    /// <summary>How things stand, in one line.</summary>
    public Phrase Summary => current switch
    {
        null => notices.State == SupportListState.Loading ? SupportTexts.StatusLoading : SupportTexts.StatusFailed,
        _ when current.Tickets.Any(ticket => ticket.CanReply) => SupportTexts.StatusAnswered,
        { FirstOpen: not null } => SupportTexts.StatusWaiting,
        { Tickets.Count: > 0 } => SupportTexts.StatusPast,
        _ => SupportTexts.StatusNone,
    };

    public void Fit(Vector2 safe)
    {
        layout = LayoutIn(safe);
        tabs.Place(layout);
        thread.Place(layout.Thread);
        footer.Place(layout.Footer);
        Composer.Place(layout);
        notices.Place(layout);
    }

    /// <summary>Shows that the list is loading or has failed. The selection and the draft wait for the next list.</summary>
    public void ShowWithoutList(SupportListState state)
    {
        // Without a catalog ShowSelection hides thread, composer and footer, while SelectedId
        // stays for Bind to look up.
        current = null;
        notices.Show(state);
        tabs.Show([]);
        ShowSelection();
    }

    public void Bind(NativeSupportCatalog catalog)
    {
        if (current is not null && current.ViewerId != catalog.ViewerId)
        {
            Composer.DropAttachment();
        }

        current = catalog;
        // If Settle gives true or the selected ticket is gone, the choice falls to FirstOpen, then
        // to the first ticket, then to null. With tickets A and B, where B is FirstOpen, a lost
        // selection C becomes B; without a FirstOpen it becomes A.
        var kept = Composer.Settle(catalog) ? null : catalog.Find(SelectedId);
        SelectedId = (kept ?? catalog.FirstOpen ?? (catalog.Tickets is [var first, ..] ? first : null))?.Id;
        notices.Show(SelectedId is null ? SupportListState.Empty : SupportListState.Listed);
        // The tabs must be filled before ShowSelection, which marks one and reads tabs.IsShown for
        // the layout.
        tabs.Show(catalog.Tickets);
        ShowSelection();
    }

    public void PickedImage(NativeSupportImage? image) => Composer.EndPick(image, wanted: current is not null);

    public void Reset()
    {
        // Cleared here because ShowWithoutList keeps the selection.
        SelectedId = null;
        Composer.Discard();
        ShowWithoutList(SupportListState.Loading);
    }

    SupportLayout LayoutIn(Vector2 safe) => new(safe, tabs.IsShown, Composer.IsShown);

    void SelectTicket(string id)
    {
        // While the composer is locked a tap changes nothing and gives no cue.
        if (!Composer.IsLocked)
        {
            kit.Cue("support-ticket");
            SelectedId = id;
            ShowSelection();
        }
    }

    void ShowSelection()
    {
        var selected = current?.Find(SelectedId);
        tabs.Mark(SelectedId);
        thread.Show(selected);
        ShowComposerOrFooter(selected);

        // The thread takes whatever room the tabs and the composer leave, so it moves when either comes or goes.
        if (LayoutIn(layout.Safe) != layout)
        {
            // Fit stores the layout it computes and does not call back here, so one pass is
            // enough.
            Fit(layout.Safe);
        }
    }

    /// <summary>
    /// A ticket that can be answered gets the composer for a reply. Otherwise a new request is
    /// offered only while the catalog has no FirstOpen, even if an old ticket is selected. With a
    /// FirstOpen that cannot be answered, the footer stands there for whichever ticket is selected.
    /// </summary>
    void ShowComposerOrFooter(NativeSupportTicket? selected)
    {
        footer.Hide();
        if (current is null)
        {
            Composer.Hide();
        }
        else if (selected is { CanReply: true })
        {
            Composer.Show(current, selected);
        }
        else if (current.FirstOpen is null)
        {
            Composer.Show(current, answered: null);
        }
        else
        {
            Composer.Hide();
            footer.Show(selected);
        }
    }
}
