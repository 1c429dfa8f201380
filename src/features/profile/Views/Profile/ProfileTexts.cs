/*
 * Holds the fixed wording of the profile card, statistics and status messages, each phrase in
 * Persian, English and Russian. ProfileKit.Write or Phrase.In picks the wording for a locale at
 * the time a label is written.
 */
using Zelk.UiToolkit;

namespace Zelk.Features.Profile;

static class ProfileTexts
{
    /// <summary>
    /// The three arguments are plain strings, so a swapped order would still compile and show the
    /// wrong language; keep it Persian, English, Russian.
    /// </summary>
    public static readonly Phrase VipActive = new("فعال", "ACTIVE", "АКТИВЕН");
    public static readonly Phrase VipInactive = new("غیرفعال", "INACTIVE", "НЕАКТИВЕН");
    public static readonly Phrase NoHandle = new("شناسه اختصاصی ثبت نشده", "No custom ID", "Нет особого ID");
    public static readonly Phrase Games = new("کل بازی", "Games", "Игры");
    public static readonly Phrase Wins = new("برد", "Wins", "Победы");
    public static readonly Phrase Losses = new("باخت", "Losses", "Поражения");
    public static readonly Phrase Kots = new("کوت کردن", "Kots", "Коты");
    public static readonly Phrase Hakem = new("دست حاکم", "Hands as Hakem", "Партии за хакема");

    public static readonly Phrase StatsLocked = new(
        "برای مشاهده آمار به اشتراک VIP نیاز داری",
        "VIP is required to view statistics",
        "Для просмотра статистики нужен VIP");

    public static readonly Phrase Loading = new("در حال دریافت پروفایل…", "Loading profile…", "Загрузка профиля…");

    public static readonly Phrase LoadFailed = new(
        "پروفایل دریافت نشد؛ اتصال را بررسی کن و دوباره تلاش کن.",
        "Could not load the profile. Check your connection and try again.",
        "Не удалось загрузить профиль. Проверьте соединение и повторите.");

    public static readonly Phrase Retry = new("تلاش دوباره", "Try again", "Повторить");
}
