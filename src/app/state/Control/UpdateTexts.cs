/*
 * Holds the update panel's own words; title, message and version name come from the control
 * document. Each Phrase lists Persian, English and Russian in that order, and the view picks one
 * by locale.
 */
using Zelk.UiToolkit;

namespace Zelk.App.State;

static class UpdateTexts
{
    public const string BrandName = "ZELK VANTO";

    /// <summary>
    /// The trailing space matters, as the view appends the version directly.
    /// </summary>
    public static readonly Phrase VersionPrefix = new("نسخهٔ ", "Version ", "Версия ");
    public static readonly Phrase UpdateVia = new("به‌روزرسانی از ", "Update via ", "Обновить через ");
    public static readonly Phrase Bazaar = new("بازار", "Bazaar", "Bazaar");
    public static readonly Phrase Myket = new("مایکت", "Myket", "Myket");
    public static readonly Phrase Download = new("دانلود نسخهٔ جدید", "Download update", "Скачать обновление");
    public static readonly Phrase CheckAgain = new("بررسی دوباره", "Check again", "Проверить снова");

    public static readonly Phrase Unavailable = new(
        "به‌روزرسانی فعلاً در دسترس نیست.", "The update is temporarily unavailable.", "Обновление временно недоступно.");
}
