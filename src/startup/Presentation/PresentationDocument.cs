/*
 * Turns the parsed JSON of the presentation resource into settings, or refuses it whole. Read
 * checks the outer shape and the version first, then the motion numbers, then the notices, and
 * builds the record only from values that passed. Members must match the expected names exactly,
 * so a new setting needs its name in the list here as well as a line in Read.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Zelk.Connection;
using Zelk.UiToolkit;
using static Zelk.Startup.ContentRule;

namespace Zelk.Startup;

/// <summary>The reader of the presentation settings' resource.</summary>
static class PresentationDocument
{
    /// <summary>
    /// The document gives lifts in pixels: 19 becomes 0.19 world units, the built-in selected lift.
    /// </summary>
    const float PixelsPerWorldUnit = 100;

    static readonly string[] MotionMembers =
        ["playMs", "returnMs", "selectedLiftPx", "selectedScale", "sweepLiftPx", "sweepScale", "sweepPulseMs"];

    public static NativePresentationSettings Read(JsonNode? value)
    {
        var document = Exactly(value, ["version", "motion", "notices"]);
        Require(document.FindLong("version") == 1, "Unknown presentation version");
        var motion = Exactly(document["motion"], MotionMembers);
        return new NativePresentationSettings
        {
            PlayMs = Number(motion, "playMs", 140, 360),
            ReturnMs = Number(motion, "returnMs", 140, 360),
            SelectedLift = (float)Number(motion, "selectedLiftPx", 10, 26) / PixelsPerWorldUnit,
            SelectedScale = (float)Number(motion, "selectedScale", 1, 1.09),
            SweepLift = (float)Number(motion, "sweepLiftPx", 4, 16) / PixelsPerWorldUnit,
            SweepScale = (float)Number(motion, "sweepScale", 1, 1.05),
            SweepPulseMs = Number(motion, "sweepPulseMs", 80, 240),
            Notices = ReadNotices(Exactly(document["notices"], NativePresentationSettings.NoticeKeys)),
        };
    }

    static JsonObject Exactly(JsonNode? value, IReadOnlyList<string> names)
    {
        var members = value as JsonObject;
        // With the counts equal and the expected names distinct, finding each name also proves
        // that there is no extra member. Null or a value of another kind fails here too.
        Require(members is not null && members.Count == names.Count, "Presentation structure changed");
        Require(names.All(members.ContainsKey), "Missing presentation field");
        return members;
    }

    static double Number(JsonObject motion, string name, double min, double max)
    {
        Require(motion[name]?.GetValueKind() == JsonValueKind.Number, "Presentation number required");
        // A number that cannot be read becomes infinity, which the upper bound below refuses. Both
        // bounds are inclusive.
        var number = motion.FindNumber(name) ?? double.PositiveInfinity;
        Require(number >= min && number <= max, $"Presentation number out of range: {name}");
        return number;
    }

    /// <summary>
    /// Each notice is an array of exactly three texts, in the order Persian, English, Russian.
    /// </summary>
    static Dictionary<string, Phrase> ReadNotices(JsonObject notices) =>
        NativePresentationSettings.NoticeKeys.ToDictionary(key => key, key => notices[key] is JsonArray and [var fa, var en, var ru]
            ? new Phrase(Wording(key, fa), Wording(key, en), Wording(key, ru))
            : throw new InvalidDataException("Three notice locales required"));

    static string Wording(string key, JsonNode? value)
    {
        var text = value.AsText();
        Require(text is not null, "Notice text required");
        var isPlain = !string.IsNullOrWhiteSpace(text) && !text.AsSpan().ContainsAny('<', '>');
        Require(isPlain && text.Length <= RoomFor(key), "Invalid presentation copy");
        // Control characters include line breaks and tabs, so a notice is a single line.
        Require(!text.Any(unit => char.IsControl(unit) || IsDirectionOverride(unit)), "Invalid notice controls");
        return text;
    }

    /// <summary>
    /// The limit counts UTF-16 units: 40 for "action-ok", 64 for "recovery-ended-title", 180 for
    /// "busy" and the messages.
    /// </summary>
    static int RoomFor(string key) =>
        key.StartsWith("action-", StringComparison.Ordinal) ? 40 : key.EndsWith("-title", StringComparison.Ordinal) ? 64 : 180;

    static bool IsDirectionOverride(char unit) => unit is >= '\u202A' and <= '\u202E';
}
