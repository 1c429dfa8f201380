namespace Zelk.Content;

/// <summary>
/// The one help topic whose picture is not borrowed from another part of the game, and the round close button that the sheet
/// and its picture panel share with the other sheets.
/// </summary>
public sealed class SupportSet() : ContentSet("Support")
{
    const float Side = 64;
    const float CloseSide = 44;

    public override void Build(ContentWriter output)
    {
        output.Picture("App/settings", Side, Side, canvas =>
        {
            var box = Box.Sized(Side, Side).Inset(2);
            canvas.RoundButton(box, Icon.Settings);
        });
        output.Picture("App/close", CloseSide, CloseSide, canvas => canvas.RoundButton(Box.Sized(CloseSide, CloseSide).Inset(2), Icon.Close));
    }
}
