/*
 * Holds the sheet's wording as static phrases, each given in Persian, English and Russian, in that
 * order. Nothing here picks a language: CompetitiveSkin.T does so when a text is drawn, so a
 * caller must ask again after the language changes. Some entries are whole sentences, some are
 * templates with numbered places, and some are fragments that a caller joins to a number. The
 * later group serves the sheet drawn without pictures, and several of its entries are shorter or
 * unmarked twins of earlier ones, so a change of wording may be due in both.
 */
using Zelk.UiToolkit;

namespace Zelk.Features.Lobby;

/// <summary>
/// The texts that the private-tables sheet writes at run time. Its captions are painted into its pictures; the plain sheet,
/// drawn when the pictures cannot be, writes them itself.
/// </summary>
static class CompetitiveTexts
{
    public static readonly Phrase Retry = new("تلاش دوباره", "Try again", "Повторить");
    public static readonly Phrase Loading = new("در حال دریافت میزها…", "Loading tables…", "Загрузка столов…");
    /// <summary>
    /// CompetitiveMessage writes this on every Show, even while only the loading text is visible,
    /// and reveals it together with the Retry button.
    /// </summary>
    public static readonly Phrase LoadFailed = new(
        "میزها دریافت نشدند؛ اتصال را بررسی کن.", "Could not load tables. Check your connection.", "Не удалось загрузить столы.");

    public static readonly Phrase SearchPlaceholder = new(
        "شماره میز، نام میز یا مدیر", "Table number, title, or host", "Номер, название или хозяин");
    /// <summary>
    /// The line break is part of the text: the state comes first and the suggestion below it. Keep
    /// one break in each language, so that the text needs the same two lines everywhere.
    /// </summary>
    public static readonly Phrase NoTables = new(
        "میزی در انتظار بازیکن نیست\nمیز خودت را بساز", "No table is waiting\nCreate your own", "Нет столов\nСоздай свой");
    public static readonly Phrase NoMatch = new("میزی با این مشخصات پیدا نشد", "No matching table was found", "Стол не найден");
    public static readonly Phrase Owner = new("مدیر: {0}", "Host: {0}", "Хозяин: {0}");
    /// <summary>
    /// {0} is the entry, {1} the prize and {2} the number of hands. {2} stands twice in English and
    /// Russian, first as the number and then to choose the word form: 1 hand but 3 hands, and in
    /// Russian 1 партия, 3 партии, 5 партий. Persian keeps one form after any number, so it needs
    /// no choice. The order of the arguments must stay the same in all three languages.
    /// </summary>
    public static readonly Phrase Terms = new(
        "{0} ورودی · {1} جایزه\n{2} دست",
        "{0} entry · {1} prize\n{2} {2:hand|hands}",
        "{0} вход · {1} приз\n{2} {2:партия|партии|партий}");

    /// <summary>
    /// Shared by both looks of the create form, as the field's hint is live text even where the
    /// captions are painted.
    /// </summary>
    public static readonly Phrase TitlePlaceholder = new("نام میز را بنویس", "Name your table", "Название стола");
    /// <summary>
    /// Ends in a space because CreateTableForm puts the grouped prize directly after it; without
    /// the space the colon and the number would touch.
    /// </summary>
    public static readonly Phrase PrizePrefix = new("جایزه تیم برنده: ", "Winning team prize: ", "Приз команды: ");
    /// <summary>
    /// Shown under the create form when the viewer may create a table and the last input has not
    /// been refused; MayNotCreate takes its place when the viewer may not.
    /// </summary>
    public static readonly Phrase MayCreate = new(
        "مبلغ ورودی فقط پس از تأیید سرور دریافت می‌شود.",
        "Entry is charged only after the server confirms admission.",
        "Взнос списывается только после подтверждения сервера.");
    public static readonly Phrase MayNotCreate = new(
        "ساخت میز فقط برای اعضای VIP فعال است.",
        "Only active VIP members can create a table.",
        "Стол могут создавать только активные VIP.");
    /// <summary>
    /// Names both the title and the amount because the form gets a single yes or no from its check
    /// and cannot tell which of the two failed.
    /// </summary>
    public static readonly Phrase RejectedInput = new(
        "نام یا مبلغ ورودی معتبر نیست؛ دوباره بررسی کن.", "Check the table title and entry amount.", "Проверь название и взнос.");

