using Zelk.Platform;
using static Zelk.Startup.ContentRule;

namespace Zelk.Startup;

/// <summary>
/// The downloaded bundles of one baseline: the healthy one, the one before it, and a candidate on its first run.
/// Every change is saved at once, in a way that survives a crash. One operation at a time; failures of the disk are thrown.
/// </summary>
public sealed class NativeContentStore
{
    const string BundleExtension = ".bundle";
    const string OfferExtension = ".json";
    const int MaxStateBytes = 16_384;
    const long SpareBytes = 8 << 20;

    readonly IDisk disk;
    readonly string root;
    ContentState state;

    public NativeContentStore(IDisk disk, string parent, string baseline)
    {
        this.disk = disk;
        root = NativeContentPolicy.IsHash(baseline)
            ? $"{parent}/ludra-content-v1/{baseline}"
            : throw new ArgumentException("Invalid storage scope");
        disk.CreateFolder(root);
        state = ReadState(StatePath) ?? ReadState(BackupPath) ?? new ContentState();
    }

    /// <summary>The bundle that the app last ran with.</summary>
    public string? Healthy => state.Healthy;

    public string? Previous => state.Previous;

    /// <summary>The candidate: staged, but not yet committed.</summary>
    public string? Trying => state.Trying;

    public string PartialPath => $"{root}/download.part";

    string StatePath => $"{root}/state.json";

    string BackupPath => $"{root}/state.bak";

    public string BundleFile(string hash) => $"{root}/{Check(hash)}{BundleExtension}";

    public string OfferFile(string hash) => $"{root}/{Check(hash)}{OfferExtension}";

    public bool IsRejected(string hash) => state.Rejected.Contains(hash);

    /// <summary>A candidate left by an earlier run may be what ended that run, so it is never tried again.</summary>
    public void RecoverInterrupted()
    {
        if (Trying is { } candidate)
        {
            Reject(candidate);
        }

        DiscardPartial();
        disk.Delete(StatePath + DiskFiles.TemporarySuffix);
    }

    /// <summary>Deletes the bundles and offers that nothing refers to.</summary>
    public void Cleanup()
    {
        foreach (var name in disk.FileNames(root).Where(name => Path.GetExtension(name) is BundleExtension or OfferExtension))
        {
            var hash = Path.GetFileNameWithoutExtension(name);
            if (NativeContentPolicy.IsHash(hash) && hash != Healthy && hash != Previous && hash != Trying)
            {
                disk.Delete($"{root}/{name}");
            }
        }
    }

    /// <summary>Only something newer is wanted, or the newest offer once more: a mirror cannot roll content back.</summary>
    public bool ShouldDownload(NativeContentOffer offer) =>
        offer.Hash != Healthy && offer.Hash != Previous && !IsRejected(offer.Hash)
        && (offer.Sequence > state.HighestSequence || (offer.Sequence == state.HighestSequence && offer.Hash == state.HighestHash));

    public bool HasDownloadSpace(long length) => disk.FreeSpace() is not { } free || free >= 2 * length + SpareBytes;

    /// <summary>Makes the finished download the candidate. It hashes the file, so it belongs on a worker thread.</summary>
    public void Stage(NativeContentOffer offer)
    {
        Require(ShouldDownload(offer), "Stale/rejected content");
        NativeContentPolicy.VerifyFile(disk, PartialPath, offer);
        if (NativeContentPolicy.IsFileOf(disk, BundleFile(offer.Hash), offer))
        {
            DiscardPartial();
        }
        else
        {
            disk.Move(PartialPath, BundleFile(offer.Hash));
        }

        disk.WriteAtomic(OfferFile(offer.Hash), offer.Envelope);
        Save(state with { HighestSequence = offer.Sequence, HighestHash = offer.Hash, Trying = offer.Hash });
    }

    /// <summary>Verifies a stored bundle afresh, on a worker thread. One that fails, or has been rejected, is forgotten.</summary>
    public NativeContentOffer? ReadOffer(string? hash, string trust, NativeContentBaseline baseline)
    {
        if (hash is null)
        {
            return null;
        }

        var offer = IsRejected(hash) ? null : TryVerify(hash, trust, baseline);
        if (offer is null)
        {
            ForgetUnavailable(hash);
        }

        return offer;
    }

    /// <summary>The app has run with the candidate: it becomes the healthy bundle.</summary>
    public void Commit(string hash)
    {
        Require(hash == Trying, "No matching candidate");
        Save(state with { Previous = Healthy is not null && Healthy != hash ? Healthy : Previous, Healthy = hash, Trying = null });
        Cleanup();
    }

    /// <summary>A stored bundle has been mounted; if it was the previous one, it becomes the healthy one.</summary>
    public void UseVerifiedFallback(string hash)
    {
        if (hash != Healthy)
        {
            Require(hash == Previous && !IsRejected(hash), "Not the stored fallback");
            Save(state with { Healthy = hash, Previous = null });
        }
    }

    public void Reject(string hash) => Save(state with
    {
        Rejected = [.. state.Rejected.Append(Check(hash)).Distinct().TakeLast(ContentState.MaxRejected)],
        Trying = Trying == hash ? null : Trying,
    });

    /// <summary>Drops the candidate without holding anything against it.</summary>
    public void CancelCandidate() => Save(state with { Trying = null });

    public void ForgetUnavailable(string hash)
    {
        if (hash == Healthy || hash == Previous)
        {
            Save(state with { Healthy = hash == Healthy ? null : Healthy, Previous = hash == Previous ? null : Previous });
        }
    }

    public void DiscardPartial() => disk.Delete(PartialPath);

    static string Check(string hash) =>
        NativeContentPolicy.IsHash(hash) ? hash : throw new ArgumentException("Invalid stored content identity");

    NativeContentOffer? TryVerify(string hash, string trust, NativeContentBaseline baseline)
    {
        try
        {
            Require(disk.Length(OfferFile(hash)) <= NativeContentPolicy.MaxManifest, "Cached offer oversized");
            var offer = NativeContentPolicy.Verify(disk.ReadText(OfferFile(hash)), trust, baseline);
            Require(offer.Hash == hash, "Cached identity mismatch");
            NativeContentPolicy.VerifyFile(disk, BundleFile(hash), offer);
            return offer;
        }
        catch (Exception error) when (IsRefusal(error))
        {
            return null;
        }
    }

    ContentState? ReadState(string path)
    {
        try
        {
            return disk.Length(path) <= MaxStateBytes ? ContentState.Parse(disk.ReadText(path)) : null;
        }
        catch (Exception error) when (error.IsDiskFailure())
        {
            return null;
        }
    }

    // The change holds for this run even if it cannot be saved: a bundle that has just failed must not be mounted again.
    void Save(ContentState changed)
    {
        state = changed;
        disk.WriteAtomic(StatePath, state.Write(), backup: BackupPath);
    }
}
