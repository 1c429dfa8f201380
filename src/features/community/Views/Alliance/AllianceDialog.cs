/*
 * Fills the dialog node of the alliance frame with either a member card or a confirmation. Both
 * start with Begin, which clears the old content and buttons, and finish with Open. A tapped
 * member action goes to the view as a proposal, whereas Confirm stores its action in the view's
 * PendingConfirmation until Accept dispatches it or Cancel drops it. While the view has an action
 * pending, neither Cancel nor TryClose closes the dialog.
 */
using System.Text.Json.Nodes;
using Zelk.Platform;
using Zelk.UiToolkit;

namespace Zelk.Features.Community;

/// <summary>The dialog over the alliance sheet: a member's card with what the viewer may do to them, or a confirmation.</summary>
sealed class AllianceDialog(NativeAllianceView view, AllianceKit kit, AllianceFrame frame)
{
    /// <summary>
    /// A button is 48 high, which leaves a gap of 8 before the next.
    /// </summary>
    const float ActionPitch = 56;

    /// <summary>
    /// The order here is the order of the buttons on the card.
    /// </summary>
    static readonly string[] MemberActions = [AllianceActions.Promote, AllianceActions.Demote, AllianceActions.Transfer, AllianceActions.Kick];

    /// <summary>
    /// The buttons of the current content, kept so that Lock can reach them; a button missing here
    /// would stay live.
    /// </summary>
    readonly List<AllianceControl> buttons = [];

    public void ShowMember(NativeAllianceMember member)
    {
        if (!view.CanWrite)
        {
            return;
        }

        // A confirmation left from earlier content must not survive into the card.
        view.PendingConfirmation = null;
        // Each kind is tried as a real action against the current state, and those that can't be
        // created get no button. The rules for who may do what thus stay in NativeAllianceAction.
        var actions = MemberActions
            .Select(kind => new JsonObject { ["action"] = kind, ["targetUserId"] = member.Id })
            .Where(proposal => NativeAllianceAction.TryCreate(view.Current, proposal, out _))
            .ToList();
        // The close button goes below the actions. Two of them give 309 + 112 = 421 and a height
        // of 484, so 15 remain under the button.
        var y = 309 + (ActionPitch * actions.Count);
        var items = Begin(y + 63);
        kit.Label(items, "Name", OnlinePersianText.Own(member.DisplayName), 16, 12, 311, 36, 19, AllianceKit.LightGold);
        kit.Label(items, "Role", view.RoleLabel(member.Role), 16, 51, 311, 27, 13, AllianceKit.Cream);
        kit.Portrait(items, "Avatar", member.AvatarIndex, 144, 88, 55, 55);
        kit.Label(items, "Level", kit.T(AllianceTexts.LevelPrefix) + kit.Number(member.Level), 16, 147, 311, 27, 13, AllianceKit.LightGold);
        var stats = $"{kit.T(AllianceTexts.CupPrefix)}{kit.Number(member.WeeklyCup)}    •    {kit.T(AllianceTexts.WinsPrefix)}{kit.Number(member.WeeklyWins)}";
        kit.Label(items, "Stats", stats, 16, 177, 311, 34, 12, AllianceKit.Cream);
        kit.Label(items, "Joined", kit.T(AllianceTexts.JoinedPrefix) + kit.Date(member.JoinedAt, view.Node.Engine.Clock.TimeZone), 16, 215, 311, 28, 12, AllianceKit.Muted);

        var profile = Add(items, "Profile", AllianceTexts.ViewProfile, 16, 253, 311, 45, AllianceKit.Blue, AllianceKit.LightGold,
            () => view.OpenProfile(member.Id));
        profile.Interactable = view.OffersProfiles;
        foreach (var (index, proposal) in actions.Index())
        {
            // The control is named after the kind with a capital first letter, so "kick" would
            // become "Kick".
            var kind = proposal["action"]!.GetValue<string>();
            var name = char.ToUpperInvariant(kind[0]) + kind[1..];
            // Each tap proposes a fresh copy, so the proposal kept by this button can't be altered
            // or attached to another JSON parent.
            var button = kit.Control(items, name, NativeAllianceView.Caption(kind, kit.Locale), 16, 309 + (ActionPitch * index), 311, 48,
                AllianceKit.Blue, AllianceKit.Cream, () => view.Propose(proposal.DeepClone().AsObject()));
            // Added by hand because the caption is already a finished text, while Add takes a
            // Phrase and translates it.
            buttons.Add(button);
        }

        Add(items, "Cancel", AllianceTexts.Close, 16, y, 311, 48, AllianceKit.Gold, AllianceKit.Navy, () => view.TryCloseAction());
        Open();
        view.Cue("alliance-member");
    }

