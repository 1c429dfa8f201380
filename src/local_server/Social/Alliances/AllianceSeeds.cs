namespace Zelk.LocalServer;

/// <summary>The residents' alliances that a newcomer can browse and join.</summary>
static class AllianceSeeds
{
    /// <summary>Founded by the first residents, one each; the next residents join them in turn.</summary>
    public static IReadOnlyList<Seed> All { get; } =
    [
        new("شیران پارس", "PARS", "برای بازی‌های شبانه و دوستانه", 3, "open"),
        new("Night Falcons", "NFAL", "We play every evening. Be kind, play fair.", 7, "approval"),
        new("Северный ветер", "NORD", "Играем честно и с удовольствием.", 11, "open"),
        new("ستارگان شب", "SETAR", "", 1, "approval"),
        new("Golden Trick", "GOLD", "Serious players only; weekly cup every week.", 5, "approval"),
        new("Бубновый туз", "TUZ", "Новички тоже приветствуются!", 9, "open"),
        new("کاروان نور", "NOOR", "هر شب ساعت نه بازی گروهی داریم", 13, "open"),
        new("Silk Road Club", "SILK", "Friends from everywhere, one table.", 2, "open"),
        new("Красная звезда", "STAR", "", 15, "approval"),
        new("باغ انار", "ANAR", "دوستی بیش از برد", 4, "open"),
        new("Eastern Lanterns", "LAMP", "Relaxed games and good talk.", 8, "approval"),
        new("Белые ночи", "NOCH", "Питерская команда, рады всем.", 12, "open"),
    ];

    /// <summary>The residents after the founders and the members, who have asked to join an alliance.</summary>
    public const int Askers = 3;

    public sealed record Seed(string Name, string Tag, string Description, int BadgeId, string JoinType);
}
