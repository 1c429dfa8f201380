/*
 * Builds the sheet's nodes once in the constructor and leaves their look to Style or StylePlain,
 * which may dress the same nodes again. Both set panelTop, which SizePage and FitSource use to
 * size the page and clip it below the tabs, so styling comes before SizePage. FitSource also runs
 * whenever the shell's size changes, and scales page and chrome together.
 */
using System.Numerics;
using Zelk.Platform;
using Zelk.UiToolkit;

namespace Zelk.Features.Lobby;

/// <summary>The full-screen surface of the private-tables sheet: a fixed header and tabs over a page that scrolls under them.</summary>
sealed class CompetitiveFrame
{
    const float ScrollSensitivity = 27;
    const float FootRoom = 58;

    /// <summary>Where the panels of the plain sheet start, and how wide they are.</summary>
    static readonly SlotBox PlainPanel = new(13, 175, 385, 0);

    readonly CompetitiveSkin skin;
    readonly Node sheet;
    readonly ScrollArea area;
    readonly Node chrome;
    readonly Node header;
    readonly Node closeButton;
    readonly Node tabs;
    readonly Node publicTab;
    readonly Node createTab;
    /// <summary>
    /// In design units, before scaling; 0 until one of the style methods has run.
    /// </summary>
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
        // Hangs on the sheet and not on the scrolled content, so the header and tabs stay put
        // while the page moves.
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
    public SlotBox PanelSlot => skin.IsPlain ? PlainPanel : skin.Layout.Section("base")["Panel"];

    public void ScrollToTop() => area.ScrollToTop();

    public void Reveal(Node node) => area.Reveal(node);

    /// <summary>
    /// The layout gives the slots in the sheet's coordinates, so those of the close button and the
    /// two tabs are made relative to the parent they sit in.
    /// </summary>
    public void Style(string headerKey, string tabsKey)
    {
        var slots = skin.Layout.Section("base");
        var (headerSlot, tabsSlot) = (slots["Header"], slots["Tabs"]);
        skin.Skin(sheet, "surface", default).Node.Stretch();
        skin.Skin(header, headerKey, headerSlot);
        skin.Skin(closeButton, "close", slots["Close"].RelativeTo(headerSlot));
        skin.Skin(tabs, tabsKey, tabsSlot);
        CompetitiveSkin.Hit(publicTab, slots["Public"].RelativeTo(tabsSlot));
        CompetitiveSkin.Hit(createTab, slots["Create"].RelativeTo(tabsSlot));
        panelTop = PanelSlot.Y;
    }

    /// <summary>The frame without its pictures: a wine sheet under a crest, a title and two plain tabs.</summary>
    public void StylePlain(bool publicSelected, bool seated)
    {
        var (cream, gold, muted) = (CompetitiveColors.Cream, CompetitiveColors.Gold, CompetitiveColors.Muted);
        skin.Plain(sheet, CompetitiveColors.Wine, gold);
        skin.Plain(skin.PlainChild(chrome, "TopWine", new SlotBox(0, 0, 411, 98)), CompetitiveColors.WineTop).Sprite = null;
        skin.Plain(skin.PlainChild(chrome, "HeaderRule", new SlotBox(13, 103, 385, 2)), gold).Sprite = null;
        // The header and tabs were made in the constructor, before this band; moving it to the
        // front of the child order puts it ahead of them.
        chrome.Find("TopWine")!.SiblingIndex = 0;

        CompetitiveSkin.Hit(header, new SlotBox(0, 0, 411, 105));
        var crest = skin.PlainChild(header, "Crest", new SlotBox(15, 15, 60, 69));
        skin.Plain(crest, CompetitiveColors.Green, gold);
        skin.Caption(crest, "Suit", new SlotBox(1, 7, 58, 54), "♣", size: 34, cream, Alignment.MiddleCenter);
        skin.PlainCaption(header, "Brand", new SlotBox(86, 8, 236, 19), "ZELK VANTO", size: 10, gold, Alignment.MiddleLeft);
        skin.PlainCaption(header, "Title", new SlotBox(84, 29, 270, 34), skin.T(CompetitiveTexts.HeaderTitle), size: 23, cream);
        var hint = seated ? CompetitiveTexts.HeaderHintSeated : CompetitiveTexts.HeaderHint;
        skin.PlainCaption(header, "Hint", new SlotBox(85, 65, 269, 28), skin.T(hint), size: 10, muted);
        skin.PlainControl(closeButton, new SlotBox(363, 11, 36, 36), "×", CompetitiveColors.Night, CompetitiveColors.LightGold);

        skin.Plain(tabs.Place(new SlotBox(13, 112, 385, 55)), CompetitiveColors.Night, gold);
        // The two tabs swap one pair of fill and text colours, so exactly one looks selected.
        var (publicFill, publicInk) = publicSelected ? (CompetitiveColors.Red, cream) : (CompetitiveColors.Charcoal, muted);
        var (otherFill, otherInk) = publicSelected ? (CompetitiveColors.Charcoal, muted) : (CompetitiveColors.Red, cream);
        // For a seated viewer only the caption changes; the tab still calls selectTab with the
        // same value.
        var other = seated ? CompetitiveTexts.MyTableTab : CompetitiveTexts.CreateTab;
        skin.PlainControl(publicTab, new SlotBox(5, 5, 183, 45), skin.T(CompetitiveTexts.PublicTab), publicFill, publicInk);
        skin.PlainControl(createTab, new SlotBox(196, 5, 183, 45), skin.T(other), otherFill, otherInk);
        panelTop = PlainPanel.Y;
    }

    /// <summary>Makes the page as long as the panel on show needs.</summary>
    public void SizePage(int referenceWidth, float panelHeight)
    {
        // A plain panel 400 high makes the page 175 + 400 + 58 = 633 long.
        Content.Size = new Vector2(referenceWidth, panelTop + panelHeight + FootRoom);
        // The scale depends on the page's width, which has just been set.
        FitSource();
    }

    void FitSource()
    {
        var (room, design) = (Shell.Rect.Width, Content.Size.X);
        // Before a layout has given both widths, the scale stays 1 instead of becoming zero or
        // infinite. A shell 822 wide over a page 411 wide gives 2.
        var sourceScale = room < 1 || design < 1 ? 1 : room / design;
        Content.Scale = chrome.Scale = new Vector2(sourceScale);
        // Cuts the page off where the panels start, so that it does not show behind the header and
        // tabs when scrolled. The viewport itself is not scaled here, so the inset has to be: 175
        // at scale 2 is 350.
        area.Viewport.GetOrAdd<RectClip>().Padding = new Insets(Left: 0, Bottom: 0, Right: 0, Top: panelTop * sourceScale);
    }
}
