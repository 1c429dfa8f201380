using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;

namespace Zelk.LocalServer;

/// <summary>How values are written as JSON: camel-case members, nulls kept, snake-case enumerations, UTC times ending in "Z".</summary>
static class Wire
{
    static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        Converters = { new TimeConverter(), new JsonStringEnumConverter(JsonNamingPolicy.SnakeCaseLower) },
    };

    static readonly JsonSerializerOptions StoredOptions = new(Options) { IgnoreReadOnlyProperties = true };

    public static byte[] Bytes(object value) => JsonSerializer.SerializeToUtf8Bytes(value, Options);

    /// <summary>The text of what <see cref="Bytes"/> writes.</summary>
    public static string Text(object value) => JsonSerializer.Serialize(value, Options);

    /// <summary>A record as the text of a database column, without its computed members.</summary>
    public static string Store(object value) => JsonSerializer.Serialize(value, StoredOptions);

    /// <summary>Reads back what <see cref="Store"/> wrote. It is not for what clients send.</summary>
    public static T Restore<T>(string text) =>
        JsonSerializer.Deserialize<T>(text, StoredOptions) ?? throw new JsonException("Stored null.");

    public static JsonNode? Node(object? value) => JsonSerializer.SerializeToNode(value, Options);

    /// <summary>The members of <paramref name="value"/> that are not null, for clients that tell null from absent.</summary>
    public static JsonObject WithoutNulls(object value)
    {
        var members = Node(value) as JsonObject ?? throw new ArgumentException("Not an object.", nameof(value));
        foreach (var name in members.Where(member => member.Value is null).Select(member => member.Key).ToList())
        {
            members.Remove(name);
        }

        return members;
    }

    sealed class TimeConverter : JsonConverter<DateTimeOffset>
    {
        public override DateTimeOffset Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            reader.GetDateTimeOffset();

        public override void Write(Utf8JsonWriter writer, DateTimeOffset value, JsonSerializerOptions options) =>
            writer.WriteStringValue(value.UtcDateTime.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture));
    }
}
