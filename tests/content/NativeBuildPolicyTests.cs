/*
 * Builds a whole set of page layouts in memory, lets a test spoil one of them, and checks what
 * NativeBuildPolicy.ValidateSourceContent says. PagesWith makes the inventory and hands the layout
 * named by Damaged to a callback, which returns its new text or null to leave it out. Refusal
 * expects the check to throw and returns its message, and Replacing builds the callback that swaps
 * a single member. Everything else in the set stays valid, so the message can only come from that
 * one change.
 */
using System.Text;
using System.Text.Json.Nodes;
using Zelk.Content;

namespace Zelk.Tests.Content;

public sealed class NativeBuildPolicyTests
{
    /// <summary>
    /// Must equal one of the names that PagesWith composes. Otherwise no layout is damaged, nothing
    /// is thrown and the refusal tests fail.
    /// </summary>
    const string Damaged = "ru-411-Matching-violet-countdown";
    const string Art = "App/Source/plate";

    [Fact]
    public void A_whole_set_passes_and_the_build_runs_the_check()
    {
        NativeBuildPolicy.ValidateSourceContent(PagesWith(layout => layout.ToJsonString()));

        Assert.Contains(ContentSource.FindAll(), source => source is NativeBuildPolicy);
    }

    [Theory]
    [InlineData(null, "Missing source-native layout: ")]
    [InlineData("{", "Invalid source-native layout: ")]
    [InlineData("[]", "Invalid source-native layout: ")]
    public void An_absent_or_unreadable_layout_is_named(string? text, string message) =>
        Assert.Equal(message + Damaged, Refusal(_ => text));

    /// <summary>
    /// Each value is JSON with single quotes for double ones. The rows keep the layout readable and
    /// break one rule each: '411' is a string where a number belongs, and 'app/source/plate'
    /// differs from the packed art only in case.
    /// </summary>
    [Theory]
    [InlineData("version", "1.5", "Source-native layout identity mismatch: ")]
    [InlineData("locale", "'en'", "Source-native layout identity mismatch: ")]
    [InlineData("width", "'411'", "Source-native layout identity mismatch: ")]
    [InlineData("route", "'Rooms'", "Source-native layout identity mismatch: ")]
    [InlineData("tone", "'mint'", "Source-native layout identity mismatch: ")]
    [InlineData("phase", "null", "Source-native layout identity mismatch: ")]
    [InlineData("nodes", "[]", "Source-native layout has no nodes: ")]
    [InlineData("nodes", "[{'kind':'text'}]", "Source-native layout has no art: ")]
    [InlineData("nodes", "[{'kind':'sprite'}]", "Invalid source-native art reference: ")]
    [InlineData("nodes", "[{'kind':'sprite','resource':'app/source/plate'}]", "Invalid source-native art reference: ")]
    [InlineData("nodes", "[{'kind':'sprite','resource':'App/Source/sub/plate'}]", "Invalid source-native art reference: ")]
    [InlineData("nodes", "[{'kind':'sprite','resource':'App/Source/..plate'}]", "Invalid source-native art reference: ")]
    public void A_broken_rule_is_reported_with_the_layouts_name(string member, string value, string message) =>
        Assert.Equal(message + Damaged, Refusal(Replacing(member, value)));

    [Fact]
    public void Missing_art_is_named_even_when_only_a_selected_button_shows_it()
    {
        var nodes = $"[{{'kind':'button','resource':'{Art}','selectedResource':'App/Source/gone'}}]";

        Assert.Equal($"Missing source-native art: {Damaged}/App/Source/gone", Refusal(Replacing("nodes", nodes)));
    }

    static Func<JsonObject, string?> Replacing(string member, string value) => layout =>
    {
        // Parsing "null" gives a null node, which the object stores as a JSON null, so the member
        // stays present without a value.
        layout[member] = JsonNode.Parse(value.Replace('\'', '"'));
        return layout.ToJsonString();
    };

    static string Refusal(Func<JsonObject, string?> damage) =>
        Assert.Throws<ContentException>(() => NativeBuildPolicy.ValidateSourceContent(PagesWith(damage))).Message;

    static Inventory PagesWith(Func<JsonObject, string?> damage)
    {
        string[] pages =
        [
            "Rooms",
            .. from tone in NativeBuildPolicy.Tones from phase in NativeBuildPolicy.Phases select $"Matching-{tone}-{phase}",
        ];
        var layouts =
            from locale in (string[])["fa", "en", "ru"]
            from width in (int[])[360, 411]
            from page in pages
            let name = $"{locale}-{width}-{page}"
            let layout = Layout(locale, width, page.Split('-'))
            let text = name == Damaged ? damage(layout) : layout.ToJsonString()
            where text is not null
            select new Resource(ContentKind.TextAsset, $"App/Source/{name}", Encoding.UTF8.GetBytes(text));

        var inventory = new Inventory();
        inventory.Add("Pages", layouts.Append(new Resource(ContentKind.Texture2D, Art, [1])));
        return inventory;
    }

    /// <summary>
    /// The page comes split at its hyphens: "Matching-violet-countdown" gives route, tone and
    /// phase, while "Rooms" has a route only and gets null for the other two.
    /// </summary>
    static JsonObject Layout(string locale, int width, string[] page) => new()
    {
        ["version"] = 1,
        ["locale"] = locale,
        ["width"] = width,
        ["route"] = page[0],
        ["tone"] = page.ElementAtOrDefault(1),
        ["phase"] = page.ElementAtOrDefault(2),
        ["nodes"] = new JsonArray(new JsonObject { ["kind"] = "sprite", ["resource"] = Art }),
    };
}
