using System.Globalization;
using System.Numerics;
using Zelk.Platform;
using Zelk.UiToolkit;

namespace Zelk.OnlineTableView;

/// <summary>A phrase broken into the lines of a bubble, and the size of the bubble around them.</summary>
/// <param name="Text">The logical lines, joined by line feeds.</param>
/// <param name="Size">The bubble's body in reference pixels.</param>
public sealed record BubbleText(string Text, Vector2 Size)
{
    public const int FontSize = 18;
    public const float LinePitch = 23.4f;
    public const float NarrowestBubble = 58;

    const float LongestLine = 198;

    public static Vector2 Padding => new(16, 12);

    public static BubbleText MeasureBubble(string content, Font font)
    {
        var style = new TextStyle(font, FontSize, Bold: true);
        var lines = new List<string>();
        var line = "";
        foreach (var word in content.Split([' ', '\n', '\r', '\t'], StringSplitOptions.RemoveEmptyEntries))
        {
            if (line.Length > 0 && Width($"{line} {word}") <= LongestLine)
            {
                line += $" {word}";
                continue;
            }

            CloseLine();
            for (var elements = StringInfo.GetTextElementEnumerator(word); elements.MoveNext();)
            {
                // Only a word that is too wide for a line of its own is broken.
                if (Width(word) > LongestLine && Width(line + elements.GetTextElement()) > LongestLine)
                {
                    CloseLine();
                }

                line += elements.GetTextElement();
            }
        }

        CloseLine();
        var width = Math.Clamp(lines.Select(Width).DefaultIfEmpty().Max() + 2 * Padding.X, NarrowestBubble, LongestLine + 2 * Padding.X);
        return new BubbleText(string.Join('\n', lines), new Vector2(width, Math.Max(1, lines.Count) * LinePitch + 2 * Padding.Y));

        float Width(string logical) => style.Width(OnlinePersianText.Shape(logical));

        void CloseLine()
        {
            if (line.Length > 0)
            {
                lines.Add(line);
                line = "";
            }
        }
    }
}
