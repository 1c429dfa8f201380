using System.Globalization;
using System.Text;
using Zelk.Platform;
using Zelk.UiToolkit;

namespace Zelk.Features.Community;

/// <summary>How a message's text and time are written in its bubble.</summary>
public static class ChatWording
{
    const string UnknownTime = "—";

    /// <summary>
    /// A player's message broken into lines of the width and then shaped line by line, so that Persian reads from the top, each
    /// line in the direction of its paragraph's first strong letter. A word that is wider than a line is broken between
    /// characters.
    /// </summary>
    public static string Wrap(string message, float width, TextStyle style)
    {
        var lines = new List<string>();
        var shaped = new List<string>();
        foreach (var paragraph in message.Replace("\r\n", "\n", StringComparison.Ordinal).Split('\r', '\n'))
        {
            var direction = OnlinePersianText.ReadsFromRight(paragraph) ? TextDirection.RightToLeft : TextDirection.LeftToRight;
            var line = new LineInProgress(style, width);
            foreach (var word in paragraph.Split(' '))
            {
                if (line.IsEmpty || !line.TryAppend(word))
                {
                    StartLineWith(ref line, word);
                }
            }

            lines.Add(line.Text);
            shaped.AddRange(lines.Select(logical => OnlinePersianText.Shape(logical, direction)));
            lines.Clear();
        }

        return string.Join('\n', shaped);

        void StartLineWith(ref LineInProgress line, string word)
        {
            if (!line.IsEmpty)
            {
                lines.Add(line.Text);
                line = line.Next();
            }

            if (line.Fits(word))
            {
                line = line.With(word);
                return;
            }

            // Letters join their neighbours, so a word cut between characters is measured as it grows.
            var text = "";
            foreach (var piece in CharactersOf(word))
            {
                if (text.Length > 0 && !line.Fits(text + piece))
                {
                    lines.Add(text);
                    text = "";
                }

                text += piece;
            }

            line = line.With(text);
        }
    }

    /// <summary>The day and the time in a time zone; for Persian readers in their own calendar.</summary>
    public static string Time(DateTimeOffset createdAt, TimeZoneInfo zone, string locale)
    {
        var local = TimeZoneInfo.ConvertTimeFromUtc(createdAt.UtcDateTime, zone);
        if (!Locales.IsPersian(locale))
        {
            return local.ToString("d MMM HH:mm", CultureInfo.GetCultureInfo(locale == Locales.Russian ? "ru-RU" : "en-US"));
        }

        return SolarHijriDate.Of(local) is { } date
            ? OnlinePersianText.Digits(string.Create(CultureInfo.InvariantCulture, $"{date.Day} {date.MonthName}، {local:HH:mm}"))
            : UnknownTime;
    }

    /// <summary>
    /// A line being filled with words. Words are measured once each and summed, since a space ends every join; only a sum that
    /// comes close to the width is checked on the shaped line.
    /// </summary>
    struct LineInProgress(TextStyle style, float width)
    {
        const float Doubt = 1;

        readonly float space = style.Width(" ");
        StringBuilder? text;
        float measured;

        public readonly bool IsEmpty => text is not { Length: > 0 };

        public readonly string Text => text?.ToString() ?? "";

        public readonly bool Fits(string line) => style.Width(OnlinePersianText.Shape(line)) <= width;

        public bool TryAppend(string word)
        {
            var sum = measured + space + WidthOf(word);
            if (sum > width + Doubt || (sum >= width - Doubt && !Fits($"{Text} {word}")))
            {
                return false;
            }

            text!.Append(' ').Append(word);
            measured = sum;
            return true;
        }

        public readonly LineInProgress Next() => new(style, width);

        public readonly LineInProgress With(string first) =>
            this with { text = new StringBuilder(first), measured = WidthOf(first) };

        readonly float WidthOf(string word) => word.Length == 0 ? 0 : style.Width(OnlinePersianText.Shape(word));
    }

    static IEnumerable<string> CharactersOf(string word)
    {
        var characters = StringInfo.GetTextElementEnumerator(word);
        while (characters.MoveNext())
        {
            yield return characters.GetTextElement();
        }
    }
}
