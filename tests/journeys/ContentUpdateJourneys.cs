/*
 * Takes the start-up stage through fetching, checking, mounting and falling back from signed
 * content bundles. A small Root stands where the app would be, and the fields below steer it: they
 * decide whether it comes up and whether it is still connecting, and they record which content it
 * was built on. A test publishes releases with rising sequences, installs or relaunches a player,
 * and calls Started, which runs until the stage is gone and gives the sequence in use. Fields that
 * steer a launch have to be set before it.
 */
using System.Security.Cryptography;
using System.Text;
using Zelk.Connection;
using Zelk.Dev;
using Zelk.Platform;
using Zelk.Startup;
using Zelk.UiToolkit;
using static Zelk.Dev.ContentWorkshop;

namespace Zelk.Tests.Journeys;

public sealed class ContentUpdateJourneys : IDisposable
{
    const string Bundles = "*.bundle";
    /// <summary>
    /// Stands for no bundle at all; published sequences start at 1, so 0 is free.
    /// </summary>
    const int AsPackaged = 0;

    static readonly NetworkFault Slow = new() { BytesPerFrame = 20 };

    readonly World world = new();
    /// <summary>
    /// Gets one entry for each root built, in order, so it shows retries and fallbacks as well as
    /// the final content.
    /// </summary>
    readonly List<int> launchedWith = [];
    Func<int, bool> comesUpWith = _ => true;
    bool connecting;
    /// <summary>
    /// Read when Install makes the device, so a later change does not reach that player.
    /// </summary>
    bool buildAhead;
    /// <summary>
    /// The number of bundle requests sent when a root was last destroyed; null until that happens.
    /// </summary>
    int? bundlesAtDrop;

    public void Dispose() => world.Dispose();

    [Fact]
    public void With_nothing_published_the_entrance_alone_shows_until_the_app_has_connected()
    {
        connecting = true;
        var player = Install().Wait(1);
        // A stage is already running, so this callback must not be called; it would throw.
        NativeContentStartup.Begin(_ => throw new InvalidOperationException("A second start-up stage"));

        Assert.True(player.Wait(1).Sees("EntranceWaiting"));
        Assert.DoesNotContain(["Status", "Progress", "DownloadRail", "ContinueCurrent"], player.Sees);
        Assert.True(NativeResources.Frozen);
        Assert.All(world.Network.Log, sent => Assert.Equal(("", 0), (sent.Call.Uri.Query, sent.Call.Headers.Count)));

        connecting = false;
        Assert.Equal(AsPackaged, Started(player));
        Assert.Equal([AsPackaged], launchedWith);
    }

    [Fact]
    public void A_published_bundle_is_fetched_once_works_offline_and_stays_as_the_fallback_of_the_next()
    {
        var first = Publish(world, sequence: 1);
        // A quarter of the bundle plus one byte per frame. For 1000 bytes that is 251, so two
        // frames bring 502 and the progress reads 50 percent. Without the extra byte, rounding
        // down could leave it just below.
        world.Network.Next("GET", Bundles, new NetworkFault { BytesPerFrame = first.Bundle.Length / 4 + 1 });
        var player = Install().WaitUntil(() => Shown("Progress") == OnlinePersianText.Shape("۵۰٪"));
        Assert.False(player.Sees("EntranceAmbience"));
        Assert.Equal(1, Started(player));
        Assert.Equal(1, Started(player.Launch()));
        Assert.Single(world.Network.Sent("GET", Bundles));

        player.Network.Offline = true;
        Assert.Equal(1, Started(player.Launch()));

        player.Network.Offline = false;
        var second = Publish(world, sequence: 2);
        Assert.Equal(2, Started(player.Launch()));
        Assert.Equal((second.Hash, first.Hash), (StoreOf(player).Healthy, StoreOf(player).Previous));

        // The healthy bundle no longer matches its hash, and offline it cannot be fetched again,
        // so the previous one has to serve.
        player.Disk.WriteAtomic(StoreOf(player).BundleFile(second.Hash), "damaged");
        player.Network.Offline = true;
        Assert.Equal(1, Started(player.Launch()));
    }

