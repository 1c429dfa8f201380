/*
 * Holds each text in Persian, English and Russian, in that order, which every new Phrase must
 * keep. GiftPanel and GiftTile pick one by locale, with In for fixed words and Format for those
 * with placeholders.
 */
using Zelk.UiToolkit;

namespace Zelk.Features.Rewards;

/// <summary>The words of the daily gifts sheet.</summary>
static class LoginGiftTexts
{
    public static readonly Phrase Title = new("هدیهٔ روزانه", "Daily gifts", "Ежедневные подарки");
    public static readonly Phrase Added = new("هدیه‌ات به حسابت اضافه شد", "Your gift has been added", "Подарок добавлен на счёт");
    public static readonly Phrase TapToday = new("روی هدیهٔ امروز بزن و بگیر", "Tap today's gift to collect", "Нажмите подарок сегодня");

    /// <summary>
    /// The number arrives as text already written for the locale, so the phrase only places it.
    /// </summary>
    public static readonly Phrase Day = new("روز {0}", "Day {0}", "День {0}");
    /// <summary>
    /// Argument 0 is the coins and argument 1 a Count, whose number chooses between the words after
    /// the colon: 300 coins with 2 days read "300 + 2 days" in English. The Persian and Russian
    /// texts use one form for all numbers.
    /// </summary>
    public static readonly Phrase CoinsAndVip = new("{0} + {1} روز", "{0} + {1} {1:day|days}", "{0} + {1} дн.");
    public static readonly Phrase VipDays = new("{0} روز", "{0} {0:day|days}", "{0} дн.");
    public static readonly Phrase Collected = new("دریافت شد", "Collected", "Получено");
    public static readonly Phrase Collect = new("دریافت هدیه", "Collect gift", "Получить");

    public static readonly Phrase Checking = new("در حال بررسی…", "Checking…", "Проверка…");
    public static readonly Phrase Received = new("جایزه دریافت شد", "Gift received", "Награда получена");
    public static readonly Phrase ClaimDouble = new("دو برابر بگیر", "Claim double", "Получить ×2");
    public static readonly Phrase InAccount = new("به موجودی حسابت اضافه شد", "Added to your account", "Добавлено на ваш счёт");
    public static readonly Phrase WatchInFull = new("با تماشای کامل ویدیو", "Watch the full video", "Посмотрите видео до конца");

    public static readonly Phrase Unavailable = new(
        "ارتباط یا ویدیو آماده نیست؛ دوباره امتحان کن", "Unavailable. Please try again.", "Недоступно. Попробуйте ещё раз.");

    public static readonly Phrase ComeBack = new(
        "فردا برای هدیهٔ بعدی برگرد", "Come back tomorrow for your next gift", "Завтра вас ждёт новая награда");

    /// <summary>
    /// The hour is part of the text, so its Persian digits are typed in and pass through no number
    /// formatting.
    /// </summary>
    public static readonly Phrase NewDay = new("شروع روز جدید: ساعت ۰۰:۰۰", "New day: midnight", "Новый день: полночь");

    /// <summary>
    /// Shown when nothing failed but no double is on offer, so it points back to the ordinary gift.
    /// </summary>
    public static readonly Phrase NoVideo = new(
        "دریافت عادی فعال است؛ ویدیو در اپ اندروید", "Tap today's gift; video is in the Android app", "Нажмите награду; видео в Android");
}
