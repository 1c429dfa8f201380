namespace Zelk.Content;

/// <summary>A loop of music: a melody played by one instrument and answered by another, over a bass and a drum.</summary>
/// <param name="Mode">The seven degrees in semitones above the tonic.</param>
/// <param name="Step">Seconds for each sign of the melody.</param>
/// <param name="Drum">One bar of the drum: 'T' a deep stroke, 'b' the rim, ',' a light finger, '.' nothing.</param>
/// <param name="Melody">Bars apart by spaces: '1' to '9' a degree, 'z' the one below the tonic, '-' holds, '.' rests.</param>
sealed record Tune(string Scene, double[] Mode, Strings Lead, Strings Answer, double Step, string Drum, string Melody)
{
    public const int SampleRate = 22050;

    const double Tonic = 2;
    const double Octave = 12;
    const int Verses = 2;

    /// <summary>The seconds between strokes of the tremolo with which a string holds a long note.</summary>
    const double TremoloGap = 0.085;

    public float[] Record()
    {
        var signs = Melody.Replace(" ", "", StringComparison.Ordinal);
        var verse = signs.Length * Step;
        var tape = new Tape(SampleRate, Verses * verse, loops: true);

        PlayMelody(tape, signs, start: 0, Lead, transposed: 0, gain: 1);
        PlayMelody(tape, signs, start: verse, Answer, transposed: Answer == Strings.Oud ? 0 : Octave, gain: 0.7);
        PlayMelody(tape, signs, start: verse + 0.012, Lead, transposed: Answer == Strings.Oud ? -Octave : 0, gain: 0.4);
        for (var bar = 0; bar < Verses * signs.Length / Drum.Length; bar++)
        {
            var start = bar * Drum.Length * Step;
            Accompany(tape, start, leading: signs[bar * Drum.Length % signs.Length]);
            Beat(tape, start, gain: start < verse ? 0.6 : 0.85);
        }

        return tape.Master(peak: 0.8, room: 0.55);
    }

    void PlayMelody(Tape tape, string signs, double start, Strings strings, double transposed, double gain)
    {
        foreach (var (index, sign) in signs.Index().Where(entry => entry.Item is not ('-' or '.')))
        {
            var at = start + index * Step + tape.Random.NextDouble() * 0.01;
            var pitch = Pitch(Degree(sign)) + transposed;
            var touch = gain * (index % Drum.Length == 0 ? 1 : 0.68 + tape.Random.NextDouble() * 0.2);
            strings.Pluck(tape, at, pitch, touch);

            var held = signs.Skip(index + 1).TakeWhile(next => next == '-').Count();
            var strokes = held >= 2 && strings != Strings.Harp ? (int)(Math.Min(held, 3) * Step / TremoloGap) : 0;
            for (var stroke = 2; stroke < strokes; stroke++)
            {
                strings.Pluck(tape, at + stroke * TremoloGap, pitch, touch * 0.3 * (1 - 0.7 * stroke / strokes));
            }
        }
    }

    /// <summary>The drone: the tonic, then the fifth, or the fourth under a bar that opens on the fourth or the sixth.</summary>
    void Accompany(Tape tape, double start, char leading)
    {
        var pillar = Pitch(leading is '4' or '6' ? 3 : 4) - Octave;
        var half = Drum.Length / 2 * Step;
        Strings.Oud.Pluck(tape, start, Tonic - Octave, 0.6);
        Strings.Harp.Pluck(tape, start + half, pillar, 0.42);
        Strings.Harp.Pluck(tape, start + half + 2 * Step, Tonic, 0.24);
        tape.Ring(start, Strings.Hertz(Tonic - 2 * Octave), 0.2, decay: 0.7, attack: 0.03);
    }

    void Beat(Tape tape, double start, double gain)
    {
        foreach (var (index, stroke) in Drum.Index())
        {
            if (stroke == 'T')
            {
                tape.Tom(start + index * Step, gain * 0.8);
            }
            else if (stroke != '.')
            {
                tape.Bak(start + index * Step, gain * (stroke == 'b' ? 0.55 : 0.22));
            }
        }
    }

    static int Degree(char sign) => sign == 'z' ? -1 : sign - '1';

    double Pitch(int degree) => Tonic + Mode[(degree + Mode.Length) % Mode.Length] + Octave * Math.Floor((double)degree / Mode.Length);
}
