using Zelk.Platform;
using Zelk.TableCore;
using Zelk.UiToolkit;

namespace Zelk.OnlineTableView;

/// <summary>A wrapped text on a panel that keeps its bottom edge and grows upwards when the text needs the room.</summary>
sealed class HudNotice(HudPainter painter, string key, HudRect rect)
{
    const int Order = 1900;
    const float SideMargin = 16;
    const float EndMargin = 12;

    /// <summary>Kept free on the line beyond the margins, so that no wrapped line runs into the panel's rim.</summary>
    const float WrapSlack = 10;

    static readonly HudTextStyle Style = new(14, TableVisuals.Cream, Order) { Wraps = true };

    readonly string surfaceKey = $"{key} surface";
    readonly Remembered<(string Logical, Font Font), float> textHeight = new(text =>
    {
        var style = new TextStyle(text.Font, Style.Size, Style.Bold);
        return MathF.Ceiling(style.Height(NativeRtlParagraph.Wrap(text.Logical, rect.Width - 2 * SideMargin - WrapSlack, style)));
    });

    public void Draw(string logical)
    {
        var height = Math.Max(rect.Height, textHeight.For((logical, painter.FontFor(logical))) + 2 * EndMargin);
        var panel = rect with { Y = rect.Bottom - height, Height = height };
        painter.DrawDialogSurface(surfaceKey, panel, Order - 1);
        painter.Label(key, logical, panel.Inset(SideMargin, EndMargin), Style);
    }
}
