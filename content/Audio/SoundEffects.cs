/*
 * Lists the effects as recipes that lay strokes, bells, noise and string runs on a tape at times
 * given in seconds. AudioSet gives each recipe a tape of the stated length and masters it
 * afterwards, so a recipe only places sounds. The private helpers hold the gestures that recur,
 * such as Slap for cards and Flourish for moments of success.
 */
using static Zelk.Content.Strings;

namespace Zelk.Content;

/// <summary>A short sound: its length, its loudest sample, its share of room echo and how it is played.</summary>
sealed record SoundEffect(string Path, double Seconds, double Peak, double Room, Action<Tape> Play);

/// <summary>Every click and cue. The pitched ones keep to D (pitch 2), as the music does, so that they never clash with it.</summary>
static class SoundEffects
{
    const string Menu = "NativeMatchAudio/sfx/";
    const string Table = "Table/audio/";
    const string Online = "Table/OnlineReference/";

    /// <summary>
    /// Pitches are semitones above middle C, so D is -10, 2, 14, 26 or 38 and A is -3, 9, 21 or 33.
    /// Each path doubles as the output name and has to be unique.
    /// </summary>
    public static IReadOnlyList<SoundEffect> All { get; } =
    [
        new(Menu + "ui-select", Seconds: 0.14, Peak: 0.5, Room: 0.05, tape => tape.Wood(0, 21)),
        new(Menu + "ui-important", Seconds: 0.5, Peak: 0.5, Room: 0.15, tape =>
        {
            // The notes climb D, A, D, the last arriving 0.06 seconds after the others.
            tape.Wood(0, 14);
            tape.Bell(0, 21, 0.5, decay: 0.06);
            tape.Bell(0.06, 26, 0.6, decay: 0.09);
        }),
        new(Menu + "ui-back", Seconds: 0.2, Peak: 0.45, Room: 0.05, tape => Knocks(tape, 16, 9)),
        new(Menu + "toggle", Seconds: 0.18, Peak: 0.45, Room: 0.03, tape => Knocks(tape, 19, 26)),
        new(Menu + "popup-open", Seconds: 0.36, Peak: 0.42, Room: 0.15, tape => Swish(tape, fromHertz: 500, toHertz: 2200, pitch: 21)),
        new(Menu + "popup-close", Seconds: 0.36, Peak: 0.38, Room: 0.1, tape => Swish(tape, fromHertz: 1900, toHertz: 450, pitch: 14)),
        new(Menu + "opponent-found", Seconds: 0.8, Peak: 0.5, Room: 0.3, tape => Harp.Run(tape, 0, gap: 0.08, 1, 21, 26)),
        new(Menu + "match-ready", Seconds: 1.6, Peak: 0.6, Room: 0.4, tape => Flourish(tape, gap: 0.085, 2, 9, 14, 18, 21)),
        new(Menu + "countdown-tick", Seconds: 0.35, Peak: 0.55, Room: 0.15, tape => Chime(tape, pitch: 14, decay: 0.06)),
        new(Menu + "countdown-final", Seconds: 0.8, Peak: 0.6, Room: 0.25, tape => Chime(tape, pitch: 21, decay: 0.16)),
        new(Menu + "match-start", Seconds: 1.6, Peak: 0.65, Room: 0.4, tape =>
        {
            tape.Tom(0, 1.6);
            tape.Tom(0.16, 2);
            // Six notes 0.018 apart take only 0.09 seconds, so they sound as one strummed chord
            // that starts on the second, heavier drum stroke.
            Santur.Run(tape, 0.16, gap: 0.018, 0.7, -10, 2, 9, 14, 21, 26);
        }),
        new(Menu + "table-enter", Seconds: 1.6, Peak: 0.5, Room: 0.45, tape =>
        {
            tape.Rustle(0, length: 0.5, fromHertz: 300, toHertz: 1500, 0.6, peakAt: 0.5);
            // The seventh note falls at 0.05 + 6 * 0.05 = 0.35, while the rustle is still
            // sounding.
            Harp.Run(tape, 0.05, gap: 0.05, 0.7, 2, 4, 7, 9, 14, 16, 21);
        }),
        new(Table + "deal", Seconds: 0.42, Peak: 0.45, Room: 0.05, tape => tape.Riffle(0, cards: 4, gap: 0.075, 1)),
        new(Table + "redeal", Seconds: 0.85, Peak: 0.45, Room: 0.08, tape =>
        {
            tape.Riffle(0, cards: 20, gap: 0.026, 1);
            // The last of the 20 cards falls at 19 * 0.026 = 0.494, so the pack is slapped down
            // just after the riffle ends.
            Slap(tape, at: 0.6);
        }),
        new(Table + "card-play", Seconds: 0.2, Peak: 0.6, Room: 0.05, tape => Slap(tape, at: 0)),
        new(Table + "card-sweep", Seconds: 0.4, Peak: 0.3, Room: 0.05, tape => tape.Rustle(0, 0.34, 2600, 900, 1, peakAt: 0.35)),
        new(Table + "trump-cut", Seconds: 0.9, Peak: 0.8, Room: 0.3, tape =>
        {
            tape.Tom(0, 1.6);
            tape.Rustle(0, length: 0.22, fromHertz: 4200, toHertz: 700, 1.6, peakAt: 0.02);
            tape.Riffle(0.02, cards: 5, gap: 0.021, 0.9);
            // Three low strings within 0.016 seconds merge into a single blow with the drum.
            Oud.Run(tape, 0, gap: 0.008, 0.5, -10, -3, 2);
        }),
        new(Table + "trump-selected", Seconds: 1.2, Peak: 0.55, Room: 0.35, tape => Flourish(tape, gap: 0.06, 9, 14, 21)),
        new(Table + "trick-complete", Seconds: 0.22, Peak: 0.28, Room: 0.1, tape => tape.Wood(0, 2)),
        new(Table + "trick-win", Seconds: 0.8, Peak: 0.42, Room: 0.3, tape => Santur.Run(tape, 0, gap: 0.09, 1, 21, 26)),
        new(Table + "trick-lose", Seconds: 0.7, Peak: 0.32, Room: 0.2, tape => Oud.Run(tape, 0, gap: 0.12, 1, 0, -3)),
        new(Table + "hand-win", Seconds: 1.7, Peak: 0.6, Room: 0.4, tape => Flourish(tape, gap: 0.1, 9, 14, 18, 21, 26)),
        new(Table + "score-whoosh", Seconds: 0.8, Peak: 0.42, Room: 0.25, tape =>
        {
            tape.Rustle(0, length: 0.4, fromHertz: 400, toHertz: 3200, 1, peakAt: 0.75);
            // The bell enters before the rustle ends at 0.4, so the rush of air runs into it.
            tape.Bell(0.32, 26, 0.5, decay: 0.1);
        }),
        new(Table + "hakem-draw", Seconds: 1.5, Peak: 0.55, Room: 0.25, DrumRoll),
        new(Table + "hakem-chosen", Seconds: 1.7, Peak: 0.65, Room: 0.4, tape => Flourish(tape, gap: 0.12, 9, 9, 14)),
        new(Online + "victory", Seconds: 3, Peak: 0.7, Room: 0.45, tape =>
        {
            Flourish(tape, gap: 0.13, 2, 6, 9, 14);
            // The opening flourish lands at 0.39, and 0.78 is six steps of 0.13, so this run keeps
            // the same beat. It ends at 1.3, and the closing chord and drum follow together at
            // 1.45, leaving about half of the three seconds to ring out.
            Santur.Run(tape, 0.78, gap: 0.13, 0.9, 11, 14, 19, 16, 21);
            Santur.Run(tape, 1.45, gap: 0.025, 0.7, -10, 2, 9, 14, 18, 21, 26);
            tape.Tom(1.45, 1.8);
        }),
        new(Online + "defeat", Seconds: 2.6, Peak: 0.5, Room: 0.45, tape =>
        {
            Setar.Run(tape, 0, gap: 0.27, 1, 9, 7, 5, 3.5, 2);
            // The setar's fifth note falls at 4 * 0.27 = 1.08, so the low strings enter exactly
            // with it; change that gap and this time must change too.
            Oud.Run(tape, 1.08, gap: 0.03, 0.8, -10, -3);
        }),
        new(Online + "coin-confirm", Seconds: 0.7, Peak: 0.45, Room: 0.2, tape =>
        {
            tape.Bell(0, 33, 0.7, decay: 0.04);
            // The second bell is a fourth higher, louder and longer, which gives the cue its lift.
            tape.Bell(0.07, 38, 1, decay: 0.11);
        }),
    ];

