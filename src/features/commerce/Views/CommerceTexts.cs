/*
 * Supplies the player-facing wording of the commerce sheets as fixed phrases, written in the order
 * Persian, English, Russian. It keeps no changing state: a view takes a phrase and asks it for the
 * text of the locale being drawn, or has a counted word set after a number. Payment results are
 * turned into wording by a switch over the status, whose last arm takes any status not listed and
 * asks the player to retry the same purchase. A new status therefore needs its own arm, or it
 * reads as a lost connection. The closing line about checkout comes from NativeCopy instead.
 */
using Zelk.UiToolkit;

namespace Zelk.Features.Commerce;

/// <summary>The words of the store, the VIP sheet and the price preview that are not painted into their pictures.</summary>
public static class CommerceTexts
{
    public static readonly Phrase WalletTitle = new("کیف سکه", "Coin wallet", "Кошелёк");
    public static readonly Phrase ViewShop = new("مشاهده فروشگاه", "View store", "Открыть магазин");
    public static readonly Phrase Select = new("انتخاب", "Select", "Выбрать");
    public static readonly Phrase ViewReward = new("مشاهده", "View reward", "Открыть");
    public static readonly Phrase NoProducts =
        new("فعلاً محصولی در این بخش نیست", "No products in this section yet", "В этом разделе пока нет товаров");

    public static readonly Phrase ChooseMethod = new("روش پرداخت را انتخاب کن", "Choose payment method", "Выберите способ оплаты");
    /// <summary>
    /// Bars part the forms that a number chooses between. Persian and English keep one form here,
    /// while the three Russian ones go with 1, 2 and 5: 1 томан, 2 томана, 5 томанов. Their order
    /// matters.
    /// </summary>
    public static readonly CountedWord Toman = new("تومان", "toman", "томан|томана|томанов");
    public static readonly Phrase Stars = new("{0} استارز", "{0} Stars", "{0} Stars");
    /// <summary>
    /// NativeStorePreview puts this in the price's place when the amount is null; the same null
    /// keeps its payment button disabled, so the two agree.
    /// </summary>
    public static readonly Phrase NoAmount = new("تنظیم نشده", "Not configured", "Не настроено");
    public static readonly Phrase Bazaar = new("کافه‌بازار", "Cafe Bazaar", "Cafe Bazaar");
    /// <summary>
    /// NativeStorePreview falls back to this name for any channel that is neither direct nor
    /// Bazaar, so a further store would need a case there as well as a name here.
    /// </summary>
    public static readonly Phrase Myket = new("مایکت", "Myket", "Myket");
    /// <summary>
    /// Holds true only where pressing Pay has nothing to run: NativeStorePreview picks it when no
    /// purchase action was given, and the checkout line otherwise.
    /// </summary>
    public static readonly Phrase PreviewOnly = new(
        "هیچ مبلغ یا سکه‌ای کسر نمی‌شود و خریدی ثبت نمی‌شود.",
        "No money or coins are charged. No order is created.",
        "Деньги и монеты не списываются. Заказ не создаётся.");

    /// <summary>
    /// The number is used twice in English, once as itself and once to choose the noun: 1 gives "1
    /// day left", 3 gives "3 days left". Russian avoids the choice with an abbreviation.
    /// </summary>
    public static readonly Phrase DaysLeft = new("{0} روز باقی", "{0} {0:day|days} left", "{0} дн. осталось");
    public static readonly Phrase Inactive = new("غیرفعال", "INACTIVE", "НЕАКТИВНА");
    public static readonly Phrase ValidUntil = new("اعتبار تا {0}", "Valid until {0}", "Действует до {0}");
    public static readonly Phrase Expired = new(
        "اعتبار قبلی تمام شده؛ با انتخاب یکی از پلن‌ها دوباره فعال می‌شود.",
        "Your previous membership has expired; choose a plan to reactivate it.",
        "Предыдущая подписка истекла; выберите план для повторной активации.");
    public static readonly Phrase ChoosePlan = new(
        "با انتخاب یک پلن، همه امکانات VIP برای حسابت فعال می‌شود.",
        "Choose a plan to unlock every VIP feature on your account.",
        "Выберите план, чтобы открыть все VIP-функции аккаунта.");
    public static readonly CountedWord Months = new("ماهه", "MONTH|MONTHS", "МЕС.");
    /// <summary>
    /// Unlike the abbreviated Russian months, days are spelled out, so three forms are needed: 1
    /// ДЕНЬ, 2 ДНЯ, 5 ДНЕЙ.
    /// </summary>
    public static readonly CountedWord Days = new("روزه", "DAY|DAYS", "ДЕНЬ|ДНЯ|ДНЕЙ");
    public static readonly Phrase AddTime = new("افزودن به اعتبار فعلی", "Add to current time", "Добавить к текущему сроку");
    public static readonly Phrase Activate = new("فعال‌سازی VIP", "Activate VIP", "Активировать VIP");
    public static readonly Phrase NoPlans = new(
        "فعلاً بسته‌ای در این نسخه ارائه نمی‌شود؛ وضعیت اشتراک بدون تغییر است.",
        "No membership packages are offered; your current status stays unchanged.",
        "Пакетов подписки пока нет; ваш статус не меняется.");
    public static readonly Phrase NoPrice = new("فعلاً در دسترس نیست", "Unavailable", "Недоступно");

    /// <summary>What the player is told of one of the <see cref="PaymentStatuses"/>.</summary>
    public static Phrase PaymentStatus(string status) => status switch
    {
        PaymentStatuses.Working => new("در حال بررسی خرید…", "Checking purchase…", "Проверка покупки…"),
        PaymentStatuses.Delivered => new(
            "خرید تأیید و به حسابت اضافه شد.", "Purchase verified and delivered.", "Покупка подтверждена и выдана."),
        PaymentStatuses.Cancelled => new("خرید لغو شد؛ مبلغی از بازی کسر نشده است.", "Purchase cancelled.", "Покупка отменена."),
        PaymentStatuses.Unavailable => new(
            "فروشگاه در دسترس نیست؛ خریدی شروع نشد.",
            "Store unavailable; no purchase was started.",
            "Магазин недоступен; покупка не начата."),
        PaymentStatuses.VerificationPending => new(
            "رسید محفوظ است؛ برای تأیید دوباره بزن.", "Receipt saved; retry verification.", "Чек сохранён; повторите проверку."),
        PaymentStatuses.ConsumePending => new(
            "خرید تحویل شد؛ تکمیل رسید را دوباره امتحان کن.",
            "Delivered; retry receipt completion.",
            "Выдано; повторите завершение чека."),
        PaymentStatuses.JournalError => new(
            "ذخیرهٔ امن رسید ممکن نیست؛ خرید شروع نشد.",
            "Receipt storage unavailable; checkout was not started.",
            "Хранилище чека недоступно; покупка не начата."),
        _ => new(
            "اتصال کامل نشد؛ برای بررسی همان خرید دوباره بزن.",
            "Connection incomplete; retry the same purchase.",
            "Нет соединения; повторите эту покупку."),
    };

    /// <summary>The line about checkout that ends the shop, the VIP sheet and the preview.</summary>
    public static string Checkout(string locale, bool enabled) => NativeCopy.Get(locale, enabled ? "payment-ready" : "payment-unavailable");
}
