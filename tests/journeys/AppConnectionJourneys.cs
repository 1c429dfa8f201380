/*
 * Runs the whole app on simulated devices against a simulated server and network, and checks what
 * start-up asks for, in which order, and what survives a kill. xUnit builds a new instance per
 * test, so each test has its own World. Faults are set on the network before the step they should
 * hit; the tests then read the player's route, the server's account and the log of sent requests.
 * LaunchHeldUntilSent serves the tests of an app built ahead of the content check.
 */
using System.Text.Json.Nodes;
using Zelk.App.Root;
using Zelk.App.State;
using Zelk.Connection;
using Zelk.Desktop;
using Zelk.Dev;
using Zelk.Platform;
using Zelk.Startup;
using Zelk.UiToolkit;

namespace Zelk.Tests.Journeys;

/// <summary>Start-up, the handshake and admission as the player of the whole app meets them.</summary>
public sealed class AppConnectionJourneys : IDisposable
{
    const string Matchmaking = "/api/matchmaking";
    const string Bootstrap = "/api/bootstrap";
    const string SessionVault = "vaults/session";

    readonly World world = new();

    public void Dispose() => world.Dispose();

    // The content check's identity request crawls, so the app built ahead is still held when its sign-in has sent the request.
    NativeAppRoot LaunchHeldUntilSent(Player player, string path)
    {
        // Clearing the log first makes the later request counts cover this launch alone.
        world.Network.ClearLog();
        world.Network.Next("GET", "/api/candidate/health", new NetworkFault { BytesPerFrame = 4 });
        player.Launch().WaitUntil(() => world.Network.Sent("GET", path).Count > 0).Wait(seconds: 0.3);

        var held = Assert.Single(player.Engine.Scene.SelectMany(top => top.GetAllBelow<NativeAppRoot>()));
        Assert.False(held.IsActive);
        // With no feed request sent, the check has not got past the server's identity, although
        // the held app already has a request out.
        Assert.Empty(world.Network.Sent("GET", "*latest.json"));
        Assert.NotNull(player.Engine.Find<NativeContentStartup>());
        return held;
    }

    [Fact]
    public void A_server_that_names_another_instance_is_asked_for_nothing_else()
    {
        var player = world.SignedInPlayer().Quit();
        world.Network.ClearLog();
        // A fresh Guid replaces the server's own id in the health reply, so the identity can never
        // match.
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
        // The start-up stage must be gone before the kill; until then the bundle might not yet
        // count as shown.
        player.WaitUntil(() => player.Engine.Find<NativeContentStartup>() is null).Kill();
        world.StopServer();

        player.Launch().WaitOn(NativeAppRoute.Retry);

        Assert.Equal(release.Hash, NativeResources.ActiveHash);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_app_built_while_the_content_check_waits_signs_in_beside_it_and_takes_in_nothing_before_it_settles(bool published)
    {
        var player = world.SignedInPlayer(ContentWorkshop.Trusting(new Device { Client = new() { BuildAppAhead = true } })).Quit();
        var release = published ? ContentWorkshop.Publish(world, sequence: 1) : null;
        var held = LaunchHeldUntilSent(player, Bootstrap);
        Assert.Equal(NativeAppRoute.Connecting, held.State.Route);

        player.WaitOn(NativeAppRoute.Home);

        var root = Assert.Single(player.Engine.Scene.SelectMany(top => top.GetAllBelow<IAppRoot>()));
        // With a release the held app is dropped and another is built on the new content; without
        // one the same instance goes on.
        Assert.Equal(published, root != held);
        Assert.Equal(release?.Hash, NativeResources.ActiveHash);
        // The held app sends one bootstrap request; its replacement, if there is one, sends the
        // second.
        Assert.Equal(published ? 2 : 1, world.Network.Sent("GET", Bootstrap).Count);
    }

    [Fact]
    public void A_sign_in_that_an_older_app_hands_to_an_app_built_ahead_is_stored_only_once_the_check_has_settled()
    {
        var older = world.SignedInPlayer();
        var player = world.NewPlayer(ContentWorkshop.Trusting(new Device { Client = new() { BuildAppAhead = true } }))
            .WaitOn(NativeAppRoute.Language);
        player.Disk.WriteAtomic(
            LegacySessionFile.FileName, LabJson.Write(new JsonObject { ["status"] = "found", ["cookie"] = older.Transport.SessionHeader }));
        player.Quit();

        LaunchHeldUntilSent(player, "/api/candidate/session");
        // The session request is already out at this point, yet nothing may be stored while the
        // check can still drop this app.
        Assert.Empty(player.Disk.FileNames(SessionVault));

        player.WaitOn(NativeAppRoute.Home);
        Assert.Single(player.Disk.FileNames(SessionVault));
        Assert.Equal(older.UserId, player.State.UserId);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_search_that_was_killed_on_its_way_goes_on_at_the_next_start(bool reachedTheServer)
    {
        var player = world.SignedInPlayer();
        // A delayed reply means that the server has handled the search; a delayed request means
        // that it has not seen it. The kill comes before an answer in both cases.
        var held = reachedTheServer
            ? world.Network.DelayNextReply("POST", Matchmaking, seconds: 5)
            : world.Network.DelayNextRequest("POST", Matchmaking, seconds: 5);
        player.StartSearch().WaitUntil(() => held.Hits > 0).Kill();

        player.Launch().WaitOn(NativeAppRoute.Matching).WaitUntil(() => world.Account(player).Coins < world.Economy.StartingCoins);

        // The repeat must carry the same body as the first attempt, which the single distinct text
        // shows.
        Assert.Single(world.Network.Sent("POST", Matchmaking).Select(sent => sent.Call.Body?.Text).Distinct());
        // One entry fee is gone, not two, even when the server had handled the search before the
        // kill.
        Assert.Equal(world.Economy.StartingCoins - world.Economy.Rooms[0].EntryFee, world.Account(player).Coins);
    }

    [Fact]
    public void A_search_with_an_ended_session_is_refused_and_does_not_hold_the_player()
    {
        var player = world.SignedInPlayer().Tap("play");
        // Revoked after the sign-in, so the app still believes in its session when it asks for a
        // match.
        world.Server.Transact(backend => backend.Sessions.RevokeAll(player.UserId));

        player.Tap("room-0").Tap("MatchNormal").WaitUntilSettled();

        Assert.Equal((NativeAppRoute.Retry, "LEGACY_SESSION_VERIFY_REQUIRED"), (player.State.Route, player.State.Error));
    }
}
