using System.Numerics;
using Zelk.Platform;
using Zelk.UiToolkit;

namespace Zelk.Features.Rewards;

/// <summary>The bottom sheet around the tabs: backdrop, background, header and scrolling.</summary>
sealed class RewardsFrame
{
    /// <summary>
    /// The room under every tab's background that the video panel takes once a free reward is used. The sheet keeps it on
    /// every tab and before the panel comes, so that it is one height while it is open: a sheet that grew would rise on the
    /// bottom edge, and move its header and tabs from under the pointer.
    /// </summary>
    public const float PanelRoom = 174;

    const float CoinsWidening = 22;
    const float TicketsWidening = 30;
    const float HeaderBelowTabs = 8;

    static readonly string[] TabKeys = [RewardsContext.DailyTab, RewardsContext.WheelTab, RewardsContext.CodeTab];

    readonly RewardsContext context;
    readonly ScrollView sourceScroll;
    readonly Picture sourceBackground;
    readonly Node close;
    readonly Label coinCount;
    readonly Label ticketCount;
    readonly Node tabs;

    public RewardsFrame(Node safeArea, RewardsContext context, Action closeTapped, Action<string> tabTapped)
    {
        this.context = context;
        Shell = new Node("RewardsShell", safeArea, active: false).Stretch();
        Shell.Add<RectClip>();
        Shell.AddBackdrop(new Color(0.015f, 0.025f, 0.06f, 0.83f), closeTapped);
        Sheet = new Node("RewardsSheet", Shell).Pin(0.5f, 1);
        Sheet.Child("SheetFill").AddFill(RewardsContext.Navy).Node.CatchTouches();
        sourceBackground = Sheet.Child("SourceBackground").AddPicture(null);
        sourceScroll = Shell.Add(new ScrollView { Viewport = Shell, Content = Sheet, DecelerationRate = 0.1f, Sensitivity = 30 });

        close = Group("Header").Child("Close");
        close.AddButton(closeTapped);
        var counts = Group("Resources");
        var countStyle = context.Paragraph(16, Color.Hex(0xFFEDBD)) with { ShrinksTo = 11 };
        coinCount = counts.Child("Coins").AddLabel(countStyle);
        ticketCount = counts.Child("Tickets").AddLabel(countStyle);
        tabs = Group("Tabs");
        foreach (var key in TabKeys)
        {
            tabs.Child(key).AddButton(() => tabTapped(key));
        }

        Shell.Add<NativeCommerceResizeWatcher>().Changed += () => Fit(resetScroll: false);
    }

    public Node Shell { get; }

    public Node Sheet { get; }

    /// <summary>A child that only holds others, which are placed in the sheet's own coordinates.</summary>
    public Node Group(string name) => Sheet.Child(name, 0, 0, 0, 0);

    public void ShowCoins(long coins) => coinCount.SetText(context.Number(coins));

    public void ShowTickets(long tickets) => ticketCount.SetText(context.Number(tickets));

    public void ApplyLayout(SlotSection layout)
    {
        NativePinnedHeader.Prepare(Sheet);
        Sheet.Size = new Vector2(layout.Width, layout.Height + PanelRoom);
        sourceBackground.Node.Place(layout.At(0, 0));
        sourceBackground.Sprite = context.Art.Picture($"{context.Selected}-background");
        close.Place(layout["close"]);
        PlaceCount(coinCount, layout["coins"], CoinsWidening);
        PlaceCount(ticketCount, layout["tickets"], TicketsWidening);
        foreach (var tab in tabs.Children)
        {
            tab.Place(layout[$"{tab.Name}Tab"]);
        }

        var headerHeight = layout["dailyTab"].Bottom + HeaderBelowTabs;
        NativePinnedHeader.Bind(sourceScroll, Sheet, headerHeight, sourceBackground, "Header", "Resources", "Tabs");
    }

    /// <summary>A sheet that is too tall scrolls; any other sits on the bottom edge.</summary>
    public void Fit(bool resetScroll)
    {
        if (Sheet.Size.Y > 0)
        {
            BottomSheet.Fit(Shell, Sheet, sourceScroll, resetScroll, scrolls => sourceScroll.Vertical = scrolls);
        }
    }

    void PlaceCount(Label count, SlotBox slot, float widening)
    {
        count.Alignment = Locales.Leading(context.Locale);
        count.Node.Place(slot.Moved(Locales.IsPersian(context.Locale) ? -widening : 0, 0) with { Width = slot.Width + widening });
    }
}
