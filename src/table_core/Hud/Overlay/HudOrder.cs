namespace Zelk.TableCore;

/// <summary>The drawing orders of the overlay, from the back to the front. The cards lie between them.</summary>
static class HudOrder
{
    public const int Backdrop = -100;
    public const int WonPile = 50;
    public const int TrumpChrome = 85;
    public const int TrumpGlyph = 90;
    public const int Score = 95;
    public const int DealerDeck = 100;
    public const int SeatPanel = 240;
    public const int TurnProgress = 254;
    public const int TurnRing = 255;
    public const int Crown = 260;
    public const int Intro = 280;
    public const int TurnStatus = 520;
    public const int ChoiceChrome = 600;
    public const int Countdown = 605;
    public const int SuitButton = 610;
}
