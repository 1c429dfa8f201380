/*
 * Walks a packaged JSON text and its replacement side by side and throws at the first difference
 * that is not allowed. Validate loads the packaged text and parses both, and ValidateContract
 * starts the walk at the root. Compare calls itself through the object and array helpers, passing
 * down the field name that decides which rules a value must meet. BundleMount runs this on each
 * text of a bundle before adopting it, so a throw here keeps the bundle out.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Zelk.Connection;
using Zelk.Platform;
using static Zelk.Startup.ContentRule;

namespace Zelk.Startup;

/// <summary>
/// The contract between a packaged text and its replacement: values and wording may change, but not the document's shape,
/// the identities of controls and resources, or the format's version. A breach throws.
/// </summary>
public static class NativeContentLayout
{
    const string TypeChanged = "Content layout type changed";
    const int MaxElements = 5000;
    const int MaxTextLength = 100_000;
    const double MaxDimension = 1_000_000;

    /// <summary>
    /// Names count at any depth. Array elements carry the name of their array, so each string in a
    /// "route" array is held fixed too.
    /// </summary>
    static readonly string[] IdentityFields = ["resource", "route", "url", "id", "locale", "command", "href", "theme", "endpoint", "kind"];

    public static void Validate(string resource, string incoming)
    {
        var packaged = Engine.Current.Resources.Load<TextResource>(resource);
        Require(packaged is not null, "Layout has no packaged contract");
        ValidateContract(resource, LabJson.Parse(packaged.Text), LabJson.Parse(incoming));
    }

    public static void ValidateContract(string resource, JsonObject original, JsonObject incoming)
    {
        Compare(original, incoming, field: "");
        if (resource == NativePresentationSettings.Resource)
        {
            // The result is dropped: the settings are read for the checks that reading makes.
            NativePresentationSettings.Read(incoming);
        }
    }

    public static void Compare(JsonNode? original, JsonNode? value, string field)
    {
        // Once the kinds agree, the cases below can treat both sides alike. Booleans and nulls
        // match no case, as they need no further check.
        Require(KindOf(original) == KindOf(value), TypeChanged);
        switch (original, value)
        {
            case (JsonObject packaged, JsonObject incoming):
                CompareObjects(packaged, incoming);
                break;
            case (JsonArray packaged, JsonArray incoming):
                CompareArrays(packaged, incoming, field);
                break;
            case var _ when KindOf(value) == JsonValueKind.Number:
                CompareNumbers(original, value, field);
                break;
            case var _ when value.AsText() is { } text:
                Require(text.Length <= MaxTextLength, "Layout text too long");
                Require(!IdentityFields.Contains(field) || text == original.AsText(), "Layout control/resource identity changed");
                break;
        }
    }

    /// <summary>
    /// True and false count as one kind, so a replacement may flip a flag.
    /// </summary>
    static JsonValueKind KindOf(JsonNode? node) => node?.GetValueKind() switch
    {
        null => JsonValueKind.Null,
        JsonValueKind.False => JsonValueKind.True,
        { } kind => kind,
    };

    static void CompareObjects(JsonObject original, JsonObject value)
    {
        // Equal counts and every packaged name found together rule out added, removed and renamed
        // fields. The order of fields may differ.
        Require(original.Count == value.Count, "Content layout fields changed");
        foreach (var (name, packaged) in original)
        {
            Require(value.TryGetPropertyValue(name, out var incoming), TypeChanged);
            Compare(packaged, incoming, name);
        }
    }

    static void CompareArrays(JsonArray original, JsonArray value, string field)
    {
        // Zip stops at the shorter array, so without equal counts extra elements would go
        // unchecked.
        Require(original.Count == value.Count && value.Count <= MaxElements, "Content layout structure changed");
        foreach (var (packaged, incoming) in original.Zip(value))
        {
            Compare(packaged, incoming, field);
        }
    }

    static void CompareNumbers(JsonNode? original, JsonNode? value, string field)
    {
        var (packaged, incoming) = (original.AsNumber(), value.AsNumber());
        // A packaged width of 120 may become 1 but not 0, while one that is already 0 may stay 0.
        var collapses = field is "width" or "height" && incoming <= 0 && packaged > 0;
        Require(incoming is >= -MaxDimension and <= MaxDimension && !collapses, "Invalid layout dimension");
        Require(field != "version" || (incoming == packaged && value.AsLong() == original.AsLong()), "Layout ABI changed");
    }
}
