namespace Zelk.OnlineTableView;

/// <summary>Whether the table's details are open. They close by themselves after a while, and with the round.</summary>
sealed class OnlineDetailsState
{
    const double OpenMs = 5000;

    string? gameId;
    int roundId;
    double closesAt;

    public bool IsOpen(string game, int round, double nowMs) => game == gameId && round == roundId && nowMs < closesAt;

    public void Toggle(string game, int round, double nowMs)
    {
        closesAt = IsOpen(game, round, nowMs) ? 0 : nowMs + OpenMs;
        (gameId, roundId) = (game, round);
    }
}
