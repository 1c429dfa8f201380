using SkiaSharp;
using static Zelk.Content.Palette;

namespace Zelk.Content;

/// <summary>Frames, panels and plates. Each stays inside its box; add <c>Shadow</c> first where there is room for one.</summary>
public static class Surfaces
{
    /// <summary>A bevelled metal moulding centred on an outline.</summary>
    public static void Frame(this SKCanvas canvas, SKPath outline, float width = 3, Tone? metal = null)
    {
        var tone = metal ?? Tone.Gold;
        canvas.Stroke(outline, tone.Edge, width + 1);
        canvas.Stroke(outline, Brush.Down(tone.Shade, tone.Shade.Mix(tone.Edge, 0.4f)), width);
        canvas.Stroke(outline.Moved(0, -width * 0.12f), tone.Gleam, width * 0.72f);
        canvas.Stroke(outline.Moved(0, -width * 0.26f), Brush.Down(tone.Light.Lighter(0.5f), tone.Light.Alpha(0.45f)), width * 0.22f);
    }

    /// <summary>The ground of a panel in any shape: lit from above, faintly tiled, darker towards its edge.</summary>
    public static void Ground(this SKCanvas canvas, SKPath shape, Tone? tone = null, float tile = 44)
    {
        var ground = tone ?? Tone.Navy;
        canvas.Fill(shape, Brush.Radial(0.5f, 0, 1.05f, ground.Light.Mix(ground.Body, 0.25f), ground.Body, ground.Shade));
        canvas.StarTiling(shape, ground.Light.Lighter(0.55f).Alpha(0.09f), tile);
        canvas.InnerGlow(shape, ground.Edge.Alpha(0.75f), Math.Min(7, ((Box)shape.Bounds).ShortSide / 10));
    }

    /// <summary>The body of a sheet or dialog: a tiled ground in a gold frame, with a hairline and a flourish in each corner.</summary>
    public static void Panel(this SKCanvas canvas, Box box, Tone? tone = null, float radius = 20)
    {
        var outline = Shapes.Rounded(box.Inset(2.5f), radius);
        var inner = box.Inset(9);
        canvas.Ground(outline, tone);
        canvas.Stroke(Shapes.Rounded(inner, radius - 6), Gold.Alpha(0.4f), 0.7f);
        canvas.Corners(inner.Inset(radius * 0.1f), Math.Min(24, box.ShortSide / 5));
        canvas.Frame(outline, 4);
    }

    /// <summary>A card or row that lies on a panel. A highlighted one has a full frame and a warm glow.</summary>
    public static void Plate(this SKCanvas canvas, Box box, Tone? tone = null, float radius = 12, bool highlighted = false)
    {
        var face = tone ?? Tone.Navy;
        var outline = Shapes.Rounded(box.Inset(1.5f), radius - 1);
        canvas.Fill(outline, Brush.Down(face.Body.Mix(face.Light, 0.6f), face.Body, face.Body.Mix(face.Shade, 0.55f)));
        canvas.InnerGlow(outline, face.Light.Lighter(0.4f).Alpha(0.45f), 0.6f, 1.6f);
        if (highlighted)
        {
            canvas.InnerGlow(outline, Gold.Alpha(0.55f), 4);
            canvas.Frame(outline, 2);
        }
        else
        {
            canvas.Stroke(outline, face.Edge.Alpha(0.8f), 2.2f);
            canvas.Stroke(outline, Brush.Down(Gold.Mix(Cream, 0.3f).Alpha(0.85f), OldGold.Alpha(0.55f)), 1);
        }
    }

    /// <summary>A hollow for something to sit in: a text field, a counter, the track of a bar, a strip of tabs.</summary>
    public static void Well(this SKCanvas canvas, Box box, float radius = 10)
    {
        var outline = Shapes.Rounded(box.Inset(0.5f), Math.Min(radius, box.ShortSide / 2 - 0.5f));
        canvas.Fill(outline, Brush.Down(Night.Alpha(0.88f), Navy.Alpha(0.78f)));
        canvas.InnerGlow(outline, Black.Alpha(0.7f), 1.8f, 1.5f);
        canvas.Stroke(outline, Brush.Down(Bronze.Alpha(0.8f), Gold.Alpha(0.6f)), 0.9f);
    }

    /// <summary>A framed niche under a pointed arch, lit from within, to show a prize or a room.</summary>
    public static void Niche(this SKCanvas canvas, Box box, Tone? tone = null, float? rise = null)
    {
        var light = tone ?? Tone.Azure;
        var outline = Shapes.Arch(box.Inset(2), rise);
        canvas.Fill(outline, Brush.Radial(0.5f, 0.58f, 0.7f, light.Body.Mix(light.Light, 0.3f), light.Shade, light.Edge));
        canvas.StarTiling(outline, light.Light.Alpha(0.14f), Math.Clamp(box.Width / 4, 18, 40));
        canvas.InnerGlow(outline, light.Edge, box.ShortSide / 18, 2);
        canvas.Stroke(Shapes.Arch(box.Inset(7, 9, 7, 7), rise - 4), Gold.Alpha(0.5f), 0.7f);
        canvas.Frame(outline, 3);
    }

