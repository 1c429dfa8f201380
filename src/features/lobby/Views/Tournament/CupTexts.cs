/*
 * Holds the wording of the Cup sheet in one place, so that the views pick a text by its state and
 * leave the language to the kit. Each Phrase lists Persian, English and Russian, in that order. A
 * CountedWord has the same three places, but a place may hold several forms, parted by bars, for
 * different counts. Texts that end in a space or a number sign are prefixes: the caller joins the
 * value directly to them.
 */
using Zelk.UiToolkit;

namespace Zelk.Features.Lobby;

/// <summary>The texts of the Cup sheet.</summary>
static class CupTexts
{
    /// <summary>
    /// A plain string, because it reads the same in all three languages; AddHero passes it to the
    /// label without kit.T.
    /// </summary>
    public const string Brand = "VANTO CUP";

    public static readonly Phrase Heading = new("جام زلک ونتو", "Vanto Cup", "Ванто кубок");
    /// <summary>
    /// Persian and English need one form for any amount, so only the Russian has bars, with the
    /// forms that follow 1, 2 and 5.
    /// </summary>
    public static readonly CountedWord Toman = new("تومان", "toman", "туман|тумана|туманов");
    public static readonly CountedWord Coins = new("سکه", "coin|coins", "монета|монеты|монет");
    /// <summary>
    /// AddCountdown shows this for a scheduled Cup and EndsIn for one that is neither scheduled nor
    /// finished.
    /// </summary>
    public static readonly Phrase StartsIn = new("تا شروع جام", "Tournament starts in", "До начала");
    public static readonly Phrase EndsIn = new("تا پایان جام", "Tournament ends in", "До окончания");
    public static readonly Phrase Finished = new("مسابقه پایان یافته", "Tournament finished", "Турнир завершён");
    /// <summary>
    /// The units are Phrases and not CountedWords, because each is a fixed caption under its value:
    /// UpdateClock changes the number and leaves the caption alone.
    /// </summary>
    public static readonly Phrase Days = new("روز", "days", "дн");
    public static readonly Phrase Hours = new("ساعت", "hours", "ч");
    public static readonly Phrase Minutes = new("دقیقه", "min", "мин");
    public static readonly Phrase Seconds = new("ثانیه", "sec", "сек");
    /// <summary>
    /// The closing space matters here and in EndPrefix, since CupSummary appends the date with
    /// nothing between.
    /// </summary>
    public static readonly Phrase StartPrefix = new("شروع: ", "Starts: ", "Начало: ");
    public static readonly Phrase EndPrefix = new("پایان: ", "Ends: ", "Конец: ");
    /// <summary>
    /// The 14 days are written into all three texts and not worked out from the Cup's start and
    /// end, so a Cup of another length needs new wording.
    /// </summary>
    public static readonly Phrase Rule = new(
        "امتیاز جام، مجموع خالص تغییر کاپ شما در Matchmaking همین ۱۴ روز است؛ برد کاپ اضافه و باخت کاپ کم می‌کند. "
            + "آموزشی، دورهمی و میز اختصاصی امتیازی ندارند.",
        "Your Cup score is the net total of Matchmaking cup changes during these 14 days. Wins add cups, losses deduct them. "
            + "Tutorial, friendly and private tables do not count.",
        "Счёт Кубка — чистая сумма кубков за 14 дней в Matchmaking. Победы добавляют, поражения вычитают. "
            + "Обучение и частные столы не учитываются.");

