/*
 * Computes when each dealt card leaves the deck and lands, and which place in the hand it takes.
 * Both public methods go through Build, which works lap by lap, seat by seat and card by card. The
 * order of the list matters as well as the times, because TableModel pairs it with the shuffled
 * deck.
 */
namespace Zelk.TableCore.Rules;

/// <summary>The deal as a list of flights: one lap of five cards a seat, then two laps of four.</summary>
public static class DealSchedule
{
    public const int FirstPacketSize = 5;
    const int RemainingPacketSize = 4;

    /// <summary>The seat order of every lap.</summary>
    public static IReadOnlyList<int> Seats { get; } = [0, 3, 2, 1];

    public static IReadOnlyList<DealFlight> FirstFive(double startMs) =>
        Build(startMs, laps: 1, FirstPacketSize, initialIndex: 0, Timing.FirstStaggerMs);

    public static IReadOnlyList<DealFlight> RemainingFour(double startMs) =>
        Build(startMs, laps: 2, RemainingPacketSize, initialIndex: FirstPacketSize, Timing.RemainingStaggerMs);

    static IReadOnlyList<DealFlight> Build(double startMs, int laps, int packetSize, int initialIndex, int staggerMs)
    {
        var flights = new List<DealFlight>(laps * Seats.Count * packetSize);
        for (var lap = 0; lap < laps; lap++)
        {
            for (var position = 0; position < Seats.Count; position++)
            {
                // Packets are numbered across laps, so the first seat of the second lap is packet
                // 4.
                var packetAtMs = startMs + (lap * Seats.Count + position) * Timing.PacketMs;
                for (var card = 0; card < packetSize; card++)
                {
                    var leavesAtMs = packetAtMs + card * staggerMs;
                    // Continues the seat's hand across laps: the remaining laps fill places 5 to
                    // 8, then 9 to 12.
                    var cardIndex = initialIndex + lap * packetSize + card;
                    flights.Add(new DealFlight(Seats[position], cardIndex, leavesAtMs, leavesAtMs + Timing.FlightMs));
                }
            }
        }

        return flights.AsReadOnly();
    }
}
