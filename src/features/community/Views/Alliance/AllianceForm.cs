/*
 * Builds one form for founding and editing an alliance, then keeps its controls in step with the
 * draft. Typing, or picking a badge or join type, only stores the value and calls
 * view.DraftChanged; Changed, FillFrom and the copy methods are left for the form's owner to call.
 * Draft reads the fields, DraftBadge and DraftJoin afresh on each call, and Refresh has its result
 * judged to decide whether the submit button is live. view.Editing selects which of the two
 * proposals the same controls describe.
 */
using System.Text.Json.Nodes;
using Zelk.Platform;
using Zelk.UiToolkit;

namespace Zelk.Features.Community;

/// <summary>
/// The form that founds an alliance or, for its leader, edits one. Its content is a proposal that is judged on every change,
/// and a founding carries an idempotency key that lasts exactly as long as the content does.
/// </summary>
sealed class AllianceForm
{
    /// <summary>
    /// Leaves room under the lowest element: the last label starts at 879 and is 39 high, so it
    /// ends at 918.
    /// </summary>
    public const float Height = 950;

    const int NameLimit = 40;
    const int DescriptionLimit = 240;
    /// <summary>
    /// Has to agree with the number of pictures in AllianceKit, whose lookup clamps: a sixteenth
    /// flag would show the fifteenth picture again.
    /// </summary>
    const int Badges = 15;

    readonly NativeAllianceView view;
    readonly AllianceKit kit;
    readonly Picture heroBadge;
    readonly Label heroTitle;
    readonly Label heroText;
    readonly Label badgeTitle;
    readonly Picture[] flags = new Picture[Badges];
    readonly Label nameTitle;
    readonly Label descriptionTitle;
    readonly Label joiningTitle;
    readonly (Label Caption, Button Button) open;
    readonly (Label Caption, Button Button) approval;
    readonly Node cost;
    readonly Label costLabel;
    readonly AllianceControl submit;
    readonly Label unavailable;

    public AllianceForm(NativeAllianceView view, AllianceKit kit, Node panel)
    {
        (this.view, this.kit) = (view, kit);
        var hero = AllianceKit.Rect("CreateHero", panel, 2, 14, 367, 114);
        kit.Surface(hero, AllianceKit.Blue, AllianceKit.Gold);
        heroBadge = kit.Badge(hero, "Badge", 1, 10, 18, 78, 78);
        heroTitle = kit.Label(hero, "Title", null, 103, 13, 251, 36, 17, AllianceKit.LightGold, Alignment.MiddleRight);
        heroText = kit.Label(hero, "Description", null, 103, 49, 251, 51, 10, AllianceKit.Muted, Alignment.TopRight);

        badgeTitle = kit.Label(panel, "BadgeTitle", null, 8, 144, 355, 31, 14, AllianceKit.LightGold, Alignment.MiddleRight);
        var grid = AllianceKit.Rect("BadgeGrid", panel, 2, 179, 367, 263);
        kit.Surface(grid, AllianceKit.Panel, AllianceKit.Blue);
        for (var n = 1; n <= Badges; n++)
        {
            // A for loop has one variable for all its rounds, so a handler that captured n would
            // see 16 once the loop ends. The copy gives each flag its own number.
            var badge = n;
            // Five flags to a row, 71 units apart across and 82 down. Flag 7 has (7 - 1) % 5 = 1
            // and (7 - 1) / 5 = 1, which puts it at 83, 94.
            flags[n - 1] = kit.Badge(grid, $"Flag-{n}", n, ((n - 1) % 5 * 71) + 12, ((n - 1) / 5 * 82) + 12, 62, 62);
            flags[n - 1].Node.AddButton(() => PickBadge(badge)).Tints = null;
        }

        nameTitle = kit.Label(panel, "Name", null, 8, 458, 355, 29, 13, AllianceKit.Cream, Alignment.MiddleRight);
        var namePreview = AllianceKit.Rect("NamePreview", panel, 2, 489, 367, 49);
        kit.Surface(namePreview, AllianceKit.Night, AllianceKit.Blue);
        NameField = kit.Input(namePreview, "Input", 4, 2, 359, 45, NameLimit);

        descriptionTitle = kit.Label(panel, "DescriptionTitle", null, 8, 551, 355, 29, 13, AllianceKit.Cream, Alignment.MiddleRight);
        var descriptionPreview = AllianceKit.Rect("DescriptionPreview", panel, 2, 582, 367, 65);
        kit.Surface(descriptionPreview, AllianceKit.Night, AllianceKit.Blue);
        DescriptionField = kit.Input(descriptionPreview, "Input", 4, 2, 359, 61, DescriptionLimit, multiLine: true);

        joiningTitle = kit.Label(panel, "Joining", null, 8, 661, 355, 26, 13, AllianceKit.Cream, Alignment.MiddleRight);
        var joinType = AllianceKit.Rect("JoinType", panel, 2, 693, 367, 52);
        kit.Surface(joinType, AllianceKit.Panel, AllianceKit.Blue);
        open = AddChoice(joinType, "Open", 190, AllianceJoinTypes.Open);
        approval = AddChoice(joinType, "Approval", 8, AllianceJoinTypes.Approval);

        cost = AllianceKit.Rect("Cost", panel, 2, 758, 367, 48);
        kit.Surface(cost, AllianceKit.Blue, AllianceKit.Gold);
        costLabel = kit.Label(cost, "Label", null, 8, 5, 351, 39, 12, AllianceKit.LightGold);
        submit = kit.Control(panel, "Submit", null, 67, 820, 237, 48, AllianceKit.Disabled, AllianceKit.Cream, view.SubmitDraft);
        unavailable = kit.Label(panel, "Unavailable", null, 8, 879, 355, 39, 10, AllianceKit.Muted);

        // The new text is ignored here because Draft reads both fields itself when it is next
        // called.
        NameField.Changed += _ => view.DraftChanged();
        DescriptionField.Changed += _ => view.DraftChanged();
    }

