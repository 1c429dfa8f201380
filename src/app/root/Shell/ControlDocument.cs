/*
 * Fetches the server's control document for the installed version and keeps the config in force.
 * Tick follows the transport's instance, loads the device's cached copy when that changes, and
 * starts a fetch once nextFetch has come. A fetched document becomes Config only after the bridge
 * has given a verdict of at least 1 and the gate has taken it with the ticket drawn before the
 * request.
 */
using System.Text.Json.Nodes;
using Zelk.App.State;
using Zelk.Connection;
using Zelk.Platform;
using Bridge = Zelk.App.State.NativeAndroidControlBridge;

namespace Zelk.App.Root;

/// <summary>Keeps the server's control document up to date. The device stores the last accepted one, so it holds offline too.</summary>
sealed class ControlDocument
{
    const double RefreshSeconds = 900;
    const double RetrySeconds = 60;
    const double AfterResumeSeconds = 30;
    const double AfterButtonSeconds = 3;
    const double VerdictSeconds = 10;
    const double VerdictPollSeconds = 0.05;
    const int LongestDocument = 65_536;
    const int DeepestDocument = 12;

    readonly ShellContext shell;
    readonly int installedCode = Bridge.Version;
    string? scheduledInstance;
    double nextFetch;
    /// <summary>
    /// Lies far enough back that the waits counted from the last fetch have run out before there
    /// has been one.
    /// </summary>
    double lastFetch = -1000;
    bool fetching;

    public ControlDocument(ShellContext shell)
    {
        this.shell = shell;
        // Loads the cached document before the transport has confirmed an instance, so that a
        // known requirement holds from the start.
        if (Bridge.LastInstance() is var last && NativeSessionVault.Instance(last))
        {
            LoadControlInstance(last);
        }
    }

    public NativeAndroidUpdateGate Gate => shell.UpdateGate;

    public NativeAndroidControlConfig? Config { get; private set; }

    /// <summary>The server instance whose document is in force.</summary>
    public string? Instance { get; private set; }

    public void Tick()
    {
        if (shell.Transport is not { Ready: true, InstanceId: { } confirmed })
        {
            return;
        }

        if (confirmed != Instance)
        {
            LoadControlInstance(confirmed);
        }

        if (confirmed != scheduledInstance)
        {
            scheduledInstance = confirmed;
            Bridge.Initialize(confirmed);
        }

        if (!fetching && shell.Now >= nextFetch && installedCode >= 1)
        {
            shell.Run(FetchAndroidControl);
        }
    }

    /// <summary>
    /// With the last fetch begun at 100, a press at 102 changes nothing, while one at 103 makes a
    /// fetch due at the next tick.
    /// </summary>
    public void CheckAgain() => nextFetch = shell.Now - lastFetch >= AfterButtonSeconds ? 0 : nextFetch;

    /// <summary>
    /// Only ever brings the fetch forward. With the last one at 100 and the next planned for 1000,
    /// resuming at 110 gives 130, and resuming at 500 gives 500.
    /// </summary>
    public void Resumed() => nextFetch = Math.Min(nextFetch, Math.Max(shell.Now, lastFetch + AfterResumeSeconds));

    NativeAndroidControlConfig? Parse(JsonObject? document, string instance) =>
        NativeAndroidControlPolicy.Parse(document, LabTransportPolicy.Channel, instance, installedCode, shell.Clock.UtcNow);

    void LoadControlInstance(string instance)
    {
        Instance = instance;
        nextFetch = 0;
        var cached = Bridge.Cached(instance);
        // A missing copy has a null length, which fails the comparison, so it ends as a null
        // document just as one that is too long does.
        var document = cached?.Length <= LongestDocument ? LabJson.TryParse(cached, DeepestDocument) : null;
        Config = Parse(document, instance);
        Gate.Apply(Gate.BeginRequest(), Config is { Required: true });
    }

    async Resumable FetchAndroidControl()
    {
        var instance = Instance ?? "";
        var token = Bridge.BeginRead(instance);
        fetching = true;
        lastFetch = shell.Now;
        try
        {
            await Fetch(instance, token, Gate.BeginRequest());
        }
        finally
        {
            // Runs on failure too; with fetching left set, Tick would never start another fetch.
            Bridge.ReleaseRead(instance, token);
            fetching = false;
        }
    }

    async Resumable Fetch(string instance, long token, int ticket)
    {
        bool IsCurrent() => Instance == instance && shell.Transport.InstanceId == instance;

        var reply = await shell.Transport.Request(
            $"{ApiPaths.ClientRelease}?channel={LabTransportPolicy.Channel}&versionCode={installedCode}", "GET");
        // The reply belongs to an instance that has been left, so even nextFetch, which now serves
        // the new one, stays untouched.
        if (!IsCurrent())
        {
            return;
        }

        // Set before the checks, so that a bad reply or a missing verdict is tried again after a
        // minute.
        nextFetch = shell.Now + RetrySeconds;
        if (reply is not { Ok: true } || Parse(reply.Data, instance) is not { } config)
        {
            return;
        }

        Bridge.Accept(instance, LabJson.Write(reply.Data), token);
        var deadline = shell.Clock.RealTime + VerdictSeconds;
        while (IsCurrent() && Bridge.ReadResult(instance, token) == 0 && shell.Clock.RealTime < deadline)
        {
            await Wait.Seconds(VerdictPollSeconds);
        }

        // The gate comes last in the chain, so a document without a verdict from the bridge never
        // reaches it. Verdict 1 earns the long interval of 900 seconds, a higher one only 60.
        if (IsCurrent() && Bridge.ReadResult(instance, token) is >= 1 and var verdict && Gate.Apply(ticket, config.Required))
        {
            Config = config;
            nextFetch = shell.Now + (verdict == 1 ? RefreshSeconds : RetrySeconds);
        }
    }
}
