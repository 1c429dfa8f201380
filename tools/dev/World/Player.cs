using System.Runtime.CompilerServices;
using System.Text.Json.Nodes;
using Zelk.Connection;
using Zelk.Desktop;
using Zelk.Platform;

namespace Zelk.Dev;

/// <summary>One device of a <see cref="World"/> and the person who uses it. Its data outlives any number of launches.</summary>
public sealed class Player
{
    const int QuietFramesToSettle = 3;

    readonly World world;
    readonly List<LogEntry> earlierErrors = [];
    readonly List<string> expectedErrors = [];
    HeadlessHost? host;
    string? userId;

    internal Player(World world, Device device)
    {
        this.world = world;
        Device = device;
    }

    /// <summary>A change takes effect at the next launch.</summary>
    public Device Device { get; set; }

    /// <summary>The present run.</summary>
    public HeadlessHost Host => host ?? throw new InvalidOperationException("The client is not running.");

    /// <inheritdoc cref="HeadlessHost.Engine"/>
    public Engine Engine => Host.Engine;

    /// <summary>The disk of the present run; cues end with the run.</summary>
    public FaultyDisk Disk => Host.Disk;

    /// <summary>Faults for, and the log of, this player's requests.</summary>
    public NetworkScript Network => Host.Network;

    public LocalLabTransport Transport => Find<LocalLabTransport>();

    public NativeAdmissionGateway Gateway => Transport.Admission ?? throw new InvalidOperationException("The transport has no gateway.");

    /// <summary>The account that the world made for this player or, failing that, the one that it last signed in to.</summary>
    public string UserId
    {
        get => userId ?? LastSignIn() ?? throw new InvalidOperationException("The player has not signed in.");
        internal set => userId = value;
    }

    internal IEnumerable<LogEntry> UnexpectedErrors =>
        earlierErrors.Where(entry => !expectedErrors.Exists(text => entry.Message.Contains(text, StringComparison.Ordinal)));

    /// <summary>Starts the whole client, first closing the present run if there is one. No frame has run when this returns.</summary>
    public Player Launch()
    {
        PowerOn();
        Client.Start(Engine, Device.Client);
        return this;
    }

    /// <summary>Starts a <see cref="BareClient"/> in place of the app, first closing the present run if there is one.</summary>
    public Player LaunchBare()
    {
        PowerOn();
        var node = new Node("Bare client");
        node.Add(new BareClient(node.Add<LocalLabTransport>()));
        return this;
    }

    /// <summary>Starts a <see cref="BareClient"/> and signs it in with the stored session.</summary>
    public Player Reconnect()
    {
        LaunchBare().Await(() => Find<BareClient>().Restore(UserId));
        return this;
    }

    /// <inheritdoc cref="HeadlessHost.Kill"/>
    public Player Kill() => Do(host => host.Kill());

    /// <summary>Closes the client in good order, unless it was killed.</summary>
    public Player Quit()
    {
        host?.Dispose();
        earlierErrors.AddRange(host?.Errors ?? []);
        host = null;
        return this;
    }

    /// <summary>Lets logged errors whose message holds this text pass.</summary>
    public Player ExpectError(string text)
    {
        expectedErrors.Add(text);
        return this;
    }

    public Player Tap(string name) => Do(host => host.Tap(name));

    /// <summary>Clicks twice at the node's spot, as a hand does in a fifth of a second, whatever the first click opens.</summary>
    public Player DoubleClick(string name) => Do(host =>
    {
        var spot = host.Find(name) is { } node ? host.AimAt(node) : null;
        host.TapAt(spot ?? throw new InvalidOperationException($"\"{name}\" cannot be clicked."));
        host.Run(0.12);
        host.TapAt(spot.Value, clicks: 2);
    });

    /// <summary>Taps a text field and replaces what it holds.</summary>
    public Player Fill(string name, string text) => Do(host => host.Fill(name, text));

    public Player Type(string text) => Do(host => host.Type(text));

    public Player Press(Key key) => Do(host => host.Press(key));

    public Player Pause() => Do(host => host.Engine.SetPaused(true));

    public Player Resume() => Do(host => host.Engine.SetPaused(false));

    public Player Wait(double seconds) => Do(host => host.Run(seconds));

    public Player WaitUntil(Func<bool> condition, double seconds = 30, [CallerArgumentExpression(nameof(condition))] string what = "") =>
        Do(host => host.RunUntil(condition, seconds, what));

    /// <summary>Waits until an active node has this name.</summary>
    public Player WaitFor(string name, double seconds = 30) => WaitUntil(() => Sees(name), seconds, $"a node named \"{name}\"");

    /// <summary>Waits until no request and no storage work has been under way for a few frames on end.</summary>
    public Player WaitUntilSettled()
    {
        var quiet = 0;
        return WaitUntil(Settled, what: "the network and the storage to fall quiet");

        bool Settled()
        {
            quiet = Host is { NetworkIsIdle: true, PoolIsIdle: true } ? quiet + 1 : 0;
            return quiet > QuietFramesToSettle;
        }
    }

    public bool Sees(string name) => Host.Find(name) is not null;

    /// <summary>The client's first component of that type.</summary>
    public T Find<T>()
        where T : class => Engine.Find<T>() ?? throw new InvalidOperationException($"The client has no {typeof(T).Name}.");

    /// <summary>Starts a task in the client and returns at its first wait.</summary>
    public T Begin<T>(Func<T> task)
        where T : Resumable => Host.Begin(task);

    /// <summary>Runs frames until a task that was begun earlier has ended.</summary>
    public T Finish<T>(T task)
        where T : Resumable => Host.Finish(task);

    /// <summary>Runs frames until a task of the client has ended.</summary>
    public void Await(Func<Resumable> task) => Host.Await(task);

    /// <inheritdoc cref="Await(Func{Resumable})"/>
    public T Await<T>(Func<Resumable<T>> task) => Host.Await(task);

    /// <summary>Sends a request through the client's transport and waits for its reply.</summary>
    public LabResponse Request(string path, string method = "GET", JsonObject? body = null) =>
        Await(() => Transport.Request(path, method, body)) ?? throw new InvalidOperationException("The session was reset.");

    void PowerOn()
    {
        Quit();
        host = new HeadlessHost(Device.Host with { Seed = world.NextSeed() });
        Engine.Services.Add(Device.Server ?? world.Address);
        Client.Equip(Engine, Device.Client);
        Device.Services?.Invoke(Engine.Services);
    }

    string? LastSignIn() => Device.Host.Network?.Sent("POST", "/api/auth/*")
        .Select(sent => LabJson.TryParse(sent.Reply?.Text).FindText("userId"))
        .LastOrDefault(id => id is not null);

    Player Do(Action<HeadlessHost> action)
    {
        action(Host);
        return this;
    }
}
