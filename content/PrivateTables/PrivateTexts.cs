/*
 * Keeps the private-tables texts in Persian, English and Russian, in that order. The classes that
 * describe the sheet look a phrase up through the sheet's indexer and paint the result into
 * pictures, so a new wording needs newly built pictures. The boxes have fixed sizes, and a longer
 * text has to fit the one it is painted into. HandsWord is the exception in form: it is chosen by
 * locale and number together.
 */
using Zelk.UiToolkit;

namespace Zelk.Content;

/// <summary>The words that are painted into the private-tables sheet.</summary>
static class PrivateTexts
{
    public const string Brand = "ZELK VANTO";

    public static readonly Phrase Title = new("میز اختصاصی", "Private tables", "Частные столы");
    public static readonly Phrase Hint = new(
        "میزهای عمومی را ببین یا میز خودت را بساز", "Browse public tables or create your own", "Найди стол или создай свой");
    /// <summary>
    /// Takes the place of Hint in the header-active picture and shares its single line.
    /// </summary>
    public static readonly Phrase ActiveHint = new(
        "میزت فعال است؛ بازیکنان را همین‌جا مدیریت کن", "Your table is active; manage players here", "Твой стол активен");
    public static readonly Phrase PublicTab = new("میزهای عمومی", "Public tables", "Открытые столы");
    public static readonly Phrase CreateTab = new("ساخت میز", "Create", "Создать");
    /// <summary>
    /// Replaces CreateTab in the second cell of the tabs, so both must fit the same width.
    /// </summary>
    public static readonly Phrase MyTableTab = new("میز من", "My table", "Мой стол");

    public static readonly Phrase Search = new("جستجو", "Search", "Найти");
    public static readonly Phrase SearchHint = new(
        "شماره دقیق میز را بنویس یا بین میزهای عمومی جستجو کن",
        "Enter a table number or filter public tables",
        "Введите номер или найдите открытый стол");
    public static readonly Phrase Join = new("پیوستن", "Join", "Войти");

    public static readonly Phrase VipTitle = new("میز ونتو VIP", "Vanto VIP table", "Ванто стол VIP");
    public static readonly Phrase VipHint = new(
        "ساخت میز برای اعضای VIP فعال است", "Active VIP members can create tables", "Создание доступно активным VIP");
    public static readonly Phrase TableTitle = new("نام میز", "Table title", "Название стола");
    public static readonly Phrase EntryPerPlayer = new("ورودی هر بازیکن", "Entry per player", "Вход с игрока");
    public static readonly Phrase HandsToWin = new("تعداد دست بازی", "Hands to win", "Количество партий");
    /// <summary>
    /// Bars separate the plural forms: Persian needs one, English two and Russian three, for
    /// numbers such as 1, 3 and 5.
    /// </summary>
    public static readonly CountedWord HandsWord = new("دست", "hand|hands", "партия|партии|партий");
    public static readonly Phrase Visibility = new("نمایش میز", "Table visibility", "Видимость");
    public static readonly Phrase Public = new("عمومی و قابل جستجو", "Public and listed", "Публичный");
    public static readonly Phrase Private = new("خصوصی با شماره", "Private by number", "Приватный");
    public static readonly Phrase Submit = new("ساخت میز اختصاصی", "Create custom table", "Создать стол");

    public static readonly Phrase TableCode = new("کد میز", "Table code", "Код стола");
    public static readonly Phrase Entry = new("ورودی", "Entry", "Вход");
    public static readonly Phrase Prize = new("جایزه", "Prize", "Приз");
    /// <summary>
    /// A heading above a figure that the client fills in, unlike HandsWord, which is joined to its
    /// number.
    /// </summary>
    public static readonly Phrase Hands = new("تعداد دست", "Hands", "Партии");
    /// <summary>
    /// The digit is part of the text and painted as it stands, so each language carries its own
    /// numeral.
    /// </summary>
    public static readonly Phrase FirstTeam = new("تیم ۱", "Team 1", "Команда 1");
    public static readonly Phrase SecondTeam = new("تیم ۲", "Team 2", "Команда 2");
    /// <summary>
    /// DeleteTable and LeaveTable caption two pictures of the same button, one for the owner and
    /// one for a guest.
    /// </summary>
    public static readonly Phrase DeleteTable = new("حذف میز", "Delete table", "Удалить стол");
    public static readonly Phrase LeaveTable = new("خروج از میز", "Leave table", "Выйти");
    /// <summary>
    /// Has one strip of 38, less its insets, above the two answers, and shares it with a warning
    /// icon.
    /// </summary>
    public static readonly Phrase DeletePrompt = new(
        "میز برای همه بازیکنان حذف شود؟", "Delete this table for every player?", "Удалить стол для всех игроков?");
    public static readonly Phrase Cancel = new("انصراف", "Cancel", "Отмена");
    public static readonly Phrase ConfirmDelete = new("بله، حذف میز", "Yes, delete", "Да, удалить");
}
