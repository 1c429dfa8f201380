using System.Text.Json.Nodes;
using Zelk.Connection;
using Zelk.Platform;

namespace Zelk.Dev;

/// <summary>The ways in which a whole reply is spoilt on its way to the client.</summary>
public enum Mangling
{
    /// <summary>One bit of one byte of the body turned over.</summary>
    ByteFlipped,

    /// <summary>The body ends early, though the reply says it is whole.</summary>
    CutShort,
    MemberRemoved,
    MemberNull,

    /// <summary>A member of another JSON type.</summary>
    MemberRetyped,
    HugeNumber,
    NegativeNumber,

    /// <summary>A text of a million letters in place of a member.</summary>
    LongText,

    /// <summary>A list of a hundred thousand elements in place of a member, or as many of a large one as fill a few megabytes.</summary>
    LongList,

    /// <summary>A member given twice in its object.</summary>
    MemberRepeated,

    /// <summary>A word that no reader knows in place of a member.</summary>
    UnknownWord,
    StatusSwapped,
    WrongContentType,

    /// <summary>The connection fails while the body arrives.</summary>
    ConnectionReset,
}

/// <summary>
/// Spoils real replies by the dice, where the client cannot tell the spoiler from the server. A member is chosen anywhere in
/// the reply, as <see cref="ReplyDamage"/> chooses one.
/// </summary>
public static class ReplyMangling
{
    const string UnknownWordText = "SOMETHING_NEW";

    /// <summary>About how many characters a long list of copies may take when written.</summary>
    const int LongListCharacters = 16_000_000;

    static readonly int[] Statuses = [200, 201, 202, 204, 400, 401, 403, 404, 409, 410, 422, 429, 500, 502, 503];

    /// <summary>
    /// The manglings after which a reply is no longer a sound one. A bit turned over inside a text, or an unknown word in
    /// place of an id, still reads as a reply that the server could have given; only the server can tell it from the truth.
    /// </summary>
    public static IReadOnlyList<Mangling> Telling { get; } =
        [.. Enum.GetValues<Mangling>().Where(mangling => mangling is not (Mangling.ByteFlipped or Mangling.UnknownWord))];

    public static HttpReply Apply(HttpReply reply, Mangling mangling, Random dice)
    {
        var body = reply.Body;
        switch (mangling)
        {
            case Mangling.ByteFlipped when body.Length > 0:
                var flipped = (byte[])body.Clone();
                flipped[dice.Next(flipped.Length)] ^= (byte)(1 << dice.Next(8));
                return reply with { Body = flipped };
            case Mangling.CutShort:
                return reply with { Body = body[..dice.Next(body.Length + 1)] };
            case Mangling.StatusSwapped:
                return reply with { Status = Statuses[dice.Next(Statuses.Length)] };
            case Mangling.WrongContentType:
                var headers = new Dictionary<string, string>(reply.Headers, StringComparer.OrdinalIgnoreCase) { ["Content-Type"] = "text/html" };
                return reply with { Headers = headers };
            case Mangling.ConnectionReset:
                return HttpReply.Failed;
            default:
                return EditMember(reply, mangling, dice);
        }
    }

    // A hundred thousand copies of a small element, but of a large one no more than a few megabytes: a hundred thousand copies of a
    // whole game's state would not fit in the memory of the simulation itself, and the client would never see the reply.
    static int LongListLength(JsonNode? element) =>
        Math.Clamp(LongListCharacters / ((element?.ToJsonString().Length ?? 4) + 1), 2, 100_000);

    static HttpReply EditMember(HttpReply reply, Mangling mangling, Random dice)
    {
        if (LabJson.TryParse(reply.Text) is not { } document || ReplyDamage.Members(document).ToList() is not { Count: > 0 } members)
        {
            return reply;
        }

        var (owner, name) = members[dice.Next(members.Count)];
        switch (mangling)
        {
            case Mangling.MemberRemoved:
                ReplyDamage.Spoil(owner, name, MemberDamage.Removed, dice.Next);
                break;
            case Mangling.MemberRetyped:
                ReplyDamage.Spoil(owner, name, MemberDamage.Retyped, dice.Next);
                break;
            case Mangling.MemberRepeated:
                ReplyDamage.Spoil(owner, name, MemberDamage.Repeated, dice.Next);
                break;
            case Mangling.MemberNull:
                owner[name] = null;
                break;
            case Mangling.HugeNumber:
                owner[name] = JsonNode.Parse(dice.Next(2) == 0 ? "1e308" : "9223372036854775807");
                break;
            case Mangling.NegativeNumber:
                owner[name] = JsonNode.Parse(dice.Next(2) == 0 ? "-1" : "-9223372036854775808");
                break;
            case Mangling.LongText:
                owner[name] = new string('\u0645', 1_000_000);
                break;
            case Mangling.LongList:
                var first = owner[name] is JsonArray { Count: > 0 } list ? list[0] : owner[name];
                owner[name] = new JsonArray([.. Enumerable.Range(0, LongListLength(first)).Select(_ => first?.DeepClone())]);
                break;
            default:
                owner[name] = UnknownWordText;
                break;
        }

        return ReplyDamage.Written(reply, document, name);
    }
}
