/*
 * Runs the panel for sending a gift to one player. Open sets the recipient and the first category;
 * Draw then looks the recipient up again, draws chrome, header and tabs, and lays the category's
 * offers out in a grid whose cells GiftCells draws. The scroll position belongs to the sheet,
 * which is told the limit from here. Texts and offers are obtained through remembered values keyed
 * by what they depend on, the locale among them.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Zelk.OnlineTable;
using Zelk.Platform;
using Zelk.UiToolkit;

namespace Zelk.OnlineTableView;

/// <summary>The panel in which a gift is chosen for another player: tabs over a scrolling grid of three columns.</summary>
sealed class GiftPicker(Sheet sheet, GiftIcons icons) : ISheetPanel, IDisposable
{
    const string FirstCategory = "general";
    const int Columns = 3;
    const float Gap = 8;
    const float GridMargins = 20;

    const int BackdropOrder = 1600;
    const int PanelOrder = 1700;

    static readonly HudTextStyle CountStyle = Sheet.Text(11) with { Color = GiftCells.InkOnGold };
    static readonly HudTextStyle NoticeStyle = Sheet.Text(8) with { Color = Color.Hex(0xE9BFAC), Bold = false, Wraps = true, Truncates = true };

    readonly GiftCells cells = new(sheet, icons);
    readonly NameSeries tabKeys = new("Online gift tab ");
    readonly NameSeries tabs = new("gift-tab-");
    readonly NameSeries activeTabs = new("gift-tab-", "-active");
    readonly Remembered<(string Locale, string? Name), string> title = new(to => SocialTexts.GiftFor.Format(to.Locale, to.Name));
    readonly Remembered<(string Locale, int Count), string> count = new(sent =>
        LocalNumber.Digits(sent.Locale, $"{sent.Count}/{OnlineGiftState.LimitPerSeat}"));

    /// <summary>
    /// The locale is part of the key because each offer carries its title in one language, and that
    /// title also decides whether the painted one may be used.
    /// </summary>
    readonly Remembered<(JsonArray Catalog, string Category, string Locale), GiftOffer[]> catalog = new(list =>
        GiftOffer.InCategory(list.Catalog, list.Category, list.Locale, icons));

    string recipientId = "";
    string category = FirstCategory;

    public HudRect? Bounds => Anchors.Panel;

    public HudRect? Grid => Anchors.Grid;

    HudPainter Painter => sheet.Painter;

    OnlineGiftArtwork Anchors => Painter.Artwork.Anchors.GiftPicker;

    public void Open(string recipient)
    {
        (recipientId, category) = (recipient, FirstCategory);
        sheet.Open(this);
    }

    public void ShowCategory(string value)
    {
        category = value;
        // Categories differ in length, so a position kept from a long one could lie beyond the end
        // of a short one.
        sheet.ScrollToTop();
    }

    public bool TrySend(string giftId)
    {
        var accepted = sheet.Social.SendGift(recipientId, giftId);
        // The panel closes only when the request was taken up; after a refusal it stays open for
        // another choice.
        if (accepted)
        {
            sheet.Close();
        }

        return accepted;
    }

    public void Draw(GameViewDto game)
    {
        // The recipient can leave while the panel is open. The panel then closes before anything
        // is drawn, as it does if the recipient is the viewer.
        if (game.PlayerWithId(recipientId) is not { } recipient || recipient.Seat == game.ViewerSeat)
        {
            sheet.Close();
            return;
        }

        var sent = sheet.Social.GiftsSentTo(recipient.Seat);
        DrawChrome();
        WriteHeader(recipient, sent);
        DrawTabs();
        DrawGrid(game, sent);
    }

    public void Dispose() => cells.Dispose();

    void DrawChrome()
    {
        Painter.Draw("Online gift backdrop", "gift-backdrop", BackdropOrder);
        Painter.Draw("Online gift panel", "gift-panel-chrome", PanelOrder);
        Painter.Draw("Online gift header", "gift-header", PanelOrder + 1);
        Painter.Draw("Online gift count chrome", "gift-count-chrome", PanelOrder + 2);
        Painter.Draw("Online gift tabs", "gift-tabs-background", PanelOrder + 2);
        Painter.Draw("Online gift close", "gift-close", PanelOrder + 3);
        sheet.AddHit(Anchors.Close, SheetControl.Close);
    }

    void WriteHeader(PlayerDto recipient, int sent)
    {
        var locale = Painter.Locale;
        var (heading, close) = (HudRect.Of(Anchors.Title), HudRect.Of(Anchors.Close));
        // The notice fills the width between the heading's outer edge and the close button, less a
        // gap of 8. The button bounds it on the right in Persian and on the left otherwise.
        var (left, right) = Locales.IsPersian(locale) ? (heading.X, close.X - Gap) : (close.Right + Gap, heading.Right);
        var (top, bottom) = (heading.Bottom + 2, HudRect.Of(Anchors.Header).Bottom - 6);
        var leading = Locales.Leading(locale);
        Painter.Label("Online gift title", title.For((locale, recipient.Name)), heading, Sheet.Text(15) with { Alignment = leading, ShrinksTo = 11 });
        Painter.Label(
            "Online gift notice",
            Painter.Text(SocialTexts.GiftsAreCosmetic),
            new HudRect(left, top, right - left, bottom - top),
            NoticeStyle with { Alignment = leading });
        Painter.Label("Online gift count", count.For((locale, sent)), Anchors.Count, CountStyle);
    }

    void DrawTabs()
    {
        for (var i = 0; i < Anchors.Tabs.Count; i++)
        {
            var tab = Anchors.Tabs[i];
            Painter.Draw(tabKeys[tab.Category], (tab.Category == category ? activeTabs : tabs)[tab.Category], PanelOrder + 4, tab);
            sheet.AddHit(tab, SheetControl.Category, tab.Category);
        }
    }

    void DrawGrid(GameViewDto game, int sent)
    {
        var offers = catalog.For((sheet.Social.Catalog, category, Painter.Locale));
        var (grid, first) = (HudRect.Of(Anchors.Grid), HudRect.Of(Anchors.Cell));
        // One step is a cell plus the gap. In Persian the horizontal step is negative, so columns
        // run leftwards from the first cell.
        var step = (first.Size + new Vector2(Gap)) * new Vector2(Locales.IsPersian(Painter.Locale) ? -1 : 1, 1);
        // The balance confirmed by the table comes first; the one in the game view serves only
        // while there is none.
        var balance = sheet.Table.ConfirmedTableBalance ?? game.Viewer().CoinBalance;
        // The division rounds up, so 7 offers make (7 + 2) / 3 = 3 rows. With a step of 100 and a
        // grid 250 high, the limit is 300 + 20 - 250 = 70. It is set before the loop reads the
        // scroll.
        sheet.LimitScroll((offers.Length + Columns - 1) / Columns * step.Y + GridMargins - grid.Height);
        for (var i = 0; i < offers.Length; i++)
        {
            var offer = offers[i];
            // Offer 4 lands in column 1 of row 1, moved up by the scroll.
            var cell = first.Moved(i % Columns * step.X, i / Columns * step.Y - sheet.Scroll);
            // Cells wholly outside the grid are skipped and get no hit area; those partly inside
            // are passed on, and GiftCells clips them.
            if (cell.Bottom >= grid.Y && cell.Y <= grid.Bottom)
            {
                // InCategory has already dropped the offers marked inactive, so active is simply
                // true here. A gift without matching art stays listed but cannot be chosen.
                var enabled = offer.Art is not null
                    && !game.IsCompleted()
                    && OnlineRenderPolicy.CanGift(offer.CoinCost, balance, sent, sheet.Social.Busy, active: true);
                // Recipient and gift must both match, so a gift on its way to another player puts
                // no veil on the same gift here.
                var pending = sheet.Social.PendingRecipientId == recipientId && sheet.Social.PendingGiftId == offer.Id;
                cells.Draw(offer, cell, grid, enabled, pending);
            }
        }

        if (offers.Length == 0)
        {
            Painter.Label("Online gift loading", Painter.Text(SocialTexts.LoadingGifts), new HudRect(30, grid.Y + 30, 351, 40), Sheet.Text(14));
        }
    }
}
