/*
 * Drives the rewarded-video bridge against a nested fake phone that is both the registered host
 * service and the video it creates. The constructor adds the phone to the engine's services before
 * the bridge node exists. Tests pass SDK results in as JSON text and compare the whole list of
 * outcomes, so a missing or extra answer fails as surely as a wrong one.
 */
using Zelk.Features.Rewards;
using Zelk.Platform;

namespace Zelk.Tests.Features.Rewards;

public sealed class VideoBridgeTests : IDisposable
{
    const string Id = "0f8fad5b-d9cb-469f-a165-70867728950e";

    static readonly NativeVideoReceipt Receipt = new("user", "instance", VideoPurposes.Daily, Id);

    readonly HeadlessHost host = new();
    readonly Phone phone = new();
    readonly List<string> outcomes = [];
    readonly NativeAndroidVideoSdk bridge;

    public VideoBridgeTests()
    {
        host.Engine.Services.Add<IRewardedVideoHost>(phone);
        bridge = new Node("Root").Add<NativeAndroidVideoSdk>();
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_video_takes_one_answer_and_only_its_own()
    {
        // The second Show meets a video still waiting for its answer and gets "error" at once, so
        // that entry comes first in the expected list.
        bridge.Show(Receipt, outcomes.Add);
        bridge.Show(Receipt, outcome => outcomes.Add($"second {outcome}"));

        bridge.OnSdkResult("not json");
        bridge.OnSdkResult("""{"id":"another","status":"rewarded"}""");
        bridge.OnSdkResult($$"""{"id":"{{Id}}","status":"skipped"}""");
        // Only this result settles the video: the three before it add no outcome, and the
        // "rewarded" after it comes too late.
        bridge.OnSdkResult($$"""{"id":"{{Id}}","status":"closed"}""");
        bridge.OnSdkResult($$"""{"id":"{{Id}}","status":"rewarded"}""");

        Assert.Equal(["second error", "closed"], outcomes);
    }

    [Fact]
    public void A_video_that_cannot_be_shown_or_finished_answers_error()
    {
        phone.Breaks = true;
        bridge.Show(Receipt, outcomes.Add);
        phone.Breaks = false;
        bridge.Show(Receipt, outcomes.Add);
        // Disposing answers the video left showing by the second Show, which makes one error for
        // each Show.
        bridge.Dispose();
        phone.PackageId = "com.example.copy";
        bridge.Show(Receipt, outcomes.Add);

        Assert.Equal(["error", "error", "error"], outcomes);
    }

    [Theory]
    [InlineData($"daily|{Id}", true)]
    [InlineData("daily", false)]
    [InlineData("daily|7", false)]
    [InlineData($"other|{Id}", false)]
    [InlineData($"daily|{Id}|", false)]
    public void Only_a_purpose_with_an_id_is_a_receipt(string saved, bool recovered)
    {
        phone.Saved = saved;

        Assert.Equal(recovered ? Receipt : null, bridge.Recover("user", "instance"));
    }

    sealed class Phone : IRewardedVideoHost, ILabRewardedVideo
    {
        public string PackageId { get; set; } = "com.zelkvanto.app";

        public string? Saved { get; set; }

        public bool Breaks { get; set; }

        public ILabRewardedVideo Create(Action<string> onSdkResult) => Breaks ? throw new InvalidOperationException("No activity") : this;

        public string? Recover(string user, string instance) => Saved;

        public void Show(string user, string instance, string purpose, string id)
        {
        }

        public void Acknowledge(string user, string instance, string purpose, string id)
        {
        }

        public void Destroy()
        {
        }
    }
}
