using System.Globalization;
using Zelk.Platform;

namespace Zelk.UiToolkit;

/// <summary>Shortens a name to the room that a row has for it.</summary>
public static class Ellipsis
{
    const string Mark = "…";

    /// <summary>The logical text when it fits the width; else its longest start, in whole characters, that fits with "…".</summary>
    public static string Fit(string logical, float width, TextStyle style)
    {
        var candidate = logical;
        var starts = StringInfo.ParseCombiningCharacters(logical);
        for (var kept = starts.Length - 1; kept >= 0 && style.Width(OnlinePersianText.Shape(candidate)) > width; kept--)
        {
            candidate = logical[..starts[kept]] + Mark;
        }

        return candidate;
    }
}
