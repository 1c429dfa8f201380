using System.Globalization;
using System.Text.Json;

namespace Zelk.LocalServer;

/// <summary>A JSON object sent by a client. A member of the wrong type or out of range refuses the request with status 400.</summary>
readonly struct Fields
{
    static readonly JsonDocumentOptions Strict = new() { AllowDuplicateProperties = false, MaxDepth = 16 };

    readonly JsonElement members;

    Fields(JsonElement members) => this.members = members.ValueKind == JsonValueKind.Object ? members : throw Refuse.Invalid();

    /// <summary>No bytes at all count as an empty object.</summary>
    public static Fields Parse(byte[] json)
    {
        try
        {
            return new Fields(JsonElement.Parse(json.Length == 0 ? "{}"u8 : json, Strict));
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException)
        {
            throw Refuse.Invalid("INVALID_JSON");
        }
    }

    /// <summary>A null member counts as absent.</summary>
    public bool Has(string name) => Member(name).ValueKind is not (JsonValueKind.Undefined or JsonValueKind.Null);

    public string Text(string name, int maxLength, string error = Refuse.InvalidRequest)
    {
        try
        {
            return Has(name) && Member(name).GetString() is { } text && text.Length <= maxLength ? text : throw Refuse.Invalid(error);
        }
        catch (InvalidOperationException)
        {
            // Another type, or a text that is not valid Unicode.
            throw Refuse.Invalid(error);
        }
    }

    public string? OptionalText(string name, int maxLength) => Has(name) ? Text(name, maxLength) : null;

    public string OneOf(string name, IReadOnlyList<string> choices, string error = Refuse.InvalidRequest) =>
        Text(name, int.MaxValue, error) is var text && choices.Contains(text) ? text : throw Refuse.Invalid(error);

    /// <summary>A hyphenated GUID, given back in lower case.</summary>
    public string Id(string name) =>
        Guid.TryParseExact(Text(name, maxLength: 36), "D", out var id) ? id.ToString() : throw Refuse.Invalid();

    public string? OptionalId(string name) => Has(name) ? Id(name) : null;

    public int Integer(string name, int min, int max, string error = Refuse.InvalidRequest) =>
        Member(name) is { ValueKind: JsonValueKind.Number } member && member.TryGetInt32(out var number) && number >= min && number <= max
            ? number
            : throw Refuse.Invalid(error);

    public DateTimeOffset? OptionalTime(string name) => OptionalText(name, maxLength: 64) switch
    {
        null => null,
        var text when DateTimeOffset.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out var time) => time,
        _ => throw Refuse.Invalid(),
    };

    /// <summary>An absent flag is false.</summary>
    public bool Flag(string name) => Member(name).ValueKind switch
    {
        JsonValueKind.True => true,
        JsonValueKind.False or JsonValueKind.Undefined or JsonValueKind.Null => false,
        _ => throw Refuse.Invalid(),
    };

    public Fields Object(string name) => new(Member(name));

    JsonElement Member(string name) => members.TryGetProperty(name, out var member) ? member : default;
}
