/*
 * Holds the built-in wording of the recovery notices and the labels of their buttons, each phrase
 * given in Persian, English and Russian, in that order. A notice joins a copy key to a title and a
 * message, while LabelOf turns a recovery action into its button label. All of it is fixed data
 * without state, so it can be read at any time and in any order.
 */
using Zelk.Startup;
using Zelk.UiToolkit;

namespace Zelk.OnlineTableView;

/// <summary>The words of one notice, and the key under which a content bundle may replace them.</summary>
sealed record RecoveryWording(string CopyKey, Phrase Title, Phrase Message);

/// <summary>The words of the recovery notices.</summary>
static class RecoveryTexts
{
    /// <summary>
    /// The copy key is how a content bundle's replacement is matched to this notice, so changing
    /// the key cuts off replacements written for the old one.
    /// </summary>
    public static readonly RecoveryWording Ended = new(
        "ended",
        new("اتصال به این میز پایان یافت", "Table session ended", "Сеанс за столом завершён"),
        new(
            "برای شروع بازی بعدی، به خانه برگرد.",
            "Return home to start your next game.",
            "Вернитесь на главный экран, чтобы начать новую игру."));

    public static readonly RecoveryWording Connecting = new(
        "connecting",
        new("در حال اتصال به میز", "Connecting to the table", "Подключение к столу"),
        new(
            "منتظر تأیید اتصال هستیم؛ کمی صبر کن.",
            "Waiting for the connection to be confirmed.",
            "Ожидаем подтверждение подключения."));

    /// <summary>
    /// This wording leaves the fate of the move open, because no confirmation is not a refusal;
    /// Rejected is the one that says the move was not done.
    /// </summary>
    public static readonly RecoveryWording Uncertain = new(
        "uncertain",
        new("در حال بررسی وضعیت میز", "Checking table status", "Проверка состояния стола"),
        new(
            "تأیید حرکت هنوز نرسیده؛ وضعیت میز را بررسی کن.",
            "Your move has not been confirmed yet. Check the table status.",
            "Ваш ход ещё не подтверждён. Проверьте состояние стола."));

    public static readonly RecoveryWording Disconnected = new(
        "disconnected",
        new("ارتباط با میز قطع شده", "Connection interrupted", "Связь со столом прервана"),
        new(
            "اتصال اینترنت را بررسی کن و دوباره به همین میز وصل شو.",
            "Check your internet connection, then reconnect to this table.",
            "Проверьте интернет и подключитесь к этому столу снова."));

    /// <summary>
    /// The message promises that the move is not repeated automatically, so it holds only as long
    /// as no automatic retry is added.
    /// </summary>
    public static readonly RecoveryWording Rejected = new(
        "rejected",
        new("حرکت انجام نشد", "Move not completed", "Ход не выполнен"),
        new(
            "وضعیت تازهٔ میز را بررسی کن؛ حرکت قبلی خودکار تکرار نمی‌شود.",
            "Check the latest table status. Your previous move will not be repeated automatically.",
            "Проверьте состояние стола. Предыдущий ход не повторяется автоматически."));

    public static readonly Phrase Ok = new("باشه", "OK", "Хорошо");

    static readonly Phrase Reconnect = new("اتصال دوباره", "Reconnect", "Подключиться");
    static readonly Phrase Return = new("بازگشت به خانه", "Back to home", "На главный экран");
    static readonly Phrase CheckStatus = new("بررسی وضعیت", "Check status", "Проверить статус");

    /// <summary>
    /// Any action other than Reconnect and Return falls through to the status label, so a newly
    /// added action shows "Check status" until it gets its own arm.
    /// </summary>
    public static Phrase LabelOf(OnlineRecoveryAction action) => action switch
    {
        OnlineRecoveryAction.Reconnect => Reconnect,
        OnlineRecoveryAction.Return => Return,
        _ => CheckStatus,
    };
}
