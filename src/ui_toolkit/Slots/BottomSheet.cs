using System.Numerics;
using Zelk.Platform;

namespace Zelk.UiToolkit;

/// <summary>A sheet pinned to the bottom middle of its shell, scaled to the shell's width, that scrolls when it is then too tall.</summary>
public static class BottomSheet
{
    /// <summary>The widest a sheet grows, however wide its shell.</summary>
    public const float WidestSheet = 520;

    /// <summary>
    /// Scales <paramref name="sheet"/> uniformly to <paramref name="shell"/>'s width, at most <see cref="WidestSheet"/>, and tells
    /// <paramref name="scrolls"/> whether it is then taller than the shell. Unless it scrolls, and on <paramref name="reset"/>,
    /// movement stops and the sheet goes back to its place: its top at the shell's top when it scrolls, otherwise its bottom on
    /// the shell's bottom. Nothing happens while the shell has no size.
    /// </summary>
    public static void Fit(Node shell, Node sheet, ScrollView scroll, bool reset, Action<bool> scrolls)
    {
        var room = shell.Rect.Size;
        if (room.X <= 0 || room.Y <= 0)
        {
            return;
        }

        var scale = Math.Min(room.X, WidestSheet) / sheet.Size.X;
        var spare = room.Y - (scale * sheet.Size.Y);
        sheet.Scale = new Vector2(scale);
        scrolls(spare < 0);
        if (reset || spare >= 0)
        {
            scroll.Stop();
            sheet.Position = new Vector2(0, -Math.Max(0, spare));
        }
    }
}
