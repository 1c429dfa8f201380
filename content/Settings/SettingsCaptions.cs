/*
 * Holds the words of the settings sheet as constant phrases, each in Persian, English and Russian.
 * The order of the three arguments carries the meaning: nothing but position ties a text to its
 * language, so a swapped pair would compile and show the wrong one. SettingsPage looks most of
 * them up through its sheet, which picks the language.
 */
using Zelk.UiToolkit;

namespace Zelk.Content;

static class SettingsCaptions
{
    public static readonly Phrase Title = new("تنظیمات", "Settings", "Настройки");
    public static readonly Phrase Sound = new("صدای بازی", "Sound effects", "Звуки");
    public static readonly Phrase Music = new("موسیقی", "Music", "Музыка");
    public static readonly Phrase Vibration = new("لرزش", "Vibration", "Вибрация");
    public static readonly Phrase CardPlay = new("روش انداختن کارت", "How to play a card", "Как ходить картой");
    public static readonly Phrase CardTap = new("با لمس", "Tap", "Нажатием");
    public static readonly Phrase CardDrag = new("با کشیدن", "Drag", "Перетаскиванием");
    public static readonly Phrase LightMode = new("حالت سبک", "Light mode", "Лёгкий режим");
    public static readonly Phrase Language = new("زبان", "Language", "Язык");
    public static readonly Phrase Support = new("پشتیبانی", "Support", "Поддержка");
    public static readonly Phrase Recovery = new("کد بازیابی", "Recovery code", "Код восстановления");
    public static readonly Phrase DeleteAccount = new("حذف حساب", "Delete account", "Удалить аккаунт");

    /// <summary>
    /// SettingsPage paints this at size 10 into a strip 18 units high, so a longer translation has
    /// little room to grow.
    /// </summary>
    public static readonly Phrase RecoveryNote = new(
        "برای ورود در دستگاه دیگر؛ آن را به کسی نده.",
        "Signs you in on another device. Keep it secret.",
        "Для входа на другом устройстве. Храните в тайне.");

    /// <summary>Each language under its own name, whatever the language of the sheet.</summary>
    public static readonly Phrase LanguageNames = new("فارسی", "English", "Русский");
}
