/*
 * Draws the viewer's own alliance into a panel that is built once and filled again from the view's
 * current catalog. The constructor lays out the fixed parts without captions, so UpdateCopy has to
 * run before they carry words, and again after a change of language. Render writes the hero and
 * metrics, rebuilds the member rows and places what lies below them by the number of members. The
 * buttons change no state here: they call back into the view, which checks or carries out the
 * wish.
 */
using System.Text.Json.Nodes;
using Zelk.Platform;
using Zelk.UiToolkit;

namespace Zelk.Features.Community;

/// <summary>The own alliance: hero, metrics, the ranked members, leaving and, for its leaders, the join requests.</summary>
sealed class AllianceMinePanel
{
    /// <summary>
    /// Distance from the top of one member row to the next. A row is 63 high, so 7 stay free
    /// between two rows.
    /// </summary>
    const float MemberPitch = 70;
    /// <summary>
    /// The same for join requests: 108 of row and 8 of gap.
    /// </summary>
    const float RequestPitch = 116;

    /// <summary>
    /// The switch's order from left to right. The constructor paints the first entry as chosen,
    /// which agrees with the view's initial MemberSort.
    /// </summary>
    static readonly string[] Sorts = [AllianceSorts.Weekly, AllianceSorts.Coins, AllianceSorts.Wins];

    readonly NativeAllianceView view;
    readonly AllianceKit kit;
    readonly Picture heroBadge;
    readonly Label name;
    readonly Label tag;
    readonly Label description;
    /// <summary>
    /// Titles and values share an index: coin rank, weekly rank, coin power, weekly cup. UpdateCopy
    /// and Render each list them in that order, so a change to one needs the same change in the
    /// other.
    /// </summary>
    readonly Label[] metricTitles = new Label[4];
    readonly Label[] metricValues = new Label[4];
    readonly AllianceControl manage;
    readonly Dictionary<string, AllianceControl> sorts = [];
    readonly Node rows;
    readonly AllianceControl leave;
    readonly Node requests;

    public AllianceMinePanel(NativeAllianceView view, AllianceKit kit, Node panel)
    {
        (this.view, this.kit) = (view, kit);
        var hero = AllianceKit.Rect("AllianceHero", panel, 2, 14, 367, 136);
        kit.Surface(hero, AllianceKit.Blue, AllianceKit.Gold);
        heroBadge = kit.Badge(hero, "Badge", AllianceKit.Emblem, 12, 15, 85, 85);
        name = kit.Label(hero, "Name", null, 111, 12, 241, 32, 17, AllianceKit.LightGold, Alignment.MiddleRight);
        tag = kit.Label(hero, "Tag", null, 111, 45, 241, 26, 12, AllianceKit.Gold, Alignment.MiddleRight);
        description = kit.Label(hero, "Description", null, 111, 72, 241, 52, 10, AllianceKit.Muted, Alignment.TopRight);

        var metrics = AllianceKit.Rect("Metrics", panel, 2, 159, 367, 140);
        for (var n = 0; n < 4; n++)
        {
            // The remainder gives the column and the quotient the row: card 3 stands at x 185, y
            // 71.
            var card = AllianceKit.Rect($"Metric-{n}", metrics, n % 2 * 185, n / 2 * 71, 180, 64);
            kit.Surface(card, AllianceKit.Panel, AllianceKit.Blue);
            metricTitles[n] = kit.Label(card, "Title", null, 8, 5, 164, 23, 9, AllianceKit.Muted);
            metricValues[n] = kit.Label(card, "Value", null, 8, 28, 164, 30, 15, AllianceKit.LightGold);
        }

        manage = kit.Control(panel, "Manage", null, 8, 301, 355, 40, AllianceKit.Blue, AllianceKit.LightGold, view.EditAlliance);
        var memberSwitch = AllianceKit.Rect("MemberSwitch", panel, 2, 355, 367, 49);
        kit.Surface(memberSwitch, AllianceKit.Night, AllianceKit.Blue);
        foreach (var (index, sort) in Sorts.Index())
        {
            // Names the node after its sort key with a capital, "weekly" becoming "Weekly"; the
            // words the player reads come from UpdateCopy. Steps of 120 put the buttons at x 6,
            // 126 and 246, so the last ends at 361 of 367.
            var button = char.ToUpperInvariant(sort[0]) + sort[1..];
            var selected = index == 0;
            sorts[sort] = kit.Control(memberSwitch, button, null, 6 + (index * 120), 5, 115, 39,
                selected ? AllianceKit.Gold : AllianceKit.Blue, selected ? AllianceKit.Navy : AllianceKit.Cream, () => view.SelectMemberSort(sort));
        }

        rows = AllianceKit.Rect("Rows", panel, 2, 419, 367, 0);
        // Placed as for an empty member list; Render moves it down by the height of the rows.
        leave = kit.Control(panel, "Leave", null, 91, 435, 185, 42, AllianceKit.Disabled, AllianceKit.Cream,
            () => view.Propose(new JsonObject { ["action"] = AllianceActions.Leave }));
        requests = AllianceKit.Rect("Requests", panel, 2, 502, 367, 0);
    }

