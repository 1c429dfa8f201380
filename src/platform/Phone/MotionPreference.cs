namespace Zelk.Platform;

/// <summary>The system's setting for how much animation its user wants.</summary>
/// <param name="readAnimationScale">Gives 1 for ordinary animations and 0 for none.</param>
public sealed class MotionPreference(Func<float> readAnimationScale)
{
    const float ReducedBelow = 0.5f;

    /// <summary>Whether animations should show their end state at once. A setting that is absent or cannot be read means no.</summary>
    public static bool ReadReducedMotionPreference() => Engine.Current.Services.Find<MotionPreference>()?.IsReduced() ?? false;

    bool IsReduced()
    {
        try
        {
            return readAnimationScale() < ReducedBelow;
        }
        catch (Exception)
        {
            return false;
        }
    }
}
