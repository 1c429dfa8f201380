/*
 * Judges once per late update whether the table on screen yields usable frame samples, feeds the
 * timing to a policy, and copies the policy's answer to the display only when it differs. The
 * policy keeps the measurements; the component supplies the conditions, drawn from the app state,
 * the host's scene and the pointer. A pause, a focus change or a disable suspends the policy.
 */
using Zelk.App.State;
using Zelk.Platform;

namespace Zelk.App.Root;

/// <summary>Measures the frames of a table on screen, and gives the engine the frame rate that the policy chooses.</summary>
public sealed class NativeAdaptiveFrameRate(NativeAppState state, NativeTableHost host) : Component
{
    readonly NativeAdaptiveFrameRatePolicy policy = new();

    public int TargetFrameRate => policy.TargetFrameRate;

    // After the table scene, whose readiness it asks about.
    protected override int CallOrder => 1;

    protected override void OnCreated()
    {
        Engine.Display.VerticalSync = false;
        Engine.Display.TargetFrameRate = TargetFrameRate;
    }

    protected override void OnLateUpdate()
    {
        var input = Engine.Input;
        var pointerActive = input.Touches.Count > 0 || input.MouseIsDown || input.MouseWentUp;
        Evaluate(Engine.Clock.RealTime, Engine.Clock.FrameDelta, pointerActive, Engine.Display.RefreshRate);
    }

    /// <summary>
    /// Runs on resuming as well as on pausing, because the flag is not looked at.
    /// </summary>
    protected override void OnPauseChanged(bool paused) => policy.Suspend(Engine.Clock.RealTime);

    protected override void OnFocusChanged(bool focused) => policy.Suspend(Engine.Clock.RealTime);

    protected override void OnDisabled() => policy.Suspend(Engine.Clock.RealTime);

    void Evaluate(double now, double frameSeconds, bool pointerActive, double displayHz)
    {
        var scene = state.Route == NativeAppRoute.Table && host.Active ? host.Scene : null;
        var canSample = Engine is { Paused: false, Focused: true } && scene is { FrameRateSampleReady: true };
        // A touch, a held button or the frame of its release blocks a switch but not the sampling.
        var canSwitch = canSample && !pointerActive && scene is { FrameRateSwitchReady: true };
        policy.SetContext(canSample ? state.TableGameId : null, now);
        var target = policy.Observe(now, frameSeconds, canSample, canSwitch, displayHz);
        if (target != Engine.Display.TargetFrameRate)
        {
            Engine.Display.TargetFrameRate = target;
            Engine.Log.Info($"NATIVE_AUTO_FPS target={target}");
        }
    }
}
