/*
 * Checks the stored page layouts and the textures they name before packaging. Finish hands the
 * inventory to ValidateSourceContent, which goes through every locale, both widths, the Rooms page
 * and the Matching page in each tone and phase. ValidateLayout checks one layout file and passes
 * its art references to ValidateArt. Every failed check throws a ContentException that names the
 * layout, and nothing is changed or written.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Zelk.UiToolkit;

namespace Zelk.Content;

/// <summary>Refuses to package rooms and matching pages that the menu canvas could not show. It stops at the first fault.</summary>
public sealed class NativeBuildPolicy() : FinishingStep("PageCheck")
{
    const string Folder = "App/Source/";

    /// <summary>The colours of the three rooms, in the rooms' order.</summary>
    public static IReadOnlyList<string> Tones { get; } = ["mint", "azure", "violet"];

    /// <summary>
    /// These words, like the tones, become part of the layout's file name and are compared exactly
    /// with its "phase" value.
    /// </summary>
    public static IReadOnlyList<string> Phases { get; } = ["searching", "ready", "countdown", "entering"];

    public override void Finish(Inventory inventory, ContentWriter output) => ValidateSourceContent(inventory);

    public static void ValidateSourceContent(Inventory inventory)
    {
        foreach (var locale in Locales.All)
        {
            foreach (var width in (int[])[Sheet.NarrowWidth, Sheet.WideWidth])
            {
                ValidateLayout(inventory, new Identity(locale, width, "Rooms"));
                // Pairs three tones with four phases, which makes 12 Matching layouts, or 13
                // layouts for a locale and width with Rooms.
                foreach (var (tone, phase) in Tones.SelectMany(_ => Phases, (tone, phase) => (tone, phase)))
                {
                    ValidateLayout(inventory, new Identity(locale, width, "Matching", tone, phase));
                }
            }
        }
    }

    static void ValidateLayout(Inventory inventory, Identity identity)
    {
        var name = identity.Name;
        var file = inventory.Find(ContentKind.TextAsset, Folder + name) ?? throw Fault("Missing source-native layout: ", name);
        var layout = ParseObject(file.Bytes) ?? throw Fault("Invalid source-native layout: ", name);
        // The file was found by name, and this makes sure that its content agrees, so a layout
        // stored under another's name is refused.
        if (!identity.Matches(layout))
        {
            throw Fault("Source-native layout identity mismatch: ", name);
        }

        // The pattern fails alike for a missing value, one that is not an array and an empty
        // array.
        if (layout["nodes"] is not JsonArray { Count: > 0 } nodes)
        {
            throw Fault("Source-native layout has no nodes: ", name);
        }

        // Entries that are not objects and nodes of other kinds are passed over, so a layout with
        // text alone counts as having no art.
        var painted = nodes.OfType<JsonObject>().Where(node => Text(node["kind"]) is "sprite" or "button").ToList();
        if (painted.Count == 0)
        {
            throw Fault("Source-native layout has no art: ", name);
        }

        foreach (var node in painted)
        {
            ValidateArt(inventory, name, Text(node["resource"]));
            // The selected picture is optional, and an absent or null value is skipped. A value
            // that is not a string becomes null in Text and is refused by ValidateArt.
            if (node["selectedResource"] is { } selected)
            {
                ValidateArt(inventory, name, Text(selected));
            }
        }
    }

    static void ValidateArt(Inventory inventory, string layout, string? resource)
    {
        if (resource is null || !LiesDirectlyInFolder(resource))
        {
            throw Fault("Invalid source-native art reference: ", layout);
        }

        if (inventory.Find(ContentKind.Texture2D, resource) is not { Bytes.Length: > 0 })
        {
            throw Fault("Missing source-native art: ", $"{layout}/{resource}");
        }
    }

    /// <summary>
    /// Accepts "App/Source/a" but not "App/Source/b/a". Two dots in a row are refused anywhere in
    /// the name.
    /// </summary>
    static bool LiesDirectlyInFolder(string resource) =>
        resource.StartsWith(Folder, StringComparison.Ordinal)
        && !resource.AsSpan(Folder.Length).ContainsAny('/', '\\')
        && !resource.Contains("..", StringComparison.Ordinal);

    /// <summary>
    /// Malformed JSON and valid JSON that is not an object both give null, so the caller reports
    /// them as one fault.
    /// </summary>
    static JsonObject? ParseObject(byte[] json)
    {
        try
        {
            return JsonNode.Parse(json) as JsonObject;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    static string? Text(JsonNode? node) => node is JsonValue value && value.TryGetValue(out string? text) ? text : null;

    /// <summary>
    /// A number in quotes gives null, so a layout with "1" as its version does not match.
    /// </summary>
    static int? Integer(JsonNode? node) => node is JsonValue value && value.TryGetValue(out int number) ? number : null;

    static ContentException Fault(string message, string subject) => new(message + subject);

    sealed record Identity(string Locale, int Width, string Route, string? Tone = null, string? Phase = null)
    {
        public string Name => $"{Locale}-{Width}-{Route}" + (Tone is null ? "" : $"-{Tone}-{Phase}");

        /// <summary>
        /// Without a tone, as for Rooms, the layout's tone and phase are not looked at.
        /// </summary>
        public bool Matches(JsonObject layout) =>
            Integer(layout["version"]) == 1
            && Text(layout["locale"]) == Locale
            && Integer(layout["width"]) == Width
            && Text(layout["route"]) == Route
            && (Tone is null || (Text(layout["tone"]) == Tone && Text(layout["phase"]) == Phase));
    }
}
