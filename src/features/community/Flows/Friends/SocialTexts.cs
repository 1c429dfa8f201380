/*
 * Holds the wording that the friends and invite sheets show at run time, with a few helpers that
 * turn a player, a list or a card into one line of text. A phrase gives its texts in the order
 * Persian, English, Russian. SocialSession puts the action outcomes into its Notice, and
 * PlayerSearch picks from the search phrases for its Status. Numbers in braces stand for values
 * filled in later, and forms split by a bar follow the number: two in English, three in Russian,
 * none in Persian. Nothing here changes after start-up, so no order of calls matters.
 */
using Zelk.UiToolkit;

namespace Zelk.Features.Community;

/// <summary>What the friends and invite sheets write at run time. Their titles and buttons are part of the art.</summary>
static class SocialTexts
{
    /// <summary>
    /// Stands in for a code that is not known: TagOf puts # before it, OwnCode returns it bare.
    /// </summary>
    public const string NoCode = "--------";
    public const string NoNumber = "—";
    public const string Vip = "VIP";
    public const string SearchExample = "#A1B2C3D4  /  @vantoplayer";

    /// <summary>
    /// Set before the action is issued, so a listener that answers at once can still replace it.
    /// </summary>
    public static readonly Phrase Checking = new("در حال بررسی درخواست…", "Checking request…", "Проверяем запрос…");
    public static readonly Phrase Updated = new("فهرست دوستان به‌روز شد.", "Friends updated.", "Друзья обновлены.");

    /// <summary>
    /// Shown at once after a certain failure. After a conflict it waits as the session's refusal
    /// until the lists have been read again, or that read has failed.
    /// </summary>
    public static readonly Phrase ActionFailed = new(
        "درخواست انجام نشد؛ دوباره تلاش کن.", "Request failed. Try again.", "Запрос не выполнен. Повторите.");

    public static readonly Phrase Settling = new(
        "پاسخ روشن نیست؛ وضعیت دوستی را از سرور بررسی می‌کنیم.",
        "Checking friend status with the server.",
        "Проверяем статус дружбы на сервере.");

    /// <summary>
    /// Used only when the lists arrive after an uncertain outcome; when a refusal is waiting, that
    /// is shown instead.
    /// </summary>
    public static readonly Phrase Settled = new(
        "وضعیت دوستی از سرور بررسی شد.", "Friend status checked with the server.", "Статус дружбы проверен на сервере.");

    /// <summary>
    /// Set when the read that was to settle an uncertain action fails as well. The action stays
    /// pending and blocks others until the lists arrive or the session starts anew, hence the
    /// advice to reopen.
    /// </summary>
    public static readonly Phrase Unsettled = new(
        "وضعیت درخواست روشن نیست؛ دوستان را دوباره باز کن.",
        "Result is uncertain. Reopen Friends to check.",
        "Результат неизвестен. Откройте друзей снова.");

    public static readonly Phrase FriendsFailed = new(
        "فهرست دوستان دریافت نشد.", "Could not load friends.", "Не удалось загрузить друзей.");

    public static readonly Phrase InviteFailed = new(
        "اطلاعات دعوت دریافت نشد.", "Could not load invite details.", "Не удалось загрузить приглашение.");

    public static readonly Phrase SearchFailed = new(
        "جست‌وجو انجام نشد؛ دوباره تلاش کن.", "Search failed. Try again.", "Поиск не удался. Повторите.");

    /// <summary>
    /// Set without any request going out, when no search request can be made from the typed text.
    /// The bounds 4 and 24 are written out in each language and must be changed together.
    /// </summary>
    public static readonly Phrase InvalidTerm = new(
        "شناسه یا تگ دقیق ۴ تا ۲۴ حرفی وارد کن.", "Enter an exact 4–24 character ID or tag.", "Введите точный ID из 4–24 символов.");

    public static readonly Phrase ConfirmRemove = new("حذف؟", "Sure?", "Удалить?");
    public static readonly Phrase LoadingFriends = new("در حال دریافت دوستان…", "Loading friends…", "Загрузка друзей…");
    public static readonly Phrase Searching = new("در حال جست‌وجو…", "Searching…", "Поиск…");

