/*
 * Shows a matchmaking search on a layout picked by room and phase. Render rebinds only when its
 * key changes; Bind then derives the phase, applies the layout, fills the four seats in the order
 * MatchRoster gives, and sets the texts and the ways out. OnApplied lets MatchingMotion take the
 * freshly placed nodes, and Bind ends by giving it the phase and the avatars, so the layout comes
 * before the motion.
 */
using System.Text.Json.Nodes;
using Zelk.App.State;
using Zelk.Connection;
using Zelk.Features.Lobby;
using Zelk.Platform;
using Zelk.UiToolkit;

namespace Zelk.Screens;

enum MatchingPhase
{
    Searching,
    Ready,
    Countdown,
    Entering,
}

/// <summary>A search from the choice of a room until the table takes over. Each room and phase has a layout of its own.</summary>
sealed class MatchingPage(MenuKit kit, RoutePage frame) : SourcePage(kit, frame, "Matching-mint-searching")
{
    const int LongestName = 80;
    const float NarrowEntry = 50;

    // An empty seat steps through the free avatars in the last ten seconds; each starts from another.
    static readonly int[] PlaceholderOffsets = [0, 4, 2, 6];

    (long Flow, long Snapshot, string Locale, int Width, NativeAppRoute Route)? bound;

    public MatchingMotion Motion => field ??= new MatchingMotion(this);

    protected override bool HasFixedPart => true;

    Label Uncertainty => field ??= Parent.Child("Match uncertainty", 0, 0, 0, 0).AddLabel(UncertaintyStyle);

    // Its box has room for one line only, and the Russian notice is wider than that at the full size.
    LabelStyle UncertaintyStyle => Kit.Style(14, MenuColors.Cream) with { ShrinksTo = 11 };

    Node Recovery => field ??= Kit.CopyButton(Parent, "match-recover", "match-recover", default, MenuColors.Panel).Node;

    public void Render(NativeMatchmakingFlow flow, NativeAppState app)
    {
        // Bind runs only when one of these differs, so a value it newly reads must also move one
        // of them, or the page keeps showing the old one.
        var key = (flow.Revision, app.SnapshotRevision, Kit.Locale, Kit.LayoutWidth, app.Route);
        if (key != bound)
        {
            bound = key;
            Bind(flow, app, app.BootstrapData);
        }
    }

    protected override (SlotBox Box, LabelStyle Style) Typeset(LayoutNode entry, LabelStyle style, PageLayout layout)
    {
        var box = entry.Box;
        // The room's name may use 64 percent of the layout, counted from its reading side. At a
        // width of 400, Persian starts at 144 and keeps the right edge, while other languages keep
        // the left edge and end at 256.
        return entry.Id switch
        {
            "Room" when Kit.IsPersian => (
                box with { X = 0.36f * layout.Width, Width = box.Right - 0.36f * layout.Width },
                style with { Alignment = Alignment.MiddleRight }),
            "Room" => (box with { Width = 0.64f * layout.Width - box.X }, style with { Alignment = Alignment.MiddleLeft }),
            "Entry" when !Kit.IsPersian => TypesetLatinEntry(box, style),
            _ => (box, style with { Confined = entry.Id.StartsWith("Player ", StringComparison.Ordinal) }),
        };
    }

    protected override void OnApplied(PageLayout layout)
    {
        Motion.CacheMatchingMotionNodes();
        PositionMatchRecovery();
    }

    /// <summary>
    /// The first arm must precede the second: the fade begins only once the route is Table, and
    /// until then Entering holds the countdown at 1. Every other status, Unknown included, ends as
    /// Ready or Searching.
    /// </summary>
    static (MatchingPhase Phase, int Number) PhaseOf(NativeMatchmakingFlow flow, NativeAppRoute route) => flow.State.Status switch
    {
        NativeMatchStatus.Entering when route == NativeAppRoute.Table => (MatchingPhase.Entering, flow.CountdownSeconds),
        NativeMatchStatus.Entering => (MatchingPhase.Countdown, 1),
        NativeMatchStatus.Countdown => (MatchingPhase.Countdown, flow.CountdownSeconds),
        _ => (flow.ReadyForPresentation ? MatchingPhase.Ready : MatchingPhase.Searching, flow.CountdownSeconds),
    };

    static void SetMatchPlayerName(Label label, string name)
    {
        var line = name.Replace('\r', ' ').Replace('\n', ' ').Trim();
        // Cuts by length first, then by width below: a name of 81 characters keeps 80 and gains
        // the ellipsis.
        var shortened = line.Length > LongestName ? line[..LongestName] + "…" : line;
        label.SetText(Ellipsis.Fit(OnlinePersianText.Own(shortened), Math.Max(0, label.Node.Rect.Width - 1), label.Style));
        FitMatchNameLine(label);
    }

    /// <summary>
    /// Only grows the box: a height of 20 with a preferred height of 22.3 becomes 24, and a taller
    /// box stays.
    /// </summary>
    static void FitMatchNameLine(Label label) =>
        label.Node.Size = label.Node.Size with { Y = Math.Max(label.Node.Size.Y, MathF.Ceiling(label.PreferredHeight + 1)) };

