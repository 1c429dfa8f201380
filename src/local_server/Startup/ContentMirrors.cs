/*
 * Serves the feed and the bundles of each content mirror straight from disk. A request names a
 * mirror and a file; Find turns the pair into a path only if both have an allowed form, and Serve
 * streams the file or answers 404.
 */
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;

namespace Zelk.LocalServer;

/// <summary>The two content mirrors: plain files, served to anyone. The server neither signs nor reads them.</summary>
public static class ContentMirrors
{
    public const string FeedName = "latest.json";
    public const string BundleExtension = ".bundle";

    /// <summary>
    /// How many lowercase hex digits a bundle's name has before its extension, which makes the
    /// whole name 71 characters long.
    /// </summary>
    const int HashLength = 64;

    public static IReadOnlyList<string> Names { get; } = ["primary", "backup"];

    /// <summary>The folder with one subfolder for each mirror; none for a server without files.</summary>
    public static string? Folder(ServerOptions options) =>
        options.ContentFolder ?? (options.DataFolder is { } data ? Path.Combine(data, "content") : null);

    internal static void Map(IEndpointRouteBuilder endpoints, ServerOptions options) =>
        endpoints.MapGet("/content/ludra/v1/native-android/{mirror}/{file}", http => Serve(http, Folder(options)));

    static Task Serve(HttpContext http, string? folder)
    {
        var file = Find(folder, http.GetRouteValue("mirror") as string ?? "", http.GetRouteValue("file") as string ?? "");
        // The pattern also fails on null, so an unknown mirror, a malformed name and a missing
        // file all get the same 404.
        if (file is not { Exists: true })
        {
            return Reply.Error(StatusCodes.Status404NotFound, "CONTENT_NOT_FOUND").Send(http.Response);
        }

        http.Response.ContentType = file.Name == FeedName ? "application/json" : "application/octet-stream";
        http.Response.ContentLength = file.Length;
        return http.Response.SendFileAsync(file.FullName, http.RequestAborted);
    }

    /// <summary>
    /// Both names are checked before the path is combined, so a name with a separator or ".." never
    /// becomes part of it.
    /// </summary>
    static FileInfo? Find(string? folder, string mirror, string name) =>
        folder is not null && Names.Contains(mirror) && (name == FeedName || IsBundleName(name))
            ? new FileInfo(Path.Combine(folder, mirror, name))
            : null;

    /// <summary>
    /// The length is tested first because the slices would throw on a shorter name.
    /// </summary>
    static bool IsBundleName(string name) =>
        name.Length > HashLength && name[HashLength..] == BundleExtension && name[..HashLength].All(char.IsAsciiHexDigitLower);
}
