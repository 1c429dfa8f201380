namespace Zelk.Content;

/// <summary>Struck things: the goblet drum, wood, small bells and cards.</summary>
static class Percussion
{
    /// <summary>The deep stroke in the middle of the drum.</summary>
    public static void Tom(this Tape tape, double at, double gain)
    {
        tape.Thump(at, hertz: 92, gain, decay: 0.11);
        tape.Ring(at, hertz: 196, gain * 0.3, decay: 0.05);
        tape.Rustle(at, length: 0.04, fromHertz: 700, toHertz: 300, gain * 0.4);
    }

    /// <summary>The dry stroke on the rim of the drum.</summary>
    public static void Bak(this Tape tape, double at, double gain)
    {
        tape.Ring(at, hertz: 540, gain * 0.5, decay: 0.022);
        tape.Ring(at, hertz: 870, gain * 0.3, decay: 0.014);
        tape.Rustle(at, length: 0.04, fromHertz: 2600, toHertz: 1600, gain * 0.6);
    }

    public static void Wood(this Tape tape, double at, double pitch, double gain = 1)
    {
        tape.Ring(at, Strings.Hertz(pitch), gain, decay: 0.026, attack: 0.001);
        tape.Ring(at, Strings.Hertz(pitch) * 2.76, gain * 0.25, decay: 0.009, attack: 0.001);
        tape.Rustle(at, length: 0.008, fromHertz: 2500, toHertz: 1800, gain * 0.3);
    }

    public static void Bell(this Tape tape, double at, double pitch, double gain, double decay = 0.2)
    {
        tape.Ring(at, Strings.Hertz(pitch), gain, decay);
        tape.Ring(at, Strings.Hertz(pitch) * 2.01, gain * 0.3, decay * 0.6);
        tape.Ring(at, Strings.Hertz(pitch) * 4.16, gain * 0.12, decay * 0.3);
    }

    /// <summary>The edge of a card snapping off the pack.</summary>
    public static void Flick(this Tape tape, double at, double gain)
    {
        tape.Rustle(at, length: 0.055, fromHertz: 3200 + tape.Random.Next(900), toHertz: 1500, gain, peakAt: 0.2);
        tape.Thump(at + 0.012, hertz: 210, gain * 0.18, decay: 0.012);
    }

    /// <summary>A run of cards, one every <paramref name="gap"/> seconds, swelling and dying away.</summary>
    public static void Riffle(this Tape tape, double at, int cards, double gap, double gain)
    {
        for (var card = 0; card < cards; card++)
        {
            tape.Flick(at + card * gap, gain * (0.5 + 0.5 * Math.Sin(Math.PI * card / cards)));
        }
    }
}