    [Fact]
    public void A_bundle_changes_the_art_that_the_app_loads()
    {
        var ticket = new NativeContentAsset("App/ticket", Texture.Kind);
        // The ticket's picture is published under the brand's key, so equal pixels below prove
        // that the brand was loaded from the bundle.
        Publish(world, Release(sequence: 1, (Brand, Packaged(ticket))));

        Started(Install());

        Assert.Equal(NativeResources.Load<Texture>(ticket.Key)?.ReadPixels(), NativeResources.Load<Texture>(Brand.Key)?.ReadPixels());
    }

    [Theory]
    [InlineData("*/primary/latest.json")]
    [InlineData("*/primary/*.bundle")]
    public void The_backup_mirror_serves_when_the_primary_is_corrupt(string path)
    {
        Publish(world, sequence: 1);
        // Reversing keeps the length and spoils the content. One hit means that the primary is not
        // asked again before the backup takes over.
        var corrupt = world.Network.Every(
            "GET", path, new NetworkFault { EditReply = reply => reply with { Body = [.. reply.Body.Reverse()] } });

        Assert.Equal(1, Started(Install()));
        Assert.Equal(1, corrupt.Hits);
    }

    [Fact]
    public void Nothing_is_fetched_from_a_server_that_is_not_the_expected_one()
    {
        Publish(world, sequence: 1);
        world.Network.EditNextReply("GET", "/api/candidate/health", health => health["instanceId"] = Guid.NewGuid());

        Assert.Equal(AsPackaged, Started(Install()));
        Assert.Single(world.Network.Log);
    }

    [Theory]
    [InlineData("foreign signature")]
    [InlineData("older sequence")]
    [InlineData("changed shape")]
    [InlineData("value out of range")]
    [InlineData("text for a picture")]
    [InlineData("text for a font")]
    [InlineData("cut picture")]
    [InlineData("picture with a damaged body")]
    [InlineData("unlisted asset")]
    [InlineData("one byte too many")]
    [InlineData("full disk")]
    [InlineData("little room")]
    [InlineData("a key that climbs out")]
    [InlineData("an absolute key")]
    [InlineData("a drive letter")]
    [InlineData("two keys that differ in case alone")]
    [InlineData("a thousand times its size")]
    public void A_bad_update_leaves_the_content_as_it_was(string flaw)
    {
        // Sequence 2 leaves room on both sides: 1 is too old, and 3 would be accepted but for its
        // flaw.
        Publish(world, sequence: 2);
        var player = Install();
        Started(player);
        var files = AllFiles(player.Disk).ToHashSet();

        // The launch is evaluated first, so Spoil publishes and damages things for an app that is
        // already open; the frames run by Started then meet the flaw.
        Spoil(flaw, player.Launch());

        Assert.Equal(2, Started(player));
        Assert.Null(StoreOf(player).Trying);
        Assert.False(player.Disk.Exists(StoreOf(player).PartialPath));
        // Files may be added inside the content folder, but none elsewhere, not even above the
        // data folder.
        Assert.All(AllFiles(player.Disk).Except(files), path => Assert.StartsWith("production-ludra-content-v1/", path, StringComparison.Ordinal));
    }

    // Every file of the player's data folder and of the folder above it, which a key that climbs out would reach.
    static IEnumerable<string> AllFiles(IDisk disk) =>
        Directory.EnumerateFiles(Path.GetDirectoryName(disk.Root)!, "*", SearchOption.AllDirectories)
            .Select(path => Path.GetRelativePath(disk.Root, path).Replace('\\', '/'))
            .Where(path => !path.StartsWith("../server", StringComparison.Ordinal));

    /// <summary>
    /// The backup lags behind the main record: with sequence 2 in use, losing state.json alone
    /// brings back 1. Losing both leaves the packaged content.
    /// </summary>
    [Theory]
    [InlineData("cut", new[] { "state.json" }, 1)]
    [InlineData("emptied", new[] { "state.json" }, 1)]
    [InlineData("garbled", new[] { "state.json" }, 1)]
    [InlineData("cut", new[] { "state.json", "state.bak" }, AsPackaged)]
    [InlineData("emptied", new[] { "state.json", "state.bak" }, AsPackaged)]
    [InlineData("garbled", new[] { "state.json", "state.bak" }, AsPackaged)]
    public void A_damaged_record_of_the_content_falls_back_to_its_backup_or_to_the_packaged_content(string damage, string[] files, int expected)
    {
        Publish(world, sequence: 1);
        var player = Install();
        Assert.Equal(1, Started(player));
        Publish(world, sequence: 2);
        Assert.Equal(2, Started(player.Launch()));
        player.Kill();
        // The records lie beside the partial download, so their paths come from swapping the file
        // name.
        foreach (var path in files.Select(file => StoreOf(player).PartialPath.Replace("download.part", file, StringComparison.Ordinal)))
        {
            player.Disk.WriteAtomic(path, DamagedFileJourneys.Damaged(player.Disk.ReadBytes(path) ?? throw new FileNotFoundException(path), damage));
        }

        // Offline, the result can come only from what is on the disk and not from a new download.
        player.Network.Offline = true;
        Assert.Equal(expected, Started(player.Launch()));

        player.Network.Offline = false;
        Publish(world, sequence: 3);
        Assert.Equal(3, Started(player.Launch()));
    }

