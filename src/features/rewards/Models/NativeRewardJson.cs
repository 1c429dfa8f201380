using System.Globalization;
using System.Text.Json.Nodes;
using Zelk.Connection;

namespace Zelk.Features.Rewards;

/// <summary>The member rules that the reward answers need beyond the common strict vocabulary.</summary>
static class NativeRewardJson
{
    /// <summary>A real calendar date. It stays text, because days are compared as text.</summary>
    public static string Day(this StrictObject row, string name)
    {
        var day = row.Text(name);
        Strict.Require(DateOnly.TryParseExact(day, "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.None, out _));
        return day;
    }

    /// <summary>Any scalar as text; none when the member is missing or null.</summary>
    public static string? ScalarText(this StrictObject row, string name)
    {
        Strict.Require(row.Node[name] is null or JsonValue);
        return row.Node[name].AsScalarText();
    }
}
