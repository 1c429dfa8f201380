namespace Zelk.TableCore.Rules;

/// <summary>A playing card. <paramref name="Id"/> is suit × 13 + (rank − 2); ranks run from 2 to 14, the ace.</summary>
public sealed record Card(int Id, Suit Suit, int Rank)
{
    public const int DeckSize = 52;
    public const int SuitSize = 13;
    public const int SuitCount = 4;

    public const int LowestRank = 2;
    public const int Ten = 10;
    public const int Jack = 11;
    public const int Queen = 12;
    public const int King = 13;
    public const int Ace = 14;

    public static Card FromId(int id) => new(id, (Suit)(id / SuitSize), id % SuitSize + LowestRank);

    public static Card Of(Suit suit, int rank) => new((int)suit * SuitSize + rank - LowestRank, suit, rank);
}
