/*
 * Draws one seat of the lobby on a node of its own, with pictures in StyleSeat or without them in
 * StylePlain. Both gather what the children depend on into a Look and stop when it equals the one
 * drawn last; otherwise the node is cleared and filled again. The owner's controls change nothing
 * here: they hand the wish to the emit delegate and wait for a new table. New controls are not
 * locked when they are made, so UpdateMemberControls has to run after each styling, as SeatLobby
 * does by ending in UpdateLobbyActions.
 */
using Zelk.OnlineTable;
using Zelk.Platform;
using Zelk.UiToolkit;

namespace Zelk.Features.Lobby;

/// <summary>Asks the owner's action "move", "team" or "kick" for a member.</summary>
delegate void EmitMember(NativeCompetitiveMember target, string action, int value);

/// <summary>One seat of the lobby: empty, or a player with the owner's controls beside them.</summary>
sealed class LobbySeat(Node panel, int seat, CompetitiveStatus status, CompetitiveSkin skin, EmitMember emit)
{
    /// <summary>Where each seat of the plain lobby lies: the first team's two in the upper box, the second's in the lower.</summary>
    static readonly (Color Fill, float Y)[] PlainPlaces =
    [
        (CompetitiveColors.Night, 202), (CompetitiveColors.Wine, 387), (CompetitiveColors.Night, 274), (CompetitiveColors.Wine, 459),
    ];

    /// <summary>
    /// Made once with the seat and kept; a redraw clears only what lies on it. The seat number
    /// counts from 0.
    /// </summary>
    readonly Node node = panel.Child($"Seat-{seat}");
    /// <summary>
    /// Filled by AddControls alone, so it is empty for a vacant seat, for a guest's view and for
    /// the plain lobby.
    /// </summary>
    readonly List<Control> controls = [];
    /// <summary>
    /// Null until the first drawing, so that the first comparison fails and the seat is filled.
    /// </summary>
    Look? shown;

    /// <summary>A seat that looks as before is left alone, so that its open list survives another player's arrival.</summary>
    public void StyleSeat(NativeCompetitiveActive table, SlotSection state)
    {
        // Done ahead of the comparison because the state's section is no part of the Look: when
        // the owner opens the delete question, the section changes from "lobby" to "confirm" while
        // the Look may stay equal.
        skin.Skin(node, "seat", state[$"Seat{seat}"]);
        // The busy flag is left out on purpose of the comparison: it only locks controls, which
        // UpdateMemberControls does without a rebuild.
        var look = new Look(table.MemberAt(seat), table.OwnerId, status.ViewerId, table.IsWaiting, skin.Layout, skin.Locale);
        if (look == shown)
        {
            return;
        }

        shown = look;
        // The list goes together with the children, or UpdateMemberControls would reach for
        // controls of a node already cleared.
        controls.Clear();
        NativeCommunityArt.Clear(node);
        // The names differ only in case: "Seat0" is the slot where the seat lies, "seat0" the
        // section with the slots of its children.
        var slots = state.Section($"seat{seat}");
        if (look.Member is not { } member)
        {
            ShowEmpty(slots);
            return;
        }

        ShowMember(member, slots, isHost: member.UserId == table.OwnerId);
        // Only the owner gets controls, and only before the countdown; they get them on their own
        // seat too.
        if (status.IsOwner && table.IsWaiting)
        {
            AddControls(member, slots);
        }
    }

