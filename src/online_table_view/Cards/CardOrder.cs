namespace Zelk.OnlineTableView;

/// <summary>The drawing orders of the cards, which share one scale with the HUD. A row of cards counts up from its order.</summary>
static class CardOrder
{
    public const int Opponent = 10;
    public const int DealFlight = 180;
    public const int Hand = 200;
    public const int Swept = 216;
    public const int Selected = 218;
    public const int Trick = 300;
    public const int InTheAir = 500;
    public const int HandOverChoice = 620;
}
