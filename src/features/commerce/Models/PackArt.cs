using System.Text.RegularExpressions;

namespace Zelk.Features.Commerce;

/// <summary>The server names an offer's picture by a path, but the client only ever shows pictures that it came with.</summary>
static partial class PackArt
{
    const string Folder = "App/Store/";

    /// <summary>The resource that a pack path names; empty for any other text.</summary>
    public static string ResourceOf(string? imageUrl) =>
        LocalArt().Match(imageUrl ?? "") is { Success: true } pack ? Folder + pack.Groups[1].Value : "";

    /// <summary>As <see cref="ResourceOf"/>, with the ticket packs' older pictures replaced by their present ones.</summary>
    public static string CurrentResourceOf(string? imageUrl) => OlderTicketArt().Replace(ResourceOf(imageUrl), "$1-v3");

    [GeneratedRegex(@"\A/store/packs/([a-z0-9-]+)\.webp\z")]
    private static partial Regex LocalArt();

    [GeneratedRegex($@"\A({Folder}tickets-(?:15-vanto-fan|50-court-case|200-sovereign-reserve))(?:-v2)?\z")]
    private static partial Regex OlderTicketArt();
}
