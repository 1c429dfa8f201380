using System.Numerics;
using Zelk.TableCore.Rules;

namespace Zelk.TableCore;

/// <summary>Every place at which a card of the offline table can lie, as a pose in the table's units.</summary>
sealed class CardPlaces(ReferenceTableHud hud)
{
    const float DeckWidth = 0.44f;
    const float DeckHeight = 0.63f;

    /// <summary>The local player's first five cards.</summary>
    public HandLayout FirstFiveLayout { get; } = new();

    /// <summary>All thirteen of the local player's cards, so that each can be dealt straight to its place.</summary>
    public HandLayout FullDealLayout { get; } = new();

    /// <summary>What the local player holds now.</summary>
    public HandLayout DisplayHand { get; } = new();

    public CardView.Pose DeckPose => new(OnFelt(downShare: 0.5), DeckWidth, DeckHeight, Angle: 0);

    /// <summary>The middle of the trump-cut effect.</summary>
    public Vector2 CutCenter => OnFelt(downShare: 0.52);

    public void LayOutDeal(IReadOnlyList<Card> localDeal)
    {
        FirstFiveLayout.Fill([.. localDeal.Take(DealSchedule.FirstPacketSize)]);
        FullDealLayout.Fill(localDeal);
    }

    public CardView.Pose HandPose(int seat, int index, int count) => hud.FromPixels(seat == Seating.Local
        ? ReferenceGeometry.LocalHand(hud.GetAnchor("hand"), index, count, hud.Width)
        : ReferenceGeometry.OpponentHand(hud.GetAnchor("fan", seat), seat, index, count));

    /// <summary>A place in the row that the trump is chosen from.</summary>
    public CardView.Pose ChoicePose(int index) => hud.FromPixels(ReferenceGeometry.FirstFive(hud.GetAnchor("firstFive"), index));

    public CardView.Pose FirstFivePose(int seat, int index, float progress, out float alpha) =>
        hud.FromPixels(hud.FirstFiveFlight(seat, index, progress, out alpha));

    public CardView.Pose TrickPose(int seat) => hud.FromPixels(ReferenceGeometry.Trick(hud.GetAnchor("trick"), seat, hud.Width));

    public CardView.Pose CollectionPose(int team, int wonCount)
    {
        var pile = hud.GetWonPileAnchor(team, wonCount);
        return hud.FromPixels(new PixelPose(pile.CenterX, pile.CenterY, pile.Width, pile.Height, AngleDegrees: 0));
    }

    Vector2 OnFelt(double downShare)
    {
        var felt = hud.GetAnchor("felt");
        return hud.PixelToWorld(new Vector2((float)felt.CenterX, (float)(felt.Y + felt.Height * downShare)));
    }
}
