using System.Globalization;
using Zelk.Platform;
using Zelk.UiToolkit;

namespace Zelk.Features.Community;

/// <summary>How a message's text and time are written in its bubble.</summary>
public static class ChatWording
{
    const string UnknownTime = "—";

    /// <summary>
    /// The message broken into lines of the width and then shaped line by line, so that Persian reads from the top. A word that
    /// is wider than a line is broken between characters.
    /// </summary>
    public static string Wrap(string message, float width, TextStyle style)
    {
        var lines = new List<string>();
        foreach (var paragraph in message.Replace("\r\n", "\n", StringComparison.Ordinal).Split('\r', '\n'))
        {
            lines.Add("");
            foreach (var word in paragraph.Split(' '))
            {
                if (lines[^1].Length > 0 && Fits($"{lines[^1]} {word}"))
                {
                    lines[^1] += $" {word}";
                }
                else
                {
                    StartLineWith(word);
                }
            }
        }

        return string.Join('\n', lines.Select(OnlinePersianText.Shape));

        bool Fits(string line) => style.Width(OnlinePersianText.Shape(line)) <= width;

        void StartLineWith(string word)
        {
            if (lines[^1].Length > 0)
            {
                lines.Add("");
            }

            foreach (var piece in Fits(word) ? [word] : CharactersOf(word))
            {
                if (lines[^1].Length > 0 && !Fits(lines[^1] + piece))
                {
                    lines.Add("");
                }

                lines[^1] += piece;
            }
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

    static IEnumerable<string> CharactersOf(string word)
    {
        var characters = StringInfo.GetTextElementEnumerator(word);
        while (characters.MoveNext())
        {
            yield return characters.GetTextElement();
        }
    }
}
