/*
 * Holds the wording that is painted into pictures, with Persian, English and Russian in that order
 * in each phrase. The art classes pass a phrase to the sheet's indexer and paint the string it
 * gives, so a changed word shows only after the pictures are built again. Several phrases serve in
 * more than one place, and a new wording has to suit each of them.
 */
using Zelk.UiToolkit;

namespace Zelk.Content;

/// <summary>The words that only the pictures of the friends sheet and the invite card hold.</summary>
static class FriendsTexts
{
    /// <summary>
    /// Serves as tab and title on the friends sheet and as the heading of the invite card's second
    /// group.
    /// </summary>
    public static readonly Phrase Friends = new("دوستان", "Friends", "Друзья");
    public static readonly Phrase Search = new("جست‌وجو", "Search", "Поиск");
    public static readonly Phrase Requests = new("درخواست‌ها", "Requests", "Запросы");
    public static readonly Phrase Circle = new("جمع دوستانت", "Your circle", "Ваш круг друзей");

    public static readonly Phrase CircleHint = new(
        "برای دیدن پروفایل، روی نام بزن", "Tap a name to see the profile", "Нажмите на имя, чтобы открыть профиль");

    public static readonly Phrase Player = new("بازیکن", "Player", "Игрок");
    /// <summary>
    /// The column that this heads is only 36 units wide, so a longer word has little room.
    /// </summary>
    public static readonly Phrase Level = new("سطح", "Level", "Ур.");
    /// <summary>
    /// Heads a column of the friends list and captions the coin reward on the invite card.
    /// </summary>
    public static readonly Phrase Coins = new("سکه", "Coins", "Монеты");
    public static readonly Phrase NoFriends = new("هنوز دوستی نداری", "No friends yet", "Друзей пока нет");

    /// <summary>
    /// In each language a line break parts the two sentences; a translation should keep it, as the
    /// hint's box is 48 units high.
    /// </summary>
    public static readonly Phrase NoFriendsHint = new(
        "بازی با یار آشنا شیرین‌تر است.\nدوستانت را با شناسه‌شان پیدا کن.",
        "The game is better with a partner you know.\nFind your friends by their ID.",
        "С хорошим напарником игра лучше.\nНайдите друзей по их ID.");

    public static readonly Phrase FindFriends = new("پیدا کردن دوست", "Find friends", "Найти друзей");
    public static readonly Phrase OwnId = new("شناسهٔ تو", "Your ID", "Ваш ID");
    public static readonly Phrase OwnIdHint = new("آن را به دوستانت بده", "Give it to your friends", "Отправьте его друзьям");
    public static readonly Phrase Prompt = new("یک بازیکن پیدا کن", "Find a player", "Найдите игрока");

    public static readonly Phrase PromptHint = new(
        "شناسه یا تگ دقیق او را وارد کن", "Enter their exact ID or tag", "Введите точный ID или тег");

    /// <summary>
    /// Labels a button of 96 units on the search tab and one of 118, shared with an icon, on the
    /// invite card.
    /// </summary>
    public static readonly Phrase Find = new("بگرد", "Find", "Найти");
    public static readonly Phrase Incoming = new("درخواست‌های رسیده", "Requests for you", "Входящие запросы");
    public static readonly Phrase Outgoing = new("درخواست‌های فرستاده", "Requests you sent", "Отправленные запросы");
    /// <summary>
    /// The request row gives this the least room, 82 units.
    /// </summary>
    public static readonly Phrase Accept = new("قبول", "Accept", "Принять");
    public static readonly Phrase Cancel = new("لغو", "Cancel", "Отменить");
    public static readonly Phrase Add = new("افزودن", "Add", "Добавить");
    public static readonly Phrase YourFriend = new("دوست توست", "Your friend", "Ваш друг");
    public static readonly Phrase Invite = new("دعوت از دوستان", "Invite friends", "Пригласите друзей");
    public static readonly Phrase VipDays = new("روز VIP", "Days of VIP", "Дни VIP");
    public static readonly Phrase InviteLink = new("لینک دعوت", "Invite link", "Ссылка-приглашение");
    public static readonly Phrase InviteCode = new("کد دعوت", "Invite code", "Код приглашения");
    public static readonly Phrase CopyLink = new("کپی لینک", "Copy link", "Копировать ссылку");
    public static readonly Phrase Copy = new("کپی", "Copy", "Копировать");
    public static readonly Phrase AddById = new("شناسهٔ تو و شناسهٔ دوستت", "Your ID, and your friend's", "Ваш ID и ID друга");
}
