using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Zelk.Connection;

/// <summary>
/// A JSON object under strict reading. Each method reads a required member by the rule of the same name in <see cref="StrictValue"/>;
/// a member that may be missing or null is read as <c>row.Optional("code")?.Text(64)</c>.
/// </summary>
public readonly struct StrictObject(JsonObject members)
{
    /// <summary>The object as it is, for the lenient readings of <see cref="JsonLookup"/>.</summary>
    public JsonObject Node => members;

    public StrictValue this[string name] => new(members[name], name);

    /// <summary>The member, or none when it is missing or null.</summary>
    public StrictValue? Optional(string name) => members[name] is null ? null : this[name];

    /// <summary>A member that must be there but may be null.</summary>
    public StrictValue? Nullable(string name) => Has(name) ? Optional(name) : throw new RejectedPayloadException($"\"{name}\" is missing.");

    /// <summary>Whether the member is there, even as null.</summary>
    public bool Has(string name) => members.ContainsKey(name);

    /// <summary>Whether the member is missing or null.</summary>
    public bool Lacks(string name) => members[name] is null;

    /// <summary>This object, provided that it has these members and no other.</summary>
    public StrictObject Exactly(params ReadOnlySpan<string> names)
    {
        Strict.Require(members.Count == names.Length, "an object has no further members");
        foreach (var name in names)
        {
            _ = Nullable(name);
        }

        return this;
    }

    public string Text(string name, int maxLength = int.MaxValue) => this[name].Text(maxLength);

    public string AnyText(string name, int maxLength = int.MaxValue, int minLength = 0) => this[name].AnyText(maxLength, minLength);

    public string Matching(string name, Regex pattern) => this[name].Matching(pattern);

    public string OneOf(string name, params ReadOnlySpan<string> choices) => this[name].OneOf(choices);

    public int OneOf(string name, params ReadOnlySpan<int> choices) => this[name].OneOf(choices);

    public string Guid(string name, bool lowerCase = false) => this[name].Guid(lowerCase);

    public int Integer(string name, int min = 0, int max = int.MaxValue) => this[name].Integer(min, max);

    public long Long(string name, long min = 0, long max = long.MaxValue) => this[name].Long(min, max);

    public int PlainInteger(string name, int min = 0, int max = int.MaxValue) => this[name].PlainInteger(min, max);

    public long PlainLong(string name, long min = 0, long max = long.MaxValue) => this[name].PlainLong(min, max);

    public double Number(string name, double min = double.MinValue, double max = double.MaxValue) => this[name].Number(min, max);

    public bool Boolean(string name) => this[name].Boolean();

    public bool Flag(string name) => this[name].Flag();

    public DateTimeOffset Time(string name) => this[name].Time();

    public DateTimeOffset IsoTime(string name) => this[name].IsoTime();

    public string TimeText(string name) => this[name].TimeText();

    public StrictObject Object(string name) => this[name].Object();

    public T Object<T>(string name, Func<StrictObject, T> read) => this[name].Object(read);

    public IReadOnlyList<T> List<T>(string name, Func<StrictValue, T> read, int maxCount = int.MaxValue, int minCount = 0) =>
        this[name].List(read, maxCount, minCount);

    public IReadOnlyList<T> Objects<T>(string name, Func<StrictObject, T> read, int maxCount = int.MaxValue, int minCount = 0) =>
        this[name].Objects(read, maxCount, minCount);

    /// <summary>The member must be exactly this text.</summary>
    public string Expect(string name, string? text) =>
        text is not null && members.FindText(name) == text ? text : throw new RejectedPayloadException($"\"{name}\" has another value.");

    /// <summary>The member must be exactly this integer.</summary>
    public long Expect(string name, long number) => this[name].Long(number, number);

    /// <summary>The member must be exactly this boolean.</summary>
    public bool Expect(string name, bool flag) =>
        Boolean(name) == flag ? flag : throw new RejectedPayloadException($"\"{name}\" has another value.");
}
