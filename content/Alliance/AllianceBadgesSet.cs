/*
 * Makes one 96 by 96 picture for each row of a table that pairs a key with a field colour and a
 * drawing method. Build turns the key into the output path, and Paint does the drawing. Paint
 * works from back to front: shadow, gilded shield, coloured face, its pattern and glow, and last
 * the charge, which is why the charge lies on top of everything else.
 */
using SkiaSharp;
using static Zelk.Content.Contour;

namespace Zelk.Content;

/// <summary>The fifteen badges that an alliance can fly: a charge on an enamelled shield.</summary>
public sealed class AllianceBadgesSet() : ContentSet("Alliance", "content/Illustration")
{
    const float Side = 96;
    /// <summary>
    /// The shield runs from y -49 to 49, or 98 units, so 104 units leave 3 spare above and below
    /// it.
    /// </summary>
    const float Units = 104;

    static readonly (string Key, Hue Field, Action<Easel> Charge)[] Badges =
    [
        ("wolf", 0x1F5FB4, BadgeBeasts.Wolf),
        ("lion", 0xA81A30, BadgeBeasts.Lion),
        ("tiger", 0x13744E, BadgeBeasts.Tiger),
        ("eagle", 0x2C8FD8, BadgeBirds.Eagle),
        ("skeleton", 0x39445C, BadgeTokens.Skeleton),
        ("dragon", 0x6E1424, BadgeBeasts.Dragon),
        ("falcon", 0x12919A, BadgeBirds.Falcon),
        ("crown", 0x22409E, BadgeTokens.Crown),
        ("crossed-swords", 0xB8341E, BadgeTokens.CrossedSwords),
        ("spade", 0xEFDDB0, BadgeTokens.Spade),
        ("knight", 0x6A38B4, BadgeTokens.Knight),
        ("snake", 0xC9791C, BadgeBeasts.Snake),
        ("phoenix", 0x40186E, BadgeBirds.Phoenix),
        ("panther", 0xC4418A, BadgeBeasts.Panther),
        ("crowned-skull", 0x12452F, BadgeTokens.CrownedSkull),
    ];

    static Contour Shield => Symmetric("M0-49 C10-42 25-40 43-42 V4 C43 27 21 41 0 49Z");

    public override void Build(ContentWriter output)
    {
        foreach (var (key, field, charge) in Badges)
        {
            output.Picture($"App/Alliance/Badges/{key}", Side, Side, canvas => Paint(new Easel(canvas), field, charge));
        }
    }

    static void Paint(Easel easel, Hue field, Action<Easel> charge)
    {
        using var grid = easel.Within(SKRect.Create(Side, Side), Units);
        // The face is the same contour shrunk, so the gilding stays visible around it: at the
        // widest point 43 becomes about 38.3, a rim of some 4.7 units.
        var face = Shield.Moved(0, 0, scale: 0.89f);
        easel.Shadow(Shield, drop: 1.2f);
        easel.Gilded(Shield);
        easel.Fill(face, Pigment.Down(field.Lighter(0.12f), field, field.Darker(0.55f)));
        easel.Repeat(face, step: 15, () => easel.Line(Star(0, 0, 3.2f), Hue.Cream.Fade(0.1f), width: 0.5f));
        easel.Glow(0, -4, 38, field.Lighter(0.6f).Fade(0.5f));
        easel.Emboss(face, Hue.Shade.Fade(0.5f), Hue.Shade.Fade(0.4f), depth: 2.5f);
        easel.Line(face, 0x54300A, width: 0.9f);
        charge(easel);
    }
}
