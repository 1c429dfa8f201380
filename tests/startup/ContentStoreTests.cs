/*
 * Exercises the content store on the disk of a headless host, which outlives the stores built on
 * it. Stage writes one byte as the partial download, and Offer hashes that same byte, so a staged
 * file matches its offer. Open builds a new store over the same disk, so a check made through Open
 * sees what was saved, not what an earlier store holds in memory.
 */
using Zelk.Platform;
using Zelk.Startup;

namespace Zelk.Tests.Startup;

public sealed class ContentStoreTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_state_file_that_fails_its_checksum_gives_way_to_the_one_before_it()
    {
        var store = Open();
        Stage(store, 1);
        store.Commit(Offer(1).Hash);
        store.Reject(Offer(9).Hash);
        var path = store.PartialPath.Replace("download.part", "state.json", StringComparison.Ordinal);

        // Swapping one hash for another leaves the text readable but at odds with its checksum.
        // The last write was the rejection, so falling back one state keeps the commit and loses
        // the rejection.
        host.Disk.WriteAtomic(path, host.Disk.ReadText(path)?.Replace(Offer(1).Hash, Offer(2).Hash, StringComparison.Ordinal) ?? "");

        Assert.Equal(Offer(1).Hash, Open().Healthy);
        Assert.False(Open().IsRejected(Offer(9).Hash));
    }

    [Fact]
    public void Only_a_newer_offer_or_the_newest_one_again_is_wanted()
    {
        var store = Open();
        Stage(store, 5);
        store.CancelCandidate();

        Assert.True(Open().ShouldDownload(Offer(5)));
        Assert.False(store.ShouldDownload(Offer(4)));
        Assert.False(store.ShouldDownload(Offer(6) with { Sequence = 5 }));
        Stage(store, 5);
        store.Commit(Offer(5).Hash);
        Assert.False(store.ShouldDownload(Offer(5) with { Sequence = 99 }));
    }

    [Fact]
    public void The_last_32_rejections_are_remembered()
    {
        var store = Open();
        // Number 33 is rejected twice. The repeat must not take a second slot, or offer 2 would be
        // pushed out along with offer 1.
        foreach (var number in Enumerable.Range(1, 33).Append(33))
        {
            store.Reject(Offer(number).Hash);
        }

        Assert.Equal((false, true), (Open().IsRejected(Offer(1).Hash), Open().IsRejected(Offer(2).Hash)));
    }

    static NativeContentOffer Offer(int number) => new(NativeContentPolicy.Sha([(byte)number]), "", "{}", Length: 1, Sequence: number, []);

    NativeContentStore Open() => new(host.Disk, "content", baseline: new string('b', 64));

    void Stage(NativeContentStore store, int number)
    {
        host.Disk.WriteAtomic(store.PartialPath, [(byte)number]);
        store.Stage(Offer(number));
    }
}
