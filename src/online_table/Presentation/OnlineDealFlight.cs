namespace Zelk.OnlineTable;

/// <summary>One card on its way from the deck to a seat.</summary>
/// <param name="ServerSeat">The seat that receives it.</param>
/// <param name="VisualSeat">That seat as it is drawn.</param>
/// <param name="CardIndex">0 to 4 for the first five, 5 to 12 for the remaining eight.</param>
/// <param name="StartAtMs">The server time at which it leaves the deck.</param>
/// <param name="ArriveAtMs">The server time at which it arrives.</param>
/// <param name="CardId">Known only for the viewer's remaining eight.</param>
public readonly record struct OnlineDealFlight(int ServerSeat, int VisualSeat, int CardIndex, double StartAtMs, double ArriveAtMs, string? CardId);
