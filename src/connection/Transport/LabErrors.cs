using System.Diagnostics.CodeAnalysis;

namespace Zelk.Connection;

/// <summary>The error codes that the transport sets itself, and the form of every code.</summary>
public static class LabErrors
{
    public const string FormRequired = "LAB_FORM_REQUIRED";
    public const string InvalidSupportForm = "INVALID_SUPPORT_FORM";
    public const string SessionRequired = "LAB_SESSION_REQUIRED";
    public const string RouteRefused = "LAB_ROUTE_REFUSED";
    public const string HandshakeRequired = "LAB_HANDSHAKE_REQUIRED";
    public const string MethodRefused = "LAB_METHOD_REFUSED";
    public const string GrantRefused = "LAB_GRANT_REFUSED";
    public const string RedirectRefused = "LAB_REDIRECT_REFUSED";
    public const string SessionMissing = "LAB_SESSION_MISSING";
    public const string IdentityMismatch = "LAB_IDENTITY_MISMATCH";
    public const string ConnectionUnavailable = "LOCAL_CONNECTION_UNAVAILABLE";
    public const string RequestFailed = "LOCAL_REQUEST_FAILED";
    public const string InvalidResponse = "INVALID_RESPONSE";

    const int MaxCodeLength = 64;

    /// <summary>One to 64 upper-case ASCII letters, digits and underscores.</summary>
    public static bool IsCode([NotNullWhen(true)] string? text) =>
        text is { Length: > 0 and <= MaxCodeLength } && text.All(c => c is (>= 'A' and <= 'Z') or (>= '0' and <= '9') or '_');

    /// <summary>Keeps free text, which a server could otherwise put on the screen, out of an error code.</summary>
    public static string Safe(string? error) => IsCode(error) ? error : RequestFailed;
}