    /// <summary>
    /// The dot is part of the text. PlainReady is the same message without it, so the two are not
    /// interchangeable.
    /// </summary>
    public static readonly Phrase ReadyToStart = new("● آماده شروع", "● Ready to start", "● Готово");
    /// <summary>
    /// Starts with a space, as it is worded to follow a number. The four is written into the text,
    /// in Persian with a Persian digit, so it does not follow SeatMap.Count if that changes.
    /// </summary>
    public static readonly Phrase OfFourPlayers = new(" از ۴ بازیکن", " of 4 players", " из 4");
    public static readonly Phrase EmptySeat = new("جایگاه خالی", "Empty seat", "Свободно");
    public static readonly Phrase WaitingForPlayer = new("در انتظار بازیکن", "Waiting for player", "Ожидание игрока");
    public static readonly Phrase You = new("شما", "You", "Вы");
    public static readonly Phrase Host = new("مدیر میز", "Host", "Хозяин");
    public static readonly Phrase Player = new("بازیکن", "Player", "Игрок");
    /// <summary>
    /// Carries its own tick, as LowBalance carries its exclamation mark; PlainSeatReady and
    /// PlainLowBalance say the same without the marks.
    /// </summary>
    public static readonly Phrase Ready = new("✓ آماده", "✓ Ready", "✓ Готов");
    public static readonly Phrase LowBalance = new("! موجودی ناکافی", "! Low balance", "! Мало монет");
    /// <summary>
    /// Ends in a space so that a seat number can follow directly.
    /// </summary>
    public static readonly Phrase SeatPrefix = new("جایگاه ", "Seat ", "Место ");
    public static readonly Phrase StartGame = new("شروع بازی", "Start game", "Начать игру");
    public static readonly Phrase WaitingForFour = new("منتظر تکمیل چهار بازیکن", "Waiting for four players", "Ожидание четырёх игроков");
    /// <summary>
    /// PlainOwnerNote is the counterpart for the plain sheet: the same in English, but with a
    /// shorter Persian ending and only the first clause in Russian.
    /// </summary>
    public static readonly Phrase OwnerNote = new(
        "در انتظار چهار بازیکن آماده؛ بعد دکمه شروع فعال می‌شود.",
        "Waiting for four ready players; then Start unlocks.",
        "Ожидаем четырёх готовых игроков; затем откроется старт.");
    public static readonly Phrase GuestNote = new(
        "از این صفحه خارج نشو؛ مدیر میز بازی را شروع می‌کند.", "Stay here; the host will start.", "Оставайся здесь; хозяин начнёт игру.");
    public static readonly Phrase CountdownNote = new(
        "شروع بازی نزدیک است؛ جایگاه‌ها قفل شدند", "Game starting; seats are locked", "Игра начинается");

    // What the plain sheet writes where its pictures would carry the words.
    public static readonly Phrase HeaderTitle = new("میز اختصاصی", "Private tables", "Частные столы");
    public static readonly Phrase HeaderHint = new(
        "میزهای عمومی را ببین یا میز خودت را بساز", "Browse public tables or create your own", "Найди стол или создай свой");
    public static readonly Phrase HeaderHintSeated = new(
        "میزت فعال است؛ بازیکنان را همین‌جا مدیریت کن", "Your table is active; manage players here", "Твой стол активен");
    public static readonly Phrase PublicTab = new("میزهای عمومی", "Public tables", "Открытые столы");
    public static readonly Phrase CreateTab = new("ساخت میز", "Create", "Создать");
    public static readonly Phrase MyTableTab = new("میز من", "My table", "Мой стол");

