/*
 * Holds the panel's fixed wording and builds the lines that depend on live state. The methods keep
 * no state: the panel passes in the model, the telemetry and the time at each refresh.
 */
using System.Globalization;
using Zelk.TableCore.Rules;

namespace Zelk.TableCore;

/// <summary>The words of the diagnostics panel. It is a developer's instrument, so it speaks English only.</summary>
static class OfflineTexts
{
    public const string Replay = "REPLAY";
    public const string AutoOn = "AUTO ON";
    public const string AutoOff = "AUTO OFF";
    public const string SaveCsv = "SAVE CSV";

    public const string Welcome = "Offline fixture — no account or purchases";
    public const string NoFramesYet = "Ludra frame telemetry";

    public const string AllSeatsAutomatic = "All four seats play automatically";
    public const string DragToPlay = "Drag your card onto the felt";
    public const string Saved = "Saved locally: " + FrameTelemetry.FileName;
    public const string NotSaved = "CSV could not be saved; see device log";
    public const string FollowSuit = "Follow the led suit";
    public const string WaitForLead = "Wait for a led suit to prepare a card";
    public const string CardReturned = "Card returned — release on your turn";

    /// <summary>
    /// Indexed by seat number, so the order must match the seats that the model reports in Turn and
    /// LastWinner.
    /// </summary>
    static readonly string[] SeatNames = ["YOU", "BOT LEFT", "PARTNER BOT", "BOT RIGHT"];

    public static string FrameRate(int target) => $"{target} FPS";

    public static string FrameLine(FrameTelemetry telemetry, int target)
    {
        // A negative count means that no figure is available and shows as n/a, while a true zero
        // shows as 0.
        var bytes = telemetry.LatestAllocationBytes < 0 ? "n/a" : $"{telemetry.LatestAllocationBytes}";
        // The invariant culture keeps the decimal point on any device, so 16.67 reads 16.7. The
        // mean is 0.0 until the first summary window closes.
        var mean = telemetry.MeanFrameMs.ToString("F1", CultureInfo.InvariantCulture);
        return $"LUDRA FRAME {mean} ms  |  GC {bytes} B  |  {target} FPS target";
    }

    /// <summary>
    /// The first matching arm wins, so the named phases come before the arms that look at the turn.
    /// In HoldingTrick the start time may still lie ahead: with a start at 5000, a time of 4900
    /// reports the fourth card arriving and 5000 names the winner. The local turn is tested before
    /// CanPrepare, so the hint to prepare a card appears only while another seat is to play.
    /// </summary>
    public static string Status(TableModel model, double nowMs) => model.Phase switch
    {
        TablePhase.FirstFive => "Dealing the first five cards",
        TablePhase.ChoosingTrump => "Choose trump from your first five",
        TablePhase.TrumpFold => "Trump chosen — returning your cards",
        TablePhase.RemainingDeal => "Dealing four + four cards",
        TablePhase.HoldingTrick when nowMs < model.PhaseStartedAt => "Fourth card arriving",
        TablePhase.HoldingTrick => $"{SeatNames[model.LastWinner]} wins the trick",
        TablePhase.CollectingTrick => "Collecting the trick",
        TablePhase.Complete => "Hand complete — Replay repeats the same deal",
        _ when model.Turn == Seating.Local => "Your turn — drag a legal card onto the felt",
        _ when model.Hands[Seating.Local].Any(card => model.CanPrepare(Seating.Local, card.Id)) =>
            $"{SeatNames[model.Turn]} to play — prepare a legal card",
        _ => $"{SeatNames[model.Turn]} to play",
    };
}