    /// <summary>
    /// Meant for a search that was answered without a player; a search that failed shows
    /// SearchFailed.
    /// </summary>
    public static readonly Phrase NotFound = new(
        "بازیکنی با این شناسه پیدا نشد.\nشناسه یا تگ را بدون فاصله دوباره بررسی کن.",
        "No player was found with that ID.\nCheck the exact ID or tag and try again.",
        "Игрок не найден. Проверьте ID или тег.");

    public static readonly Phrase NoIncoming = new("درخواست جدیدی نداری.", "No new requests.", "Новых запросов нет.");
    public static readonly Phrase NoOutgoing = new("درخواست در انتظاری نداری.", "No pending sent requests.", "Нет ожидающих запросов.");
    public static readonly Phrase Loading = new("در حال دریافت…", "Loading…", "Загрузка…");
    public static readonly Phrase LoadingInvite = new("در حال دریافت اطلاعات دعوت…", "Loading invite details…", "Загрузка приглашения…");
    public static readonly Phrase FriendIdHint = new("شناسه دوست؛ @ لازم نیست", "Friend ID; @ is optional", "ID друга; @ необязателен");

    /// <summary>
    /// {0} is the coins and {1} the days of VIP. The Russian forms serve 1, 2 and 5, as in 1 день,
    /// 2 дня, 5 дней.
    /// </summary>
    public static readonly Phrase InviteHint = new(
        "لینک یا کد را بفرست؛ وقتی دوستت ثبت‌نام کند و اولین بازی‌اش را کامل کند، {0} سکه و {1} روز VIP می‌گیری.",
        "Share your link or code. When your friend registers and finishes their first game, you get {0} {0:coin|coins} and {1} {1:day|days} of VIP.",
        "Отправьте ссылку или код. После регистрации и первой игры друга вы получите {0} {0:монету|монеты|монет} и {1} {1:день|дня|дней} VIP.");

    /// <summary>
    /// Russian needs the genitive after "до", so the second and third forms are alike: до 1 дня, до
    /// 3 дней, до 7 дней.
    /// </summary>
    public static readonly Phrase VipRule = new(
        "VIP دعوت روی هم جمع نمی‌شود؛ اگر کمتر از {0} روز مانده باشد، دوباره تا {0} روز تنظیم می‌شود.",
        "Referral VIP does not stack. If less than {0} {0:day remains|days remain}, it resets to {0} {0:day|days}.",
        "VIP за приглашения не суммируется: срок обновляется до {0} {0:дня|дней|дней}.");

    /// <summary>
    /// The noun follows the total {1}, not the count reached: 1 of 5 gives "1 of 5 rewarded
    /// invites".
    /// </summary>
    public static readonly Phrase Progress = new(
        "{0} از {1} دعوت موفق",
        "{0} of {1} rewarded {1:invite|invites}",
        "{0} из {1} {1:успешного приглашения|успешных приглашений|успешных приглашений}");
    /// <summary>
    /// The Russian verb changes with the noun, so both sit inside the forms: 1 запрос ожидает, 2
    /// запроса ожидают.
    /// </summary>
    public static readonly Phrase PendingRequests = new(
        "{0} درخواست در انتظار پاسخ", "{0} pending {0:request|requests}", "{0} {0:запрос ожидает|запроса ожидают|запросов ожидают}");

    /// <summary>How a player is found: by their handle if they have one, else by their code.</summary>
    public static string TagOf(NativeFriendPlayer player) =>
        player.CustomHandle is { } handle ? $"@{handle}" : $"#{player.PublicCode ?? NoCode}";

    /// <summary>
    /// Before the lists are read there is no code, and the dashes come without the # that marks a
    /// real one.
    /// </summary>
    public static string OwnCode(NativeFriendsCatalog? friends) => friends is null ? NoCode : $"#{friends.PublicCode}";

    /// <summary>A store's link says nothing to a reader, so the card names the store and the code instead.</summary>
    public static string LinkOf(NativeInviteCatalog card) => card.LinkKind switch
    {
        "myket" => $"Myket · {card.Code}",
        "bazaar" => $"Cafe Bazaar · {card.Code}",
        _ => card.Link,
    };
}
