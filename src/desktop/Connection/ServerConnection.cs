using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using Zelk.Connection;
using Zelk.Platform;

namespace Zelk.Desktop;

/// <summary>The server that a window plays against, and a network that trusts it.</summary>
public sealed class ServerConnection : IDisposable
{
    // Far more than a chain of certificates takes. A device or a pipe that never ends is not read beyond it.
    const int LargestCertificateFile = 1024 * 1024;

    readonly SocketNetwork network;
    readonly SharedServer? local;

    ServerConnection(ServerAddress address, X509Certificate2? pinned, SharedServer? local)
    {
        Address = address;
        network = new SocketNetwork(pinned);
        this.local = local;
    }

    public ServerAddress Address { get; }

    public INetwork Network => network;

    /// <summary>Unless the options name another server, the local one is listening when this returns.</summary>
    /// <exception cref="LaunchException">There is no way to the server.</exception>
    public static ServerConnection Open(ConnectionOptions options, string serverFolder)
    {
        if (options.Remote is { } remote)
        {
            return new ServerConnection(remote, options.CertificateFile is { } file ? ReadCertificate(file) : null, local: null);
        }

        var local = new SharedServer(serverFolder, options.Port);
        return new ServerConnection(new ServerAddress(local.Origin, local.Identity.InstanceId), local.Identity.Certificate, local);
    }

    public void Dispose()
    {
        network.Dispose();
        local?.Dispose();
    }

    static X509Certificate2 ReadCertificate(string file)
    {
        try
        {
            var bytes = BoundedRead.Bytes(file, LargestCertificateFile + 1);
            return bytes.Length > LargestCertificateFile
                ? throw new LaunchException($"The certificate \"{file}\" cannot be read: it is larger than {LargestCertificateFile / 1024} KB.")
                : X509CertificateLoader.LoadCertificate(bytes);
        }
        catch (Exception error) when (error.IsDiskFailure() || error is CryptographicException or ArgumentException)
        {
            throw new LaunchException($"The certificate \"{file}\" cannot be read: {error.Message}", error);
        }
    }
}
