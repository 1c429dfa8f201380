using Zelk.Connection;

namespace Zelk.Desktop;

/// <summary>Who plays, and against which server.</summary>
/// <param name="Profile">The name under which this window keeps its sign-in and settings.</param>
/// <param name="Port">The local server's port.</param>
/// <param name="ServeOnly">Run the local server and open no window.</param>
/// <param name="Remote">Another server to use in place of the local one.</param>
/// <param name="CertificateFile">The only certificate, or issuer, to trust for that server.</param>
public sealed record ConnectionOptions(string Profile, int Port, bool ServeOnly, ServerAddress? Remote, string? CertificateFile);
