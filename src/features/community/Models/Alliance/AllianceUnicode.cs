namespace Zelk.Features.Community;

/// <summary>Lengths of alliance texts, counted as the player sees characters rather than in UTF-16 units.</summary>
public static class AllianceUnicode
{
    /// <summary>The code points of the text; a lone surrogate counts as one.</summary>
    public static int EnumerateCodePoints(string value)
    {
        var count = 0;
        for (var index = 0; index < value.Length; index++)
        {
            if (char.IsHighSurrogate(value[index]) && index + 1 < value.Length && char.IsLowSurrogate(value[index + 1]))
            {
                index++;
            }

            count++;
        }

        return count;
    }
}
