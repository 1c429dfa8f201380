namespace Zelk.Features.Commerce;

/// <summary>The stores through which a build can sell.</summary>
public static class PaymentChannels
{
    public const string Bazaar = "bazaar";
    public const string Myket = "myket";
    public const string Direct = "direct";
}

/// <summary>The server's names for those who take a payment.</summary>
public static class PaymentProviders
{
    public const string Bazaar = "cafe_bazaar";
    public const string Myket = "myket";
    public const string Gateway = "payment_gateway";
    public const string Stars = "telegram_stars";
    public const string Ton = "ton";
}

/// <summary>The kinds of product, which are also the shop's categories.</summary>
public static class ProductTypes
{
    public const string Coins = "coins";
    public const string Tickets = "tickets";
    public const string Vip = "vip";
}

/// <summary>How far a purchase has come. <see cref="Idle"/> and <see cref="Blocked"/> are never stored.</summary>
public static class PurchasePhases
{
    public const string Idle = "idle";

    /// <summary>The journal cannot be trusted, and is never written again.</summary>
    public const string Blocked = "blocked";

    /// <summary>The server's order may or may not exist yet.</summary>
    public const string Creating = "creating";

    /// <summary>The server will not sell this.</summary>
    public const string Unavailable = "unavailable";

    /// <summary>The order exists; the player may or may not have paid.</summary>
    public const string AwaitingStore = "awaiting-store";

    public const string Cancelled = "cancelled";

    /// <summary>A receipt is held; the server has not confirmed the delivery.</summary>
    public const string Verifying = "verifying";

    /// <summary>The goods are delivered; the store has not been told.</summary>
    public const string Consuming = "consuming";

    public const string Delivered = "delivered";
}
