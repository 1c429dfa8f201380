/*
 * Paints the pieces of a night palace through one shared easel and in the colours of one
 * Nightfall. Domes, minarets, portals and cypresses are drawn at a fixed size around (0, 0), with
 * up as negative y, and easel.At moves and scales them into place until the method returns.
 * Masonry and Opening give the near buildings the same walls and lit windows. Later strokes cover
 * earlier ones, so the order of calls is the order of depth. Random numbers come from fixed seeds,
 * so each run repeats the same picture.
 */
using static Zelk.Content.Contour;

namespace Zelk.Content;

/// <summary>The colours of a palace at one hour of the night.</summary>
public sealed record Nightfall(Hue Zenith, Hue Horizon, Hue Stone, Hue Tile)
{
    /// <summary>
    /// Records compare by value, and RoomScenery picks its buildings by testing a night against
    /// these presets, so no two may hold the same four colours.
    /// </summary>
    public static Nightfall Blue { get; } = new(Zenith: 0x06163A, Horizon: 0x1F5CA8, Stone: 0x35508C, Tile: 0x1FB5C4);

    public static Nightfall Green { get; } = new(Zenith: 0x03261E, Horizon: 0x1C9468, Stone: 0x2F6B52, Tile: 0x37C99A);

    public static Nightfall Purple { get; } = new(Zenith: 0x1C0838, Horizon: 0x9A3AA8, Stone: 0x623A8C, Tile: 0xF0B43C);
}

/// <summary>The parts of a lamplit palace. Each stands on the line <c>ground</c>.</summary>
public sealed class Architecture(Easel easel, Nightfall night)
{
    static readonly Hue Lamplight = 0xFFB648;

    public void Stars(Contour sky, int count)
    {
        // A new generator with a set seed gives the same stars for the same box and count. Each
        // star draws x, y, size and strength in that order, so one draw more or less inside the
        // loop moves the stars after it.
        var random = new Random(11);
        var box = sky.Bounds;
        for (var star = 0; star < count; star++)
        {
            var (x, y) = (box.Left + random.NextSingle() * box.Width, box.Top + random.NextSingle() * box.Height);
            easel.Fill(Disc(x, y, 0.4f + random.NextSingle() * 0.6f), Hue.Cream.Fade(0.3f + random.NextSingle() * 0.7f));
            // Star 0 counts too: 40 stars give sparkles at 0, 14 and 28.
            if (star % 14 == 0)
            {
                easel.Sparkle(x, y, 3.5f);
            }
        }
    }

    public void Crescent(float x, float y, float radius)
    {
        easel.Glow(x, y, radius * 4, Hue.Cream.Fade(0.4f));
        // The second disc is cut out up and to the right, which leaves the light at the lower
        // left, about two thirds of the radius thick at its widest.
        easel.Fill(Disc(x, y, radius) - Disc(x + radius * 0.45f, y - radius * 0.25f, radius * 0.85f), Pigment.Slant(0xFFFFFF, 0xFFE49A));
    }

    /// <summary>The unlit domes and towers of a distant city.</summary>
    public void Skyline(float left, float right, float ground, float height)
    {
        var random = new Random(4);
        var haze = night.Horizon.Mix(night.Zenith, 0.55f);
        // A block is 0.44 of the height wide but the step is 0.42, so neighbours overlap and no
        // sky shows between them. The last block may run past right, which the callers' clips
        // hide. The height must be above zero for x to advance.
        for (var x = left; x < right; x += height * 0.42f)
        {
            var middle = x + height * 0.21f;
            var roof = ground - height * (0.25f + random.NextSingle() * 0.3f);
            easel.Fill(Rect(x, roof, height * 0.44f, ground - roof), haze);
            var isTower = random.Next(3) == 0;
            var (crest, radius) = isTower ? (ground - height * 0.85f, height * 0.06f) : (roof + 1, height * 0.18f);
            easel.Fill(Onion(middle, crest, radius) + Rect(middle - radius * 0.7f, crest - 1, radius * 1.4f, ground - crest), haze);
            easel.Fill(Arch(middle, roof + height * 0.08f, height * 0.025f, roof + height * 0.18f), Lamplight.Fade(0.6f));
        }
    }

