/*
 * Lays three dots in a row around the centre of their own node and sets their opacity from the
 * time passed in. Only the alpha changes; the colour given at construction stays.
 */
using System.Numerics;
using Zelk.Platform;
using Zelk.UiToolkit;

namespace Zelk.Startup;

/// <summary>The three dots that pulse in turn while the player waits.</summary>
sealed class EntranceLights
{
    const int Count = 3;
    const float Spacing = 15;
    const float RestingAlpha = 0.55f;

    readonly Picture[] lights = new Picture[Count];

    public EntranceLights(Node view, Sprite dot, Color color)
    {
        Node = view.Centered("EntranceWaiting", y: -150, width: 58, height: 8);
        for (var index = 0; index < Count; index++)
        {
            var light = new Node($"Light-{index}", Node) { Position = new Vector2((index - 1) * Spacing, 0), Size = new Vector2(4) };
            lights[index] = light.AddPicture(dot);
            lights[index].Color = color;
        }
    }

    public Node Node { get; }

    public void Advance(double seconds, bool reduceMotion)
    {
        for (var index = 0; index < Count; index++)
        {
            // Each dot runs 0.7 radians, a third of a second, behind the one before it. Squaring
            // the pulse lengthens the dim part; alpha stays between 0.28 and 0.9.
            var pulse = (float)(Math.Sin(2.1 * seconds - 0.7 * index) + 1) / 2;
            lights[index].Color = lights[index].Color.WithAlpha(reduceMotion ? RestingAlpha : 0.28f + 0.62f * pulse * pulse);
        }
    }
}
