/*
 * Plays a search in each of three rooms, with a new world for each, and takes a picture in every
 * phase up to the table. A last world shows a search whose outcome the client cannot learn.
 */
using Zelk.App.State;
using Zelk.Features.Lobby;

namespace Zelk.Dev;

/// <summary>Each phase of a search in each room, and a search whose request got no answer.</summary>
sealed class MatchingScene : GalleryScene
{
    public override void Walk(Shoot shoot)
    {
        foreach (var (room, tone) in new[] { "mint", "azure", "violet" }.Index())
        {
            Search(shoot, room, $"matching-{tone}");
        }

        using var world = new World();
        var player = shoot.SignIn(world);
        player.Network.DropNextReply("POST", "/api/matchmaking");
        // The server got the search but its reply was lost. Dropping every admission request too
        // keeps the client from finding out, so the recovery state lasts.
        player.Network.Every("GET", "/api/lab/admission*", new() { DropsRequest = true });
        player.StartSearch().WaitFor("match-recover").Wait(0.7);
        shoot.Take(player.Host, "matching-uncertain");
    }

    static void Search(Shoot shoot, int room, string name)
    {
        using var world = new World(seed: room + 1);
        var player = shoot.SignIn(world).StartSearch(room).Wait(3.8);
        shoot.Take(player.Host, $"{name}-searching");
        // Each wait counts from the moment its phase begins, not from the start of the search.
        player.WaitUntil(() => player.Root.Matchmaking.ReadyForPresentation).Wait(0.5);
        shoot.Take(player.Host, $"{name}-ready");
        player.WaitUntil(() => player.Search.Status == NativeMatchStatus.Countdown).Wait(0.4);
        shoot.Take(player.Host, $"{name}-countdown");
        player.WaitOn(NativeAppRoute.Table).Wait(0.12);
        shoot.Take(player.Host, $"{name}-entering");
    }
}