    /// <summary>The seat without its pictures: a plain panel in its team's box, with no controls on it.</summary>
    public void StylePlain(NativeCompetitiveActive table)
    {
        // Each seat must fit its team's box, which SeatLobby draws from 168 to 342 and from 353 to
        // 527. Seats 0 and 2 end at 202 + 66 = 268 and 274 + 66 = 340, seats 1 and 3 at 453 and
        // 525.
        var (fill, y) = PlainPlaces[seat];
        skin.Plain(node.Place(new SlotBox(9, y, 367, 66)), fill, CompetitiveColors.Gold);
        // The seats are made before the team boxes, which are their siblings, so without this a
        // box's fill could cover them.
        node.BringToFront();
        // The null layout keeps this Look from equalling one drawn with a layout, so a change
        // between pictures and plain redraws the seat.
        var look = new Look(table.MemberAt(seat), table.OwnerId, status.ViewerId, table.IsWaiting, Layout: null, skin.Locale);
        if (look == shown)
        {
            return;
        }

        shown = look;
        controls.Clear();
        NativeCommunityArt.Clear(node);
        var (cream, muted) = (CompetitiveColors.Cream, CompetitiveColors.Muted);
        if (look.Member is not { } member)
        {
            skin.Caption(node, "EmptyIcon", new SlotBox(10, 5, 48, 54), "+", size: 29, muted, Alignment.MiddleCenter);
            skin.Caption(node, "EmptyName", new SlotBox(65, 13, 290, 21), skin.T(CompetitiveTexts.EmptySeat), size: 12, cream, Leading);
            skin.Caption(node, "Waiting", new SlotBox(65, 35, 290, 19), skin.T(CompetitiveTexts.PlainWaiting), size: 9, muted, Leading);
            return;
        }

        var role = RoleOf(member, table.OwnerId);
        // Being offline outranks the balance: a member who is offline and short of coins reads as
        // offline.
        var (readiness, ink) = (member.Online, member.HasEnoughCoins) switch
        {
            (false, _) => (CompetitiveTexts.Offline, CompetitiveColors.Low),
            (true, false) => (CompetitiveTexts.PlainLowBalance, CompetitiveColors.Low),
            (true, true) => (CompetitiveTexts.PlainSeatReady, CompetitiveColors.Green),
        };
        skin.Avatar(node, new SlotBox(8, 7, 49, 49), member.AvatarIndex);
        skin.Caption(node, "Name", new SlotBox(65, 6, 291, 22), OnlinePersianText.Own(member.DisplayName), size: 13, cream, Leading);
        skin.Caption(node, "Role", new SlotBox(65, 27, 290, 15), skin.T(role), size: 9, muted, Leading);
        skin.Caption(node, "Ready", new SlotBox(65, 42, 290, 18), skin.T(readiness), size: 9, ink, Leading);
    }

    /// <summary>
    /// Runs after each styling and whenever the busy flag changes, and touches nothing but the
    /// lock, so an unchanged seat keeps its controls.
    /// </summary>
    public void UpdateMemberControls()
    {
        foreach (var control in controls)
        {
            control.Interactable = !status.Busy;
        }
    }

    void ShowEmpty(SlotSection slots)
    {
        skin.Live(node, "EmptyIcon", slots["Avatar"], "＋", size: 26, Alignment.MiddleCenter);
        skin.Live(node, "EmptyName", slots["Name"], skin.T(CompetitiveTexts.EmptySeat), size: 12);
        skin.Live(node, "Waiting", slots["Role"], skin.T(CompetitiveTexts.WaitingForPlayer), size: 9);
    }

    void ShowMember(NativeCompetitiveMember member, SlotSection slots, bool isHost)
    {
        var role = RoleOf(member, isHost ? member.UserId : "");
        // Depends on the coins alone, unlike the plain seat; whether the member is online is told
        // by the dot below.
        var (readiness, color) = member.HasEnoughCoins
            ? (CompetitiveTexts.Ready, CompetitiveColors.Ready)
            : (CompetitiveTexts.LowBalance, CompetitiveColors.Low);
        var avatar = slots["Avatar"];
        skin.Avatar(node, avatar, member.AvatarIndex);
        skin.LiveName(node, "Name", slots["Name"], member.DisplayName, size: 13);
        skin.Live(node, "Role", slots["Role"], skin.T(role), size: 9);
        skin.Live(node, "Ready", slots["Ready"], skin.T(readiness), size: 9).Color = color;

        // Offset from the avatar's corner, so it follows the layout: an avatar at (10, 8) puts the
        // dot at (52, 49).
        var dot = node.Child("Online", avatar.X + 42, avatar.Y + 41, 10, 10).AddPicture(skin.Rounded);
        dot.Color = member.Online ? CompetitiveColors.Green : CompetitiveColors.Muted;
        dot.Node.Add(new Outline { Color = CompetitiveColors.SeatList });
        if (isHost)
        {
            skin.Skin(node.Child("Crown"), "crown", new SlotBox(avatar.X - 2, avatar.Y - 10, 21, 21));
        }
    }

