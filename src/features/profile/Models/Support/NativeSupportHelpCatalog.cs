using Zelk.Connection;

namespace Zelk.Features.Profile;

/// <summary>The built-in help: the questions that players ask most, answered before they write to the staff.</summary>
public static class NativeSupportHelpCatalog
{
    public static IReadOnlyList<NativeSupportHelpTopic> Topics { get; } =
        [Purchase(), Connection(), Account(), Rewards(), Social(), Other()];

    static NativeSupportHelpTopic Purchase() => new(
        Id: "purchase",
        Category: SupportForm.FailedPurchase,
        Art: "coin-icon",
        Title: L("خرید، سکه و VIP", "Purchases, coins & VIP", "Покупки, монеты и VIP"),
        Hint: L("رسید خرید و موجودی حساب", "Receipts and your balance", "Чеки и баланс"),
        Articles:
        [
            A(
                "purchase-missing",
                L("خریدم به حساب اضافه نشده", "My purchase is missing", "Покупка не появилась"),
                L(
                    "اول موجودی سکه، بلیط یا مدت VIP را در همان حسابی که خرید کردی بررسی کن.\n\n"
                        + "اگر پرداخت موفق بوده ولی بسته را نگرفتی، دوباره خرید نکن. نام بسته، زمان خرید و شمارهٔ پیگیری یا تصویر "
                        + "رسید را برای پشتیبانی بفرست.\n\n"
                        + "رمز، کد تأیید و اطلاعات کامل کارت بانکی را نفرست.",
                    "Check the coins, tickets or VIP time on the account used for the purchase.\n\n"
                        + "If payment succeeded but the pack is missing, do not buy it again. Send support the pack name, "
                        + "purchase time and transaction reference or receipt image.\n\n"
                        + "Never send passwords, verification codes or full bank card details.",
                    "Проверьте монеты, билеты или срок VIP в аккаунте, с которого покупали.\n\n"
                        + "Если оплата прошла, а награды нет, не покупайте повторно. Отправьте название набора, время покупки и "
                        + "номер операции или снимок чека.\n\n"
                        + "Не отправляйте пароли, коды подтверждения или полные данные карты.")),
            A(
                "purchase-vip",
                L("VIP یا بلیط را کجا ببینم؟", "Where are my VIP and tickets?", "Где мои VIP и билеты?"),
                L(
                    "موجودی بلیط را در بازی و وضعیت اشتراکت را در بخش VIP بررسی کن. برای مقایسه، توضیحات همان بسته‌ای را "
                        + "ببین که خریدی.\n\n"
                        + "اگر مقدار یا مدت با رسیدت فرق دارد، نام بسته و تصویر رسید را بفرست تا بررسی شود.",
                    "Check your ticket balance in the game and your membership in VIP. Compare them with the description of "
                        + "the pack you purchased.\n\n"
                        + "If the amount or duration differs from your receipt, send the pack name and receipt for review.",
                    "Баланс билетов виден в игре, а подписка — в разделе VIP. Сравните их с описанием купленного набора.\n\n"
                        + "Если количество или срок не совпадает с чеком, отправьте название набора и чек на проверку.")),
            A(
                "purchase-error",
                L("پرداخت خطا داد یا نیمه‌کاره ماند", "Payment failed or stopped", "Ошибка при оплате"),
                L(
                    "رسید و وضعیت تراکنش را در همان فروشگاهی که پرداخت کردی بررسی کن. تا وضعیت مشخص نشده، پرداخت را تکرار "
                        + "نکن.\n\n"
                        + "اگر مبلغ کسر شده، زمان پرداخت و تصویر خطا یا رسید را در درخواستت بنویس. بازگشت وجه را باید از مسیر "
                        + "همان فروشگاه یا درگاه پیگیری کرد.",
                    "Check the transaction status and receipt in the store used to pay. Avoid repeating payment until its "
                        + "status is clear.\n\n"
                        + "If you were charged, include the payment time and an error or receipt image in your request. Refunds "
                        + "must be followed up through the relevant store or payment provider.",
                    "Проверьте статус операции и чек в магазине, где платили. Не повторяйте оплату, пока статус не ясен.\n\n"
                        + "Если деньги списаны, укажите время и приложите чек или снимок ошибки. Возврат денег уточняется у "
                        + "соответствующего магазина или платёжного сервиса.")),
        ]);

