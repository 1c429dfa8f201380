namespace Zelk.Content;

/// <summary>The badge of the Cup sheet and the ornament of its title band; the sheet is otherwise drawn in code.</summary>
public sealed class CupSet() : ContentSet("Cup")
{
    const float Side = 64;

    /// <summary>The title band at the sheet's usual width; it is stretched to the sheet's real one.</summary>
    const float HeaderWidth = 370;

    const float HeaderHeight = 53;

    public override void Build(ContentWriter output)
    {
        output.Picture("App/ranking", Side, Side, canvas =>
        {
            var box = Box.Sized(Side, Side);
            canvas.Rays(box, Palette.Gold.Alpha(0.5f));
            canvas.Icon(Icon.Trophy, box.Inset(2));
        });

        // The band keeps to the top edge and the rule to the foot, clear of the title between them.
        var header = Box.Sized(HeaderWidth, HeaderHeight);
        output.Picture("App/Cup/header", HeaderWidth, HeaderHeight, canvas =>
        {
            using var clip = canvas.Clipped(Shapes.Rounded(header, 10));
            canvas.StarTiling(Shapes.Rectangle(header), Palette.Gold.Alpha(0.07f), 28);
            canvas.CarpetBorder(Shapes.Trace($"M-10 3H{HeaderWidth + 10}"), 6);
            canvas.Divider(new Box(70, HeaderHeight - 8, HeaderWidth - 140, 8));
        });
    }
}
