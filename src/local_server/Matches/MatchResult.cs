namespace Zelk.LocalServer;

/// <summary>How a match ended for one player. A player who forfeited has not won, whatever their team goes on to do.</summary>
/// <param name="Kots">The hands that the player's team won without losing a trick.</param>
/// <param name="HakemHands">The finished hands in which the player named trump.</param>
/// <param name="EndedAt">When it ended for the player: earlier than now where the server played it forward after a quiet time.</param>
sealed record MatchResult(
    string MatchId, MatchMode Mode, string AccountId, bool Won, bool Forfeited, int Kots, int HakemHands, DateTimeOffset EndedAt);
