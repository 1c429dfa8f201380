namespace Zelk.TableCore.Rules;

/// <summary>The numbers of one hand, which the local server plays by and the client shows.</summary>
public static class HandRules
{
    /// <summary>The cards that each seat is dealt: the deck shared among the four.</summary>
    public const int Cards = Card.DeckSize / Seating.Count;

    /// <summary>The tricks that win a hand: more than half of those in it.</summary>
    public const int TricksToWin = Cards / 2 + 1;
}
