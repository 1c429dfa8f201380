/*
 * Builds the checkout on top of StandInDialog, which supplies the window, the notice and the
 * closing. Open stacks three text rows in the dialog's body, then adds the two buttons and returns
 * at once; the answer comes later through one of the callbacks. The dialog closes itself before it
 * runs either, so a callback may open another window.
 */
using Zelk.Features.Commerce;
using Zelk.UiToolkit;

namespace Zelk.Desktop;

/// <summary>The pretend store's checkout: what is being bought and for how much, Buy and Cancel.</summary>
static class PretendStoreDialog
{
    const float CaptionHeight = 24;
    const float TitleHeight = 32;
    const float PriceHeight = 24;

    static readonly Phrase Title = new("فروشگاه آزمایشی", "Pretend store", "Пробный магазин");
    static readonly Phrase Notice = new(
        "هیچ پولی جابه‌جا نمی‌شود. این پنجره فقط جای فروشگاه گوشی را گرفته است.",
        "No money moves. This window only stands in for the phone's store.",
        "Деньги не списываются. Это окно лишь заменяет магазин телефона.");
    static readonly Phrase Item = new("کالا", "Item", "Товар");
    static readonly Phrase Buy = new("خرید", "Buy", "Купить");
    static readonly Phrase Cancel = new("انصراف", "Cancel", "Отмена");

    /// <param name="offer">The product as the game's catalog names and prices it; without one, its id stands for its name.</param>
    public static void Open(string? sku, CommerceOffer? offer, string? locale, Action bought, Action cancelled)
    {
        // The body is exactly as tall as its rows: 24 + 32 + 24 = 80, with rows starting at 0, 24
        // and 56. A new row must be added here too, or it runs into the buttons.
        var height = CaptionHeight + TitleHeight + PriceHeight;
        var dialog = StandInDialog.Open("PretendStore", Title.In(locale), Notice.In(locale), height, cancelled);
        var style = new LabelStyle(dialog.Assets.Font, Size: 18, StandInDialog.Ink);
        var quiet = style with { Size = 13, Bold = false };
        dialog.Body.Child("Item", 0, 0, StandInDialog.BodyWidth, CaptionHeight).AddLabel(quiet, Item.In(locale));
        dialog.Body.Child("Product", 0, CaptionHeight, StandInDialog.BodyWidth, TitleHeight).AddLabel(style, offer?.Title ?? sku);
        // A missing offer and an offer without a price both end in the NoAmount words.
        var price = offer?.Price is { } toman
            ? CommerceTexts.Toman.After(locale, toman)
            : CommerceTexts.NoAmount.In(locale);
        dialog.Body.Child("Price", 0, CaptionHeight + TitleHeight, StandInDialog.BodyWidth, PriceHeight).AddLabel(quiet, price);
        dialog.AddButton("Cancel", Cancel.In(locale), primary: false, cancelled);
        dialog.AddButton("Buy", Buy.In(locale), primary: true, bought);
    }
}
