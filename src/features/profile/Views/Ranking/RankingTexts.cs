/*
 * Holds the ranking's words in Persian, English and Russian, in that order of arguments; a reader
 * picks one with In(locale), as RankingSheet does for its loading, failure and retry texts.
 */
using Zelk.UiToolkit;

namespace Zelk.Features.Profile;

static class RankingTexts
{
    public static readonly Phrase Loading = new("در حال دریافت رتبه‌بندی…", "Loading rankings…", "Загрузка рейтинга…");

    public static readonly Phrase LoadFailed = new(
        "رتبه‌بندی دریافت نشد؛ اتصال را بررسی کن و دوباره تلاش کن.",
        "Could not load rankings. Check your connection and try again.",
        "Не удалось загрузить рейтинг. Проверьте соединение и повторите.");

    public static readonly Phrase Retry = new("تلاش دوباره", "Try again", "Повторить");

    public static readonly Phrase NoScores = new(
        "هنوز بازی رتبه‌ای در این دوره ثبت نشده است.",
        "No ranked game has been recorded in this period yet.",
        "В этом периоде пока нет рейтинговых игр.");

    public static readonly Phrase NoPlayers = new(
        "هنوز بازیکنی در فهرست نیست.",
        "No players in the list yet.",
        "В списке пока нет игроков.");

    /// <summary>
    /// Forms are parted by a bar and their order matters: Persian has one, English singular and
    /// plural, Russian three, as in 1 победа, 3 победы, 5 побед.
    /// </summary>
    public static readonly CountedWord Wins = new("برد", "win|wins", "победа|победы|побед");
    public static readonly CountedWord Games = new("بازی", "game|games", "игра|игры|игр");
}
