using Zelk.Platform;

namespace Zelk.UiToolkit;

/// <summary>Measures the soft keyboard, so that the main canvas can keep its fields above it.</summary>
public sealed class NativeKeyboardViewport : IDisposable
{
    const float NoFraction = -1;

    IKeyboardViewport? bridge;
    bool unavailable;

    /// <summary>The keyboard's height in screen pixels. It never fails.</summary>
    public int Bottom()
    {
        var engine = Engine.Current;
        if (engine.Services.Find<ISoftKeyboard>() is not { Visible: true } keyboard)
        {
            return 0;
        }

        var fraction = unavailable ? NoFraction : ReadFraction(keyboard, engine.Log);
        return NativeKeyboardGeometry.Bottom((int)engine.Display.Size.Y, (int)MathF.Round(keyboard.Height), fraction, visible: true);
    }

    public void Dispose()
    {
        bridge?.Dispose();
        bridge = null;
    }

    float ReadFraction(ISoftKeyboard keyboard, Log log)
    {
        try
        {
            bridge ??= keyboard.OpenViewport();
            return bridge.ReadFraction();
        }
        catch (Exception)
        {
            unavailable = true;
            log.Warning("Native keyboard geometry unavailable; using platform area.");
            return NoFraction;
        }
    }
}
