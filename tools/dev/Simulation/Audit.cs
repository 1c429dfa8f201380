using System.Text.Json.Nodes;
using Zelk.Connection;
using Zelk.Desktop;
using Zelk.Features.Commerce;
using Zelk.LocalServer;
using Zelk.Platform;

namespace Zelk.Dev;

/// <summary>Watches one player's requests and purchases, and throws as soon as something was sent twice, paid twice or lost.</summary>
sealed class Audit(Run run, Player player)
{
    const double PurchaseRecoverySeconds = 90;

    // These say the same thing however often they arrive, or carry an id by which the server knows them again.
    static readonly string[] RepeatablePaths = ["/connection", "/sync", "/api/lab/admission", "/api/payments/", "/api/matchmaking/"];

    readonly HashSet<string> paidOrders = [];
    double? waitingSince;

    OwnedPurchases Store => new(player.Disk);

    /// <summary>Whatever was written since the last input followed from that one input, so no two writes may be the same.</summary>
    public void BeforeInput()
    {
        var writes = player.Network.Log.Where(sent => sent.Call.Method != "GET" && !IsRepeatable(sent));
        if (writes.GroupBy(sent => $"{sent.Call} {sent.Json?.ToJsonString()}").FirstOrDefault(same => same.Count() > 1) is { } twice)
        {
            throw new InvalidOperationException($"A write was sent twice: {twice.Key}");
        }

        foreach (var sent in player.Network.Log.Where(sent => sent.Call.Method != "GET" || sent.Reply?.Status != 200))
        {
            run.Diary.Note($"    {sent.Call.Method} {Shortened(sent.Call.Uri.AbsolutePath)} {sent.Json.FindText("action")} -> {Outcome(sent.Reply)}");
        }

        player.Network.ClearLog();
    }

    public void AfterInput()
    {
        if (player.Host.IsRunning)
        {
            paidOrders.UnionWith(Store.Read().Select(OrderOf));
        }
    }

    /// <summary>Compares the client with the server. False while a purchase is still being recovered or a request is on its way.</summary>
    public bool CheckAtHome()
    {
        var user = player.State.UserId ?? "";
        var ownOrders = paidOrders.Where(order => Ask(backend => backend.Db.Exists($"SELECT 1 FROM orders WHERE id = {order} AND account_id = {user}"))).ToList();
        var unpriced = Store.Read().Where(SignedWithoutPriceToken).Select(OrderOf).Where(ownOrders.Contains).ToHashSet();
        var early = Store.Read().Where(StampedAheadOfTheClock).Select(OrderOf).Where(ownOrders.Contains).Except(unpriced).ToHashSet();
        if (Store.Read().Select(OrderOf).Any(order => ownOrders.Contains(order) && !unpriced.Contains(order) && !early.Contains(order)))
        {
            var now = player.Engine.Clock.RealTime;
            Require(now - (waitingSince ??= now) < PurchaseRecoverySeconds, "A paid receipt was never consumed.");
            return false;
        }

        // A request that a fault held back may reach the server after the account is read, when its sender has long given up.
        if (!player.Host.NetworkIsIdle)
        {
            return false;
        }

        player.Await(player.Root.Account.Refresh);
        var (account, ledger) = Ask(backend => (backend.Accounts.Get(user), backend.Wallet.Entries(user)));
        Require(
            ownOrders.TrueForAll(order => ledger.Count(entry => entry.Reference == order) switch
            {
                0 => unpriced.Contains(order) || early.Contains(order),
                1 => !unpriced.Contains(order),
                _ => false,
            }),
            "A paid purchase was not delivered exactly once.");
        Require(account.Coins == ledger.Sum(entry => entry.Amounts.Coins), "The server's ledger does not add up.");
        Require((player.State.Coins, player.State.Account?.Tickets) == (account.Coins, account.Tickets), "The balances on show are not the server's.");
        ledger.ForEach(entry => run.Tally.Count("ledger entries", entry.Reason));
        run.Tally.Count("reached", "receipts signed without a price token, kept", unpriced.Count);
        run.Tally.Count("reached", "receipts stamped ahead of the clock, held back", early.Count);

        // The last step is a paid match.
        Ask(backend => backend.Wallet.Apply(user, new Amounts(Coins: run.World.Economy.Rooms[0].EntryFee), "given", "fee"));
        player.Await(player.Root.Account.Refresh);
        return true;
    }

    // A receipt names its order in "payload", where the server reads it; "developerPayload" is only in the signed text within.
    static string OrderOf(JsonNode? receipt) => receipt.FindText("payload") ?? "";

    // A checkout may leave out its price token. The store then signs with none, and the server rightly refuses that receipt for
    // good; the client keeps it as the proof of payment, to be verified again, so it is neither delivered nor consumed.
    static bool SignedWithoutPriceToken(JsonNode? receipt) =>
        receipt.FindText("dataSignature") == PretendStore.Sign(receipt.FindText("originalJson") ?? "", priceToken: null);

    // The store stamps a purchase with the device's clock. One paid while the clock ran ahead lies in the future once it is set right,
    // and the client takes no such receipt from the store before its clock has caught up; what it owes then comes later.
    bool StampedAheadOfTheClock(JsonNode? receipt) =>
        receipt.FindLong("purchaseTime") > player.Engine.Clock.UtcNowMs + NativePaymentPolicy.ClockAllowanceMs;

    // A damaged reply can put a whole page of text into a path.
    static string Shortened(string path) => path.Length <= 100 ? path : $"{path[..100]}…";

    static string Outcome(HttpReply? reply) =>
        reply is null ? "nothing" : $"{reply.Status} {LabJson.TryParse(reply.Text).FindText("error")}";

    static bool IsRepeatable(Exchange sent) =>
        RepeatablePaths.Any(path => sent.Call.Uri.AbsolutePath.Contains(path, StringComparison.Ordinal))
            || sent.Json.Find("admissionRequestId") is not null;

    static void Require(bool rule, string complaint)
    {
        if (!rule)
        {
            throw new InvalidOperationException(complaint);
        }
    }

    T Ask<T>(Func<Backend, T> question) => run.World.Server.Transact(question);
}