    public void Dome(float x, float ground, float radius)
    {
        // Drawn for a radius of 40, so a radius of 20 halves everything, drum and finial included.
        // The dome's tip lies at -90 and the finial ends at -108.
        using var placed = easel.At(x, ground, radius / 40);
        var dome = Onion(0, -20, 40);
        Masonry(Rect(-33, -22, 66, 22));
        for (var window = -2; window <= 2; window++)
        {
            Opening(window * 12.5f, -16, 3.2f, -3);
        }

        easel.Wire("M0-88 V-108", 1.5f);
        easel.Beads("M0-95 V-103", Hue.Gold, 4.4f, spacing: 6);
        easel.Fill(dome, Pigment.Across(night.Tile, night.Tile.Lighter(0.25f), night.Tile.Darker(0.2f), night.Tile.Darker(0.65f)));
        using (easel.Clip(dome))
        {
            for (var rib = -5; rib <= 5; rib++)
            {
                // The curves start as far out as x = -76 and end at -92, above the tip, so only
                // the clip keeps them on the dome.
                var spiral = Of($"M{rib * 12 - 16} -20 C{rib * 14 + 10} -44 {rib * 9 + 14} -66 0 -92");
                easel.BothSides(_ => easel.Line(spiral, Hue.Cream.Fade(0.5f), 0.7f));
            }
        }

        easel.Emboss(dome, Hue.White.Fade(0.55f), night.Zenith.Fade(0.75f), depth: 7);
        easel.Gilded(Rect(-36, -24, 72, 4.5f, corner: 2), depth: 1);
    }

    public void Minaret(float x, float ground, float height)
    {
        // The finial ends at -170, so height measures the whole minaret, finial included.
        using var placed = easel.At(x, ground, height / 170);
        Contour shaft = "M-8 0 L-5.5-128 H5.5 L8 0Z";
        easel.Fill(shaft, Pigment.Across(night.Stone.Lighter(0.3f), night.Tile.Mix(night.Stone, 0.5f), night.Stone.Darker(0.6f)));
        easel.Embroider(shaft, Weave.Lattice, Hue.Cream.Fade(0.5f), step: 8);
        easel.Wire("M-7-44 H7 M-6-88 H6", 1.6f);
        easel.Glow(0, -138, 24, Lamplight.Fade(0.6f));
        Masonry(Rect(-7, -148, 14, 20));
        Opening(0, -145, 3.4f, -132);
        easel.Gilded("M-11-133 H11 V-128 L6-120 H-6 L-11-128Z", depth: 1.5f);
        easel.Solid(Onion(0, -148, 9), night.Tile, depth: 2);
        easel.Wire("M0-163 V-170", 0.9f);
    }

    public void Arcade(float left, float ground, int bays, float bay, int storeys = 1)
    {
        // The wall grows right from its left edge, not from its middle, and floors are counted
        // from the top. With 8 bays of 20 and 2 storeys, a storey is 29, so the wall is 160 wide
        // and 58 high.
        var storey = bay * 1.45f;
        var top = ground - storey * storeys;
        Masonry(Rect(left, top, bays * bay, ground - top));
        easel.Beads(Of($"M{left + 2} {top - 1} h{bays * bay - 2}"), night.Stone.Lighter(0.25f), bay * 0.16f, spacing: bay / 4);
        for (var floor = 0; floor < storeys; floor++)
        {
            easel.Wire(Of($"M{left} {top + floor * storey + 1} h{bays * bay}"), 0.9f);
            for (var index = 0; index < bays; index++)
            {
                Opening(left + (index + 0.5f) * bay, top + (floor + 0.2f) * storey, bay * 0.31f, top + (floor + 0.96f) * storey);
            }
        }
    }

    /// <summary>A tall tiled gate with a vaulted recess and a lit door.</summary>
    public void Portal(float x, float ground, float height)
    {
        using var placed = easel.At(x, ground, height / 100);
        var front = Rect(-38, -100, 76, 100);
        var vault = Arch(0, -85, 25, 0);
        easel.Fill(Rect(-42, -100, 84, 100), Hue.Shade.Fade(0.6f), blur: 4);
        easel.Fill(front, Pigment.Down(night.Stone.Darker(0.2f), night.Stone.Mix(Lamplight, 0.2f)));
        easel.Embroider(front, Weave.Stars, night.Tile.Lighter(0.3f), step: 11);
        easel.Line("M-34 0 V-96 H34 V0", night.Zenith, 6);
        easel.Beads("M-34 0 V-96 H34 V0", night.Tile.Lighter(0.3f), 2.6f, spacing: 4.5f);
        easel.Wire("M-38 0 V-100 H38 V0 M-30 0 V-92 H30 V0", 1);
        easel.Fill(vault, Pigment.Down(0x5A2410, 0xC9741F, 0xFFCF6A));
        easel.Embroider(vault - Rect(-30, -50, 60, 60), Weave.Scales, Hue.Cream.Fade(0.6f), step: 8);
        easel.Emboss(vault, Hue.Shade.Fade(0.6f), Hue.Shade.Fade(0.4f), depth: 6);
        easel.Wire(vault, 1.8f);
        Opening(0, -42, 12, 0);
        easel.Glow(0, -12, 44, Lamplight.Fade(0.5f));
    }

