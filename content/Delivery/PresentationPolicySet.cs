/*
 * Writes one JSON document, "App/presentation-policy", that holds a version, the numbers for card
 * motion and a table of notices. Build has no input besides the writer and combines the constants
 * written there with the static Notices table. If the document is listed as a TextAsset,
 * BaselineStep hashes its bytes into the baseline id, so rewording a notice or changing a number
 * changes that id too.
 */
using Zelk.UiToolkit;

namespace Zelk.Content;

/// <summary>The card motion and the notices that a content bundle may retune and reword.</summary>
public sealed class PresentationPolicySet() : ContentSet("Delivery")
{
    /// <summary>
    /// The keys are written out as they stand, so renaming one changes what a reader of the
    /// document must look up. The "recovery-" notices come in pairs, a title and a message for each
    /// state, and an addition should bring both. Each Phrase takes Persian, English and Russian in
    /// that order. Entries are set through the indexer, so a repeated key raises no error: the
    /// later one silently replaces the earlier.
    /// </summary>
    static readonly Dictionary<string, Phrase> Notices = new()
    {
        ["request-unconfirmed"] = new(
            "تأیید درخواست هنوز نرسیده؛ کمی صبر کن.",
            "Confirmation has not arrived. Please wait.",
            "Подтверждение ещё не получено. Подождите."),
        ["request-failed"] = new(
            "درخواست انجام نشد؛ وضعیت را بررسی کن.",
            "The request was not completed. Check its status.",
            "Запрос не выполнен. Проверьте статус."),
        ["gift-coins"] = new("سکهٔ کافی نداری.", "Not enough coins.", "Недостаточно монет."),
        ["gift-limit"] = new(
            "فعلاً هدیهٔ دیگری نمی‌شود فرستاد.", "You can't send another gift right now.", "Сейчас нельзя отправить ещё один подарок."),
        ["gift-missing"] = new("این هدیه دیگر موجود نیست.", "This gift is no longer available.", "Этот подарок больше недоступен."),
        ["friend-blocked"] = new(
            "نمی‌توانی به این بازیکن درخواست دوستی بدهی.",
            "You can't send this player a friend request.",
            "Этому игроку нельзя отправить заявку в друзья."),
        ["friend-limit"] = new(
            "به سقف دوستان یا درخواست‌ها رسیده‌ای.",
            "You have reached the limit of friends or requests.",
            "Достигнут лимит друзей или заявок."),
        ["rate-limited"] = new(
            "کمی آهسته‌تر؛ چند لحظه بعد دوباره امتحان کن.", "Not so fast. Try again in a moment.", "Не так быстро. Повторите чуть позже."),
        ["session-ended"] = new("دیگر سر این میز نیستی.", "You are no longer at this table.", "Вы больше не за этим столом."),
        ["network-error"] = new(
            "ارتباط برقرار نشد؛ اینترنت را بررسی کن.", "No connection. Check your internet.", "Нет связи. Проверьте интернет."),
        ["update-unavailable"] = new(
            "صفحهٔ به‌روزرسانی باز نشد؛ دوباره امتحان کن.",
            "The update page could not be opened. Please try again.",
            "Не удалось открыть страницу обновления. Попробуйте ещё раз."),
        ["image-unavailable"] = new("تصویر بارگیری نشد.", "The image could not be loaded.", "Не удалось загрузить изображение."),
        ["recovery-ended-title"] = new("اتصال به این میز پایان یافت", "Table session ended", "Сеанс за столом завершён"),
        ["recovery-ended-message"] = new(
            "برای شروع بازی بعدی، به خانه برگرد.",
            "Return home to start your next game.",
            "Вернитесь на главный экран, чтобы начать новую игру."),
        ["recovery-connecting-title"] = new("در حال اتصال به میز", "Connecting to the table", "Подключение к столу"),
        ["recovery-connecting-message"] = new(
            "منتظر تأیید اتصال هستیم؛ کمی صبر کن.", "Waiting for the connection to be confirmed.", "Ожидаем подтверждение подключения."),
        ["recovery-uncertain-title"] = new("در حال بررسی وضعیت میز", "Checking table status", "Проверка состояния стола"),
        ["recovery-uncertain-message"] = new(
            "تأیید حرکت هنوز نرسیده؛ وضعیت میز را بررسی کن.",
            "Your move has not been confirmed yet. Check the table status.",
            "Ваш ход ещё не подтверждён. Проверьте состояние стола."),
        ["recovery-disconnected-title"] = new("ارتباط با میز قطع شده", "Connection interrupted", "Связь со столом прервана"),
        ["recovery-disconnected-message"] = new(
            "اتصال اینترنت را بررسی کن و دوباره به همین میز وصل شو.",
            "Check your internet connection, then reconnect to this table.",
            "Проверьте интернет и подключитесь к этому столу снова."),
        ["recovery-rejected-title"] = new("حرکت انجام نشد", "Move not completed", "Ход не выполнен"),
        ["recovery-rejected-message"] = new(
            "وضعیت تازهٔ میز را بررسی کن؛ حرکت قبلی خودکار تکرار نمی‌شود.",
            "Check the latest table status. Your previous move will not be repeated automatically.",
            "Проверьте состояние стола. Предыдущий ход не повторяется автоматически."),
        ["action-reconnect"] = new("اتصال دوباره", "Reconnect", "Подключиться"),
        ["action-status"] = new("بررسی وضعیت", "Check status", "Проверить статус"),
        ["action-return"] = new("بازگشت به خانه", "Back to home", "На главный экран"),
        ["action-ok"] = new("باشه", "OK", "Хорошо"),
        ["busy"] = new("کمی صبر کن…", "Please wait…", "Подождите…"),
    };

    /// <summary>
    /// Each notice becomes a bare array of three texts, such as "action-ok" with the Persian text
    /// at 0, "OK" at 1 and the Russian at 2. No language is named in it, so the order is part of
    /// the format and a new language can only go at the end without shifting the others. The
    /// property names serve as JSON keys and carry the units, Ms and Px. The scales are factors: at
    /// 1.065 a card 100 wide is drawn 106.5 wide.
    /// </summary>
    public override void Build(ContentWriter output) => output.Json("App/presentation-policy", new
    {
        version = 1,
        motion = new
        {
            playMs = 230,
            returnMs = 220,
            selectedLiftPx = 19,
            selectedScale = 1.065,
            sweepLiftPx = 12,
            sweepScale = 1.025,
            sweepPulseMs = 150,
        },
        notices = Notices.ToDictionary(notice => notice.Key, notice => new[] { notice.Value.Fa, notice.Value.En, notice.Value.Ru }),
    });
}
