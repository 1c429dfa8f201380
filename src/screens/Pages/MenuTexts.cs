/*
 * Holds fixed texts in three languages for pages built in code. A Phrase is written in the order
 * Persian, English, Russian, and Captions pairs a title with a subtitle. The plate tables of
 * HomeLayout take their words from here and join them to ids and commands.
 */
using Zelk.UiToolkit;

namespace Zelk.Screens;

/// <summary>The words of one plate or card.</summary>
sealed record Captions(Phrase Title, Phrase Subtitle);

/// <summary>The texts that the pages write in code.</summary>
static class MenuTexts
{
    public const string ClubSignature = "Z E L K  V A N T O  C L U B";
    public const string TopLevel = "MAX";
    public const string NoValue = "—";

    public static readonly Phrase Brand = new("زلک ونتو", "ZELK VANTO", "ZELK VANTO");
    /// <summary>
    /// The Persian phrase ends in ‹ and the others in ›, so the mark belongs to each language's
    /// text and has to be changed with it.
    /// </summary>
    public static readonly Phrase Resume = new("بازگشت به بازی  ‹", "Resume your game  ›", "Вернуться в игру  ›");

    public static readonly Captions Play = new(
        new("بازی", "Play", "Играть"),
        new("انتخاب اتاق و شروع رقابت", "Choose a room and start playing", "Выбери комнату и играй"));

    public static readonly Captions PrivateGame = new(
        new("بازی اختصاصی", "Private game", "Частная игра"),
        new("ساخت یا ورود با شماره بازی", "Create or join with a game code", "Создай игру или введи код"));

    public static readonly Captions PublicChat = new(
        new("گفتگوی عمومی", "Public chat", "Общий чат"),
        new("گفتگو با اعضای باشگاه", "Chat with members of the club", "Общайся с участниками клуба"));

    public static readonly Captions QuickAccess = new(
        new("دسترسی سریع", "Quick access", "Быстрый доступ"),
        new("همه امکانات باشگاه در یک نگاه", "Everything in your club, at a glance", "Всё для игры — под рукой"));

    /// <summary>
    /// This phrase and the five after it caption the quick plates, which are 102 board units wide
    /// against 668 for a menu plate, so a longer text has little room.
    /// </summary>
    public static readonly Phrase Settings = new("تنظیمات", "Settings", "Настройки");
    public static readonly Phrase Ranking = new("رتبه‌بندی", "Rankings", "Рейтинг");
    public static readonly Phrase Friends = new("دوستان", "Friends", "Друзья");
    public static readonly Phrase Invite = new("دعوت دوستان", "Invite", "Пригласить");
    public static readonly Phrase Store = new("فروشگاه", "Store", "Магазин");
    public static readonly Phrase Vip = new("اشتراک VIP", "VIP", "VIP");

    /// <summary>
    /// The three footer subtitles carry their own line break in all languages. Their plates are 217
    /// to 220 board units wide, so each line has to stay short.
    /// </summary>
    public static readonly Captions Rewards = new(
        new("جوایز", "Rewards", "Награды"),
        new("جایزه روزانه\nو گردونه شانس", "Daily gifts\nand lucky spins", "Бонус дня\nКолесо удачи"));

    public static readonly Captions Alliance = new(
        new("اتحاد", "Alliance", "Альянс"),
        new("هم‌تیمی شو\nو رقابت کن", "Team up\nand compete", "Вместе\nк победе"));

    public static readonly Captions Gathering = new(
        new("دورهمی", "Gathering", "Вместе"),
        new("بازی با دوستان\nو ربات‌ها", "With friends\nand bots", "С друзьями\nи ботами"));

    public static readonly Captions GreenRoom = new(
        new("باشگاه سبز", "Green Club", "Зелёный клуб"),
        new("میز کلاسیک و دوستانه", "A classic, friendly table", "Классический дружеский стол"));

    public static readonly Captions BlueRoom = new(
        new("شب آبی", "Blue Night", "Синяя ночь"),
        new("رقابت شبانه حرفه‌ای", "Professional night competition", "Ночное состязание мастеров"));

    public static readonly Captions PurpleRoom = new(
        new("قصر ونتو", "Vanto Palace", "Ванто дворец"),
        new("میز ونتو و پرجایزه", "A vanto table, grand prizes", "Ванто стол и награды"));

    public static readonly Phrase Prize = new("جایزه تیم برنده", "Winning team prize", "Приз команде");
    public static readonly Phrase Entry = new("ورودی", "Entry", "Вход");
    /// <summary>
    /// Forms are split by a bar: one for Persian, two for English and three for Russian, which
    /// needs раунд for 1, раунда for 2 and раундов for 5.
    /// </summary>
    public static readonly CountedWord Hands = new("دست", "hand|hands", "раунд|раунда|раундов");

    public static readonly Phrase EmptySeat = new("آماده بازی", "Ready to play", "Готов к игре");
    public static readonly Phrase You = new("شما", "You", "Вы");
    public static readonly Phrase Friend = new("دوست", "Friend", "Друг");
    /// <summary>
    /// Argument 0 counts the people and argument 1 the bots. A placeholder with forms picks the
    /// word that suits the same argument, so 1 and 3 read in English as "1 human player · 3 bots".
    /// The Persian text has no forms, as its nouns stay singular after a number.
    /// </summary>
    public static readonly Phrase HeadCount = new(
        "{0} بازیکن واقعی · {1} ربات",
        "{0} human {0:player|players} · {1} {1:bot|bots}",
        "{0} {0:игрок|игрока|игроков} · {1} {1:бот|бота|ботов}");
}
