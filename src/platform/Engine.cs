using System.Collections.Concurrent;
using SkiaSharp;

namespace Zelk.Platform;

/// <summary>What a host gives the engine that it runs.</summary>
public sealed record EngineSetup(ResourceArchive Resources, Action<LogEntry> WriteLog)
{
    public TimeProvider Time { get; init; } = TimeProvider.System;

    public TaskScheduler Pool { get; init; } = TaskScheduler.Default;

    public int? Seed { get; init; }

    public Services Services { get; init; } = new();
}

/// <summary>
/// One running client: its scene, its frame loop and its ways to the outside. Nothing of it is process-wide, so several can run
/// side by side. The host calls <see cref="Update"/>, <see cref="Draw"/> when it wants a picture, and <see cref="EndFrame"/>.
/// </summary>
public sealed class Engine : IDisposable
{
    static readonly AsyncLocal<Engine?> CurrentOnFlow = new();

    [ThreadStatic]
    static long uncountedBytes;

    [ThreadStatic]
    static int uncountedDepth;

    readonly ConcurrentQueue<Action> posted = new();
    readonly ManualResetEventSlim woken = new(initialState: false, spinCount: 0);
    readonly Dictionary<Type, object> states = [];
    readonly Stack<List<Node>> spareNodeLists = new();
    readonly Renderer renderer;
    long allocatedAtFrameStart;
    long uncountedAtFrameStart;

    /// <summary>Creates an engine and makes it the current one.</summary>
    public Engine(EngineSetup setup)
    {
        Log = new Log(setup.WriteLog);
        Clock = new Clock(setup.Time);
        Pool = new WorkPool(setup.Pool);
        Random = new Randomness(setup.Seed);
        Services = setup.Services;
        Resources = new ResourceSet(setup.Resources);
        Tasks = new TaskRunner(Clock, Log);
        Pointer = new PointerRouter(this);
        Typing = new Typing(Input, Log);
        renderer = new Renderer(this);
        Display.Changed += RequestDraw;
        MakeCurrent();
    }

    /// <summary>The engine of the calling flow: the one that last ran on it. Pool work inherits it.</summary>
    public static Engine Current => CurrentOnFlow.Value ?? throw new InvalidOperationException("No engine is current on this flow.");

    public Log Log { get; }

    public Clock Clock { get; }

    public WorkPool Pool { get; }

    public Randomness Random { get; }

    public Services Services { get; }

    /// <summary>The packaged resources.</summary>
    public ResourceSet Resources { get; }

    public Display Display { get; } = new();

    public Input Input { get; } = new();

    /// <summary>Brings the pointer to the controls of the screen canvases, and keeps the selection.</summary>
    public PointerRouter Pointer { get; }

    public Typing Typing { get; }

    public AudioMixer Audio { get; } = new();

    /// <summary>The camera that the world is seen through; without one only screen canvases are drawn.</summary>
    public Camera? Camera => Layers.Camera;

    public IReadOnlyList<Node> Scene => TopNodes;

    /// <summary>Whether the app is out of sight. The host runs no frames meanwhile.</summary>
    public bool Paused { get; private set; }

    public bool Focused { get; private set; } = true;

    public bool QuitRequested { get; private set; }

    /// <summary>Whether anything visible has changed since the last <see cref="Draw"/>.</summary>
    public bool NeedsDraw { get; private set; } = true;

    /// <summary>The managed bytes that the main thread allocated during the previous frame, without <see cref="NotCounted"/> work.</summary>
    public long AllocatedLastFrame { get; private set; }

    /// <summary>The code points that a label wanted and no packaged font has.</summary>
    public ISet<int> MissingGlyphs { get; } = new SortedSet<int>();

    /// <summary>Raised first in every frame, for services that deliver results on the main thread.</summary>
    public event Action? FrameBegan;

    internal List<Node> TopNodes { get; } = [];

    internal CallList Calls { get; } = new();

    internal TaskRunner Tasks { get; }

    internal Layers Layers { get; } = new();

    /// <summary>
    /// Keeps what the calling thread allocates until the scope ends out of <see cref="AllocatedLastFrame"/>: for work that runs in a
    /// frame but is not the client's, such as a stand-in server that answers while a request is sent.
    /// </summary>
    public static NotCountedScope NotCounted() => new(GC.GetAllocatedBytesForCurrentThread());

    public void MakeCurrent()
    {
        if (CurrentOnFlow.Value != this)
        {
            CurrentOnFlow.Value = this;
        }
    }

    /// <summary>This engine's one instance of a type: where a static entry point keeps what it remembers. Main thread only.</summary>
    public T State<T>()
        where T : class, new()
    {
        if (!states.TryGetValue(typeof(T), out var state))
        {
            states[typeof(T)] = state = new T();
        }

        return (T)state;
    }

