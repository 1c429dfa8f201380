/*
 * Puts a ControlsSheet on one host and works its controls in turn, taking a picture after each
 * stage. The stages share the sheet, so text and focus carry over.
 */
using Zelk.Platform;

namespace Zelk.Dev;

/// <summary>The engine's controls at rest, and while they are being used.</summary>
sealed class ControlsScene : GalleryScene
{
    public override IReadOnlyList<int> Widths => [411];

    public override void Walk(Shoot shoot)
    {
        var host = shoot.NewHost();
        _ = new ControlsSheet(shoot.Locale, report: _ => { });
        host.Step();
        shoot.Take(host, "controls");

        host.Fill("Name", SampleTexts.Paragraph.In(shoot.Locale));
        host.Tap("Row 6");
        host.Tap("Message");
        host.Press(Key.End, KeyModifiers.Shift | KeyModifiers.Shortcut);
        shoot.Take(host, "controls-selection");

        host.Tap("Name");
        host.Press(Key.End);
        // Sets unfinished input-method text; End has just put the caret after the filled-in name.
        host.Engine.Input.Composition = $" {SampleTexts.Play.In(shoot.Locale)}";
        host.Step();
        shoot.Take(host, "controls-composition");

        host.Tap("Seat");
        shoot.Take(host, "controls-dropdown");
    }
}
