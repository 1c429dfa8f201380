using SkiaSharp;

namespace Zelk.Content;

/// <summary>The settings sheet, as Home shows it and in the shorter form for the table.</summary>
public sealed class SettingsSet() : ContentSet("Settings")
{
    static readonly Box Notice = Box.Sized(343, 304);

    public override void Build(ContentWriter output)
    {
        Sheet.Describe(output, "Settings", sheet => new SettingsPage(sheet, atTable: false).Describe());
        Sheet.Describe(output, "SettingsTable", sheet => new SettingsPage(sheet, atTable: true).Describe());
        output.Picture("App/Source/Settings/deletion-notice", Notice.Width, Notice.Height, PaintNotice);
    }

    /// <summary>Behind the words of the deletion dialog: a red plate for the warning, over a quiet one for the small print.</summary>
    static void PaintNotice(SKCanvas canvas)
    {
        var warning = Notice.TakeTop(164);
        var seal = Box.Around(Notice.CentreX, warning.Bottom, 52);
        canvas.Well(Notice.Inset(6, 140, 6, 0), radius: 14);
        canvas.Ground(Shapes.Rounded(warning.Inset(2), 14), Tone.Ruby.Deep);
        canvas.Frame(Shapes.Rounded(warning.Inset(2), 14), 2.4f);
        canvas.Medallion(seal, Tone.Ruby);
        canvas.Icon(Icon.Warning, seal.Scaled(0.48f).Offset(0, -1), Tone.Cream);
    }
}
