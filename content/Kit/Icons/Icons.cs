/*
 * Draws any icon in a box, either by embossing its outline from Glyphs or by running the painted
 * illustration that the switch picks. Illustrations call back into Icon for the smaller icons
 * inside them, so the canvas settings nest and are undone as each call returns.
 */
using SkiaSharp;

namespace Zelk.Content;

public static class Icons
{
    /// <summary>
    /// Draws an icon in the square in the middle of a box. The tone is a glyph's material, gold when left out, and the main
    /// colour of a crown, trophy, medal, gem, gift, crest, ticket or lantern.
    /// </summary>
    public static void Icon(this SKCanvas canvas, Icon icon, Box box, Tone? tone = null, float degrees = 0)
    {
        // Icons that point along the reading direction skip this, so they turn with a mirrored
        // layout. A using on null does nothing at the end. The box is in the caller's coordinates,
        // so this must precede the switch to the grid.
        using var upright = PointsAlongReading(icon) ? null : canvas.Upright(box);
        using var grid = canvas.OnGrid(box, degrees);
        if (Glyphs.Has(icon))
        {
            var outline = Glyphs.Outline(icon);
            var material = tone ?? Tone.Gold;
            // The depth is in grid units, so the relief grows and shrinks with the box.
            canvas.Emboss(outline, material, depth: 2.6f, material.Enamel);
        }
        else
        {
            // The tone is passed on unresolved, because each illustration has its own default,
            // such as turquoise for a gem and ruby for a gift.
            Illustration(icon, tone)(canvas);
        }
    }

    static bool PointsAlongReading(Icon icon) => icon is Content.Icon.Back or Content.Icon.Forward or Content.Icon.Send;

    /// <summary>
    /// Arms without a lambda ignore the tone. An icon with neither a glyph nor an arm ends in the
    /// exception.
    /// </summary>
    static Action<SKCanvas> Illustration(Icon icon, Tone? tone) => icon switch
    {
        Content.Icon.Coin => Money.Coin,
        Content.Icon.CoinStack => Money.Stack,
        Content.Icon.CoinPile => Money.Pile,
        Content.Icon.CoinBag => Money.Bag,
        Content.Icon.Chest => Money.Chest,
        Content.Icon.Ticket => canvas => Money.Ticket(canvas, tone ?? Tone.Ruby, degrees: -18),
        Content.Icon.Tickets => Money.Tickets,
        Content.Icon.Crown => canvas => Honours.Crown(canvas, tone ?? Tone.Gold),
        Content.Icon.Trophy => canvas => Honours.Trophy(canvas, tone ?? Tone.Gold),
        Content.Icon.Medal => canvas => Honours.Medal(canvas, tone ?? Tone.Gold),
        Content.Icon.Gem => canvas => Honours.Gem(canvas, tone ?? Tone.Turquoise),
        Content.Icon.Crest => canvas => Honours.Crest(canvas, tone ?? Tone.Azure),
        Content.Icon.Gift => canvas => Wares.Gift(canvas, tone ?? Tone.Ruby),
        Content.Icon.Wheel => Wares.Wheel,
        Content.Icon.Cards => Wares.Cards,
        Content.Icon.Bazaar => Wares.Bazaar,
        Content.Icon.Calendar => Wares.Calendar,
        Content.Icon.Scroll => Wares.Scroll,
        Content.Icon.Hourglass => Wares.Hourglass,
        Content.Icon.Lantern => canvas => Wares.Lantern(canvas, tone ?? Tone.Gold),
        _ => throw new ContentException($"nothing draws the icon {icon}"),
    };
}
