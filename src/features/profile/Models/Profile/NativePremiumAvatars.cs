using Zelk.UiToolkit;

namespace Zelk.Features.Profile;

/// <summary>The avatars that cost coins. Those below <see cref="First"/> are free for everyone.</summary>
public static class NativePremiumAvatars
{
    public const int First = 8;
    public const int Last = 17;

    static readonly int[] Prices = [500, 1000, 1500, 2000, 2500, 3000, 3500, 4000, 4500, 5000];

    static readonly Phrase[] Names =
    [
        new("سایهٔ شب", "Midnight Rogue", "Ночная тень"),
        new("بانوی یاقوت", "Ruby Strategist", "Рубиновая леди"),
        new("نگهبان زمرد", "Emerald Ranger", "Изумрудный страж"),
        new("افسونگر آبی", "Sapphire Enchantress", "Сапфировая чародейка"),
        new("سردار نقره‌ای", "Silver Commander", "Серебряный командир"),
        new("قهرمان طلایی", "Golden Duelist", "Золотая чемпионка"),
        new("وزیر سرخ", "Crimson Vizier", "Багровый визирь"),
        new("پیشگوی بنفش", "Amethyst Oracle", "Аметистовый оракул"),
        new("شاه پیک", "King of Spades", "Пиковый король"),
        new("ملکهٔ تاج‌ها", "Queen of Crowns", "Королева корон"),
    ];

    public static bool IsPremium(int index) => index is >= First and <= Last;

    /// <summary>0 for an avatar that is not for sale.</summary>
    public static int Price(int index) => IsPremium(index) ? Prices[index - First] : 0;

    /// <summary>Empty for an avatar that is not for sale. An unknown locale reads English.</summary>
    public static string Name(int index, string? locale) =>
        IsPremium(index) ? Names[index - First].In(Locales.OrEnglish(locale)) : "";
}
