namespace Zelk.LocalServer;

/// <summary>The made-up players whom a newcomer finds on the server.</summary>
sealed class Residents(Backend backend) : Feature(backend)
{
    /// <summary>This many avatars alternate between men and women, as the names do.</summary>
    const int PairedAvatars = 16;

    /// <summary>Their names, which the bots at the tables borrow.</summary>
    public static IReadOnlyList<Wording> Names { get; } =
    [
        new("آرش", "Arash", "Араш"), new("شیرین", "Shirin", "Ширин"), new("بابک", "Babak", "Бабак"),
        new("لیلا", "Leila", "Лейла"), new("داریوش", "Dariush", "Дариуш"), new("مینا", "Mina", "Мина"),
        new("فرهاد", "Farhad", "Фархад"), new("رویا", "Roya", "Роя"), new("کاوه", "Kaveh", "Каве"),
        new("سارا", "Sara", "Сара"), new("نیما", "Nima", "Нима"), new("پریسا", "Parisa", "Париса"),
        new("رستم", "Rostam", "Рустам"), new("یاسمن", "Yasaman", "Ясаман"), new("امید", "Omid", "Омид"),
        new("ترانه", "Taraneh", "Таране"), new("سهراب", "Sohrab", "Сухраб"), new("نسرین", "Nasrin", "Насрин"),
        new("بهرام", "Bahram", "Бахрам"), new("آزاده", "Azadeh", "Азаде"), new("کیان", "Kian", "Киан"),
        new("مهسا", "Mahsa", "Махса"), new("پویا", "Pouya", "Пуя"), new("گلناز", "Golnaz", "Гульназ"),
    ];

    public static int AvatarOf(int resident) => resident % PairedAvatars;

    /// <summary>The next of these avatars that shows a man where this one does, or a woman.</summary>
    public static int NextAvatarLike(int avatar) => (avatar + 2) % PairedAvatars;

    public override void Populate()
    {
        for (var index = 0; index < Names.Count; index++)
        {
            var locale = Bootstrap.Locales[index % Bootstrap.Locales.Count];
            var id = Accounts.Create(Names[index].In(locale), AvatarOf(index), locale, isResident: true);
            var standing = new Amounts(
                Coins: 500 + (50 * Dice.Below(600)),
                Tickets: Dice.Below(40),
                Experience: 5 * Dice.Below(3000),
                Trophies: 10 * Dice.Below(400));
            Wallet.Apply(id, standing, "welcome", id);
        }
    }
}
