using Zelk.Platform;

namespace Zelk.Desktop;

/// <summary>
/// The way to the server, opened on another thread while the window comes up: starting the local server takes about as long as
/// opening the window and drawing its first frame.
/// </summary>
public sealed class StartingServer(Task<ServerConnection> opening) : IDisposable
{
    public static StartingServer Begin(ConnectionOptions options, string serverFolder) =>
        new(Task.Run(() =>
        {
            var opened = ServerConnection.Open(options, serverFolder);
            StartTrace.Mark("server listening");
            return opened;
        }));

    /// <summary>Ends once the server is there, or with the reason why there is no way to it.</summary>
    public Task<ServerConnection> Opening => opening;

    /// <summary>Waits for the server, if it is not there yet.</summary>
    /// <exception cref="LaunchException">There is no way to the server.</exception>
    public ServerConnection Opened => opening.GetAwaiter().GetResult();

    /// <summary>Gives the engine the server, for it to wait for on first use.</summary>
    public void Lend(Services services) => services.AddLater(Part(opened => opened.Network)).AddLater(Part(opened => opened.Address));

    public void Dispose()
    {
        ((IAsyncResult)opening).AsyncWaitHandle.WaitOne();
        if (opening.IsCompletedSuccessfully)
        {
            opening.Result.Dispose();
        }
    }

    async Task<T> Part<T>(Func<ServerConnection, T> part) => part(await opening.ConfigureAwait(false));
}
