using System.Text;
using System.Text.Json.Nodes;
using Zelk.Dev;
using Zelk.Platform;

namespace Zelk.Tests.Dev;

public sealed class ReplyManglingTests
{
    // A hundred thousand copies of a game's whole state would take tens of gigabytes to write, and the simulation itself ran out of
    // memory spoiling the reply; the client never saw it.
    [Theory]
    [InlineData(10, 100_000)]
    [InlineData(400_000, 2)]
    public void A_long_list_is_long_but_fits_in_memory_whatever_the_size_of_what_it_repeats(int letters, int fewest)
    {
        var document = new JsonObject { ["state"] = new JsonObject { ["board"] = new string('x', letters) } };
        var reply = new HttpReply(HttpOutcome.Complete, 200) { Body = Encoding.UTF8.GetBytes(document.ToJsonString()) };

        for (var seed = 0; seed < 4; seed++)
        {
            var spoilt = ReplyMangling.Apply(reply, Mangling.LongList, new Random(seed));

            Assert.InRange(spoilt.Body.Length, 1, 40_000_000);
            var written = JsonNode.Parse(spoilt.Body)!;
            var list = written["state"] as JsonArray ?? Assert.IsType<JsonArray>(written["state"]!["board"]);
            Assert.InRange(list.Count, fewest, 100_000);
        }
    }
}
