using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Zelk.Connection;

/// <summary>One member or list element of a payload. Each reading returns it as asked, or rejects the payload.</summary>
public readonly struct StrictValue(JsonNode? node, string name)
{
    /// <summary>The value as it is, for the lenient readings of <see cref="JsonLookup"/>.</summary>
    public JsonNode? Node => node;

    /// <summary>A text that is not empty or white space only. Lengths count UTF-16 units.</summary>
    public string Text(int maxLength = int.MaxValue) =>
        AnyText(maxLength) is var text && !string.IsNullOrWhiteSpace(text) ? text : throw Rejected("a text that is not blank");

    /// <summary>A text that may be blank.</summary>
    public string AnyText(int maxLength = int.MaxValue, int minLength = 0) =>
        node.AsText() is { } text && text.Length >= minLength && text.Length <= maxLength
            ? text
            : throw Rejected($"a text of {minLength} to {maxLength} characters");

    public string Matching(Regex pattern) => node.AsText() is { } text && pattern.IsMatch(text) ? text : throw Rejected($"like {pattern}");

    public string OneOf(params ReadOnlySpan<string> choices) =>
        node.AsText() is { } text && choices.Contains(text) ? text : throw Rejected($"one of {string.Join(", ", choices)}");

    public int OneOf(params ReadOnlySpan<int> choices) =>
        node.AsInteger() is { } number && choices.Contains(number) ? number : throw Rejected("one of the allowed integers");

    /// <summary>A hyphenated GUID, as the text received.</summary>
    public string Guid(bool lowerCase = false) =>
        node.AsText() is var text && (lowerCase ? Uuid.IsLowerCase(text) : Uuid.IsHyphenated(text)) && text is not null
            ? text
            : throw Rejected("a GUID");

    /// <summary>A JSON integer in the range; not negative unless <paramref name="min"/> says so.</summary>
    public int Integer(int min = 0, int max = int.MaxValue) => (int)Long(min, max);

    /// <summary>A JSON integer in the range, written as plain decimal digits with no sign.</summary>
    public int PlainInteger(int min = 0, int max = int.MaxValue) => (int)PlainLong(min, max);

    /// <inheritdoc cref="PlainInteger"/>
    public long PlainLong(long min = 0, long max = long.MaxValue) =>
        node.IsUnsigned() ? Long(min, max) : throw Rejected($"an integer from {min} to {max} without a sign");

    /// <inheritdoc cref="Integer"/>
    public long Long(long min = 0, long max = long.MaxValue) =>
        node.AsLong() is { } number && number >= min && number <= max ? number : throw Rejected($"an integer from {min} to {max}");

    /// <summary>A finite number, with or without a fraction.</summary>
    public double Number(double min = double.MinValue, double max = double.MaxValue) =>
        node.AsNumber() is { } number && number >= min && number <= max ? number : throw Rejected($"a number from {min} to {max}");

    public bool Boolean() => node.AsBoolean() ?? throw Rejected("true or false");

    /// <summary>A boolean, or the integer 0 or 1.</summary>
    public bool Flag() => node.AsBoolean() ?? Integer(0, 1) == 1;

    public DateTimeOffset Time() => node.AsTime() ?? throw Rejected("a date and time");

    /// <summary>A date and time that a text gives in ISO 8601.</summary>
    public DateTimeOffset IsoTime() => node.AsIsoTime() ?? throw Rejected("an ISO 8601 date and time");

    /// <summary>A readable date and time, as the text received.</summary>
    public string TimeText() => node.AsTime() is not null ? Text() : throw Rejected("a date and time");

    public StrictObject Object() => new(node as JsonObject ?? throw Rejected("an object"));

    public T Object<T>(Func<StrictObject, T> read) => read(Object());

    public IReadOnlyList<T> List<T>(Func<StrictValue, T> read, int maxCount = int.MaxValue, int minCount = 0)
    {
        if (node is not JsonArray elements || elements.Count < minCount || elements.Count > maxCount)
        {
            throw Rejected($"a list of {minCount} to {maxCount} elements");
        }

        var items = new T[elements.Count];
        for (var index = 0; index < items.Length; index++)
        {
            items[index] = read(new StrictValue(elements[index], name));
        }

        return items;
    }

    public IReadOnlyList<T> Objects<T>(Func<StrictObject, T> read, int maxCount = int.MaxValue, int minCount = 0) =>
        List(element => read(element.Object()), maxCount, minCount);

    RejectedPayloadException Rejected(string expected) => new($"\"{name}\" must be {expected}.");
}
