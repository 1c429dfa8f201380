namespace Zelk.TableCore;

/// <summary>The drawing orders of cards. Each but the last is the order of a row's first card.</summary>
static class CardOrder
{
    public const int OpponentHand = 10;
    public const int LocalHand = 200;
    public const int Dealt = 200;
    public const int Trick = 300;
    public const int TrumpChoice = 620;
    public const int Dragged = 500;
}
