/*
 * Holds each painted phrase in Persian, English and Russian, in that order; the art classes pick
 * one through the easel's indexer, which asks the phrase for the easel's locale. The words become
 * pixels, so a change here shows only after the content is built again.
 */
using Zelk.UiToolkit;

namespace Zelk.Content;

/// <summary>The words that are painted into the online table's pictures.</summary>
static class OnlineTableTexts
{
    public static readonly Phrase HakemChanges = new("تغییر حاکم", "A new Hakem", "Смена хакема");
    public static readonly Phrase HakemIs = new("حاکم این دست", "Hakem of this hand", "Хакем партии");
    public static readonly Phrase IsChoosing = new("در حال انتخاب حکم", "is choosing trump", "выбирает козырь");
    public static readonly Phrase Prize = new("جایزه", "Prize", "Приз");
    public static readonly Phrase HandsToWin = new("دست تا برد", "Hands to win", "До победы");
    public static readonly Phrase WaitingForPlayers = new("در انتظار بازیکنان", "Waiting for players", "Ждём игроков");

    /// <summary>
    /// The exclamation mark belongs to the phrase in all three languages.
    /// </summary>
    public static readonly Phrase Victory = new("پیروزی!", "Victory!", "Победа!");
    public static readonly Phrase Defeat = new("شکست", "Defeat", "Поражение");
    public static readonly Phrase WellPlayed = new("آفرین، بازی را بردید", "Well played, the match is yours", "Отличная игра, матч за вами");
    public static readonly Phrase NextTime = new("بازی بعدی مال شماست", "Better luck next time", "В следующий раз повезёт");
    public static readonly Phrase Winners = new("تیم برنده", "Winners", "Победители");
    public static readonly Phrase RunnersUp = new("تیم بازنده", "Runners-up", "Проигравшие");
    public static readonly Phrase BackToMenu = new("بازگشت به منو", "Back to menu", "В меню");

    /// <summary>
    /// The Persian words here hold zero-width non-joiners, as in the word for messages. They are
    /// part of the spelling and are easily lost when the text is retyped.
    /// </summary>
    public static readonly Phrase TableChat = new("گفت‌وگوی میز", "Table chat", "Чат стола");
    public static readonly Phrase Messages = new("پیام‌ها", "Messages", "Фразы");
    public static readonly Phrase Emoji = new("شکلک‌ها", "Emoji", "Эмодзи");

    /// <summary>
    /// These three caption the player actions from top to bottom.
    /// </summary>
    public static readonly Phrase Report = new("گزارش بازیکن", "Report player", "Пожаловаться");
    public static readonly Phrase Block = new("مسدود کردن", "Block player", "Заблокировать");
    public static readonly Phrase Later = new("بعداً", "Later", "Позже");

    /// <summary>
    /// Set in the Display face: the English is plain ASCII and gets the carved capitals, while the
    /// Persian and Russian fall back to bold text. A curly quote or long dash in the English would
    /// move it to that fallback too.
    /// </summary>
    public static readonly Phrase LeaveTitle = new("خروج از میز", "Leave the table?", "Покинуть стол?");
    /// <summary>
    /// Stay goes on the first, gold answer and Leave on the second, ruby one.
    /// </summary>
    public static readonly Phrase Stay = new("می‌مانم", "Stay", "Остаться");
    public static readonly Phrase Leave = new("خروج", "Leave", "Выйти");

    /// <summary>
    /// The longest text here. It is set at size 16 in a box 307 wide and 80 high, and may shrink to
    /// 0.66 of that, about 10.6, before it counts as not fitting. Check all three languages when
    /// rewording.
    /// </summary>
    public static readonly Phrase LeaveWarning = new(
        "با ترک میز، بازی را می‌بازید و ورودی برگردانده نمی‌شود. بازگشت به همین بازی ممکن نیست.",
        "Leaving counts as a loss, and your entry fee is not refunded. You cannot return to this game.",
        "Выход считается поражением, взнос не возвращается. Вернуться в эту игру будет нельзя.");
}
