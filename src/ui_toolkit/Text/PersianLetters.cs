using System.Globalization;

namespace Zelk.UiToolkit;

/// <summary>Which letters join their neighbours, and the presentation form that each takes in its place in a word.</summary>
static class PersianLetters
{
    const char Lam = '\u0644';
    const char FirstLetter = '\u0621';
    const char LastLetter = '\u06CC';
    const int JoinsNothing = 1;
    const int JoinsBackwards = 2;
    const int JoinsBothWays = 4;

    // Indexed from the first letter: a plain table is ready at once, where a frozen dictionary is first laid out for its keys.
    static readonly Form[] Forms = BuildForms();

    public static bool Contains(char letter) => FormOf(letter).Count > 0;

    /// <summary>The glyph drawn for the character at <paramref name="index"/>, and how many characters that glyph stands for.</summary>
    public static (char Glyph, int Length) GlyphAt(string line, int index)
    {
        if (FormOf(line[index]) is not { Count: > 0 } form)
        {
            return (line[index], 1);
        }

        var backwards = form.Count > JoinsNothing && Neighbour(line, index, step: -1).Count == JoinsBothWays ? 1 : 0;
        if (line[index] == Lam && index + 1 < line.Length && LamAlef(line[index + 1]) is { } ligature)
        {
            return ((char)(ligature + backwards), 2);
        }

        var forwards = form.Count == JoinsBothWays && Neighbour(line, index, step: 1).Count >= JoinsBackwards ? 2 : 0;
        return ((char)(form.First + backwards + forwards), 1);
    }

    /// <summary>The forms of the nearest character that is not a mark; none at all when that is no letter.</summary>
    static Form Neighbour(string line, int index, int step)
    {
        for (var at = index + step; at >= 0 && at < line.Length; at += step)
        {
            if (!Mark(line[at]))
            {
                return FormOf(line[at]);
            }
        }

        return default;
    }

    // None, with no forms, for a character that is no letter.
    static Form FormOf(char c) => c is >= FirstLetter and <= LastLetter ? Forms[c - FirstLetter] : default;

    static bool Mark(char c) =>
        char.GetUnicodeCategory(c) is UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark || IsDirectionControl(c);

    /// <summary>
    /// The invisible marks, embeddings, overrides and isolates that ask a full bidirectional layout for another order. Labels do
    /// not honour them: they draw nothing and join letters across them, as they do across a vowel mark.
    /// </summary>
    public static bool IsDirectionControl(char c) =>
        c is '\u061C' or '\u200E' or '\u200F' or (>= '\u202A' and <= '\u202E') or (>= '\u2066' and <= '\u2069');

    /// <summary>The isolated ligature of lam with this alef; its final form follows it.</summary>
    static int? LamAlef(char alef) => alef switch
    {
        '\u0622' => 0xFEF5,
        '\u0623' => 0xFEF7,
        '\u0625' => 0xFEF9,
        '\u0627' => 0xFEFB,
        _ => null,
    };

    static Form[] BuildForms()
    {
        // Within a run, each letter's forms follow those of the letter before it.
        (char From, char To, int First, int Count)[] runs =
        [
            ('\u0621', '\u0621', 0xFE80, JoinsNothing), // hamza
            ('\u0622', '\u0625', 0xFE81, JoinsBackwards), // alef and waw with madda or hamza
            ('\u0626', '\u0626', 0xFE89, JoinsBothWays), // yeh with hamza
            ('\u0627', '\u0627', 0xFE8D, JoinsBackwards), // alef
            ('\u0628', '\u0628', 0xFE8F, JoinsBothWays), // beh
            ('\u0629', '\u0629', 0xFE93, JoinsBackwards), // teh marbuta
            ('\u062A', '\u062E', 0xFE95, JoinsBothWays), // teh to khah
            ('\u062F', '\u0632', 0xFEA9, JoinsBackwards), // dal to zain
            ('\u0633', '\u063A', 0xFEB1, JoinsBothWays), // seen to ghain
            ('\u0641', '\u0647', 0xFED1, JoinsBothWays), // feh to heh
            ('\u0648', '\u0649', 0xFEED, JoinsBackwards), // waw, alef maksura
            ('\u064A', '\u064A', 0xFEF1, JoinsBothWays), // yeh
            ('\u067E', '\u067E', 0xFB56, JoinsBothWays), // peh
            ('\u0686', '\u0686', 0xFB7A, JoinsBothWays), // tcheh
            ('\u0698', '\u0698', 0xFB8A, JoinsBackwards), // jeh
            ('\u06A9', '\u06A9', 0xFB8E, JoinsBothWays), // keheh
            ('\u06AF', '\u06AF', 0xFB92, JoinsBothWays), // gaf
            ('\u06C0', '\u06C0', 0xFBA4, JoinsBackwards), // heh with yeh above
            ('\u06C1', '\u06C1', 0xFBA6, JoinsBothWays), // heh goal
            ('\u06CC', '\u06CC', 0xFBFC, JoinsBothWays), // Farsi yeh
        ];

        var forms = new Form[LastLetter - FirstLetter + 1];
        foreach (var (from, to, first, count) in runs)
        {
            for (var letter = from; letter <= to; letter++)
            {
                forms[letter - FirstLetter] = new Form(first + ((letter - from) * count), count);
            }
        }

        return forms;
    }

    /// <summary>A letter's forms are consecutive code points: isolated, final, initial, medial.</summary>
    readonly record struct Form(int First, int Count);
}
