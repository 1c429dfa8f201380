using System.Collections.Concurrent;
using System.Numerics;
using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Zelk.Platform;

public sealed record HeadlessOptions
{
    /// <summary>The clock that it shares with other hosts; without one it gets its own.</summary>
    public Lockstep? Lockstep { get; init; }

    /// <summary>Without one, the packaged resources.</summary>
    public ResourceArchive? Resources { get; init; }

    /// <summary>The screen in density-independent units.</summary>
    public Vector2 Size { get; init; } = Display.ReferenceSize;

    public float Density { get; init; } = 1;

    public int Seed { get; init; } = 1;

    /// <summary>A folder that outlives the host, so that another can start on the same data; without one it gets a temporary one.</summary>
    public string? DataFolder { get; init; }

    /// <summary>Gives the handler that answers HTTP requests at that moment, or none while the server is down.</summary>
    public Func<HttpMessageHandler?> Server { get; init; } = () => null;

    public NetworkScript? Network { get; init; }
}

/// <summary>Runs an engine with no window, on a stepped clock, and draws only when asked. Any number may run in one process.</summary>
public sealed class HeadlessHost : IDisposable
{
    static readonly Lazy<ResourceArchive> Packaged = new(ResourceArchive.OpenPackaged);

    readonly Engine engine;
    readonly SteppedPool pool = new();
    readonly ConcurrentQueue<LogEntry> log = new();
    readonly HeadlessNetwork network;
    readonly string? temporaryFolder;
    bool ended;

    public HeadlessHost(HeadlessOptions? options = null)
    {
        options ??= new HeadlessOptions();
        Lockstep = options.Lockstep ?? new Lockstep();
        Time = new DeviceTime(Lockstep);
        var folder = options.DataFolder ?? (temporaryFolder = Path.Combine(Path.GetTempPath(), $"zelk-{Guid.NewGuid():N}"));
        Disk = new FaultyDisk(new FolderDisk(folder, writeThrough: false));
        Network = options.Network ?? new NetworkScript();
        network = new HeadlessNetwork(() => IsRunning ? options.Server() : null, Network, Lockstep);
        engine = new Engine(
            new EngineSetup(options.Resources ?? Packaged.Value, WriteLog) { Time = Time, Pool = pool, Seed = options.Seed });
        engine.Services.Add<IClipboard>(new MemoryClipboard()).Add<INetwork>(network).Add<IDisk>(Disk).Add(new Preferences(Disk));
        engine.Display.Resize(options.Size * options.Density, options.Density);
        Lockstep.Join(this);
    }

    /// <summary>The engine. Asking for it makes it the current one, so static entry points then mean this client.</summary>
    public Engine Engine
    {
        get
        {
            engine.MakeCurrent();
            return engine;
        }
    }

    public Lockstep Lockstep { get; }

    public DeviceTime Time { get; }

    public FaultyDisk Disk { get; }

    public NetworkScript Network { get; }

    public bool IsRunning => !ended && !Disk.Killed;

    public bool NetworkIsIdle => !network.Busy;

    public bool PoolIsIdle => pool.IsIdle;

    public IReadOnlyCollection<LogEntry> Log => log;

    public IEnumerable<LogEntry> Errors => log.Where(entry => entry.Level == LogLevel.Error);

    /// <summary>Runs frames in this host and in all that share its clock.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Lockstep.Step();
        }

        engine.MakeCurrent();
    }

    public void Run(double seconds)
    {
        Lockstep.Run(seconds);
        engine.MakeCurrent();
    }

    /// <exception cref="TimeoutException">The condition still does not hold after that many seconds of the stepped clock.</exception>
    public void RunUntil(Func<bool> condition, double seconds = 30, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        if (!Lockstep.RunUntil(() => { engine.MakeCurrent(); return condition(); }, seconds))
        {
            throw new TimeoutException(string.Join(Environment.NewLine, [$"Waited {seconds} s in vain for: {what}", .. Errors]));
        }
    }

    /// <summary>Gives the screen a new size in density-independent units.</summary>
    public void Resize(Vector2 size, Insets covered = default) =>
        Engine.Display.Resize(size * engine.Display.Density, engine.Display.Density, covered);

    /// <summary>Draws the scene as it stands into a new bitmap.</summary>
    public SKBitmap Draw()
    {
        var size = engine.Display.Size;
        var bitmap = new SKBitmap((int)MathF.Round(size.X), (int)MathF.Round(size.Y));
        using var canvas = new SKCanvas(bitmap);
        engine.Draw(canvas);
        return bitmap;
    }

    public void SavePicture(string path)
    {
        using var bitmap = Draw();
        using var file = File.Create(path);
        bitmap.Encode(file, SKEncodedImageFormat.Png, quality: 100);
    }

    /// <summary>Ends the client as the system ends a process: no callback, clean-up or waiting pool work runs.</summary>
    public void Kill() => ended = true;

    /// <summary>Closes the client in good order, unless it was killed, and frees its memory.</summary>
    public void Dispose()
    {
        if (IsRunning)
        {
            engine.DestroyScene();
            RunPoolWork();
            ended = true;
        }

        engine.Dispose();
        Disk.CloseFiles();
        if (Directory.Exists(temporaryFolder))
        {
            Directory.Delete(temporaryFolder, recursive: true);
        }
    }

    internal void RunFrame()
    {
        RunPoolWork();
        if (IsRunning)
        {
            network.Step();
        }

        if (IsRunning && !engine.Paused)
        {
            engine.Update();
            engine.EndFrame();
        }
    }

    // A kill in the middle of a write cannot stop the frame under way; what that still logs never happened.
    void WriteLog(LogEntry entry)
    {
        if (!Disk.Killed)
        {
            log.Enqueue(entry);
        }
    }

    void RunPoolWork()
    {
        while (IsRunning && pool.RunNext())
        {
        }
    }
}
