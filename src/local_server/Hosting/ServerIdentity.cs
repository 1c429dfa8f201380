using System.Security.Cryptography.X509Certificates;
using System.Text;

namespace Zelk.LocalServer;

/// <summary>What a client must know to trust the local server that runs on a data folder.</summary>
public sealed record ServerIdentity(string InstanceId, X509Certificate2 Certificate)
{
    const string InstanceFile = "instance-id";

    /// <summary>The identity of the server that last ran on this folder; none when no server has listened there.</summary>
    public static ServerIdentity? Read(string dataFolder)
    {
        using var certificate = LoopbackCertificate.ReadUsable(dataFolder);
        return certificate is not null && ReadInstanceId(dataFolder) is { } instanceId
            ? new ServerIdentity(instanceId, LoopbackCertificate.PublicPart(certificate))
            : null;
    }

    internal static void Publish(string dataFolder, string instanceId)
    {
        if (ReadInstanceId(dataFolder) != instanceId)
        {
            DataFiles.Write(Path.Combine(dataFolder, InstanceFile), Encoding.ASCII.GetBytes(instanceId), replace: true);
        }
    }

    static string? ReadInstanceId(string dataFolder)
    {
        var path = Path.Combine(dataFolder, InstanceFile);
        return File.Exists(path) && Guid.TryParse(File.ReadAllText(path), out var id) ? id.ToString() : null;
    }
}
