/*
 * Paints one 496 by 200 card for each of three rooms, which differ in night, felt, pennant length
 * and stake. Draw works from back to front inside a rounded clip: sky and palace, a dark veil
 * under the page's text, then lamps or moon, table and pennant, which the veil must not dim. The
 * frame and knob come last, outside the clip. The choice of buildings and lights hangs on Night,
 * compared by value with the Nightfall presets.
 */
using SkiaSharp;

namespace Zelk.Content;

/// <summary>The picture of a room's card. The page writes over its left two thirds, so the scene gathers at the right.</summary>
/// <param name="PennantDepth">The share of the height down to which the page writes the number of hands, in near black.</param>
/// <param name="Stake">What stands on the table beside the cards.</param>
sealed record RoomScenery(string Name, Nightfall Night, Hue Felt, float PennantDepth, string Stake)
{
    public const float Width = 496;
    public const float Height = 200;

    const float Waterline = 150;

    public static IReadOnlyList<RoomScenery> All { get; } =
    [
        new("green", Nightfall.Green, Felt: 0x14965E, PennantDepth: 0.365f, Stake: "treats-tea"),
        new("blue", Nightfall.Blue, Felt: 0x1A6FCC, PennantDepth: 0.32f, Stake: "general-trophy"),
        new("purple", Nightfall.Purple, Felt: 0x8A34B8, PennantDepth: 0.275f, Stake: "royal-crown"),
    ];

    public void Draw(SKCanvas canvas)
    {
        var easel = new Easel(canvas);
        var palace = new Architecture(easel, Night);
        var dusk = Night.Zenith;
        var card = Contour.Rect(2, 2, Width - 4, Height - 4, corner: 18);
        using (easel.Clip(card))
        {
            Grounds(easel, palace);
            easel.Fill(card, Pigment.Across(dusk.Fade(0.2f), dusk.Fade(0.5f), dusk.Fade(0.35f), dusk.Fade(0), dusk.Fade(0)));
            Lights(palace);
            Table(easel);
            Pennant(easel);
        }

        easel.Wire(card, 2.8f);
        var knob = Contour.Disc(Width * 0.056f, Height * 0.575f, 16);
        easel.Solid(knob, Night.Zenith.Mix(Night.Horizon, 0.25f), depth: 3);
        easel.Wire(knob, 1.6f);
    }

    void Grounds(Easel easel, Architecture palace)
    {
        var sky = Pigment.Down(Night.Zenith.Mix(Night.Horizon, 0.2f), Night.Horizon, Night.Horizon.Lighter(0.3f));
        easel.Fill(Contour.Rect(0, 0, Width, Waterline), sky);
        palace.Stars(Contour.Rect(0, 0, Width, 90), count: 70);

        // Stays in force to the end of the method and puts y = 0 on the waterline, which Pool
        // needs for its mirror. Buildings runs twice, upright and as the reflection, so it must
        // draw the same each time.
        using var shore = easel.At(0, Waterline);
        palace.Skyline(0, Width, ground: 0, height: 72);
        Buildings(palace);
        palace.Pool(Contour.Rect(0, 0, Width, Height - Waterline), () => Buildings(palace));
    }

    void Lights(Architecture palace)
    {
        if (Night == Nightfall.Blue)
        {
            palace.Crescent(62, 42, radius: 19);
        }
        else
        {
            palace.HangingLantern(42, 52, size: 52);
            palace.HangingLantern(84, 32, size: 36);
        }
    }

    /// <summary>A garden pavilion for the first room; the dearer rooms add a dome and then minarets.</summary>
    void Buildings(Architecture palace)
    {
        if (Night == Nightfall.Green)
        {
            palace.Cypress(336, 0, height: 70);
            palace.Cypress(484, 0, height: 104);
        }
        else
        {
            palace.Minaret(484, 0, height: 132);
            palace.Dome(352, -28, radius: 20);
            palace.Dome(452, -28, radius: 20);
        }

        // At 20 each, 25 bays make 500, enough to cross the whole card from 0; from 330 the
        // surplus is clipped at the right. The wall is 29 high, so the domes set at -28 sink one
        // unit into it.
        palace.Arcade(Night == Nightfall.Purple ? 0 : 330, 0, bays: 25, bay: 20);
        palace.Portal(402, 0, height: 70);
    }

    void Table(Easel easel)
    {
        // Centred on the card's bottom edge, so only the upper half of the cloth shows, from y =
        // 158.
        var cloth = Contour.Oval(420, 200, 104, 42);
        easel.Solid(Contour.Oval(420, 200, 113, 49), 0x6A3418, depth: 4);
        easel.Fill(cloth, Pigment.Radial(Felt.Lighter(0.2f), Felt, Felt.Darker(0.45f)));
        easel.Wire(cloth, 1.8f);
        Props.Hand(easel, 384, 166, cardHeight: 58);
        GiftPictures.Draw(easel.Canvas, Box.Around(456, 160, 62), Stake);
    }

    void Pennant(Easel easel)
    {
        // For a depth of 0.365 the hem lies at 75 and the point at 87. The pennant starts at 0,
        // above the card's edge at 2, so its top outline is clipped away.
        var (left, right, hem) = (Width * 0.838f, Width * 0.957f, Height * PennantDepth + 2);
        var pennant = Contour.Of($"M{left} 0 H{right} V{hem} L{(left + right) / 2} {hem + 12} L{left} {hem}Z");
        easel.Shadow(pennant, drop: 3);
        easel.Fill(pennant, Pigment.Down(0xFFFBEA, 0xFFEDB4, 0xF7D478));
        easel.Wire(pennant, 1.8f);
    }
}
