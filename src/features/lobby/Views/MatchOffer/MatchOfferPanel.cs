/*
 * Builds the match offer's nodes once, hidden, and fits them to a layout picked by language, width
 * and tone. Open loads that layout, shows the shell and scales the panel; Render then sets the
 * texts and which buttons respond. Fit runs again whenever the resize watcher reports a change,
 * using the width that Open stored last.
 */
using Zelk.Platform;
using Zelk.UiToolkit;

namespace Zelk.Features.Lobby;

/// <summary>The nodes of the match offer. Its buttons are invisible: their faces are part of the panel's picture.</summary>
sealed class MatchOfferPanel
{
    const float HeaderHeight = 72;
    const float CloseReach = 5;
    const float Margins = 32;
    const float ShortestWindow = 100;
    const float AssumedHeight = 640;

    static readonly Color ActiveInk = Color.Hex(0x302016);
    static readonly Color InactiveInk = Color.Hex(0xD7D4CA);

    readonly NativeAppAssets assets;
    readonly ScrollArea window;
    readonly Picture art;
    readonly Button normal;
    readonly Button watch;
    readonly Button close;
    readonly Picture disabledArt;
    readonly Label title;
    readonly Label subtitle;
    readonly Label hint;
    int width = LayoutWidths.Regular;

    public MatchOfferPanel(Node safe, NativeAppAssets assets, Action normalPressed, Action watchPressed, Action closePressed)
    {
        this.assets = assets;
        Shell = new Node("MatchOffer", safe, active: false).Stretch();
        Shell.AddFill(Color.Hex(0x020817).WithAlpha(223 / 255f)).Node.CatchTouches();
        window = Shell.AddCentredScrollArea();
        art = window.Content.Child("SourcePanel").AddPicture(null);
        normal = Panel.Child("MatchNormal").AddButton(normalPressed);
        watch = Panel.Child("MatchVideo").AddButton(watchPressed);
        close = Panel.Child("MatchOfferClose").AddButton(closePressed);
        disabledArt = Panel.Child("DisabledVideoArt").AddPicture(null);
        var style = new LabelStyle(assets.Font, Size: 17, Color.Hex(0xAEBCD0)) { ShrinksTo = 10 };
        title = Panel.Child("VideoTitle").AddLabel(style);
        subtitle = Panel.Child("VideoSubtitle").AddLabel(style with { Size = 14 });
        hint = Panel.Child("OfferHint").AddLabel(style with { Size = 12, Bold = false });
        Shell.Add<NativeCommerceResizeWatcher>().Changed += Fit;
    }

    public Node Shell { get; }

    Node Panel => art.Node;

    /// <summary>
    /// The layout is loaded before the shell is activated, so a missing one throws without showing
    /// a half-placed offer. Width must be set first, as both the resource path and Fit read it.
    /// </summary>
    public void Open(string locale, int layoutWidth, string tone)
    {
        width = layoutWidth;
        NativePinnedHeader.Prepare(Panel);
        ApplyLayout($"App/Source/MatchOffer/{locale}-{width}-{tone}");
        title.Alignment = subtitle.Alignment = Locales.Leading(locale);
        Shell.Active = true;
        Shell.BringToFront();
        Fit();
        window.ScrollToTop();
        NativePinnedHeader.Bind(window.Scroll, Panel, HeaderHeight, art, close.Node.Name);
    }

    public void Render(string locale, bool busy, bool canWatch, Phrase heading, Phrase note)
    {
        // Leaving is blocked along with playing while busy. The watch button follows canWatch
        // alone, so the caller has to work the busy state into it.
        close.Interactable = normal.Interactable = !busy;
        watch.Interactable = canWatch;
        disabledArt.Node.Active = !canWatch;
        title.Color = subtitle.Color = canWatch ? ActiveInk : InactiveInk;
        title.SetText(heading.In(locale));
        subtitle.SetText(MatchOfferTexts.Boost.In(locale));
        hint.SetText(note.In(locale));
    }

    public void Fit()
    {
        // The layout is drawn in its own units and scaled to the shell: a 360 wide layout in a 720
        // by 1280 shell gets scale 2, and a window of at most 1280 - 32 * 2 = 1216. A shell not
        // yet measured counts as scale 1 and 640 high, which avoids a zero scale and gives 608.
        var scale = Shell.Rect.Width > 0 ? Shell.Rect.Width / width : 1;
        var height = Shell.Rect.Height > 0 ? Shell.Rect.Height : AssumedHeight;
        window.ShowScaled(Panel, scale, tallest: Math.Max(ShortestWindow, height - (Margins * scale)));
    }

    void ApplyLayout(string path)
    {
        var source = NativeResources.Load<TextResource>(path) ?? throw new InvalidOperationException($"Source layout missing: {path}");
        var layout = SlotSection.Parse(source.Text, path);
        art.Sprite = assets.LoadSource(path);
        disabledArt.Sprite = assets.LoadSource($"{path}-watch-disabled");
        Panel.Place(layout.At(0, 0));
        normal.Node.Place(layout["normal"]);
        watch.Node.Place(layout["watch"]);
        // Shares the watch button's slot, so that the disabled picture covers exactly the face
        // painted there.
        disabledArt.Node.Place(layout["watch"]);
        var mark = layout["close"];
        // Widens the touch area by 5 on each side without changing the picture: a mark of 30 by 30
        // asks for at least 40 by 40.
        close.Node.Place(mark.AtLeast(mark.Width + (2 * CloseReach), mark.Height + (2 * CloseReach)));
        title.Node.Place(layout["title"]);
        subtitle.Node.Place(layout["subtitle"]);
        hint.Node.Place(layout["hint"]);
    }
}
