namespace Zelk.OnlineTable;

/// <summary>When each card of a deal flies: packet by packet, from the hakem round the table in play order.</summary>
static class DealTimetable
{
    public const int FirstPacket = 5;
    public const int LaterPacket = 4;

    const int LaterRounds = 2;
    const int NextSeatStep = 3;
    const double PacketMs = 600;
    const double FlightMs = 480;
    const double FirstPacketGapMs = 25;
    const double LaterPacketGapMs = 30;

    /// <summary>The most flights of one deal: those of the remaining deal.</summary>
    public const int MostFlights = LaterRounds * SeatMap.Count * LaterPacket;

    /// <summary>Puts the flights of the first five after those already in <paramref name="flights"/>.</summary>
    public static void FirstFive(List<OnlineDealFlight> flights, GameViewDto game, double startMs)
    {
        for (var order = 0; order < SeatMap.Count; order++)
        {
            for (var card = 0; card < FirstPacket; card++)
            {
                flights.Add(Flight(game, SeatAt(order, game.HakemSeat), card, startMs + PacketMs * order + FirstPacketGapMs * card, cardId: null));
            }
        }
    }

    /// <summary>The two rounds of four. <paramref name="viewerCards"/> are the viewer's cards beyond the first five.</summary>
    public static void RemainingDeal(List<OnlineDealFlight> flights, GameViewDto game, double startMs, IReadOnlyList<string> viewerCards)
    {
        for (var round = 0; round < LaterRounds; round++)
        {
            for (var order = 0; order < SeatMap.Count; order++)
            {
                var seat = SeatAt(order, game.HakemSeat);
                for (var card = 0; card < LaterPacket; card++)
                {
                    var index = LaterPacket * round + card;
                    var cardId = seat == game.ViewerSeat && index < viewerCards.Count ? viewerCards[index] : null;
                    flights.Add(Flight(game, seat, FirstPacket + index, startMs + PacketStart(order, round) + LaterPacketGapMs * card, cardId));
                }
            }
        }
    }

    /// <summary>How many of its two later packets a seat holds, this far into the remaining deal.</summary>
    public static int LandedPackets(double elapsedMs, int order)
    {
        var landed = 0;
        while (landed < LaterRounds && elapsedMs >= PacketStart(order, round: landed) + PacketMs)
        {
            landed++;
        }

        return landed;
    }

    /// <summary>A seat's place in the deal, 0 for the hakem.</summary>
    public static int DealOrder(int seat, int hakem)
    {
        SeatMap.Check(seat);
        return (hakem - seat + SeatMap.Count) % SeatMap.Count;
    }

    static int SeatAt(int order, int hakem) => (hakem + NextSeatStep * order) % SeatMap.Count;

    static double PacketStart(int order, int round) => (order + SeatMap.Count * round) * PacketMs;

    static OnlineDealFlight Flight(GameViewDto game, int seat, int cardIndex, double startMs, string? cardId) =>
        new(seat, SeatMap.ToVisual(seat, game.ViewerSeat), cardIndex, startMs, startMs + FlightMs, cardId);
}
