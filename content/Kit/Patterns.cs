/*
 * Paints repeated ornament onto a canvas in two ways. Star tiling and grain build one small tile,
 * turn it into a repeating shader and fill an area with it in a single draw. Borders, beads and
 * rays instead loop, drawing a shape at computed places along a line or around a centre. Later
 * strokes cover earlier ones, so the order of drawing calls matters throughout.
 */
using SkiaSharp;
using static Zelk.Content.Palette;

namespace Zelk.Content;

/// <summary>What repeats: tiling, carpet borders, beads and rays.</summary>
public static class Patterns
{
    static readonly Box Grid = Box.Sized(Painting.GridSide, Painting.GridSide);

    /// <summary>Eight-point stars and crosses in fine line over an area, with a star on its centre line.</summary>
    public static void StarTiling(this SKCanvas canvas, SKPath area, SKColor line, float tile = 44)
    {
        using var recorder = new SKPictureRecorder();
        var motif = recorder.BeginRecording(Grid);
        motif.Fill(Shapes.Star(Grid), line.Alpha(0.22f));
        motif.Stroke(Shapes.Star(Grid), line, 2.4f);
        motif.Stroke(Shapes.Star(Grid.Scaled(0.58f), inner: 0.56f), line, 1.8f);
        motif.Fill(Shapes.Circle(50, 50, 5), line);
        // A lozenge centred on a corner lies three quarters outside the tile; the quarters left in
        // four neighbouring tiles meet to form a whole one.
        foreach (var corner in (SKPoint[])[Grid.At(0, 0), Grid.At(1, 0), Grid.At(0, 1), Grid.At(1, 1)])
        {
            motif.Fill(Shapes.Lozenge(Box.Around(corner.X, corner.Y, 14)), line);
        }

        Box bounds = area.Bounds;
        var scale = tile / Painting.GridSide;
        // Shifts the tile so that its middle falls on the area's centre line: for an area from 0
        // to 360 and a tile of 44, one tile runs from 158 to 202 around 180. Vertically the tiling
        // starts at the top edge.
        var placing = SKMatrix.CreateScaleTranslation(scale, scale, bounds.CentreX - tile / 2, bounds.Y);
        using var picture = recorder.EndRecording();
        using var shader = picture.ToShader(SKShaderTileMode.Repeat, SKShaderTileMode.Repeat, SKFilterMode.Linear, placing, Grid);
        using var paint = new SKPaint { Shader = shader, IsAntialias = true };
        canvas.DrawPath(area, paint);
    }

    /// <summary>A woven band along a line: flowers on a winding vine between gold guard stripes.</summary>
    public static void CarpetBorder(this SKCanvas canvas, SKPath line, float width, SKColor? ground = null, SKColor? accent = null)
    {
        var field = ground ?? Madder;
        // Strokes go from widest to narrowest, each leaving only a rim of the one before. At width
        // 20 the gold shows as a stripe 1 wide on either side.
        canvas.Stroke(line, field.Darker(0.7f), width);
        canvas.Stroke(line, OldGold, width * 0.92f);
        canvas.Stroke(line, field.Darker(0.5f), width * 0.82f);
        canvas.Stroke(line, field, width * 0.72f);
        // The motif is 170 units long and 100 units equal the band's width, so a spacing of 1.7
        // widths makes the vines join end to end.
        canvas.Along(line, width * 1.7f, width / Painting.GridSide, () => CarpetMotif(canvas, field, accent ?? Turquoise));
    }

    /// <summary>A string of small metal beads along a line.</summary>
    public static void Beads(this SKCanvas canvas, SKPath line, float diameter, Tone? tone = null)
    {
        var metal = tone ?? Tone.Gold;
        using var measure = new SKPathMeasure(line);
        // Rounds down, so beads never sit closer than 1.45 diameters: diameter 4 on a length of
        // 100 gives 17. Starting at 0 and stopping one step short of the end keeps a closed line
        // from getting two beads at its seam.
        var count = (int)(measure.Length / (diameter * 1.45f));
        for (var bead = 0; bead < count; bead++)
        {
            var at = measure.GetPosition(measure.Length * bead / count);
            canvas.Fill(Shapes.Circle(at.X, at.Y + diameter * 0.15f, diameter * 0.6f), metal.Edge.Alpha(0.8f));
            canvas.Fill(Shapes.Circle(at.X, at.Y, diameter / 2), Brush.Radial(0.4f, 0.25f, 0.8f, metal.Light, metal.Body, metal.Shade));
        }
    }

