namespace Zelk.TableCore.Rules;

/// <summary>The four suits. The numbers are the suit part of a card's id and the column order of the card atlases.</summary>
public enum Suit
{
    Spades = 0,
    Hearts = 1,
    Diamonds = 2,
    Clubs = 3,
}
