namespace Zelk.Catalogues;

/// <summary>A button of the chat panel's category strip.</summary>
public sealed record ChatCategory(string Name, Wording Title);

/// <summary>A prepared phrase. Its label does not wrap, so each text stays within about twenty characters.</summary>
public sealed record ChatPreset(string Id, string Category, Wording Texts);

/// <summary>All that players can say at the table. The server and the content program both read this one list.</summary>
public static class QuickChatCatalogue
{
    /// <summary>In strip order. "recent" has no phrases of its own: the client fills it from its history.</summary>
    public static IReadOnlyList<ChatCategory> Categories { get; } =
    [
        new("recent", new("اخیر", "Recent", "Недавние")),
        new("general", new("عمومی", "General", "Общие")),
        new("banter", new("کری", "Banter", "Подколы")),
        new("friendly", new("دوستانه", "Friendly", "Дружба")),
        new("zelk", new("زلک", "Zelk", "Zelk")),
    ];

    public static IReadOnlyList<ChatPreset> Presets { get; } =
    [
        new("general-hello", "general", new("سلام به همه", "Hello, everyone", "Всем привет")),
        new("general-luck", "general", new("موفق باشید", "Good luck", "Удачи")),
        new("general-thanks", "general", new("ممنون", "Thank you", "Спасибо")),
        new("general-sorry", "general", new("ببخشید", "Sorry", "Извините")),
        new("general-wait", "general", new("یک لحظه", "One moment", "Секунду")),
        new("general-hurry", "general", new("لطفاً سریع‌تر", "A bit faster, please", "Побыстрее, прошу")),
        new("general-good-game", "general", new("بازی خوبی بود", "Good game", "Хорошая игра")),
        new("general-bye", "general", new("خداحافظ", "Goodbye", "До встречи")),
        new("banter-all", "banter", new("همین بود؟", "Is that all?", "И это всё?")),
        new("banter-learn", "banter", new("ببین و یاد بگیر", "Watch and learn", "Смотри и учись")),
        new("banter-lucky", "banter", new("شانس آوردی", "That was lucky", "Просто повезло")),
        new("banter-warm-up", "banter", new("تازه گرم شدیم", "Just warming up", "Это разминка")),
        new("banter-asleep", "banter", new("خوابت برد؟", "Fallen asleep?", "Ты там уснул?")),
        new("banter-not-over", "banter", new("هنوز تمام نشده", "It's not over yet", "Ещё не вечер")),
        new("friendly-well-played", "friendly", new("آفرین", "Well played", "Отличный ход")),
        new("friendly-partner", "friendly", new("دمت گرم یار", "Great job, partner", "Молодец, напарник")),
        new("friendly-no-worries", "friendly", new("فدای سرت", "No worries", "Ничего страшного")),
        new("friendly-we-can", "friendly", new("ما می‌توانیم", "We can do this", "Мы справимся")),
        new("friendly-pleasure", "friendly", new("خوش گذشت", "That was fun", "Было здорово")),
        new("friendly-again", "friendly", new("یک دست دیگر؟", "One more hand?", "Ещё партию?")),
        new("zelk-hakem", "zelk", new("زنده باد حاکم", "Long live the hakem", "Слава хакему")),
        new("zelk-trump", "zelk", new("عجب حکمی", "What a trump", "Вот это козырь")),
        new("zelk-cut", "zelk", new("خوب بریدی", "Nice cut", "Красиво побил")),
        new("zelk-hand", "zelk", new("چه دستی", "What a hand", "Вот это расклад")),
        new("zelk-seven", "zelk", new("پیش به سوی هفت", "On to seven", "Идём до семи")),
        new("zelk-ours", "zelk", new("این دست مال ماست", "This hand is ours", "Партия за нами")),
    ];

    /// <summary>In the order of the emoji cells. Each is a single code point, so no peer can normalise it into another text.</summary>
    public static IReadOnlyList<string> Emoji { get; } =
    [
        "😀", "😂", "😍", "😎",
        "😉", "🤔", "😮", "😢",
        "😡", "😴", "👍", "👎",
        "👏", "🙏", "🔥", "🎉",
    ];
}
