/*
 * Shows either the wallet card or the shop page inside one shell, drawn from the catalog that the
 * owner binds. Build must run before Bind, which throws otherwise, and showing does nothing until
 * a catalog is bound. Changes of catalog, language, category, payment settings or daily reward
 * entry go through Rebuild, which also closes an open price preview; fresh balances take a path
 * around it. Choosing a product opens the base class's preview, where a purchase is requested.
 */
using Zelk.Platform;
using Zelk.UiToolkit;

namespace Zelk.Features.Commerce;

/// <summary>The store: the coin wallet and the shop, of which one shows at a time. It reopens on the category last shown.</summary>
public sealed class NativeStoreView() : CommerceView("store")
{
    WalletCard? wallet;
    ShopPage? shop;
    NativeStoreCatalog? catalog;
    string category = ProductTypes.Coins;
    bool dailyRewardEntryAvailable;

    public event Action? ViewShopRequested;

    public event Action? DailyRewardRequested;

    public void Build(Node safeArea, Font textFont, Sprite coinSprite, Sprite ticketSprite)
    {
        // A second call would add another shell to the safe area, so the first build stays.
        if (Parts is not null)
        {
            return;
        }

        var parts = BuildShell(safeArea, textFont, "StoreShell", "ShopSheet", Color.Black.WithAlpha(0.76f), centered: false);
        var actions = new ShopActions(CloseFromUi, SwitchCategory, OpenDailyReward, Select);
        shop = new ShopPage(parts.Frame, parts.Art, coinSprite, ticketSprite, actions);
        wallet = new WalletCard(parts.Shell, parts.Art, coinSprite, CloseFromUi, LeaveWalletForShop);
    }

    public override void ConfigurePayments(string channel, bool enabled)
    {
        // Repeating the same settings must not rebuild, since that would close a preview the
        // player has open.
        if ((channel, enabled) != (PaymentChannel, PaymentConfigured))
        {
            base.ConfigurePayments(channel, enabled);
            Rebuild();
        }
    }

    public void SetDailyRewardEntryAvailable(bool available)
    {
        if (available != dailyRewardEntryAvailable)
        {
            dailyRewardEntryAvailable = available;
            Rebuild();
        }
    }

    public void Bind(NativeStoreCatalog authoritative, string language)
    {
        var card = wallet ?? throw new InvalidOperationException("Build store first");
        ArgumentNullException.ThrowIfNull(authoritative);
        // Worked out before the next line overwrites both fields. Catalogs are compared by
        // reference, so an equal copy counts as a change, and so does the earlier instance once
        // ShowBalances has replaced it.
        var changed = Locales.Require(language) != Locale || !ReferenceEquals(authoritative, catalog);
        (catalog, Locale) = (authoritative, language);
        // Rebuild draws only the shop, so the wallet card is brought up to date here even when
        // nothing else changed.
        card.Bind(authoritative.Coins, language);
        if (changed)
        {
            Rebuild();
        }
    }

    /// <summary>Shows the player's balances after a purchase, keeping the page, the open price preview and its status.</summary>
    public void ShowBalances(long coins, long tickets)
    {
        if (catalog is not null && wallet is not null)
        {
            // Copies the record, leaving the caller's catalog as it was, so that a later Rebuild
            // draws the new balances too.
            catalog = catalog with { Coins = coins, Tickets = tickets };
            wallet.Bind(coins, Locale);
            shop?.ShowBalances(coins, tickets);
        }
    }

    public override CommerceOffer? OfferOf(string productId) =>
        catalog?.Products.FirstOrDefault(product => product.Id == productId) is { } found
            ? new CommerceOffer(found.Title, found.PriceFor(PaymentChannel))
            : null;

    public void ShowShop() => Show(inWallet: false);

    public void ShowWallet() => Show(inWallet: true);

    public void ShowTickets()
    {
        if (category != ProductTypes.Tickets)
        {
            category = ProductTypes.Tickets;
            Rebuild();
        }

        ShowShop();
    }

    private protected override void Rebuild()
    {
        if (Parts is not null && catalog is not null)
        {
            ClearPage(Parts);
            shop?.Render(catalog, category, dailyRewardEntryAvailable, PaymentConfigured);
        }
    }

    void Show(bool inWallet)
    {
        if (Parts is not null && catalog is not null)
        {
            // Chosen before the shell is revealed, so the shell never appears with the wrong one
            // of the two.
            wallet?.Root.Active = inWallet;
            Parts.Frame.Root.Active = !inWallet;
            Reveal();
            Parts.Frame.ScrollToTop();
        }
    }

    void SwitchCategory(string next)
    {
        // Pressing the category already shown gives no cue and keeps the page.
        if (next != category)
        {
            Click($"store-{next}");
            category = next;
            Rebuild();
        }
    }

    void OpenDailyReward()
    {
        Click("store-daily-reward");
        DailyRewardRequested?.Invoke();
    }

    void LeaveWalletForShop()
    {
        Click("wallet-shop");
        // Raised first, so a handler that binds a newer catalog does so before the shop appears.
        ViewShopRequested?.Invoke();
        ShowShop();
    }

    void Select(NativeStoreProduct product) => PreviewOffer(product.Id, product.Title, product.PriceFor(PaymentChannel));
}
