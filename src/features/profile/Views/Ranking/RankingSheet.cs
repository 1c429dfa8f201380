/*
 * Shows the ranking as a panel inside a given shell, scaled to the shell's width. The constructor
 * makes the lasting nodes: surface, scrolling list and chrome. Each Render then picks art and
 * slots for the page's language, width and tab, empties the chrome, builds header, countdown,
 * footer or status in it again, and refills the rows. Taps leave through the outlets; the sheet
 * changes nothing by itself on a tap. Fit runs from Render and after a resize of the shell, using
 * the width remembered from the last page.
 */
using System.Numerics;
using Zelk.Platform;
using Zelk.UiToolkit;

namespace Zelk.Features.Profile;

/// <summary>The ranking's panel. Everything on it is made anew for each tab, language, width and catalog.</summary>
sealed class RankingSheet : IDisposable
{
    const float HeightShare = 0.95f;
    const float LeastHeight = 100;
    const float BottomMargin = 20;
    const float RuleGap = 11;
    const float StandingGap = 10;

    readonly RankingKit kit;
    readonly RankingOutlets outlets;
    readonly Node shell;
    readonly Node sheet;
    readonly Picture surface;
    readonly Node chrome;
    readonly ScrollArea list;
    readonly RankingRows rows;
    /// <summary>
    /// Zero until the first Render. Fit does nothing while it is zero, so an early resize never
    /// divides by it.
    /// </summary>
    int referenceWidth;

    public RankingSheet(Node shell, Font font, RankingOutlets outlets)
    {
        this.shell = shell;
        this.outlets = outlets;
        kit = new RankingKit(font);
        sheet = new Node("RankingSheet", shell).Pin(0.5f, 0);
        surface = sheet.Add(new Picture { Mode = PictureMode.Sliced });
        list = sheet.AddScrollArea();
        rows = new RankingRows(list.Content, kit);
        chrome = sheet.Child("Chrome");
        shell.Add<NativeCommerceResizeWatcher>().Changed += Fit;
    }

    public void Render(RankingPage page)
    {
        referenceWidth = page.Width;
        // The kit is set to this locale and width first, because the pictures, styles and texts
        // below are taken from it.
        var layout = kit.Use(page.Locale, page.Width);
        var slots = layout.Section(page.Tab);
        sheet.Size = sheet.Size with { X = slots.Width };
        surface.Sprite = kit.Art.Sprite("ranking-surface");
        Fit();

        NativeCommunityArt.Clear(chrome);
        BuildHeader(slots, page.Tab);
        // Height kept free under the list. It stays at 20 on the coins tab and while there is no
        // catalog; otherwise BuildFooter gives a larger one.
        var footer = BottomMargin;
        if (page is { Catalog: { } catalog, Tab: not RankingBoards.Coins })
        {
            BuildCountdown(slots, page.Tab, catalog);
            footer = BuildFooter(slots, page.Tab, catalog.MyPlace(page.Tab));
        }

        var area = slots["List"];
        rows.Fill(layout, area.Width, page.Tab, page.Catalog);
        // The slot's right edge is turned into an inset: on a sheet 360 wide, a list slot ending
        // at 345 gives 15. The bottom comes from the footer, not from the slot.
        list.Viewport.Stretch(new Insets(Left: area.X, Bottom: footer, Right: slots.Width - area.Right, Top: area.Y));
        list.ScrollToTop();
        if (page.Catalog is null)
        {
            BuildStatus(slots.Width, area.Y, page.Failed);
        }
    }

    public void Dispose() => kit.Dispose();

