/*
 * Guards the JSON that the server stores and sends, from two sides. One test puts stored rows into
 * the database, lets a request make the server process them and compares the rewritten text
 * exactly. The other uses reflection to find the server's serializer contexts, walks from their
 * root types to the enumerations they can reach and checks how each value is written. RootsOf
 * supplies the starting types and EnumerationsReachedFrom does the walk.
 */
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;
using Zelk.LocalServer;

namespace Zelk.Tests.LocalServer;

public sealed class WireFormTests : IDisposable
{
    /// <summary>
    /// The player id inside both stored texts. The test replaces it with the id of a registered
    /// player, so that the rows belong to somebody who can ask for them.
    /// </summary>
    const string Player = "android:b81ba6a3-d97a-8c4a-96a6-7f8f154d38f6";
    /// <summary>
    /// Must equal the id inside the stored match, as the row's key and its text have to agree; the
    /// same holds for the table code below.
    /// </summary>
    const string MatchId = "e2c32ff7-46e6-5f8d-d849-0f90c4cc2850";
    const string TableCode = "dadf9a12-4856-a606-c2b9-57f2cc1df705";

    /// <summary>A finished tutorial as the server stored it before its replies were written by generated code.</summary>
    const string StoredMatch = """
        {"id":"e2c32ff7-46e6-5f8d-d849-0f90c4cc2850","terms":{"mode":"tutorial","room":0,"targetHands":1,"entryFee":0,"winnerPrize":0,"trophies":0},"seats":[{"playerId":"android:b81ba6a3-d97a-8c4a-96a6-7f8f154d38f6","videoGrant":null,"connected":true,"lastSeenAt":"2026-03-04T13:01:45.000Z","forfeited":false},{"playerId":"bot:18","videoGrant":null,"connected":false,"lastSeenAt":null,"forfeited":false},{"playerId":"bot:17","videoGrant":null,"connected":false,"lastSeenAt":null,"forfeited":false},{"playerId":"bot:5","videoGrant":null,"connected":false,"lastSeenAt":null,"forfeited":false}],"launch":{"status":"active","deadlineAt":"2026-03-04T13:02:05.000Z","decidedAt":"2026-03-04T13:01:05.000Z"},"hand":{"hakemSeat":0,"deck":[17,27,35,34,46,1,0,10,49,18,39,45,29,4,24,23,41,38,22,36,31,28,12,13,47,19,11,21,8,14,40,5,32,7,15,25,26,2,30,33,50,16,6,3,9,37,44,48,42,20,43,51],"redeals":0,"trump":"hearts","plays":[{"seat":0,"cardId":17,"at":"2026-03-04T13:01:17.230Z"},{"seat":3,"cardId":18,"at":"2026-03-04T13:01:17.930Z"},{"seat":2,"cardId":24,"at":"2026-03-04T13:01:18.630Z"},{"seat":1,"cardId":25,"at":"2026-03-04T13:01:19.330Z"},{"seat":1,"cardId":38,"at":"2026-03-04T13:01:21.620Z"},{"seat":0,"cardId":27,"at":"2026-03-04T13:01:23.230Z"},{"seat":3,"cardId":0,"at":"2026-03-04T13:01:23.930Z"},{"seat":2,"cardId":29,"at":"2026-03-04T13:01:24.630Z"},{"seat":1,"cardId":51,"at":"2026-03-04T13:01:26.920Z"},{"seat":0,"cardId":46,"at":"2026-03-04T13:01:27.230Z"},{"seat":3,"cardId":47,"at":"2026-03-04T13:01:27.930Z"},{"seat":2,"cardId":39,"at":"2026-03-04T13:01:28.630Z"},{"seat":1,"cardId":23,"at":"2026-03-04T13:01:30.920Z"},{"seat":0,"cardId":13,"at":"2026-03-04T13:01:31.230Z"},{"seat":3,"cardId":16,"at":"2026-03-04T13:01:31.930Z"},{"seat":2,"cardId":14,"at":"2026-03-04T13:01:32.630Z"},{"seat":1,"cardId":22,"at":"2026-03-04T13:01:34.920Z"},{"seat":0,"cardId":35,"at":"2026-03-04T13:01:35.230Z"},{"seat":3,"cardId":19,"at":"2026-03-04T13:01:35.930Z"},{"seat":2,"cardId":40,"at":"2026-03-04T13:01:36.630Z"},{"seat":1,"cardId":41,"at":"2026-03-04T13:01:38.920Z"},{"seat":0,"cardId":34,"at":"2026-03-04T13:01:39.230Z"},{"seat":3,"cardId":49,"at":"2026-03-04T13:01:39.930Z"},{"seat":2,"cardId":44,"at":"2026-03-04T13:01:40.630Z"},{"seat":3,"cardId":50,"at":"2026-03-04T13:01:42.920Z"},{"seat":2,"cardId":45,"at":"2026-03-04T13:01:43.620Z"},{"seat":1,"cardId":42,"at":"2026-03-04T13:01:44.320Z"},{"seat":0,"cardId":31,"at":"2026-03-04T13:01:45.230Z"}]},"version":33,"updatedAt":"2026-03-04T13:01:46.820Z","turnStartedAt":"2026-03-04T13:01:46.820Z","turnDeadlineAt":"2026-03-04T13:02:01.820Z","round":1,"previousHand":null,"results":[{"hakemSeat":0,"winnerTeam":1,"isKot":true}],"winnerTeam":1}
        """;

