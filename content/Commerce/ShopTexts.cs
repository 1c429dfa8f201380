/*
 * Holds each phrase in Persian, English and Russian, in that order. ShopSheet and VipSheet look
 * them up through their sheet's indexer and paint the result, so a changed text appears only once
 * the pictures are built again, and it has to fit a box of fixed width.
 */
using Zelk.UiToolkit;

namespace Zelk.Content;

/// <summary>The words that are painted into the shop and the VIP sheet.</summary>
static class ShopTexts
{
    public static readonly Phrase Shop = new("فروشگاه", "Store", "Магазин");
    public static readonly Phrase Balance = new("موجودی تو", "You have", "У вас");
    public static readonly Phrase Coins = new("سکه", "Coins", "Монеты");
    public static readonly Phrase Tickets = new("بلیط", "Tickets", "Билеты");
    public static readonly Phrase DailyReward = new("جایزهٔ روزانه", "Daily reward", "Ежедневная награда");
    public static readonly Phrase DailyHint = new("هر روز سکهٔ رایگان", "Free coins every day", "Монеты каждый день");

    public static readonly Phrase Vip = new("اشتراک VIP", "VIP Club", "VIP-клуб");
    public static readonly Phrase Membership = new("اشتراک تو", "Your membership", "Ваша подписка");
    public static readonly Phrase OwnTables = new("ساخت میز رقابتی", "Create competitive tables", "Создание своих столов");
    public static readonly Phrase PublicChat = new("ارسال پیام در چت عمومی", "Write in the public chat", "Сообщения в общем чате");
    public static readonly Phrase Statistics = new("دیدن آمار بازیکنان", "See every player's statistics", "Статистика игроков");
    /// <summary>
    /// PaintHeading shows this one in the inactive state and Extend in the active one.
    /// </summary>
    public static readonly Phrase ChoosePlan = new("یک پلن انتخاب کن", "Choose a plan", "Выберите план");
    public static readonly Phrase Extend = new("اشتراکت را تمدید کن", "Extend your time", "Продлите подписку");
    /// <summary>
    /// It is painted at size 11 on a ribbon only 96 wide, so translations must stay very short.
    /// </summary>
    public static readonly Phrase Popular = new("محبوب", "POPULAR", "ХИТ");
}