    /// <summary>The first component of that type in the scene, active or not.</summary>
    public T? Find<T>()
        where T : class => TopNodes.SelectMany(node => node.GetAllBelow<T>()).FirstOrDefault();

    /// <summary>Runs an action on the main thread when the next frame begins. Any thread may call this.</summary>
    public void Post(Action action) => posted.Enqueue(action);

    /// <summary>Ends the host's rest before the next frame: what a task waits for has come. Any thread may call this.</summary>
    public void Wake() => woken.Set();

    /// <summary>Rests up to the given time, less where <see cref="Wake"/> is called meanwhile or was since the last rest.</summary>
    /// <returns>Whether it was woken.</returns>
    public bool RestUnlessWoken(TimeSpan most)
    {
        var woke = woken.Wait(most);
        woken.Reset();
        return woke;
    }

    public void RequestDraw() => NeedsDraw = true;

    public void Quit() => QuitRequested = true;

    /// <summary>Runs a frame up to the point where it can be drawn.</summary>
    public void Update()
    {
        MakeCurrent();
        allocatedAtFrameStart = GC.GetAllocatedBytesForCurrentThread();
        uncountedAtFrameStart = uncountedBytes;
        Clock.BeginFrame();
        Audio.AdvanceTo(Clock.FrameTime);
        Guard(FrameBegan);
        RunPosted();
        Input.BeginFrame();
        Typing.Route();
        Pointer.Route();
        Calls.Call(Callback.Update);
        Tasks.ResumeFrameWaits();
        Calls.Call(Callback.LateUpdate);
        Calls.Call(Callback.BeforeRender);
    }

    /// <summary>Draws the scene as it stands over (0, 0) to the display's size, under the canvas's present transform.</summary>
    public void Draw(SKCanvas canvas)
    {
        MakeCurrent();
        renderer.Draw(canvas);
        NeedsDraw = false;
    }

    public void EndFrame()
    {
        MakeCurrent();
        Tasks.ResumeDrawnWaits();
        AllocatedLastFrame = GC.GetAllocatedBytesForCurrentThread() - allocatedAtFrameStart - (uncountedBytes - uncountedAtFrameStart);
    }

    public void SetPaused(bool paused)
    {
        if (Paused != paused)
        {
            Paused = paused;
            Audio.SetSuspended(paused, Clock.RealTime);
            Announce(Callback.PauseChanged, interrupted: paused);
        }
    }

    public void SetFocused(bool focused)
    {
        if (Focused != focused)
        {
            Focused = focused;
            Announce(Callback.FocusChanged, interrupted: !focused);
        }
    }

    /// <summary>The orderly end: destroys the scene, last node first, so that every clean-up runs.</summary>
    public void DestroyScene()
    {
        MakeCurrent();
        while (TopNodes.Count > 0)
        {
            TopNodes[^1].Destroy();
        }
    }

    /// <summary>Frees native memory and calls nothing of the client: without <see cref="DestroyScene"/> first, this is a kill.</summary>
    public void Dispose()
    {
        foreach (var state in states.Values.OfType<IDisposable>())
        {
            state.Dispose();
        }

        renderer.Dispose();
        Resources.Dispose();
        woken.Dispose();
    }

    internal static void EnterNotCounted() => uncountedDepth++;

    internal static void LeaveNotCounted(long start)
    {
        if (--uncountedDepth == 0)
        {
            uncountedBytes += GC.GetAllocatedBytesForCurrentThread() - start;
        }
    }

    internal List<Node> RentNodeList() => spareNodeLists.TryPop(out var list) ? list : [];

    internal void ReturnNodeList(List<Node> list)
    {
        list.Clear();
        spareNodeLists.Push(list);
    }

    void Announce(Callback callback, bool interrupted)
    {
        MakeCurrent();
        if (interrupted)
        {
            Input.ReleaseAll();
            Pointer.CancelPress();
        }

        Calls.Call(callback);
        RequestDraw();
    }

    // Only what was posted before the frame began: an action that posts again must not hold the frame for ever.
    void RunPosted()
    {
        for (var count = posted.Count; count > 0 && posted.TryDequeue(out var action); count--)
        {
            Guard(action);
        }
    }

    void Guard(Action? action)
    {
        try
        {
            action?.Invoke();
        }
        catch (Exception error)
        {
            Log.Error(error);
        }
    }
}

/// <summary>The span of <see cref="Engine.NotCounted"/>; an inner one counts nothing twice.</summary>
public readonly struct NotCountedScope : IDisposable
{
    readonly long start;

    internal NotCountedScope(long start)
    {
        this.start = start;
        Engine.EnterNotCounted();
    }

    public void Dispose() => Engine.LeaveNotCounted(start);
}
