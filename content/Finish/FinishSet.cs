using SkiaSharp;
using static Zelk.Content.Palette;

namespace Zelk.Content;

/// <summary>
/// The light and lip that the sheets built in code lay over their flat buttons and plates, so that they stand out of the
/// page like the drawn ones, and the gold frame with ornamented corners that goes round a sheet. White and black only, so that any fill beneath shows through in its own colour; sliced, so
/// any size takes them.
/// </summary>
public sealed class FinishSet() : ContentSet("Finish")
{
    const float Side = 48;

    /// <summary>The frame is drawn sliced, so its size only needs to hold four corners.</summary>
    const float FrameSide = 160;

    /// <summary>Matches the corner of the rounded shape that the buttons and plates are filled with.</summary>
    const float Radius = 10;

    public override void Build(ContentWriter output)
    {
        output.Picture("App/Finish/control", Side, Side, canvas => Finish(canvas, sheen: 0.34f, lip: 0.3f, rim: 0.55f));
        output.Picture("App/Finish/surface", Side, Side, canvas => Finish(canvas, sheen: 0.1f, lip: 0.18f, rim: 0));

        var frame = Box.Sized(FrameSide, FrameSide);
        output.Picture("App/Finish/frame", FrameSide, FrameSide, canvas =>
        {
            var inner = frame.Inset(9);
            canvas.Stroke(Shapes.Rounded(inner, 12), Gold.Alpha(0.4f), 0.7f);
            canvas.Corners(inner.Inset(2), 22);
            canvas.Frame(Shapes.Rounded(frame.Inset(2.5f), 18), 4);
        });
    }

    /// <summary>Light from above, a shadowed foot and, on a control, a gold rim.</summary>
    static void Finish(SKCanvas canvas, float sheen, float lip, float rim)
    {
        var whole = Box.Sized(Side, Side);
        var outline = Shapes.Rounded(whole.Inset(0.5f), Radius);
        using (canvas.Clipped(outline))
        {
            canvas.Fill(Shapes.Rounded(whole.Inset(2.5f).TakeTop(11), 6), Brush.Down(White.Alpha(sheen), White.Alpha(sheen / 8)));
            canvas.Fill(Shapes.Rectangle(whole.TakeBottom(7)), Brush.Down(Black.Alpha(0), Black.Alpha(lip)));
        }

        if (rim > 0)
        {
            canvas.Stroke(outline, Gold.Alpha(rim), 1.2f);
        }
    }
}
