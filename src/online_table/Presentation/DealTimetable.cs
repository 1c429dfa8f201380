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

    public static IEnumerable<OnlineDealFlight> FirstFive(GameViewDto game, double startMs) =>
        from order in Enumerable.Range(0, SeatMap.Count)
        from card in Enumerable.Range(0, FirstPacket)
        select Flight(game, SeatAt(order, game.HakemSeat), card, startMs + PacketMs * order + FirstPacketGapMs * card, cardId: null);

    /// <summary>The two rounds of four. <paramref name="viewerCards"/> are the viewer's cards beyond the first five.</summary>
    public static IEnumerable<OnlineDealFlight> RemainingDeal(GameViewDto game, double startMs, IReadOnlyList<string> viewerCards) =>
        from round in Enumerable.Range(0, LaterRounds)
        from order in Enumerable.Range(0, SeatMap.Count)
        from card in Enumerable.Range(0, LaterPacket)
        let seat = SeatAt(order, game.HakemSeat)
        let index = LaterPacket * round + card
        let cardId = seat == game.ViewerSeat ? viewerCards.ElementAtOrDefault(index) : null
        select Flight(game, seat, FirstPacket + index, startMs + PacketStart(order, round) + LaterPacketGapMs * card, cardId);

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
