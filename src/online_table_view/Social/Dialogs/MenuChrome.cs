/*
 * Draws the menu's panel and buttons, registering a hit area with every button so that what is
 * seen and what can be pressed share one rectangle and one enabled state.
 */
namespace Zelk.OnlineTableView;

/// <summary>The framed panel and the buttons that the table's menu and its friends list are made of.</summary>
sealed class MenuChrome(Sheet sheet)
{
    const int PanelOrder = 1700;
    const int ButtonOrder = 1705;

    readonly NameSeries surfaceKeys = new("Online menu button ");
    readonly NameSeries labelKeys = new("Online menu label ");

    public void DrawPanel()
    {
        sheet.Painter.DrawDialogSurface("Online table menu", Sheet.DialogBounds, PanelOrder, look: DialogLook.Framed);
        Button("close", SheetControl.Close, sheet.Painter.Text(SocialTexts.Close), new HudRect(300, 190, 65, 40));
    }

    public void Button(string name, SheetControl kind, string text, HudRect rect, string value = "")
    {
        // Leaving has its own condition; every other button, the panel's close button included, is
        // disabled while the social side is busy.
        var enabled = !(kind == SheetControl.ConfirmLeave ? sheet.Social.BlocksLeaving : sheet.Social.Busy);
        sheet.Painter.DrawDialogSurface(surfaceKeys[name], rect, ButtonOrder, enabled ? 1 : Sheet.DimmedOpacity, DialogLook.Button);
        sheet.Painter.Label(labelKeys[name], text, rect, Sheet.Text(14));
        sheet.AddHit(rect, kind, value, enabled);
    }
}
