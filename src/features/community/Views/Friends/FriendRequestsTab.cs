/*
 * Draws two groups of friend requests in one scrolling column, received above sent. Draw clears
 * the content and runs DrawGroup twice, handing the height where the first group ends on to the
 * second. Each group is a heading with a count, followed by its rows or a line of text that says
 * why there are none.
 */
using Zelk.Platform;
using Zelk.UiToolkit;

namespace Zelk.Features.Community;

/// <summary>The requests that wait for the viewer's answer, and under them those that the viewer has sent.</summary>
sealed class FriendRequestsTab(SocialKit kit, Node sheet) : FriendsTab(kit, sheet, "requests", "RequestsPanel")
{
    const float ListMargin = 11;
    const float GroupGap = 16;
    const float Foot = 10;
    /// <summary>
    /// Room for the line of text, which is 55 high, and 9 below it.
    /// </summary>
    const float EmptyGroupHeight = 64;

    /// <summary>
    /// The digit picks the heading's layout section and art, as in "group1" and "request-heading1";
    /// the relationship does the same for the rows. Both must match names in the layout and the
    /// art.
    /// </summary>
    static readonly RequestGroup Incoming = new("Incoming", Digit: 1, Relationships.Incoming, SocialTexts.NoIncoming);
    static readonly RequestGroup Outgoing = new("Outgoing", Digit: 2, Relationships.Outgoing, SocialTexts.NoOutgoing);

    protected override SlotBox ListBox =>
        Slots["Panel"].Moved(ListMargin, ListMargin) with { Width = Slots["Panel"].Width - 2 * ListMargin };

    public override void Draw()
    {
        var friends = Kit.Session.Friends;
        NativeCommunityArt.Clear(Content);
        var middle = DrawGroup(Incoming, friends?.Incoming, top: 0);
        // The second group starts 16 below the first, and 10 more are left under the last one.
        EndContentAt(DrawGroup(Outgoing, friends?.Outgoing, middle + GroupGap) + Foot);
    }

    /// <summary>Draws a group and gives the height at which it ends.</summary>
    float DrawGroup(RequestGroup group, IReadOnlyList<NativeFriendPlayer>? players, float top)
    {
        // DrawHeader gives its own height, not a position, so top is added here. A list that has
        // not been read counts as 0.
        var y = top + DrawHeader(group, players?.Count ?? 0, top) + SocialKit.HeadingGap;
        if (players is null or [])
        {
            // An empty list means that there are no requests; null means that there is no list,
            // either because the read failed or because it is still loading.
            var text = players is not null ? group.Empty : Kit.Session.FriendsFailed ? SocialTexts.FriendsFailed : SocialTexts.Loading;
            Kit.Text(Content, $"{group.Key}Empty", text.In(Kit.Locale), new SlotBox(8, y, ListBox.Width - 16, 55), SocialColors.Muted);
            return y + EmptyGroupHeight;
        }

        var template = Layout.Section(group.Relationship);
        foreach (var player in players)
        {
            var row = FriendRow.Add(Kit, Content, $"{group.Key}-{player.Id}", $"request-{group.Relationship}", template, y, player);
            Kit.AddAnswerButtons(row, template, player);
            y += template.Height + SocialKit.RowGap;
        }

        return y;
    }

    float DrawHeader(RequestGroup group, int count, float y)
    {
        var template = Layout.Section($"group{group.Digit}");
        var header = SocialKit.Row(Kit.FriendsArt, Content, $"{group.Key}Header", $"request-heading{group.Digit}", template, y);
        Kit.FriendsArt.Art(header, "CountArt", "friends-request-count", template["Count"]);
        // Drawn after the count's art and in the same box, so the number lies on top of it.
        Kit.Text(header, "Count", Kit.Number(count), template["Count"], SocialColors.Burgundy);
        return template.Height;
    }

    sealed record RequestGroup(string Key, int Digit, string Relationship, Phrase Empty);
}
