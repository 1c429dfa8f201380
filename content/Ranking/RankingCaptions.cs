/*
 * Supplies the ranking's texts in Persian, English and Russian, and the list of its tabs.
 * RankingPage paints the phrases and takes the number and order of tabs and clock cells from the
 * arrays here.
 */
using Zelk.UiToolkit;

namespace Zelk.Content;

static class RankingCaptions
{
    public static readonly Phrase Title = new("رتبه‌بندی", "Ranking", "Рейтинг");
    public static readonly Phrase EndsIn = new("تا پایان دوره", "Ends in", "До конца");
    public static readonly Phrase Rank = new("رتبه", "Rank", "Место");
    public static readonly Phrase Player = new("بازیکن", "Player", "Игрок");
    public static readonly Phrase Score = new("امتیاز", "Score", "Очки");
    public static readonly Phrase Coins = new("سکه", "Coins", "Монеты");
    public static readonly Phrase MyPlace = new("جایگاه تو", "Your place", "Ваше место");
    public static readonly Phrase Climb = new("با هر برد بالاتر برو", "Every win lifts you", "Победы ведут вверх");

    public static readonly Phrase Prizes = new(
        "جایزهٔ سه نفر اول در پایان دوره",
        "Prizes for the top three when the period ends",
        "Призы трём лучшим в конце периода");

    /// <summary>
    /// The order gives the client's slots their meaning: Time0 is days and Time3 is seconds.
    /// </summary>
    public static readonly Phrase[] Units =
    [
        new("روز", "days", "дн."),
        new("ساعت", "hours", "ч"),
        new("دقیقه", "minutes", "мин"),
        new("ثانیه", "seconds", "сек"),
    ];

    /// <summary>
    /// Static fields are initialised in textual order, so Coins must stay above this array, or the
    /// last tab would get a null caption. The position here is also the number in the tab's slot
    /// name.
    /// </summary>
    public static readonly RankingTab[] Tabs =
    [
        new(
            "daily",
            new("روزانه", "Daily", "День"),
            new("کاپ‌های امروز در اتاق‌های عمومی", "Cups won today in public rooms", "Кубки за сегодня в общих комнатах")),
        new(
            "weekly",
            new("هفتگی", "Weekly", "Неделя"),
            new("کاپ‌های این هفته در اتاق‌های عمومی", "Cups won this week in public rooms", "Кубки за неделю в общих комнатах")),
        new(
            "vip",
            new("VIP", "VIP", "VIP"),
            new("کاپ‌های این ماه، ویژهٔ اعضای VIP", "Cups won this month by VIP members", "Кубки VIP-игроков за месяц")),
        new("coins", Coins, new("صد بازیکن ثروتمند", "The hundred richest players", "Сто самых богатых игроков")),
    ];
}

/// <summary>
/// Name becomes part of the picture names and selects the prizes.
/// </summary>
sealed record RankingTab(string Name, Phrase Caption, Phrase Description)
{
    public bool IsCoins => Name == "coins";
}
