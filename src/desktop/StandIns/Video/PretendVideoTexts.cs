/*
 * Holds what PretendVideo shows in its heading, countdown and buttons, each phrase in Persian,
 * English and Russian.
 */
using Zelk.UiToolkit;

namespace Zelk.Desktop;

/// <summary>The words of the pretend video.</summary>
static class PretendVideoTexts
{
    public static readonly Phrase Title = new("ویدیوی آزمایشی", "Pretend video", "Пробное видео");

    public static readonly Phrase Notice = new(
        "این تبلیغ واقعی نیست. برای گرفتن جایزه تا پایان صبر کن.",
        "This is not a real advertisement. Let it run to its end to earn the reward.",
        "Это не настоящая реклама. Досмотрите до конца, чтобы получить награду.");

    /// <summary>
    /// PretendVideo puts the whole seconds left, rounded up, in place of {0}, so it counts from 5
    /// to 1. Each language needs the placeholder to show the number.
    /// </summary>
    public static readonly Phrase SecondsLeft = new("{0} ثانیه تا جایزه", "Reward in {0} s", "Награда через {0} с");
    public static readonly Phrase Earned = new("جایزه را گرفتی", "Reward earned", "Награда получена");
    public static readonly Phrase Fail = new("ایجاد خطا", "Make it fail", "Вызвать сбой");
    public static readonly Phrase Close = new("بستن", "Close", "Закрыть");
}
