/*
 * Holds the sheet's wording as phrases of three texts, in the order Persian, English, Russian.
 * SupportKit's indexer picks one by its current Locale at the moment of the call, so a label keeps
 * its old words until its owner sets them again. A new phrase needs its texts in the same order.
 */
using Zelk.UiToolkit;

namespace Zelk.Features.Profile;

/// <summary>The words of the support sheet: its requests page, its composer and its help pages.</summary>
static class SupportTexts
{
    public static readonly Phrase Title = new("پشتیبانی زلک ونتو", "Zelk Vanto support", "Поддержка Zelk Vanto");
    public static readonly Phrase You = new("شما", "You", "Вы");

    /// <summary>
    /// Shown once a catalog has arrived without tickets. The composer for a new request is open at
    /// that moment, so the words need not tell the player how to begin.
    /// </summary>
    public static readonly Phrase NoTickets = new(
        "هنوز گفت‌وگویی با پشتیبانی نداری",
        "No support conversations yet",
        "Обращений пока нет");

    public static readonly Phrase Loading = new("در حال دریافت گفت‌وگو…", "Loading conversations…", "Загрузка обращений…");

    /// <summary>
    /// Set one size smaller than the other two notices, 13 against 14, in a box at most 100 high.
    /// The retry button appears in the same state, and the text counts on it.
    /// </summary>
    public static readonly Phrase LoadFailed = new(
        "گفت‌وگوها دریافت نشد؛ اتصال را بررسی کن و دوباره تلاش کن.",
        "Could not load conversations. Check your connection and try again.",
        "Не удалось загрузить обращения. Проверьте соединение и повторите.");

    /// <summary>
    /// Has to fit a button 159 wide and 42 high in each language.
    /// </summary>
    public static readonly Phrase Retry = new("تلاش دوباره", "Try again", "Повторить");
    /// <summary>
    /// The strip at the foot of the thread, shown when the ticket's IsOpen is false.
    /// </summary>
    public static readonly Phrase TicketClosed = new("این تیکت بسته شده است", "This ticket is closed", "Обращение закрыто");
    public static readonly Phrase Bug = new("گزارش باگ", "Bug report", "Ошибка");
    public static readonly Phrase FailedPurchase = new("خرید ناموفق", "Failed purchase", "Ошибка покупки");
    public static readonly Phrase Other = new("موارد دیگر", "Other", "Другое");
    public static readonly Phrase Answered = new("پاسخ جدید", "Support replied", "Есть ответ");
    public static readonly Phrase Closed = new("بسته‌شده", "Closed", "Закрыто");
    public static readonly Phrase Waiting = new("منتظر پشتیبانی", "Waiting for support", "Ожидает поддержки");
    /// <summary>
    /// Stands on the button of a message with a picture, even while nothing can open it and the
    /// button is disabled.
    /// </summary>
    public static readonly Phrase ViewAttachment = new("دیدن تصویر پیوست", "View attachment", "Открыть изображение");
    /// <summary>
    /// Stays in the image panel, with no picture under it, until Show puts ImageShown or
    /// ImageUnavailable in its place.
    /// </summary>
    public static readonly Phrase ImageLoading = new("در حال دریافت تصویر…", "Loading image…", "Загрузка…");
    public static readonly Phrase ImageShown = new("پیوست تصویر", "Image attachment", "Изображение");

    /// <summary>
    /// Chosen whenever no texture comes out of the image, so it must suit a failed download and an
    /// unreadable picture alike.
    /// </summary>
    public static readonly Phrase ImageUnavailable = new(
        "تصویر باز نشد؛ دوباره تلاش کن.",
        "Image unavailable; try again.",
        "Изображение недоступно.");

    public static readonly Phrase YourReply = new("پاسخ شما", "Your reply", "Ваш ответ");

    public static readonly Phrase Placeholder = new(
        "مشکل یا پاسخ را دقیق بنویس.",
        "Describe the issue or reply clearly.",
        "Подробно опишите вопрос или ответ.");

    public static readonly Phrase SendRequest = new("ارسال درخواست", "Send request", "Отправить обращение");
    public static readonly Phrase SendReply = new("ارسال پاسخ", "Send reply", "Отправить ответ");
    public static readonly Phrase Sending = new("در حال ارسال…", "Sending…", "Отправка…");

    /// <summary>
    /// The hour, the formats and the 3 MB are plain words here, written out in each language and
    /// with a Persian digit in the first. If a limit changes, all three texts must be changed by
    /// hand.
    /// </summary>
    public static readonly Phrase NewTicketHint = new(
        "تیکت جدید: هر ساعت · تصویر PNG، JPG یا WebP تا ۳ مگابایت.",
        "New ticket: hourly · PNG, JPG or WebP up to 3 MB.",
        "Новое обращение: раз в час · PNG, JPG, WebP до 3 МБ.");

    public static readonly Phrase ReplyHint = new(
        "پاسخ در همین گفت‌وگو ثبت می‌شود.",
        "The reply stays in this conversation.",
        "Ответ останется в этой переписке.");

    public static readonly Phrase Queued = new(
        "پیامت ثبت شد؛ منتظر پاسخ پشتیبانی بمان.",
        "Your message is queued. Wait for support.",
        "Сообщение принято. Ожидайте ответа поддержки.");

    public static readonly Phrase QueuedHint = new(
        "پاسخ پشتیبانی در همین گفت‌وگو دیده می‌شود.",
        "The support reply will appear here.",
        "Ответ появится в этой переписке.");

