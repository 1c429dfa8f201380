/*
 * Turns a JSON map of alias paths to target paths into two case-insensitive collections, which
 * answer lookups afterwards. The constructor does all the checking: length first, then schema and
 * entry count, then each pair, and last the map as a whole. One bad entry throws, so an instance
 * holds either the full map or does not exist. Nothing changes the collections after construction.
 */
using System.Diagnostics.CodeAnalysis;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Zelk.UiToolkit;

/// <summary>Lets several texture paths share one packaged texture. Paths are compared without regard to case.</summary>
public sealed partial class NativeTextureAliases
{
    /// <summary>
    /// Counted in UTF-16 characters of the string, not in bytes.
    /// </summary>
    const int MaxFileLength = 524_288;
    const int MaxAliases = 6000;
    const int MaxPathLength = 200;

    readonly Dictionary<string, string> aliases = new(StringComparer.OrdinalIgnoreCase);
    readonly HashSet<string> shared = new(StringComparer.OrdinalIgnoreCase);

    /// <exception cref="InvalidDataException">The file is refused as a whole.</exception>
    public NativeTextureAliases(string? json)
    {
        if (json is null || json.Length > MaxFileLength)
        {
            throw new InvalidDataException("Invalid texture map length");
        }

        // Refusals raised by Require pass the filter below with their own message; parser errors,
        // and a root that is not an object, are wrapped.
        try
        {
            using var document = JsonDocument.Parse(json, new JsonDocumentOptions { AllowDuplicateProperties = false });
            foreach (var alias in Entries(document.RootElement))
            {
                Add(alias);
            }
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException or ArgumentException)
        {
            throw new InvalidDataException("Malformed bundled texture map", error);
        }

        // Waits until all pairs are in, since a target may appear as a key further down: A to B
        // with B to C is refused. This lets Resolve stop after one lookup.
        Require(!aliases.Values.Any(aliases.ContainsKey), "Texture alias chains are forbidden");
    }

    /// <summary>Whether an alias or a content bundle may name this path.</summary>
    public static bool Valid([NotNullWhen(true)] string? key) =>
        key is { Length: <= MaxPathLength }
        && ReplaceablePath().IsMatch(key)
        && !key.Contains("..", StringComparison.Ordinal)
        && !key.Contains("//", StringComparison.Ordinal)
        && !key.EndsWith('/');

    [return: NotNullIfNotNull(nameof(key))]
    public string? Resolve(string? key) => key is null ? null : aliases.GetValueOrDefault(key, key);

    /// <summary>Whether the path is an alias or the target of one.</summary>
    public bool IsShared(string? key) => key is not null && shared.Contains(key);

    static JsonElement.ObjectEnumerator Entries(JsonElement file)
    {
        // Compares the raw token, so 1.0 or a quoted "1" is refused.
        var knownSchema = file.TryGetProperty("schema", out var schema) && schema.GetRawText() == "1";
        var hasEntries = file.TryGetProperty("aliases", out var entries) && entries.ValueKind == JsonValueKind.Object;
        Require(knownSchema && hasEntries, "Invalid texture map schema");
        Require(entries.GetPropertyCount() <= MaxAliases, "Too many texture aliases");
        return entries.EnumerateObject();
    }

    void Add(JsonProperty alias)
    {
        Require(alias.Value.ValueKind == JsonValueKind.String, "Invalid texture target");
        var key = alias.Name;
        var target = alias.Value.ToString();
        var sound = Valid(key) && Valid(target) && !key.Equals(target, StringComparison.OrdinalIgnoreCase);
        // TryAdd also refuses keys that differ only in case, which the parser accepts as distinct.
        Require(sound && aliases.TryAdd(key, target), "Invalid texture alias");
        shared.Add(key);
        shared.Add(target);
    }

    static void Require(bool condition, string message)
    {
        if (!condition)
        {
            throw new InvalidDataException(message);
        }
    }

    /// <summary>
    /// The pattern alone would accept "App/../x" and "App//x", hence the further tests in Valid.
    /// </summary>
    [GeneratedRegex(@"\A(?:App|Table)/[A-Za-z0-9_ ./-]+\z")]
    private static partial Regex ReplaceablePath();
}