    /// <summary>
    /// Two wooden taps 0.045 seconds apart, the first a little softer. The order of the pitches
    /// gives the meaning: 16 then 9 falls for going back, 19 then 26 rises for a toggle.
    /// </summary>
    static void Knocks(Tape tape, double first, double second)
    {
        tape.Wood(0, first, gain: 0.8);
        tape.Wood(0.045, second);
    }

    /// <summary>
    /// The sweep goes up or down with the order of the two frequencies: 500 to 2200 opens a popup,
    /// 1900 to 450 closes it.
    /// </summary>
    static void Swish(Tape tape, double fromHertz, double toHertz, double pitch)
    {
        tape.Rustle(0, length: 0.15, fromHertz, toHertz, 0.9, peakAt: 0.5);
        tape.Bell(0.07, pitch, 0.5, decay: 0.045);
    }

    static void Chime(Tape tape, double pitch, double decay)
    {
        tape.Wood(0, pitch);
        tape.Bell(0, pitch, 0.7, decay);
    }

    /// <summary>
    /// The thump trails the rustle by 0.008 seconds, so the card is heard just before the table
    /// under it.
    /// </summary>
    static void Slap(Tape tape, double at)
    {
        tape.Rustle(at, length: 0.07, fromHertz: 2800, toHertz: 900, 1.4, peakAt: 0.12);
        tape.Thump(at + 0.008, hertz: 140, 0.6, decay: 0.02);
    }

