/*
 * Stacks the incoming requests and then the friends in one list node. Each Draw clears the node,
 * lets DrawGroup pass the running y from one group to the next, and returns the total height, from
 * which InviteCard places what follows.
 */
using Zelk.Platform;
using Zelk.UiToolkit;

namespace Zelk.Features.Community;

/// <summary>The two lists under the referral card: requests to answer, then friends. An empty one takes no room.</summary>
sealed class InviteRows(SocialKit kit, Node list, IReadOnlyList<SlotSection> groups)
{
    const float GroupGap = 12;

    /// <summary>Draws the lists anew and gives their height.</summary>
    public float Draw(NativeFriendsCatalog? friends)
    {
        NativeCommunityArt.Clear(list);
        var middle = DrawGroup(digit: 1, "IncomingHeading", "Incoming", friends?.Incoming ?? [], y: 0);
        var height = DrawGroup(digit: 2, "FriendsHeading", "Friend", friends?.Friends ?? [], middle);
        list.Size = list.Size with { Y = height };
        return height;
    }

    /// <summary>
    /// Returns where the next group starts. From 0, a heading 40 high and two rows of 60 give 40 +
    /// 9 = 49, then 116 and 183, and 195 with the group gap. An empty group returns y unchanged,
    /// without heading or gap.
    /// </summary>
    float DrawGroup(int digit, string headingName, string rowName, IReadOnlyList<NativeFriendPlayer> players, float y)
    {
        if (players.Count == 0)
        {
            return y;
        }

        // Digits count from 1 in the picture names, but the groups count from 0.
        var (heading, template) = (groups[digit - 1].Section("heading"), groups[digit - 1].Section("row"));
        SocialKit.Row(kit.InviteArt, list, headingName, $"invite-heading{digit}", heading, y);
        y += heading.Height + SocialKit.HeadingGap;
        foreach (var player in players)
        {
            Fill(SocialKit.Row(kit.InviteArt, list, $"{rowName}-{player.Id}", $"invite-row{digit}", template, y), template, player);
            y += template.Height + SocialKit.RowGap;
        }

        return y + GroupGap;
    }

    void Fill(Node row, SlotSection template, NativeFriendPlayer player)
    {
        var leading = Locales.Leading(kit.Locale);
        kit.AddAvatar(row, template["Avatar"], player);
        kit.Text(row, "Name", OnlinePersianText.Own(player.DisplayName), template["Name"], SocialColors.Ink, leading);
        kit.Text(row, "Code", SocialTexts.TagOf(player), template["Code"], SocialColors.Muted, leading);
        kit.AddProfileButton(row, template["Profile"], player);
        // Only requests waiting for the viewer get answer buttons; the friends' template is not
        // asked for those slots.
        if (player.Relationship == Relationships.Incoming)
        {
            kit.AddAnswerButtons(row, template, player);
        }
    }
}
