/*
 * Holds the texts of the profile editor, each in Persian, English and Russian, in that order. The
 * prices and limits in them are plain words, not filled in from the rules, so they must be changed
 * by hand together with those rules.
 */
using Zelk.UiToolkit;

namespace Zelk.Features.Profile;

static class EditorTexts
{
    public static readonly Phrase NameTitle = new("تغییر نام", "Change name", "Изменить имя");
    public static readonly Phrase NameDescription = new("نام جدید را وارد کن", "Enter a new name", "Введите новое имя");

    /// <summary>
    /// The 10 is written out here, while the input field takes its limit from
    /// NativeProfileAction.MaxNameLength; the two must agree.
    /// </summary>
    public static readonly Phrase NameLimit = new(
        "هر ۲۴ ساعت یک‌بار · حداکثر ۱۰ کاراکتر",
        "Once every 24 hours · maximum 10 characters",
        "Раз в сутки · максимум 10 символов");

    /// <summary>
    /// The same price stands in RenameRefused, in all three languages and with each language's own
    /// digits or separators.
    /// </summary>
    public static readonly Phrase NamePrice = new("هزینه: ۱٬۰۰۰ سکه", "Cost: 1,000 coins", "Цена: 1 000 монет");
    public static readonly Phrase SaveName = new("تغییر نام", "Save name", "Сохранить");

    /// <summary>
    /// TryRename gives null without a reason, so this one text has to cover a bad name, the price
    /// and the waiting time.
    /// </summary>
    public static readonly Phrase RenameRefused = new(
        "نام را بررسی کن؛ تغییر نام ۱٬۰۰۰ سکه هزینه دارد و هر ۲۴ ساعت یک‌بار ممکن است.",
        "Check the name. Renaming costs 1,000 coins and is available once per 24 hours.",
        "Проверьте имя. Смена стоит 1 000 монет и доступна раз в сутки.");

    public static readonly Phrase AvatarTitle = new("انتخاب آواتار", "Choose avatar", "Выберите аватар");
    public static readonly Phrase FreeHeading = new("آواتارهای رایگان", "Free avatars", "Бесплатные аватары");
    public static readonly Phrase PremiumHeading = new("شخصیت‌های ویژه", "Premium characters", "Особые персонажи");

    public static readonly Phrase PremiumHint = new(
        "یک‌بار خرید، همیشه برای تو",
        "Purchase once, keep forever",
        "Одна покупка — навсегда");

    public static readonly Phrase Selected = new("انتخاب شده", "Selected", "Выбран");
    /// <summary>
    /// For a free tile that is not worn; a premium one that may be worn without buying reads Select
    /// instead.
    /// </summary>
    public static readonly Phrase Free = new("رایگان", "Free", "Бесплатно");
    public static readonly Phrase Select = new("انتخاب", "Select", "Выбрать");
    /// <summary>
    /// The forms are parted by bars: one for Persian, two for English, three for Russian, as in 1
    /// монета, 2 монеты, 5 монет.
    /// </summary>
    public static readonly CountedWord Coins = new("سکه", "coin|coins", "монета|монеты|монет");

    public static readonly Phrase PurchaseDescription = new(
        "این مبلغ از سکه‌های بازی کم می‌شود و آواتار برای همیشه مال توست.",
        "This uses your game coins. The avatar is yours permanently.",
        "Стоимость списывается с игровых монет. Аватар останется навсегда.");

    public static readonly Phrase Cancel = new("انصراف", "Cancel", "Отмена");
    public static readonly Phrase Saving = new("در حال ثبت…", "Saving…", "Сохранение…");
    public static readonly Phrase Purchase = new("خرید و انتخاب", "Purchase and select", "Купить и выбрать");
    public static readonly Phrase NotEnoughCoins = new("سکه کافی نیست", "Not enough coins", "Недостаточно монет");
}
