using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Zelk.Connection;

/// <summary>
/// Lenient reading: whatever is missing or of another JSON type is none, and nothing throws.
/// <c>As…</c> reads a value, <c>Find…</c> a member of an object.
/// </summary>
public static partial class JsonLookup
{
    public static string? AsText(this JsonNode? node) => node is JsonValue value && value.TryGetValue(out string? text) ? text : null;

    /// <summary>Whether <see cref="AsText"/> would give a text, found without making it.</summary>
    public static bool IsText([NotNullWhen(true)] this JsonNode? node) =>
        node is JsonValue value && (value.TryGetValue(out JsonElement parsed) ? parsed.ValueKind == JsonValueKind.String : value.TryGetValue(out string? _));

    /// <summary>Whether <see cref="AsText"/> would give this text, compared where a parsed one lies without making it.</summary>
    public static bool IsText([NotNullWhen(true)] this JsonNode? node, string? text) =>
        text is not null
        && node is JsonValue value
        && (value.TryGetValue(out JsonElement parsed)
            ? parsed.ValueKind == JsonValueKind.String && parsed.ValueEquals(text)
            : value.TryGetValue(out string? held) && held == text);

    // By its kind, which costs nothing, where asking a parsed value for a boolean boxes it.
    public static bool? AsBoolean(this JsonNode? node) => (node as JsonValue)?.GetValueKind() switch
    {
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        _ => null,
    };

    /// <summary>A JSON integer of 64 bits; 1.0 and 1e2 are not integers.</summary>
    public static long? AsLong(this JsonNode? node) => node switch
    {
        JsonValue value when value.TryGetValue(out long wide) => wide,
        JsonValue value when value.TryGetValue(out int narrow) => narrow,
        _ => null,
    };

    /// <summary>Whether the node is a number written without a sign, so that "-0" is not read as a count of zero.</summary>
    public static bool IsUnsigned([NotNullWhen(true)] this JsonNode? node) =>
        node?.GetValueKind() == JsonValueKind.Number && !node.ToJsonString().StartsWith('-');

    public static int? AsInteger(this JsonNode? node) =>
        node.AsLong() is { } number and >= int.MinValue and <= int.MaxValue ? (int)number : null;

    /// <summary>Any finite JSON number.</summary>
    public static double? AsNumber(this JsonNode? node) => node switch
    {
        JsonValue value when value.TryGetValue(out double number) => double.IsFinite(number) ? number : null,
        JsonValue value when value.TryGetValue(out float number) => float.IsFinite(number) ? number : null,
        _ => node.AsLong(),
    };

    /// <summary>A date and time: a date value put into the node by code, or a text with or without an offset (then UTC).</summary>
    public static DateTimeOffset? AsTime(this JsonNode? node) => AsDateValue(node) ?? ParseTime(node.AsText());

    /// <summary>As <see cref="AsTime"/>, but a text must be an ISO 8601 date and time.</summary>
    public static DateTimeOffset? AsIsoTime(this JsonNode? node) =>
        AsDateValue(node) ?? (node.AsText() is { } text && IsoTime().IsMatch(text) ? ParseTime(text) : null);

    /// <summary>A text as it is, a number or a boolean as its invariant text ("404", "True").</summary>
    public static string? AsScalarText(this JsonNode? node) => node?.GetValueKind() switch
    {
        JsonValueKind.String => node.AsText(),
        JsonValueKind.Number => node.ToJsonString(),
        JsonValueKind.True => bool.TrueString,
        JsonValueKind.False => bool.FalseString,
        _ => null,
    };

    public static JsonNode? Find(this JsonNode? node, string name) => (node as JsonObject)?[name];

    public static JsonObject? FindObject(this JsonNode? node, string name) => node.Find(name) as JsonObject;

    public static JsonArray? FindArray(this JsonNode? node, string name) => node.Find(name) as JsonArray;

    public static string? FindText(this JsonNode? node, string name) => node.Find(name).AsText();

    public static bool? FindBoolean(this JsonNode? node, string name) => node.Find(name).AsBoolean();

    public static int? FindInteger(this JsonNode? node, string name) => node.Find(name).AsInteger();

    public static long? FindLong(this JsonNode? node, string name) => node.Find(name).AsLong();

    public static double? FindNumber(this JsonNode? node, string name) => node.Find(name).AsNumber();

    public static DateTimeOffset? FindTime(this JsonNode? node, string name) => node.Find(name).AsTime();

    public static bool IsTrue(this JsonNode? node, string name) => node.FindBoolean(name) == true;

    /// <summary>The elements of an array member that are objects; empty when there is no such array.</summary>
    public static IEnumerable<JsonObject> FindObjects(this JsonNode? node, string name) => node.FindArray(name)?.OfType<JsonObject>() ?? [];

    /// <summary>A deep copy that may be changed, or put into another tree.</summary>
    public static JsonObject Copy(this JsonObject source) => source.DeepClone().AsObject();

    /// <summary>An invariant date and time, in UTC; a text without an offset is taken as UTC.</summary>
    // Parsed text only ever holds strings; a date value is one that code has put in. Unmarked, it is taken as UTC.
    static DateTimeOffset? AsDateValue(JsonNode? node) => node switch
    {
        JsonValue value when value.TryGetValue(out JsonElement _) || value.TryGetValue(out string? _) => null,
        JsonValue value when value.TryGetValue(out DateTimeOffset time) => time.ToUniversalTime(),
        JsonValue value when value.TryGetValue(out DateTime time) =>
            new DateTimeOffset(time.Kind == DateTimeKind.Unspecified ? DateTime.SpecifyKind(time, DateTimeKind.Utc) : time.ToUniversalTime()),
        _ => null,
    };

    [GeneratedRegex(@"\A[0-9]{4}-[0-9]{2}-[0-9]{2}T[0-9]{2}:[0-9]{2}(:[0-9]{2}(\.[0-9]{1,7})?)?(Z|[+-][0-9]{2}:[0-9]{2})?\z")]
    private static partial Regex IsoTime();

    public static DateTimeOffset? ParseTime(string? text) =>
        DateTimeOffset.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out var time)
            ? time.ToUniversalTime()
            : null;
}
