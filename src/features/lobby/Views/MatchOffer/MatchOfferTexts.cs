/*
 * Holds each run-time phrase in Persian, English and Russian, in that positional order. The view
 * picks the heading and the hint from the offer's state, while the panel writes Boost itself as a
 * fixed subtitle.
 */
using Zelk.UiToolkit;

namespace Zelk.Features.Lobby;

/// <summary>The words that the match offer writes at run time; the others are part of its picture.</summary>
static class MatchOfferTexts
{
    public static readonly Phrase GettingReady = new("در حال آماده‌سازی…", "Getting ready…", "Подготовка…");
    public static readonly Phrase PlayWithBonus = new("ورود با پاداش", "Play with bonus", "Играть с бонусом");
    public static readonly Phrase CheckAgain = new("بررسی دوباره", "Check again", "Проверить");
    public static readonly Phrase WatchVideo = new("ویدیو ببین", "Watch video", "Смотреть видео");
    public static readonly Phrase Boost = new("پاداش این بازی را بیشتر کن", "Boost this match's rewards", "Больше наград за этот матч");

    /// <summary>
    /// Shown as the hint whenever an error is set, even while a retry is loading; otherwise
    /// Optional takes its place.
    /// </summary>
    public static readonly Phrase Unavailable = new(
        "ویدیو آماده نشد؛ دوباره امتحان کن یا عادی وارد شو.",
        "Video unavailable. Retry or play normally.",
        "Видео недоступно. Повторите или играйте без него.");

    public static readonly Phrase Optional = new(
        "اختیاری · فقط همین بازی · بدون سقف روزانه",
        "Optional · This match only · No daily limit",
        "По желанию · На один матч · Без дневного лимита");
}
