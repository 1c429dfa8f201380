namespace Zelk.UiToolkit;

/// <summary>How many pixels at the bottom of the screen the soft keyboard covers.</summary>
public static class NativeKeyboardGeometry
{
    /// <param name="screenHeight">In pixels.</param>
    /// <param name="ludraHeight">The engine's own idea of the keyboard's height, used when the system gives no fraction.</param>
    /// <param name="nativeFraction">The covered share of the screen as the system measures it; negative when unknown.</param>
    /// <param name="visible">Whether the keyboard is up at all.</param>
    public static int Bottom(int screenHeight, int ludraHeight, float nativeFraction, bool visible)
    {
        if (screenHeight <= 0 || !visible)
        {
            return 0;
        }

        return float.IsFinite(nativeFraction) && nativeFraction >= 0
            ? (int)Math.Round(Math.Min(1.0, nativeFraction) * screenHeight)
            : Math.Clamp(ludraHeight, 0, screenHeight);
    }
}