    public static readonly Phrase SearchButton = new("جستجو", "Search", "Найти");
    public static readonly Phrase SearchHint = new(
        "شماره دقیق میز را بنویس یا بین میزهای عمومی جستجو کن",
        "Enter a table number or filter public tables",
        "Введите номер или найдите открытый стол");
    /// <summary>
    /// Only the word and its forms; the number is added by After, which the create form calls for
    /// each choice. The Russian forms are ordered for one, for a few and for many, as in 1 партия,
    /// 3 партии, 5 партий. Changing their order would put the wrong ending on the buttons.
    /// </summary>
    public static readonly CountedWord HandsWord = new("دست", "hand|hands", "партия|партии|партий");
    public static readonly Phrase JoinRow = new("پیوستن", "Join", "Войти");

    public static readonly Phrase VipTitle = new("میز ونتو VIP", "Vanto VIP table", "Ванто стол VIP");
    public static readonly Phrase VipHint = new(
        "ساخت میز برای اعضای VIP فعال است", "Active VIP members can create tables", "Создание доступно активным VIP");
    public static readonly Phrase TitleLabel = new("نام میز", "Table title", "Название стола");
    public static readonly Phrase EntryLabel = new("ورودی هر بازیکن", "Entry per player", "Вход с игрока");
    public static readonly Phrase HandsLabel = new("تعداد دست بازی", "Hands to win", "Количество партий");
    public static readonly Phrase VisibilityLabel = new("نمایش میز", "Table visibility", "Видимость");
    /// <summary>
    /// The captions of the two visibility buttons. The form compares and submits its own constants,
    /// never these texts, so they can be reworded freely.
    /// </summary>
    public static readonly Phrase PublicChoice = new("عمومی و قابل جستجو", "Public and listed", "Публичный");
    public static readonly Phrase PrivateChoice = new("خصوصی با شماره", "Private by number", "Приватный");
    public static readonly Phrase SubmitCaption = new("ساخت میز اختصاصی", "Create custom table", "Создать стол");

    public static readonly Phrase CodeCaption = new("کد میز", "Table code", "Код стола");
    public static readonly Phrase EntryMetric = new("ورودی", "Entry", "Вход");
    public static readonly Phrase PrizeMetric = new("جایزه", "Prize", "Приз");
    public static readonly Phrase HandsMetric = new("تعداد دست", "Hands", "Партии");
    public static readonly Phrase TeamOne = new("تیم ۱", "Team 1", "Команда 1");
    public static readonly Phrase TeamTwo = new("تیم ۲", "Team 2", "Команда 2");
    public static readonly Phrase DeletePrompt = new(
        "میز برای همه بازیکنان حذف شود؟", "Delete this table for every player?", "Удалить стол для всех игроков?");
    public static readonly Phrase DeleteCancel = new("انصراف", "Cancel", "Отмена");
    public static readonly Phrase DeleteConfirm = new("بله، حذف میز", "Yes, delete", "Да, удалить");
    public static readonly Phrase PlainReady = new("آماده شروع", "Ready to start", "Готово");
    public static readonly Phrase PlainSeatReady = new("آماده", "Ready", "Готов");
    public static readonly Phrase PlainLowBalance = new("موجودی ناکافی", "Low balance", "Мало монет");
    public static readonly Phrase Offline = new("آفلاین", "Offline", "Не в сети");
    /// <summary>
    /// Differs from WaitingForPlayer in Russian only, where it is cut to one word.
    /// </summary>
    public static readonly Phrase PlainWaiting = new("در انتظار بازیکن", "Waiting for player", "Ожидание");
    public static readonly Phrase PlainOwnerNote = new(
        "در انتظار چهار بازیکن آماده؛ بعد شروع فعال می‌شود.",
        "Waiting for four ready players; then Start unlocks.",
        "Ожидаем четырёх готовых игроков.");
    public static readonly Phrase DeleteTable = new("حذف میز", "Delete table", "Удалить стол");
    public static readonly Phrase LeaveTable = new("خروج از میز", "Leave table", "Выйти");
    /// <summary>
    /// Differs from WaitingForFour in Russian only, which leaves out the number.
    /// </summary>
    public static readonly Phrase PlainWaitingForFour = new("منتظر تکمیل چهار بازیکن", "Waiting for four players", "Ожидание игроков");
}
