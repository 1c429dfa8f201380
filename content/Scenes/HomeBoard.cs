/*
 * Paints all the plates of the home page on one 720 by 1280 canvas. Draw sets the order: the two
 * side pillars, the header, the palace, the large menu plates, the quick icons, the footer plates
 * and a last crown. Positions are fixed numbers on that canvas, and since the page cuts plates out
 * by their boxes, a box moved here must be moved there too. Plates and icons are drawn on the
 * canvas directly, contours through an easel over the same canvas.
 */
using SkiaSharp;

namespace Zelk.Content;

/// <summary>
/// The whole home page in one picture. The page cuts every plate out at the box where it stands, and writes all the words itself;
/// what lies between the plates stays clear.
/// </summary>
sealed class HomeBoard(SKCanvas canvas)
{
    public const float Width = 720;
    public const float Height = 1280;

    const float HeaderHeight = 126;

    /// <summary>
    /// The order here is the order from left to right in the picture, so it must agree with the
    /// words the page writes.
    /// </summary>
    static readonly Icon[] QuickIcons = [Icon.Settings, Icon.Trophy, Icon.Friends, Icon.Gift, Icon.Bazaar, Icon.Crown];

    readonly Easel easel = new(canvas);

    public void Draw()
    {
        // Pillar draws at the left edge only; mirroring about x = 360 gives the right one, from
        // 700 to 720. Both stay clear of the plates, which start at 26 and end at 694.
        canvas.BothSides(Width / 2, Pillar);
        Header();
        PalaceHero.Draw(easel, new Box(26, 135, 668, 277));

        var plates = new MenuPlates(canvas);
        plates.Play(new Box(26, 424, 668, 144));
        plates.PrivateGame(new Box(26, 578, 668, 144));
        plates.Chat(new Box(26, 733, 668, 144));

        QuickAccess(new Box(26, 891, 668, 193));
        FooterPlate(new Box(26, 1096, 220, 114), Tone.Ruby, Icon.Chest);
        FooterPlate(new Box(253, 1096, 217, 114), Tone.Azure, Icon.Crest);
        FooterPlate(new Box(477, 1096, 217, 114), Tone.Turquoise, Icon.Cards);
        canvas.Icon(Icon.Crown, Box.Around(360, 1227, 25));
    }

    void Pillar()
    {
        var shaft = Contour.Rect(0, HeaderHeight, 19, Height - HeaderHeight);
        easel.Fill(shaft, Pigment.Across(0x0A2248, 0x1A4C94, 0x0A2248));
        // Gilded stars stand every 26 units from y = 140, with a small turquoise one halfway to
        // the next; 44 fit, the last at 1258.
        for (var y = HeaderHeight + 14; y < Height; y += 26)
        {
            easel.Gilded(Contour.Star(9, y, 6), depth: 0.8f);
            easel.Fill(Contour.Disc(9, y, 2.2f), Hue.Ruby);
            easel.Fill(Contour.Star(9, y + 13, 4, points: 4, waist: 0.6f), Hue.Turquoise);
        }

        easel.Fill(Contour.Rect(17.5f, HeaderHeight, 2.5f, Height - HeaderHeight), Pigment.Across(0xFFE9A0, 0x9C6212));
    }

    void Header()
    {
        var band = Contour.Rect(0, 0, Width, HeaderHeight);
        easel.Fill(band, Pigment.Down(0x16427F, 0x0B294E, 0x071C38));
        easel.Embroider(band, Weave.Stars, Hue.Gold.Fade(0.1f), step: 42);
        easel.Fill(Contour.Rect(0, HeaderHeight - 4, Width, 4), Pigment.Down(0xFFF0B0, 0xE0A32C, 0x7A4A0E));

        Purse(new Box(48, 9, 190, 44), Icon.Coin);
        Purse(new Box(48, 68, 190, 44), Icon.Ticket);

        var palace = new Architecture(easel, Nightfall.Blue);
        palace.HangingLantern(296, 46, size: 50);
        palace.HangingLantern(390, 46, size: 50);
        palace.HangingLantern(343, 70, size: 72);

        Profile(new Box(442, 12, 258, 95));
    }

