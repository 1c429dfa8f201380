/*
 * Builds one canvas under the start-up node, then changes its texts and switches its parts on and
 * off. The constructor leaves the entrance showing, with the status line, detail line, rail and
 * button hidden until a status or a download is announced. ContentUpdate drives it from there:
 * ShowDownload reveals those parts, SetStatus words each step, and ShowProgress follows a bundle
 * transfer frame by frame. NativeContentStartup ends with Hide or ShowLaunchFailure, and disposes
 * the screen when it is destroyed itself.
 */
using Zelk.Platform;
using Zelk.UiToolkit;

namespace Zelk.Startup;

/// <summary>What the player sees until the app has connected: the brand entrance and the progress of any download.</summary>
sealed class StartupScreen : IDisposable
{
    const int CanvasOrder = 300;

    static readonly Color TextColor = new(0.96f, 0.97f, 1);
    static readonly Color RailColor = new(0.11f, 0.2f, 0.34f);
    static readonly Color FillColor = new(1, 0.8f, 0.24f);
    static readonly Color ButtonColor = new(0.08f, 0.18f, 0.32f);

    // Made before any bundle is mounted, so the art and the font are the packaged ones and outlast every change of content.
    readonly NativeAppAssets assets = new();
    readonly Node canvas;
    readonly NativeVantoEntrance entrance;
    readonly Label status;
    readonly Label detail;
    readonly Picture fill;
    /// <summary>
    /// These switch together; the fill needs no entry, being a child of the rail.
    /// </summary>
    readonly Node[] downloadParts;
    /// <summary>
    /// The percentage now in the detail line, or null once SetStatus has replaced that text.
    /// </summary>
    int? shownPercent;

    public StartupScreen(Node parent, Action continueCurrent)
    {
        canvas = new Node("Ludra content progress", parent);
        canvas.Add(new ScreenCanvas { Order = CanvasOrder, ReferenceSize = Display.ReferenceSize, HeightWeight = 0 });
        canvas.Child("Background").AddFill(NativeEntranceBackdrop.Night);
        var area = canvas.Child("SafeArea");
        area.Add<RectClip>();
        entrance = area.Add<NativeVantoEntrance>();
        entrance.Build(assets, Locales.Persian, useScreenSafeArea: true);

        status = AddLabel(area.Centered("Status", y: -155, width: 360, height: 38), size: 17);
        detail = AddLabel(area.Centered("Progress", y: -216, width: 340, height: 26), size: 13);
        var rail = area.Centered("DownloadRail", y: -190, width: 285, height: 7).AddFill(RailColor).Node;
        fill = rail.Child("DownloadFill")
            .Add(new Picture { Color = FillColor, Mode = PictureMode.Filled, FillAmount = 0, TakesTouches = false });
        downloadParts = [status.Node, detail.Node, rail, AddContinueButton(area, continueCurrent)];

        // SetStatus switches the status line on, so the hiding must come second; the other way
        // round, the checking text would show from the start.
        SetStatus(StartupTexts.Checking);
        SetDownloadVisible(false);
    }

    /// <summary>
    /// The caller sets the entering text only when this is true, so a start without a download
    /// keeps the plain entrance.
    /// </summary>
    public bool ShowsStatus => status.Node.Active;

    /// <summary>Shows the status line and sets both texts; whether the detail line shows stays as it is.</summary>
    public void SetStatus(string text, string detailText = "")
    {
        entrance.SetDownloadVisible(true);
        status.Node.Active = true;
        status.SetText(text);
        detail.SetText(detailText);
        // Makes the next ShowProgress write its text again, even if the number is the same as
        // before.
        shownPercent = null;
    }

    public void ShowDownload() => SetDownloadVisible(true);

    public void ShowProgress(float share)
    {
        fill.FillAmount = share;
        // Cut, not rounded: shares of 0.502 and 0.508 both give 50, and the text is written once.
        var percent = (int)(fill.FillAmount * 100);
        if (percent != shownPercent)
        {
            shownPercent = percent;
            detail.SetText(OnlinePersianText.Number(percent) + StartupTexts.Percent);
        }
    }

    public void ShowLaunchFailure()
    {
        SetStatus(StartupTexts.LaunchFailed, StartupTexts.Reopen);
        // Without a download the detail line is still hidden, and SetStatus alone would leave the
        // advice to reopen unseen.
        detail.Node.Active = true;
    }

    public void Hide() => canvas.Active = false;

    public void Dispose() => assets.Dispose();

    void SetDownloadVisible(bool visible)
    {
        entrance.SetDownloadVisible(visible);
        foreach (var part in downloadParts)
        {
            part.Active = visible;
        }
    }

    Label AddLabel(Node node, int size) => node.AddLabel(new LabelStyle(assets.Font, size, TextColor) { Bold = false, ShrinksTo = null });

    Node AddContinueButton(Node area, Action tapped)
    {
        var button = area.Centered("ContinueCurrent", y: -268, width: 300, height: 48);
        button.AddSurface(assets.Rounded(), ButtonColor);
        button.AddButton(tapped);
        AddLabel(button.Centered("Label", y: 0, width: 290, height: 46), size: 16).SetText(StartupTexts.ContinueCurrent);
        return button;
    }
}