    /// <summary>A run on the santur whose last note is underlined by the drum, a low string and a bell.</summary>
    static void Flourish(Tape tape, double gap, params double[] pitches)
    {
        // Run plays note n at n * gap, so this is the moment of the last note: three notes 0.06
        // apart arrive at 0.12. At least one pitch is needed, since the last one is read below.
        var arrival = gap * (pitches.Length - 1);
        Santur.Run(tape, 0, gap, 1, pitches);
        // Two octaves below the last note, while the bell sounds an octave above it: a run ending
        // on 21 gets -3 and 33.
        Oud.Pluck(tape, arrival, pitches[^1] - 24, 0.8);
        tape.Tom(arrival, 0.9);
        tape.Bell(arrival, pitches[^1] + 12, 0.25, decay: 0.25);
    }

    static void DrumRoll(Tape tape)
    {
        const int Strokes = 22;
        for (var stroke = 0; stroke < Strokes; stroke++)
        {
            // The strokes swell from 0.25 to about 0.9, with every second one at 0.7 of that for a
            // left and right hand. The product 0.7 * stroke comes first and is a double; dividing
            // stroke by Strokes on its own would be integer division and give zero.
            tape.Bak(stroke * 0.052, (0.25 + 0.7 * stroke / Strokes) * (stroke % 2 == 0 ? 1 : 0.7));
        }

        tape.Tom(0, 0.6);
        // Falls where a 23rd stroke would, at 22 * 0.052 = 1.144, so the roll ends on the beat.
        tape.Tom(Strokes * 0.052, 0.9);
    }
}
