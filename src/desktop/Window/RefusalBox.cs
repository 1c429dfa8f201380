using System.Text;
using SDL;
using static SDL.SDL3;

namespace Zelk.Desktop;

/// <summary>
/// Tells why the program cannot start in a box of the system's, for a player who started it from a launcher and has no console to
/// read. Where there is no display, as on a server or in a terminal reached from afar, the console's line is all there is.
/// </summary>
static unsafe class RefusalBox
{
    // The box of the X window system does not wrap its text.
    const int LineLength = 72;

    /// <summary>Shows the message and waits until the player has closed it.</summary>
    public static void Show(string message)
    {
        if (HasDisplay())
        {
            _ = SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, GameWindow.Title, Wrap(message), null);
        }
    }

    static bool HasDisplay() => OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    static string Wrap(string message)
    {
        var lines = new StringBuilder();
        var length = 0;
        foreach (var word in message.Split(' '))
        {
            if (length > 0 && length + 1 + word.Length > LineLength)
            {
                lines.Append('\n');
                length = 0;
            }
            else if (length > 0)
            {
                lines.Append(' ');
                length++;
            }

            lines.Append(word);
            length += word.Length;
        }

        return lines.ToString();
    }
}
