using System.Text;
using System.Text.Json.Nodes;
using Zelk.Platform;
using Zelk.Server;

namespace Zelk.Dev;

/// <summary>Spoils one member, anywhere in a real reply: removed, of another type, oversized or given twice.</summary>
static class ReplyDamage
{
    const string Twin = "\u0001twin";

    public static HttpReply Apply(HttpReply reply, Random dice)
    {
        if (LabJson.TryParse(reply.Text) is not { } document || Members(document).ToList() is not { Count: > 0 } members)
        {
            return reply;
        }

        var (owner, name) = members[dice.Next(members.Count)];
        Spoil(owner, name, dice);
        var text = document.ToJsonString().Replace(JsonValue.Create(Twin).ToJsonString(), $"\"{name}\"", StringComparison.Ordinal);
        return reply with { Body = Encoding.UTF8.GetBytes(text) };
    }

    static void Spoil(JsonObject owner, string name, Random dice)
    {
        var value = owner[name];
        switch (dice.Next(4))
        {
            case 0:
                owner.Remove(name);
                break;
            case 1:
                JsonNode?[] others = [null, "text", 1.5, true, new JsonArray(), new JsonObject(), new JsonArray(null, 1)];
                var otherTypes = others.Where(other => other?.GetValueKind() != value?.GetValueKind() || other is JsonArray).ToList();
                owner[name] = otherTypes[dice.Next(otherTypes.Count)];
                break;
            case 2:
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

    static IEnumerable<(JsonObject Owner, string Name)> Members(JsonNode? node) => node switch
    {
        JsonObject owner => owner.SelectMany(member => Members(member.Value).Prepend((owner, member.Key))),
        JsonArray list => list.Take(2).SelectMany(Members),
        _ => [],
    };
}
