/*
 * Holds each phrase in Persian, English and Russian, in that order, and the context's indexers
 * pick one by the present locale. A Phrase stands alone, while a CountedWord follows a number and
 * has as many forms as its language needs. NativeRewardsView and VideoPanel name these fields
 * instead of keeping wording of their own.
 */
using Zelk.UiToolkit;

namespace Zelk.Features.Rewards;

/// <summary>The words that the rewards sheet writes at run time; its title and tabs are part of its pictures.</summary>
static class RewardsTexts
{
    /// <summary>
    /// A plain string, as it reads the same in every language. VideoPanel shows it in place of the
    /// quota until the service is ready.
    /// </summary>
    public const string Waiting = "…";

    public static readonly Phrase Loading = new("در حال دریافت وضعیت…", "Loading…", "Загрузка…");
    public static readonly Phrase Retry = new("تلاش دوباره", "Try again", "Повторить");

    public static readonly Phrase ConnectionFailed = new(
        "ارتباط برقرار نشد؛ وضعیت را دوباره بررسی کن.", "Connection failed. Refresh status.", "Нет связи. Обновите статус.");

    /// <summary>
    /// Forms are split by a bar, in the order one, few, many: Russian takes монета for 1, монеты
    /// for 2 and монет for 5. Persian has a single form.
    /// </summary>
    public static readonly CountedWord Coins = new("سکه", "coin|coins", "монета|монеты|монет");
    public static readonly CountedWord Tickets = new("بلیط", "ticket|tickets", "билет|билета|билетов");
    public static readonly Phrase Xp = new("XP", "XP", "XP");

    public static readonly Phrase DailyReward = new("جایزه روزانه", "Daily reward", "Ежедневная награда");
    public static readonly Phrase RewardAdded = new("جایزه‌ات اضافه شد!", "Reward added!", "Награда добавлена!");
    public static readonly Phrase Claim = new("دریافت", "Claim", "Получить");
    public static readonly Phrase CheckingReward = new("در حال بررسی جایزه…", "Checking reward…", "Проверяем награду…");

    public static readonly Phrase Spin = new("بچرخون!", "Spin!", "Крутить!");
    public static readonly Phrase GettingReady = new("در حال آماده‌سازی…", "Getting ready…", "Подготовка…");
    public static readonly Phrase WhereWillItLand = new("شانس تو کجاست؟", "Where will it land?", "Что выпадет?");
    public static readonly Phrase NextSpin = new("چرخش بعدی", "Next spin", "Следующее вращение");
    public static readonly Phrase PrizeAdded = new("جایزه‌ات به حسابت اضافه شد", "Your reward was added", "Награда зачислена");
    /// <summary>
    /// The figure is part of the words and is not computed. It is one in five, as for five equal
    /// chances, so a change of the odds needs new words in each language.
    /// </summary>
    public static readonly Phrase Odds = new("شانس هر جایزه: ۲۰٪", "Each prize: 20% chance", "Шанс каждого приза: 20%");
    public static readonly Phrase CheckingResult = new("در حال بررسی نتیجه…", "Checking result…", "Проверяем результат…");

    public static readonly Phrase Redeem = new("دریافت جایزه", "Claim reward", "Получить награду");
    public static readonly Phrase CodeRedeemed = new("کد ثبت شد!", "Code redeemed!", "Код активирован!");
    public static readonly Phrase CheckingCode = new("در حال بررسی کد…", "Checking code…", "Проверка кода…");

    /// <summary>
    /// This promises that the code is not sent again by itself, so an automatic retry after an
    /// uncertain answer would make it untrue.
    /// </summary>
    public static readonly Phrase CodeUncertain = new(
        "نتیجه نامشخص است؛ موجودی را بررسی کن. کد خودکار دوباره ارسال نمی‌شود.",
        "Result uncertain. Check balance; this code will not be resent automatically.",
        "Результат неизвестен. Проверьте баланс; код не отправится снова.");

    public static readonly Phrase CodeRejected = new(
        "کد پذیرفته نشد؛ دوباره بررسی کن.", "Code was not accepted; check it.", "Код не принят; проверьте его.");

    /// <summary>
    /// The bounds 4 and 32 are written into each text, with Persian digits in the first, so a
    /// change of the rule must be made here too.
    /// </summary>
    public static readonly Phrase CodeRule = new(
        "کد معتبر ۴ تا ۳۲ حرف یا عدد وارد کن.", "Enter a valid 4–32 character code.", "Введите код из 4–32 символов.");

    public static readonly Phrase RewardReady = new("جایزه‌ات آماده است", "Your reward is ready", "Награда готова");
    public static readonly Phrase CheckAgain = new("بررسی دوباره", "Check again", "Проверить");
    public static readonly Phrase WatchVideo = new("ویدیو ببین", "Watch video", "Смотреть видео");
    /// <summary>
    /// VideoPanel shows this when a ready service has none left and is not busy, with no grant or
    /// error to report.
    /// </summary>
    public static readonly Phrase LimitReached = new("سهمیه امروز تمام شد", "Daily limit reached", "Лимит на сегодня исчерпан");
    public static readonly Phrase OneMoreDaily = new("یک جایزه روزانه دیگر", "One more daily reward", "Ещё ежедневная награда");
    public static readonly Phrase OneMoreSpin = new("یک چرخش دیگر", "One more spin", "Ещё одно вращение");
    /// <summary>
    /// VideoPanel adds a colon and then the used count and the limit, so the phrase itself holds
    /// neither.
    /// </summary>
    public static readonly Phrase DailyQuota = new("ویدیوهای جایزه روزانه", "Daily reward videos", "Видео ежедневных наград");
    public static readonly Phrase SpinQuota = new("ویدیوهای گردونه امروز", "Today's wheel videos", "Видео колеса сегодня");

    public static readonly Phrase VideoFailed = new(
        "ارتباط یا ویدیو آماده نشد؛ دوباره بررسی کن.",
        "Video or connection unavailable. Check again.",
        "Видео или связь недоступны. Повторите проверку.");

    public static readonly Phrase NoVideos = new(
        "نمایش ویدیو در نسخهٔ اندروید تست فعال است.",
        "Video playback is available in the Android test app.",
        "Видео доступно в тестовом приложении Android.");
}