    static NativeSupportHelpTopic Connection() => new(
        Id: "connection",
        Category: SupportForm.Bug,
        Art: "ticket",
        Title: L("میز و اتصال بازی", "Tables & connection", "Столы и соединение"),
        Hint: L("قطع ارتباط، نوبت و نتیجهٔ بازی", "Connection, turns and results", "Связь, ходы и результаты"),
        Articles:
        [
            A(
                "connection-lost",
                L("وسط بازی ارتباط قطع شد", "Connection lost during a game", "Связь пропала во время игры"),
                L(
                    "بازی را باز نگه دار و اتصال اینترنت را بررسی کن. اگر گزینهٔ اتصال دوباره ظاهر شد، همان را بزن؛ وسط میز "
                        + "از حسابت خارج نشو و اطلاعات برنامه را پاک نکن.\n\n"
                        + "اگر مشکل ادامه داشت، نام باشگاه، زمان تقریبی و متن خطا را بفرست.",
                    "Keep the game open and check your connection. Use reconnect if it appears; do not sign out or clear "
                        + "app data during a match.\n\n"
                        + "If the problem continues, send the club name, approximate time and error message.",
                    "Оставьте игру открытой и проверьте интернет. Если есть кнопка переподключения, нажмите её. Не выходите "
                        + "из аккаунта и не очищайте данные во время матча.\n\n"
                        + "Если проблема осталась, укажите клуб, примерное время и текст ошибки.")),
            A(
                "connection-coins",
                L("بعد از مشکل بازی سکه کم شده", "Coins changed after a problem", "После сбоя стало меньше монет"),
                L(
                    "نام باشگاه، زمان بازی و مقدار سکه‌ای را که انتظار داشتی بنویس. اگر از خطا یا نتیجه عکس داری، پیوست کن.\n\n"
                        + "پشتیبانی سوابق بازی را بررسی می‌کند؛ فرستادن درخواست به‌تنهایی به معنی تأیید یا برگشت سکه نیست.",
                    "Include the club, match time and the coin amount you expected. Attach an error or result screenshot if "
                        + "you have one.\n\n"
                        + "Support will review the match records. Submitting a request does not by itself confirm a coin refund.",
                    "Укажите клуб, время матча и ожидаемое количество монет. Прикрепите снимок ошибки или результата, если "
                        + "он есть.\n\n"
                        + "Поддержка проверит записи матча. Отправка обращения сама по себе не подтверждает возврат монет.")),
            A(
                "connection-slow",
                L("کارت‌ها یا نوبت‌ها دیر می‌رسند", "Cards or turns are delayed", "Карты или ходы задерживаются"),
                L(
                    "اگر تصویر روان است ولی حرکت‌ها دیر می‌رسند، وضعیت اینترنت را بررسی کن. اگر خود تصویر تکه‌تکه می‌شود، "
                        + "برنامه‌های اضافی را ببند و بعد از پایان دست، حالت سبک را در تنظیمات امتحان کن.\n\n"
                        + "برای گزارش، مدل گوشی و مرحله‌ای که کند می‌شود را بنویس؛ مثلاً پخش کارت یا اعلام زلک.",
                    "If the picture is smooth but moves arrive late, check your connection. If the picture itself stutters, "
                        + "close other apps and try light mode in settings after the hand ends.\n\n"
                        + "For a report, include your phone model and the slow stage, such as dealing or trump selection.",
                    "Если картинка плавная, но ходы опаздывают, проверьте связь. Если дёргается сама картинка, закройте "
                        + "лишние приложения и после сдачи попробуйте облегчённый режим в настройках.\n\n"
                        + "Укажите модель телефона и этап задержки, например раздачу или выбор козыря.")),
        ]);

