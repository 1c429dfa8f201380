namespace Zelk.Content;

/// <summary>The one help topic whose picture is not borrowed from another part of the game.</summary>
public sealed class SupportSet() : ContentSet("Support")
{
    const float Side = 64;

    public override void Build(ContentWriter output) => output.Picture("App/settings", Side, Side, canvas =>
    {
        var box = Box.Sized(Side, Side).Inset(2);
        canvas.RoundButton(box, Icon.Settings);
    });
}
