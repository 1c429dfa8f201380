using Zelk.Platform;
using Zelk.UiToolkit;

namespace Zelk.Startup;

/// <summary>The content store together with what this build trusts, and the steps that keep the overlay and the store in line.</summary>
sealed class StoredContent(NativeContentStore store, NativeContentBaseline baseline, string trust)
{
    const string StoreRoot = "production-ludra-content-v1";

    public NativeContentStore Store => store;

    /// <summary>None for a build that is packaged without a baseline or a trust key, and so takes no content.</summary>
    public static StoredContent? Open()
    {
        // Never through the overlay: content must not vouch for itself.
        var engine = Engine.Current;
        var packaged = engine.Resources.Archive.TakeAhead(NativeContentPolicy.BaselineResource, out (NativeContentBaseline, string)? ahead)
            ? ahead
            : ReadTrusted(engine.Resources.Load<TextResource>);
        return packaged is var (baseline, trust)
            ? new StoredContent(new NativeContentStore(engine.Services.Get<IDisk>(), StoreRoot, baseline.Id), baseline, trust)
            : null;
    }

    /// <summary>Begins to read what this build trusts on the pool, for the first opening of the store.</summary>
    public static void ReadAhead(ResourceArchive packaged) => packaged.BeginAhead(
        NativeContentPolicy.BaselineResource, archive => ReadTrusted(archive.Load<TextResource>));

    static (NativeContentBaseline, string)? ReadTrusted(Func<string, TextResource?> load) =>
        load(NativeContentPolicy.BaselineResource) is { } inventory && load(NativeContentPolicy.TrustResource) is { } key
            ? (NativeContentBaseline.Read(inventory.Text), key.Text)
            : null;

    /// <summary>The offer in an envelope, or none when it fails any check.</summary>
    public NativeContentOffer? Verify(string envelope)
    {
        try
        {
            return NativeContentPolicy.Verify(envelope, trust, baseline);
        }
        catch (Exception error) when (ContentRule.IsRefusal(error))
        {
            return null;
        }
    }

    public Resumable<bool> Mount(NativeContentOffer offer) => NativeResources.Mount(store.BundleFile(offer.Hash), offer);

    /// <summary>Mounts the healthy bundle or, failing that, the previous one. No failure of the store comes out of this.</summary>
    public async Resumable RestoreHealthy()
    {
        foreach (var hash in new[] { store.Healthy, store.Previous }.OfType<string>())
        {
            var reading = Engine.Current.Pool.Run(() => store.ReadOffer(hash, trust, baseline));
            await Wait.Until(() => reading.IsCompleted);
            if (reading is { IsCompletedSuccessfully: true, Result: { } offer } && await Mount(offer))
            {
                Attempt(() => store.UseVerifiedFallback(hash));
                return;
            }
        }
    }

    public void Reject(string? hash)
    {
        if (hash is not null)
        {
            Attempt(() => store.Reject(hash));
        }
    }

    public void DiscardPartial() => Attempt(store.DiscardPartial);

    /// <summary>Makes the candidate healthy if it is what the app is running with.</summary>
    public void CommitMounted()
    {
        if (store.Trying is { } candidate && candidate == NativeResources.ActiveHash)
        {
            Attempt(() => store.Commit(candidate));
        }
    }

    static void Attempt(Action bookkeeping)
    {
        try
        {
            bookkeeping();
        }
        catch (Exception)
        {
            // The app must start all the same, whatever the disk, its file system or the native flush throws, and the next
            // run recovers from whatever the store was left as.
        }
    }
}
