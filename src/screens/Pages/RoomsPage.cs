/*
 * Shows the player's header and the terms of each public room, and lays the room cards out again
 * whenever a layout is applied. BindSourceRooms reads the snapshot, writes the values by node name
 * and remembers the number of hands. OnApplied has no snapshot, so it takes the caption's word
 * form from those remembered numbers when it has RoomCard redraw the cards.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Zelk.Connection;
using Zelk.Platform;
using Zelk.UiToolkit;

namespace Zelk.Screens;

/// <summary>The three public rooms as picture cards, with their terms from the bootstrap.</summary>
sealed class RoomsPage(MenuKit kit, RoutePage frame) : SourcePage(kit, frame, "Rooms")
{
    public const string CardPrefix = "room-";

    const float CardAspect = 2.48f;
    const float CardGap = 10;

    /// <summary>
    /// Indexed by RoomLook.Index. An entry is null until valid terms are bound, and the caption
    /// then takes the form for 0.
    /// </summary>
    readonly long?[] hands = new long?[RoomLook.All.Length];

    protected override bool HasFixedPart => true;

    protected override (SlotBox Box, LabelStyle Style) Typeset(LayoutNode entry, LabelStyle style, PageLayout layout) =>
        (entry.Box, PlayerHeader.Typeset(entry.Id, style));

    /// <summary>A room whose terms are missing or impossible shows dashes and cannot be entered.</summary>
    public void BindSourceRooms(JsonObject? snapshot)
    {
        if (snapshot.FindObject("user") is { } user)
        {
            PlayerHeader.Bind(this, Kit, user, Kit.AppNumber);
            Get<Picture>("Avatar").Sprite = Kit.Avatar(user.FindInteger("avatarIndex") ?? 0);
        }

        foreach (var room in RoomLook.All)
        {
            // Rows are matched to rooms by position: row 1 belongs to the azure room. A row with,
            // say, targetHands 4 is refused and leaves the terms null, as a missing row does.
            var terms = Strict.Read(snapshot.FindArray("roomEconomy")?.ElementAtOrDefault(room.Index), Terms.Read);
            Get<Button>(CardPrefix + room.Index).Interactable = terms is not null;
            ShowValue("hands-", room, hands[room.Index] = terms?.TargetHands);
            // The caption is made by RoomCard.Decorate; the null checks skip a card that does not
            // have it.
            Artwork(CardPrefix + room.Index).Node.Find("Hands caption")?.Get<Label>()?.SetText(HandsCaption(room));
            ShowValue("entry-", room, terms?.EntryFee);
            ShowValue("prize-", room, terms?.WinnerPrize);
            ShowValue("xp-", room, terms?.Experience);
            // The trophies come from the room's look and not from the snapshot, but they still
            // show as a dash when the terms are missing.
            ShowValue("trophies-", room, terms is null ? null : room.Trophies);
        }
    }

    protected override string ResourceOf(LayoutNode entry, NodeArt art) =>
        Array.Find(RoomLook.All, room => entry.Id == CardPrefix + room.Index)?.Scenery ?? art.Resource;

    protected override void OnApplied(PageLayout layout)
    {
        PlayerHeader.Arrange(this);
        ApplyRoomArtwork();
    }

    /// <summary>The word under the number of hands, in the form that the number takes.</summary>
    string HandsCaption(RoomLook room) => MenuTexts.Hands.In(Kit.Locale, hands[room.Index] ?? 0);

    void ShowValue(string prefix, RoomLook room, long? value) =>
        SetText(prefix + room.Index, value is { } number ? Kit.AppNumber(number) : MenuTexts.NoValue);

    // The cards keep the proportions of their scenery, whatever the layout gave them; what lies below them follows.
    void ApplyRoomArtwork()
    {
        var (first, last) = (this[CardPrefix + 0], this[CardPrefix + 2]);
        // Positions grow upwards, so the negated Y is the distance from the top. A width of 496
        // gives a height of 496 / 2.48 = 200.
        var card = new SlotBox(first.Position.X, -first.Position.Y, first.Size.X, first.Size.X / CardAspect);
        var laidOutBottom = last.Size.Y - last.Position.Y;
        // With the first card at 100 and cards 200 high, the new bottom is 100 + 600 + 20 = 720.
        // If the layout ended at 800, 80 is saved: what lies below moves up by 80 and the parent
        // shrinks by as much. A negative result moves it down and enlarges the parent. Both
        // bottoms are worked out before any card is moved.
        var saved = new Vector2(0, laidOutBottom - (card.Y + 3 * card.Height + 2 * CardGap));
        // The 0.1 tolerance keeps a node that starts right at the old bottom from being missed
        // through rounding.
        foreach (var node in Parent.Children.Where(node => -node.Position.Y >= laidOutBottom - 0.1f))
        {
            node.Position += saved;
        }

        Parent.Size -= saved;
        foreach (var room in RoomLook.All)
        {
            this[CardPrefix + room.Index].Place(card.Moved(0, (card.Height + CardGap) * room.Index));
            // The art fills its card from the card's own corner, and RoomCard takes its shares
            // from this size.
            var art = Artwork(CardPrefix + room.Index).Node.Place(card with { X = 0, Y = 0 });
            new RoomCard(Kit, this, room, art).Decorate(HandsCaption(room));
        }
    }

    sealed record Terms(long EntryFee, long WinnerPrize, int TargetHands)
    {
        /// <summary>
        /// Read lets only 3, 5 and 7 through, so the last case stands for 7 hands.
        /// </summary>
        public int Experience => TargetHands switch { 3 => 25, 5 => 35, _ => 45 };

        public static Terms Read(StrictObject row) => new(row.Long("entryFee"), row.Long("winnerPrize"), row.OneOf("targetHands", 3, 5, 7));
    }
}
