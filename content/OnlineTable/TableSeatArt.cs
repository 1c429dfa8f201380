/*
 * Draws the seats of the table and gives, per seat, the boxes for its portrait, name, balance,
 * coin, gift and friend button. The small box methods derive these from a seat's avatar and plate,
 * and both Anchors and Layers use them, so art and anchors agree. Seat panels are drawn separately
 * for every seat, idle and active, while the smaller pieces are drawn once at the viewer's seat.
 * DrawPortrait also serves the result screen.
 */
using System.Text.Json.Nodes;
using SkiaSharp;
using static Zelk.Content.ManifestLayers;
using static Zelk.Content.Palette;

namespace Zelk.Content;

/// <summary>The seats of the online table, whose portraits, names and balances the client fills in.</summary>
sealed class TableSeatArt(LayerEasel easel)
{
    const float AvatarRadius = SeatGeometry.AvatarRadius;
    const float GiftSide = 30;

    /// <summary>
    /// The model for the shared pieces, which fit the other seats only as long as the matching
    /// boxes there have the same size.
    /// </summary>
    static readonly SeatGeometry Viewer = TableGeometry.Seats[0];

    public static IEnumerable<JsonObject> Anchors() => TableGeometry.Seats.Select(seat => Rect(
        seat.Bounds,
        ("seat", seat.Seat),
        ("position", seat.Position),
        ("avatar", Rect(seat.Avatar, AvatarRadius)),
        ("name", Rect(Name(seat))),
        ("balance", Rect(Balance(seat))),
        ("coin", Rect(Coin(seat))),
        ("giftSlot", Rect(GiftSlot(seat))),
        ("friendAdd", Rect(FriendAdd(seat)))));

    public static void DrawPortrait(SKCanvas canvas, Box box, int index)
    {
        // The clip rounds the portrait's corners and lasts until the method returns, so it does
        // not affect later drawing.
        using var clip = canvas.Clipped(Shapes.Rounded(box, AvatarRadius));
        Portraits.Draw(canvas, box, index);
    }

    public IEnumerable<JsonObject> Layers() =>
    [
        .. TableGeometry.Seats.Select(seat => Panel($"seat-{seat.Seat}", seat, active: false)),
        .. TableGeometry.Seats.Select(seat => Panel($"seat-active-{seat.Seat}", seat, active: true)),
        .. Enumerable.Range(0, Portraits.Count).Select(index =>
            easel.Shared($"avatar-{index}", Viewer.Avatar, margin: 1, (canvas, box) => DrawPortrait(canvas, box, index))),
        easel.Shared("seat-balance-chrome", Balance(Viewer), margin: 1, (canvas, box) => canvas.Fill(Shapes.Pill(box), Night.Alpha(0.62f))),
        easel.Shared("coin-icon", Box.Sized(16, 16), margin: 1, (canvas, box) => canvas.Icon(Icon.Coin, box)),
        easel.Shared("gift-slot-empty", GiftSlot(Viewer), margin: 6, DrawEmptySlot),
        easel.Shared("gift-slot-filled-chrome", GiftSlot(Viewer), margin: 1, TableChrome.IvoryDisc),
        easel.Shared("friend-add", FriendAdd(Viewer), margin: 1, (canvas, box) => canvas.RoundButton(box, Icon.AddFriend, Tone.Mint)),
        easel.Shared("turn-timer-chrome", Viewer.Avatar.Inset(-2), margin: 4, DrawTurnRing),
    ];

    /// <summary>
    /// The 19 on the left makes room for the team star, which is 9 wide around 12.5 and so ends at
    /// 17.
    /// </summary>
    static Box Name(SeatGeometry seat) => seat.Plate.Inset(19, 0, 7, 0).TakeTop(22);

    static Box Balance(SeatGeometry seat) => seat.Plate.Inset(6, 3.5f).TakeBottom(13);

    static Box Coin(SeatGeometry seat) => Balance(seat).TakeLeft(13).Inset(1);

    // The side seats have their cards beside them, so their gifts lie under their names, on the rail.
    static Box GiftSlot(SeatGeometry seat) => seat.Seat % 2 == 0
        ? Box.Around(seat.Avatar.Right + 23, seat.Avatar.Bottom - 17, GiftSide)
        : Box.Around(seat.Position == "left" ? seat.Avatar.X + 8 : seat.Avatar.Right - 8, seat.Plate.Bottom + 19, GiftSide);

    /// <summary>
    /// The centre is 5 outside the avatar, so 8 of the button's 26 overlap the portrait and 18
    /// stick out. Every position but "left" puts it on the avatar's left.
    /// </summary>
    static Box FriendAdd(SeatGeometry seat) =>
        Box.Around(seat.Position == "left" ? seat.Avatar.Right + 5 : seat.Avatar.X - 5, seat.Avatar.Y + 14, 26);

    static void DrawEmptySlot(SKCanvas canvas, Box box)
    {
        var disc = Shapes.Oval(box);
        canvas.Shadow(disc, blur: 1.5f, drop: 1.5f);
        canvas.Fill(disc, Tone.Navy.Enamel);
        canvas.Frame(disc, 1.6f);
        canvas.Icon(Icon.Gift, box.Scaled(0.62f));
    }

    /// <summary>
    /// The box is already 2 larger than the avatar on each side, so the radius grows by 2 to keep
    /// the corners parallel.
    /// </summary>
    static void DrawTurnRing(SKCanvas canvas, Box box) => canvas.Frame(Shapes.Rounded(box, AvatarRadius + 2), 3.8f, Tone.Mint with { Light = White });

    // The star before the name has the colour of the player's team on the scoreboard.
    JsonObject Panel(string id, SeatGeometry seat, bool active) => easel.Shared(id, seat.Bounds, margin: 12, (canvas, _) =>
    {
        TableChrome.Seat(canvas, seat, seat.Plate, active);
        canvas.Emboss(Shapes.Star(Box.Around(Coin(seat).CentreX, Name(seat).CentreY, 9)), seat.Seat % 2 == 0 ? Tone.Mint : Tone.Ruby, 0.5f);
    });
}
