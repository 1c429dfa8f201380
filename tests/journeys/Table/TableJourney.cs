using Zelk.Dev;
using Zelk.OnlineTable;

namespace Zelk.Tests.Journeys;

/// <summary>The base of the journeys at the online table: a world in short steps, and the ways to a seat.</summary>
public abstract class TableJourney : IDisposable
{
    protected const string Actions = "/api/games/*/actions";
    protected const string Connection = "/api/games/*/connection";
    protected const string Gifts = "/api/games/*/gifts";

    protected TableJourney() => World.Clock.FrameLength = TimeSpan.FromMilliseconds(40);

    protected World World { get; } = new();

    public void Dispose()
    {
        World.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>The names of the clips that start from now on.</summary>
    protected static List<string> Listen(Player player)
    {
        var heard = new List<string>();
        player.Engine.Audio.Started += (clip, _) => heard.Add(clip.Name.Split('/')[^1]);
        return heard;
    }

    protected static TableMouse OnTurn(TableMouse mouse) =>
        mouse.PlayUntil(() => mouse.Presentation is { Phase: OnlineVisualPhase.Playing, InputOpen: true });

    protected static TableMouse AtTutorial(Player player) => player.Tap("play").Tap("tutorial").AtTable();

    /// <summary>A player of the whole app who hosts a gathering, and a friend without a screen who plays by themselves.</summary>
    protected (TableMouse Host, TablePlayer Friend, int FriendsSeat) AtGathering()
    {
        var player = World.SignedInPlayer();
        var friend = new TablePlayer(World).JoinGathering(player.OpenGathering().CreateGathering());
        var mouse = OnTurn(player.Wait(1).Tap("gathering-start").AtTable());
        return (mouse, friend, mouse.Presentation.VisualSeat(friend.Game.ViewerSeat));
    }
}
