namespace Zelk.TableCore.Rules;

/// <summary>Every duration of one hand at the offline table, in milliseconds.</summary>
public static class Timing
{
    public const int HakemDrawMs = 1200;
    public const int HakemChosenMs = 800;

    /// <summary>From the start of one packet of dealt cards to the start of the next.</summary>
    public const int PacketMs = 600;
    public const int FlightMs = 480;
    public const int FirstStaggerMs = 25;
    public const int RemainingStaggerMs = 30;
    public const int FirstFiveMs = 2500;
    public const int TrumpFoldMs = 620;
    public const int RemainingDealMs = 5000;

    public const int TrickFlightMs = 380;
    public const int TrickDwellMs = 950;
    public const int TrumpedTrickDwellMs = 1150;
    public const int CollectMs = 520;

    public const int DecisionMs = 15000;

    /// <summary>How long after the deadline the table acts for the local player.</summary>
    public const int DecisionGraceMs = 400;
    public const int BotActionMs = 700;
    public const int BotTrumpActionMs = 1000;

    /// <summary>How far, from 0 to 1, a dealt card that left the deck at <paramref name="startMs"/> has flown.</summary>
    public static double FlightProgress(double nowMs, double startMs) => Math.Clamp((nowMs - startMs) / FlightMs, 0, 1);
}
