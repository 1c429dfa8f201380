/*
 * Holds the wording of the settings sheet as phrases in Persian, English and Russian, in that
 * order. Views pick the language with In(locale) at the moment they show a phrase, so a change of
 * language needs the text to be set again.
 */
using Zelk.UiToolkit;

namespace Zelk.Features.Profile;

static class SettingsTexts
{
    public static readonly Phrase LightModeHint = new(
        "مناسب گوشی‌های ضعیف‌تر · از میز بعدی اعمال می‌شود.",
        "For lower-powered phones · applies from the next table.",
        "Для слабых телефонов · со следующего стола.");

    /// <summary>
    /// Stands alone in place of a link's description, but follows the light mode hint after a
    /// space, so it has to read well both ways.
    /// </summary>
    public static readonly Phrase NotAvailable = new(
        "در نسخهٔ تست هنوز فعال نیست",
        "Not available in this TEST build",
        "Пока недоступно в тестовой версии");

    public static readonly Phrase SupportHint = new(
        "گزارش باگ، خرید ناموفق و موارد دیگر",
        "Bug reports, failed purchases and other issues",
        "Ошибки, неудачные покупки и другие вопросы");

    public static readonly Phrase DeleteHint = new(
        "حذف دائمی حساب و داده‌های شخصی",
        "Permanently remove your account and personal data",
        "Навсегда удалить аккаунт и личные данные");

    /// <summary>
    /// Shown on the language row while a choice is being saved; it takes precedence over NotSaved.
    /// </summary>
    public static readonly Phrase Saving = new("در حال ذخیره…", "Saving…", "Сохранение…");

    public static readonly Phrase NotSaved = new(
        "ذخیره نشد؛ دوباره انتخاب کن.",
        "Not saved. Select again.",
        "Не сохранено. Выберите ещё раз.");

    public static readonly Phrase Copy = new("کپی", "Copy", "Копировать");
    public static readonly Phrase CodeFailed = new("دریافت کد انجام نشد.", "Could not load the code.", "Не удалось загрузить код.");
    public static readonly Phrase Retry = new("تلاش دوباره", "Try again", "Повторить");
    public static readonly Phrase CodeLoading = new("در حال دریافت کد...", "Loading code...", "Загрузка кода...");
}
