/*
 * Holds each text in Persian, English and Russian, in that order, which the constructor's
 * positions fix. RewardsSheet, RewardPictures and MatchOfferSheet look the phrases up through
 * their sheet while painting. The words become part of the pictures, so a change shows only once
 * those are drawn again.
 */
using Zelk.UiToolkit;

namespace Zelk.Content;

/// <summary>The words that are painted into the rewards sheet and the match offer.</summary>
static class RewardsWords
{
    public static readonly Phrase Title = new("جایزه‌ها", "Rewards", "Награды");
    public static readonly Phrase DailyTab = new("روزانه", "Daily", "Сегодня");
    public static readonly Phrase WheelTab = new("گردونه", "Wheel", "Колесо");
    public static readonly Phrase CodeTab = new("کد هدیه", "Code", "Код");

    /// <summary>
    /// Painted on the ribbon's face, with EveryDay in the narrow line beneath it, so a longer
    /// translation has little room.
    /// </summary>
    public static readonly Phrase DailyCoins = new("سکه‌های امروز", "Today's coins", "Монеты дня");
    public static readonly Phrase EveryDay = new("هر روز یک بار، رایگان", "Free, once every day", "Бесплатно, раз в день");
    public static readonly Phrase EnterCode = new("کد هدیه‌ات را وارد کن", "Enter your reward code", "Введите подарочный код");

    public static readonly Phrase OfferTitle = new("پاداش بازی", "Match bonus", "Бонус к матчу");
    /// <summary>
    /// Each condition belongs to a promise in the same niche: IfWon stands over Doubled, and IfLost
    /// over Cashback.
    /// </summary>
    public static readonly Phrase IfWon = new("اگر ببری", "If you win", "При победе");
    public static readonly Phrase IfLost = new("اگر ببازی", "If you lose", "При поражении");
    public static readonly Phrase Doubled = new("سکه و تجربه دو برابر", "Double coins and XP", "Вдвое больше монет и опыта");
    public static readonly Phrase Cashback = new("بازگشت بخشی از ورودی", "Part of the fee comes back", "Часть взноса вернётся");
    public static readonly Phrase PlayNormally = new("ورود عادی", "Play normally", "Играть без бонуса");
}
