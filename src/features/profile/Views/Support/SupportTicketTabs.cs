/*
 * Builds a strip of tabs, one per ticket, and passes the id of a tapped ticket to the callback
 * given to the constructor. Show replaces the tabs and refills the map from ticket id to tab
 * background. Mark recolours through that map, and new tabs start unselected, so Mark has to
 * follow Show for a selection to be seen. Place and Show both resize the scrolled content, because
 * its width depends on the viewport and on the number of tabs.
 */
using System.Numerics;
using Zelk.Platform;
using Zelk.UiToolkit;
using static Zelk.Features.Profile.SupportColors;

namespace Zelk.Features.Profile;

/// <summary>The strip with one tab for each ticket, which scrolls sideways.</summary>
sealed class SupportTicketTabs
{
    /// <summary>
    /// From one tab's left edge to the next: a tab is 116 wide, which leaves a gap of 7.
    /// </summary>
    const float Pitch = 123;
    const float Padding = 5;
    const float RowHeight = 61;

    static readonly Color Fresh = Color.Hex(0x8BEBBA);

    readonly SupportKit kit;
    readonly Action<string> chosen;
    readonly Node root;
    readonly Group fade;
    readonly ScrollArea strip;
    readonly Dictionary<string, Picture> tabs = [];

    public SupportTicketTabs(Node page, SupportKit kit, Action<string> chosen)
    {
        this.kit = kit;
        this.chosen = chosen;
        root = kit.Plate(page.Child("Tickets"), Blue, Gold);
        fade = root.Add<Group>();
        strip = root.AddScrollArea();
        strip.Viewport.Stretch(Insets.All(Padding));
        (strip.Scroll.Horizontal, strip.Scroll.Vertical, strip.Scroll.Sensitivity) = (true, false, 24);
        root.Active = false;
    }

    public bool IsShown => root.Active;

    public void Place(SupportLayout layout)
    {
        root.Place(layout.Tickets);
        // This hides the strip without touching root.Active, which belongs to Show, so IsShown can
        // be true while the layout keeps the tabs invisible and deaf to touches.
        fade.Opacity = layout.TicketsUsable ? 1 : 0;
        fade.Interactable = fade.BlocksTouches = layout.TicketsUsable;
        // Runs after root is placed, since the viewport is stretched inside root and takes its
        // width from it.
        SizeContent();
    }

    /// <summary>Without tickets the strip is hidden.</summary>
    public void Show(IReadOnlyList<NativeSupportTicket> tickets)
    {
        NativeCommunityArt.Clear(strip.Content);
        tabs.Clear();
        foreach (var (index, ticket) in tickets.Index())
        {
            tabs[ticket.Id] = AddTab(index, ticket);
        }

        root.Active = tickets.Count > 0;
        SizeContent();
        if (!root.Active)
        {
            strip.ScrollToTop();
        }
    }

    public void Mark(string? selectedId)
    {
        foreach (var (id, tab) in tabs)
        {
            // A null or unknown id matches no tab, which leaves them all in the unselected colour.
            tab.Color = id == selectedId ? Wine : Night;
        }
    }

    Picture AddTab(int index, NativeSupportTicket ticket)
    {
        var tab = strip.Content.Child($"Ticket-{index}", Pitch * index, 5, 116, 48);
        var fill = tab.AddSurface(kit.Assets.Rounded(), Night);
        tab.AddButton(() => chosen(ticket.Id));
        tab.AddFinish(kit.Assets.ControlFinish());
        var sides = Locales.Reading(Alignment.MiddleRight, kit.Locale);
        tab.Child("Category", 5, 1, 106, 22).AddLabel(kit.Style(10, Cream, sides), kit[NativeSupportView.Category(ticket.Category)]);
        tab.Child("State", 5, 24, 106, 20)
            .AddLabel(kit.Style(9, ticket.CanReply ? Fresh : Muted, sides), kit[NativeSupportView.State(ticket.State)]);
        return fill;
    }

    /// <summary>
    /// Three tabs need 123 * 3 + 5 = 374; a wider viewport wins, so the content is never narrower
    /// than what shows it.
    /// </summary>
    void SizeContent() => strip.Content.Size = new Vector2(Math.Max(strip.Viewport.Rect.Width, (Pitch * tabs.Count) + Padding), RowHeight);
}