    /// <summary>The settings of the name, the experience bar, the level and the portrait.</summary>
    void Profile(Box box)
    {
        // Only the plate and its frame follow box. The well, star, disc and portrait setting have
        // canvas coordinates of their own, so they need moving along with it.
        canvas.Plate(box, radius: 18);
        canvas.Frame(Shapes.Rounded(box, 18), width: 2);
        canvas.Well(new Box(486, 56, 126, 34), radius: 9);
        canvas.Emboss(Shapes.Star(Box.Around(469.5f, 71, 46)), Tone.Gold);
        easel.Solid(Contour.Disc(469.5f, 71, 16), 0x9A1730, depth: 3);
        easel.Gilded(Contour.Rect(618, 22, 74, 74, corner: 23));
    }

    void Purse(Box box, Icon holds)
    {
        canvas.Well(box, radius: box.Height / 2);
        canvas.Frame(Shapes.Pill(box), width: 2);
        // At 56 the icon is taller than the 44 high well and stands out 18 beyond its left end, so
        // that room must stay free: the first purse's icon starts at x = 30 and y = 3.
        canvas.Icon(holds, Box.Around(box.X + 10, box.CentreY, 56));
        canvas.RoundButton(Box.Around(box.Right - 22, box.CentreY, 42), Icon.Plus, Tone.Mint);
    }

    void QuickAccess(Box box)
    {
        // The page's own navy shows in the gaps between the small plates, so the panel has faded to nothing by their top.
        var panel = Shapes.Rounded(box.Inset(2), 20);
        using (canvas.Clipped(panel))
        {
            canvas.Fill(box.TakeTop(72), Brush.Down(Palette.Lapis, Palette.Panel, Palette.Panel.Alpha(0)));
        }

        canvas.Frame(panel, width: 2.5f);
        canvas.Medallion(Box.Around(box.Right - 48, box.Y + 38, 56));
        canvas.Icon(Icon.Bolt, Box.Around(box.Right - 48, box.Y + 38, 32));
        canvas.Divider(new Box(box.X + 26, box.Y + 26, 190, 22));

        foreach (var (index, icon) in QuickIcons.Index())
        {
            // Boxes are 102 wide at steps of 106, and the inset widens the gap from 4 to 8. The
            // last of the six boxes ends at 678, inside the panel's 694.
            var plate = new Box(46 + 106 * index, 965, 102, 98).Inset(2);
            canvas.Plate(plate, radius: 14);
            canvas.Frame(Shapes.Rounded(plate, 14), width: 2);
            easel.Glow(plate.CentreX, plate.Y + 32, 40, Hue.Of(0x5AB0FF).Fade(0.4f));
            canvas.Icon(icon, Box.Around(plate.CentreX, plate.Y + 33, icon is Icon.Settings or Icon.Friends ? 48 : 54));
        }
    }

    void FooterPlate(Box box, Tone tone, Icon icon)
    {
        var face = Shapes.Rounded(box.Inset(2.5f), 18);
        canvas.Ground(face, tone.Deep, tile: 38);
        using (canvas.Clipped(face))
        {
            canvas.Halo(Box.Around(box.Right - 40, box.CentreY, 150), tone.Light.Alpha(0.6f));
        }

        canvas.Frame(face, width: 3);
        easel.Wire(Contour.Of($"M{box.X + 20} {box.Y + 24} V{box.Bottom - 24}"), 1);
        easel.Gilded(Contour.Star(box.X + 20, box.CentreY, 8), depth: 1);
        canvas.Icon(icon, Box.Around(box.X + 176, box.CentreY, icon == Icon.Cards ? 60 : 66));
    }
}
