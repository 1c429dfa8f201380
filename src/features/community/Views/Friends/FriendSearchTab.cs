/*
 * Shows the viewer's own code and handle, takes a search term and draws the player found. The
 * constructor lays out the fixed parts once, while Draw refreshes the texts and button states from
 * the session and rebuilds the result row. Searches go out through the view, and the view calls
 * Draw again when the session reports a change in the search.
 */
using Zelk.Platform;
using Zelk.UiToolkit;

namespace Zelk.Features.Community;

/// <summary>The viewer's own code, the search for another player's, and the player found.</summary>
sealed class FriendSearchTab : FriendsTab
{
    /// <summary>
    /// Counted after trimming, so " abc " has three characters and leaves the search button locked.
    /// </summary>
    const int ShortestTerm = 4;
    const float Foot = 20;

    static readonly Insets InputPadding = new(Left: 12, Bottom: 2, Right: 12, Top: 2);

    readonly Label code;
    readonly Label handle;
    readonly Label status;
    readonly Button copy;
    readonly Button search;
    Node? result;

    public FriendSearchTab(SocialKit kit, Node sheet)
        : base(kit, sheet, "search", "SearchPanel")
    {
        Content.Name = "Body";
        var ownId = AddArt("OwnId");
        var codeStyle = kit.Style(13, SocialColors.LightGold, Alignment.MiddleRight);
        code = ownId.Child("Code", Slots["Code"].RelativeTo(Slots["OwnId"])).AddLabel(codeStyle);
        handle = ownId.Child("Handle", Slots["Handle"].RelativeTo(Slots["OwnId"])).AddLabel(codeStyle);
        copy = ownId.Child("CopyId", Slots["Copy"].RelativeTo(Slots["OwnId"])).AddButton(kit.View.CopyId);
        AddArt("Prompt");
        AddArt("SearchBox");

        Input = AddInput();
        search = Content.Child("Search", InBody("Search")).AddButton(() => kit.View.Search(Input.Text));
        status = Content.Child("Status", 12, InBody("Result").Y, ListBox.Width - 24, 70).AddLabel(kit.Style(12, SocialColors.Cream));
        EndContentAt(InBody("Result").Bottom + Foot);
    }

    public TextField Input { get; }

    /// <summary>
    /// The whole panel scrolls here. The base constructor sets Slots, so InBody can already use
    /// this box while this class's constructor runs.
    /// </summary>
    protected override SlotBox ListBox => Slots["Panel"];

    public override void Draw()
    {
        var session = Kit.Session;
        code.SetText(SocialTexts.OwnCode(session.Friends));
        handle.SetText(session.Friends?.CustomHandle is { } own ? $"@{own}" : "");
        copy.Interactable = session.Friends is not null;
        search.Interactable = !session.Search.IsPending && Input.Text.Trim().Length >= ShortestTerm;
        status.SetText(session.Search.Status?.In(Kit.Locale));
        // The old row goes first, or rows would pile up in the same slot. Without a player the
        // field becomes null, so the next Draw does not destroy the same node twice.
        result?.Destroy();
        result = session.Search.Result?.Player is { } player ? DrawResult(player) : null;
    }

    /// <summary>
    /// Gives the one action offered for a relationship. An outgoing request is withdrawn with the
    /// same Reject action that declines an incoming one, and any other relationship gives null and
    /// so no button.
    /// </summary>
    static string? ActionFor(string relationship) => relationship switch
    {
        Relationships.None => FriendActions.Send,
        Relationships.Incoming => FriendActions.Accept,
        Relationships.Outgoing => FriendActions.Reject,
        _ => null,
    };

    /// <summary>
    /// Layout slots share the sheet's origin, but children of Content start at the list's corner. A
    /// slot at Y 130 in a panel at Y 100 therefore lands at 30.
    /// </summary>
    SlotBox InBody(string slot) => Slots[slot].RelativeTo(ListBox);

    Node AddArt(string slot) => Kit.FriendsArt.Art(Content, slot, $"friends-search-{slot}", InBody(slot)).Node;

    TextField AddInput()
    {
        var style = Kit.Style(13, SocialColors.Cream, Alignment.MiddleLeft);
        var hint = (style with { Color = SocialColors.Muted }, SocialTexts.SearchExample);
        var field = Content.Child("SearchInput", InBody("Input")).AddTextField(style, SocialKit.TermLimit, hint, InputPadding);
        // Editing the term cancels the search for the earlier text.
        field.Changed += _ => Kit.Session.CancelSearch();
        field.Submitted += Kit.View.Search;
        return field;
    }

    Node DrawResult(NativeFriendPlayer player)
    {
        // The relationship picks both the template and the picture, so the layout needs a section
        // for each value that can arrive.
        var key = $"result-{player.Relationship}";
        var template = Layout.Section(key);
        var row = FriendRow.Add(Kit, Content, "Result", key, template, y: 0, player).Place(InBody("Result"));
        // The button takes its lock from the session when drawn, and a locked one gets a dark
        // cover. The view redraws when the lock ends.
        if (ActionFor(player.Relationship) is { } action
            && Kit.AddActionButton(row, "Action", template["Action"], action, player) is { Interactable: false } locked)
        {
            locked.Node.Child("Disabled").AddSurface(Kit.Rounded, SocialColors.Disabled);
        }

        return row;
    }
}
