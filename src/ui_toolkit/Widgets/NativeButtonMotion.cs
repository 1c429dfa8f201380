using System.Numerics;
using Zelk.Platform;

namespace Zelk.UiToolkit;

/// <summary>Sits on a button's node and makes its artwork shrink a little while it is pressed.</summary>
public sealed class NativeButtonMotion : Component, IPressHandler
{
    const float PressedScale = 0.98f;
    const float ScalePerSecond = 0.25f;

    Button? button;
    Node? visual;
    bool pressed;
    float scale = 1;

    /// <summary>Keeps a pressed button at its size. Binding sets it when the system asks for less motion.</summary>
    public bool ReducedMotion { get; set; }

    public void Bind(Button control, Node artwork)
    {
        (button, visual) = (control, artwork);
        ReducedMotion |= MotionPreference.ReadReducedMotionPreference();
    }

    public void OnPressed(PointerEvent touch) => pressed = button is { IsUsable: true };

    public void OnReleased(PointerEvent touch) => pressed = false;

    public void OnPointerLeft(PointerEvent touch) => pressed = false;

    public void Advance(float dt)
    {
        var target = pressed && !ReducedMotion ? PressedScale : 1;
        if (visual is not null && scale != target)
        {
            var step = Math.Max(dt, 0) * ScalePerSecond;
            scale = Math.Clamp(target, scale - step, scale + step);
            visual.Scale = new Vector2(scale);
        }
    }

    protected override void OnUpdate() => Advance(Engine.Clock.FrameDelta);

    /// <summary>A button that is hidden while pressed must come back at its full size.</summary>
    protected override void OnDisabled()
    {
        pressed = false;
        scale = 1;
        visual?.Scale = Vector2.One;
    }
}
