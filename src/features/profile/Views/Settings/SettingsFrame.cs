using System.Numerics;
using Zelk.Platform;
using Zelk.UiToolkit;

namespace Zelk.Features.Profile;

/// <summary>The backdrop, and the page that rests on the bottom edge, or scrolls under its header when too tall.</summary>
sealed class SettingsFrame
{
    const float ScrollSensitivity = 26;

    readonly Node sheet;
    readonly Node close;
    readonly Picture background;
    readonly ScrollView scroll;
    bool fitting;

    public SettingsFrame(Node safeArea, Action closeTapped)
    {
        Shell = safeArea.Child("SettingsShell");
        Shell.Active = false;
        Shell.Add<RectClip>();
        Shell.AddBackdrop(SettingsColors.Backdrop, closeTapped);

        sheet = new Node("SettingsSheet", Shell).Pin(0.5f, 1);
        background = sheet.Child("SourceBackground").AddPicture(null);
        background.TakesTouches = true;
        close = sheet.Child("Header", 0, 0, 0, 0).Child("Close", 0, 0, 0, 0).AddButton(closeTapped).Node;
        Content = sheet.Child("Viewport").Child("Content");

        scroll = Shell.Add(new ScrollView { Content = sheet, Sensitivity = ScrollSensitivity });
        Shell.Add<NativeCommerceResizeWatcher>().Changed += () => FitSourceSettings(reset: false);
    }

    public Node Shell { get; }

    /// <summary>Holds the rows, each named as its slot is.</summary>
    public Node Content { get; }

    public void Apply(SlotSection layout, Sprite art)
    {
        NativePinnedHeader.Prepare(sheet);
        sheet.Size = new Vector2(layout.Width, layout.Height);
        background.Sprite = art;
        close.Place(layout["Close"]);
        foreach (var row in Content.Children)
        {
            var slot = layout.Find(row.Name);
            row.Place(slot ?? default).Active = slot is not null;
        }

        FitSourceSettings(reset: false);
        NativePinnedHeader.Bind(scroll, sheet, layout["Sound"].Y, background, "Header");
    }

    /// <summary>Rests the page on the bottom edge, or lets it scroll; a fit that a fit sets off is not started again.</summary>
    public void FitSourceSettings(bool reset)
    {
        if (sheet.Size.X <= 0 || fitting)
        {
            return;
        }

        fitting = true;
        try
        {
            BottomSheet.Fit(Shell, sheet, scroll, reset, scrolls => scroll.Enabled = scrolls);
        }
        finally
        {
            fitting = false;
        }
    }
}
