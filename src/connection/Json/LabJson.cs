using System.Buffers;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using System.Text.RegularExpressions;

namespace Zelk.Connection;

/// <summary>The one reader and writer of JSON texts: server bodies, stored records and content files.</summary>
public static partial class LabJson
{
    public const int MaxLength = 1_048_576;
    public const int MaxDepth = 64;

    static readonly JsonSerializerOptions Settings = new LabNodes(MappingSettings()).Options;

    /// <summary>Reads exactly one object with no repeated member name, or throws an <see cref="ArgumentException"/>.</summary>
    public static JsonObject Parse(string? value, int maxDepth = MaxDepth)
    {
        if (value is null || value.Length > MaxLength || string.IsNullOrWhiteSpace(value))
        {
            throw new ArgumentException("Invalid API envelope size");
        }

        var utf8 = Encoding.UTF8.GetBytes(WithoutLoneSurrogates(value));
        try
        {
            var options = new JsonDocumentOptions { MaxDepth = maxDepth, AllowDuplicateProperties = false };
            return JsonNode.Parse(utf8, documentOptions: options) as JsonObject ?? throw new JsonException("An object is required.");
        }
        catch (JsonException error)
        {
            throw new ArgumentException(EndsInComment(utf8) ? "Unexpected trailing API content" : "Invalid local API JSON", error);
        }
    }

    /// <summary>The object of <see cref="Parse"/>, or none where that would throw.</summary>
    public static JsonObject? TryParse(string? value, int maxDepth = MaxDepth)
    {
        try
        {
            return Parse(value, maxDepth);
        }
        catch (ArgumentException)
        {
            return null;
        }
    }

    /// <summary>
    /// The settings that map parsed objects onto records: camel-case names, no type names, dates left as text. Each call makes
    /// them afresh for a context that is generated with the records' mappings: the context fixes them, so that no caller can
    /// change them for all.
    /// </summary>
    public static JsonSerializerOptions MappingSettings() => new()
    {
        MaxDepth = MaxDepth,
        IncludeFields = true,
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        // Nothing written here lands in a web page, and size limits count a Persian letter as one character.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <summary>Has a parsed node make its members all the way down, which it would otherwise do where each is first asked for.</summary>
    public static void Unfold(JsonNode? node)
    {
        switch (node)
        {
            case JsonObject members:
                foreach (var (_, member) in members)
                {
                    Unfold(member);
                }

                break;
            case JsonArray items:
                foreach (var item in items)
                {
                    Unfold(item);
                }

                break;
        }
    }

    /// <summary>The compact text of a node, members in their order.</summary>
    public static string Write(JsonNode node) => node.ToJsonString(Settings);

    /// <summary>A writer of compact texts as <see cref="Write"/> makes them, for one that is written straight into storage.</summary>
    public static Utf8JsonWriter Writer(IBufferWriter<byte> output) =>
        new(output, new JsonWriterOptions { Encoder = Settings.Encoder, MaxDepth = MaxDepth });

    /// <summary>Whether the text is whole UTF-16, which the wire carries unchanged: a lone surrogate would arrive as U+FFFD.</summary>
    public static bool IsWellFormed(ReadOnlySpan<char> text)
    {
        for (var index = 0; index < text.Length; index++)
        {
            if (char.IsHighSurrogate(text[index]) && index + 1 < text.Length && char.IsLowSurrogate(text[index + 1]))
            {
                index++;
            }
            else if (char.IsSurrogate(text[index]))
            {
                return false;
            }
        }

        return true;
    }

    // Half a surrogate pair passes the parser but throws whenever the text is read, so it becomes U+FFFD up front.
    static string WithoutLoneSurrogates(string json) => json.Contains(@"\ud", StringComparison.OrdinalIgnoreCase)
        ? Escape().Replace(json, escape => escape.Groups["lone"].Success ? @"\ufffd" : escape.Value)
        : json;

    static bool EndsInComment(ReadOnlySpan<byte> utf8)
    {
        try
        {
            var reader = new Utf8JsonReader(utf8);
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
            {
                return false;
            }

            reader.Skip();
            var rest = utf8[(int)reader.BytesConsumed..].TrimStart(" \t\r\n"u8);
            return rest.StartsWith("//"u8) || rest.StartsWith("/*"u8);
        }
        catch (JsonException)
        {
            return false;
        }
    }

    [GeneratedRegex(@"\\(?:u[dD][89abAB][0-9a-fA-F]{2}\\u[dD][c-fC-F][0-9a-fA-F]{2}|(?<lone>u[dD][89a-fA-F][0-9a-fA-F]{2})|.)")]
    private static partial Regex Escape();
}

/// <summary>The settings that nodes are written with, which map nothing but nodes.</summary>
[JsonSourceGenerationOptions(IncludeFields = true, PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase, MaxDepth = LabJson.MaxDepth)]
[JsonSerializable(typeof(JsonNode))]
sealed partial class LabNodes : JsonSerializerContext;