    void AddControls(NativeCompetitiveMember member, SlotSection slots)
    {
        controls.Add(AddSeatPicker(member, slots["Move"]));
        // Teams are numbered 0 and 1, so 1 - 0 = 1 and 1 - 1 = 0 name the other one; a third team
        // would break this.
        AddButton("Team", "⇄", CompetitiveColors.TeamSwitch, () => emit(member, "team", 1 - member.Team));
        if (member.UserId != status.ViewerId)
        {
            // The 0 only fills the parameter: SeatLobby leaves the value out of a kick.
            AddButton("Kick", "×", CompetitiveColors.Red, () => emit(member, "kick", 0));
        }

        // The name serves twice, for the child node and for its slot, so both must be spelled
        // alike.
        void AddButton(string name, string sign, Color fill, Action action) =>
            controls.Add(skin.Control(node.Child(name, slots[name]), sign, fill, action));
    }

    Dropdown AddSeatPicker(NativeCompetitiveMember member, SlotBox slot)
    {
        var picker = Dropdown.AddTo(node.Child("Move", slot), skin.Font, skin.Rounded);
        picker.Background.Color = CompetitiveColors.SeatPicker;
        picker.Node.Add(new Outline { Color = CompetitiveColors.Gold });
        picker.Arrow.Node.Active = false;
        picker.Caption.Node.Stretch(new Insets(Left: 3, Bottom: 0, Right: 3, Top: 0));
        skin.LiveStyle(size: 8, Alignment.MiddleCenter).ApplyTo(picker.Caption);
        (picker.ListColor, picker.ListTextColor, picker.ListFontSize) = (CompetitiveColors.SeatList, CompetitiveColors.Cream, 11);
        // The labels count from 1 while the lobby's seats count from 0, so the first entry,
        // labelled 1, stands for seat 0.
        picker.Options = [.. Enumerable.Range(1, SeatMap.Count).Select(SeatOption)];
        // Set before the handler is attached, so that showing the present seat cannot be taken for
        // a request to move.
        picker.Value = member.Seat;
        picker.Changed += chosen =>
        {
            // Only the server moves a player; until it has, the picker goes on showing the old seat.
            emit(member, "move", chosen);
            picker.Value = member.Seat;
        };
        return picker;
    }

    Alignment Leading => Locales.Leading(skin.Locale);

    /// <summary>
    /// The viewer is tested first, so an owner looking at their own seat reads "You" and not
    /// "Host"; with pictures the crown still marks them.
    /// </summary>
    Phrase RoleOf(NativeCompetitiveMember member, string ownerId) =>
        member.UserId == status.ViewerId ? CompetitiveTexts.You : member.UserId == ownerId ? CompetitiveTexts.Host : CompetitiveTexts.Player;

    string SeatOption(int number) => OnlinePersianText.Shape(skin.T(CompetitiveTexts.SeatPrefix) + skin.Number(number));

    /// <summary>Everything that the seat's children depend on.</summary>
    /// <remarks>The plain seat has no layout.</remarks>
    sealed record Look(NativeCompetitiveMember? Member, string OwnerId, string ViewerId, bool IsWaiting, SlotSection? Layout, string Locale);
}
