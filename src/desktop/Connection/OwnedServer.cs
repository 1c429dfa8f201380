using System.Net.Sockets;
using Microsoft.AspNetCore.Connections;
using Zelk.LocalServer;
using Zelk.Platform;

namespace Zelk.Desktop;

/// <summary>The local server running in this process, together with the lock that makes it the only one on its data.</summary>
sealed class OwnedServer(GameServer server, IDisposable folderLock) : IDisposable
{
    public GameServer Server => server;

    /// <summary>None while another process serves this folder.</summary>
    /// <exception cref="LaunchException">The port is taken, or the folder cannot be used.</exception>
    public static OwnedServer? TryStart(string folder, int port)
    {
        if (FolderLock.TryTake(folder) is not { } folderLock)
        {
            return null;
        }

        try
        {
            return new OwnedServer(GameServer.Listen(new ServerOptions { DataFolder = folder, Port = port }), folderLock);
        }
        catch (Exception error) when (error.IsDiskFailure() || error is SocketException)
        {
            folderLock.Dispose();
            throw new LaunchException(error.InnerException is AddressInUseException
                ? $"Port {port} is in use by another program; choose another with --port."
                : $"The local server cannot start on port {port}: {error.Message}", error);
        }
    }

    public void Dispose()
    {
        server.Dispose();
        folderLock.Dispose();
    }
}
