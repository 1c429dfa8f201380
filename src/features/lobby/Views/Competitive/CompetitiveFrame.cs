using System.Numerics;
using Zelk.Platform;
using Zelk.UiToolkit;

namespace Zelk.Features.Lobby;

/// <summary>The full-screen surface of the private-tables sheet: a fixed header and tabs over a page that scrolls under them.</summary>
sealed class CompetitiveFrame
{
    const float ScrollSensitivity = 27;
    const float FootRoom = 58;

    readonly CompetitiveSkin skin;
    readonly Node sheet;
    readonly ScrollArea area;
    readonly Node chrome;
    readonly Node header;
    readonly Node closeButton;
    readonly Node tabs;
    readonly Node publicTab;
    readonly Node createTab;
    float panelTop;

    public CompetitiveFrame(Node safeArea, CompetitiveSkin skin, Action close, Action<string> selectTab)
    {
        this.skin = skin;
        Shell = safeArea.Child("CompetitiveShell");
        sheet = Shell.Child("CompetitiveSheet").AddPicture(null).Node;
        sheet.CatchTouches();
        sheet.Add<RectClip>();
        area = sheet.AddScrollArea();
        area.Scroll.Sensitivity = ScrollSensitivity;
        chrome = sheet.Child("Chrome", 0, 0, 0, 0);
        header = chrome.Child("Header");
        closeButton = header.Child("Close").AddPicture(null).Node.AddButton(close).Node;
        tabs = chrome.Child("Tabs");
        publicTab = tabs.Child("Public").AddButton(() => selectTab(NativeCompetitiveView.PublicTab)).Node;
        createTab = tabs.Child("Create").AddButton(() => selectTab(NativeCompetitiveView.CreateTab)).Node;
        Shell.Add<NativeCommerceResizeWatcher>().Changed += FitSource;
    }

    public Node Shell { get; }

    public Node Content => area.Content;

    /// <summary>Where every panel starts, and how wide it is.</summary>
    public SlotBox PanelSlot => skin.Layout.Section("base")["Panel"];

    public void ScrollToTop() => area.ScrollToTop();

    public void Style(string headerKey, string tabsKey)
    {
        var slots = skin.Layout.Section("base");
        var (headerSlot, tabsSlot) = (slots["Header"], slots["Tabs"]);
        skin.Skin(sheet, "surface", default).Node.Stretch();
        skin.Skin(header, headerKey, headerSlot);
        skin.Skin(closeButton, "close", slots["Close"].RelativeTo(headerSlot));
        skin.Skin(tabs, tabsKey, tabsSlot);
        publicTab.Place(slots["Public"].RelativeTo(tabsSlot));
        createTab.Place(slots["Create"].RelativeTo(tabsSlot));
        panelTop = PanelSlot.Y;
    }

    /// <summary>Makes the page as long as the panel on show needs.</summary>
    public void SizePage(int referenceWidth, float panelHeight)
    {
        Content.Size = new Vector2(referenceWidth, panelTop + panelHeight + FootRoom);
        FitSource();
    }

    void FitSource()
    {
        var (room, design) = (Shell.Rect.Width, Content.Size.X);
        var sourceScale = room < 1 || design < 1 ? 1 : room / design;
        Content.Scale = chrome.Scale = new Vector2(sourceScale);
        area.Viewport.GetOrAdd<RectClip>().Padding = new Insets(Left: 0, Bottom: 0, Right: 0, Top: panelTop * sourceScale);
    }
}
