using System.Runtime.InteropServices;

namespace Zelk.Desktop;

/// <summary>The local server with no window.</summary>
public static class StandaloneServer
{
    const string CertificateFile = "certificate.pem";

    /// <summary>Serves until the process is told to end.</summary>
    internal static void Run(string folder, int port, TextWriter output)
    {
        using var stop = new ManualResetEventSlim();
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
        using var owned = OwnedServer.TryStart(folder, port) ?? throw new LaunchException("The local server is already running.");

        var certificate = Path.GetFullPath(Path.Combine(folder, CertificateFile));
        File.WriteAllText(certificate, owned.Server.Certificate?.ExportCertificatePem());
        output.WriteLine("Serving until Ctrl+C. Windows on this data folder and port find the server; start any other with:");
        output.WriteLine($"--server {owned.Server.Origin} --instance {owned.Server.InstanceId} --certificate {Quoted(certificate)}");
        stop.Wait();

        void Stop(PosixSignalContext signal)
        {
            signal.Cancel = true;
            stop.Set();
        }
    }

    /// <summary>
    /// The path as a shell reads it back when the line is pasted. Between double quotes a shell still reads a quote, a dollar, a
    /// backquote, a backslash or an exclamation mark; a path with any of them goes between single quotes, where only a single
    /// quote needs care.
    /// </summary>
    public static string Quoted(string path) => OperatingSystem.IsWindows() || path.IndexOfAny(['"', '$', '`', '\\', '!']) < 0
        ? $"\"{path}\""
        : $"'{path.Replace("'", "'\\''", StringComparison.Ordinal)}'";
}