    public void Cypress(float x, float ground, float height)
    {
        using var placed = easel.At(x, ground, height / 100);
        Contour tree = "M3-100 C2-84 13-66 12-34 C12-16 8-7 0-7 C-8-7-12-16-12-36 C-12-62-6-84 3-100Z";
        easel.Line("M0-10 V0", 0x24140C, 3.5f);
        easel.Solid(tree, night.Zenith.Mix(0x0B5A3A, 0.55f), depth: 3);
        easel.Embroider(tree, Weave.Scales, Hue.Of(0x58C98A).Fade(0.28f), step: 9);
    }

    /// <summary>Still water below the line y = 0 that mirrors what stands above it.</summary>
    public void Pool(Contour water, Action mirrored)
    {
        using var inside = easel.Clip(water);
        easel.Fill(water, night.Horizon.Mix(night.Zenith, 0.4f));
        using (easel.At(0, 0))
        {
            // The negative scale turns the drawing over about y = 0, so the caller's origin must
            // lie on the waterline: a point at -100 lands at 60. At(0, 0) moves nothing and only
            // bounds the scale, which ends with the block.
            easel.Canvas.Scale(1, -0.6f);
            mirrored();
        }

        easel.Fill(water, Pigment.Down(night.Zenith.Fade(0.4f), night.Zenith.Fade(0.85f)));
        var random = new Random(9);
        var box = water.Bounds;
        for (var ripple = 0; ripple < box.Width / 2; ripple++)
        {
            // Ripple heights count from 0 and not from box.Top, so the water must begin at the
            // waterline. A pool 668 wide gets 334 ripples, each 6 to 29 long.
            var line = Of($"M{box.Left + random.NextSingle() * box.Width} {random.NextSingle() * box.Height} h{random.Next(6, 30)}");
            easel.Line(line, ripple % 4 == 0 ? night.Horizon.Lighter(0.2f).Fade(0.3f) : night.Zenith.Fade(0.55f), 1);
        }
    }

    /// <summary>A lantern of the given size on a chain from the top of the picture.</summary>
    public void HangingLantern(float x, float y, float size)
    {
        easel.Beads(Of($"M{x} {y - size * 0.42f} v-200"), Hue.Gold.Darker(0.2f), size * 0.04f, spacing: size * 0.055f);
        easel.Glow(x, y, size, Lamplight.Fade(0.55f));
        easel.Canvas.Icon(Icon.Lantern, Box.Around(x, y, size));
    }

    /// <summary>
    /// The half outline is 70 high and bulges to about 41, so radius is roughly the half-width and
    /// the height is 1.75 times as much: a radius of 9 gives 15.75.
    /// </summary>
    static Contour Onion(float x, float ground, float radius) =>
        Symmetric("M0-70 C8-56 42-48 41-20 C41-10 37-4 34 0 H0Z").Moved(x, ground, radius / 40);

    void Masonry(Contour wall) => easel.Fill(wall, Pigment.Down(night.Stone.Darker(0.35f), night.Stone, night.Stone.Mix(Lamplight, 0.3f)));

    /// <summary>
    /// Both top and bottom are positions, not lengths. Blur, lattice and outline follow halfWidth,
    /// so small windows keep the look of large ones. The blurred arch goes first, so that its light
    /// spills onto the wall around the sharp one.
    /// </summary>
    void Opening(float x, float top, float halfWidth, float bottom)
    {
        var arch = Arch(x, top, halfWidth, bottom);
        easel.Fill(arch, Lamplight.Fade(0.7f), blur: halfWidth * 0.6f);
        easel.Fill(arch, Pigment.Down(0xC96A1C, 0xFFC65A, 0xFFF0B8));
        easel.Embroider(arch, Weave.Lattice, Hue.Of(0x6A2E0C).Fade(0.55f), step: halfWidth);
        easel.Line(arch, night.Zenith.Fade(0.8f), halfWidth * 0.16f);
    }
}
