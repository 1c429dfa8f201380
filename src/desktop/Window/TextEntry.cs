using Zelk.Platform;
using static SDL.SDL3;

namespace Zelk.Desktop;

/// <summary>Keeps the system's text input, and its input method, on while a field is being edited and beside that field's caret.</summary>
sealed unsafe class TextEntry(GameWindow window, Typing typing)
{
    TextField? served;
    Rect caret;

    public void Follow()
    {
        if (typing.Field != served)
        {
            served = typing.Field;
            caret = default;
            SDL_ClearComposition(window.Handle);
            _ = served is null ? SDL_StopTextInput(window.Handle) : SDL_StartTextInput(window.Handle);
        }

        if (served?.CaretOnScreen is { } present && present != caret)
        {
            caret = present;
            var area = window.ToWindow(caret);
            SDL_SetTextInputArea(window.Handle, &area, cursor: 0);
        }
    }
}