    static NativeSupportHelpTopic Account() => new(
        Id: "account",
        Category: SupportForm.Other,
        Art: "avatar-1",
        Title: L("حساب و پروفایل", "Account & profile", "Аккаунт и профиль"),
        Hint: L("ورود، نام و اطلاعات بازیکن", "Sign-in and player details", "Вход и данные игрока"),
        Articles:
        [
            A(
                "account-login",
                L("حساب قبلی‌ام را پیدا نمی‌کنم", "I cannot find my old account", "Не могу найти старый аккаунт"),
                L(
                    "مطمئن شو همان روش ورود و همان حساب قبلی را انتخاب کرده‌ای. تا بررسی کامل، اطلاعات برنامه را پاک نکن.\n\n"
                        + "نام قبلی، شناسهٔ بازیکن اگر داری و آخرین زمان ورود را در درخواستت بنویس. پشتیبانی برای بررسی به رمز یا "
                        + "کد تأیید تو نیاز ندارد.",
                    "Make sure you use the same sign-in method and account as before. Do not clear app data while checking.\n\n"
                        + "Send your previous name, player ID if available and last sign-in time. Support does not need your "
                        + "password or verification code.",
                    "Проверьте, что выбрали прежний способ входа и аккаунт. Пока идёт проверка, не очищайте данные "
                        + "приложения.\n\n"
                        + "Укажите прежнее имя, ID игрока, если известен, и время последнего входа. Поддержке не нужны ваш пароль "
                        + "или код подтверждения.")),
            A(
                "account-profile",
                L("نام یا آواتارم درست ذخیره نشده", "My profile change did not save", "Изменения профиля не сохранились"),
                L(
                    "در پروفایل تغییر را ثبت کن و نتیجهٔ ذخیره‌شدن را بررسی کن. اگر خطا دیدی، تغییر را پشت‌سرهم تکرار نکن.\n\n"
                        + "نامی که وارد کردی و تصویر خطا را بفرست؛ اطلاعات خصوصی غیرضروری را از تصویر حذف کن.",
                    "Save your change in the profile and check the result. If an error appears, avoid submitting "
                        + "repeatedly.\n\n"
                        + "Send the name you entered and an error screenshot, removing unnecessary private information.",
                    "Сохраните изменение в профиле и проверьте результат. При ошибке не отправляйте его много раз подряд.\n\n"
                        + "Пришлите введённое имя и снимок ошибки, убрав лишнюю личную информацию.")),
            A(
                "account-safety",
                L("چطور اطلاعاتم را امن نگه دارم؟", "How do I protect my account?", "Как защитить аккаунт?"),
                L(
                    "رمز، کد ورود و رسید دارای اطلاعات بانکی کامل را برای هیچ‌کس نفرست. حساب و خرید را فقط از مسیرهای داخل "
                        + "بازی مدیریت کن.\n\n"
                        + "اگر کسی به نام پشتیبانی این اطلاعات را خواست، نام یا تصویر پیامش را همین‌جا گزارش کن.",
                    "Never share passwords, sign-in codes or receipts exposing full bank details. Manage your account and "
                        + "purchases through the game's own flows.\n\n"
                        + "If someone claiming to be support asks for those details, report their name or message here.",
                    "Не передавайте пароли, коды входа и чеки с полными банковскими данными. Управляйте аккаунтом и "
                        + "покупками через саму игру.\n\n"
                        + "Если кто-то от имени поддержки просит такие данные, сообщите здесь его имя или приложите сообщение.")),
        ]);