    public TextField NameField { get; }

    public TextField DescriptionField { get; }

    /// <summary>
    /// Counts from 1, like the badge numbers of the kit, whereas the flags array counts from 0.
    /// </summary>
    public int DraftBadge { get; private set; } = 1;

    public string DraftJoin { get; private set; } = AllianceJoinTypes.Open;

    /// <summary>Empty until a proposal is made of the present content.</summary>
    public string CreationKey { get; private set; } = "";

    /// <summary>
    /// Builds the proposal from the present state of the controls. Calling it again without a
    /// change gives the same key, so a repeated founding can be recognised as the same one.
    /// </summary>
    public JsonObject Draft()
    {
        // The key is made on first need, in edit mode too, although only a founding puts it in the
        // proposal.
        if (CreationKey.Length == 0)
        {
            CreationKey = view.Engine.Random.NewId().ToString("D");
        }

        var draft = new JsonObject
        {
            ["action"] = view.Editing ? AllianceActions.Update : AllianceActions.Create,
            ["description"] = DescriptionField.Text,
            ["badgeId"] = DraftBadge,
            ["joinType"] = DraftJoin,
        };
        if (view.Editing)
        {
            // With no catalog or no alliance of one's own the property is still written, with a
            // JSON null as its value.
            draft["allianceId"] = view.Current?.MyAlliance?.Id;
        }
        else
        {
            // An update carries no name, which matches the name field being locked while editing.
            draft["name"] = NameField.Text;
            draft["idempotencyKey"] = CreationKey;
        }

        return draft;
    }

    /// <summary>A new content: the next founding is a new one to the server.</summary>
    public void Changed()
    {
        // Cleared before Refresh, because Refresh may call Draft and that call should already make
        // the key for the new content. When the view cannot write, Draft is not reached and the
        // key stays empty until a later call.
        CreationKey = "";
        Refresh();
    }

    /// <summary>
    /// Recomputes every state-dependent part from the view and the draft, so it may be called at
    /// any time and any number of times. It leaves the texts of the fields alone.
    /// </summary>
    public void Refresh()
    {
        var pending = view.ActionPending;
        // CanWrite is tested first, so without it no draft is built and no key made. The action
        // that TryCreate gives is dropped: only its verdict matters here.
        var enabled = view.CanWrite && NativeAllianceAction.TryCreate(view.Current, Draft(), out _);
        submit.Interactable = enabled;
        // Cream on gold cannot be read, so an enabled button takes the dark caption of every other gold button.
        submit.Paint(enabled ? AllianceKit.Gold : AllianceKit.Disabled, enabled ? AllianceKit.Navy : AllianceKit.Cream);
        submit.SetCaption(kit.T(view.Editing ? AllianceTexts.SaveSubmit : AllianceTexts.CreateSubmit));
        NameField.Interactable = !view.Editing && !pending;
        NameField.ReadOnly = view.Editing;
        DescriptionField.Interactable = !pending;
        foreach (var (index, flag) in flags.Index())
        {
            // Index 0 is badge 1, hence the added one: with DraftBadge at 3 the flag at index 2 is
            // white and the others are dimmed.
            flag.Color = index + 1 == DraftBadge ? Color.White : AllianceKit.Dimmed;
        }

        heroBadge.Sprite = kit.BadgeSprite(DraftBadge);
        // Each caption is compared on its own, so a join type that is neither of the two leaves
        // both muted.
        open.Caption.Color = DraftJoin == AllianceJoinTypes.Open ? AllianceKit.LightGold : AllianceKit.Muted;
        approval.Caption.Color = DraftJoin == AllianceJoinTypes.Approval ? AllianceKit.LightGold : AllianceKit.Muted;
        // This group belongs to the frame and spans all the tabs, so a refresh of this form locks
        // or unlocks the other panels as well.
        view.Frame.Panels.Interactable = !pending;
    }

