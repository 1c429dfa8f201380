/*
 * Sells products in three steps: it lists the catalog, places an order, then checks a signed
 * receipt and delivers the goods. The order row ties the steps together: its id goes out as the
 * developer payload and must come back in the receipt, and its price token is the key that signs
 * the receipt. Ordering and verifying can both be repeated, since an order is found again by the
 * caller's idempotency key and a delivery by its ledger entry.
 */
using System.Security.Cryptography;
using System.Text;

namespace Zelk.LocalServer;

/// <summary>The catalog, orders, and the delivery of an order against the receipt of the desktop's pretend store.</summary>
sealed class Store(Backend backend) : Feature(backend)
{
    /// <summary>
    /// Together with the order id this is the ledger key that Verify looks up. Changing it would
    /// hide earlier deliveries, and an old receipt would pay out again.
    /// </summary>
    const string Reason = "purchase";
    const string Provider = "myket";
    const string InvalidReceipt = "INVALID_RECEIPT";
    const int MaxIdLength = 128;
    const int MaxReceiptText = 16_384;
    const int PriceTokenLength = 40;

    // An order keeps its goods, so that what was paid for is delivered even if the product has been changed or withdrawn since.
    public override string Schema => """
        CREATE TABLE IF NOT EXISTS orders (
            id TEXT PRIMARY KEY,
            account_id TEXT NOT NULL REFERENCES accounts ON DELETE CASCADE,
            idempotency_key TEXT NOT NULL,
            product_id TEXT NOT NULL,
            coins INTEGER NOT NULL,
            tickets INTEGER NOT NULL,
            vip_days INTEGER NOT NULL,
            price_token TEXT NOT NULL,
            UNIQUE (account_id, idempotency_key));
        """;

    public override void Map(Routes routes)
    {
        routes.Get("/api/store", request => Catalog(request.Caller));
        routes.Post("/api/payments/orders", PlaceOrder);
        routes.Post("/api/payments/myket/verify", Verify);
    }

    /// <summary>
    /// The picture's address comes from Art, not the id, so tickets-15 points to
    /// /store/packs/tickets-15-vanto-fan-v3.webp.
    /// </summary>
    static StoreOffer Offer(Product product, int sortOrder, string locale) => new(
        product.Id,
        product.Type,
        Title: product.Title.In(locale),
        Description: product.Description.In(locale),
        ImageUrl: $"/store/packs/{product.Art}.webp",
        product.DiscountPercent,
        product.Goods.VipDays,
        sortOrder,
        Prices: [new OfferPrice(Provider: Provider, Currency: "IRT", Amount: product.Price)]);

    /// <summary>
    /// Only coins, tickets and VIP days have columns, so experience and trophies read back as 0. A
    /// product that grants those would need new columns here and in NewOrder.
    /// </summary>
    static Order ReadOrder(Row row) => new(
        row.Text("id"),
        row.Text("product_id"),
        new Amounts(row.Number("coins"), row.Integer("tickets"), VipDays: row.Integer("vip_days")),
        row.Text("price_token"));

    /// <summary>The pretend store signs its purchase data with the order's price token. Only what is signed counts.</summary>
    static bool PaysFor(Fields receipt, Order order)
    {
        var data = Encoding.UTF8.GetBytes(receipt.Text("originalJson", MaxReceiptText, InvalidReceipt));
        var signature = Encoding.UTF8.GetBytes(receipt.Text("dataSignature", MaxReceiptText, InvalidReceipt));
        // The hash covers the exact bytes of the JSON text, so even a changed space breaks the
        // match. Its 32 bytes make 44 Base64 characters, and the signature must equal that text,
        // padding included.
        var expected = Convert.ToBase64String(HMACSHA256.HashData(Encoding.UTF8.GetBytes(order.PriceToken), data));
        // The comparison takes the same time wherever the first difference lies; signatures of
        // another length are simply unequal.
        if (!CryptographicOperations.FixedTimeEquals(signature, Encoding.UTF8.GetBytes(expected)))
        {
            return false;
        }

        // Parsing waits until the signature matches, and the fields are read from the very bytes
        // that were hashed.
        var signed = Fields.Parse(data);
        // The signed order id stops a receipt from being used for another order, and only purchase
        // state 0 counts as paid.
        return signed.Text("developerPayload", MaxIdLength, InvalidReceipt) == order.Id
            && signed.Text("productId", MaxIdLength, InvalidReceipt) == order.ProductId
            && signed.Integer("purchaseState", min: 0, max: int.MaxValue, InvalidReceipt) == 0;
    }

    /// <summary>
    /// An offer's sort order is its position in Economy.Products, so reordering that list reorders
    /// the shop.
    /// </summary>
    StoreCatalog Catalog(Account caller) => new(
        Products: Economy.Products.Select((product, index) => Offer(product, index, caller.Locale)),
        Vip: new VipTerm(caller.VipStartedAt, caller.VipExpiresAt));

