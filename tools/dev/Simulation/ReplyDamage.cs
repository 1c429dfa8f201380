using System.Text;
using System.Text.Json.Nodes;
using Zelk.Connection;
using Zelk.Platform;

namespace Zelk.Dev;

/// <summary>The ways in which one member of a reply is spoilt.</summary>
public enum MemberDamage
{
    Removed,

    /// <summary>Of another type.</summary>
    Retyped,
    Oversized,

    /// <summary>Given twice in its object.</summary>
    Repeated,
}

/// <summary>Spoils one member of a real reply: removed, of another type, oversized or given twice.</summary>
public static class ReplyDamage
{
    /// <summary>The name under which a member's twin is put into its object, until the reply is written.</summary>
    internal const string Twin = "\u0001twin";

    /// <summary>Spoils a member anywhere in the reply, chosen by the dice.</summary>
    public static HttpReply Apply(HttpReply reply, Random dice) =>
        Edit(reply, document => Members(document).ToList() is { Count: > 0 } members ? members[dice.Next(members.Count)] : null,
            () => (MemberDamage)dice.Next(4), dice.Next);

    /// <summary>
    /// Spoils the member at a path of names and list positions, such as "user.coins" or "messages.0.content"; a reply without it
    /// passes unchanged.
    /// </summary>
    public static NetworkFault At(string path, MemberDamage damage) =>
        new() { EditReply = reply => Edit(reply, document => Find(document, path), () => damage, _ => 0) };

    static HttpReply Edit(HttpReply reply, Func<JsonNode, (JsonObject, string)?> choose, Func<MemberDamage> damage, Func<int, int> pick)
    {
        if (LabJson.TryParse(reply.Text) is not { } document || choose(document) is not var (owner, name))
        {
            return reply;
        }

        Spoil(owner, name, damage(), pick);
        return Written(reply, document, name);
    }

    /// <summary>The reply with the document as its body, a twin given the name of the member <paramref name="name"/>.</summary>
    internal static HttpReply Written(HttpReply reply, JsonNode document, string name)
    {
        var text = document.ToJsonString().Replace(JsonValue.Create(Twin).ToJsonString(), $"\"{name}\"", StringComparison.Ordinal);
        return reply with { Body = Encoding.UTF8.GetBytes(text) };
    }

    internal static void Spoil(JsonObject owner, string name, MemberDamage damage, Func<int, int> pick)
    {
        var value = owner[name];
        switch (damage)
        {
            case MemberDamage.Removed:
                owner.Remove(name);
                break;
            case MemberDamage.Retyped:
                JsonNode?[] others = [null, "text", 1.5, true, new JsonArray(), new JsonObject(), new JsonArray(null, 1)];
                var otherTypes = others.Where(other => other?.GetValueKind() != value?.GetValueKind() || other is JsonArray).ToList();
                owner[name] = otherTypes[pick(otherTypes.Count)];
                break;
            case MemberDamage.Oversized:
                owner[name] = Oversized(value);
                break;
            default:
                owner[Twin] = value?.DeepClone();
                break;
        }
    }

    static JsonNode? Oversized(JsonNode? value) => value switch
    {
        JsonArray { Count: > 0 } list => new JsonArray([.. Enumerable.Range(0, 300).Select(_ => list[0]?.DeepClone())]),
        _ when value.AsNumber() is not null => JsonNode.Parse("99999999999999999999"),
        _ => new string('x', 20_000),
    };

    /// <summary>Every member of the document, within the first two elements of each list.</summary>
    internal static IEnumerable<(JsonObject Owner, string Name)> Members(JsonNode? node) => node switch
    {
        JsonObject owner => owner.SelectMany(member => Members(member.Value).Prepend((owner, member.Key))),
        JsonArray list => list.Take(2).SelectMany(Members),
        _ => [],
    };

    static (JsonObject, string)? Find(JsonNode document, string path)
    {
        var names = path.Split('.');
        var owner = names[..^1].Aggregate<string, JsonNode?>(document, (node, name) => node switch
        {
            JsonObject members => members[name],
            JsonArray list when int.TryParse(name, out var index) && index < list.Count => list[index],
            _ => null,
        });
        return owner is JsonObject found && found.ContainsKey(names[^1]) ? (found, names[^1]) : null;
    }
}
