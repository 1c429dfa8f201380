using Zelk.OnlineTable;

namespace Zelk.OnlineTableView;

/// <summary>How a finished match ended for its viewer.</summary>
/// <param name="WinnerTeam">The viewer's own, when the server names none.</param>
/// <param name="Won">Who has forfeited has not won, whatever their team did.</param>
/// <param name="Coins">The viewer's share of the prize, or what a video made of it.</param>
/// <param name="Trophies">The change of the viewer's trophies.</param>
/// <param name="Bonus">The video bonus, when it belongs to this outcome.</param>
/// <param name="Players">The winners, then the others.</param>
public sealed record MatchOutcome(int WinnerTeam, bool Won, long Coins, int Trophies, NativeMatchBonus? Bonus, IReadOnlyList<PlayerDto> Players)
{
    const int DefaultTrophyReward = 15;
    const int TrophyLoss = -10;

    public static MatchOutcome Of(GameViewDto game, long? winnerPrize, NativeMatchBonus? bonus, IReadOnlyList<int>? roomTrophyRewards)
    {
        var viewer = game.Viewer();
        var winners = game.WinnerTeam ?? viewer.Team;
        var won = viewer.Team == winners && viewer.Forfeited != true;
        var sharers = game.Players.Count(player => player.Team == winners && !player.HasBotId() && player.Forfeited != true);
        var shownBonus = bonus?.Won == won ? bonus : null;
        var reward = game.Room >= 0 && game.Room < roomTrophyRewards?.Count ? roomTrophyRewards[game.Room] : DefaultTrophyReward;
        return new MatchOutcome(
            winners,
            won,
            Coins: shownBonus?.TotalCoins ?? (won ? (winnerPrize ?? 0) / Math.Max(1, sharers) : 0),
            Trophies: game.Mode != GameModes.Matchmaking ? 0 : won ? reward : TrophyLoss,
            shownBonus,
            Players: [.. game.Players.OrderBy(player => player.Team != winners)]);
    }
}
