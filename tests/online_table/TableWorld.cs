using Zelk.Dev;
using Zelk.OnlineTable;
using Zelk.Platform;

namespace Zelk.Tests.OnlineTable;

/// <summary>The base of the tests that run table controllers through the real transport against the local server.</summary>
public abstract class TableWorld : IDisposable
{
    protected const string Games = "/api/games/*";
    protected const string Actions = "/api/games/*/actions";
    protected const string Connection = "/api/games/*/connection";

    protected TableWorld() => World.Clock.FrameLength = TimeSpan.FromMilliseconds(50);

    protected World World { get; } = new();

    public void Dispose()
    {
        World.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static string GamePath(TablePlayer player) => $"/api/games/{player.Table.GameId}";

    protected static NetworkFault Refusal(int status, string code) => NetworkFault.Answers(status, $$"""{"error":"{{code}}"}""");

    protected TablePlayer NewPlayer() => new(World);

    /// <summary>A player who is to name trump against three bots, and who moves only when told to.</summary>
    protected TablePlayer AtTutorial()
    {
        var player = NewPlayer();
        player.Plays = false;
        return player.StartTutorial().WaitForTurn();
    }

    /// <summary>Players in the lobby of the first one's gathering.</summary>
    protected TablePlayer[] Gathering(int people)
    {
        var host = NewPlayer().HostGathering();
        return [host, .. Enumerable.Range(1, people - 1).Select(_ => NewPlayer().JoinGathering(host.TableNumber))];
    }

    /// <summary>Players who have all entered the game of their gathering.</summary>
    protected TablePlayer[] GatheringGame(int people)
    {
        var players = Gathering(people);
        players[0].Do(table => table.StartTable());
        Array.ForEach(players, player => player.WaitUntil(() => player.Presentation.Phase >= OnlineVisualPhase.WaitingForDeal));
        return players;
    }
}
