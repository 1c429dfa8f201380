using System.Numerics;
using Zelk.Platform;
using Zelk.UiToolkit;

namespace Zelk.Features.Rewards;

/// <summary>
/// A short overlay that celebrates a confirmed award. It takes no touches, runs on real time, and owns the small textures of its
/// lights. Its parts are placed by their centres, from the centre of their parent, with y up.
/// </summary>
public abstract class AwardReveal : Component
{
    const int SweepSize = 64;

    readonly List<Texture> owned = [];
    double started;
    bool running;

    /// <summary>Shows the reveal as it is this many seconds after its start.</summary>
    public abstract void RenderAt(float seconds);

    public void Hide()
    {
        running = false;
        Node.Active = false;
    }

    /// <summary>A cubic ease-out of a share that may lie outside 0 to 1.</summary>
    protected static float Ease(float t) => 1 - MathF.Pow(1 - Share(t), 3);

    protected static float Share(float t) => Math.Clamp(t, 0, 1);

    protected static float SmoothFall(float t) => 1 - Easing.Smooth(t);

    protected static Node Part(Node parent, string name, float x, float y, float width, float height) =>
        new(name, parent) { Position = new Vector2(x, y), Size = new Vector2(width, height) };

    protected static Picture Tinted(Node node, Sprite sprite, Color color)
    {
        var picture = node.AddIcon(sprite);
        picture.Color = color;
        return picture;
    }

    protected static void Pose(Node node, float x, float y, float scale) => (node.Position, node.Scale) = (new(x, y), new(scale));

    protected Group Mount(Node parent, SlotBox box)
    {
        Hide();
        Node.MoveTo(parent);
        Node.Place(box);
        return Node.Add(new Group { BlocksTouches = false, Interactable = false });
    }

    /// <param name="animate">False leaves the first picture standing until <see cref="Hide"/>.</param>
    protected void Begin(bool animate)
    {
        (started, running) = (Engine.Clock.RealTime, animate);
        Node.Active = true;
        RenderAt(0);
    }

    /// <summary>A round white light whose opacity depends on the distance from its centre, which is 1 at its edge.</summary>
    protected Sprite Radial(int size, Func<float, float> opacity) => Generate(size, (u, v) => opacity(2 * float.Hypot(u, v)));

    /// <summary>A slanted white band.</summary>
    protected Sprite Sweep(float slant, float halfWidth) => Generate(SweepSize, (u, v) => 1 - (Math.Abs((slant * v) + u) / halfWidth));

    protected override void OnUpdate()
    {
        if (running)
        {
            RenderAt((float)(Engine.Clock.RealTime - started));
        }
    }

    protected override void OnDisabled() => running = false;

    protected override void OnDestroyed()
    {
        owned.ForEach(texture => texture.Destroy());
        owned.Clear();
    }

    Sprite Generate(int size, Func<float, float, float> opacity)
    {
        var pixels = new Pixel[size * size];
        for (var i = 0; i < pixels.Length; i++)
        {
            pixels[i] = Color.White.WithAlpha(Share(opacity(FromCentre(i % size), FromCentre(i / size)))).ToPixel();
        }

        owned.Add(Texture.FromPixels("award-light", size, size, pixels));
        return new Sprite(owned[^1]);

        float FromCentre(int pixel) => ((pixel + 0.5f) / size) - 0.5f;
    }
}
