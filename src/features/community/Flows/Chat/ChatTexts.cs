/*
 * Holds the chat's wording as fixed phrases, each given in Persian, English and Russian, in that
 * order. ChatOutbox uses six of them as its Status: Sending, Acknowledged, Uncertain, Rejected,
 * Unconfirmed and Countdown. Their wording has to agree with what the outbox allows at that point.
 */
using Zelk.UiToolkit;

namespace Zelk.Features.Community;

/// <summary>The words of the public chat and of its moderation warning.</summary>
static class ChatTexts
{
    /// <summary>
    /// A plain string and not a Phrase, as it is the same in every language.
    /// </summary>
    public const string Brand = "ZELK VANTO";

    public static readonly Phrase Title = new("گفت‌وگوی عمومی", "Public chat", "Общий чат");
    public static readonly Phrase Subtitle = new("گروه اعضای VIP · آنلاین", "VIP group · online", "VIP-группа · онлайн");

    public static readonly Phrase VipRequired = new(
        "برای ارسال پیام، VIP لازم است", "VIP is required to send messages", "Для отправки сообщений нужен VIP");

    public static readonly Phrase ReadingIsFree = new(
        "خواندن پیام‌ها برای همه رایگان است", "Everyone can read the group", "Читать сообщения могут все");

    public static readonly Phrase EmptyTitle = new("هنوز پیامی نیست", "No messages yet", "Сообщений пока нет");

    public static readonly Phrase EmptyHint = new(
        "بعداً دوباره گفت‌وگو را بررسی کن", "Check the lounge again later", "Загляните в чат позже");

    public static readonly Phrase Retry = new("تلاش دوباره", "Try again", "Повторить");
    public static readonly Phrase Placeholder = new("پیام…", "Message…", "Сообщение…");
    public static readonly Phrase Loading = new("در حال دریافت گفت‌وگو…", "Loading chat…", "Загрузка чата…");

    public static readonly Phrase LoadError = new(
        "گفت‌وگو دریافت نشد؛ اتصال را بررسی کن و دوباره تلاش کن.",
        "Could not load chat. Check your connection and try again.",
        "Не удалось загрузить чат. Проверьте соединение и повторите.");

    /// <summary>
    /// The arrow is part of the text in each language, so it needs no picture of its own.
    /// </summary>
    public static readonly Phrase NewMessages = new("پیام‌های جدید ↓", "New messages ↓", "Новые сообщения ↓");
    /// <summary>
    /// Set when a send begins, and kept until the outbox hears more about it.
    /// </summary>
    public static readonly Phrase Sending = new("در حال ارسال…", "Sending…", "Отправка…");
    /// <summary>
    /// The server has returned an id, but the send stays pending until a read of the chat shows the
    /// message.
    /// </summary>
    public static readonly Phrase Acknowledged = new("در حال تأیید پیام…", "Confirming message…", "Подтверждение сообщения…");

    /// <summary>
    /// Set by Doubt, which leaves the send pending. The message may have been posted, hence the
    /// request not to send it again.
    /// </summary>
    public static readonly Phrase Uncertain = new(
        "در حال بررسی وضعیت پیام؛ دوباره ارسال نکن", "Checking message; do not resend", "Проверка сообщения; не отправляйте снова");

    /// <summary>
    /// Unlike the doubtful case, this one ends the send, so the outbox no longer waits for the
    /// message.
    /// </summary>
    public static readonly Phrase Rejected = new("پیام ارسال نشد", "Message was not sent", "Сообщение не отправлено");
    /// <summary>
    /// Set when a read 15 seconds or more after the start still lacks the message. Sending is then
    /// possible again, so the text advises a look at the chat first and does not forbid a resend.
    /// </summary>
    public static readonly Phrase Unconfirmed = new(
        "هنوز تأیید نشده؛ پیش از ارسال دوباره گفت‌وگو را ببین",
        "Not confirmed yet; check the chat before resending",
        "Пока не подтверждено; проверьте чат перед повтором");

    /// <summary>
    /// Every language needs the {0}. The outbox stores this phrase unformatted and keeps the number
    /// in Cooldown, so the two are joined on display: 9 gives "Send again in 9s".
    /// </summary>
    public static readonly Phrase Countdown = new("{0} ثانیه تا ارسال بعدی", "Send again in {0}s", "Следующее сообщение через {0} с");
    public static readonly Phrase WarningTitle = new("اخطار گفت‌وگوی عمومی", "Public chat warning", "Предупреждение общего чата");

    /// <summary>
    /// Each language is two literals joined by a plus, and the space that ends the first keeps the
    /// sentences apart. A comma in place of a plus would shift the languages.
    /// </summary>
    public static readonly Phrase WarningBody = new(
        "به‌دلیل بی‌ادبی یا دریافت گزارش‌های متعدد در گفت‌وگوی عمومی، به شما اخطار داده شده است. "
            + "در صورت تکرار، از گفت‌وگوی عمومی محروم خواهید شد.",
        "You received a warning for abusive behavior or multiple reports in public chat. "
            + "Repeating it may result in losing access to public chat.",
        "Вы получили предупреждение за оскорбления или многочисленные жалобы в общем чате. "
            + "Повторение может привести к блокировке общего чата.");

    public static readonly Phrase Understood = new("متوجه شدم", "I understand", "Понятно");
    public static readonly Phrase Saving = new("در حال ثبت…", "Saving…", "Сохранение…");

    public static readonly Phrase NotSaved = new(
        "ثبت نشد؛ اتصال را بررسی و دوباره تلاش کن.", "Not saved. Check the connection and retry.", "Не сохранено. Проверьте соединение.");
}
