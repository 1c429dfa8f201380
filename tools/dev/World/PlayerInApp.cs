using Zelk.App.Root;
using Zelk.App.State;
using Zelk.Features.Lobby;
using Zelk.OnlineTable;

namespace Zelk.Dev;

/// <summary>What a journey asks of a player who runs the whole app.</summary>
public static class PlayerInApp
{
    extension(Player player)
    {
        public NativeAppRoot Root => player.Find<NativeAppRoot>();

        public NativeAppState State => player.Root.State;

        public NativeMatchmakingState Search => player.Root.Matchmaking.State;

        public OnlineTableController Table =>
            player.Root.TableHost.Controller ?? throw new InvalidOperationException("No table was opened yet.");

        /// <summary>Waits until the page shows and no account step is running.</summary>
        public Player WaitOn(NativeAppRoute route, double seconds = 30)
        {
            NativeAppRoot? root = null;
            // A root that the start-up built ahead and dropped for other content is not the app.
            bool IsThere() => (root = root is { IsDestroyed: false } ? root : player.Engine.Find<NativeAppRoot>())
                is { ContentReady: true, State: { Busy: false } state } && state.Route == route;
            return player.WaitUntil(IsThere, seconds, $"the page {route}").Wait(seconds: 0.01);
        }

        /// <summary>From Home, starts the search in a public room, passing up the video offer if one is made.</summary>
        public Player StartSearch(int room = 0)
        {
            player.Tap("play").Tap($"room-{room}");
            return player.Sees("MatchNormal") ? player.Tap("MatchNormal") : player;
        }
    }
}
