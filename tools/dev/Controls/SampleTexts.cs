/*
 * Holds the phrases that ControlsSheet draws, each worded in Persian, English and Russian in that
 * order.
 */
using Zelk.UiToolkit;

namespace Zelk.Dev;

/// <summary>The words on the sheet of controls.</summary>
static class SampleTexts
{
    public static readonly Phrase Title = new("کنترل‌ها، ماسک‌ها و متن", "Controls, masks and text", "Элементы, маски и текст");
    public static readonly Phrase Play = new("بازی", "Play", "Играть");
    public static readonly Phrase Locked = new("قفل", "Locked", "Закрыто");
    public static readonly Phrase Name = new("نام شما", "Your name", "Ваше имя");
    /// <summary>
    /// SeatName fills the placeholder with a number already formatted for the locale.
    /// </summary>
    public static readonly Phrase Seat = new("صندلی {0}", "Seat {0}", "Место {0}");

    /// <summary>
    /// Long enough to wrap or shrink in a small box. The Persian wording also mixes a digit and a
    /// Latin word into right-to-left text.
    /// </summary>
    public static readonly Phrase Paragraph = new(
        "چهار بازیکن در دو تیم روبه‌روی هم می‌نشینند و هر تیم که زودتر 7 دست ببرد در Zelk برنده است.",
        "Four players sit in two partnerships, and the first side to take seven tricks wins the hand.",
        "Четверо игроков делятся на две пары; раздачу выигрывает та, что первой возьмёт семь взяток.");
}