    /// <summary>
    /// Writes the texts that depend on the language or the catalog. It must run again when either
    /// changes, since Refresh renews only the submit caption.
    /// </summary>
    public void UpdateCopy()
    {
        heroTitle.SetText(kit.T(AllianceTexts.HeroTitle));
        heroText.SetText(kit.T(AllianceTexts.HeroText));
        badgeTitle.SetText(kit.T(AllianceTexts.FlagTitle));
        nameTitle.SetText(kit.T(AllianceTexts.NameTitle));
        descriptionTitle.SetText(kit.T(AllianceTexts.DescriptionTitle));
        joiningTitle.SetText(kit.T(AllianceTexts.JoiningTitle));
        open.Caption.SetText(kit.T(AllianceTexts.OpenJoin));
        approval.Caption.SetText(kit.T(AllianceTexts.ApprovalJoin));
        var catalog = view.Current;
        // The local cost is a number and hides the field of the same name, which is the strip's
        // node. Without a catalog both amounts read as zero.
        var (cost, tickets) = (catalog?.CreationTicketCost ?? 0, catalog?.Tickets ?? 0);
        costLabel.SetText(kit.T(AllianceTexts.CostBefore) + kit.Number(cost) + kit.T(AllianceTexts.CostAfter, cost));
        // Holds the ticket balance, the member limit and, on a second line, the note about tags.
        unavailable.SetText(kit.T(AllianceTexts.BalanceBefore) + kit.Number(tickets) + kit.T(AllianceTexts.BalanceMiddle, tickets)
            + kit.Number(catalog?.MaxMembers ?? 0) + "\n" + kit.T(AllianceTexts.TagNote));
    }

    public void UpdateActionCopy()
    {
        NameField.SetHint(kit.T(AllianceTexts.NamePlaceholder));
        DescriptionField.SetHint(kit.T(AllianceTexts.DescriptionPlaceholder));
    }

    /// <summary>
    /// Hides the strip alone. The submit button and the label below it keep their fixed places, so
    /// a gap remains.
    /// </summary>
    public void ShowCost(bool shown) => cost.Active = shown;

    /// <summary>Edit mode starts from the alliance as it stands; the key of a founding is left alone.</summary>
    public void FillFrom(NativeAllianceEntry own)
    {
        // Setting the texts silently keeps view.DraftChanged from running halfway, when the name
        // would be new but the badge and join type still old. It also means that nothing is
        // repainted, so Refresh has to follow.
        NameField.SetTextWithoutNotify(own.Name);
        DescriptionField.SetTextWithoutNotify(own.Description);
        DraftJoin = own.JoinType;
        DraftBadge = own.BadgeId;
    }

    (Label Caption, Button Button) AddChoice(Node parent, string name, float x, string joinType)
    {
        // The two choices share the 367 units of the strip: one spans 8 to 177, the other 190 to
        // 359.
        var node = parent.Child(name, x, 4, 169, 42);
        var caption = kit.Label(node, "Label", null, 0, 0, 169, 42, 12, AllianceKit.Muted);
        var button = node.AddButton(() => PickJoin(joinType));
        return (caption, button);
    }

    void PickBadge(int badge)
    {
        // The buttons can still be pressed when writing is not allowed, so the check is made here.
        // The value is stored before DraftChanged, whose listeners then read the new one.
        if (view.CanWrite)
        {
            DraftBadge = badge;
            view.Cue("alliance-badge");
            view.DraftChanged();
        }
    }

    void PickJoin(string joinType)
    {
        if (view.CanWrite)
        {
            DraftJoin = joinType;
            view.Cue("alliance-join-type");
            view.DraftChanged();
        }
    }
}
