namespace Zelk.UiToolkit;

/// <summary>Curves that take an animation's progress to how far it has come.</summary>
public static class Easing
{
    /// <summary>From 0 to 1, starting and ending at rest.</summary>
    public static float Smooth(float value)
    {
        var t = Math.Clamp(value, 0, 1);
        return t * t * (3 - 2 * t);
    }

    /// <summary>
    /// The value at a moment of an animation that eases from each key to the next, and rests before the first and after the last.
    /// </summary>
    public static float Through(float progress, params ReadOnlySpan<(float At, float Value)> keys)
    {
        var next = 1;
        while (next < keys.Length - 1 && progress >= keys[next].At)
        {
            next++;
        }

        var (from, to) = (keys[next - 1], keys[next]);
        return float.Lerp(from.Value, to.Value, Smooth((progress - from.At) / (to.At - from.At)));
    }
}
