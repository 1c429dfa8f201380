using Zelk.Connection;
using Zelk.Platform;
using Zelk.UiToolkit;

namespace Zelk.Startup;

/// <summary>Looks for a newer bundle and fetches, stages and mounts it. Wherever it stops, the content that was there remains.</summary>
/// <param name="changing">Called once it is going to fetch a bundle, before anything that it does can change the content.</param>
sealed class ContentUpdate(StoredContent content, StartupScreen screen, Action changing)
{
    const int MaxHealthBytes = 16_384;

    static readonly TimeSpan QuickTimeout = TimeSpan.FromSeconds(3);
    static readonly TimeSpan BundleTimeout = TimeSpan.FromSeconds(90);

    readonly Engine engine = Engine.Current;
    NativeContentDownload? active;
    bool skip;

    NativeContentStore Store => content.Store;

    IDisk Disk => engine.Services.Get<IDisk>();

    public async Resumable Run()
    {
        if (!await ServerIsExpected() || (await ReadFeed(backup: false) ?? await ReadFeed(backup: true)) is not { } offer)
        {
            return;
        }

        if (!Store.ShouldDownload(offer) || !Store.HasDownloadSpace(offer.Length))
        {
            return;
        }

        changing();
        screen.ShowDownload();
        if ((await Download(offer, backup: false) || await Download(offer, backup: true)) && !skip)
        {
            await Stage(offer);
            await MountCandidate(offer);
        }
    }

    /// <summary>The player would rather play now. Work on a worker thread still ends, but its result is dropped.</summary>
    public void ContinueCurrent()
    {
        skip = true;
        active?.Abort();
    }

    static Uri OnServer(string path) => new(LabTransportPolicy.Origin + path);

    async Resumable<bool> ServerIsExpected()
    {
        var asking = AskOnceListening(ApiPaths.Health, MaxHealthBytes, QuickTimeout);
        NativeContentDownload? asked = null;
        try
        {
            asked = await Wait.For(asking);
            return await Fetch(asked) is { } health && new LabHandshake().Accept(LabJson.TryParse(health.Text));
        }
        finally
        {
            // Ended before the server listened, the request that leaves then is stopped.
            if (asked is null)
            {
                _ = asking.ContinueWith(static sent => sent.Result.Dispose(), TaskContinuationOptions.OnlyOnRanToCompletion);
            }
        }
    }

    // The server may still be starting on another thread. The request then leaves from a thread of the pool as soon as the server
    // listens, while the window goes on drawing, and with what that thread was given alone.
    Task<NativeContentDownload> AskOnceListening(string path, long maxBytes, TimeSpan timeout)
    {
        var server = engine.Services.Made<ServerAddress>();
        var network = engine.Services.Made<INetwork>();
        return Task.WhenAll(server, network).ContinueWith(
            _ => new NativeContentDownload(
                network.GetAwaiter().GetResult(), LabTransportPolicy.RequestUri(server.GetAwaiter().GetResult(), path), maxBytes, timeout, file: null),
            CancellationToken.None,
            TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default);
    }

    async Resumable<NativeContentOffer?> ReadFeed(bool backup) =>
        await Fetch(OnServer(NativeContentPolicy.FeedPath(backup)), NativeContentPolicy.MaxManifest, QuickTimeout) is { } feed
            ? content.Verify(feed.Text)
            : null;

    async Resumable<bool> Download(NativeContentOffer offer, bool backup)
    {
        if (skip)
        {
            return false;
        }

        screen.SetStatus(StartupTexts.Downloading, backup ? StartupTexts.TryingBackup : "");
        var bundle = OnServer(NativeContentPolicy.BundlePath(backup, offer.Hash));
        return await Fetch(bundle, offer.Length, BundleTimeout, Store.PartialPath) is not null
            && await Verifying(() => NativeContentPolicy.VerifyFile(Disk, Store.PartialPath, offer)) is null;
    }

    async Resumable Stage(NativeContentOffer offer)
    {
        if (await Verifying(() => Store.Stage(offer)) is { } failure)
        {
            throw new IOException("Cannot stage verified content", failure);
        }
    }

    async Resumable MountCandidate(NativeContentOffer offer)
    {
        if (skip)
        {
            Store.CancelCandidate();
            return;
        }

        var mounted = await content.Mount(offer);
        if (skip)
        {
            Store.CancelCandidate();
        }
        else if (mounted)
        {
            return;
        }
        else
        {
            Store.Reject(offer.Hash);
        }

        NativeResources.Reset();
        await content.RestoreHealthy();
    }

    /// <summary>Runs slow file work on a worker thread; yields what it threw, if anything.</summary>
    async Resumable<Exception?> Verifying(Action work)
    {
        screen.SetStatus(StartupTexts.Verifying);
        var job = engine.Pool.Run(work);
        await Wait.Until(() => job.IsCompleted);
        return job.Exception?.InnerException;
    }

    /// <summary>
    /// Yields the reply of a successful transfer, else none. A transfer into a file shows its progress; the window goes on
    /// at once when a small one ends.
    /// </summary>
    Resumable<HttpReply?> Fetch(Uri uri, long maxBytes, TimeSpan timeout, string? file = null) =>
        Fetch(new NativeContentDownload(engine.Services.Get<INetwork>(), uri, maxBytes, timeout, file is null ? null : Disk.Create(file)));

    async Resumable<HttpReply?> Fetch(NativeContentDownload started)
    {
        using var download = started;
        active = download;
        if (!download.IntoFile)
        {
            await download.Completion();
        }

        while (!download.IsDone)
        {
            await Wait.Frame();
            screen.ShowProgress(download.Progress);
        }

        active = null;
        return skip ? null : download.Finish();
    }
}