    static NativeSupportHelpTopic Rewards() => new(
        Id: "rewards",
        Category: SupportForm.Bug,
        Art: "daily-reward",
        Title: L("جایزه و گردونه", "Rewards & wheel", "Награды и колесо"),
        Hint: L("هدیهٔ روزانه و ویدیوی جایزه‌دار", "Daily gifts and rewarded video", "Подарки и видео с наградой"),
        Articles:
        [
            A(
                "rewards-video",
                L("ویدیو دیدم ولی جایزه نیامد", "I watched a video without a reward", "Посмотрел видео, но награды нет"),
                L(
                    "جایزه زمانی ثبت می‌شود که تماشای کامل ویدیو تأیید شود. بستن زودهنگام یا خطای ارتباط ممکن است تأیید را "
                        + "نرساند.\n\n"
                        + "اگر تا آخر دیدی ولی جایزه نیامد، نام جایزه، زمان تماشا و هر پیغامی که دیدی را بفرست؛ فعلاً برای همان "
                        + "مورد ویدیو را پشت‌سرهم تکرار نکن.",
                    "A reward is recorded when completed viewing is confirmed. Closing early or a connection error can "
                        + "prevent confirmation.\n\n"
                        + "If you finished the video but received nothing, send the reward name, time and any message shown. "
                        + "Avoid repeatedly watching for the same missing reward.",
                    "Награда записывается после подтверждения полного просмотра. Раннее закрытие или сбой связи могут "
                        + "помешать подтверждению.\n\n"
                        + "Если досмотрели, но ничего не получили, укажите награду, время и показанное сообщение. Не повторяйте "
                        + "просмотр много раз ради одной пропавшей награды.")),
            A(
                "rewards-time",
                L("چرا هدیه یا گردونه فعال نیست؟", "Why is a reward unavailable?", "Почему награда недоступна?"),
                L(
                    "وضعیت دریافت و زمان باقی‌مانده را در همان بخش جایزه ببین؛ هدیهٔ ورود، جایزهٔ روزانه و گردونه هرکدام "
                        + "وضعیت خودشان را دارند.\n\n"
                        + "اگر زمان تمام شده ولی دکمه هنوز فعال نیست، تصویر همان صفحه را همراه زمان مشاهده بفرست.",
                    "Check the claim status and remaining time on that reward screen. Login gifts, daily rewards and the "
                        + "wheel each have their own status.\n\n"
                        + "If the timer ended but the button is still unavailable, send that screen and the time you saw it.",
                    "Проверьте статус получения и оставшееся время на экране награды. Подарок за вход, ежедневная награда и "
                        + "колесо имеют отдельные статусы.\n\n"
                        + "Если время вышло, а кнопка недоступна, отправьте снимок экрана и время проверки.")),
            A(
                "rewards-unavailable",
                L("ویدیویی برای نمایش نیست", "No video is available", "Нет доступного видео"),
                L(
                    "همیشه ویدیوی آماده برای نمایش وجود ندارد. اتصال را بررسی کن و بعداً دوباره امتحان کن. نبودن ویدیو "
                        + "نباید جلوی ورود عادی به بازی را بگیرد.\n\n"
                        + "اگر دکمه روی بارگذاری می‌ماند یا ورود عادی کار نمی‌کند، تصویر خطا و مدل گوشی را بفرست.",
                    "A video is not always available. Check your connection and try later. A missing video should not "
                        + "prevent normal entry into a game.\n\n"
                        + "If loading never ends or normal entry fails, send the error and phone model.",
                    "Готовое видео доступно не всегда. Проверьте связь и попробуйте позже. Отсутствие видео не должно "
                        + "мешать обычному входу в игру.\n\n"
                        + "Если загрузка не заканчивается или обычный вход не работает, укажите ошибку и модель телефона.")),
        ]);

    static NativeSupportHelpTopic Social() => new(
        Id: "social",
        Category: SupportForm.Other,
        Art: "friends",
        Title: L("دوستان و گفت‌وگو", "Friends & chat", "Друзья и общение"),
        Hint: L("دعوت، دورهمی و اتحاد", "Invites, private tables and alliances", "Приглашения, столы и союзы"),
        Articles:
        [
            A(
                "social-invite",
                L("دعوت یا دورهمی کار نمی‌کند", "An invite or private table fails", "Не работает приглашение"),
                L(
                    "کد یا دعوت میز را با میزبان بررسی کن و مطمئن شو میز هنوز باز است. اگر درخواست دوستی است، وضعیت آن را "
                        + "در بخش دوستان ببین.\n\n"
                        + "برای گزارش، نام بخش و متن خطا را بفرست؛ کد خصوصی میز را در گفت‌وگوی عمومی منتشر نکن.",
                    "Check the table code or invite with the host and confirm the table is still open. For friend requests, "
                        + "check the Friends section.\n\n"
                        + "Send the section name and error to support. Do not post a private table code in public chat.",
                    "Проверьте код или приглашение у хозяина стола и убедитесь, что стол открыт. Статус заявки в друзья "
                        + "смотрите в разделе друзей.\n\n"
                        + "Сообщите раздел и текст ошибки. Не публикуйте код частного стола в общем чате.")),
            A(
                "social-report",
                L("گزارش پیام یا رفتار نامناسب", "Report a message or behaviour", "Сообщить о нарушении"),
                L(
                    "نام یا شناسهٔ بازیکن، زمان و محل اتفاق را بنویس. اگر تصویر داری، پیام‌های مرتبط را واضح نشان بده.\n\n"
                        + "از ارسال اطلاعات شخصی دیگران یا تکرار بحث در گفت‌وگوی عمومی خودداری کن؛ گزارش را از همین پشتیبانی "
                        + "بفرست.",
                    "Include the player's name or ID, time and where it happened. If you have a screenshot, make the "
                        + "relevant messages clear.\n\n"
                        + "Do not share others' private information or continue the dispute in public chat. Send your report "
                        + "here.",
                    "Укажите имя или ID игрока, время и место события. На снимке должны быть видны относящиеся к делу "
                        + "сообщения.\n\n"
                        + "Не раскрывайте чужие личные данные и не продолжайте спор в общем чате. Отправьте жалобу здесь.")),
            A(
                "social-alliance",
                L("مشکل در اتحاد یا ارسال هدیه", "Alliance or gift issue", "Проблема с союзом или подарком"),
                L(
                    "نام اتحاد یا دریافت‌کنندهٔ هدیه و زمان اتفاق را یادداشت کن. موجودی و پیام نتیجه را بررسی کن و اگر "
                        + "نامشخص بود، همان کار را چند بار تکرار نکن.\n\n"
                        + "این اطلاعات را با تصویر صفحه بفرست تا سابقهٔ درخواست بررسی شود.",
                    "Note the alliance or gift recipient and the time. Check your balance and the result message; do not "
                        + "repeat the action if the result is unclear.\n\n"
                        + "Send these details and a screenshot so the request history can be checked.",
                    "Запишите название союза или получателя подарка и время. Проверьте баланс и сообщение о результате; при "
                        + "неясном результате не повторяйте действие.\n\n"
                        + "Отправьте эти данные и снимок для проверки истории запроса.")),
        ]);

