/*
 * Holds the alliance sheet's wording as static values, each carrying Persian, English and Russian
 * in that order. A language is picked when a text is drawn, through kit.T or In with a locale, so
 * the same Phrase can be written again after a change of language. A CountedWord separates its
 * forms with "|" and is resolved together with a number. Texts meant to stand beside a value carry
 * their own spaces, which must survive any rewording.
 */
using Zelk.UiToolkit;

namespace Zelk.Features.Community;

/// <summary>The words of the alliance sheet.</summary>
static class AllianceTexts
{
    /// <summary>
    /// One constant string for all languages, unlike the phrases below.
    /// </summary>
    public const string Brand = "ZELK VANTO ALLIANCE";

    public static readonly Phrase Title = new("اتحاد", "Alliance", "Союз");
    /// <summary>
    /// The directory tab has two captions: UpdateCopy in the view uses this one for a viewer
    /// without an alliance and FindTab for a member.
    /// </summary>
    public static readonly Phrase JoinTab = new("عضویت در اتحاد", "Join", "Вступить");
    public static readonly Phrase FindTab = new("جست‌وجوی اتحادها", "Find alliances", "Поиск союзов");
    public static readonly Phrase TopTab = new("برترین اتحادها", "Top alliances", "Лучшие");
    /// <summary>
    /// Offered to a viewer without an alliance; MineTab takes its place in the set of tabs for a
    /// member.
    /// </summary>
    public static readonly Phrase CreateTab = new("ساخت اتحاد", "Create", "Создать");
    public static readonly Phrase MineTab = new("اتحاد من", "My alliance", "Мой союз");
    public static readonly Phrase Loading = new("در حال دریافت اتحادها…", "Loading alliances…", "Загрузка союзов…");
    /// <summary>
    /// ShowError puts this in place of the loading line and shows the retry button with it.
    /// </summary>
    public static readonly Phrase LoadError = new(
        "اتحادها دریافت نشدند؛ اتصال را بررسی کن و دوباره تلاش کن.",
        "Could not load alliances. Check your connection and retry.",
        "Не удалось загрузить союзы. Проверьте соединение.");
    public static readonly Phrase Retry = new("تلاش دوباره", "Try again", "Повторить");
    /// <summary>
    /// For the own alliance when its description is empty. NoDescription further down is a separate
    /// phrase with other words in all three languages.
    /// </summary>
    public static readonly Phrase NoOwnDescription = new("توضیحی ثبت نشده است", "No description yet", "Описание не добавлено");
    public static readonly Phrase CoinRank = new("رتبه سکه", "Coin rank", "Место по монетам");
    public static readonly Phrase WeeklyRank = new("رتبه هفتگی", "Weekly rank", "Место недели");
    public static readonly Phrase CoinPower = new("قدرت سکه", "Coin power", "Сила монет");
    /// <summary>
    /// Shares its English with SortWeekly, but the Persian and Russian differ, so one phrase cannot
    /// stand for both.
    /// </summary>
    public static readonly Phrase WeeklyCupMetric = new("کاپ این هفته", "Weekly cup", "Кубок недели");
    public static readonly Phrase SortWeekly = new("کاپ هفتگی", "Weekly cup", "Кубок");
    public static readonly Phrase SortCoins = new("سکه", "Coins", "Монеты");
    public static readonly Phrase SortWins = new("برد هفتگی", "Weekly wins", "Победы");
    public static readonly Phrase Leave = new("خروج از اتحاد", "Leave alliance", "Покинуть союз");
    public static readonly Phrase Manage = new("مدیریت اتحاد", "Manage alliance", "Управление союзом");
    /// <summary>
    /// RoleLabel picks among these three. Member also covers a null role and any role without a
    /// case of its own.
    /// </summary>
    public static readonly Phrase Leader = new("رهبر", "Leader", "Лидер");
    public static readonly Phrase Officer = new("معاون", "Officer", "Офицер");
    public static readonly Phrase Member = new("عضو", "Member", "Участник");
    /// <summary>
    /// The trailing space belongs to the text, so a level of 7 reads "Level 7". The next three
    /// prefixes work the same way.
    /// </summary>
    public static readonly Phrase LevelPrefix = new("سطح ", "Level ", "Уровень ");
    public static readonly Phrase CupPrefix = new("کاپ هفتگی: ", "Weekly cup: ", "Кубок: ");
    public static readonly Phrase WinsPrefix = new("برد: ", "Wins: ", "Победы: ");
    public static readonly Phrase JoinedPrefix = new("تاریخ ورود: ", "Joined: ", "Вступил: ");
    /// <summary>
    /// The same dash in all three languages, so it needs no translation.
    /// </summary>
    public static readonly Phrase NoDate = new("—", "—", "—");
    public static readonly Phrase ViewProfile = new("مشاهده پروفایل", "View profile", "Профиль");
    public static readonly Phrase Close = new("بستن", "Close", "Закрыть");
    /// <summary>
    /// This and the captions down to DemoteCaption name an action by its kind, through
    /// NativeAllianceView.Caption.
    /// </summary>
    public static readonly Phrase CreateCaption = new("ساخت اتحاد", "Create alliance", "Создать союз");
    public static readonly Phrase KickCaption = new("حذف از اتحاد", "Remove member", "Исключить");
    public static readonly Phrase TransferCaption = new("انتقال رهبری", "Transfer leadership", "Передать руководство");
    public static readonly Phrase PromoteCaption = new("تعیین معاون", "Make officer", "Назначить офицером");
    public static readonly Phrase DemoteCaption = new("حذف مقام معاون", "Remove officer role", "Снять офицера");
    /// <summary>
    /// The fallback of NativeAllianceView.Caption, for any kind without a case there.
    /// </summary>
    public static readonly Phrase ConfirmCaption = new("تأیید", "Confirm", "Подтвердить");
    /// <summary>
    /// Ends in a space and goes before the number of tickets, with CreateCostsAfter following it.
    /// </summary>
    public static readonly Phrase CreateCostsBefore = new("هزینه ساخت: ", "Creation costs ", "Стоимость: ");
    /// <summary>
    /// Each form repeats the whole tail, since one complete form is picked by the count: 1 gives "
    /// ticket. Continue?" and 5 gives " tickets. Continue?". Persian has one form, English two and
    /// Russian three, for counts such as 1, 2 and 5.
    /// </summary>
    public static readonly CountedWord CreateCostsAfter = new(
        " بلیط. ادامه می‌دهید؟",
        " ticket. Continue?| tickets. Continue?",
        " билет. Продолжить?| билета. Продолжить?| билетов. Продолжить?");
    public static readonly Phrase ChangeConfirmation = new(
        "این تغییر برای اتحاد ثبت می‌شود. مطمئنی؟",
        "This changes your alliance. Are you sure?",
        "Изменение будет сохранено. Вы уверены?");
    public static readonly Phrase Cancel = new("انصراف", "Cancel", "Отмена");
    public static readonly Phrase RequestsTitle = new("درخواست‌های عضویت", "Membership requests", "Заявки");
    /// <summary>
    /// Persian uses the same word here as for ConfirmCaption, but English and Russian tell the two
    /// apart.
    /// </summary>
    public static readonly Phrase Approve = new("تأیید", "Approve", "Принять");
    public static readonly Phrase Reject = new("رد", "Reject", "Отклонить");
    public static readonly Phrase NoRequests = new("درخواستی در انتظار نیست", "No pending requests", "Нет ожидающих заявок");
    /// <summary>
    /// Set by Dispatch as it hands the write over; it stays on the context line until another
    /// notice or a reset.
    /// </summary>
    public static readonly Phrase Saving = new("در حال ثبت…", "Saving…", "Сохранение…");
    /// <summary>
    /// For a write whose outcome is not known yet. The sheet stays blocked for further writes while
    /// it shows.
    /// </summary>
    public static readonly Phrase Checking = new("نتیجه نامشخص؛ در حال بررسی…", "Checking the result…", "Проверка результата…");
    /// <summary>
    /// Chosen when a write is refused with the code ALLIANCE_NAME_TAKEN; other certain refusals
    /// show NotSaved.
    /// </summary>
    public static readonly Phrase NameTaken = new("این نام قبلاً انتخاب شده است.", "This name is already taken.", "Название уже занято.");
    public static readonly Phrase NotSaved = new(
        "ثبت نشد؛ وضعیت را تازه کن و دوباره تلاش کن.",
        "Not saved. Refresh and try again.",
        "Не сохранено. Обновите и повторите.");
    /// <summary>
    /// The intro comes in pairs, Join and Find, for title and text alike. A change of tone in one
    /// pair usually needs a look at the other.
    /// </summary>
    public static readonly Phrase JoinIntroTitle = new("به یک اتحاد بپیوند", "Join an alliance", "Вступите в союз");
    public static readonly Phrase FindIntroTitle = new("اتحادهای دیگر را پیدا کن", "Find other alliances", "Найдите другие союзы");
    public static readonly Phrase JoinIntroText = new(
        "اتحاد مورد علاقه‌ات را پیدا کن و همراه اعضای آن رقابت کن.",
        "Find your alliance and compete together.",
        "Найдите союз и соревнуйтесь вместе.");
    public static readonly Phrase FindIntroText = new(
        "نام یا تگ اتحادها و رتبه‌هایشان را ببین.",
        "Browse other alliances and their ranks.",
        "Смотрите союзы и их рейтинги.");
    public static readonly Phrase CalloutTitle = new(
        "هنوز عضو هیچ اتحادی نیستی!",
        "You are not in an alliance yet!",
        "Вы пока не в союзе!");
    public static readonly Phrase CalloutText = new(
        "یک اتحاد پیدا کن یا اتحاد خودت را بساز.",
        "Find an alliance or create your own.",
        "Найдите союз или создайте свой.");
    public static readonly Phrase SearchPlaceholder = new("نام یا تگ اتحاد", "Alliance name or tag", "Имя или тег союза");
    public static readonly Phrase Search = new("جست‌وجو", "Search", "Поиск");
    public static readonly Phrase ListTitle = new("اتحادهای پیشنهادی", "Suggested alliances", "Рекомендации");
    public static readonly Phrase Scope = new("جست‌وجو در همه اتحادها", "Search all alliances", "Поиск всех союзов");
    public static readonly Phrase ScopeFailed = new(
        "دریافت نشد؛ دوباره تلاش کنید",
        "Could not load. Try again.",
        "Не загружено. Повторите.");
    public static readonly Phrase NoDescription = new("بدون توضیحات", "No description", "Без описания");
    /// <summary>
    /// Has a space at both ends, so a number fits before and after it: "12 members   •   Rank 4".
    /// </summary>
    public static readonly Phrase RowStats = new(" عضو   •   رتبه ", " members   •   Rank ", " участников   •   Место ");
    public static readonly Phrase Pending = new("در انتظار", "Pending", "Ожидание");
    public static readonly Phrase JoinButton = new("عضویت", "Join", "Вступить");
    public static readonly Phrase RequestButton = new("درخواست", "Request", "Заявка");
    public static readonly Phrase Full = new("تکمیل", "Full", "Заполнен");
    /// <summary>
    /// The top list shows this while its board is being fetched, and EmptyBoard when no request is
    /// under way.
    /// </summary>
    public static readonly Phrase LoadingRows = new("در حال دریافت…", "Loading…", "Загрузка…");
    public static readonly Phrase EmptyList = new(
        "اتحادی پیدا نشد؛ نام یا تگ را جست‌وجو کنید",
        "Search an alliance by name or tag",
        "Найдите союз по имени или тегу");
    /// <summary>
    /// The same words as Retry in all three languages, kept as a phrase of its own.
    /// </summary>
    public static readonly Phrase TryAgain = new("تلاش دوباره", "Try again", "Повторить");
    public static readonly Phrase ShowMore = new("نمایش بیشتر", "Show more", "Показать ещё");
    public static readonly Phrase AtLimit = new(
        "برای پیدا کردن اتحاد، نام آن را جست‌وجو کنید.",
        "Search by name to find another alliance.",
        "Найдите союз по названию.");
    /// <summary>
    /// Button captions for the two boards; CoinsTitle and WeeklyTitle head the board itself. For
    /// coins the Persian and English agree, but the Russian is shorter here.
    /// </summary>
    public static readonly Phrase CoinsSwitch = new("پادشاهان سکه", "Coin kings", "Монеты");
    public static readonly Phrase WeeklySwitch = new("کاپ هفتگی", "Weekly cup", "Кубок недели");
    public static readonly Phrase CoinsTitle = new("پادشاهان سکه", "Coin kings", "Короли монет");
    public static readonly Phrase CoinsText = new("قدرت اتحادها بر اساس سکه اعضا", "Ranked by member coins", "Рейтинг по монетам");
    public static readonly Phrase WeeklyTitle = new("قهرمانان هفته", "Weekly champions", "Чемпионы недели");
    public static readonly Phrase WeeklyText = new(
        "رقابت اتحادها بر اساس کاپ این هفته",
        "Ranked by this week's cups",
        "Рейтинг по кубкам недели");
    public static readonly Phrase EmptyBoard = new("رتبه‌بندی دریافت نشده است", "Leaderboard not loaded", "Рейтинг не загружен");
    /// <summary>
    /// No leading space, because the unit is drawn in a label of its own under the score. The
    /// Russian forms go with 1, 3 and 5: монета, монеты, монет.
    /// </summary>
    public static readonly CountedWord CoinsUnit = new("سکه", "coin|coins", "монета|монеты|монет");
    public static readonly CountedWord CupsUnit = new("کاپ", "cup|cups", "кубок|кубка|кубков");
    public static readonly Phrase HeroTitle = new("اتحاد خودت را بساز", "Build your alliance", "Создайте свой союз");
    public static readonly Phrase HeroText = new(
        "یک پرچم انتخاب کن و نام اتحاد را در تاریخ زلک ونتو ثبت کن.",
        "Choose a flag and make your mark in Zelk Vanto.",
        "Выберите флаг и оставьте след в Zelk Vanto.");
    public static readonly Phrase FlagTitle = new("پرچم اتحاد", "Alliance flag", "Флаг союза");
    public static readonly Phrase NameTitle = new("نام اتحاد", "Alliance name", "Название союза");
    /// <summary>
    /// The limits 6 and 20 are written out in each language, with Persian digits in the first. They
    /// are not taken from a constant, so a change of the limits needs all three texts edited.
    /// </summary>
    public static readonly Phrase NamePlaceholder = new(
        "نام اتحاد (۶ تا ۲۰ حرف)",
        "Alliance name (6–20 characters)",
        "Название (6–20 символов)");
    public static readonly Phrase DescriptionTitle = new("توضیحات", "Description", "Описание");
    /// <summary>
    /// The limit of 120 is likewise part of the wording, three times over.
    /// </summary>
    public static readonly Phrase DescriptionPlaceholder = new(
        "توضیحات (تا ۱۲۰ حرف)",
        "Description (up to 120 characters)",
        "Описание (до 120 символов)");
    public static readonly Phrase JoiningTitle = new("نوع عضویت", "Joining", "Вступление");
    public static readonly Phrase OpenJoin = new("آزاد", "Open", "Открыто");
    public static readonly Phrase ApprovalJoin = new("با تأیید مدیر", "Approval", "По заявке");
    /// <summary>
    /// Differs from CreateCostsBefore in English alone: this one labels a figure, the other begins
    /// a sentence.
    /// </summary>
    public static readonly Phrase CostBefore = new("هزینه ساخت: ", "Creation cost: ", "Стоимость: ");
    public static readonly CountedWord CostAfter = new(" بلیط", " ticket| tickets", " билет| билета| билетов");
    public static readonly Phrase CreateSubmit = new("ساخت اتحاد", "Create alliance", "Создать союз");
    public static readonly Phrase SaveSubmit = new("ذخیره تغییرات", "Save changes", "Сохранить");
    public static readonly Phrase BalanceBefore = new("موجودی: ", "Balance: ", "Баланс: ");
    /// <summary>
    /// Stands between two numbers, so each form ends in a space, even before a "|". With 3 tickets
    /// and a capacity of 30 the line reads "Balance: 3 tickets • Capacity: 30".
    /// </summary>
    public static readonly CountedWord BalanceMiddle = new(
        " بلیط • ظرفیت: ",
        " ticket • Capacity: | tickets • Capacity: ",
        " билет • Вместимость: | билета • Вместимость: | билетов • Вместимость: ");
    public static readonly Phrase TagNote = new(
        "تگ اتحاد خودکار ساخته می‌شود",
        "Your alliance tag is generated automatically",
        "Тег союза создаётся автоматически");
}
