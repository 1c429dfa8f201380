/*
 * Moves one sheen per menu plate on a shared nine-second cycle. The constructor finds the plates
 * on the page and adds a masked sheen to each, so the layout must be applied before an instance is
 * made. Advance derives the pose from the time it is given and keeps no progress between frames.
 */
using System.Numerics;
using Zelk.Platform;
using Zelk.UiToolkit;

namespace Zelk.Screens;

/// <summary>A soft light that sweeps across the three large plates, one after the other.</summary>
sealed class HomeMotion(SourcePage page, NativeAppAssets assets)
{
    const double CycleSeconds = 9;
    const double SecondsBetweenPlates = 3;
    const float SweepShare = 0.23f;
    const float Brightness = 0.15f;

    static readonly Color Light = new(1, 0.94f, 0.76f);

    readonly Plate[] plates =
        [.. HomeLayout.MenuPlates.Select(plate => new Plate(page.Get<NativeButtonMotion>(plate.Id), AddSheen(page[plate.Id], assets)))];

    public void Advance(double now, bool reducedMotion, bool heldBack)
    {
        for (var i = 0; i < plates.Length; i++)
        {
            var (press, sheen) = plates[i];
            // The added cycle keeps the remainder from going negative for the later plates. Plate
            // 1 starts at second 3 and, as 0.23 of 9 seconds is 2.07, passes 1 at about 5.07 and
            // stays hidden until second 12.
            var sweep = (float)((now - SecondsBetweenPlates * i + CycleSeconds) / CycleSeconds % 1) / SweepShare;
            var shines = sweep < 1 && !heldBack && !reducedMotion;
            press.ReducedMotion = reducedMotion;

            // Hidden rather than transparent, so that a still page is not drawn again.
            sheen.Node.Parent?.Active = shines;
            if (shines)
            {
                // Travels from -0.7 to 0.7 plate widths, while the sine lifts the alpha from 0 to
                // 0.15 at half sweep and back.
                sheen.Node.Position = new Vector2(press.Node.Size.X * (1.4f * Easing.Smooth(sweep) - 0.7f), 0);
                sheen.Color = Light.WithAlpha(Brightness * MathF.Sin(MathF.PI * sweep));
            }
        }
    }

    static NativeMenuSheen AddSheen(Node plate, NativeAppAssets assets)
    {
        var window = plate.Child("Vanto sheen mask").MaskRounded(assets);
        return new Node("Vanto sheen", window) { Size = plate.Size * new Vector2(0.25f, 1.8f) }.Decoration<NativeMenuSheen>();
    }

    readonly record struct Plate(NativeButtonMotion Press, NativeMenuSheen Sheen);
}