    [Fact]
    public void Continuing_at_any_moment_of_an_update_only_puts_it_off_to_the_next_start()
    {
        var player = Install();
        var sequence = 0;
        // Each round publishes the next release and taps one frame later than the last. Round 0
        // puts off release 1 and still runs the packaged content; the relaunch then takes 1. The
        // loop ends in the first round in which the update finishes before the tap.
        for (var putOff = true; putOff; sequence++)
        {
            Publish(world, sequence + 1);
            player.Launch().WaitFor("ContinueCurrent").Host.Step(frames: sequence);
            if (player.Sees("ContinueCurrent"))
            {
                player.Tap("ContinueCurrent");
            }

            putOff = Started(player) == sequence;
            Assert.Equal(sequence + 1, Started(player.Launch()));
        }

        // The increment also runs after the last round, so this counts rounds: at least four, of
        // which all but the last were put off.
        Assert.True(sequence > 3, "The button must work while the bundle is verified, staged and mounted.");
    }

    [Fact]
    public void Continuing_ends_a_slow_download_at_once()
    {
        Publish(world, sequence: 1);
        world.Network.Every("GET", Bundles, Slow);

        // The limit of 0.05 seconds is far too short for the slow download to end by itself.
        Install().WaitFor("ContinueCurrent").Tap("ContinueCurrent").WaitUntil(() => launchedWith.Count > 0, seconds: 0.05);

        Assert.Single(world.Network.Sent("GET", Bundles));
    }

    [Fact]
    public void A_bundle_that_the_app_died_with_is_never_tried_again()
    {
        Publish(world, sequence: 1);
        var player = Install();
        Started(player);
        Publish(world, sequence: 2);
        // A root that stays connecting keeps release 2 on trial, so the kill below comes before it
        // has proved itself.
        connecting = true;

        player.Launch().WaitUntil(() => launchedWith is [_, 2]).Kill();
        connecting = false;

        Assert.Equal(1, Started(player.Launch()));
        // One fetch for each release: the launch after the kill does not download release 2 again.
        Assert.Equal(2, world.Network.Sent("GET", Bundles).Count);
    }

