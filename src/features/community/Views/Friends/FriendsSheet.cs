/*
 * Puts together the header, tab strip, request badge, notice and three tab pages of the friends
 * sheet, for the language and width the kit holds at construction. Select swaps the header and
 * strip pictures and shows one page; Choose does the same for a tap and adds the sound. Draw
 * copies session state into the labels and all pages, and Fit must run whenever the room changes
 * size. Another language or width needs a new sheet.
 */
using System.Numerics;
using Zelk.Platform;
using Zelk.UiToolkit;

namespace Zelk.Features.Community;

/// <summary>The full-height friends sheet in one language and width: its header, its three tabs and its notice.</summary>
sealed class FriendsSheet
{
    /// <summary>The limit shown until the server has told the real one.</summary>
    const int UsualMaxFriends = 50;
    const float BadgeSide = 20;
    const float NoticeHeight = 48;

    readonly SocialKit kit;
    readonly FriendsTab[] tabs;
    readonly Picture header;
    readonly Picture strip;
    readonly Label count;
    readonly Label badge;
    readonly Node badgeArt;
    readonly Node noticePlate;
    readonly Label notice;

    public FriendsSheet(SocialKit kit, Node shell)
    {
        this.kit = kit;
        Root = new Node("FriendsSheet", shell).Pin(0.5f, 1);
        Root.AddPicture(kit.FriendsArt.Sprite("friends-surface")).TakesTouches = true;
        SearchTab = new FriendSearchTab(kit, Root);
        // The order matters: a tab's index picks its slot, Tab0 to Tab2, the first tab starts
        // selected, and the badge sits on Tab2, the requests.
        tabs = [new FriendListTab(kit, Root, () => Choose(SearchTab)), SearchTab, new FriendRequestsTab(kit, Root)];
        Selected = tabs[0];

        var slots = Selected.Slots;
        // The header and the strip have no picture until Select runs at the end of this
        // constructor.
        header = Root.Child("Header", slots["Header"]).AddPicture(null);
        header.Node.Child("Back", slots["Close"].RelativeTo(slots["Header"])).AddButton(kit.View.Close);
        var countBox = slots["Count"].RelativeTo(slots["Header"]);
        kit.FriendsArt.Art(header.Node, "CountArt", "friends-count", countBox);
        count = header.Node.Child("Count", countBox).AddLabel(kit.Style(14, SocialColors.LightGold));

        strip = AddTabStrip(slots);
        // The badge straddles the tab's outer corner: a long caption (the Persian one) fills the tab's width.
        var badgeBox = slots["Tab2"].RelativeTo(slots["Tabs"]).Moved(right: -4, down: -5) with { Width = BadgeSide, Height = BadgeSide };
        badgeArt = kit.FriendsArt.Art(strip.Node, "RequestBadgeArt", "friends-request-count", badgeBox).Node;
        badge = strip.Node.Child("RequestBadge", badgeBox).AddLabel(kit.Style(11, SocialColors.Burgundy));

        noticePlate = Root.Child("ActionNotice").AddSurface(kit.Rounded, SocialColors.Dark, SocialColors.Gold).Node;
        // The insets match the plate set in Fit: its width is kit.Width - 28, less 7 on both
        // sides, and its height is 48, less 3 above and below.
        notice = noticePlate.Child("Text", 7, 3, kit.Width - 42, 42).AddLabel(kit.Style(11, SocialColors.LightGold));
        Select(Selected.Name);
    }

    public Node Root { get; }

    public FriendSearchTab SearchTab { get; }

    public FriendsTab Selected { get; private set; }

    /// <summary>
    /// Switches silently. The name must belong to a tab, since First throws otherwise, and it is
    /// also part of the keys of the header and strip pictures.
    /// </summary>
    public void Select(string tab)
    {
        Selected = tabs.First(candidate => candidate.Name == tab);
        header.Sprite = kit.FriendsArt.Sprite($"friends-{tab}-Header");
        strip.Sprite = kit.FriendsArt.Sprite($"friends-{tab}-Tabs");
        Array.ForEach(tabs, page => page.Panel.Active = page == Selected);
    }

    /// <summary>Selects a tab as the player does, with its sound.</summary>
    public void Choose(FriendsTab tab)
    {
        if (tab != Selected)
        {
            Select(tab.Name);
            kit.View.Cue($"social-tab-{tab.Name}");
        }
    }

    public void Draw()
    {
        var friends = kit.Session.Friends;
        // The sum is taken before the ??, so 2 incoming and 3 outgoing give 5, while a missing
        // catalog makes the sum null and then 0.
        var requests = friends?.IncomingCount + friends?.OutgoingCount ?? 0;
        count.SetText($"{kit.Number(friends?.FriendCount ?? 0)} / {kit.Number(friends?.MaxFriends ?? UsualMaxFriends)}");
        badge.SetText(kit.Number(requests));
        badge.Node.Active = badgeArt.Active = requests > 0;
        notice.SetText(kit.Session.Notice?.In(kit.Locale));
        noticePlate.Active = kit.Session.Notice is not null;
        // Hidden pages are drawn too, so Select only has to show a page and need not redraw it.
        Array.ForEach(tabs, tab => tab.Draw());
    }

    /// <summary>Scales the sheet to the width of the room, and lengthens it to cover the room exactly.</summary>
    public void Fit(Vector2 room)
    {
        // A room without a size would give a zero scale and a division by it, so the last good fit
        // stays.
        if (room.X <= 0 || room.Y <= 0)
        {
            return;
        }

        // The height is divided by the scale because scaling multiplies it again. A layout 400
        // wide in a room of 800 by 1600 gets scale 2 and height 800, with the notice at 800 - 8 -
        // 48 = 744.
        var scale = room.X / kit.Width;
        var height = room.Y / scale;
        Root.Size = new Vector2(kit.Width, height);
        Root.Scale = new Vector2(scale);
        noticePlate.PlaceFromTopLeft(14, height - 8 - NoticeHeight, kit.Width - 28, NoticeHeight);
        Array.ForEach(tabs, tab => tab.Fit(height));
    }

    Picture AddTabStrip(SlotSection slots)
    {
        var picture = Root.Child("Tabs", slots["Tabs"]).AddPicture(null);
        foreach (var (index, tab) in tabs.Index())
        {
            picture.Node.Child(tab.Name, slots[$"Tab{index}"].RelativeTo(slots["Tabs"])).AddButton(() => Choose(tab));
        }

        return picture;
    }
}
