namespace Zelk.Content;

/// <summary>The badge of the Cup sheet, which is otherwise drawn in code.</summary>
public sealed class CupSet() : ContentSet("Cup")
{
    const float Side = 64;

    public override void Build(ContentWriter output) => output.Picture("App/ranking", Side, Side, canvas =>
    {
        var box = Box.Sized(Side, Side);
        canvas.Rays(box, Palette.Gold.Alpha(0.5f));
        canvas.Icon(Icon.Trophy, box.Inset(2));
    });
}
