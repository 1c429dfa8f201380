using System.Diagnostics;
using SkiaSharp;
using Zelk.Platform;

namespace Zelk.Desktop;

/// <summary>Runs an engine in a window, with the real clock, sound and clipboard.</summary>
public sealed class DesktopHost : IDisposable
{
    const string IconPath = "App/icon";
    const int FrameRateWhenUnset = 60;

    static readonly TimeSpan PausedWait = TimeSpan.FromMilliseconds(250);

    readonly GameWindow window;
    readonly SoundDevice sound;

    /// <exception cref="LaunchException">No window can be opened.</exception>
    public DesktopHost(ResourceArchive resources, SKSizeI? size)
    {
        window = new GameWindow(size);
        Engine = new Engine(new EngineSetup(resources, entry => Console.Error.WriteLine(entry)));
        Engine.Services.Add<IClipboard>(new SystemClipboard());
        sound = new SoundDevice(Engine.Audio);
        window.Measure(Engine.Display);
        if (!window.UsesOpenGl)
        {
            Engine.Log.Warning("OpenGL is not available; drawing in software.");
        }

        if (Engine.Resources.Load<Texture>(IconPath) is { } icon)
        {
            window.SetIcon(icon);
        }
    }

    public Engine Engine { get; }

    /// <summary>Runs frames until the window is closed or the client quits, then ends the client in good order.</summary>
    public void Run()
    {
        var events = new WindowEvents(window, Engine);
        var textEntry = new TextEntry(window, Engine.Typing);
        var limiter = new FrameLimiter();
        var clock = Stopwatch.StartNew();
        for (events.Drain(); !Engine.QuitRequested; events.Drain())
        {
            if (Engine.Paused)
            {
                WindowEvents.Await(PausedWait);
                continue;
            }

            RunFrame();
            textEntry.Follow();
            var rate = Engine.Display.TargetFrameRate;
            SDL.SDL3.SDL_DelayNS((ulong)limiter.RestAfterFrame(clock.Elapsed, rate > 0 ? rate : FrameRateWhenUnset).TotalNanoseconds);
        }

        // A phone pauses an app before it ends it, and that is when the client says goodbye to its table.
        Engine.SetPaused(true);
        window.Hide();
        Engine.DestroyScene();
    }

    public void Dispose()
    {
        sound.Dispose();
        Engine.Dispose();
        window.Dispose();
    }

    void RunFrame()
    {
        Engine.Update();
        if (Engine.NeedsDraw)
        {
            window.Show(Engine);
        }

        Engine.EndFrame();
    }
}
