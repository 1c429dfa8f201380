namespace Zelk.Content;

/// <summary>A plucked or hammered string instrument, built up from its partials.</summary>
/// <param name="Partials">How many overtones sound.</param>
/// <param name="Decay">Seconds in which the fundamental of middle C falls by 1/e.</param>
/// <param name="PluckedAt">Where along the string it is struck: nearer the bridge is more nasal.</param>
/// <param name="Rolloff">How fast the overtones weaken.</param>
/// <param name="Detune">The pitch ratio of the second string of a course, whose slow beating is the shimmer.</param>
sealed record Strings(int Partials, double Decay, double PluckedAt, double Rolloff, double Detune)
{
    const double MiddleC = 261.63;
    const double Stiffness = 0.00015;

    public static Strings Santur { get; } = new(Partials: 10, Decay: 0.55, PluckedAt: 0.13, Rolloff: 1.75, Detune: 1.0022);

    public static Strings Setar { get; } = new(Partials: 12, Decay: 0.36, PluckedAt: 0.09, Rolloff: 1.65, Detune: 1.0008);

    public static Strings Oud { get; } = new(Partials: 8, Decay: 0.3, PluckedAt: 0.19, Rolloff: 1.9, Detune: 1.0014);

    public static Strings Harp { get; } = new(Partials: 5, Decay: 0.6, PluckedAt: 0.36, Rolloff: 2.3, Detune: 1.0004);

    /// <summary>The frequency of a pitch in semitones above middle C; halves give the quarter tones of the Persian modes.</summary>
    public static double Hertz(double pitch) => MiddleC * Math.Pow(2, pitch / 12);

    public void Pluck(Tape tape, double at, double pitch, double gain)
    {
        var hertz = Hertz(pitch);
        var sustain = Decay * Math.Pow(MiddleC / hertz, 0.4);
        for (var partial = 1; partial <= Partials; partial++)
        {
            var excited = Math.Sin(Math.PI * partial * PluckedAt) / Math.Sin(Math.PI * PluckedAt);
            var strength = gain * excited / Math.Pow(partial, Rolloff);
            var overtone = hertz * partial * (1 + Stiffness * (partial * partial - 1));
            var decay = sustain / (0.72 + 0.28 * partial);
            tape.Ring(at, overtone, strength * 0.6, decay * 0.7);
            tape.Ring(at, overtone * Detune, strength * 0.4, decay * 1.4);
        }

        tape.Rustle(at, length: 0.018, fromHertz: 2400, toHertz: 1200, gain * 0.2);
    }

    /// <summary>Several notes, one every <paramref name="gap"/> seconds.</summary>
    public void Run(Tape tape, double at, double gap, double gain, params double[] pitches)
    {
        foreach (var (index, pitch) in pitches.Index())
        {
            Pluck(tape, at + index * gap, pitch, gain);
        }
    }
}