    public void Confirm(NativeAllianceAction action)
    {
        // Stored in the view, not captured by the button, so closing or cancelling withdraws it.
        view.PendingConfirmation = action;
        var items = Begin(245);
        var caption = NativeAllianceView.Caption(action.Kind, kit.Locale);
        kit.Label(items, "Title", caption, 12, 15, 319, 42, 19, AllianceKit.LightGold);
        // Without a current state the cost shows as 0; only the creation message uses it.
        var cost = view.Current?.CreationTicketCost ?? 0;
        var message = action.Kind == AllianceActions.Create
            ? kit.T(AllianceTexts.CreateCostsBefore) + kit.Number(cost) + kit.T(AllianceTexts.CreateCostsAfter, cost)
            : kit.T(AllianceTexts.ChangeConfirmation);
        kit.Label(items, "Message", message, 18, 66, 307, 90, 14, AllianceKit.Cream);
        Add(items, "Cancel", AllianceTexts.Cancel, 14, 177, 130, 48, AllianceKit.Blue, AllianceKit.Cream, Cancel);
        var confirm = kit.Control(items, "Confirm", caption, 153, 177, 176, 48, AllianceKit.Gold, AllianceKit.Navy, Accept);
        buttons.Add(confirm);
        Open();
    }

    /// <summary>An action was handed over: what the dialog shows stays, but nothing in it reacts any more.</summary>
    public void Lock() => buttons.ForEach(button => button.Interactable = false);

    /// <summary>
    /// Tells whether a dialog was open, not whether it closed: with an action pending it stays open
    /// and the result is still true.
    /// </summary>
    public bool TryClose()
    {
        if (!frame.DialogOpen)
        {
            return false;
        }

        if (!view.ActionPending)
        {
            frame.Dialog.Active = false;
            view.PendingConfirmation = null;
        }

        return true;
    }

    /// <summary>
    /// Must come before any control is added, since it empties both the list and the dialog.
    /// </summary>
    Node Begin(float height)
    {
        buttons.Clear();
        return frame.ClearDialog(height);
    }

    AllianceControl Add(Node items, string name, Phrase caption, float x, float y, float width, float height, Color fill, Color ink, Action tapped)
    {
        var button = kit.Control(items, name, kit.T(caption), x, y, width, height, fill, ink, tapped);
        buttons.Add(button);
        return button;
    }

    /// <summary>
    /// Called after the content is built, so the dialog isn't activated half filled.
    /// </summary>
    void Open()
    {
        frame.Dialog.Active = true;
        frame.Dialog.BringToFront();
    }

    void Cancel()
    {
        if (!view.ActionPending)
        {
            view.PendingConfirmation = null;
            frame.Dialog.Active = false;
            view.Cue("alliance-cancel");
        }
    }

    void Accept()
    {
        // CanWrite is asked again because it may have changed since the dialog opened.
        if (view.CanWrite && view.PendingConfirmation is { } waiting)
        {
            // Cleared before the dispatch, so a second tap finds nothing to send. The dialog
            // itself isn't closed here.
            view.PendingConfirmation = null;
            view.Dispatch(waiting);
        }
    }
}