    public void UpdateCopy()
    {
        sorts[AllianceSorts.Weekly].SetCaption(kit.T(AllianceTexts.SortWeekly));
        sorts[AllianceSorts.Coins].SetCaption(kit.T(AllianceTexts.SortCoins));
        sorts[AllianceSorts.Wins].SetCaption(kit.T(AllianceTexts.SortWins));
        leave.SetCaption(kit.T(AllianceTexts.Leave));
        string[] titles = [kit.T(AllianceTexts.CoinRank), kit.T(AllianceTexts.WeeklyRank), kit.T(AllianceTexts.CoinPower), kit.T(AllianceTexts.WeeklyCupMetric)];
        foreach (var (index, title) in titles.Index())
        {
            metricTitles[index].SetText(title);
        }
    }

    public void ShowManage(bool shown, string caption)
    {
        manage.Node.Active = shown;
        manage.SetCaption(caption);
    }

    /// <summary>
    /// Empties the two lists whose rows depend on the catalog. Hero, metrics and sort buttons stay
    /// and are overwritten by the next full Render.
    /// </summary>
    public void Clear()
    {
        AllianceKit.Clear(rows);
        AllianceKit.Clear(requests);
    }

    public void Render()
    {
        Clear();
        // Without an own alliance the lists stay empty and the content height is left as it was.
        if (view.Current is not { MyAlliance: { } own } catalog)
        {
            return;
        }

        heroBadge.Sprite = kit.BadgeSprite(own.BadgeId);
        name.SetOwnText(own.Name);
        tag.SetText($"#{own.Tag}  •  {kit.Number(own.MemberCount)}/{kit.Number(own.MaxMembers)}");
        description.SetText(own.Description.Length > 0 ? OnlinePersianText.Own(own.Description) : kit.T(AllianceTexts.NoOwnDescription));
        string[] values = [$"#{kit.Number(own.CoinRank)}", $"#{kit.Number(own.WeeklyRank)}", kit.Number(own.CoinPower), kit.Number(own.WeeklyCup)];
        foreach (var (index, value) in values.Index())
        {
            metricValues[index].SetText(value);
        }

        // The choice lives in the view, so the buttons are repainted from it on each full drawing,
        // not when they are pressed.
        foreach (var (sort, button) in sorts)
        {
            var chosen = sort == view.MemberSort;
            button.Paint(chosen ? AllianceKit.Gold : AllianceKit.Blue, chosen ? AllianceKit.Navy : AllianceKit.Cream);
        }

        var members = catalog.SortedMembers(view.MemberSort);
        foreach (var (index, member) in members.Index())
        {
            AddMember(index, member);
        }

        // Everything below the list shifts by its height. With 3 members the rows take 210, the
        // leave button stands at 645 and the requests begin at 712.
        rows.Size = rows.Size with { Y = MemberPitch * members.Count };
        leave.Node.PlaceFromTopLeft(91, 435 + (MemberPitch * members.Count), 185, 42);
        // A leader cannot leave from here. The state is taken at drawing time; Propose checks
        // CanWrite again when the button is pressed.
        leave.Interactable = view.CanWrite && catalog.ViewerRole != AllianceRoles.Leader;
        var height = RenderManagement((MemberPitch * members.Count) + 502);
        view.Frame.SetContentHeight(height);
    }

