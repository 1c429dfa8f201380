/*
 * Embroiders a shape by choosing a small motif for the weave and having the easel repeat it,
 * clipped to the outline. Plain, like an unlisted value, gets an empty motif and leaves no thread.
 */
namespace Zelk.Content;

/// <summary>The repeating pattern of a cloth or a tiled wall.</summary>
public enum Weave
{
    Plain,
    Blossoms,
    Lattice,
    Paisley,
    Stars,
    Stripes,
    Scales,
}

/// <summary>Lays a <see cref="Weave"/> over a shape.</summary>
public static class Weaves
{
    public static void Embroider(this Easel easel, Contour shape, Weave weave, Hue thread, float step)
    {
        // Motifs are drawn for a cell 10 wide and scaled by step / 10. Lattice reaches 5 each way
        // to meet its neighbours in the staggered rows.
        Contour motif = weave switch
        {
            Weave.Blossoms => Contour.Disc(0, -1.2f, 0.9f) + Contour.Disc(0, 1.2f, 0.9f) + Contour.Oval(0, 0, 2.1f, 0.8f),
            Weave.Lattice => "M0-5 L5 0 L0 5 L0 4.3 L4.3 0 L0-4.3Z M0-1.3 L1.3 0 L0 1.3 L-1.3 0Z",
            Weave.Paisley => "M1.6-3 C-1-3.4-2.4-1-2 .9 C-1.6 3 1.8 3 2 .8 C2.1-.6 .6-1 .6-1.9 C.6-2.5 1-2.8 1.6-3Z",
            Weave.Stars => Contour.Star(0, 0, 3.5f) - Contour.Star(0, 0, 2.9f) + Contour.Star(0, 0, 1.3f, waist: 0.55f),
            Weave.Stripes => "M-.7-5 h1.4 v10 h-1.4Z",
            Weave.Scales => "M-5 0 A5 5 0 0 0 5 0 A5.1 5.1 0 0 1-5 0Z",
            _ => Contour.Rect(0, 0, 0, 0),
        };
        easel.Repeat(shape, step, () => easel.Fill(motif, thread));
    }
}
