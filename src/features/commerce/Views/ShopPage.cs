/*
 * Lays out the shop from the "shop" layout and fills frame.Body with it. Render picks the section
 * of the open category, works out the page's height from the number of products, then adds the
 * surface, header, daily entry, cards and footer text in that order. Sizing the frame and binding
 * the pinned header come last, when the nodes they concern exist. AddHeader leaves two Balance
 * records in fields, through which ShowBalances can later rewrite the figures without another
 * Render.
 */
using Zelk.Platform;
using Zelk.UiToolkit;
using static Zelk.Features.Commerce.StorePalette;

namespace Zelk.Features.Commerce;

/// <summary>What the shop's buttons do.</summary>
sealed record ShopActions(Action Close, Action<string> SwitchCategory, Action OpenDailyReward, Action<NativeStoreProduct> Select);

/// <summary>Builds the shop's scrolling page: a pinned header with the balances and the tabs, over two columns of cards.</summary>
sealed class ShopPage(NativeCommerceSheet frame, CommerceArt art, Sprite coin, Sprite ticket, ShopActions actions)
{
    /// <summary>
    /// Not free to change alone: the rounding in PageHeight adds 1, which is Columns - 1, and
    /// AddCards multiplies the whole spare width by the column, which lands on the right edge only
    /// with two.
    /// </summary>
    const int Columns = 2;
    const float RowGap = 12;
    /// <summary>
    /// FooterOf puts a 48 high label 60 above the page's end, so these 72 leave 12 above the label
    /// and 12 below it.
    /// </summary>
    const float FooterHeight = 72;
    const float CardPadding = 9;
    const float GapUnderTabs = 6;

    /// <summary>
    /// Render measures these to find the tallest page, so a category missing here would not be
    /// counted.
    /// </summary>
    static readonly string[] Categories = [ProductTypes.Coins, ProductTypes.Tickets];

    /// <summary>
    /// These must match the node names given in AddHeader. The surface is not among them because
    /// Render hands it to the binding separately.
    /// </summary>
    static readonly string[] PinnedNodes =
        ["Header", "Close", "ResourceSummary", "Coins", "Tickets", "Categories", "CoinsTab", "TicketsTab"];

    /// <summary>
    /// Null until the first Render, so an earlier ShowBalances does nothing. A later Render
    /// replaces both.
    /// </summary>
    Balance? coins;
    Balance? tickets;

    Node Body => frame.Body;

    /// <summary>Writes new balances into the header of the page that is built, and leaves the rest of it as it is.</summary>
    public void ShowBalances(long coinBalance, long ticketBalance)
    {
        coins?.Show(coinBalance, art);
        tickets?.Show(ticketBalance, art);
    }

    public void Render(NativeStoreCatalog catalog, string category, bool dailyEntry, bool purchasesEnabled)
    {
        var layout = art.Source.Layout("shop");
        var state = layout.Section(category);
        var daily = DailyEntry(layout, category, dailyEntry);
        var grid = GridOf(layout, category, daily);
        var products = catalog.ForCategory(category);
        // Both tabs are measured, each with its own daily entry, because frame.Filling takes the
        // tallest height beside that of the open tab.
        var tallest = Categories.Max(each => PageHeight(layout, catalog, each, DailyEntry(layout, each, dailyEntry)));
        var page = new SlotBox(0, 0, state.Width, frame.Filling(art.Width, PageHeight(layout, catalog, category, daily), tallest));

        var surface = art.Source.Art(Body, "SourceSurface", "shop-surface", page);
        // The page's height varies with its rows, and slicing lets the picture stretch without
        // distorting its corners.
        surface.Mode = PictureMode.Sliced;
        AddHeader(state, catalog, category);
        AddDailyEntry(daily);
        AddCards(products, state.Section("card"), grid, category);
        AddLabel(Body, "PaymentDisabled", CommerceTexts.Checkout(art.Locale, purchasesEnabled), FooterOf(page), LightGold);

        frame.Size(art.Width, page.Width, page.Height, reset: true);
        // The pinned part reaches 6 below the tabs.
        NativePinnedHeader.Bind(frame.Scroll, Body, state["Tabs"].Bottom + GapUnderTabs, surface, PinnedNodes);
    }

    /// <summary>
    /// Only the coins tab has the daily entry; null stands for no entry in the methods that take
    /// it.
    /// </summary>
    static SlotSection? DailyEntry(SlotSection layout, string category, bool available) =>
        available && category == ProductTypes.Coins ? layout.Section("daily") : null;

    static SlotBox GridOf(SlotSection layout, string category, SlotSection? daily)
    {
        var state = layout.Section(category);
        // Only the top edge comes from the daily section when there is one. The left edge and the
        // width stay those of the category.
        return state["Grid"] with { Y = (daily ?? state)["Grid"].Y };
    }

    /// <summary>The height that a category's own cards, two to a row under the header, and the footer under them take.</summary>
    static float PageHeight(SlotSection layout, NativeStoreCatalog catalog, string category, SlotSection? daily)
    {
        var card = layout.Section(category).Section("card");
        // An odd last card still needs a row: 5 products give 6 / 2 = 3 rows, 4 give 5 / 2 = 2.
        // With none, one row is kept, which is where AddCards writes its "Empty" label.
        var rows = Math.Max(1, (catalog.ForCategory(category).Length + 1) / Columns);
        return GridOf(layout, category, daily).Y + ((card.Height + RowGap) * rows) + FooterHeight;
    }

    static SlotBox FooterOf(SlotBox page) => new(18, page.Height - 60, page.Width - 36, 48, FontSize: 11);

