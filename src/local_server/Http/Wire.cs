using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Zelk.LocalServer;

/// <summary>
/// How values are written as JSON: camel-case members, nulls kept, snake-case enumerations, UTC times ending in "Z". A value is
/// written by its own type, which <see cref="WireContext"/> or, for what is stored, <see cref="StoredContext"/> must know.
/// </summary>
static class Wire
{
    public static byte[] Bytes(object value) => JsonSerializer.SerializeToUtf8Bytes(value, Sent(value));

    /// <summary>The text of what <see cref="Bytes"/> writes.</summary>
    public static string Text(object value) => JsonSerializer.Serialize(value, Sent(value));

    /// <summary>A record as the text of a database column, without its computed members.</summary>
    public static string Store(object value) => JsonSerializer.Serialize(value, Info(StoredContext.Default, value.GetType()));

    /// <summary>Reads back what <see cref="Store"/> wrote. It is not for what clients send.</summary>
    public static T Restore<T>(string text) =>
        JsonSerializer.Deserialize(text, (JsonTypeInfo<T>)Info(StoredContext.Default, typeof(T)))
        ?? throw new JsonException("Stored null.");

    public static JsonNode? Node(object? value) => value is null ? null : JsonSerializer.SerializeToNode(value, Sent(value));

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

    static JsonTypeInfo Sent(object value) => Info(WireContext.Default, value.GetType());

    /// <summary>A sequence still to be enumerated has a type of its own that no context can name: it must be made a list first.</summary>
    static JsonTypeInfo Info(JsonSerializerContext context, Type type) => context.GetTypeInfo(type)
        ?? throw new NotSupportedException($"{type} is not among the types that {context.GetType().Name} writes.");

    internal sealed class TimeConverter : JsonConverter<DateTimeOffset>
    {
        public override DateTimeOffset Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            reader.GetDateTimeOffset();

        public override void Write(Utf8JsonWriter writer, DateTimeOffset value, JsonSerializerOptions options) =>
            writer.WriteStringValue(value.UtcDateTime.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture));
    }
}
