/*
 * Gives KeyReading.KeyOf a key with the modifiers held and checks which key it is taken for.
 */
using SDL;
using Zelk.Desktop;
using Zelk.Platform;
using static SDL.SDL_Keycode;
using static SDL.SDL_Keymod;

namespace Zelk.Tests.Desktop;

public sealed class KeyReadingTests
{
    /// <summary>
    /// With Num Lock on, keypad 4 and the period give None, as they type characters then. Enter and
    /// Ctrl+V keep their meaning, so Num Lock must not blank out other keys.
    /// </summary>
    [Theory]
    [InlineData(SDLK_KP_4, SDL_KMOD_NONE, Key.Left)]
    [InlineData(SDLK_KP_6, SDL_KMOD_SHIFT, Key.Right)]
    [InlineData(SDLK_KP_8, SDL_KMOD_NONE, Key.Up)]
    [InlineData(SDLK_KP_2, SDL_KMOD_NONE, Key.Down)]
    [InlineData(SDLK_KP_7, SDL_KMOD_NONE, Key.Home)]
    [InlineData(SDLK_KP_1, SDL_KMOD_LCTRL, Key.End)]
    [InlineData(SDLK_KP_PERIOD, SDL_KMOD_NONE, Key.Delete)]
    [InlineData(SDLK_KP_4, SDL_KMOD_NUM, Key.None)]
    [InlineData(SDLK_KP_PERIOD, SDL_KMOD_NUM, Key.None)]
    [InlineData(SDLK_KP_ENTER, SDL_KMOD_NUM, Key.KeypadEnter)]
    [InlineData(SDLK_V, SDL_KMOD_NUM | SDL_KMOD_LCTRL, Key.V)]
    public void The_keypad_moves_the_caret_while_Num_Lock_is_off_and_leaves_the_digits_to_typing_while_it_is_on(
        SDL_Keycode key, SDL_Keymod held, Key meant) =>
        Assert.Equal(meant, KeyReading.KeyOf(key, held));
}
