using Zelk.Platform;
using Zelk.UiToolkit;

namespace Zelk.Screens;

/// <summary>The bar near the bottom of the menu that tells of an error for a moment, or of a wait for as long as it lasts.</summary>
sealed class NoticeBar
{
    const double ShownSeconds = 2.6;

    static readonly Color ErrorColor = Color.Hex(0xFF8C96);

    readonly MenuKit kit;
    readonly Node bar;
    readonly Node bevel;
    readonly Label status;
    NativeConnectionNotice? connectionNotice;
    double until;

    public NoticeBar(MenuKit kit, Node safe)
    {
        this.kit = kit;
        bar = new Node("Notice", safe).AlongBottom(height: 56, inset: 17, above: 76);
        kit.PanelRect(bar, Color.Hex(0x351428), border: false);
        bevel = bar.Child("Bevel").Show(kit.Bevel).Node;

        // Two lines fit the bar only at a smaller size.
        var style = kit.Style(14, MenuColors.Cream) with { ShrinksTo = 11 };
        status = bar.Child("Status", new Insets(Left: 14, Bottom: 8, Right: 14, Top: 8)).AddLabel(style);
        Hide();
    }

    public void ShowNotice(string message, bool error, bool persistent)
    {
        var waiting = persistent && !error;
        if (waiting && connectionNotice is null)
        {
            connectionNotice = bar.Add<NativeConnectionNotice>();
            connectionNotice.Build(kit.Assets, status);
        }

        bevel.Active = !waiting;
        status.Color = error ? ErrorColor : MenuColors.Cream;
        status.SetText(message);
        connectionNotice?.Present(waiting, kit.Locale);
        until = persistent ? double.PositiveInfinity : bar.Engine.Clock.RealTime + ShownSeconds;
        bar.BringToFront();
        bar.Active = true;
    }

    public void Hide() => bar.Active = false;

    public void HideIfExpired()
    {
        if (bar.Active && bar.Engine.Clock.RealTime >= until)
        {
            Hide();
        }
    }
}
