using SDL;
using Zelk.Platform;

namespace Zelk.Desktop;

/// <summary>Which of the client's keys a key of the keyboard is.</summary>
public static class KeyReading
{
    /// <summary>The key, or <see cref="Key.None"/> for one that the client does not answer to.</summary>
    /// <param name="key">The key as the keyboard's layout names it.</param>
    /// <param name="held">The modifiers held and the locks that are on.</param>
    public static Key KeyOf(SDL_Keycode key, SDL_Keymod held) => key switch
    {
        SDL_Keycode.SDLK_ESCAPE or SDL_Keycode.SDLK_AC_BACK => Key.Back,
        SDL_Keycode.SDLK_RETURN => Key.Enter,
        SDL_Keycode.SDLK_KP_ENTER => Key.KeypadEnter,
        SDL_Keycode.SDLK_TAB => Key.Tab,
        SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
        SDL_Keycode.SDLK_DELETE => Key.Delete,
        SDL_Keycode.SDLK_LEFT => Key.Left,
        SDL_Keycode.SDLK_RIGHT => Key.Right,
        SDL_Keycode.SDLK_UP => Key.Up,
        SDL_Keycode.SDLK_DOWN => Key.Down,
        SDL_Keycode.SDLK_HOME => Key.Home,
        SDL_Keycode.SDLK_END => Key.End,

        // With Num Lock off the keypad is a second set of arrows, and it types no digit. SDL still names its keys by their
        // digits, and without this they would do nothing at all.
        SDL_Keycode.SDLK_KP_4 when NumLockOff(held) => Key.Left,
        SDL_Keycode.SDLK_KP_6 when NumLockOff(held) => Key.Right,
        SDL_Keycode.SDLK_KP_8 when NumLockOff(held) => Key.Up,
        SDL_Keycode.SDLK_KP_2 when NumLockOff(held) => Key.Down,
        SDL_Keycode.SDLK_KP_7 when NumLockOff(held) => Key.Home,
        SDL_Keycode.SDLK_KP_1 when NumLockOff(held) => Key.End,
        SDL_Keycode.SDLK_KP_PERIOD when NumLockOff(held) => Key.Delete,

        // On a Persian or Russian layout SDL names the letter keys as a Latin one would, so the shortcuts work there too.
        SDL_Keycode.SDLK_A => Key.A,
        SDL_Keycode.SDLK_C => Key.C,
        SDL_Keycode.SDLK_F => Key.F,
        SDL_Keycode.SDLK_R => Key.R,
        SDL_Keycode.SDLK_V => Key.V,
        SDL_Keycode.SDLK_X => Key.X,
        _ => Key.None,
    };

    // A Mac has no Num Lock, and its keypad always types.
    static bool NumLockOff(SDL_Keymod held) => !OperatingSystem.IsMacOS() && (held & SDL_Keymod.SDL_KMOD_NUM) == 0;
}
