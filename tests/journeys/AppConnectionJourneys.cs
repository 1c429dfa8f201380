using Zelk.App.State;
using Zelk.Dev;
using Zelk.Platform;
using Zelk.Startup;
using Zelk.UiToolkit;

namespace Zelk.Tests.Journeys;

/// <summary>Start-up, the handshake and admission as the player of the whole app meets them.</summary>
public sealed class AppConnectionJourneys : IDisposable
{
    const string Matchmaking = "/api/matchmaking";

    readonly World world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_server_that_names_another_instance_is_asked_for_nothing_else()
    {
        var player = world.SignedInPlayer().Quit();
        world.Network.ClearLog();
        world.Network.Every("GET", "/api/candidate/health", NetworkFault.EditsJson(health => health["instanceId"] = Guid.NewGuid()));

        player.Launch().WaitOn(NativeAppRoute.Retry).Wait(seconds: 2);

        Assert.All(world.Network.Log, sent => Assert.Equal("/api/candidate/health", sent.Call.Uri.AbsolutePath));
        Assert.All(world.Network.Log, sent => Assert.Null(sent.Call.Header("Cookie")));
    }

    [Fact]
    public void A_bundle_that_the_app_has_shown_is_still_in_use_with_the_server_down()
    {
        var release = ContentWorkshop.Publish(world, sequence: 1);
        var player = world.SignedInPlayer(ContentWorkshop.Trusting(new Device()));
        player.WaitUntil(() => player.Engine.Find<NativeContentStartup>() is null).Kill();
        world.StopServer();

        player.Launch().WaitOn(NativeAppRoute.Retry);

        Assert.Equal(release.Hash, NativeResources.ActiveHash);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_app_built_while_the_content_check_waits_signs_in_after_it_on_the_content_that_it_settled(bool published)
    {
        var player = world.SignedInPlayer(ContentWorkshop.Trusting(new Device { Client = new() { BuildAppAhead = true } })).Quit();
        var release = published ? ContentWorkshop.Publish(world, sequence: 1) : null;
        world.Network.ClearLog();
        world.Network.Next("GET", "/api/candidate/health", new NetworkFault { BytesPerFrame = 20 });

        player.Launch().WaitOn(NativeAppRoute.Home);

        var paths = world.Network.Log.Select(sent => sent.Call.Uri.AbsolutePath).ToList();
        var firstSignedIn = world.Network.Log.ToList().FindIndex(sent => sent.Call.Header("Cookie") is not null);
        Assert.True(paths.FindLastIndex(path => path.EndsWith("latest.json", StringComparison.Ordinal)) < firstSignedIn);
        Assert.Equal(release?.Hash, NativeResources.ActiveHash);
        Assert.Single(player.Engine.Scene.SelectMany(top => top.GetAllBelow<IAppRoot>()));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_search_that_was_killed_on_its_way_goes_on_at_the_next_start(bool reachedTheServer)
    {
        var player = world.SignedInPlayer();
        var held = reachedTheServer
            ? world.Network.DelayNextReply("POST", Matchmaking, seconds: 5)
            : world.Network.DelayNextRequest("POST", Matchmaking, seconds: 5);
        player.StartSearch().WaitUntil(() => held.Hits > 0).Kill();

        player.Launch().WaitOn(NativeAppRoute.Matching).WaitUntil(() => world.Account(player).Coins < world.Economy.StartingCoins);

        Assert.Single(world.Network.Sent("POST", Matchmaking).Select(sent => sent.Call.Body?.Text).Distinct());
        Assert.Equal(world.Economy.StartingCoins - world.Economy.Rooms[0].EntryFee, world.Account(player).Coins);
    }

    [Fact]
    public void A_search_with_an_ended_session_is_refused_and_does_not_hold_the_player()
    {
        var player = world.SignedInPlayer().Tap("play");
        world.Server.Transact(backend => backend.Sessions.RevokeAll(player.UserId));

        player.Tap("room-0").Tap("MatchNormal").WaitUntilSettled();

        Assert.Equal((NativeAppRoute.Rooms, "UNAUTHORIZED"), (player.State.Route, player.State.Error));
    }
}
