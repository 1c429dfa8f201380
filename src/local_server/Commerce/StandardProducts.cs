/*
 * Builds the standard price list once, through three private helpers: one for coins, one for
 * tickets and one for VIP time. Each helper fills a single field of Amounts, and Product.Type
 * works out the kind of product from that field. The order of the list matters, because the store
 * sends a product's index as its sort order.
 */
namespace Zelk.LocalServer;

/// <summary>What the store sells unless the economy says otherwise, in the order in which it is shown.</summary>
static class StandardProducts
{
    public static IReadOnlyList<Product> All { get; } =
    [
        Coins(1_000, price: 19_000, discount: 0, "۱٬۰۰۰", new("یک مشت سکه", "A handful", "Горсть монет")),
        Coins(2_500, price: 45_000, discount: 5, "۲٬۵۰۰", new("کپهٔ زر", "A heap of gold", "Горка золота")),
        Coins(6_000, price: 102_000, discount: 10, "۶٬۰۰۰", new("کیسهٔ بازرگان", "Merchant's purse", "Кошель купца")),
        Coins(15_000, price: 242_000, discount: 15, "۱۵٬۰۰۰", new("بار کاروان", "Caravan load", "Груз каравана")),
        Coins(40_000, price: 608_000, discount: 20, "۴۰٬۰۰۰", new("صندوق وزیر", "Vizier's chest", "Сундук визиря")),
        Coins(100_000, price: 1_330_000, discount: 30, "۱۰۰٬۰۰۰", new("خزانهٔ شاهی", "Royal treasury", "Царская казна")),

        Tickets(15, price: 29_000, discount: 0, "vanto-fan", "۱۵", new("دستهٔ بلیط", "Fan of tickets", "Веер билетов")),
        Tickets(50, price: 87_000, discount: 10, "court-case", "۵۰", new("صندوقچهٔ دربار", "Court case", "Придворный ларец")),
        Tickets(200, price: 290_000, discount: 25, "sovereign-reserve", "۲۰۰", new("ذخیرهٔ شاهانه", "Sovereign reserve", "Царский запас")),

        Vip(7, price: 39_000, new("درباری", "Courtier", "Вельможа"), new("یک هفته VIP", "A week of VIP", "Неделя VIP")),
        Vip(30, price: 119_000, new("وزیر", "Vizier", "Визирь"), new("یک ماه VIP", "A month of VIP", "Месяц VIP")),
        Vip(90, price: 299_000, new("سلطان", "Sultan", "Султан"), new("سه ماه VIP", "Three months of VIP", "Три месяца VIP")),
    ];

    /// <summary>
    /// The Persian count is passed as text beside the number, so the two must be changed together.
    /// The price is already the reduced one; the discount is recorded but not applied to it.
    /// </summary>
    static Product Coins(int count, long price, int discount, string persianCount, Wording description)
    {
        // Russian groups digits with a no-break space, as the client writes every other number.
        var grouped = FormattableString.Invariant($"{count:N0}");
        // For 15000, grouped is "15,000": English keeps the comma and Russian has it replaced.
        var title = new Wording($"{persianCount} سکه", $"{grouped} coins", $"{grouped.Replace(',', '\u00A0')} монет");
        // The id keeps plain digits, such as coins-15000, and Art falls back to it.
        return new Product($"coins-{count}", new Amounts(Coins: count), price, title, description) { DiscountPercent = discount };
    }

    /// <summary>
    /// The picture's name holds more than the id: 15 with "vanto-fan" gives the art
    /// tickets-15-vanto-fan-v3, while the id stays tickets-15.
    /// </summary>
    static Product Tickets(int count, long price, int discount, string art, string persianCount, Wording description)
    {
        var title = new Wording($"{persianCount} بلیط", $"{count} tickets", $"{count} билетов");
        return new Product($"tickets-{count}", new Amounts(Tickets: count), price, title, description)
        {
            Art = $"tickets-{count}-{art}-v3",
            DiscountPercent = discount,
        };
    }

    /// <summary>
    /// DiscountPercent stays 0, and the length of the term is told in the description, not the
    /// title.
    /// </summary>
    static Product Vip(int days, long price, Wording title, Wording description) =>
        new($"vip-{days}", new Amounts(VipDays: days), price, title, description);
}
