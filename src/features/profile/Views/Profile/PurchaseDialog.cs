/*
 * Shows one premium avatar with its name and price, and the buttons to buy it or go back. Offer
 * must run first for each avatar: it stores which one is offered and whether it can be paid for,
 * fills the page and ends in SetBusy(false). While a purchase runs, SetBusy(true) locks both
 * buttons, and Explain can replace the description with a message.
 */
using Zelk.Platform;
using Zelk.UiToolkit;

namespace Zelk.Features.Profile;

/// <summary>The editor's page that offers one premium avatar.</summary>
sealed class PurchaseDialog
{
    /// <summary>
    /// Spans the places where coin and price are first built; Offer centres the pair in it anew,
    /// since the amount's width varies.
    /// </summary>
    static readonly SlotBox PriceBox = new(99, 41, 225, 31);

    readonly ProfileKit kit;
    readonly Picture art;
    readonly Label name;
    readonly Label price;
    readonly Node coin;
    readonly Label description;
    readonly ProfileButton buy;
    readonly Button cancel;
    int offered;
    /// <summary>
    /// Kept from Offer so that SetBusy(false) does not enable the buy button for an avatar the
    /// player cannot pay for.
    /// </summary>
    bool canPay;

    public PurchaseDialog(Node editor, ProfileKit kit, Action<int> buyTapped, Action cancelTapped)
    {
        this.kit = kit;
        Root = kit.Surface(editor.Child("AvatarPurchase", 8, 45, 343, 190), ProfileColors.Purchase);
        art = Root.Child("Art", 17, 6, 75, 75).AddIcon(null);
        name = kit.Text(Root.Child("Name", 99, 4, 225, 35), size: 14, ProfileColors.Cream);
        price = kit.Text(Root.Child("Price", 138, 41, 186, 31), size: 17, ProfileColors.LightGold);
        coin = Root.Child("Coin", 104, 42, 28, 28).AddIcon(kit.Image(ProfileKit.CoinIcon)).Node;
        description = kit.Text(Root.Child("Description", 12, 79, 319, 58), size: 12, ProfileColors.Muted);
        // The lambda reads the offered field when tapped, so one handler serves whichever avatar
        // was offered last. The caption is null because SetBusy writes it.
        buy = kit.MainButton(Root.Child("Buy", 12, 145, 206, 39), caption: null, () => buyTapped(offered));
        cancel = kit.QuietButton(Root.Child("Cancel", 226, 145, 104, 39), EditorTexts.Cancel, cancelTapped).Button;
    }

    public Node Root { get; }

    public void Offer(int avatar, bool affordable)
    {
        (offered, canPay) = (avatar, affordable);
        art.Sprite = kit.Portrait(avatar);
        name.SetText(NativePremiumAvatars.Name(avatar, kit.Locale));
        var cost = NativePremiumAvatars.Price(avatar);
        // The price must be written before LayoutCurrency, which measures the label to centre it
        // with the coin.
        price.SetText(EditorTexts.Coins.After(kit.Locale, cost));
        kit.LayoutCurrency(price, coin, PriceBox, iconSize: 28, fontSize: 17);
        // Also clears a message that Explain left from an earlier offer.
        kit.Write(description, EditorTexts.PurchaseDescription);
        SetBusy(false);
    }

    /// <summary>Puts a message in the place of the description.</summary>
    public void Explain(string message) => description.SetText(message);

    public void SetBusy(bool busy)
    {
        buy.Button.Interactable = canPay && !busy;
        cancel.Interactable = !busy;
        // Saving takes precedence over the price check: a busy page says so in either case, and
        // only an idle one tells whether the coins suffice.
        kit.Write(buy.Caption, busy ? EditorTexts.Saving : canPay ? EditorTexts.Purchase : EditorTexts.NotEnoughCoins);
    }
}
