namespace Zelk.Catalogues;

/// <summary>A tab of the gift picker.</summary>
public sealed record GiftTab(string Category, Wording Title);

/// <summary>A gift that one player can buy for another at the table.</summary>
public sealed record Gift(string Id, string Category, string Icon, Wording Titles, long CoinCost)
{
    /// <summary>Every gift is drawn from packaged art, so none has a picture to fetch.</summary>
    public string ImageUrl { get; } = "";
}

/// <summary>
/// The table's gifts. The client shows a gift only when the server's icon and image address equal those of its packaged
/// art, so the server and the content program both read this one list.
/// </summary>
public static class GiftCatalogue
{
    public static IReadOnlyList<GiftTab> Tabs { get; } =
    [
        new("general", new("عمومی", "General", "Общие")),
        new("treats", new("پذیرایی", "Treats", "Угощения")),
        new("royal", new("شاهانه", "Royal", "Царские")),
    ];

    /// <summary>In the order of the picker: a gift's index is its sort order.</summary>
    public static IReadOnlyList<Gift> Gifts { get; } =
    [
        new("general-rose", "general", "🌹", new("گل سرخ", "Rose", "Роза"), 10),
        new("general-heart", "general", "❤️", new("قلب", "Heart", "Сердце"), 10),
        new("general-charm", "general", "🧿", new("چشم‌نظر", "Lucky charm", "Оберег"), 15),
        new("general-hourglass", "general", "⏳", new("ساعت شنی", "Hourglass", "Песочные часы"), 15),
        new("general-star", "general", "⭐", new("ستاره", "Star", "Звезда"), 25),
        new("general-trophy", "general", "🏆", new("جام", "Trophy", "Кубок"), 50),
        new("treats-tea", "treats", "🍵", new("چای", "Tea", "Чай"), 10),
        new("treats-coffee", "treats", "☕", new("قهوه", "Coffee", "Кофе"), 15),
        new("treats-pomegranate", "treats", "🍎", new("انار", "Pomegranate", "Гранат"), 15),
        new("treats-watermelon", "treats", "🍉", new("هندوانه", "Watermelon", "Арбуз"), 20),
        new("treats-ice-cream", "treats", "🍨", new("بستنی", "Ice cream", "Мороженое"), 20),
        new("treats-cake", "treats", "🍰", new("کیک", "Cake", "Торт"), 30),
        new("royal-lantern", "royal", "🏮", new("فانوس", "Lantern", "Фонарь"), 60),
        new("royal-lamp", "royal", "🪔", new("چراغ جادو", "Magic lamp", "Лампа джинна"), 80),
        new("royal-sword", "royal", "🗡️", new("شمشیر", "Sabre", "Сабля"), 100),
        new("royal-ring", "royal", "💍", new("انگشتر", "Ring", "Перстень"), 120),
        new("royal-diamond", "royal", "💎", new("الماس", "Diamond", "Алмаз"), 150),
        new("royal-crown", "royal", "👑", new("تاج", "Crown", "Корона"), 200),
    ];
}
