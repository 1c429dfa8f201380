using Zelk.Platform;

namespace Zelk.Desktop;

/// <summary>
/// The way to the server, opened on another thread while the window comes up: starting the local server takes about as long as
/// opening the window and drawing its first frame.
/// </summary>
public sealed class StartingServer(Task<ServerConnection> opening) : IDisposable
{
    public static StartingServer Begin(ConnectionOptions options, string serverFolder) =>
        Begin(() => ServerConnection.Open(options, serverFolder));

    /// <summary>
    /// Opens on a thread of its own, not one of the pool's: the opening sleeps between tries and waits for the web host, while the
    /// window's first frames wait for work on the pool. On a computer with one processor the pool has one thread to begin with, and
    /// an opening that held it kept the window from its first frame until the pool saw fit to add another.
    /// </summary>
    public static StartingServer Begin(Func<ServerConnection> open) =>
        new(Task.Factory.StartNew(
            () =>
            {
                var opened = open();
                StartTrace.Mark("server listening");
                return opened;
            },
            CancellationToken.None,
            TaskCreationOptions.LongRunning,
            TaskScheduler.Default));

    /// <summary>Ends once the server is there, or with the reason why there is no way to it.</summary>
    public Task<ServerConnection> Opening => opening;

    /// <summary>Waits for the server, if it is not there yet.</summary>
    /// <exception cref="LaunchException">There is no way to the server.</exception>
    public ServerConnection Opened => opening.GetAwaiter().GetResult();

    /// <summary>
    /// Gives the engine the server, for it to wait for on first use. A server that cannot be reached is the launch's to tell:
    /// the tasks that wait for it are left waiting, as the host ends the run with its reason before their next frame; whoever
    /// cannot wait gets the reason at once.
    /// </summary>
    public void Lend(Services services) => services
        .AddLater(Part(opened => opened.Network), () => Opened.Network)
        .AddLater(Part(opened => opened.Address), () => Opened.Address);

    public void Dispose()
    {
        ((IAsyncResult)opening).AsyncWaitHandle.WaitOne();
        if (opening.IsCompletedSuccessfully)
        {
            opening.Result.Dispose();
        }
    }

    Task<T> Part<T>(Func<ServerConnection, T> part) => opening.ContinueWith(
        opened => opened.IsCompletedSuccessfully ? Task.FromResult(part(opened.Result)) : new TaskCompletionSource<T>().Task,
        CancellationToken.None,
        TaskContinuationOptions.ExecuteSynchronously,
        TaskScheduler.Default).Unwrap();
}
