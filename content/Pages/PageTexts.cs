/*
 * Keeps the pages' fixed phrases in Persian, English and Russian, in that argument order. A page
 * picks its language through PageLayout's Phrase indexer. A phrase painted into a picture needs
 * PagePicture.Worded, or the first language written would serve them all.
 */
using Zelk.UiToolkit;

namespace Zelk.Content;

/// <summary>The words that only the pages' pictures hold.</summary>
static class PageTexts
{
    public static readonly Phrase Tagline = new("باشگاه شاهانهٔ ورق", "The royal card club", "Королевский карточный клуб");

    public static readonly Phrase RecoveryHint = new(
        "کدی را که از تنظیمات حسابت ذخیره کرده‌ای وارد کن.",
        "Enter the code that you saved\nfrom your account settings.",
        "Введите код, сохранённый в настройках аккаунта.");

    /// <summary>
    /// Goes into the name field's placeholder and not into a picture.
    /// </summary>
    public static readonly Phrase NameHint = new("اسمت در بازی", "Your name at the table", "Ваше имя за столом");

    public static readonly Phrase ChooseRoom = new("اتاقت را انتخاب کن", "Choose a room", "Выберите комнату");
    public static readonly Phrase Tutorial = new("بازی آموزشی", "Practice game", "Учебная игра");

    public static readonly Phrase TutorialHint = new(
        "رایگان با ربات‌ها تمرین کن",
        "Learn the game with bots, for free",
        "Учитесь играть с ботами бесплатно");

    public static readonly Phrase Entry = new("ورودی", "Entry", "Вход");
    /// <summary>
    /// You, Partner and Opponent are painted on the name plates of slot 0, slot 1 and slots 2 and
    /// 3.
    /// </summary>
    public static readonly Phrase You = new("شما", "You", "Вы");
    public static readonly Phrase Partner = new("یار", "Partner", "Напарник");
    public static readonly Phrase Opponent = new("حریف", "Opponent", "Соперник");
    public static readonly Phrase Versus = new("در برابر", "VS", "VS");
    public static readonly Phrase CancelSearch = new("لغو جست‌وجو", "Cancel search", "Отменить поиск");
    /// <summary>
    /// From here to Entering, MatchingPage.StatusText chooses one phrase by phase.
    /// </summary>
    public static readonly Phrase Searching = new("در جست‌وجوی بازیکن", "Finding players", "Ищем игроков");
    public static readonly Phrase Ready = new("میز کامل شد!", "The table is full!", "Все за столом!");
    public static readonly Phrase Countdown = new("بازی شروع می‌شود", "The game begins", "Игра начинается");
    public static readonly Phrase Entering = new("موفق باشی!", "Good luck!", "Удачи!");
}
