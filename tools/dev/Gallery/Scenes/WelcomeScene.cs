/*
 * Drives a new player through language, recovery and a first game, with a picture at each stop.
 * Recovery and FirstPlay share one player and both start on the Choice screen, so whatever runs
 * before them must end there.
 */
using Zelk.App.State;
using Zelk.Features.Lobby;

namespace Zelk.Dev;

/// <summary>A fresh install, from the choice of language to the profile form after the first game.</summary>
sealed class WelcomeScene : GalleryScene
{
    public override IReadOnlyList<Window> ShortWindows => Window.Short;

    public override void Walk(Shoot shoot)
    {
        using var world = new World();
        var player = world.NewPlayer(new Device { Host = shoot.Screen }).WaitOn(NativeAppRoute.Language);
        player.Tap($"language-{shoot.Locale}").WaitOn(NativeAppRoute.Choice).Wait(0.3);
        shoot.Take(player.Host, "welcome-choice");
        player.Tap("change-language").WaitOn(NativeAppRoute.Language).Wait(0.3);
        shoot.Take(player.Host, "welcome-language");
        player.Tap($"language-{shoot.Locale}").WaitOn(NativeAppRoute.Choice);

        Recovery(shoot, player);
        FirstPlay(shoot, player);
    }

    static void Recovery(Shoot shoot, Player player)
    {
        player.Tap("existing").WaitOn(NativeAppRoute.Recovery).Wait(0.3);
        shoot.Take(player.Host, "welcome-recovery");
        player.Fill("recovery", "ABCD-EFGH").Tap("recover").WaitUntil(() => player.State.Error is not null).Wait(0.3);
        shoot.Take(player.Host, "notice-error");
        // FirstPlay taps "new" on the Choice screen, so the failed recovery has to be left first.
        player.Tap("back").WaitOn(NativeAppRoute.Choice);
    }

    static void FirstPlay(Shoot shoot, Player player)
    {
        // The delay must be set before the tap that sends the request. With the reply held for 2
        // seconds, the picture taken 1 second after the tap still shows the wait.
        player.Network.DelayNextReply("POST", "/api/auth/register", seconds: 2);
        player.Tap("new").Wait(1);
        shoot.Take(player.Host, "notice-busy");
        player.WaitOn(NativeAppRoute.Home).Wait(1);
        shoot.Take(player.Host, "first-play-home");
        player.Tap("play").WaitOn(NativeAppRoute.Rooms).Wait(0.3);
        shoot.Take(player.Host, "first-play-rooms");
        // Waits for a half-way state of the search, with two players found, since the table
        // follows without another tap.
        player.Tap("room-0").WaitUntil(() => player.Search is { Status: NativeMatchStatus.Searching, FoundPlayers: 2 }).Wait(0.6);
        shoot.Take(player.Host, "first-play-search");
        player.WaitOn(NativeAppRoute.Table).WaitUntil(() => !player.Sees("Matching"));
        player.LetBotFinishGame().WaitOn(NativeAppRoute.Profile).Wait(0.5);
        shoot.Take(player.Host, "first-play-profile");
    }
}
