using Zelk.Platform;
using Zelk.UiToolkit;

namespace Zelk.Startup;

/// <summary>
/// The first object of the program. It settles which content the app runs with, launches the app and removes itself.
/// Content changes only while no app is running, and a bundle counts as healthy only once the app has drawn a frame with it.
/// </summary>
/// <param name="attachRoot">Attaches the app's root to a node, which runs its whole initialisation.</param>
/// <param name="buildAhead">
/// Builds the app while the content check waits for the server, on the content that it will run with unless the check changes
/// it, and holds it still until the check has settled; a check that goes on to fetch a bundle drops it first. The app held may
/// begin its first connection meanwhile, as long as it only reads until it is let go.
/// </param>
public sealed class NativeContentStartup(Func<Node, IAppRoot> attachRoot, bool buildAhead = false) : Component
{
    const int LaunchAttempts = 3;
    const int FrameRate = 60;
    const string AppName = "Native Ludra Local App Test";

    StartupScreen? builtScreen;
    StoredContent? content;
    ContentUpdate? update;
    (Node App, IAppRoot Root)? ahead;
    bool mayBuildAhead;

    /// <summary>Starts the program, unless it is starting or running already.</summary>
    public static void Begin(Func<Node, IAppRoot> attachRoot, bool buildAhead = false)
    {
        if (Engine.Current.Find<IAppRoot>() is null && Engine.Current.Find<NativeContentStartup>() is null)
        {
            new Node("Native content startup — TEST only").Add(new NativeContentStartup(attachRoot, buildAhead));
        }
    }

    /// <summary>
    /// Begins to read, on the pool, what the start-up first takes from the packaged resources: what this build trusts, the map
    /// of texture paths and the fonts of its screen, so that they are ready by the time its screen is built.
    /// </summary>
    public static void ReadAhead(ResourceArchive packaged)
    {
        StoredContent.ReadAhead(packaged);
        NativeResources.ReadAhead(packaged);
        NativeVantoEntrance.ReadAhead(packaged, StartupTexts.Checking);
    }

    protected override void OnCreated()
    {
        Engine.Display.VerticalSync = false;
        Engine.Display.TargetFrameRate = FrameRate;
    }

    protected override void OnStarted() => RunTask(Run);

    protected override void OnDestroyed()
    {
        DropAhead();
        builtScreen?.Dispose();
    }

    async Resumable Run()
    {
        var screen = builtScreen = new StartupScreen(Node, continueCurrent: () => update?.ContinueCurrent());
        StartTrace.Mark("start-up screen built");
        await SettleContent(screen);
        StartTrace.Mark("content settled");
        if (screen.ShowsStatus)
        {
            screen.SetStatus(StartupTexts.Entering);
        }

        if (await LaunchApp() is not var (app, root))
        {
            screen.ShowLaunchFailure();
            return;
        }

        StartTrace.Mark("app built");
        NativeResources.Freeze();
        await Wait.Until(() => app.IsDestroyed || !root.IsConnecting);
        StartTrace.Mark("connected");
        screen.Hide();
        await CommitAfterFrames();
        Node.Destroy();
    }

    async Resumable SettleContent(StartupScreen screen)
    {
        try
        {
            await Boot(screen);
        }
        catch (Exception error) when (Resumable.IsFailure(error))
        {
            Engine.Log.Warning($"Native content update unavailable; retaining bundled/verified content. {error.GetType().Name}");
            DropAhead();
            await FallBack(failed: content?.Store.Trying, restore: true);
        }

        mayBuildAhead = false;
        content?.DiscardPartial();
    }

    async Resumable Boot(StartupScreen screen)
    {
        content = StoredContent.Open();
        if (content is null)
        {
            return;
        }

        content.Store.RecoverInterrupted();
        content.Store.Cleanup();
        await content.RestoreHealthy();
        update = new ContentUpdate(content, screen, changing: DropAhead);
        if (buildAhead)
        {
            mayBuildAhead = true;
            RunTask(BuildAhead);
        }

        await update.Run();
    }

    // A frame later, once the first one is on screen and the check's first request is on its way.
    async Resumable BuildAhead()
    {
        await Wait.Frame();
        if (mayBuildAhead)
        {
            var app = new Node(AppName);
            var root = attachRoot(app);
            ahead = (app, root);
            app.Active = false;
            root.BeginHeld();
        }
    }

    void DropAhead()
    {
        mayBuildAhead = false;
        ahead?.App.Destroy();
        ahead = null;
    }

    (Node App, IAppRoot Root) Attach()
    {
        if (ahead is { } built)
        {
            ahead = null;
            built.App.Active = true;
            return built;
        }

        var app = new Node(AppName);
        return (app, attachRoot(app));
    }

    /// <summary>The second attempt runs on the last healthy bundle, the third on the packaged resources alone.</summary>
    async Resumable<(Node App, IAppRoot Root)?> LaunchApp()
    {
        for (var attempt = 1; attempt <= LaunchAttempts; attempt++)
        {
            var (app, root) = Attach();
            if (root.ContentReady)
            {
                return (app, root);
            }

            app.Destroy();
            await Wait.Frame();
            await FallBack(failed: NativeResources.ActiveHash, restore: attempt == 1);
        }

        return null;
    }

    async Resumable FallBack(string? failed, bool restore)
    {
        content?.Reject(failed);
        NativeResources.Reset();
        if (restore && content is not null)
        {
            await content.RestoreHealthy();
        }
    }

    async Resumable CommitAfterFrames()
    {
        await Wait.Frame();
        await Wait.EndOfFrame();
        content?.CommitMounted();
    }
}
