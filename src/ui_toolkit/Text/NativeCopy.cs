using System.Collections.Frozen;

namespace Zelk.UiToolkit;

/// <summary>The texts of the app shell, and the messages for the error codes that its state can carry.</summary>
public static class NativeCopy
{
    const string FallbackKey = "network-error";

    static readonly Phrase SignInEnded = new(
        "ورودت دیگر معتبر نیست؛ با کد بازیابی وارد شو.",
        "Your sign-in has ended; use your recovery code.",
        "Ваш вход завершён; войдите по коду восстановления.");

    static readonly FrozenDictionary<string, Phrase> Copy = new Dictionary<string, Phrase>
    {
        ["brand"] = new("زلک ونتو", "Zelk Vanto", "Зелк Ванто"),

        // Language and account
        ["language"] = new("زبانت را انتخاب کن", "Choose your language", "Выберите язык"),
        ["choice"] = new("به باشگاه خوش آمدی", "Welcome to the club", "Добро пожаловать в клуб"),
        ["new"] = new("بازیکن جدید هستم", "I am a new player", "Я новый игрок"),
        ["existing"] = new("از قبل حساب دارم", "I already have an account", "У меня уже есть аккаунт"),
        ["change-language"] = new("تغییر زبان", "Change language", "Сменить язык"),
        ["back"] = new("بازگشت", "Back", "Назад"),
        ["recover"] = new("بازیابی حساب", "Recover account", "Восстановить аккаунт"),
        ["recovery-code"] = new("کد بازیابی", "Recovery code", "Код восстановления"),
        ["continue"] = new("ادامه", "Continue", "Продолжить"),

        // Profile form
        ["profile"] = new("پروفایلت را بساز", "Create your profile", "Создайте профиль"),
        ["name"] = new("اسم", "Name", "Имя"),
        ["age"] = new("سن", "Age", "Возраст"),
        ["referral"] = new("کد معرف (اختیاری)", "Inviter code (optional)", "Код пригласившего (необязательно)"),
        ["avatar"] = new("چهره‌ات را انتخاب کن", "Choose your avatar", "Выберите аватар"),
        ["enter"] = new("ورود به باشگاه", "Enter the club", "Войти в клуб"),

        // Home
        ["play"] = new("شروع بازی", "Play", "Играть"),
        ["first-play-gathering"] = new("ورود به دورهمی", "Join a gathering", "Войти во встречу"),
        ["first-play-code-question"] = new("از دوستانت کد گرفته‌ای؟", "Got a code from a friend?", "Есть код от друга?"),
        ["first-play-go"] = new("بزن بریم!", "Let's go!", "Вперёд!"),
        ["profile-later"] = new("حالا نه — همین اسم بماند", "Later — keep this name", "Позже — оставить это имя"),
        ["play-hint"] = new("یک میز انتخاب کن و بنشین", "Pick a table and take a seat", "Выберите стол и садитесь"),

        // Matchmaking
        ["match-you"] = new("تو", "You", "Вы"),
        ["match-finding"] = new("در حال جست‌وجو…", "Searching…", "Поиск…"),
        ["match-room-0"] = new("باشگاه سبز", "Green Club", "Зелёный клуб"),
        ["match-room-1"] = new("شب آبی", "Blue Night", "Синяя ночь"),
        ["match-room-2"] = new("قصر ونتو", "Vanto Palace", "Ванто дворец"),
        ["match-recover"] = new("بررسی حساب", "Check account", "Проверить аккаунт"),
        ["match-uncertain-recover"] = new(
            "وضعیت درخواست روشن نیست؛ حساب را بررسی کن.",
            "Request outcome is uncertain. Check account status.",
            "Результат запроса неизвестен. Проверьте аккаунт."),
        ["match-uncertain-check"] = new(
            "اتصال نامطمئن است؛ وضعیت بلیت بررسی می‌شود.",
            "Connection uncertain; checking ticket status.",
            "Связь нестабильна; проверяем билет."),

        // Home tiles
        ["private"] = new("میز خصوصی", "Private table", "Частный стол"),
        ["private-hint"] = new("رقابت بر سر سکه", "Compete for coins", "Игра на монеты"),
        ["chat"] = new("چت عمومی", "Public chat", "Общий чат"),
        ["chat-hint"] = new("گپ با بازیکنان", "Talk with players", "Общение с игроками"),
        ["quick"] = new("دسترسی سریع", "Quick access", "Быстрый доступ"),
        ["vip"] = new("اشتراک VIP", "VIP", "VIP"),
        ["shop"] = new("فروشگاه", "Store", "Магазин"),
        ["gift"] = new("دعوت و\nجایزه", "Invite &\nreward", "Пригласить"),
        ["friends"] = new("دوستان", "Friends", "Друзья"),
        ["ranking"] = new("رتبه‌بندی", "Ranking", "Рейтинг"),
        ["settings"] = new("تنظیمات", "Settings", "Настройки"),

        // Friends' gathering
        ["gathering"] = new("دورهمی", "Gathering", "Встреча"),
        ["gathering-subtitle"] = new(
            "با دوستانت سر یک میز بنشین",
            "Share a table with your friends",
            "За одним столом с друзьями"),
        ["gathering-join-title"] = new("ورود به دورهمی", "Join a gathering", "Войти во встречу"),
        ["gathering-join-hint"] = new(
            "کدی را که از دوستت گرفته‌ای\nاین‌جا وارد کن.",
            "Enter the code\nyour friend sent you.",
            "Введите код,\nкоторый прислал друг."),
        ["gathering-code"] = new("کد دورهمی", "Gathering code", "Код встречи"),
        ["gathering-join"] = new("ورود", "Join", "Войти"),
        ["gathering-create-title"] = new("دورهمی تازه", "New gathering", "Новая встреча"),
        ["gathering-create-hint"] = new(
            "یک میز بساز و کدش را\nبرای دوستانت بفرست.",
            "Open a table and send\nits code to your friends.",
            "Создайте стол и отправьте\nего код друзьям."),
        ["gathering-create"] = new("ساخت دورهمی", "Create a gathering", "Создать встречу"),
        ["gathering-free"] = new("رایگان", "Free", "Бесплатно"),
        ["gathering-copy"] = new("کپی کد", "Copy code", "Копировать код"),
        ["code-copied"] = new("کد دورهمی کپی شد.", "Gathering code copied.", "Код встречи скопирован."),
        ["gathering-hands"] = new("تعداد دست‌ها", "Hands to win", "Партий до победы"),
        ["gathering-start"] = new("شروع بازی", "Start the game", "Начать игру"),
        ["gathering-leave"] = new("خروج از دورهمی", "Leave gathering", "Выйти из встречи"),
        ["gathering-check"] = new("بررسی وضعیت", "Check status", "Проверить статус"),
        ["gathering-bot"] = new("ربات", "Bot", "Бот"),
        ["gathering-ready"] = new("جای خالی با ربات پر می‌شود.", "Empty seats are filled by bots.", "Пустые места займут боты."),
        ["gathering-waiting"] = new("منتظر شروع مدیر میز", "Waiting for the host", "Ожидание хозяина"),
        ["gathering-starting"] = new("شروع بازی…", "Game starts…", "Начало игры…"),
        ["gathering-leave-question"] = new(
            "از دورهمی خارج می‌شوی؟\nاگر مدیر میز باشی،\nدورهمی بسته می‌شود.",
            "Leave this gathering? If you are the host, the gathering will close.",
            "Выйти из встречи? Если вы хозяин, встреча закроется."),
        ["gathering-stay"] = new("می‌مانم", "Stay", "Остаться"),

        // More tiles and notices
        ["alliance"] = new("اتحاد", "Alliance", "Альянс"),
        ["rewards"] = new("جایزه‌ها", "Rewards", "Награды"),
        ["retry"] = new("تلاش دوباره", "Try again", "Повторить"),
        ["busy"] = new("در حال اتصال…", "Connecting…", "Подключение…"),
        ["test"] = new("نسخهٔ تست محلی · در حال انتقال", "LOCAL TEST · migration in progress", "ЛОКАЛЬНЫЙ ТЕСТ · перенос"),
        ["pending"] = new(
            "این بخش هنوز در نسخهٔ تست منتقل نشده است.",
            "This section is not yet migrated in this test.",
            "Этот раздел ещё не перенесён в тест."),

        // Errors, under the codes that report them, and the notes of the sheets
        ["TUTORIAL_START_FAILED"] = new("بازی آموزشی شروع نشد.", "The tutorial could not start.", "Не удалось начать обучение."),
        ["ACTIVE_GAME_EXISTS"] = new(
            "اول بازی فعلی‌ات را تمام کن یا از آن خارج شو.",
            "Finish or leave your current game first.",
            "Сначала завершите текущую игру или выйдите из неё."),
        ["account-options"] = new("گزینه‌های حساب", "Account options", "Управление аккаунтом"),
        ["payment-ready"] = new(
            "خرید امن با تأیید فروشگاه؛ رسید تا تحویل محفوظ می‌ماند.",
            "Secure checkout; your receipt is kept until delivery.",
            "Безопасная покупка с проверкой магазина."),
        [FallbackKey] = new(
            "ارتباط با سرور برقرار نشد؛ دوباره تلاش کن.",
            "Could not reach the server. Please try again.",
            "Нет связи с сервером. Повторите попытку."),
        ["payment-unavailable"] = new(
            "پرداخت فعلاً در دسترس نیست؛ دوباره تلاش کن.",
            "Checkout is currently unavailable. Please try again.",
            "Оплата пока недоступна. Повторите попытку."),
        ["alliance-context"] = new(
            "زلک ونتو · هم‌تیمی شو و رقابت کن",
            "Zelk Vanto · team up and compete",
            "Zelk Vanto · играйте и побеждайте вместе"),
        // The server's answer to a code that names no private table: the private tables list's words for a search
        // that finds none, rather than the connection error that an unlisted code would show.
        ["PRIVATE_TABLE_NOT_FOUND"] = new("میزی با این مشخصات پیدا نشد", "No matching table was found", "Стол не найден"),
        // A table whose four seats are taken by people: no connection error, since trying again would not help.
        ["PRIVATE_TABLE_FULL"] = new("این میز پر است؛ جای خالی ندارد.", "This table is full.", "Этот стол заполнен."),
        // What a private table's owner may meet when the lobby changes between two reads.
        ["PLAYERS_NOT_READY"] = new(
            "برای شروع، همهٔ بازیکن‌ها باید آنلاین باشند و سکهٔ کافی داشته باشند.",
            "Every player must be online and have enough coins to start.",
            "Для старта все игроки должны быть в сети и иметь достаточно монет."),
        ["MEMBER_NOT_FOUND"] = new("این بازیکن دیگر سر میز نیست.", "That player is no longer at the table.", "Этого игрока уже нет за столом."),
        ["PRIVATE_TABLE_LOCKED"] = new(
            "میز در حال شروع است؛ جاها دیگر عوض نمی‌شوند.",
            "The table is starting; its seats can no longer change.",
            "Стол уже запускается; места больше не меняются."),
        ["VIP_REQUIRED"] = new(
            "برای ساختن میز باید اشتراک VIP داشته باشی.",
            "Creating a table needs an active VIP.",
            "Для создания стола нужен активный VIP."),
        ["INSUFFICIENT_COINS"] = new(
            "برای ورود به این میز سکه کافی نداری.",
            "Not enough coins to enter this table.",
            "Недостаточно монет для входа за этот стол."),
        ["INVALID_DISPLAY_NAME"] = new(
            "اسم باید بین ۱ تا ۱۰ نویسه باشد.",
            "Use a name with 1–10 characters.",
            "Имя должно содержать 1–10 символов."),
        ["INVALID_AGE"] = new("سن را بین ۶ تا ۱۲۰ وارد کن.", "Enter an age between 6 and 120.", "Введите возраст от 6 до 120."),
        ["INVALID_INVITE_CODE"] = new("کد معرف معتبر نیست.", "The inviter code is invalid.", "Неверный код пригласившего."),
        // An inviter other than the one that the account already took, as after a profile whose reply was lost: trying again
        // with the same code cannot help, leaving it empty does.
        ["REFERRAL_CLOSED"] = new(
            "این حساب معرف دیگری دارد؛ کد معرف را خالی بگذار.",
            "This account already has another inviter; leave the code empty.",
            "У этого аккаунта уже есть другой пригласивший; оставьте код пустым."),
        ["RECOVERY_CODE_INVALID"] = new(
            "کد بازیابی معتبر نیست.",
            "The recovery code is invalid.",
            "Неверный код восстановления."),
        ["LOCAL_SESSION_INVALID"] = new(
            "ورود ذخیره‌شده معتبر نیست؛ حساب را بازیابی کن.",
            "Saved sign-in is invalid; recover your account.",
            "Сохранённый вход недействителен; восстановите аккаунт."),
        ["LOCAL_SESSION_STORAGE_UNAVAILABLE"] = new(
            "نگهداری امن ورود در دسترس نیست.",
            "Secure sign-in storage is unavailable.",
            "Безопасное хранилище входа недоступно."),

        // The server no longer knows the saved sign-in: it was signed out, or the account was deleted on another device. Trying
        // again cannot help, and a new account is refused until the recovery code is used.
        ["LEGACY_SESSION_VERIFY_REQUIRED"] = SignInEnded,

        // The server's own word for the same refusal, as a lobby shows it before the player leaves for the retry page.
        ["UNAUTHORIZED"] = SignInEnded,

        // The device's record of an admission that may be unsettled: it is kept as it is, and every admission refused, so that
        // no request is lost or sent twice. Without words of their own they would read as a lost connection.
        ["ADMISSION_STORAGE_INVALID"] = new(
            "درخواست ذخیره‌شدهٔ بازی آسیب دیده؛ نتیجه‌اش روشن نمی‌شود.",
            "Saved game request is damaged; its outcome cannot be settled.",
            "Сохранённый запрос игры повреждён; его итог не выяснить."),
        ["ADMISSION_STORAGE_UNAVAILABLE"] = new(
            "نگهداری درخواست‌های بازی در دسترس نیست.",
            "Game request storage is unavailable.",
            "Хранилище запросов игры недоступно."),
    }.ToFrozenDictionary(StringComparer.Ordinal);

    /// <summary>The logical text for a key. An unknown key, such as an unlisted error code, gives the connection error.</summary>
    public static string Get(string? locale, string key) => (Copy.GetValueOrDefault(key) ?? Copy[FallbackKey]).In(locale);
}
