/*
 * Writes the inventory to a ZIP, leaving out pictures whose bytes repeat another's. FindAliases
 * maps each such path to the path that is stored, and Write skips the mapped pictures and appends
 * the map as a JSON text. Sorted maps and a stable order keep the result the same for the same
 * inventory.
 */
using System.Security.Cryptography;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Zelk.Content;

/// <summary>Packs the inventory as the client reads it. Identical pictures are stored once and reached through the alias file.</summary>
static partial class Package
{
    const string AliasFile = "NativeContent/texture-aliases";

    // The limits of the client's alias reader. Pictures beyond them are stored again instead.
    const int MostAliases = 6000;
    const int MostAliasCharacters = 520_000;
    /// <summary>
    /// Four quotation marks, a colon and a comma surround the two paths of a JSON member.
    /// </summary>
    const int PunctuationPerAlias = 6;

    public static void Write(string file, Inventory inventory)
    {
        var aliases = FindAliases(inventory);
        var aliasFile = new Resource(ContentKind.TextAsset, AliasFile, JsonSerializer.SerializeToUtf8Bytes(new { schema = 1, aliases }));
        // The kind is tested because aliases are keyed by path alone: a text with the path of an
        // aliased picture must still be stored.
        var stored = inventory.All.Where(resource => resource.Kind != ContentKind.Texture2D || !aliases.ContainsKey(resource.Path));
        Archive.Write(file, stored.Append(aliasFile).Select(resource => (resource.EntryName, resource.Bytes)));
    }

    static SortedDictionary<string, string> FindAliases(Inventory inventory)
    {
        // Largest first, so that the limited aliases go where they save most. The sort is stable,
        // so among identical pictures the first by entry name becomes the original.
        var largestFirst = inventory.All
            .Where(resource => resource.Kind == ContentKind.Texture2D && AliasablePath().IsMatch(resource.Path))
            .OrderByDescending(resource => resource.Bytes.Length);
        var aliases = new SortedDictionary<string, string>(StringComparer.Ordinal);
        var originals = new Dictionary<string, string>();
        var characters = 0;
        foreach (var picture in largestFirst)
        {
            var hash = Convert.ToHexString(SHA256.HashData(picture.Bytes));
            if (originals.TryAdd(hash, picture.Path))
            {
                continue;
            }

            characters += picture.Path.Length + originals[hash].Length + PunctuationPerAlias;
            if (aliases.Count == MostAliases || characters > MostAliasCharacters)
            {
                break;
            }

            aliases[picture.Path] = originals[hash];
        }

        return aliases;
    }

    [GeneratedRegex(@"\A(?:App|Table)/[A-Za-z0-9_ /-]{1,194}\z")]
    private static partial Regex AliasablePath();
}