    void BuildHeader(SlotSection slots, string tab)
    {
        var header = chrome.Child("Header");
        kit.Art.Art(header, "Title", $"ranking-{tab}-Header", slots["Header"]);
        kit.Art.Art(header, "CloseArt", "ranking-close", slots["Close"]);
        NativeCommunityArt.Hit(header, "Close", slots["Close"], outlets.Close);

        var tabs = chrome.Child("Tabs");
        kit.Art.Art(tabs, "Decoration", $"ranking-{tab}-Tabs", slots["Tabs"]);
        // A board's position in RankingBoards.All picks its slot: the first takes Tab0, the second
        // Tab1. The tabs are drawn as one picture, so that order has to match the art.
        foreach (var (index, board) in RankingBoards.All.Index())
        {
            NativeCommunityArt.Hit(tabs, board, slots[$"Tab{index}"], () => outlets.Select(board));
        }

        kit.Art.Art(chrome, "TableHead", $"ranking-{tab}-TableHead", slots["TableHead"]);
    }

    void BuildCountdown(SlotSection slots, string tab, NativeRankingCatalog catalog)
    {
        var countdown = chrome.Child("Countdown");
        kit.Art.Art(countdown, "Art", $"ranking-{tab}-Countdown", slots["Countdown"]);
        // Passing a function instead of a number lets the seconds left be worked out again for a
        // later moment from the same catalog.
        countdown.Add(new RankingCountdown(kit, slots, now => catalog.RemainingSeconds(tab, now)));
    }

    /// <summary>The prize rule and, above it, the viewer's own standing. Gives the height that they take from the list.</summary>
    float BuildFooter(SlotSection slots, string tab, NativeRankingPlayer? me)
    {
        // Adds up from the bottom: a rule 30 high gives 20 + 30 + 11 = 61. A plate 60 high then
        // stands at 61, and the list ends at 61 + 60 + 10 = 131.
        var height = BottomMargin + Stand("Rule", BottomMargin).Size.Y + RuleGap;
        // A viewer who is missing, or whose rank is not beyond ListedScores, gets no plate of
        // their own.
        if (me is not { Rank: > RankingBoards.ListedScores })
        {
            return height;
        }

        var plate = Stand("MyPlace", height);
        OwnStanding.FitOwnStanding(plate, kit, me);
        return height + plate.Size.Y + StandingGap;

        Node Stand(string name, float aboveBottom)
        {
            var node = kit.Art.Art(chrome, name, $"ranking-{tab}-{name}", slots[name]).Node.Pin(0.5f, 0);
            node.Position = new Vector2(0, aboveBottom);
            return node;
        }
    }

    void BuildStatus(float width, float top, bool failed)
    {
        var message = failed ? RankingTexts.LoadFailed : RankingTexts.Loading;
        // The message ends at top + 80, so the retry button at top + 88 sits 8 below it.
        chrome.Child(failed ? "Error" : "Loading", 15, top + 15, width - 30, 65)
            .AddLabel(kit.Style(size: 14, Color.White), message.In(kit.Locale));
        if (failed)
        {
            var retry = chrome.Child("Retry", (width - 160) / 2, top + 88, 160, 44);
            retry.AddSurface(kit.Assets.Rounded(), RankingKit.RetryFill);
            retry.AddButton(outlets.Retry);
            retry.Child("Label").AddLabel(kit.Style(size: 15, RankingKit.RetryInk) with { Bold = true }, RankingTexts.Retry.In(kit.Locale));
        }
    }

    void Fit()
    {
        if (referenceWidth > 0 && shell.Rect.Size is { X: > 0, Y: > 0 } room)
        {
            // Size is in units before scaling, so the height is divided by the scale. A page 360
            // wide in a room of 720 by 1600 has scale 2 and height 0.95 * 1600 / 2 = 760, which
            // fills 1520 on screen.
            var scale = room.X / referenceWidth;
            sheet.Scale = new Vector2(scale);
            sheet.Size = sheet.Size with { Y = Math.Max(LeastHeight, HeightShare * room.Y / scale) };
        }
    }
}

/// <summary>All that decides what the ranking shows. Without a catalog it is loading, or has failed to.</summary>
sealed record RankingPage(string Locale, int Width, string Tab, NativeRankingCatalog? Catalog = null, bool Failed = false);

/// <summary>Where the taps of the ranking sheet go.</summary>
sealed record RankingOutlets(Action Close, Action Retry, Action<string> Select);
