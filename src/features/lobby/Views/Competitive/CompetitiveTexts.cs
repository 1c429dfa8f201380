using Zelk.UiToolkit;

namespace Zelk.Features.Lobby;

/// <summary>The texts that the private-tables sheet writes at run time. Its captions are painted into its pictures.</summary>
static class CompetitiveTexts
{
    public static readonly Phrase Retry = new("تلاش دوباره", "Try again", "Повторить");
    public static readonly Phrase Loading = new("در حال دریافت میزها…", "Loading tables…", "Загрузка столов…");
    public static readonly Phrase LoadFailed = new(
        "میزها دریافت نشدند؛ اتصال را بررسی کن.", "Could not load tables. Check your connection.", "Не удалось загрузить столы.");

    public static readonly Phrase SearchPlaceholder = new(
        "شماره میز، نام میز یا مدیر", "Table number, title, or host", "Номер, название или хозяин");
    public static readonly Phrase NoTables = new(
        "میزی در انتظار بازیکن نیست\nمیز خودت را بساز", "No table is waiting\nCreate your own", "Нет столов\nСоздай свой");
    public static readonly Phrase NoMatch = new("میزی با این مشخصات پیدا نشد", "No matching table was found", "Стол не найден");
    public static readonly Phrase OwnerPrefix = new("مدیر: ", "Host: ", "Хозяин: ");
    public static readonly Phrase Terms = new(
        "{0} ورودی · {1} جایزه\n{2} دست", "{0} entry · {1} prize\n{2} hands", "{0} вход · {1} приз\n{2} партий");

    public static readonly Phrase TitlePlaceholder = new("نام میز را بنویس", "Name your table", "Название стола");
    public static readonly Phrase PrizePrefix = new("جایزه تیم برنده: ", "Winning team prize: ", "Приз команды: ");
    public static readonly Phrase MayCreate = new(
        "مبلغ ورودی فقط پس از تأیید سرور دریافت می‌شود.",
        "Entry is charged only after the server confirms admission.",
        "Взнос списывается только после подтверждения сервера.");
    public static readonly Phrase MayNotCreate = new(
        "ساخت میز فقط برای اعضای VIP فعال است.",
        "Only active VIP members can create a table.",
        "Стол могут создавать только активные VIP.");
    public static readonly Phrase RejectedInput = new(
        "نام یا مبلغ ورودی معتبر نیست؛ دوباره بررسی کن.", "Check the table title and entry amount.", "Проверь название и взнос.");

    public static readonly Phrase ReadyToStart = new("● آماده شروع", "● Ready to start", "● Готово");
    public static readonly Phrase OfFourPlayers = new(" از ۴ بازیکن", " of 4 players", " из 4");
    public static readonly Phrase EmptySeat = new("جایگاه خالی", "Empty seat", "Свободно");
    public static readonly Phrase WaitingForPlayer = new("در انتظار بازیکن", "Waiting for player", "Ожидание игрока");
    public static readonly Phrase You = new("شما", "You", "Вы");
    public static readonly Phrase Host = new("مدیر میز", "Host", "Хозяин");
    public static readonly Phrase Player = new("بازیکن", "Player", "Игрок");
    public static readonly Phrase Ready = new("✓ آماده", "✓ Ready", "✓ Готов");
    public static readonly Phrase LowBalance = new("! موجودی ناکافی", "! Low balance", "! Мало монет");
    public static readonly Phrase SeatPrefix = new("جایگاه ", "Seat ", "Место ");
    public static readonly Phrase StartGame = new("شروع بازی", "Start game", "Начать игру");
    public static readonly Phrase WaitingForFour = new("منتظر تکمیل چهار بازیکن", "Waiting for four players", "Ожидание четырёх игроков");
    public static readonly Phrase OwnerNote = new(
        "در انتظار چهار بازیکن آماده؛ بعد دکمه شروع فعال می‌شود.",
        "Waiting for four ready players; then Start unlocks.",
        "Ожидаем четырёх готовых игроков; затем откроется старт.");
    public static readonly Phrase GuestNote = new(
        "از این صفحه خارج نشو؛ مدیر میز بازی را شروع می‌کند.", "Stay here; the host will start.", "Оставайся здесь; хозяин начнёт игру.");
    public static readonly Phrase CountdownNote = new(
        "شروع بازی نزدیک است؛ جایگاه‌ها قفل شدند", "Game starting; seats are locked", "Игра начинается");
}
