using System.Numerics;

namespace Zelk.Platform;

/// <summary>Looks straight at the world, centred on its node. The one enabled last is the engine's camera.</summary>
public sealed class Camera : Component
{
    float halfHeight = 5;
    Color clearColor = Color.Black;

    /// <summary>Half the screen's height in world units.</summary>
    public float HalfHeight { get => halfHeight; set => SetVisual(ref halfHeight, value); }

    public Color ClearColor { get => clearColor; set => SetVisual(ref clearColor, value); }

    /// <summary>The screen's width divided by its height.</summary>
    public float Aspect => Engine.Display.Size.X / Engine.Display.Size.Y;

    internal Matrix3x2 View =>
        Matrix3x2.CreateTranslation(-Node.ToScene.Translation)
        * Matrix3x2.CreateScale(PixelsPerUnit)
        * Matrix3x2.CreateTranslation(Engine.Display.Size / 2);

    float PixelsPerUnit => Engine.Display.Size.Y / (2 * halfHeight);

    public Vector2 WorldToScreen(Vector2 world) => Vector2.Transform(world, View);

    public Vector2 ScreenToWorld(Vector2 screen) => (screen - Engine.Display.Size / 2) / PixelsPerUnit + Node.ToScene.Translation;

    private protected override void OnActivityChanged()
    {
        Engine.Layers.Cameras.Remove(this);
        if (IsActive)
        {
            Engine.Layers.Cameras.Add(this);
        }

        Engine.RequestDraw();
    }
}
