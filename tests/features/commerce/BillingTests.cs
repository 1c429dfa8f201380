/*
 * Checks that NativeAndroidBilling runs one store request at a time and gives each request one
 * answer. The constructor registers a ScriptedBridge as the store and then makes the billing
 * component; Run sends a request and notes its id and status in answers. The bridge does not
 * answer by itself, so a test ends a request by calling OnBillingResult.
 */
using System.Text.Json.Nodes;
using Zelk.Connection;
using Zelk.Features.Commerce;
using Zelk.Platform;
using static Zelk.Tests.Commerce.Samples;

namespace Zelk.Tests.Commerce;

public sealed class BillingTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly ScriptedBridge bridge = new();
    readonly List<string> answers = [];
    readonly NativeAndroidBilling billing;

    public BillingTests()
    {
        // The bridge is registered first, so it is there from the moment the component exists.
        host.Engine.Services.Add<ILabBillingBridge>(bridge);
        billing = new Node("Billing").Add<NativeAndroidBilling>();
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void One_request_runs_at_a_time_and_only_its_own_answer_ends_it()
    {
        var answer = $$"""{ "requestId": "{{Order}}", "status": "success" }""";
        Run(Order);
        Run(Instance);

        // None of these strays may end the request: an id in other letter case, then text that a
        // surplus brace makes invalid JSON. The sound answer ends it, and its repeat adds nothing.
        billing.OnBillingResult(answer.Replace(Order, Order.ToUpperInvariant()).Replace("success", "stray"));
        billing.OnBillingResult(answer.Replace("success", "torn") + "}");
        billing.OnBillingResult(answer);
        billing.OnBillingResult(answer);

        Assert.Equal([$"{Instance} unavailable", $"{Order} success"], answers);
    }

    [Fact]
    public void A_request_that_cannot_start_is_answered_at_once_and_blocks_no_other()
    {
        bridge.Starting = () => throw new InvalidOperationException();
        Run(Order);
        // A second "error" rather than "unavailable" shows that the failed start left no request
        // pending.
        Run(Order);
        // The bridge would still throw, so "unavailable" shows that the application id is checked
        // before it is started.
        bridge.ApplicationId = "another.app";
        Run(Order);

        Assert.Equal([$"{Order} error", $"{Order} error", $"{Order} unavailable"], answers);
    }

    void Run(string id) => billing.Run(
        new JsonObject { ["requestId"] = id },
        answer => answers.Add($"{answer.FindText("requestId")} {answer.FindText("status")}"));

    sealed class ScriptedBridge : ILabBillingBridge
    {
        public string ApplicationId { get; set; } = NativePaymentPolicy.Package;

        public Action? Starting { get; set; }

        public string Channel() => "myket";

        public bool Available() => true;

        public void Run(string request, Action<string> answer) => Starting?.Invoke();
    }
}
