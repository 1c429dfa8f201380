using System.Text;
using SDL;
using static SDL.SDL3;

namespace Zelk.Desktop;

/// <summary>
/// Tells why the program cannot start in a box of the system's, for a player who started it from a launcher and has no console to
/// read. Where there is no display, as on a server or in a terminal reached from afar, the console's line is all there is.
/// </summary>
public static unsafe class RefusalBox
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

    /// <summary>
    /// Lines of at most 72 letters. A word longer than a line, such as a path, is cut, and one longer than two loses its middle:
    /// a box wider or taller than the screen cannot be read, and one wider than the X server can make ends the program before
    /// it is shown. The console's line keeps the whole message.
    /// </summary>
    public static string Wrap(string message)
    {
        var lines = new StringBuilder();
        var length = 0;
        foreach (var word in message.Split(' ').Select(Shortened).SelectMany(Pieces))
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

    // Both ends of a path tell which one it is: where it starts and what it names.
    static string Shortened(string word)
    {
        if (word.Length <= 2 * LineLength)
        {
            return word;
        }

        var head = LineLength - (char.IsHighSurrogate(word[LineLength - 1]) ? 1 : 0);
        var tail = word.Length - (LineLength - 3);
        tail += char.IsLowSurrogate(word[tail]) ? 1 : 0;
        return string.Concat(word.AsSpan(0, head), "...", word.AsSpan(tail));
    }

    static IEnumerable<string> Pieces(string word)
    {
        for (var start = 0; start < word.Length;)
        {
            var end = Math.Min(word.Length, start + LineLength);
            end -= end < word.Length && char.IsHighSurrogate(word[end - 1]) ? 1 : 0;
            yield return word[start..end];
            start = end;
        }
    }
}
