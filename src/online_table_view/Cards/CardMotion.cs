using Zelk.Platform;
using Zelk.Startup;
using Zelk.TableCore;
using Zelk.TableCore.Rules;

namespace Zelk.OnlineTableView;

/// <summary>
/// What the faces are doing besides lying in their places: held, selected, flying to the trick or back to the hand. Flights run on
/// the device's own clock, which a correction of the server time cannot jolt.
/// </summary>
sealed class CardMotion(NativePresentationSettings settings, Clock clock)
{
    readonly Flight?[] plays = new Flight?[Card.DeckSize];
    readonly Flight?[] returns = new Flight?[Card.DeckSize];
    readonly double[] sweepPulseUntil = new double[Card.DeckSize];

    public NativePresentationSettings Settings => settings;

    public double NowMs => clock.RealTime * 1000;

    /// <summary>The card in the player's fingers. The pointer places it.</summary>
    public int? Dragged { get; set; }

    public int? Selected { get; set; }

    /// <summary>The card that was sent to the server, which has not answered yet.</summary>
    public int? PendingRelease { get; set; }

    public bool IsPlaying(int card) => plays[card] is not null;

    /// <summary>When the card's flight to the trick ends, if it has one.</summary>
    public double? LandsAt(int card) => plays[card]?.StartedMs + settings.PlayMs;

    public void BeginPlay(int card, CardView.Pose origin) => plays[card] = new Flight(origin, NowMs);

    public void StopPlay(int card) => plays[card] = null;

    public CardView.Pose PlayPose(int card, CardView.Pose target) => plays[card]?.Towards(target, NowMs, settings.PlayMs) ?? target;

    public void BeginReturn(CardView face) => returns[face.Id] = new Flight(face.CurrentPose, NowMs);

    public void StopReturn(int card) => returns[card] = null;

    /// <summary>Where a card is on its way home; none once it has arrived.</summary>
    public CardView.Pose? ReturnPose(int card, CardView.Pose home)
    {
        if (NowMs - returns[card]?.StartedMs >= settings.ReturnMs)
        {
            StopReturn(card);
        }

        return returns[card]?.Towards(home, NowMs, settings.ReturnMs);
    }

    /// <summary>Raises a card for a moment, as a finger passes over it.</summary>
    public void Pulse(int card, double serverNowMs) => sweepPulseUntil[card] = serverNowMs + settings.SweepPulseMs;

    public bool IsPulsing(int card, double serverNowMs) => sweepPulseUntil[card] > serverNowMs;

    /// <summary>Puts every raised card back into the fan.</summary>
    public void Lower()
    {
        Selected = null;
        Array.Clear(sweepPulseUntil);
    }

    /// <summary>The card has left the table.</summary>
    public void Forget(int card)
    {
        StopPlay(card);
        StopReturn(card);
        if (PendingRelease == card)
        {
            PendingRelease = null;
        }
    }

    public void Reset()
    {
        Lower();
        PendingRelease = null;
        Array.Clear(plays);
        Array.Clear(returns);
    }

    readonly record struct Flight(CardView.Pose Origin, double StartedMs)
    {
        public CardView.Pose Towards(CardView.Pose target, double nowMs, double durationMs) =>
            CardView.Pose.Interpolate(Origin, target, (float)ReferenceGeometry.PlayEase((nowMs - StartedMs) / durationMs));
    }
}
