using System.Text.RegularExpressions;

namespace Zelk.Connection;

/// <summary>The token of the sign-in session, held by the client itself rather than by an HTTP cookie store.</summary>
public sealed partial class LabSessionCookie
{
    public const string Name = "zelk_session";

    const string Prefix = Name + "=";

    /// <summary>The value of the "Cookie" header; empty while no session is held.</summary>
    public string Header { get; private set; } = "";

    public static bool IsSignIn(string? path) => path is ApiPaths.Register or ApiPaths.RecoveryLogin;

    /// <summary>Sets or clears the token as a "Set-Cookie" value says; a refused value leaves it as it was.</summary>
    public bool Accept(string? value) => Take(ReadToken(value));

    /// <summary>Takes the token of a sign-in reply. No other reply can set one, and no reply can clear one this way.</summary>
    public bool AcceptAuthentication(string? path, string? method, string? value) =>
        method == "POST" && IsSignIn(path) && ReadToken(value) is { Length: > 0 } issued && Take(issued);

    /// <summary>The token goes only to a server whose identity has been accepted.</summary>
    public string ForRequest(string? path, bool ready) => ready && path != ApiPaths.Health ? Header : "";

    public void Clear() => Header = "";

    bool Take(string? token)
    {
        if (token is not null)
        {
            Header = token.Length > 0 ? Prefix + token : "";
        }

        return token is not null;
    }

    // Empty for a deletion, none for a value that is not acceptable. A comma would mean several cookies folded into one header.
    static string? ReadToken(string? value)
    {
        if (value is null || value.AsSpan().ContainsAny("\r\n,"))
        {
            return null;
        }

        var pieces = value.Split(';', StringSplitOptions.TrimEntries);
        if (!pieces[0].StartsWith(Prefix, StringComparison.Ordinal)
            || pieces.Any(piece => piece.StartsWith("Domain=", StringComparison.OrdinalIgnoreCase)))
        {
            return null;
        }

        var text = pieces[0][Prefix.Length..];
        return (text.Length > 0 ? Token().IsMatch(text) : Expired().IsMatch(value)) ? text : null;
    }

    [GeneratedRegex(@"\A[2-9A-HJ-NP-Z]{52}\z")]
    private static partial Regex Token();

    [GeneratedRegex(@"(?:\A|;)\s*Max-Age=0(?:;|\z)", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
    private static partial Regex Expired();
}
