namespace Zelk.TableCore.Rules;

/// <summary>One dealt card on its way from the deck to position <paramref name="CardIndex"/> of a seat's hand.</summary>
public sealed record DealFlight(int Seat, int CardIndex, double StartAtMs, double ArriveAtMs);
