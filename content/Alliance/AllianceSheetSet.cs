using SkiaSharp;
using static Zelk.Content.Palette;

namespace Zelk.Content;

/// <summary>
/// The ornaments of the alliance sheet, which lays everything else out in code: its tiled ground, its gold frame and the
/// carpet band over its header. The sheet is always the same width, so nothing here is drawn for a language or a width.
/// </summary>
public sealed class AllianceSheetSet() : ContentSet("Alliance")
{
    const float Width = 395;

    /// <summary>Taller than any sheet; the sheet shows the top of it.</summary>
    const float GroundHeight = 1000;

    /// <summary>The frame is drawn sliced, so its height only needs to hold two corners.</summary>
    const float FrameHeight = 160;

    const float HeaderHeight = 78;

    /// <summary>The light and lip laid over the sheet's flat buttons and plates; sliced, so any size takes it.</summary>
    const float FinishSide = 48;

    /// <summary>Matches the corner of the rounded shape that the buttons and plates are filled with.</summary>
    const float FinishRadius = 10;

    static readonly Tone Ground = new(Rgb(0x163769), Rgb(0x0A2147), Rgb(0x06142F), Rgb(0x030C1D), Cream);

    public override void Build(ContentWriter output)
    {
        var whole = Box.Sized(Width, GroundHeight);
        output.Picture("App/Alliance/sheet-ground", Width, GroundHeight, canvas => canvas.Ground(Shapes.Rounded(whole.Inset(2.5f), 18), Ground));

        var frame = Box.Sized(Width, FrameHeight);
        output.Picture("App/Alliance/sheet-frame", Width, FrameHeight, canvas =>
        {
            var inner = frame.Inset(9);
            canvas.Stroke(Shapes.Rounded(inner, 12), Gold.Alpha(0.4f), 0.7f);
            canvas.Corners(inner.Inset(2), 22);
            canvas.Frame(Shapes.Rounded(frame.Inset(2.5f), 18), 4);
        });

        var header = Box.Sized(Width, HeaderHeight);
        output.Picture("App/Alliance/sheet-header", Width, HeaderHeight, canvas =>
        {
            canvas.Fill(Shapes.Rectangle(header), Brush.Down(Ground.Shade, Ground.Edge));
            canvas.StarTiling(Shapes.Rectangle(header), Ground.Light.Alpha(0.08f), 30);
            canvas.CarpetBorder(Shapes.Trace($"M-10 7H{Width + 10}"), 12);
            canvas.Divider(new Box(80, 66, Width - 160, 8));
        });

        output.Picture("App/Alliance/control-finish", FinishSide, FinishSide, canvas => Finish(canvas, sheen: 0.34f, lip: 0.3f, rim: 0.55f));
        output.Picture("App/Alliance/surface-finish", FinishSide, FinishSide, canvas => Finish(canvas, sheen: 0.1f, lip: 0.18f, rim: 0));
    }

    /// <summary>Light from above and a shadowed foot, in white and black, so that any fill beneath shows through in its own colour.</summary>
    static void Finish(SKCanvas canvas, float sheen, float lip, float rim)
    {
        var whole = Box.Sized(FinishSide, FinishSide);
        var outline = Shapes.Rounded(whole.Inset(0.5f), FinishRadius);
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
