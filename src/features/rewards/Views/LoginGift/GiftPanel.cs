/*
 * Builds the whole node tree once, in the constructor, and afterwards only changes texts, colours
 * and positions on it. Open shows the shell and fits it; Render fills the heading and the seven
 * tiles, while RenderStatus sets the close button, the video button and the hint. AdvanceEntrance
 * moves the viewport according to the progress it is given. The layout is written in fixed units
 * of a 383 by 680 panel, and Fit scales that to the screen whenever the shell's size changes.
 */
using System.Numerics;
using Zelk.Platform;
using Zelk.UiToolkit;

namespace Zelk.Features.Rewards;

/// <summary>The nodes of the daily gifts sheet: a gold-framed panel that scales to the screen's width and scrolls under its header.</summary>
sealed class GiftPanel
{
    const float Width = 383;
    const float Height = 680;
    const float HeaderHeight = 120;
    const float Margins = 24;
    const float LargestScale = 1.15f;
    const float ShortestWindow = 150;
    const float EntranceRise = 10;

    readonly GiftKit kit;
    readonly ScrollArea window;
    readonly Node panel;
    readonly Group entrance;
    readonly Label title;
    readonly Label subtitle;
    readonly Button close;
    readonly Picture watchSurface;
    readonly Button watch;
    readonly NativeButtonMotion watchPress;
    readonly Label watchLabel;
    readonly Label watchSub;
    readonly Label hint;

    public GiftPanel(Node safe, GiftKit kit, Action closePressed, Action dayPressed, Action watchPressed)
    {
        this.kit = kit;
        Shell = new Node("DailyLoginGiftShell", safe, active: false).Stretch();
        Shell.AddFill(Color.Hex(0x020817).WithAlpha(224 / 255f)).Node.CatchTouches();
        window = Shell.AddCentredScrollArea();
        window.Scroll.DecelerationRate = 0.1f;
        panel = window.Content.Child("GiftPanel", 0, 0, Width, Height);
        entrance = panel.Add<Group>();
        AddFace(panel);

        AddHeader();
        title = panel.Child("Title", 61, 17, 261, 46).AddLabel(kit.Bold(27, GiftKit.Light));
        close = panel.Child("Close", 9, 10, 48, 48).AddButton(closePressed);
        close.Node.Child("Label").AddLabel(kit.Plain(24, GiftKit.Light), "×");
        subtitle = panel.Child("Subtitle", 18, 83, 347, 32).AddLabel(kit.Plain(15, GiftKit.Cream));
        // Tiles are numbered from 1, so the tile of day n sits at index n - 1.
        Tiles = [.. Enumerable.Range(1, LoginGiftCalendar.Days).Select(day => new GiftTile(panel, kit, day, dayPressed))];

        kit.Ornament(panel, 69, 575, 245);
        var doubler = panel.Child("DoubleGift", 35, 590, 313, 60).PivotAtCentre();
        kit.Gradient(doubler, GiftKit.Light, 0xDCA731);
        // Gradient has already put a surface on this node; its picture is fetched here so that
        // RenderStatus can dim the button.
        watchSurface = doubler.GetOrAdd<Picture>();
        watch = doubler.AddButton(watchPressed);
        // Without tints of its own, the button shows just the colour that RenderStatus gives
        // watchSurface.
        watch.Tints = null;
        watchLabel = doubler.Child("Title", 8, 0, 297, 36).AddLabel(kit.Bold(22, GiftKit.Navy));
        watchSub = doubler.Child("Subtitle", 8, 35, 297, 21).AddLabel(kit.Plain(12, GiftKit.Navy));
        watchPress = doubler.Add<NativeButtonMotion>();
        watchPress.Bind(watch, doubler);
        hint = panel.Child("Status", 16, 652, 351, 25).AddLabel(kit.Plain(11, GiftKit.Light));

        // The header is bound by node names, so these strings must match the children made above.
        // Renaming one of those nodes means changing it here too.
        NativePinnedHeader.Bind(window.Scroll, panel, HeaderHeight, background: null, "Header", "Close", "Title", "Subtitle");
        Shell.Add<NativeCommerceResizeWatcher>().Changed += Fit;
    }

    public Node Shell { get; }

    public GiftTile[] Tiles { get; }

