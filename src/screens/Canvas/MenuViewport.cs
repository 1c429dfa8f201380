using System.Numerics;
using Zelk.Platform;
using Zelk.UiToolkit;

namespace Zelk.Screens;

/// <summary>
/// Keeps the menu inside the screen's safe area and above the soft keyboard, and tells which layout width suits the screen.
/// </summary>
sealed class MenuViewport(Node safe) : IDisposable
{
    const int RegularFromWidth = 376;
    const float RevealMargin = 16;

    readonly NativeKeyboardViewport keyboardViewport = new();
    (Rect SafeArea, Vector2 Screen, float Density, int Keyboard) fitted;

    public int LayoutWidth => LayoutWidths.Choose(MathF.Round(fitted.Screen.X / Math.Max(1, fitted.Density)), RegularFromWidth);

    public static void RevealField(Node field)
    {
        if (field.GetAbove<ScrollView>() is { Viewport: { } viewport, Content: { } content } scroll)
        {
            new ScrollArea(scroll, viewport, content).Reveal(field, RevealMargin);
        }
    }

    /// <summary>False when nothing has changed since the last fit, or there is no screen to fit.</summary>
    public bool Fit(bool force)
    {
        var display = safe.Engine.Display;
        var now = (display.SafeArea, Screen: display.Size, display.Density, Keyboard: keyboardViewport.Bottom());
        if ((now == fitted && !force) || now.Screen.X < 1 || now.Screen.Y < 1)
        {
            return false;
        }

        fitted = now;
        safe.AnchorLow = new Vector2(now.SafeArea.Left, Math.Max(now.SafeArea.Bottom, now.Keyboard)) / now.Screen;
        safe.AnchorHigh = now.SafeArea.High / now.Screen;
        return true;
    }

    public void RevealSelectedField()
    {
        if (safe.Engine.Pointer.Selected is { } selected && selected.Get<TextField>() is not null)
        {
            RevealField(selected);
        }
    }

    public void Dispose() => keyboardViewport.Dispose();
}
