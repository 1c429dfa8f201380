/*
 * Shows a friends' table from an OnlineTableController, as an entry form while LobbyData is null
 * and as a lobby otherwise. Render can be called repeatedly: it stops when nothing it tracks has
 * changed, and otherwise picks the part, sets the height and fills seats and controls through
 * BindLobby. It returns a failure status for the caller to show. The leave confirmation lies
 * outside that path and is switched directly through AsksToLeave.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json.Nodes;
using Zelk.Connection;
using Zelk.OnlineTable;
using Zelk.Platform;
using Zelk.UiToolkit;
using static Zelk.Screens.MenuColors;

namespace Zelk.Screens;

/// <summary>A table for friends: first a form to create or join one, then its lobby. Bots take the seats that stay empty.</summary>
sealed class GatheringPage
{
    const float Height = 869;
    const float NarrowHeight = 913.3333f;
    const float HeightWithCheckButton = 952;

    /// <summary>
    /// The avatar for a seat whose member brings no avatarIndex; seat 2 gets 4. The length also
    /// sets the number of seats, so a fifth entry would make BindSeat look for "Seat 4" in the
    /// layout.
    /// </summary>
    static readonly int[] DefaultAvatars = [7, 1, 4, 6];
    static readonly int[] HandChoices = [3, 5, 7];

    readonly MenuKit kit;
    readonly RoutePage frame;
    readonly Part entry;
    readonly Part lobby;
    readonly Node check;
    readonly Node leaveConfirmation;
    (JsonObject? Lobby, bool Busy, string? Status, string? User, int Layout) bound;

    public GatheringPage(MenuKit kit, RoutePage frame)
    {
        this.kit = kit;
        this.frame = frame;
        frame.SetHeight(Height);
        entry = kit.SourceLayout(new Part(kit, frame, "Gathering", "Entry"));
        lobby = kit.SourceLayout(new Part(kit, frame, "GatheringLobby", "Lobby"));
        lobby.Parent.Active = false;
        // Lies at y 900 to 942, below the usual height of 869, so it fits only when Render sets
        // the height to 952.
        check = kit.CopyButton(frame.Content, "gathering-check", "gathering-check", new SlotBox(32, 900, 347, 42), Panel).Node;
        check.Active = false;
        leaveConfirmation = BuildLeaveConfirmation();
    }

    /// <summary>
    /// The overlay's own Active flag is the state, so there is no second flag to keep in step.
    /// </summary>
    public bool AsksToLeave { get => leaveConfirmation.Active; set => leaveConfirmation.Active = value; }

    /// <summary>Binds the page if anything has changed, and then gives the status that should be shown as a notice, if any.</summary>
    public string? Render(OnlineTableController table)
    {
        // LobbyData is compared by reference, so a lobby changed in place would go unnoticed; it
        // has to arrive as a new object. ApplyRevision is included so that the lobby is bound
        // again after its layout has been applied again.
        var seen = (table.LobbyData, table.Busy, (string?)table.Status, table.UserId, lobby.ApplyRevision);
        if (seen == bound)
        {
            return null;
        }

        bound = seen;
        entry.Parent.Active = table.LobbyData is null;
        lobby.Parent.Active = table.LobbyData is not null;
        check.Active = table.TerminalFailure;
        frame.SetHeight(table.TerminalFailure ? HeightWithCheckButton : kit.LayoutWidth == LayoutWidths.Narrow ? NarrowHeight : Height);
        frame.Group.Interactable = !table.Busy;
        if (table.LobbyData is { } data)
        {
            BindLobby(data, table.UserId, table.Busy);
        }

        // A status with spaces is a sentence about progress, not an error code.
        var isFailure = table.TerminalFailure || (!table.Busy && !table.Status.Contains(' ', StringComparison.Ordinal));
        // When idle, a status like "table-full" is returned and one like "joining the table" is
        // not. After a terminal failure either would be. An empty status gives null.
        return isFailure && table.Status.Length > 0 ? table.Status : null;
    }

    Node BuildLeaveConfirmation()
    {
        var overlay = frame.Node.Child("Leave confirmation");
        // Takes touches, so that the controls behind the question cannot be pressed.
        overlay.AddFill(Color.Black.WithAlpha(0.88f)).TakesTouches = true;
        kit.Copy(overlay.Child("Question", 32, 238, 347, 112), "gathering-leave-question", size: 23, Cream);
        kit.CopyButton(overlay, "gathering-stay", "gathering-stay", new SlotBox(32, 374, 347, 56), Gold);
        kit.CopyButton(overlay, "gathering-leave-confirm", "gathering-leave", new SlotBox(32, 444, 347, 56), Panel);
        overlay.Active = false;
        return overlay;
    }

    void BindLobby(JsonObject data, string? self, bool busy)
    {
        var owner = data.FindText("ownerId");
        lobby.SetText("Code", data.Find("tableNumber").AsScalarText() ?? "?");
        // Hidden first because BindSeat only switches it on. Without this the crown could stay
        // from an earlier bind when the owner has no seat.
        lobby["Host crown"].Active = false;
        for (var seat = 0; seat < DefaultAvatars.Length; seat++)
        {
            // If two members claim one seat, the first is taken. A seat nobody claims passes null
            // and is named as a bot.
            BindSeat(seat, data.FindObjects("members").FirstOrDefault(member => member.FindInteger("seat") == seat), self, owner);
        }

        var isWaiting = data.FindText("status") == LobbyStatuses.Waiting && !busy;
        // One member at the four seats gives the counts 1 and 3 in the waiting text.
        var humans = data.FindArray("members")?.Count ?? 0;
        BindControls(isHost: owner == self, isWaiting, data.FindInteger("targetHands"));
        lobby.SetText("State", isWaiting
            ? MenuTexts.HeadCount.Format(Locales.OrEnglish(kit.Locale), Counted(humans), Counted(DefaultAvatars.Length - humans))
            : kit.Text(busy ? "busy" : "gathering-starting"));
    }

    void BindSeat(int seat, JsonObject? member, string? self, string? owner)
    {
        var portrait = lobby.Get<Picture>($"Seat {seat}");
        var user = member.FindText("userId");
        var role = member is null ? MenuTexts.EmptySeat : user == self ? MenuTexts.You : MenuTexts.Friend;
        portrait.Sprite = kit.Avatar(member.FindInteger("avatarIndex") ?? DefaultAvatars[seat]);
        lobby.SetText($"Player {seat}", member.FindText("displayName") is { } name ? OnlinePersianText.Own(name) : kit.Text("gathering-bot"));
        lobby.SetOptionalText($"Role {seat}", role.In(Locales.OrEnglish(kit.Locale)));
        // The null check matters for an empty seat: without it, a missing user would equal a
        // missing owner and bring the crown here.
        if (user is not null && user == owner)
        {
            lobby["Host crown"].Active = true;
            // Starts 12 units inside the portrait's right edge: a portrait 60 wide puts the crown
            // 48 from its left.
            lobby["Host crown"].Position = portrait.Node.Position + new Vector2(portrait.Node.Size.X - 12, 6);
        }
    }

    void BindControls(bool isHost, bool isWaiting, int? targetHands)
    {
        lobby["guest-leave"].Active = lobby["guest-waiting"].Active = !isHost;
        lobby["gathering-leave"].Active = lobby["gathering-start"].Active = isHost;
        lobby.Get<Button>("gathering-start").Interactable = isHost && isWaiting;
        foreach (var hands in HandChoices)
        {
            lobby.Get<Button>($"hands-{hands}").Interactable = isHost && isWaiting;
            // Guests see the chosen number marked too, though they cannot press it. A null
            // targetHands marks none.
            lobby.ShowSelected($"hands-{hands}", hands == targetHands);
        }
    }

    sealed class Part(MenuKit kit, RoutePage frame, string layoutName, string name)
        : SourcePage(kit, frame, layoutName, frame.Content.Child(name, 0, 0, Display.ReferenceSize.X, Height))
    {
        const float HeaderHeight = 100;

        /// <summary>
        /// The header height is in unscaled layout units, so it is multiplied by the scale whenever
        /// a layout is applied.
        /// </summary>
        protected override void OnApplied(PageLayout layout) => PinHeader(HeaderHeight * layout.Scale, "Heading", "back", "gathering-copy");
    }

    static Count Counted(int value) => new(value, value.ToString(CultureInfo.InvariantCulture));
}
