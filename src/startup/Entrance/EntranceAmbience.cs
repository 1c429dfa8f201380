/*
 * Builds a layer below the given view, with one mesh of rays and one tinted picture for each entry
 * of the card table, and poses it from the time passed in. A pose depends on the seconds and the
 * motion flag alone, so moments can be posed in any order. The card nodes share their indexes with
 * the table, which still supplies each resting tilt.
 */
using System.Numerics;
using Zelk.Platform;
using Zelk.UiToolkit;

namespace Zelk.Startup;

/// <summary>The slowly turning rays and the three floating cards of the entrance.</summary>
sealed class EntranceAmbience
{
    const double SettleSeconds = 0.65;
    const double SettleHeight = 9;
    const double RayDegreesPerSecond = 1.8;

    static readonly Color CardTint = new(0.9f, 0.95f, 1, 0.84f);

    static readonly FloatingCard[] Cards =
    [
        new(Suit: 1, Rank: 14, Anchor: new Vector2(0.1f, 0.81f), Tilt: -17),
        new(Suit: 0, Rank: 13, Anchor: new Vector2(0.9f, 0.76f), Tilt: 14),
        new(Suit: 2, Rank: 12, Anchor: new Vector2(0.12f, 0.15f), Tilt: 12),
    ];

    readonly Node rays;
    readonly Node[] cards;

    public EntranceAmbience(Node view, NativeAppAssets assets)
    {
        Node = view.Child("EntranceAmbience");
        rays = Node.Centered("Vanto rays", y: 57, width: 446, height: 446);
        rays.Add(new NativeEntranceRays { TakesTouches = false });
        cards = Array.ConvertAll(Cards, card => AddCard(card, assets));
    }

    public Node Node { get; }

    public void Advance(double seconds, bool reduceMotion)
    {
        var motion = reduceMotion ? 0 : 1;
        // Halves ten times over the settling time, then holds: the cards start 9 units high, are
        // about 0.28 up at 0.325 s, and keep only 0.009 from 0.65 s on.
        var unsettled = Math.Pow(2, -10 * Math.Clamp(seconds / SettleSeconds, 0, 1));
        rays.Rotation = (float)(motion * seconds * RayDegreesPerSecond);
        for (var index = 0; index < cards.Length; index++)
        {
            var bob = 3 * Math.Sin(0.7 * seconds + 1.7 * index);
            var sway = 1.5 * Math.Sin(0.45 * seconds + index);
            cards[index].Position = new Vector2(0, (float)(motion * (unsettled * SettleHeight + bob)));
            cards[index].Rotation = Cards[index].Tilt + (float)(motion * sway);
        }
    }

    Node AddCard(FloatingCard card, NativeAppAssets assets)
    {
        var node = Node.Centered($"DeckCard-{card.Suit}-{card.Rank}", y: 0, width: 79, height: 111);
        // Both anchors meet in one point, so the position set in Advance is an offset from that
        // share of the parent's area.
        node.AnchorLow = node.AnchorHigh = card.Anchor;
        var sprite = assets.Card(card.Suit, card.Rank);
        sprite.Texture.DecodeAhead(Engine.Current.Pool, halfToo: true);
        node.AddIcon(sprite).Color = CardTint;
        return node;
    }

    sealed record FloatingCard(int Suit, int Rank, Vector2 Anchor, float Tilt);
}