    /// <summary>A framed plate with pointed ends, for a title or a short announcement.</summary>
    public static void Cartouche(this SKCanvas canvas, Box box, Tone? tone = null)
    {
        var rim = Math.Clamp(box.Height / 16, 1.6f, 3.2f);
        var outline = Shapes.Cartouche(box.Inset(rim / 2 + 0.5f));
        canvas.Ground(outline, tone, tile: Math.Min(box.Height - rim - 1, 40));
        canvas.Stroke(Shapes.Cartouche(box.Inset(rim * 3, rim * 2.1f)), Gold.Alpha(0.45f), 0.6f);
        canvas.Frame(outline, rim);
    }

    /// <summary>A silk banner with forked tails. Its words go in <see cref="RibbonFace"/>.</summary>
    public static void Ribbon(this SKCanvas canvas, Box box, Tone? tone = null)
    {
        var silk = tone ?? Tone.Ruby;
        var face = RibbonFace(box);
        var (left, top, bottom, fold) = (box.X + 1, box.Bottom - face.Height, box.Bottom - 1, face.X + box.Height * 0.34f);
        canvas.BothSides(box.CentreX, () =>
        {
            var tail = Shapes.Trace($"M{left} {top}H{fold}V{bottom}H{left}L{left + box.Height * 0.26f} {(top + bottom) / 2}Z");
            canvas.Fill(tail, Brush.Across(silk.Body, silk.Shade, silk.Shade.Darker(0.3f)));
            canvas.Stroke(tail, OldGold, 1);
            canvas.Fill(Shapes.Trace($"M{face.X} {face.Bottom}H{fold}V{bottom}Z"), silk.Edge);
        });

        var band = Shapes.Rounded(face, 2);
        canvas.Fill(band, silk.Enamel);
        canvas.Fill(band, Brush.Across(silk.Edge.Alpha(0.5f), silk.Body.Alpha(0), silk.Body.Alpha(0), silk.Edge.Alpha(0.5f)));
        canvas.Stroke(Shapes.Rectangle(face.Inset(3.2f)), PaleGold.Alpha(0.45f), 0.5f);
        canvas.Frame(band, 1.5f);
    }

    public static Box RibbonFace(Box ribbon) => ribbon.Inset(ribbon.Height * 0.55f, 1.5f, ribbon.Height * 0.55f, ribbon.Height * 0.2f);

    /// <summary>A metal rosette around an enamel disc, whose middle 60 % is free for an icon or a number.</summary>
    public static void Medallion(this SKCanvas canvas, Box box, Tone? tone = null, Tone? metal = null)
    {
        var (enamel, rim) = (tone ?? Tone.Navy, metal ?? Tone.Gold);
        var disc = Shapes.Circle(50, 50, 35);
        using var grid = canvas.OnGrid(box);
        canvas.Emboss(Shapes.Rosette(Box.Around(50, 50, 97)), rim, 1.6f);
        canvas.Fill(disc, Brush.Radial(0.5f, 0.25f, 0.8f, enamel.Light, enamel.Body, enamel.Shade));
        canvas.InnerGlow(disc, enamel.Edge.Alpha(0.6f), 2.5f, 2);
        canvas.Frame(disc, 3.4f, rim);
    }

    /// <summary>A gold rule that thins out from a small star.</summary>
    public static void Divider(this SKCanvas canvas, Box box)
    {
        var star = Math.Min(box.Height, 11);
        canvas.BothSides(box.CentreX, () =>
        {
            var rule = new Box(box.X, box.CentreY - 0.5f, box.Width / 2 - star * 1.5f, 1);
            canvas.Fill(rule, Brush.Across(Gold.Alpha(0), Gold.Alpha(0.9f)));
            canvas.Fill(Shapes.Lozenge(Box.Around(box.CentreX - star * 1.1f, box.CentreY, star * 0.7f, star * 0.4f)), Gold);
        });
        canvas.Fill(Shapes.Star(box.Centred(star, star)), Tone.Gold.Metal);
    }

    /// <summary>An arabesque in each corner of the box.</summary>
    public static void Corners(this SKCanvas canvas, Box box, float size, SKColor? colour = null)
    {
        var ink = colour ?? Gold.Mix(OldGold, 0.45f);
        foreach (var (across, down, degrees) in new[] { (0, 0, 0), (1, 0, 90), (1, 1, 180), (0, 1, 270) })
        {
            using var scope = canvas.Placed(box.At(across, down), degrees, size / Painting.GridSide);
            canvas.Fill("M14 14C40 14 50 30 56 56C30 50 14 40 14 14Z", ink);
            canvas.Stroke("M34 10C52 2 74 8 76 22C77 33 62 35 61 25M10 34C2 52 8 74 22 76C33 77 35 62 25 61", ink, 4.5f);
            canvas.Fill("M78 12Q92 0 112 8Q96 20 78 12ZM12 78Q0 92 8 112Q20 96 12 78Z", ink);
            canvas.Fill(Shapes.Circle(66, 66, 4.5f), ink);
        }
    }
}
