/*
 * Checks the JSON layer under the API: LabJson parses and writes envelopes, the Find and Is
 * methods read members without throwing, and Strict accepts or rejects a whole payload by rules.
 * Several tests run the same checks on a parsed object and on one built in code, because
 * System.Text.Json holds their values differently and callers must not notice. The tests share no
 * state.
 */
using System.Text.Json.Nodes;
using Zelk.Connection;

namespace Zelk.Tests.Server;

public sealed class JsonTests
{
    const string Invalid = "Invalid local API JSON";

    [Theory]
    [InlineData(null, "Invalid API envelope size")]
    [InlineData("  \n", "Invalid API envelope size")]
    [InlineData("[1]", Invalid)]
    [InlineData("null", Invalid)]
    [InlineData("{\"a\":1", Invalid)]
    [InlineData("{\"a\":[{\"b\":1,\"\\u0062\":2}]}", Invalid)]
    [InlineData("{} {}", Invalid)]
    [InlineData("{} // note", "Unexpected trailing API content")]
    public void An_envelope_is_exactly_one_object(string? text, string message) =>
        Assert.Equal(message, Assert.Throws<ArgumentException>(() => LabJson.Parse(text)).Message);

    [Fact]
    public void Size_and_depth_limits_are_inclusive()
    {
        static string Nested(int depth) => string.Concat(Enumerable.Repeat("{\"a\":", depth)) + "1" + new string('}', depth);

        // Trailing spaces count towards the length, so padding reaches the limit exactly without
        // changing the content.
        Assert.NotNull(LabJson.TryParse("{}".PadRight(LabJson.MaxLength)));
        Assert.Null(LabJson.TryParse("{}".PadRight(LabJson.MaxLength + 1)));
        Assert.NotNull(LabJson.TryParse(Nested(64)));
        Assert.Null(LabJson.TryParse(Nested(65)));
    }

    [Fact]
    public void Lone_surrogates_and_huge_numbers_do_not_throw_when_read()
    {
        // Half of a surrogate pair reads as U+FFFD, and one in a name must not break the other
        // lookups. In "path" the backslash is itself escaped, so what follows is plain text and
        // must stay so. 1e999 is beyond a double and reads as no number.
        var data = LabJson.Parse("""{"\udc00":1,"cut":"a\ud83d","pair":"\ud83d\ude00","path":"\\ud83d","huge":1e999}""");

        Assert.Equal("a\ufffd", data.FindText("cut"));
        Assert.Equal("\U0001F600", data.FindText("pair"));
        Assert.Equal(@"\ud83d", data.FindText("path"));
        Assert.Null(data.FindNumber("huge"));
        Assert.Null(data.FindLong("huge"));
    }

    [Fact]
    public void A_text_compared_where_it_lies_agrees_with_the_text_read_out_on_every_kind_of_member()
    {
        var parsed = LabJson.Parse("""{"id":"g-1","escaped":"g\u002d1","number":1,"yes":true,"none":null,"empty":"","inner":{"id":"g-1"},"rows":["g-1"]}""");
        var built = new JsonObject { ["id"] = "g-1", ["number"] = 1, ["guid"] = JsonValue.Create(Guid.Empty) };
        string?[] texts = ["g-1", "G-1", "g-", "", "1", null];
        foreach (var data in new[] { parsed, built })
        {
            foreach (var name in new[] { "id", "escaped", "number", "yes", "none", "empty", "inner", "rows", "guid", "absent" })
            {
                var member = data.Find(name);
                // AsText is the yardstick here: whatever it makes of a kind of member, the Guid
                // included, IsText has to agree.
                Assert.Equal(member.AsText() is not null, member.IsText());
                foreach (var text in texts)
                {
                    // The null guard matters: for a member that is not text, AsText is null too,
                    // and a bare comparison would expect a match with null.
                    Assert.Equal(text is not null && member.AsText() == text, member.IsText(text));
                }
            }
        }
    }

    /// <summary>
    /// A null "at" counts as left out, but a null "extra" still counts as a member and breaks
    /// Exactly. 3.0 is no integer despite its value, seat 3 is the inclusive upper limit, and two
    /// equal rows break Unique.
    /// </summary>
    [Theory]
    [InlineData("""{"id":"a","seat":3,"rows":[{"n":1},{"n":2}]}""", true)]
    [InlineData("""{"id":"a","seat":3,"rows":[],"at":null}""", true)]
    [InlineData("""{"id":" ","seat":3,"rows":[]}""", false)]
    [InlineData("""{"id":"abcd","seat":3,"rows":[]}""", false)]
    [InlineData("""{"id":"a","seat":3.0,"rows":[]}""", false)]
    [InlineData("""{"id":"a","seat":"3","rows":[]}""", false)]
    [InlineData("""{"id":"a","seat":4,"rows":[]}""", false)]
    [InlineData("""{"id":"a","seat":3,"rows":[{"n":1},{"n":1}]}""", false)]
    [InlineData("""{"id":"a","seat":3,"rows":[{"n":1,"extra":null}]}""", false)]
    [InlineData("""{"id":"a","seat":3,"rows":[null]}""", false)]
    [InlineData("""{"id":"a","seat":3,"rows":[],"at":"soon"}""", false)]
    public void One_broken_rule_rejects_the_whole_payload(string text, bool accepted) =>
        Assert.Equal(accepted, Strict.Accepts(LabJson.Parse(text), payload =>
        {
            payload.Text("id", maxLength: 3);
            payload.Integer("seat", 0, 3);
            payload.Objects("rows", row => row.Exactly("n").Integer("n"), maxCount: 2).Unique();
            payload.Optional("at")?.Time();
        }));

    [Fact]
    public void Objects_built_in_code_read_like_parsed_ones()
    {
        // 2.0 is a double, so FindLong gives null, although it is written as 2 like the others.
        // Text outside ASCII is written as it is, without escapes.
        var data = new JsonObject { ["small"] = 2, ["wide"] = 2L, ["fraction"] = 2.0, ["title"] = "میز" };

        Assert.Equal([2, 2, null], new[] { "small", "wide", "fraction" }.Select(data.FindLong));
        Assert.Equal("""{"small":2,"wide":2,"fraction":2,"title":"میز"}""", LabJson.Write(data));
    }

    [Fact]
    public void Only_a_true_or_false_reads_as_a_boolean_whether_parsed_or_built_in_code()
    {
        string[] names = ["yes", "no", "text", "one", "none", "list"];
        var parsed = LabJson.Parse("""{"yes":true,"no":false,"text":"true","one":1,"none":null,"list":[true]}""");
        // Text, numbers, null and lists read as null rather than false, so a caller can tell a
        // clear "no" from a value of the wrong kind.
        var built = new JsonObject { ["yes"] = true, ["no"] = false, ["text"] = "true", ["one"] = 1, ["none"] = null, ["list"] = new JsonArray(true) };

        Assert.All(new[] { parsed, built }, data => Assert.Equal([true, false, null, null, null, null], names.Select(name => data.FindBoolean(name))));
    }
}
