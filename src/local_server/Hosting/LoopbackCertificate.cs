using System.Net;
using System.Net.Security;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;

namespace Zelk.LocalServer;

/// <summary>The self-signed TLS certificate for 127.0.0.1, made at the first run and kept in the data folder.</summary>
static class LoopbackCertificate
{
    const string FileName = "tls.pfx";
    const string ServerAuthentication = "1.3.6.1.5.5.7.3.1";

    // Some systems refuse server certificates that live longer than 825 days.
    static readonly TimeSpan Life = TimeSpan.FromDays(800);

    public static X509Certificate2 LoadOrCreate(string? dataFolder)
    {
        if (dataFolder is null)
        {
            return Load(Create());
        }

        var path = Path.Combine(dataFolder, FileName);
        if (ReadUsable(dataFolder) is { } stored)
        {
            return stored;
        }

        // A window that starts at the same moment may get there first; then its certificate is the one to use.
        DataFiles.Write(path, Create(), replace: File.Exists(path) && ReadUsable(dataFolder) is null);
        return Load(File.ReadAllBytes(path));
    }

    /// <summary>What TLS serves <paramref name="certificate"/> with. Making it reads the certificates that the system trusts.</summary>
    public static SslStreamCertificateContext OpenTls(X509Certificate2 certificate) =>
        SslStreamCertificateContext.Create(certificate, additionalCertificates: null, offline: true);

    /// <summary>The stored certificate, unless it is missing, damaged, not yet valid or about to expire.</summary>
    public static X509Certificate2? ReadUsable(string dataFolder)
    {
        try
        {
            // One made while the machine's clock ran ahead would be refused by every client once the clock is put right.
            var certificate = Load(File.ReadAllBytes(Path.Combine(dataFolder, FileName)));
            return certificate.NotBefore <= DateTime.Now && certificate.NotAfter > DateTime.Now.AddDays(7) ? certificate : null;
        }
        catch (Exception error) when (error is FileNotFoundException or DirectoryNotFoundException or CryptographicException
            || Directory.Exists(Path.Combine(dataFolder, FileName)))
        {
            // A folder in the certificate's place is reported by the write that would replace it.
            return null;
        }
    }

    public static X509Certificate2 PublicPart(X509Certificate2 certificate) => X509CertificateLoader.LoadCertificate(certificate.RawData);

    static X509Certificate2 Load(byte[] stored) => X509CertificateLoader.LoadPkcs12(stored, password: null);

    static byte[] Create()
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        var names = new SubjectAlternativeNameBuilder();
        names.AddIpAddress(IPAddress.Loopback);
        var request = new CertificateRequest("CN=Zelk local server", key, HashAlgorithmName.SHA256);
        request.CertificateExtensions.Add(names.Build());
        request.CertificateExtensions.Add(new X509EnhancedKeyUsageExtension([new Oid(ServerAuthentication)], critical: false));

        // TLS judges validity by the real clock, whatever clock the game runs on.
        var yesterday = DateTimeOffset.UtcNow.AddDays(-1);
        using var certificate = request.CreateSelfSigned(yesterday, yesterday + Life);
        return certificate.Export(X509ContentType.Pkcs12);
    }
}
