/*
 * Holds the social sheet's texts as constant phrases, each in Persian, English and Russian, in
 * that order. The three are plain strings, so the compiler does not notice if two are swapped.
 */
using Zelk.UiToolkit;

namespace Zelk.OnlineTableView;

/// <summary>The words that the social sheet writes at run time; all others are painted into its artwork.</summary>
static class SocialTexts
{
    /// <summary>
    /// The {0} is filled in at run time and has to stand in all three languages, or the inserted
    /// text would be lost in one of them.
    /// </summary>
    public static readonly Phrase GiftFor = new("هدیه برای {0}", "Gift for {0}", "Подарок для {0}");
    public static readonly Phrase ImageUnavailable = new("تصویر در دسترس نیست", "Image unavailable", "Изображение недоступно");
    public static readonly Phrase LoadingGifts = new("در حال دریافت فهرست هدیه…", "Loading gifts…", "Загрузка подарков…");

    /// <summary>
    /// Promises that the recipient gets no coins, so it holds only as long as gifts stay cosmetic.
    /// </summary>
    public static readonly Phrase GiftsAreCosmetic = new(
        "فقط نمایشی در همین بازی؛ گیرنده سکه دریافت نمی‌کند",
        "Cosmetic for this game; no coins are sent to the recipient.",
        "Украшение для этой игры; монеты получателю не передаются.");

    /// <summary>
    /// Says that the player has not sent anything yet, while the next phrase says that there are no
    /// ready messages to choose from.
    /// </summary>
    public static readonly Phrase NoRecentPhrases = new("هنوز پیامی ارسال نشده است", "No messages sent yet", "Пока нет отправленных сообщений");
    public static readonly Phrase NoPhrases = new("پیام‌های آماده در دسترس نیستند", "Quick messages unavailable", "Готовые сообщения недоступны");

    public static readonly Phrase Close = new("بستن", "Close", "Закрыть");
    /// <summary>
    /// This and the next name what a tap will do, not the present state: the offer to mute belongs
    /// to sound that is on.
    /// </summary>
    public static readonly Phrase Mute = new("خاموش کردن صدا", "Mute sounds", "Выключить звук");
    public static readonly Phrase Unmute = new("روشن کردن صدا", "Enable sounds", "Включить звук");
    public static readonly Phrase FriendsAndRequests = new("دوستان و درخواست‌ها", "Friends and requests", "Друзья и заявки");
    public static readonly Phrase QuickMessages = new("پیام‌های آماده", "Quick messages", "Готовые сообщения");
    public static readonly Phrase Resynchronize = new("همگام‌سازی دوباره", "Resynchronize", "Синхронизировать");
    public static readonly Phrase LeaveTable = new("خروج از میز", "Leave table", "Покинуть стол");

    public static readonly Phrase TableOnly = new(
        "فروشگاه و صفحه‌های خارج میز در TEST فعال نیستند",
        "Shop and other screens are unavailable in this table-only TEST.",
        "Магазин и другие экраны недоступны в этом ТЕСТЕ стола.");

    /// <summary>
    /// Here too, and in the next two, each language needs its own {0}.
    /// </summary>
    public static readonly Phrase Accept = new("پذیرفتن: {0}", "Accept: {0}", "Принять: {0}");
    public static readonly Phrase Friend = new("دوست: {0}", "Friend: {0}", "Друг: {0}");
    public static readonly Phrase RequestSent = new("درخواست ارسال‌شده: {0}", "Request sent: {0}", "Заявка отправлена: {0}");
    public static readonly Phrase NoRequests = new("درخواستی دریافت نشده است", "No requests received", "Нет входящих заявок");

    public static readonly Phrase ModerationDone = new("ثبت شد", "Done", "Готово");

    /// <summary>
    /// Tells the player that nothing is sent again by itself, which an automatic retry would make
    /// untrue.
    /// </summary>
    public static readonly Phrase ModerationUnconfirmed = new(
        "ثبت تأیید نشد؛ خودکار دوباره ارسال نمی‌شود.",
        "Not confirmed. No automatic resend.",
        "Не подтверждено. Автоматического повтора нет.");

    public static readonly Phrase Leave = new("خروج", "Leave", "Выход");

    /// <summary>
    /// The line breaks are set by hand for each language: Persian runs over three lines, English
    /// and Russian over two. A changed wording needs its breaks placed anew.
    /// </summary>
    public static readonly Phrase LeaveWarning = new(
        "با ترک میز، خروج شما ثبت می‌شود و\nبازگشت به همین بازی ممکن نیست؛\nاز ترک میز مطمئنید؟",
        "Leaving is recorded and you cannot\nreturn to this game. Are you sure?",
        "Выход будет записан, и вы не сможете\nвернуться в эту игру. Вы уверены?");
}
