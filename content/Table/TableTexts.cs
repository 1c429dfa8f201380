/*
 * Holds each phrase in Persian, English and Russian, in that order; In(locale) picks one when a
 * picture is painted. The text becomes part of the picture, so a changed word shows only after the
 * content is built again.
 */
using Zelk.UiToolkit;

namespace Zelk.Content;

/// <summary>The words that are painted into the table's pictures.</summary>
public static class TableTexts
{
    public static readonly Phrase Us = new("ما", "Us", "Мы");
    /// <summary>
    /// Persian uses one word for this and for Rival, but English and Russian do not, so the two
    /// phrases cannot be merged.
    /// </summary>
    public static readonly Phrase Them = new("حریف", "Them", "Они");
    public static readonly Phrase You = new("شما", "You", "Вы");
    public static readonly Phrase Partner = new("یار", "Partner", "Партнёр");
    public static readonly Phrase Rival = new("حریف", "Rival", "Соперник");
    public static readonly Phrase Trump = new("حکم", "Trump", "Козырь");
    public static readonly Phrase YourTurn = new("نوبت شماست", "Your turn", "Ваш ход");
    public static readonly Phrase ChooseTrump = new("حکم را انتخاب کنید", "Choose trump", "Выберите козырь");
    /// <summary>
    /// The Hakem is the player who names the trump suit.
    /// </summary>
    public static readonly Phrase DrawingHakem = new("تعیین حاکم", "Drawing the Hakem", "Выбираем хакема");
    public static readonly Phrase YouAreHakem = new("شما حاکم هستید", "You are the Hakem", "Вы — хакем");
    public static readonly Phrase Spades = new("پیک", "Spades", "Пики");
    public static readonly Phrase Hearts = new("دل", "Hearts", "Червы");
    public static readonly Phrase Diamonds = new("خشت", "Diamonds", "Бубны");
    public static readonly Phrase Clubs = new("گشنیز", "Clubs", "Трефы");
}