    /// <summary>
    /// Claims only that the server has the message; the conversation on screen may not show it yet.
    /// </summary>
    public static readonly Phrase Reached = new(
        "پیام به سرور رسید؛ در حال تازه‌سازی گفت‌وگو…",
        "Message reached the server. Refreshing conversation…",
        "Сообщение доставлено. Обновление переписки…");

    public static readonly Phrase Sent = new("پیام ثبت شد.", "Message sent.", "Сообщение отправлено.");

    /// <summary>
    /// Three outcomes differ in what they let the player do, to avoid sending a message twice. This
    /// one asks for a refresh before anything else, NotConfirmed allows another try after a look at
    /// the conversation, and NotSent says plainly that nothing went out and invites a retry.
    /// </summary>
    public static readonly Phrase Uncertain = new(
        "نتیجهٔ ارسال نامشخص است؛ اول گفت‌وگو را تازه‌سازی کن. دوباره نفرست.",
        "Delivery is uncertain. Refresh the conversation before sending again.",
        "Отправка не подтверждена. Обновите переписку до повтора.");

    public static readonly Phrase NotConfirmed = new(
        "ارسال تأیید نشد؛ گفت‌وگو را بررسی کن و فقط در صورت نیاز دوباره بفرست.",
        "Not confirmed. Check the conversation before sending again.",
        "Не подтверждено. Проверьте переписку перед повторной отправкой.");

    public static readonly Phrase NotSent = new(
        "ارسال انجام نشد؛ پیام را بررسی کن و دوباره تلاش کن.",
        "Not sent. Check the message and try again.",
        "Не отправлено. Проверьте сообщение и повторите.");

    public static readonly Phrase AddPhoto = new("+ عکس", "+ Photo", "+ Фото");
    public static readonly Phrase ViewPhoto = new("دیدن عکس", "View photo", "Фото");
    public static readonly Phrase RemovePhoto = new("حذف", "Remove", "Убрать");
    public static readonly Phrase Help = new("راهنما", "Help", "Помощь");

    public static readonly Phrase HelpSubtitle = new(
        "راهنمای بازی و پیگیری درخواست‌ها",
        "Game help and your requests",
        "Помощь и ваши обращения");

    /// <summary>
    /// RepliesStay quotes this name in all three languages, so a new name has to be changed there
    /// too.
    /// </summary>
    public static readonly Phrase MyRequests = new("درخواست‌های من", "My requests", "Мои обращения");
    public static readonly Phrase Welcome = new("کنارت هستیم", "Here to help", "Мы рядом");
    public static readonly Phrase WelcomeHint = new("سریع راهش را پیدا کنیم", "Let’s find the next step", "Найдём решение");
    public static readonly Phrase ChooseTopic = new("برای چه کاری کمک می‌خواهی؟", "What can we help with?", "С чем помочь?");

    public static readonly Phrase SomethingElse = new(
        "موضوع دیگری داری؟ پیام بده",
        "Something else? Send a message",
        "Другой вопрос? Напишите");

    public static readonly Phrase Back = new("بازگشت", "Back", "Назад");

    public static readonly Phrase ChooseQuestion = new(
        "موضوع نزدیک‌تر به مشکلت را انتخاب کن",
        "Choose the closest question",
        "Выберите подходящий вопрос");

    public static readonly Phrase StillNeedHelp = new("هنوز کمک می‌خواهم", "I still need help", "Всё ещё нужна помощь");

    public static readonly Phrase RepliesStay = new(
        "پاسخ‌ها در «درخواست‌های من» می‌مانند",
        "Replies stay in My requests",
        "Ответы сохраняются в «Мои обращения»");

    /// <summary>
    /// The Status phrases are the one-line Summary of the requests page. This one and StatusFailed
    /// serve while there is no catalog; the other four depend on its tickets.
    /// </summary>
    public static readonly Phrase StatusLoading = new("در حال دریافت وضعیت…", "Loading status…", "Загрузка статуса…");

    public static readonly Phrase StatusFailed = new(
        "برای دریافت وضعیت، دوباره تلاش کن",
        "Retry to load your requests",
        "Повторите загрузку обращений");

    /// <summary>
    /// Wins over the other ticket states: one ticket with CanReply is enough, even if another is
    /// still waiting.
    /// </summary>
    public static readonly Phrase StatusAnswered = new("پاسخ پشتیبانی رسیده؛ ببین", "Support has replied · open", "Есть ответ · открыть");

    /// <summary>
    /// Used when no ticket can be answered but the catalog has a FirstOpen.
    /// </summary>
    public static readonly Phrase StatusWaiting = new(
        "درخواستت در انتظار پاسخ است",
        "Your request is awaiting a reply",
        "Обращение ожидает ответа");

    /// <summary>
    /// Used when there are tickets, yet none can be answered and there is no FirstOpen; a new
    /// request is then possible, as the words say.
    /// </summary>
    public static readonly Phrase StatusPast = new(
        "گفت‌وگوهای قبلی و درخواست تازه",
        "Past conversations and new requests",
        "Переписка и новые обращения");

    /// <summary>
    /// Left for a catalog with no tickets, so it describes what the page is for.
    /// </summary>
    public static readonly Phrase StatusNone = new(
        "ارسال پیام و دیدن پاسخ پشتیبانی",
        "Send a message and read replies",
        "Написать и прочитать ответы");
}