    /// <summary>Repeats a motif evenly along a line. The motif draws around the origin with the line running along x.</summary>
    public static void Along(this SKCanvas canvas, SKPath line, float spacing, float scale, Action motif)
    {
        using var measure = new SKPathMeasure(line);
        // Rounding stretches or squeezes the spacing to fit whole motifs: length 100 at spacing 34
        // gives 3, centred at about 16.7, 50 and 83.3. Even a very short line gets one.
        var count = Math.Max(1, (int)MathF.Round(measure.Length / spacing));
        for (var index = 0; index < count; index++)
        {
            measure.GetPositionAndTangent(measure.Length * (index + 0.5f) / count, out var at, out var heading);
            using var scope = canvas.Placed(at, float.RadiansToDegrees(MathF.Atan2(heading.Y, heading.X)), scale);
            motif();
        }
    }

    /// <summary>Beams of light from the middle of the box, to stand behind a prize.</summary>
    public static void Rays(this SKCanvas canvas, Box box, SKColor colour, int count = 16)
    {
        // Tied to the whole box because painting otherwise offers the brush the bounds of each
        // separate beam.
        var fading = Brush.Radial(colour, colour.Alpha(0.5f), colour.Alpha(0)).Over(box);
        var step = 360f / count;
        for (var ray = 0; ray < count; ray++)
        {
            // A beam spans a quarter step to either side of its angle, so light and gap are
            // equally wide: 11.25 degrees each for 16 beams.
            var angle = ray * step;
            canvas.Fill(Shapes.Polygon(box.Centre, Shapes.OnOval(box, angle - step / 4), Shapes.OnOval(box, angle + step / 4)), fading);
        }
    }

    /// <summary>A four-pointed glint.</summary>
    public static void Sparkle(this SKCanvas canvas, float x, float y, float size, SKColor? colour = null)
    {
        var box = Box.Around(x, y, size);
        canvas.Halo(box, (colour ?? PaleGold).Alpha(0.7f));
        using var grid = canvas.OnGrid(box);
        canvas.Fill("M50 0Q54 46 100 50Q54 54 50 100Q46 54 0 50Q46 46 50 0Z", colour ?? White);
    }

    /// <summary>The fine unevenness of cloth or stone, laid over what is already painted.</summary>
    public static void Grain(this SKCanvas canvas, SKPath area, float strength = 0.06f)
    {
        const int side = 128;
        // A fixed seed gives the same specks on each run.
        var random = new Random(side);
        using var specks = new SKBitmap(side, side);
        specks.Pixels = [.. Enumerable.Range(0, side * side).Select(_ => Black.Mix(White, random.NextSingle()))];
        using var shader = specks.ToShader(SKShaderTileMode.Repeat, SKShaderTileMode.Repeat, SKMatrix.CreateScale(0.5f, 0.5f));
        // In overlay, greys darker than the middle darken what lies beneath and lighter ones
        // brighten it, so the paint must already be there. The alpha of the paint's colour sets
        // how strongly the shader shows.
        using var paint = new SKPaint { Shader = shader, Color = White.Alpha(strength), BlendMode = SKBlendMode.Overlay };
        canvas.DrawPath(area, paint);
    }

    /// <summary>
    /// Draws in units of a hundredth of the band's width, from -85 to 85 along the line. The flower
    /// comes after the vine to cover its inner ends.
    /// </summary>
    static void CarpetMotif(SKCanvas canvas, SKColor field, SKColor accent)
    {
        var flower = Box.Around(0, 0, 62);
        canvas.Stroke("M-85 0Q-58 -38 -28 0M28 0Q58 38 85 0", OldGold, 5);
        canvas.Fill("M-68 14Q-54 0 -38 18Q-54 30 -68 14ZM68 -14Q54 0 38 -18Q54 -30 68 -14Z", accent);
        // Only the left end gets a lozenge; the next motif's lozenge covers the joint on the
        // right.
        canvas.Fill(Shapes.Lozenge(Box.Around(-85, 0, 22, 34)), Cream);
        canvas.Fill(Shapes.Rosette(flower, petals: 8, inner: 0.58f), Gold.Mix(Cream, 0.3f));
        canvas.Fill(Shapes.Oval(flower.Scaled(0.44f)), field.Darker(0.3f));
        canvas.Fill(Shapes.Oval(flower.Scaled(0.24f)), accent);
    }
}