    /// <summary>
    /// Compared character by character after the server has rewritten it, so member order, explicit
    /// nulls and the three decimals in the times all count. Reformatting this text would fail the
    /// test.
    /// </summary>
    const string StoredTable = """
        {"code":"dadf9a12-4856-a606-c2b9-57f2cc1df705","number":332330,"kind":"competitive","ownerId":"android:b81ba6a3-d97a-8c4a-96a6-7f8f154d38f6","isPublic":true,"title":"Salon","entryFee":1000,"targetHands":5,"status":"closed","seats":[{"playerId":"android:b81ba6a3-d97a-8c4a-96a6-7f8f154d38f6","videoGrant":null,"connected":false,"lastSeenAt":null,"forfeited":false},null,null,null],"countdownEndsAt":null,"seatedAt":"2026-03-04T13:00:00.000Z","matchId":null}
        """;

    readonly ServerRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>Rows that come due are read and written back by the next request, as after an update of the server.</summary>
    [Fact]
    public void Stored_matches_and_tables_of_an_earlier_version_read_back_and_are_written_again_unchanged()
    {
        var player = rig.Register();
        var match = StoredMatch.Replace(Player, player.Id, StringComparison.Ordinal);
        var table = StoredTable.Replace(Player, player.Id, StringComparison.Ordinal);
        // Each insert ends in 0, while the rows are looked up below by a null due_at. An untouched
        // row would therefore not be found, and the comparison cannot pass on text that the server
        // never wrote.
        rig.Server.Transact(backend => backend.Db.Run($"INSERT INTO matches VALUES ({MatchId}, {match}, 0)"));
        rig.Server.Transact(backend => backend.Db.Run($"INSERT INTO private_tables VALUES ({TableCode}, NULL, 0, {table}, 0)"));

        // This request does two jobs: it makes the server process the due rows, so it must come
        // before they are read back, and it shows that the stored match can still be displayed.
        var shown = player.Get($"/api/games/{MatchId}").Ok();

        Assert.Equal(
            ("completed", "hearts", 1, 33),
            (shown.Text("game.phase"), shown.Text("game.trump"), shown.Number("game.winnerTeam"), shown.Number("version")));
        // Seven tricks of four cards, one for each entry under plays in the stored text.
        Assert.Equal(28, shown.Items("game.playedCards").Count);
        var rewritten = rig.Server.Transact(backend => (
            backend.Db.Text($"SELECT state FROM matches WHERE due_at IS NULL"),
            backend.Db.Text($"SELECT state FROM private_tables WHERE due_at IS NULL")));
        Assert.Equal((match, table), rewritten);
    }