    /// <summary>
    /// The rank is the member's place in the order chosen, counted from 1, so it changes with the
    /// sort.
    /// </summary>
    void AddMember(int index, NativeAllianceMember member)
    {
        var row = AllianceKit.Rect($"Member-{member.Id}", rows, 0, MemberPitch * index, 367, 63);
        kit.Surface(row, member.IsViewer ? AllianceKit.Blue : AllianceKit.Panel, member.IsViewer ? AllianceKit.Gold : AllianceKit.OtherMember);
        kit.Label(row, "Rank", kit.Number(index + 1), 7, 8, 39, 47, 14, AllianceKit.LightGold);
        kit.Portrait(row, "Avatar", member.AvatarIndex, 49, 7, 48, 48);
        kit.Label(row, "Name", OnlinePersianText.Own(member.DisplayName), 104, 5, 166, 31, 12, AllianceKit.Cream, Alignment.MiddleRight);
        kit.Label(row, "Role", view.RoleLabel(member.Role), 104, 37, 166, 18, 9, AllianceKit.Muted, Alignment.MiddleRight);
        // Shows the figure the list is sorted by; the weekly cup also serves any sort without a
        // case of its own.
        var score = view.MemberSort switch
        {
            AllianceSorts.Coins => member.Coins,
            AllianceSorts.Wins => member.WeeklyWins,
            _ => member.WeeklyCup,
        };
        kit.Label(row, "Score", kit.Number(score), 273, 12, 85, 41, 13, AllianceKit.LightGold);
        row.AddButton(() => view.ShowMember(member));
    }

    /// <summary>The join requests, for the leader and the officers. Gives the panel's height down to their end.</summary>
    float RenderManagement(float y)
    {
        AllianceKit.Clear(requests);
        requests.PlaceFromTopLeft(2, y, 367, 0);
        // Render has already returned if there is no catalog, so Current is set here. A viewer who
        // is neither leader nor officer gets y back unchanged, and the panel ends there.
        var catalog = view.Current!;
        if (catalog.ViewerRole is not (AllianceRoles.Leader or AllianceRoles.Officer))
        {
            return y;
        }

        kit.Label(requests, "Title", kit.T(AllianceTexts.RequestsTitle), 4, 0, 359, 35, 14, AllianceKit.LightGold);
        foreach (var (index, request) in catalog.Requests.Index())
        {
            var row = AllianceKit.Rect($"Request-{request.Id}", requests, 0, 42 + (RequestPitch * index), 367, 108);
            kit.Surface(row, AllianceKit.Panel, AllianceKit.Blue);
            kit.Portrait(row, "Avatar", request.AvatarIndex, 8, 8, 40, 40);
            kit.Label(row, "Name", OnlinePersianText.Own(request.DisplayName), 56, 4, 299, 43, 13, AllianceKit.Cream, Alignment.MiddleRight);
            AddAnswer(row, "Approve", AllianceActions.Approve, request, 187, AllianceKit.Gold, AllianceKit.Navy, AllianceTexts.Approve);
            AddAnswer(row, "Reject", AllianceActions.Reject, request, 8, AllianceKit.Blue, AllianceKit.Cream, AllianceTexts.Reject);
        }

        if (catalog.Requests.Count == 0)
        {
            kit.Label(requests, "Empty", kit.T(AllianceTexts.NoRequests), 8, 42, 351, 45, 12, AllianceKit.Muted);
        }

        // The title takes 42, then come the requests or at least 55 for the empty notice. From y
        // 712, two requests make a block of 274 and an end of 1002; none make 97 and 825.
        var block = Math.Max(55, RequestPitch * catalog.Requests.Count) + 42;
        requests.Size = requests.Size with { Y = block };
        return y + block + 16;
    }

    void AddAnswer(Node row, string name, string action, NativeAllianceRequest request, float x, Color fill, Color caption, Phrase text)
    {
        var proposal = new JsonObject { ["action"] = action, ["requestId"] = request.Id };
        // Each press hands over its own copy, so nothing done to the proposal later reaches the
        // one this button keeps. The same proposal is tried against the catalog below to decide
        // whether the button can be pressed.
        var button = kit.Control(row, name, kit.T(text), x, 55, 172, 45, fill, caption, () => view.Propose(proposal.DeepClone().AsObject()));
        button.Interactable = view.CanWrite && NativeAllianceAction.TryCreate(view.Current, proposal, out _);
    }
}