    /// <summary>
    /// The rank follows directly: rank 7 reads "My standing: #7" in English.
    /// </summary>
    public static readonly Phrase StandingPrefix = new("جایگاه من: رتبه ", "My standing: #", "Моё место: #");
    public static readonly Phrase NotStarted = new("رتبه‌بندی هنوز شروع نشده", "Ranking has not started", "Рейтинг ещё не начался");
    public static readonly Phrase NotRanked = new("هنوز رتبه‌ای ثبت نکرده‌ای", "You are not ranked yet", "У вас пока нет места");
    public static readonly Phrase NetCups = new("کاپ خالص", "Net cups", "Кубки");
    /// <summary>
    /// The 20 is spelled out here and also in BoardTitle, PrizesAtFirst and Prizes, so another
    /// board size means changing them together.
    /// </summary>
    public static readonly Phrase RankedDetail = new(
        "رتبه شما حتی بیرون از ۲۰ نفر برتر اینجا دیده می‌شود.",
        "Your position remains visible even outside the top 20.",
        "Место видно даже вне топ-20.");
    /// <summary>
    /// Goes with both NotStarted and NotRanked, so it has to hold true before the Cup starts as
    /// well as during it.
    /// </summary>
    public static readonly Phrase NotRankedDetail = new(
        "بعد از اولین بازی رقابتی، رتبه و کاپ خالصت اینجا می‌آید.",
        "Your rank and net cups appear after your first ranked match.",
        "После первого рейтингового матча здесь появятся место и кубки.");

    public static readonly Phrase BoardCaption = new("جدول زنده", "Live standings", "Текущий рейтинг");
    public static readonly Phrase BoardTitle = new("۲۰ نفر برتر جام", "Vanto Cup top 20", "Топ-20 Кубка");
    public static readonly Phrase BoardBeforeStart = new(
        "با شروع جام، نام و کاپ خالص نفرات برتر اینجا نمایش داده می‌شود.",
        "Top players and net cups appear when the Cup starts.",
        "Лучшие игроки появятся здесь после начала Кубка.");
    public static readonly Phrase BoardNoMatch = new(
        "هنوز بازی رقابتی ثبت نشده است.", "No ranked match has been recorded yet.", "Рейтинговых матчей пока нет.");
    public static readonly CountedWord Wins = new("برد", "win|wins", "победа|победы|побед");
    public static readonly CountedWord Games = new("بازی", "game|games", "игра|игры|игр");

    public static readonly Phrase AwardPrefix = new("تبریک! رتبه ", "Congratulations! Rank #", "Поздравляем! Место #");
    public static readonly Phrase AwardSubmitted = new(
        "اطلاعات ثبت شده و منتظر بررسی است.", "Details submitted and awaiting review.", "Данные ожидают проверки.");
    public static readonly Phrase AwardApproved = new("اطلاعات تأیید شده است.", "Details approved.", "Данные одобрены.");
    public static readonly Phrase AwardPaid = new("پرداخت نقدی ثبت شده است.", "Cash payment recorded.", "Выплата зарегистрирована.");
    public static readonly Phrase AwardNeedsDetails = new(
        "برای ثبت اطلاعات جایزه از نسخهٔ اصلی استفاده کنید.",
        "Use the main app for prize details.",
        "Для данных о призе используйте основное приложение.");

    /// <summary>
    /// The arrow follows the reading direction: it points left in Persian and right in English and
    /// Russian.
    /// </summary>
    public static readonly Phrase PrizesAtFirst = new(
        "جدول جایزه رتبه‌های ۱ تا ۲۰  ◀", "Prizes for ranks 1–20  ▸", "Призы за места 1–20  ▸");
    public static readonly Phrase HidePrizes = new("بستن جدول جایزه", "Hide prize details", "Скрыть призы");
    public static readonly Phrase Prizes = new("جدول جایزه رتبه‌های ۱ تا ۲۰", "Prizes for ranks 1–20", "Призы за места 1–20");

    public static readonly Phrase ReadOnly = new(
        "نمایش اطلاعات جام · دریافت جایزه در تست غیرفعال است",
        "Cup information · prize collection disabled in TEST",
        "Информация Кубка · выдача наград недоступна в тесте");
    public static readonly Phrase Loading = new("در حال دریافت اطلاعات جام…", "Loading Cup…", "Загрузка Кубка…");
    /// <summary>
    /// ShowError puts this above the Retry button, which is why it asks the player to try again.
    /// </summary>
    public static readonly Phrase LoadFailed = new(
        "اطلاعات جام دریافت نشد. دوباره تلاش کن.", "Cup data could not load. Try again.", "Не удалось загрузить Кубок. Повторите.");
    public static readonly Phrase Retry = new("تلاش دوباره", "Try again", "Повторить");
}
