using static Zelk.Content.Palette;

namespace Zelk.Content;

/// <summary>
/// The ornaments of the alliance sheet, which lays everything else out in code: its tiled ground, and the carpet band over its header. The sheet is always the same width, so nothing here is drawn for a language or a width.
/// </summary>
public sealed class AllianceSheetSet() : ContentSet("Alliance")
{
    const float Width = 395;

    /// <summary>Taller than any sheet; the sheet shows the top of it.</summary>
    const float GroundHeight = 1000;

    const float HeaderHeight = 78;

    static readonly Tone Ground = new(Rgb(0x163769), Rgb(0x0A2147), Rgb(0x06142F), Rgb(0x030C1D), Cream);

    public override void Build(ContentWriter output)
    {
        var whole = Box.Sized(Width, GroundHeight);
        output.Picture("App/Alliance/sheet-ground", Width, GroundHeight, canvas => canvas.Ground(Shapes.Rounded(whole.Inset(2.5f), 18), Ground));

        var header = Box.Sized(Width, HeaderHeight);
        output.Picture("App/Alliance/sheet-header", Width, HeaderHeight, canvas =>
        {
            canvas.Fill(Shapes.Rectangle(header), Brush.Down(Ground.Shade, Ground.Edge));
            canvas.StarTiling(Shapes.Rectangle(header), Ground.Light.Alpha(0.08f), 30);
            canvas.CarpetBorder(Shapes.Trace($"M-10 7H{Width + 10}"), 12);
            canvas.Divider(new Box(80, 66, Width - 160, 8));
        });
    }
}