    object PlaceOrder(Request request)
    {
        // The results are dropped: these two calls serve only to refuse a provider or channel
        // other than the one supported.
        request.Body.OneOf("provider", [Provider], "INVALID_PROVIDER");
        request.Body.OneOf("channel", [Provider], "INVALID_CHANNEL");
        var (caller, key, productId) = (request.Caller, request.Body.Id("idempotencyKey"), request.Body.Text("productId", MaxIdLength));
        // A repeated key gives back the stored order and skips NewOrder, so a retry still succeeds
        // after the product is withdrawn or the balance has filled up.
        var order = Db.First($"SELECT * FROM orders WHERE account_id = {caller.Id} AND idempotency_key = {key}", ReadOrder)
            ?? NewOrder(caller, key, productId);
        // A new order matches by construction, so this catches a key reused for a different
        // product.
        if (order.ProductId != productId)
        {
            throw Refuse.Conflict("IDEMPOTENCY_CONFLICT");
        }

        return new PlacedOrder(
            Order: new OrderView(order.Id, order.ProductId, Provider: Provider),
            Checkout: new Checkout(
                Configured: true,
                ExternalSku: order.ProductId,
                DeveloperPayload: order.Id,
                DynamicPriceToken: order.PriceToken));
    }

    /// <summary>
    /// Refusals come before the insert, so a refused order leaves its key free for another try. An
    /// account 500 coins below the top cannot order 1,000, while VIP goods add no coins or tickets
    /// and pass.
    /// </summary>
    Order NewOrder(Account buyer, string key, string productId)
    {
        var goods = Economy.Products.FirstOrDefault(product => product.Id == productId)?.Goods
            ?? throw Refuse.NotFound("PRODUCT_NOT_FOUND");

        // What would pass the top of a balance is not sold, rather than paid for and not delivered.
        if (!Wallet.Holds(buyer, goods))
        {
            throw Refuse.Conflict("BALANCE_LIMIT_REACHED");
        }

        // The token is stored with the order because Verify needs the same one, long after the
        // checkout has received it.
        var order = new Order(Dice.NewId(), productId, goods, Dice.Code(PriceTokenLength));
        Db.Run($"""
            INSERT INTO orders
            VALUES ({order.Id}, {buyer.Id}, {key}, {productId}, {goods.Coins}, {goods.Tickets}, {goods.VipDays}, {order.PriceToken})
            """);
        return order;
    }

    object Verify(Request request)
    {
        request.Body.OneOf("channel", [Provider], "INVALID_CHANNEL");
        var (caller, receipt) = (request.Caller, request.Body.Object("purchase"));
        // The payload here is unsigned and only finds the row; PaysFor then compares the signed
        // one. Another account's order is reported as not found.
        var order = Db.First($"SELECT * FROM orders WHERE id = {receipt.Id("payload")} AND account_id = {caller.Id}", ReadOrder)
            ?? throw Refuse.NotFound("ORDER_NOT_FOUND");
        if (!PaysFor(receipt, order))
        {
            throw Refuse.Invalid(InvalidReceipt);
        }

        // Wallet.Apply treats a repeated reason and reference as a fault, so the ledger is asked
        // first.
        var alreadyDelivered = Wallet.Find(caller.Id, Reason, order.Id) is not null;
        // VIP days stack by default: 30 days bought with 5 left give 35. On a repeat nothing is
        // booked and the caller's account is reported as it stands.
        var account = alreadyDelivered ? caller : Wallet.Apply(caller.Id, order.Goods, Reason, order.Id);
        // Consume is true for a repeat as well, so a client that missed the first reply gets the
        // same instruction again.
        return new Delivery(
            OrderId: order.Id,
            Delivered: !alreadyDelivered,
            alreadyDelivered,
            Consume: true,
            Account: new DeliveredBalance(account.Coins, RedealCards: account.Tickets, account.VipExpiresAt));
    }

    sealed record Order(string Id, string ProductId, Amounts Goods, string PriceToken);
}

sealed record StoreCatalog(IEnumerable<StoreOffer> Products, VipTerm Vip);

sealed record StoreOffer(
    string Id,
    string Type,
    string Title,
    string Description,
    string ImageUrl,
    int DiscountPercent,
    int VipDays,
    int SortOrder,
    OfferPrice[] Prices);

sealed record OfferPrice(string Provider, string Currency, long Amount);

sealed record VipTerm(DateTimeOffset? VipStartedAt, DateTimeOffset? VipExpiresAt);

sealed record PlacedOrder(OrderView Order, Checkout Checkout);

sealed record OrderView(string Id, string ProductId, string Provider);

/// <summary>What the client hands to the store's own checkout.</summary>
sealed record Checkout(bool Configured, string ExternalSku, string DeveloperPayload, string DynamicPriceToken);

sealed record Delivery(string OrderId, bool Delivered, bool AlreadyDelivered, bool Consume, DeliveredBalance Account);

/// <summary>
/// RedealCards carries the account's tickets under the name used in this reply.
/// </summary>
sealed record DeliveredBalance(long Coins, int RedealCards, DateTimeOffset? VipExpiresAt);
