namespace Zelk.TableCore.Rules;

/// <summary>One card played by a seat; its flight to the trick starts at <paramref name="AtMs"/> on the table's clock.</summary>
public sealed record Play(int Seat, Card Card, double AtMs);
