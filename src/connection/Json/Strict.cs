using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using System.Text.Json.Nodes;

namespace Zelk.Connection;

/// <summary>The boundary of strict reading: a reader yields a whole model, or the payload is rejected.</summary>
public static class Strict
{
    /// <summary>The model that <paramref name="read"/> builds, or none when the payload is no object or breaks a rule.</summary>
    public static T? Read<T>(JsonNode? data, Func<StrictObject, T> read)
        where T : class => TryRead(data, read, out var model) ? model : null;

    public static bool TryRead<T>(JsonNode? data, Func<StrictObject, T> read, [MaybeNullWhen(false)] out T model)
    {
        model = default;
        if (data is not JsonObject members)
        {
            return false;
        }

        try
        {
            model = read(new StrictObject(members));
            return true;
        }
        catch (RejectedPayloadException)
        {
            return false;
        }
    }

    /// <summary>Whether the payload passes every rule of <paramref name="check"/>.</summary>
    public static bool Accepts(JsonNode? data, Action<StrictObject> check) => TryRead(data, payload =>
    {
        check(payload);
        return true;
    }, out _);

    /// <summary>Rejects the payload unless a rule that spans several members holds.</summary>
    public static void Require(
        [DoesNotReturnIf(false)] bool rule,
        [CallerArgumentExpression(nameof(rule))] string description = "")
    {
        if (!rule)
        {
            throw new RejectedPayloadException($"The payload breaks the rule: {description}");
        }
    }

    /// <summary>The list itself, unless two of its items share a key.</summary>
    public static IReadOnlyList<T> UniqueBy<T, TKey>(this IReadOnlyList<T> items, Func<T, TKey> key)
    {
        Require(items.DistinctBy(key).Count() == items.Count, "no key occurs twice in a list");
        return items;
    }

    public static IReadOnlyList<T> Unique<T>(this IReadOnlyList<T> items) => items.UniqueBy(item => item);
}

/// <summary>Leaves a strict reader on the first broken rule; <see cref="Strict.TryRead"/> is where it ends.</summary>
public sealed class RejectedPayloadException(string message) : ArgumentException(message);
