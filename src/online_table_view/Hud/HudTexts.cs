/*
 * Holds each phrase in the order Persian, English, Russian, with numbered slots that are filled
 * when the phrase is formatted.
 */
using Zelk.UiToolkit;

namespace Zelk.OnlineTableView;

/// <summary>The words that the HUD writes at run time; all others are painted into its artwork.</summary>
static class HudTexts
{
    public static readonly Phrase You = new("شما", "You", "Вы");
    public static readonly Phrase Redeal = new("بُر زدن", "Redeal", "Пересдать");
    public static readonly Phrase RedealsUsed = new("هر دو فرصت این دور استفاده شده است", "Both redeals used this round", "Обе пересдачи использованы");
    public static readonly Phrase RedealTickets = new("کارت بُر زدن: {0}", "Redeal tickets: {0}", "Билеты на пересдачу: {0}");
    /// <summary>
    /// A slot with bars chooses a word form by the count in that slot: 1 entered of 4 gives "1 of 4
    /// players joined". In Russian the noun follows the required count and the verb the entered
    /// one.
    /// </summary>
    public static readonly Phrase PlayersJoined = new(
        "{0} از {1} بازیکن وارد شده‌اند", "{0} of {1} {1:player|players} joined", "{0} из {1} {1:игрока|игроков|игроков} {0:вошёл|вошли|вошли}");

    /// <summary>
    /// LaunchWaitingPanel shows either this phrase or TableIsRefunded, depending on the launch
    /// policy.
    /// </summary>
    public static readonly Phrase BotsFillSeats = new(
        "پس از پایان مهلت، جای بازیکن غایب با ربات پر می‌شود.",
        "After the deadline, bots fill missing seats.",
        "После окончания ожидания отсутствующих игроков заменят боты.");

    public static readonly Phrase TableIsRefunded = new(
        "اگر یک نفر وارد نشود، میز لغو و ورودی همه کامل برگردانده می‌شود.",
        "If a player does not join, the table is cancelled and all entry fees are refunded.",
        "Если игрок не войдёт, стол будет отменён и все взносы возвращены.");
}