    public void Open()
    {
        Shell.Active = true;
        Shell.BringToFront();
        // The shell must be active and in front before it is measured, and the scroll returns to
        // the top once the content has its scale.
        Fit();
        window.ScrollToTop();
    }

    public void Render(LoginGiftCalendar calendar, string locale, bool busy)
    {
        // The Russian title is the longest of the three, so it gets a smaller size to stay within
        // its 261 units.
        kit.Bold(locale == Locales.Russian ? 20 : 27, GiftKit.Light).ApplyTo(title);
        title.SetText(LoginGiftTexts.Title.In(locale));
        subtitle.SetText((calendar.Claimed ? LoginGiftTexts.Added : LoginGiftTexts.TapToday).In(locale));
        foreach (var tile in Tiles)
        {
            tile.Render(calendar, locale, busy);
        }
    }

    /// <summary>
    /// Closing is blocked while busy. The video button needs a double on offer, an unclaimed gift
    /// and no work under way, and its dimming follows from that same result.
    /// </summary>
    public void RenderStatus(string locale, bool claimed, bool busy, bool canDouble, bool failed)
    {
        close.Interactable = !busy;
        watch.Interactable = canDouble && !claimed && !busy;
        watchSurface.Color = watch.Interactable ? Color.White : Color.Hex(0x9EB2C4);
        watchLabel.SetText((busy ? LoginGiftTexts.Checking : claimed ? LoginGiftTexts.Received : LoginGiftTexts.ClaimDouble).In(locale));
        watchSub.SetText((claimed ? LoginGiftTexts.InAccount : LoginGiftTexts.WatchInFull).In(locale));
        // The first matching row wins: a failure hides everything else, then a claimed gift, then
        // an available video. With failed false, claimed true and canDouble true, the hint is
        // ComeBack.
        var status = (failed, claimed, canDouble) switch
        {
            (true, _, _) => LoginGiftTexts.Unavailable,
            (_, true, _) => LoginGiftTexts.ComeBack,
            (_, _, true) => LoginGiftTexts.NewDay,
            _ => LoginGiftTexts.NoVideo,
        };
        hint.SetText(status.In(locale));
    }

    /// <param name="progress">From 0 to 1.</param>
    /// <param name="reduced">Whether the panel keeps still.</param>
    public void AdvanceEntrance(float progress, bool reduced)
    {
        // The share of the entrance still to go, eased by a cube: at progress 0.5 it is 0.125,
        // which leaves an offset of 1.25 units and an opacity of 0.9875. Reduced motion takes it
        // straight to 0.
        var left = reduced ? 0 : MathF.Pow(1 - progress, 3);
        window.Viewport.Position = new Vector2(0, -EntranceRise * left);
        entrance.Opacity = 1 - (0.1f * left);
        watchPress.ReducedMotion = reduced;
    }

    public void Fit()
    {
        // Before layout the shell may measure zero, so 411 by 800 stands in to keep the scale
        // positive.
        var room = new Vector2(Shell.Rect.Width > 0 ? Shell.Rect.Width : 411, Shell.Rect.Height > 0 ? Shell.Rect.Height : 800);
        // The width alone sets the scale: a 360-wide shell gives (360 - 24) / 383, about 0.88, and
        // wide ones stop at 1.15. A panel too tall for the room scrolls, in a window allowed at
        // least 150.
        var scale = Math.Min((room.X - Margins) / Width, LargestScale);
        window.ShowScaled(panel, scale, tallest: Math.Max(room.Y - Margins, ShortestWindow));
    }

    void AddFace(Node face)
    {
        kit.Gradient(face, GiftKit.Light, 0xA27331);
        kit.Gradient(face.Child("Inner", Insets.All(2)), 0x163E69, GiftKit.Navy);
    }

    // The pinned header lies on an opaque plate, so it brings its own piece of the frame along.
    void AddHeader()
    {
        var header = panel.Child("Header", 0, 0, Width, HeaderHeight);
        header.Add<RectClip>();
        // The face is drawn at the full panel height and clipped to the header, so its gradient
        // and border line up with those of the panel beneath.
        AddFace(header.Child("Face", 0, 0, Width, Height));
        kit.Gradient(header.Child("Band", 10, 10, 363, 64), 0x204C7A, GiftKit.Panel);
        kit.Ornament(header, 78, 73, 227);
    }
}
