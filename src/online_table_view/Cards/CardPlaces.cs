/*
 * Turns the HUD's layout, measured in reference pixels, into card poses on the board. Each call
 * reads the HUD's geometry afresh and keeps nothing, so callers ask again whenever they draw.
 * Hands, tricks and piles go through the same route: an anchor, a pixel pose worked out from it,
 * then FromPixels.
 */
using System.Numerics;
using Zelk.TableCore;
using Zelk.TableCore.Rules;

namespace Zelk.OnlineTableView;

/// <summary>Every place at which a card can lie, as a pose in the board's units. Seats are visual seats.</summary>
sealed class CardPlaces(OnlineNativeHud hud)
{
    const float DeckWidth = 0.44f;
    const float DeckHeight = 0.63f;

    /// <summary>
    /// Only the centre follows the artwork; the size is fixed in board units, so a deck layer of
    /// another size moves the card without scaling it.
    /// </summary>
    public CardView.Pose Deck =>
        new(Layout.PixelToWorld(hud.Painter.Content(LayerKey.Reference("dealer-deck")).Center), DeckWidth, DeckHeight, Angle: 0);

    public Vector2 TrickCenter => Layout.ToWorld(Layout.GetRect("trick")).Center;

    ReferenceTableHud Layout => hud.Geometry;

    public CardView.Pose Hand(int seat, int index, int count) => Layout.FromPixels(seat == Seating.Local
        ? ReferenceGeometry.LocalHand(Layout.GetAnchor("hand"), index, count, hud.Width)
        : ReferenceGeometry.OpponentHand(Layout.GetAnchor("fan", seat), seat, index, count));

    /// <summary>A place in the row that the trump is chosen from.</summary>
    public CardView.Pose Choice(int index) => Layout.FromPixels(ReferenceGeometry.FirstFive(Layout.GetAnchor("firstFive"), index));

    public CardView.Pose Trick(int seat) => Layout.FromPixels(ReferenceGeometry.Trick(Layout.GetAnchor("trick"), seat, hud.Width));

    public CardView.Pose FirstFiveFlight(int seat, int index, float progress, out float alpha) =>
        Layout.FromPixels(Layout.FirstFiveFlight(seat, index, progress, out alpha));

    public CardView.Pose WonPile(bool own, int count)
    {
        // Anchor 0 is the pile of the viewer's side and 1 that of the other.
        var slot = Layout.GetWonPileAnchor(own ? 0 : 1, count);
        return Layout.FromPixels(new PixelPose(slot.CenterX, slot.CenterY, slot.Width, slot.Height, AngleDegrees: 0));
    }
}