    void AddHeader(SlotSection state, NativeStoreCatalog catalog, string category)
    {
        var summary = state["Summary"];
        art.Source.Art(Body, "Header", "shop-header", state["Header"]);
        NativeCommunityArt.Hit(Body, "Close", state["Close"], actions.Close);
        art.Source.Art(Body, "ResourceSummary", "shop-summary", summary);
        // Both figures are placed from the summary's right edge: coins span 176 to 110 before it,
        // tickets 45 to 7. These widths are also the limits that Balance shrinks to.
        coins = AddBalance("Coins", catalog.Coins, state["Coins"] with { X = summary.Right - 176, Width = 66 });
        tickets = AddBalance("Tickets", catalog.Tickets, state["Tickets"] with { X = summary.Right - 45, Width = 38 });
        art.Source.Art(Body, "Categories", $"shop-tabs-{category}", state["Tabs"]);
        NativeCommunityArt.Hit(Body, "CoinsTab", state["CoinTab"], () => actions.SwitchCategory(ProductTypes.Coins));
        NativeCommunityArt.Hit(Body, "TicketsTab", state["TicketTab"], () => actions.SwitchCategory(ProductTypes.Tickets));
    }

    Balance AddBalance(string name, long amount, SlotBox slot)
    {
        var label = art.Text(Body, name, "", slot, Cream);
        // The font size is read before the first Show, so it records the full size and not a
        // shrunken one.
        var balance = new Balance(label, slot.Width, label.FontSize);
        balance.Show(amount, art);
        return balance;
    }

    void AddDailyEntry(SlotSection? daily)
    {
        if (daily is not null)
        {
            art.Source.Art(Body, "DailyRewardArt", "shop-daily", daily["Daily"]);
            art.Text(Body, "DailyRewardAction", CommerceTexts.ViewReward.In(art.Locale), daily["DailyAction"], InkOnGold);
            // The whole picture takes the press, not just the action's wording.
            NativeCommunityArt.Hit(Body, "DailyRewardEntry", daily["Daily"], actions.OpenDailyReward);
        }
    }

    void AddCards(NativeStoreProduct[] products, SlotSection card, SlotBox grid, string category)
    {
        foreach (var (index, product) in products.Index())
        {
            // Persian reads from the right, so its columns are swapped: index 0 goes to column 1
            // and index 1 to column 0. The row is not affected.
            var column = (index + (art.IsPersian ? 1 : 0)) % Columns;
            // Column 0 touches the grid's left edge and column 1 its right edge, so the gap
            // between them is the width left over. Index 3 falls in row 3 / 2 = 1.
            var place = card.At(grid.X + ((grid.Width - card.Width) * column), grid.Y + ((card.Height + RowGap) * (index / Columns)));
            FillCard(Body.Child(product.Id, place), card, product, category);
        }

        if (products.Length == 0)
        {
            AddLabel(Body, "Empty", CommerceTexts.NoProducts.In(art.Locale), new SlotBox(grid.X, grid.Y + 20, grid.Width, 80, 15), Cream);
        }
    }

    void FillCard(Node node, SlotSection card, NativeStoreProduct product, string category)
    {
        // The node already stands at the card's place, so its children are positioned from 0, 0.
        art.Source.Art(node, "Frame", $"shop-card-{category}", card.At(0, 0));
        // A product without a picture in the pack shows the general coin or ticket sprite.
        node.Child("Artwork", card["Image"]).AddIcon(art.Pack(product.ImageResource) ?? (category == ProductTypes.Coins ? coin : ticket));
        art.Text(node, "Title", product.Title, card["Title"] with { X = CardPadding, Width = card.Width - (2 * CardPadding) }, Cream);
        art.Text(node, "Description", product.Description, card["Description"], Muted);
        art.Text(node, "PreviewOnly", CommerceTexts.Select.In(art.Locale), card["Action"], InkOnGold);
        CommerceArt.MakePressable(node, () => actions.Select(product));
        if (product.DiscountPercent > 0)
        {
            // The tag ends 5 short of the card's right edge, and the percentage uses the same box.
            var tag = new SlotBox(card.Width - 55, 5, 50, 22, FontSize: 11);
            node.Child("DiscountTag", tag).AddPicture(art.Assets.LoadSource("App/Store/discount-tag"));
            AddLabel(node, "Discount", $"-{art.Number(product.DiscountPercent)}%", tag, LightGold);
        }
    }

    /// <summary>
    /// The size comes from the box, and a box without one would give 0, so callers pass boxes that
    /// set FontSize.
    /// </summary>
    void AddLabel(Node parent, string name, string text, SlotBox box, Color color) =>
        parent.Child(name, box).AddLabel(Style(art.Font, (int)box.FontSize.GetValueOrDefault(), color), text);

    /// <summary>A balance is never wrapped or cut: it shrinks as far as it must.</summary>
    sealed record Balance(Label Label, float Width, int FontSize)
    {
        public void Show(long amount, CommerceArt art)
        {
            Label.SetText(art.Number(amount));
            NativeRtlParagraph.Restyle(Label, balance =>
            {
                // Best fit is switched off so that the size found by the loop below is the one
                // used.
                balance.BestFit = false;
                balance.Wraps = false;
                // Starting from the full size each time lets a short amount grow back after a long
                // one.
                balance.FontSize = FontSize;
                // Stops at size 1 at the latest. In the coins slot, 66 wide, the text has to fit
                // in 64.
                while (balance.FontSize > 1 && balance.PreferredWidth > Width - 2)
                {
                    balance.FontSize--;
                }
            });
        }
    }
}