    [Fact]
    public void A_kill_at_any_write_of_an_update_leaves_the_old_or_the_new_content_and_the_next_update_works()
    {
        var killed = true;
        // Kills at write 1, then 2, and so on, each time with a new player, until an update
        // finishes without reaching the chosen write.
        for (var write = 1; killed; write++)
        {
            Publish(world, sequence: 1);
            var player = Install();
            Started(player);
            Publish(world, sequence: 2);
            player.Launch().Disk.KillAtWrite(write);
            killed = player.WaitUntil(() => player.Disk.Killed || IsOver(player)).Disk.Killed;
            // Four steps of three writes make 12, so the first round without a kill must be at
            // least the thirteenth. Ending sooner would mean that some writes were not covered.
            Assert.True(killed || write > 12, "The download, its offer and two changes of state take three writes each.");

            player.Network.Offline = true;
            // After a kill either release will do; after an update that went through, the range is
            // 2 to 2.
            Assert.InRange(Started(player.Launch()), killed ? 1 : 2, 2);
            player.Network.Offline = false;
            Publish(world, sequence: 3);
            Assert.Equal(3, Started(player.Launch()));
            // The bundle in use and its fallback remain; leftovers of the interrupted update must
            // be gone.
            Assert.Equal(2, player.Disk.FileNames(Path.GetDirectoryName(StoreOf(player).PartialPath) ?? "").Count(IsBundle));
            player.Quit();
        }

        static bool IsBundle(string name) => name.EndsWith(".bundle", StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(1, new[] { 2, 1 })]
    [InlineData(AsPackaged, new[] { 2, 1, AsPackaged })]
    public void A_failed_launch_is_repeated_on_ever_older_content(int newestThatWorks, int[] attempts)
    {
        Publish(world, sequence: 1);
        var player = Install();
        Started(player);
        var bad = Publish(world, sequence: 2);
        launchedWith.Clear();
        // With 1 as the newest that works, content 2 fails and 1 comes up; with 0, both bundles
        // fail and the packaged content is the third attempt.
        comesUpWith = content => content <= newestThatWorks;

        Started(player.Launch());

        Assert.Equal(attempts, launchedWith);
        Assert.True(StoreOf(player).IsRejected(bad.Hash));
        Assert.Single(player.Engine.Scene);
    }

    [Fact]
    public void After_three_failed_launches_both_lines_of_the_message_show()
    {
        comesUpWith = _ => false;

        var player = Install().Wait(1);

        // Nothing is published here, so all three attempts run on the packaged content before the
        // stage gives up.
        Assert.Equal(3, launchedWith.Count);
        Assert.Equal(OnlinePersianText.Shape("ورود انجام نشد"), Shown("Status"));
        Assert.Equal(OnlinePersianText.Shape("برنامه را دوباره باز کنید؛ اطلاعات حسابت حفظ شده است."), Shown("Progress"));
        Assert.DoesNotContain(["DownloadRail", "ContinueCurrent"], player.Sees);
    }

    [Fact]
    public void An_app_built_while_the_check_waits_is_held_still_until_the_check_has_settled()
    {
        buildAhead = true;
        // A slow identity reply keeps the check open long enough for the app to be built
        // meanwhile.
        world.Network.Next("GET", "*/health", Slow);
        var player = Install().WaitUntil(() => launchedWith.Count > 0);

        var built = Assert.Single(Roots(player));
        Assert.False(IsOver(player));
        Assert.Empty(world.Network.Sent("GET", "*/latest.json"));
        Assert.False(built.IsActive || built.HasStarted);

        Assert.Equal(AsPackaged, Started(player));
        // The very root that was held is the one that starts; nothing is built twice.
        Assert.Same(built, Assert.Single(Roots(player)));
        Assert.True(built.HasStarted);
        Assert.Equal([AsPackaged], launchedWith);
    }

    [Fact]
    public void An_app_built_ahead_is_dropped_before_a_bundle_is_fetched()
    {
        buildAhead = true;
        Publish(world, sequence: 1);
        world.Network.Next("GET", "*/health", Slow);

        var player = Install();

        Assert.Equal(1, Started(player));
        Assert.Equal([AsPackaged, 1], launchedWith);
        // Taken as the early root was destroyed: no bundle had been asked for by then.
        Assert.Equal(0, bundlesAtDrop);
        Assert.Single(Roots(player));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_app_that_fails_on_the_healthy_content_falls_back_whether_or_not_it_was_built_ahead(bool ahead)
    {
        buildAhead = ahead;
        var healthy = Publish(world, sequence: 1);
        var player = Install();
        Assert.Equal(1, Started(player));
        comesUpWith = content => content == AsPackaged;
        launchedWith.Clear();
        world.Network.Next("GET", "*/health", Slow);

        Assert.Equal(AsPackaged, Started(player.Launch()));

        // The same attempts in both cases, so a failure on the healthy bundle is not retried there
        // once the check has settled.
        Assert.Equal([1, AsPackaged], launchedWith);
        Assert.True(StoreOf(player).IsRejected(healthy.Hash));
        Assert.Single(Roots(player));
    }

    [Fact]
    public void Each_small_reply_of_the_check_wakes_a_resting_window_in_the_frame_in_which_it_ends()
    {
        world.Network.Every("GET", "*/health", Slow);
        world.Network.Every("GET", "*/latest.json", Slow);
        var player = Install();
        var woken = new List<string>();
        while (!IsOver(player))
        {
            // Read before the step, so a wake is credited to the request that was waiting and not
            // to one sent during that frame.
            var asked = world.Network.Log.Select(sent => sent.Call.Uri.AbsolutePath).LastOrDefault();
            // Uses up any wake left from before, so the call after the step reports that step
            // alone.
            player.Engine.RestUnlessWoken(TimeSpan.Zero);
            player.Host.Step();
            if (player.Engine.RestUnlessWoken(TimeSpan.Zero) && asked is not null)
            {
                woken.Add(asked);
            }
        }

        // Needs exactly three wakes in this order; with nothing published, both the primary and
        // the backup feed are asked.
        Assert.Collection(
            woken,
            path => Assert.EndsWith("/health", path),
            path => Assert.EndsWith(NativeContentPolicy.FeedPath(backup: false), path),
            path => Assert.EndsWith(NativeContentPolicy.FeedPath(backup: true), path));
    }

    [Fact]
    public void A_server_still_starting_holds_up_no_frame_and_is_asked_as_soon_as_it_listens()
    {
        var listening = new TaskCompletionSource();
        // If a frame blocked on the server, this timer would release it after ten seconds, and the
        // check of IsCompleted below would fail instead of the test hanging.
        _ = Task.Delay(TimeSpan.FromSeconds(10)).ContinueWith(_ => listening.TrySetResult(), TaskScheduler.Default);
        var player = world.NewPlayer(Trusting(new Device
        {
            Client = new() { AttachRoot = AttachRoot, BuildAppAhead = true },
            Services = services => services
                .AddLater(Once(listening.Task, services.Get<INetwork>()))
                .AddLater(Once(listening.Task, services.Get<ServerAddress>())),
        }));

        player.Wait(1);
        Assert.False(listening.Task.IsCompleted);
        Assert.Empty(world.Network.Sent("GET", "*/health"));
        Assert.Single(Roots(player));

        // As the server's thread does, and with no frame in between: the request leaves from another thread, and the window is
        // woken once it has the request in hand, before it goes on to the next frame.
        player.Engine.RestUnlessWoken(TimeSpan.Zero);
        listening.SetResult();
        // Waits in real time without stepping the app, so the request cannot depend on a frame.
        Assert.True(SpinWait.SpinUntil(() => world.Network.Sent("GET", "*/health").Count > 0, TimeSpan.FromSeconds(10)));
        Assert.True(player.Engine.RestUnlessWoken(TimeSpan.FromSeconds(30)));
        Assert.Single(world.Network.Sent("GET", "*/health"));
        Assert.Equal(AsPackaged, Started(player));
        Assert.Equal([AsPackaged], launchedWith);

        static async Task<T> Once<T>(Task listening, T service)
        {
            // Does not go back to the captured context, so the service arrives without waiting for
            // a frame to be run.
            await listening.ConfigureAwait(false);
            return service;
        }
    }

    static IEnumerable<Root> Roots(Player player) => player.Engine.Scene.SelectMany(top => top.GetAllBelow<Root>());

    /// <summary>The sequence of the release that the current client runs with.</summary>
    static int ContentInUse() => NativeResources.ActiveHash is null ? AsPackaged : (int)NativePresentationSettings.Current.PlayMs - 300;

    static bool IsOver(Player player) => player.Engine.Find<NativeContentStartup>() is null;

    /// <summary>
    /// Gives 0 when no bundle is active and otherwise the play time less 300, so a release with 302
    /// milliseconds counts as 2.
    /// </summary>
    static int Started(Player player)
    {
        player.WaitUntil(() => IsOver(player));
        return ContentInUse();
    }

    /// <summary>
    /// Searches the current engine and not a given player's, so a wait chained to Install can use
    /// it before its player variable is assigned.
    /// </summary>
    static string? Shown(string label) =>
        Engine.Current.Scene.SelectMany(top => top.GetAllBelow<Label>())
            .FirstOrDefault(each => each.IsActive && each.Node.Name == label)?.Text;

    /// <summary>
    /// Builds a new store on each call, so it shows what the disk holds now and not what the
    /// running app remembers.
    /// </summary>
    static NativeContentStore StoreOf(Player player) => new(player.Disk, "production-ludra-content-v1", Baseline.Id);

    Player Install() => world.NewPlayer(Trusting(new Device { Client = new() { AttachRoot = AttachRoot, BuildAppAhead = buildAhead } }));

    IAppRoot AttachRoot(Node node)
    {
        launchedWith.Add(ContentInUse());
        // Whether the root comes up is settled here, once, from the content in use. The connecting
        // flag goes in as a function, so a test can change it while the root lives.
        return node.Add(new Root(comesUpWith(ContentInUse()), () => connecting, () => bundlesAtDrop = world.Network.Sent("GET", Bundles).Count));
    }

    void Spoil(string flaw, Player player)
    {
        // Apart from the older one, these releases have sequence 3, which is newer than the
        // installed 2, so their age cannot be the reason for refusal. Flaws that fall to the last
        // arm get a sound release here and are applied below, to the disk, the signature or the
        // reply.
        var release = Publish(world, flaw switch
        {
            "older sequence" => Release(sequence: 1),
            "changed shape" => Release(3, (Policy, EditedPolicy(policy => policy["extra"] = 1))),
            "value out of range" => Release(3, (Policy, EditedPolicy(policy => policy.Find("motion")?["playMs"] = 361))),
            "text for a picture" => Release(3, (Brand, Encoding.UTF8.GetBytes("{}"))),
            "text for a font" => Release(3, (new NativeContentAsset("App/Fonts/Cinzel", Font.Kind), Encoding.UTF8.GetBytes("{}"))),
            "cut picture" => Release(3, (Brand, Packaged(Brand)[..2000])),
            "picture with a damaged body" => Release(3, (Brand, WithDamagedBody(Packaged(Brand)))),
            "a key that climbs out" => Release(3, (Brand with { Key = "../../../escape" }, Packaged(Brand))),
            "an absolute key" => Release(3, (Brand with { Key = "/tmp/escape" }, Packaged(Brand))),
            "a drive letter" => Release(3, (Brand with { Key = "C:/escape" }, Packaged(Brand))),
            "two keys that differ in case alone" => Release(3, (Brand, Packaged(Brand)), (Brand with { Key = "App/Brand" }, Packaged(Brand))),
            "unlisted asset" => WithoutLastListing(Release(3, (Policy, Packaged(Policy)), (Brand, Packaged(Brand)))),
            _ => Release(sequence: 3),
        });
        player.Disk.Full = flaw == "full disk";
        // 8 << 20 is 8,388,608; null leaves the free space unlimited by the test.
        player.Disk.Free = flaw == "little room" ? 8 << 20 : null;
        if (flaw == "foreign signature")
        {
            using var stranger = RSA.Create(2048);
            // Publishes the same release again, signed with a key made on the spot that the device
            // does not trust.
            release.Publish(world.Server.Options, stranger);
        }
        else if (flaw == "a thousand times its size")
        {
            world.Network.Every("GET", Bundles, new NetworkFault
            {
                EditReply = reply => reply with { Body = [.. Enumerable.Repeat(reply.Body, 1000).SelectMany(bytes => bytes)] },
            });
        }
        else if (flaw == "one byte too many")
        {
            // The bundle itself is intact and followed by a single zero, so its start alone gives
            // no sign of the flaw.
            world.Network.Every("GET", Bundles, new NetworkFault { EditReply = reply => reply with { Body = [.. reply.Body, 0] } });
        }
    }

    // The signature and the size in the first bytes stay as they were, so only decoding the picture finds the damage.
    static byte[] WithDamagedBody(byte[] picture)
    {
        // Works on a copy, so the packaged picture stays intact for other uses.
        var damaged = picture.ToArray();
        // Changes 64 bytes from the middle on: for 2000 bytes, those at 1000 to 1063. XOR with a
        // value other than zero alters each of them.
        for (var i = damaged.Length / 2; i < damaged.Length / 2 + 64; i++)
        {
            damaged[i] ^= 0x5A;
        }

        return damaged;
    }

    static ContentRelease WithoutLastListing(ContentRelease release)
    {
        // Index 1 is the last entry only in a release of two assets, such as the one Spoil passes
        // in. The bundle keeps the asset that the manifest no longer lists.
        release.Manifest.FindArray("assets")?.RemoveAt(1);
        return release;
    }

    /// <summary>
    /// HasStarted stays false while a root is built but held, which is how the tests tell holding
    /// from running.
    /// </summary>
    sealed class Root(bool ready, Func<bool> connecting, Action destroyed) : Component, IAppRoot
    {
        public bool ContentReady => ready;

        public bool IsConnecting => connecting();

        public bool HasStarted { get; private set; }

        protected override void OnStarted() => HasStarted = true;

        protected override void OnDestroyed() => destroyed();
    }
}
