using System.Diagnostics;
using System.Runtime.InteropServices;
using SkiaSharp;
using Zelk.Platform;

namespace Zelk.Desktop;

/// <summary>Runs an engine in a window, with the real clock, sound and clipboard.</summary>
public sealed class DesktopHost : IDisposable
{
    const int FrameRateWhenUnset = 60;

    static readonly TimeSpan PausedWait = TimeSpan.FromMilliseconds(250);
    static readonly TimeSpan GoodbyeWait = TimeSpan.FromMilliseconds(300);

    readonly GameWindow window;
    readonly SoundDevice sound;
    bool drawn;
    Task? launchWork;

    /// <exception cref="LaunchException">No window can be opened.</exception>
    public DesktopHost(ResourceArchive resources, SKSizeI? size)
    {
        NativeHeap.ReturnLargeBlocks();
        ReadAhead(resources);
        window = new GameWindow(size);
        StartTrace.Mark("window and drawing surface made");
        Engine = new Engine(new EngineSetup(resources, Write) { Time = SleepCountingTime.Create() });
        Engine.Resources.TexturesEvicted += window.ReleaseUnused;
        Engine.Services.Add<IClipboard>(new SystemClipboard());
        sound = new SoundDevice(Engine.Audio);
        window.Measure(Engine.Display);
        if (window.InMemoryBecause is { } reason)
        {
            Engine.Log.Warning(reason);
        }

        if (resources.TakeAhead(WindowIcon.Path, out (int, int, Pixel[])? icon) && icon is var (width, height, rows))
        {
            window.SetIcon(width, height, rows);
        }
    }

    public Engine Engine { get; }

    /// <summary>Begins to decode the window's icon on the pool, unless that is begun already, for the window to take once open.</summary>
    public static void ReadAhead(ResourceArchive resources) => resources.BeginAhead(WindowIcon.Path, WindowIcon.Read);

    /// <inheritdoc cref="ClientOptions.ChoosePicture"/>
    public Task<string?> ChoosePicture() => SystemFileDialog.ChoosePicture(window);

    /// <summary>Runs frames until the window is closed or the client quits, then ends the client in good order.</summary>
    /// <param name="mustNotFail">
    /// Work on another thread that, should it fail, ends the run with what it threw before the next frame begins, so that nothing
    /// in the client meets its failure first. The frames do not wait for it.
    /// </param>
    public void Run(Task? mustNotFail = null)
    {
        launchWork = mustNotFail;
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, QuitOnSignal);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, QuitOnSignal);
        RunUntilQuit(mustNotFail);

        // A phone pauses an app before it ends it. The client then says goodbye to its table, which takes a moment to leave.
        Engine.SetPaused(true);
        window.Hide();
        Thread.Sleep(GoodbyeWait);
        Engine.DestroyScene();
    }

    public void Dispose()
    {
        sound.Dispose();
        Engine.Dispose();
        window.Dispose();
    }

    // The run ends with the work's failure, which the launch then tells in its own words. A part of the client that could not
    // wait for the work and met the failure in a frame is not to tell it first, with its whole stack.
    void Write(LogEntry entry)
    {
        if (entry.Error is null || entry.Error != launchWork?.Exception?.InnerException)
        {
            Console.Error.WriteLine(entry);
        }
    }

    // A second signal is left to the system, so that a client that hangs can still be ended.
    void QuitOnSignal(PosixSignalContext signal)
    {
        signal.Cancel = !Engine.QuitRequested;
        Engine.Quit();
    }

    void RunUntilQuit(Task? mustNotFail)
    {
        var events = new WindowEvents(window, Engine);
        var textEntry = new TextEntry(window, Engine.Typing);
        var limiter = new FrameLimiter();
        var clock = Stopwatch.StartNew();
        for (events.Drain(); !Engine.QuitRequested; events.Drain())
        {
            // Looked at before each frame: what waits on the work goes on only in a frame after it ended.
            if (mustNotFail is { IsCompleted: true } ended)
            {
                ended.GetAwaiter().GetResult();
                mustNotFail = null;
            }

            if (Engine.Paused)
            {
                WindowEvents.Await(PausedWait);
                continue;
            }

            RunFrame();
            textEntry.Follow();
            var rate = Engine.Display.TargetFrameRate;
            Rest(limiter.RestAfterFrame(clock.Elapsed, rate > 0 ? rate : FrameRateWhenUnset), limiter, clock);
        }
    }

    // Until the next frame is due, or a reply or pool work that a task waits for has come. The wait is in whole milliseconds,
    // and the delay keeps the beat to the nanosecond.
    void Rest(TimeSpan rest, FrameLimiter limiter, Stopwatch clock)
    {
        var end = clock.Elapsed + rest;
        if (Engine.RestUnlessWoken(TimeSpan.FromMilliseconds(Math.Floor(rest.TotalMilliseconds))))
        {
            limiter.BeginEarly(clock.Elapsed);
        }
        else if (end - clock.Elapsed is { Ticks: > 0 } left)
        {
            SDL.SDL3.SDL_DelayNS((ulong)left.TotalNanoseconds);
        }
    }

    void RunFrame()
    {
        Engine.Update();
        if (Engine.NeedsDraw)
        {
            window.Show(Engine);
            if (!drawn)
            {
                StartTrace.Mark("first frame drawn");
            }

            drawn = true;
            StartTrace.FrameDrawn();
        }

        Engine.EndFrame();
    }
}
