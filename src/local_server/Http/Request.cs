using System.Globalization;
using Microsoft.AspNetCore.Http;

namespace Zelk.LocalServer;

/// <summary>One request, fully received, as a route sees it.</summary>
sealed class Request(HttpRequest http, byte[] content, SignedIn? signedIn)
{
    Fields? body;

    /// <summary>The caller's account as it stood when the request arrived.</summary>
    public Account Caller => SignedIn.Account;

    public SignedIn SignedIn => signedIn ?? throw Refuse.Unauthorized();

    /// <summary>The caller's language; Persian for a caller who is not signed in.</summary>
    public string Locale => signedIn?.Account.Locale ?? "fa";

    public Fields Body => body ??= Fields.Parse(content);

    /// <summary>The body as it was sent, for the routes that take something other than JSON.</summary>
    public byte[] Content => content;

    public string Origin => $"https://{http.Host}";

    /// <summary>The part of the path that stands for "{name}" in the route.</summary>
    public string Path(string name) => http.RouteValues[name] as string ?? "";

    public string? Query(string name) => Single(http.Query[name]);

    public int? QueryInteger(string name) => Query(name) switch
    {
        null => null,
        var text when int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var number) => number,
        _ => throw Refuse.Invalid(),
    };

    public string? Header(string name) => Single(http.Headers[name]);

    static string? Single(IReadOnlyList<string?> values) => values.Count switch
    {
        0 => null,
        1 => values[0],
        _ => throw Refuse.Invalid(),
    };
}
