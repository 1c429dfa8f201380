namespace Zelk.LocalServer;

enum MatchMode
{
    Matchmaking,
    Tutorial,
    Gathering,
    Private,
}

/// <summary>How a match ended for the people in it; bots are not listed.</summary>
sealed record FinishedMatch(string Id, MatchMode Mode, IReadOnlyList<PlayerOutcome> Players);

/// <summary>A player who forfeited has not won, whatever their team did.</summary>
sealed record PlayerOutcome(string AccountId, bool Won, bool Forfeited);
