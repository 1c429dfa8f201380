using static Zelk.Content.Contour;

namespace Zelk.Content;

/// <summary>The home page's palace: two lit wings across a pool, with open sky between them for the brand and the title.</summary>
static class PalaceHero
{
    /// <summary>How far below the top of the picture the buildings meet the water.</summary>
    const float Waterline = 206;

    /// <summary>
    /// The page stretches one strip of sky, 160 wide, over everything behind the brand. So down to this depth the middle of the
    /// picture may change from side to side but not from top to bottom.
    /// </summary>
    const float PlainDepth = 194;

    static readonly Nightfall Night = Nightfall.Blue;
    static readonly Hue OpenSky = 0x0F3374;

    public static void Draw(Easel easel, Box box)
    {
        var palace = new Architecture(easel, Night);
        var reach = box.Width / 2;
        var window = Rect(-reach + 2, -Waterline + 2, box.Width - 4, box.Height - 4, corner: 20);
        using var placed = easel.At(box.CentreX, box.Y + Waterline);
        using (easel.Clip(window))
        {
            Sky(easel, palace, reach);
            easel.BothSides(_ => Wing(palace));
            palace.Pool(Rect(-reach, 0, box.Width, box.Height - Waterline), () => easel.BothSides(_ => Wing(palace)));
            easel.Fill(Oval(0, 44, 230, 46), Pigment.Radial(Night.Zenith.Fade(0.9f), Night.Zenith.Fade(0.7f), Night.Zenith.Fade(0)));
            easel.BothSides(_ => Foreground(easel, palace, reach));
        }

        easel.Wire(window, 2.6f);
    }

    static void Sky(Easel easel, Architecture palace, float reach)
    {
        var sky = Rect(-reach, -Waterline, 2 * reach, Waterline);
        easel.Fill(sky, Pigment.Down(Night.Zenith, OpenSky, Night.Horizon.Lighter(0.08f)));
        palace.Stars(Rect(-reach, -Waterline, 2 * reach, 130), count: 150);
        easel.BothSides(_ => palace.Skyline(120, reach, ground: 0, height: 84));

        var clear = OpenSky.Fade(0);
        var veil = Pigment.Across(clear, OpenSky.Fade(0.6f), OpenSky, OpenSky, OpenSky, OpenSky, OpenSky.Fade(0.6f), clear);
        easel.Fill(Rect(-200, -Waterline, 400, Waterline), veil);
        easel.Fill(Rect(-200, PlainDepth - Waterline, 400, Waterline - PlainDepth), Pigment.Down(clear, Night.Horizon.Fade(0.5f)));
        palace.Crescent(-128, -168, radius: 11);
    }

    static void Wing(Architecture palace)
    {
        palace.Dome(240, -84, radius: 39);
        palace.Minaret(186, 0, height: 172);
        palace.Minaret(294, 0, height: 172);
        palace.Arcade(176, 0, bays: 8, bay: 20, storeys: 2);
        palace.Portal(240, 0, height: 88);
    }

    /// <summary>The near terrace and the corner of the arch through which it is all seen.</summary>
    static void Foreground(Easel easel, Architecture palace, float reach)
    {
        var terrace = Of($"M176 0 H{reach} V72 H300Z");
        easel.Fill(terrace, Pigment.Down(0x8A6238, 0x2A2C54, 0x0C1838));
        easel.Embroider(terrace, Weave.Lattice, Hue.Gold.Fade(0.22f), step: 16);
        easel.Wire("M176 0 L300 72", 1.8f);
        palace.Cypress(278, 26, height: 66);
        palace.Cypress(316, 62, height: 122);

        var spandrel = Of($"M{reach} -110 C{reach - 2} -170 290-196 190-206 H{reach}Z");
        easel.Shadow(spandrel, drop: 3);
        easel.Fill(spandrel, 0x0B2450);
        easel.Embroider(spandrel, Weave.Stars, Hue.Gold.Fade(0.7f), step: 15);
        easel.Wire(spandrel, 2);
    }
}