    /// <summary>A member whose enumeration the contexts were not told to write as text would come out as a number.</summary>
    [Fact]
    public void Every_enumeration_that_the_server_writes_or_stores_is_snake_case_text()
    {
        // Contexts are found by their base type, so a new one is picked up without being named
        // here, but the expected count has to be changed with it.
        var contexts = typeof(GameServer).Assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(JsonSerializerContext))).ToList();
        Assert.Equal(2, contexts.Count);
        // A list and not a set, so that an enumeration reached from both contexts is counted
        // twice, which the last assertion relies on.
        var checkedEnums = new List<Type>();
        foreach (var contextType in contexts)
        {
            // Default is the static instance that the JSON source generator adds to a context. It
            // carries the options declared there, which are what this test is about.
            var context = (JsonSerializerContext)contextType.GetProperty("Default", BindingFlags.Public | BindingFlags.Static)!
                .GetValue(null)!;
            foreach (var enumType in EnumerationsReachedFrom(context, RootsOf(contextType)))
            {
                foreach (var value in Enum.GetValues(enumType))
                {
                    // Uses the context's own type information, since serializing without it would
                    // apply the default options and write a number. A value named InProgress, for
                    // example, must come out as "in_progress" with its quotes.
                    var written = JsonSerializer.Serialize(value, context.GetTypeInfo(enumType)!);
                    Assert.Equal($"\"{JsonNamingPolicy.SnakeCaseLower.ConvertName(value.ToString()!)}\"", written);
                }

                checkedEnums.Add(enumType);
            }
        }

        // The walk reaches them at all: a hand's trump is stored, and a table's status is both written and stored.
        Assert.Contains(typeof(Zelk.TableCore.Rules.Suit), checkedEnums);
        // Guards against a walk that reaches nothing and so passes without checking. The match is
        // by name, so renaming the type means changing this text as well.
        Assert.Equal(2, checkedEnums.Count(type => type.Name == "TableStatus"));
    }

    /// <summary>
    /// Reads the attribute's constructor argument from metadata, because JsonSerializableAttribute
    /// does not expose the type it was given.
    /// </summary>
    static IEnumerable<Type> RootsOf(Type contextType) => contextType.GetCustomAttributesData()
        .Where(attribute => attribute.AttributeType == typeof(JsonSerializableAttribute))
        .Select(attribute => (Type)attribute.ConstructorArguments[0].Value!);

    /// <summary>
    /// Walks the type graph with a stack of types still to visit. Types that contain themselves do
    /// not loop, because each is expanded only the first time it is seen.
    /// </summary>
    static HashSet<Type> EnumerationsReachedFrom(JsonSerializerContext context, IEnumerable<Type> roots)
    {
        var (seen, enums, pending) = (new HashSet<Type>(), new HashSet<Type>(), new Stack<Type>(roots));
        while (pending.TryPop(out var type))
        {
            // Unwrapped before the lookup, so that an enumeration and its nullable form count as
            // one type and the enumeration itself is checked.
            type = Nullable.GetUnderlyingType(type) ?? type;
            // The order matters: a type is marked as seen even if it is then skipped. A type that
            // the context has no information for ends that branch.
            if (!seen.Add(type) || type == typeof(object) || context.GetTypeInfo(type) is not { } info)
            {
                continue;
            }

            if (type.IsEnum)
            {
                enums.Add(type);
                continue;
            }

            // Properties lead through objects, the element type through lists and dictionary
            // values, and the key type through dictionary keys. The last two are null where they
            // do not apply, hence the check below. From a list of nullable suits, for example, the
            // element type leads to the suit.
            foreach (var next in info.Properties.Select(property => property.PropertyType).Append(info.ElementType).Append(info.KeyType))
            {
                if (next is not null)
                {
                    pending.Push(next);
                }
            }
        }

        return enums;
    }
}
