using System.Text.Json.Nodes;
using Zelk.Connection;
using Zelk.Platform;

namespace Zelk.Features.Commerce;

/// <summary>One operation's way to the server, the store and the pool, tied to the identity under which the operation began.</summary>
sealed class PaymentLink(LocalLabTransport transport, INativeBilling billing, Func<string?> user)
{
    const double AnswerSeconds = 90;
    const double CheckoutSeconds = 300;

    public PaymentIdentity Identity { get; } = Present(transport, user);

    /// <summary>False once the user, the server or the session has changed. What arrives after that is not applied.</summary>
    public bool Same => transport is { Ready: true, HasSession: true } && Present(transport, user) == Identity;

    public bool BillingAvailable => billing.Available;

    /// <summary>Runs journal work on the pool. An error there counts as a refusal.</summary>
    public static async Resumable<T?> OnPool<T>(Func<T> work)
    {
        var task = Engine.Current.Pool.Run(work);
        await Wait.Until(() => task.IsCompleted);
        return task.IsCompletedSuccessfully ? task.Result : default;
    }

    public Resumable<LabResponse?> Order(NativePaymentFlow flow) => transport.Request(ApiPaths.PaymentOrders, "POST", new JsonObject
    {
        ["productId"] = flow.ProductId,
        ["provider"] = NativePaymentPolicy.Provider(flow.Channel),
        ["channel"] = flow.Channel,
        ["idempotencyKey"] = flow.IdempotencyKey,
    });

    public Resumable<LabResponse?> Verify(string channel, JsonObject? receipt) =>
        transport.Request(ApiPaths.PaymentVerify, "POST", new JsonObject { ["channel"] = channel, ["purchase"] = receipt?.Copy() });

    /// <summary>Every receipt that the store holds; none when it gave no usable answer.</summary>
    public Resumable<JsonArray?> AllOwned() =>
        Owned(new JsonObject { ["requestId"] = Engine.Current.Random.NewId().ToString(), ["operation"] = BillingWords.Recover });

    /// <summary>As <see cref="AllOwned"/>, asked in the name of the journal's order.</summary>
    public Resumable<JsonArray?> OwnedFor(NativePaymentFlow flow) => Owned(Input(flow, BillingWords.Recover));

    /// <summary>Puts the store's own checkout before the player.</summary>
    public Resumable<JsonObject?> Purchase(NativePaymentFlow flow)
    {
        var input = Input(flow, BillingWords.Purchase);
        if (flow.Checkout.Find("dynamicPriceToken") is var token && NativePaymentPolicy.Text(token, NativePaymentPolicy.MaxReceiptText))
        {
            input["dynamicPriceToken"] = token.AsText();
        }

        return AskStore(input, CheckoutSeconds);
    }

    /// <summary>Whether the store confirms that the receipt is used up, by this request or by an earlier one.</summary>
    public async Resumable<bool> Consume(NativePaymentFlow flow)
    {
        var input = Input(flow, BillingWords.Consume);
        input["purchaseToken"] = flow.Receipt.FindText("purchaseToken");
        var answer = await AskStore(input, AnswerSeconds);
        return Succeeded(answer) && (answer.IsTrue("consumed") || answer.IsTrue("alreadyConsumed"));
    }

    static PaymentIdentity Present(LocalLabTransport transport, Func<string?> user) =>
        new(user(), transport.InstanceId, transport.SessionGeneration);

    static JsonObject Input(NativePaymentFlow flow, string operation) =>
        new() { ["requestId"] = flow.IdempotencyKey, ["operation"] = operation, ["orderId"] = flow.OrderId, ["sku"] = flow.Sku };

    static bool Succeeded(JsonObject? answer) => answer.FindText("status") == BillingWords.Success;

    async Resumable<JsonArray?> Owned(JsonObject input)
    {
        var answer = await AskStore(input, AnswerSeconds);
        return Succeeded(answer) ? answer.FindArray("purchases") : null;
    }

    async Resumable<JsonObject?> AskStore(JsonObject input, double seconds)
    {
        var clock = Engine.Current.Clock;
        var deadline = clock.RealTime + seconds;
        (bool Came, JsonObject? Body) answer = default;
        billing.Run(input, body => answer = (true, body));
        await Wait.Until(() => answer.Came || clock.RealTime >= deadline || !Same);
        return answer.Body;
    }
}
