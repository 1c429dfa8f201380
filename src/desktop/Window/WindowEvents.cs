using System.Numerics;
using SDL;
using Zelk.Platform;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Zelk.Desktop;

/// <summary>Tells the engine what happens to its window. The left button is the finger, Escape is Back, minimising pauses.</summary>
sealed unsafe class WindowEvents(GameWindow window, Engine engine)
{
    const ulong EchoNanoseconds = 10_000_000;

    readonly LeftButtonWatch leftButton = new();
    SDL_MouseButtonEvent lastRelease;

    public void Drain()
    {
        SDL_Event next;
        while (SDL_PollEvent(&next))
        {
            HandleWindow(next.Type);
            HandleInput(next, engine.Input);
        }
    }

    /// <summary>Sleeps until something happens, or for at most so long.</summary>
    public static void Await(TimeSpan longest) => SDL_WaitEventTimeout(null, (int)longest.TotalMilliseconds);

    static KeyModifiers ModifiersOf(SDL_Keymod held)
    {
        // Control with Alt is how some layouts type a character.
        var shortcut = (held & (OperatingSystem.IsMacOS() ? SDL_Keymod.SDL_KMOD_GUI : SDL_Keymod.SDL_KMOD_CTRL)) != 0
            && (held & SDL_Keymod.SDL_KMOD_ALT) == 0;
        var shift = (held & SDL_Keymod.SDL_KMOD_SHIFT) != 0;
        return (shortcut ? KeyModifiers.Shortcut : KeyModifiers.None) | (shift ? KeyModifiers.Shift : KeyModifiers.None);
    }

    void HandleWindow(SDL_EventType type)
    {
        switch (type)
        {
            case SDL_EVENT_QUIT or SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                engine.Quit();
                break;
            case SDL_EVENT_WINDOW_MINIMIZED:
                leftButton.WindowWentAway();
                engine.SetPaused(true);
                break;
            case SDL_EVENT_WINDOW_RESTORED or SDL_EVENT_WINDOW_MAXIMIZED:
                engine.SetPaused(false);
                LookAtLeftButton();
                break;
            case SDL_EVENT_WINDOW_FOCUS_GAINED:
                engine.SetFocused(true);
                LookAtLeftButton();
                break;
            case SDL_EVENT_WINDOW_FOCUS_LOST:
                leftButton.WindowLeft();
                engine.SetFocused(false);
                break;
            case SDL_EVENT_WINDOW_MOUSE_LEAVE:
                leftButton.WindowLeft();
                break;
            case SDL_EVENT_WINDOW_HIDDEN:
                leftButton.WindowWentAway();
                break;
            case SDL_EVENT_WINDOW_SHOWN or SDL_EVENT_WINDOW_MOUSE_ENTER:
                LookAtLeftButton();
                break;
            case SDL_EVENT_WINDOW_EXPOSED
                or SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED
                or SDL_EVENT_WINDOW_DISPLAY_CHANGED
                or SDL_EVENT_WINDOW_DISPLAY_SCALE_CHANGED:
                window.Measure(engine.Display);
                FindPointerAgain();
                engine.RequestDraw();
                break;
        }
    }

    // The stage moves within a window that changes its size, and a pointer that stays where it is comes to lie on another
    // point of it: without a motion of its own, the wheel and a card held still would act where the pointer used to be.
    void FindPointerAgain()
    {
        if (SDL_GetMouseFocus() == window.Handle && !engine.Paused)
        {
            float x, y;
            SDL_GetMouseState(&x, &y);
            engine.Input.ReportMouseMove(window.ToScreen(x, y));
        }
    }

    void LookAtLeftButton()
    {
        float x, y;
        SDL_GetMouseState(&x, &y);
        LookAtLeftButton(window.ToScreen(x, y));
    }

    void LookAtLeftButton(Vector2 position)
    {
        if (leftButton.Look(SystemHoldsLeftButton))
        {
            ReportUnreportedPress(position);
        }
    }

    void HandleInput(SDL_Event happened, Input input)
    {
        switch (happened.Type)
        {
            case SDL_EVENT_MOUSE_MOTION when !engine.Paused:
                LookAtLeftButton(window.ToScreen(happened.motion.x, happened.motion.y));
                input.ReportMouseMove(window.ToScreen(happened.motion.x, happened.motion.y));
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP when happened.button.Button == SDLButton.SDL_BUTTON_LEFT:
                ReportButton(happened.button);
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                input.ReportWheel(new Vector2(happened.wheel.x, happened.wheel.y));
                break;
            case SDL_EVENT_KEY_DOWN when KeyReading.KeyOf(happened.key.key, happened.key.mod) is var key and not Key.None:
                input.ReportKey(key, ModifiersOf(happened.key.mod), happened.key.repeat);
                break;
            case SDL_EVENT_TEXT_EDITING:
                input.Composition = happened.edit.GetText() ?? "";
                break;
            case SDL_EVENT_TEXT_INPUT:
                input.Composition = "";
                input.ReportText(happened.text.GetText() ?? "");
                break;
        }
    }

    void ReportButton(SDL_MouseButtonEvent button)
    {
        var position = window.ToScreen(button.x, button.y);
        if (!button.down)
        {
            var endsClick = !leftButton.WentAwayFromPress;
            if (leftButton.Released())
            {
                ReportUnreportedPress(position);
            }

            lastRelease = endsClick ? button : default;
            engine.Input.ReportMouseButton(position, down: false);
            return;
        }

        leftButton.Pressed();
        if (IsOnStage(position) && !IsEcho(button))
        {
            engine.Input.ReportMouseButton(position, down: true, button.clicks);
        }
    }

    // Told where the pointer is when the press is found: at the first motion of a drag, within a step of where it went down,
    // or with the release of a click that did not move.
    void ReportUnreportedPress(Vector2 position)
    {
        if (!engine.Paused && IsOnStage(position))
        {
            engine.Input.ReportMouseButton(position, down: true);
        }
    }

    // A release that the window has been sent, but that SDL has not yet passed on, still counts as the button held: it is the
    // release that SDL is waiting for.
    static bool SystemHoldsLeftButton()
    {
        if ((SDL_GetGlobalMouseState(null, null) & SDL_MouseButtonFlags.SDL_BUTTON_LMASK) != 0)
        {
            return true;
        }

        SDL_PumpEvents();
        const uint release = (uint)SDL_EVENT_MOUSE_BUTTON_UP;
        return SDL_PeepEvents(null, 0, SDL_EventAction.SDL_PEEKEVENT, release, release) > 0;
    }

    // A press on the bars beside the stage would reach whatever hangs over the stage's edge.
    bool IsOnStage(Vector2 position) => position.X >= 0 && position.X < engine.Display.Size.X;

    // A click that is over before an X11 window manager has passed it on arrives twice, faster than any finger could repeat it.
    bool IsEcho(SDL_MouseButtonEvent press) =>
        press.timestamp - lastRelease.timestamp < EchoNanoseconds && (press.x, press.y) == (lastRelease.x, lastRelease.y);
}
