/*
 * Draws the viewer's friends from the session's state. Each Draw clears the content and builds it
 * again as nothing, an invitation to find friends, or one row per friend, then tells the base
 * class where the content ends. Removing takes two steps through ConfirmRemove: the session
 * decides whether a press only asks or already confirms.
 */
using Zelk.Platform;
using Zelk.UiToolkit;

namespace Zelk.Features.Community;

/// <summary>The viewer's friends, each with a remove button that asks before it acts.</summary>
sealed class FriendListTab : FriendsTab
{
    const float ListMargin = 8;
    const float RemoveLabelSide = 38;

    readonly Label status;
    readonly Action findFriends;

    public FriendListTab(SocialKit kit, Node sheet, Action findFriends)
        : base(kit, sheet, "friends", "FriendsPanel")
    {
        this.findFriends = findFriends;
        kit.FriendsArt.Art(Panel, "Capacity", "friends-friends-Capacity", Slots["Capacity"]);
        kit.FriendsArt.Art(Panel, "TableHead", "friends-friends-TableHead", Slots["TableHead"]);
        status = Panel.Child("Status", 20, ListBox.Y + 24, kit.Width - 40, 85).AddLabel(kit.Style(14, SocialColors.Cream));
    }

    /// <summary>
    /// Narrows the layout's slot by 8 on each side: a slot 300 wide becomes 284.
    /// </summary>
    protected override SlotBox ListBox => Slots["List"].Moved(ListMargin, 0) with { Width = Slots["List"].Width - 2 * ListMargin };

    public override void Draw()
    {
        var session = Kit.Session;
        // After a failure the message also shows when an earlier list is still there, and the rows
        // are drawn as well.
        status.Node.Active = session.Friends is null || session.FriendsFailed;
        status.SetText((session.FriendsFailed ? SocialTexts.FriendsFailed : SocialTexts.LoadingFriends).In(Kit.Locale));
        NativeCommunityArt.Clear(Content);
        EndContentAt(session.Friends switch
        {
            null => 0,
            { FriendCount: 0 } => DrawEmpty(),
            { Friends: var friends } => DrawRows(friends),
        });
    }

    /// <summary>
    /// The Find button is a bare node over the action area of the row's art.
    /// </summary>
    float DrawEmpty()
    {
        var template = Layout.Section("empty");
        var empty = SocialKit.Row(Kit.FriendsArt, Content, "Empty", "friends-empty", template, y: 0);
        empty.Child("Find", template["Action"]).AddButton(findFriends);
        return template.Height;
    }

    float DrawRows(IReadOnlyList<NativeFriendPlayer> friends)
    {
        var template = Layout.Section("friendRow");
        var y = 0f;
        foreach (var friend in friends)
        {
            var row = FriendRow.Add(Kit, Content, $"Friend-{friend.Id}", "friend-row", template, y, friend);
            AddRemoveButton(row, template["Remove"], friend);
            y += template.Height + SocialKit.RowGap;
        }

        // Includes the gap after the last row, so three rows end at three heights plus three gaps.
        return y;
    }

    /// <summary>
    /// The surface starts clear and the label empty; ConfirmRemove fills them in when it has to
    /// ask. Whether the button works is read from the session here, so a change shows at the next
    /// Draw.
    /// </summary>
    void AddRemoveButton(Node row, SlotBox slot, NativeFriendPlayer friend)
    {
        var surface = row.Child("Remove", slot).AddSurface(Kit.Rounded, Color.Clear);
        var box = new SlotBox(0, 0, RemoveLabelSide, RemoveLabelSide, slot.FontSize);
        var question = Kit.Text(surface.Node, "Label", "", box, SocialColors.LightGold);
        var button = surface.Node.AddButton(() => ConfirmRemove(friend, surface, question));
        button.Tints = null;
        button.Interactable = Kit.Session.CanAct;
    }

    /// <summary>
    /// The question is painted on this row's own nodes without a redraw, so the next Draw brings
    /// back a blank button.
    /// </summary>
    void ConfirmRemove(NativeFriendPlayer friend, Picture surface, Label question)
    {
        if (Kit.Session.ConfirmRemove(friend))
        {
            Kit.View.Act(FriendActions.Remove, friend);
            return;
        }

        surface.Color = SocialColors.Wine;
        question.SetText(SocialTexts.ConfirmRemove.In(Kit.Locale));
    }
}
