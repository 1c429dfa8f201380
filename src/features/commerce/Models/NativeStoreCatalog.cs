/*
 * Reads the shop's catalog from two replies: the products come from the store reply, the balances
 * from the bootstrap's user object. TryRead hands both to Read, which must get through all of it
 * to yield a catalog.
 */
using System.Diagnostics.CodeAnalysis;
using System.Text.Json.Nodes;
using Zelk.Connection;

namespace Zelk.Features.Commerce;

/// <summary>What the store shows: the server's offers, in its order, and the player's balances.</summary>
public sealed record NativeStoreCatalog(IReadOnlyList<NativeStoreProduct> Products, long Coins, long Tickets)
{
    /// <summary>One bad product rejects the whole catalog.</summary>
    public static bool TryRead(JsonObject? bootstrap, JsonObject? store, [NotNullWhen(true)] out NativeStoreCatalog? result) =>
        Strict.TryRead(store, row => Read(row, new StrictValue(bootstrap.Find("user"), "user").Object()), out result);

    /// <summary>
    /// Products may hold other types, but asking for one of those gives an empty array.
    /// </summary>
    public NativeStoreProduct[] ForCategory(string category) =>
        category is ProductTypes.Coins or ProductTypes.Tickets or ProductTypes.Vip
            ? [.. Products.Where(product => product.Type == category)]
            : [];

    static NativeStoreCatalog Read(StrictObject store, StrictObject user)
    {
        // A user without an id fails the read, though the id is not kept.
        Strict.Require(user["id"].Node.AsScalarText() is { Length: > 0 });
        return new NativeStoreCatalog(
            Products: store.Objects("products", NativeStoreProduct.Read).UniqueBy(product => product.Id),
            Coins: user.Long("coins"),
            Tickets: user.Long("redealCards"));
    }
}
