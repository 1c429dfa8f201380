namespace Zelk.Content;

/// <summary>Things of the game that turn up in several scenes.</summary>
public static class Props
{
    /// <summary>A fan of the jack, queen, king and ace, whose middle cards are centred near (x, y).</summary>
    public static void Hand(Easel easel, float x, float y, float cardHeight)
    {
        (int Suit, int Rank)[] cards = [(Pips.Diamonds, 11), (Pips.Clubs, 12), (Pips.Hearts, 13), (Pips.Spades, CardFaces.Ace)];
        foreach (var (index, (suit, rank)) in cards.Index())
        {
            using var fanned = easel.At(x, y + cardHeight * 0.9f, cardHeight / CardFaces.Height, degrees: (index - 1.5f) * 14);
            using var card = easel.At(0, -CardFaces.Height);
            easel.Shadow(CardFaces.Blank, drop: 4);
            CardFaces.Draw(easel.Canvas, Box.Around(0, 0, CardFaces.Width, CardFaces.Height), suit, rank);
        }
    }
}
