using Zelk.UiToolkit;

namespace Zelk.Desktop;

/// <summary>The pretend store's checkout: what is being bought, Buy and Cancel.</summary>
static class PretendStoreDialog
{
    const float CaptionHeight = 24;
    const float SkuHeight = 32;

    static readonly Phrase Title = new("فروشگاه آزمایشی", "Pretend store", "Условный магазин");
    static readonly Phrase Notice = new(
        "هیچ پولی جابه‌جا نمی‌شود. این پنجره فقط جای فروشگاه گوشی را گرفته است.",
        "No money moves. This window only stands in for the phone's store.",
        "Деньги не списываются. Это окно лишь заменяет магазин телефона.");
    static readonly Phrase Item = new("شناسهٔ کالا", "Item", "Товар");
    static readonly Phrase Buy = new("خرید", "Buy", "Купить");
    static readonly Phrase Cancel = new("انصراف", "Cancel", "Отмена");

    public static void Open(string? sku, string? locale, Action bought, Action cancelled)
    {
        var dialog = StandInDialog.Open("PretendStore", Title.In(locale), Notice.In(locale), CaptionHeight + SkuHeight, cancelled);
        var style = new LabelStyle(dialog.Assets.Font, Size: 18, StandInDialog.Ink);
        var caption = dialog.Body.Child("Item", 0, 0, StandInDialog.BodyWidth, CaptionHeight);
        caption.AddLabel(style with { Size = 13, Bold = false }, Item.In(locale));
        dialog.Body.Child("Sku", 0, CaptionHeight, StandInDialog.BodyWidth, SkuHeight).AddLabel(style, sku);
        dialog.AddButton("Cancel", Cancel.In(locale), primary: false, cancelled);
        dialog.AddButton("Buy", Buy.In(locale), primary: true, bought);
    }
}