    static NativeSupportHelpTopic Other() => new(
        Id: "other",
        Category: SupportForm.Other,
        Art: "settings",
        Title: L("مشکلات دیگر", "Something else", "Другой вопрос"),
        Hint: L("گزارش ایراد یا پیشنهاد برای بازی", "Report a bug or share an idea", "Ошибка или предложение"),
        Articles:
        [
            A(
                "other-update",
                L("دانلود محتوا کامل نمی‌شود", "Content download will not finish", "Контент не загружается"),
                L(
                    "اتصال اینترنت و فضای خالی گوشی را بررسی کن و اجازه بده دانلود در همان صفحه کامل شود. اگر خطا آمد، از "
                        + "گزینهٔ تلاش دوباره استفاده کن.\n\n"
                        + "برای گزارش، متن خطا، مدل گوشی و نسخهٔ برنامه را بفرست. برای حل مشکل، اطلاعات بازی را پاک نکن.",
                    "Check your connection and free space, and keep the download screen open until it finishes. Use retry "
                        + "if an error appears.\n\n"
                        + "Report the error, phone model and app version. Do not clear game data to solve this.",
                    "Проверьте интернет и свободное место. Оставьте экран загрузки открытым до завершения. При ошибке "
                        + "используйте повтор.\n\n"
                        + "Укажите ошибку, модель телефона и версию приложения. Не очищайте данные игры для решения проблемы.")),
            A(
                "other-bug",
                L("چطور یک ایراد را گزارش کنم؟", "How do I report a bug?", "Как сообщить об ошибке?"),
                L(
                    "بنویس در کدام بخش بودی، چه دکمه‌ای زدی و چه اتفاقی افتاد. مدل گوشی، زمان تقریبی و یک تصویر واضح کمک "
                        + "می‌کند دقیق‌تر بررسی کنیم.\n\n"
                        + "هر مشکل را روشن توضیح بده؛ برای پیگیری همان موضوع، پاسخ‌ها را در همان درخواست ادامه بده.",
                    "Tell us which section you were in, what you tapped and what happened. Your phone model, approximate "
                        + "time and a clear screenshot help us investigate.\n\n"
                        + "Describe the issue clearly and keep follow-ups about it in the same request.",
                    "Напишите, в каком разделе находились, что нажали и что произошло. Модель телефона, примерное время и "
                        + "чёткий снимок помогут проверке.\n\n"
                        + "Опишите проблему ясно и продолжайте обсуждение в том же обращении.")),
            A(
                "other-idea",
                L("یک پیشنهاد برای بازی دارم", "I have an idea for the game", "У меня идея для игры"),
                L(
                    "خوشحال می‌شویم بشنویم. بگو چه چیزی را دوست داری بهتر کنیم و این تغییر چطور به بازی‌کردنت کمک می‌کند.\n\n"
                        + "پیشنهادت را از دکمهٔ پایین بفرست؛ پاسخ‌ها در «درخواست‌های من» دیده می‌شوند.",
                    "We would like to hear it. Tell us what you would improve and how the change would help you play.\n\n"
                        + "Use the button below to send your idea. Replies appear in My requests.",
                    "Будем рады услышать её. Расскажите, что хотите улучшить и как это поможет вам играть.\n\n"
                        + "Отправьте идею кнопкой ниже. Ответы появятся в разделе «Мои обращения».")),
        ]);

    static NativeSupportHelpText L(string fa, string en, string ru) => new(fa, en, ru);

    static NativeSupportHelpArticle A(string id, NativeSupportHelpText title, NativeSupportHelpText body) => new(id, title, body);
}
