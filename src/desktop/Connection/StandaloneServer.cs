using System.Runtime.InteropServices;

namespace Zelk.Desktop;

/// <summary>The local server with no window.</summary>
static class StandaloneServer
{
    const string CertificateFile = "certificate.pem";

    /// <summary>Serves until the process is told to end.</summary>
    public static void Run(string folder, int port, TextWriter output)
    {
        using var stop = new ManualResetEventSlim();
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
        using var owned = OwnedServer.TryStart(folder, port) ?? throw new LaunchException("The local server is already running.");

        var certificate = Path.GetFullPath(Path.Combine(folder, CertificateFile));
        File.WriteAllText(certificate, owned.Server.Certificate?.ExportCertificatePem());
        output.WriteLine("Serving until Ctrl+C. Windows on this data folder and port find the server; start any other with:");
        output.WriteLine($"--server {owned.Server.Origin} --instance {owned.Server.InstanceId} --certificate \"{certificate}\"");
        stop.Wait();

        void Stop(PosixSignalContext signal)
        {
            signal.Cancel = true;
            stop.Set();
        }
    }
}