    (SlotBox, LabelStyle) TypesetLatinEntry(SlotBox box, LabelStyle style)
    {
        var isEnglish = Kit.Locale == Locales.English;
        style = style with { Font = Kit.Assets.LatinFont, Size = style.Size - (isEnglish ? 1 : 0) };
        // For Russian, a box 40 wide at 300 becomes 58 wide at 282 and keeps its right edge at
        // 340; in English it starts at 286 and ends at 344.
        return box.Width < NarrowEntry
            ? (box with { X = box.X - (isEnglish ? 14 : 18), Width = box.Width + 18 }, style with { Alignment = Alignment.MiddleRight })
            : (box, style);
    }

    void Bind(NativeMatchmakingFlow flow, NativeAppState app, JsonObject? bootstrap)
    {
        var search = flow.State;
        var (phase, number) = PhaseOf(flow, app.Route);
        // A room outside the list falls back to the first look, so the route still names a tone.
        // It is set before ApplySource, and the node lookups below rely on the layout that call
        // applies.
        Route = $"Matching-{(RoomLook.All.ElementAtOrDefault(search.Room) ?? RoomLook.All[0]).Tone}-{phase.ToString().ToLowerInvariant()}";
        ApplySource();

        var slots = MatchRoster.SplitMatchRoster(search.Players, app.UserId);
        var self = bootstrap.FindObject("user");
        // The spread runs BindSeat for all four slots here. The crown is raised only afterwards,
        // because each seat brings its own orbit and check to the front.
        int[] avatars = [.. slots.Select((player, slot) => BindSeat(slot, player, self, search.RemainingSeconds, phase))];
        this["Self crown"].BringToFront();
        SetOptionalText("Roster count", $"{Kit.AppNumber(Math.Max(1, search.FoundPlayers))} / {Kit.AppNumber(MatchRoster.Slots)}");
        SetOptionalText("Countdown", Kit.AppNumber(number));
        SetText("Room", Kit.Text($"match-room-{search.Room}"));
        SetText("Entry", Kit.AppNumber(bootstrap.FindArray("roomEconomy")?.ElementAtOrDefault(search.Room).FindLong("entryFee") ?? 0));
        BindWaysOut(search);
        Motion.BindMatchingMotion(phase, search.Attempt, number, slots, avatars);
    }

    /// <summary>Shows a player, or a placeholder for one, and gives the avatar that was chosen.</summary>
    int BindSeat(int slot, JsonObject? player, JsonObject? self, int remainingSeconds, MatchingPhase phase)
    {
        var isSelf = slot == 0;
        var fallbackName = isSelf ? self.FindText("displayName") ?? Kit.Text("match-you") : Kit.Text("match-finding");
        // With 7 seconds left, slot 1 shows (4 + 3) % 8 = 7 and slot 3 shows (6 + 3) % 8 = 1. The
        // differing offsets keep the empty seats' avatars apart at every step.
        var placeholder = isSelf
            ? self.FindInteger("avatarIndex") ?? 0
            : (PlaceholderOffsets[slot] + Math.Max(0, 10 - remainingSeconds)) % 8;
        var avatar = Math.Clamp(player.FindInteger("avatarIndex") ?? placeholder, 0, 17);
        SetMatchPlayerName(Get<Label>($"Player {slot}"), player.FindText("name") is { Length: > 0 } name ? name : fallbackName);
        Get<Picture>($"Avatar {slot}").Sprite = Kit.Assets.LoadSource($"App/Source/match-avatar-{Kit.LayoutWidth}-{avatar}");
        Artwork($"Avatar shell {slot}").Enabled = !isSelf;
        this[$"Orbit {slot}"].Active = player is null && !isSelf && phase == MatchingPhase.Searching;
        this[$"Check {slot}"].Active = player is not null || isSelf;
        StackSeat(slot);
        return avatar;
    }

    void StackSeat(int slot)
    {
        var (shell, avatar) = (this[$"Avatar shell {slot}"], this[$"Avatar {slot}"]);
        // Puts the shell directly beneath the avatar. With the shell at 2 and the avatar at 5,
        // taking the shell out moves the avatar to 4, so 4 is the target; with the shell at 7 it
        // is 5.
        shell.SiblingIndex = avatar.SiblingIndex - (shell.SiblingIndex < avatar.SiblingIndex ? 1 : 0);
        this[$"Orbit {slot}"].BringToFront();
        this[$"Check {slot}"].BringToFront();
    }

    void BindWaysOut(NativeMatchmakingState search)
    {
        Get<Button>("cancel").Interactable = search.CanCancel;
        Uncertainty.Node.Active = search.Status == NativeMatchStatus.Unknown;
        Uncertainty.SetText(Kit.Text(search.TicketId is null ? "match-uncertain-recover" : "match-uncertain-check"));
        // Recovery is offered only for an unknown state without a ticket; with a ticket the notice
        // appears alone, in its other wording.
        Recovery.Active = search is { Status: NativeMatchStatus.Unknown, TicketId: null };
    }

    void PositionMatchRecovery()
    {
        var y = Kit.LayoutWidth == LayoutWidths.Narrow ? 742 : 676;
        Uncertainty.Node.PlaceFromTopLeft(35, y, 341, 38).BringToFront();
        Recovery.PlaceFromTopLeft(35, y + 45, 341, 49).BringToFront();
    }
}
