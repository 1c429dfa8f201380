/*
 * Computes the table's generated sprites one pixel at a time. TableVisuals hands each public
 * method to GeneratedArt as a PixelRule, which calls it for every pixel, row by row from the
 * bottom. The results depend on the arguments alone. Outlines come from TableVisuals.Rounded with
 * growing insets, tested from the outer ring inwards, and pixels outside a shape are clear.
 */
using System.Numerics;
using Zelk.Platform;

namespace Zelk.TableCore;

/// <summary>The pixel rules of the sprites that <see cref="TableVisuals"/> generates.</summary>
static class TablePixels
{
    public static Color PanelPixel(int x, int y, int w, int h) =>
        TableVisuals.Rounded(x, y, w, h, rx: 9, ry: 9, inset: 0) ? Color.White : Color.Clear;

    public static Color RoomPixel(int x, int y, int w, int h)
    {
        // Distance is measured in shares, so on the 128 by 256 room the glow is an ellipse: 0.25
        // is 32 pixels across but 64 up.
        var fromLight = Vector2.Distance(Share(x, y, w, h), new Vector2(0.5f, 0.56f));
        return Color.Mix(Color.Bytes(167, 58, 82), Color.Bytes(88, 17, 39), fromLight / 0.73f);
    }

    public static Color BackPixel(int x, int y, int w, int h)
    {
        if (!Within(4))
        {
            return Within(0) ? Color.Bytes(255, 253, 246) : Color.Clear;
        }

        var share = Share(x, y, w, h);
        // Runs from 0 at the top left to 1 at the bottom right.
        var diagonal = (share.X + 1 - share.Y) / 2;
        var paper = Gradient(diagonal, Color.Bytes(240, 245, 250), (0.48f, Color.Bytes(49, 86, 125)), (1, Color.Bytes(36, 63, 96)));
        // Two lighter rings: halfway up the left side, columns 4 to 6 and 10 to 11.
        var onBorderLine = !Within(7) || (Within(10) && !Within(12));
        return onBorderLine ? Color.Mix(paper, Color.White, 0.35f) : paper;

        bool Within(int inset) => TableVisuals.Rounded(x, y, w, h, rx: 8, ry: 8, inset);
    }

    public static Color FeltPixel(int x, int y, int w, int h)
    {
        var share = Share(x, y, w, h);
        if (!Within(4))
        {
            return Within(0) ? Color.Bytes(80, 54, 46) : Color.Clear;
        }

        // Halfway up the left side, columns 0 to 3 are the rim, 4 to 13 the gold rail, 14 to 16
        // the dark green edge, and cloth starts at 17.
        if (!Within(17))
        {
            var rail = Color.Mix(Color.Bytes(214, 153, 40), Color.Bytes(255, 216, 106), share.Y);
            return Within(14) ? Color.Bytes(32, 95, 64) : rail;
        }

        var fromLight = Vector2.Distance(share, new Vector2(0.48f, 0.62f));
        var cloth = Gradient(fromLight, Color.Bytes(53, 201, 123), (0.64f, Color.Bytes(11, 148, 93)), (0.94f, Color.Bytes(8, 112, 75)));
        var onStitching = Within(25) && !Within(26);
        return onStitching ? Color.Mix(cloth, Color.White, 0.2f) : cloth;

        // TableVisuals.InsideFelt repeats these proportions in world units (2.92 / 6.62 is about
        // 0.44), so change both together.
        bool Within(int inset) => TableVisuals.Rounded(x, y, w, h, rx: 0.44f * w, ry: 0.14f * h, inset);
    }

    public static Color CrownPixel(int x, int y, int w, int h)
    {
        var share = Share(x, y, w, h);
        // The margin narrows from 0.28 at the bottom to 0.12 at the top, so the body flares
        // upwards.
        var side = 0.12f + 0.16f * (1 - share.Y);
        var inBand = share is { X: > 0.14f and < 0.86f, Y: > 0.09f and < 0.24f };
        // Starting above the band's 0.24 leaves a clear gap: rows 18 and 19 at a height of 72.
        var inBody = share.Y > 0.27f && share.Y < CrownTop(share.X) && share.X > side && share.X < 1 - side;
        return inBand || inBody ? Color.Mix(Color.Bytes(232, 171, 39), Color.Bytes(255, 229, 140), share.Y) : Color.Clear;
    }

    /// <summary>The zigzag of the crown's three points.</summary>
    static float CrownTop(float across) => across switch
    {
        < 0.32f => 0.85f - 0.34f * Math.Clamp((across - 0.12f) / 0.2f, 0, 1),
        < 0.5f => 0.51f + 0.49f * (across - 0.32f) / 0.18f,
        < 0.68f => 1 - 0.49f * (across - 0.5f) / 0.18f,
        _ => 0.51f + 0.34f * Math.Clamp((across - 0.68f) / 0.2f, 0, 1),
    };

    /// <summary>
    /// The casts avoid integer division, which would give 0 for every pixel.
    /// </summary>
    static Vector2 Share(int x, int y, int w, int h) => new((float)x / w, (float)y / h);

    /// <summary>
    /// Blends in two stretches; on the felt, 0.79 lies halfway between the stops 0.64 and 0.94. The
    /// end must lie beyond the middle, since their distance is the divisor.
    /// </summary>
    static Color Gradient(float at, Color start, (float At, Color Color) middle, (float At, Color Color) end) => at < middle.At
        ? Color.Mix(start, middle.Color, at / middle.At)
        : Color.Mix(middle.Color, end.Color, (at - middle.At) / (end.At - middle.At));
}
