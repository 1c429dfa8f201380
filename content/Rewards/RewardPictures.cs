/*
 * Composes two still lifes from shared icons, each on the backdrop that Alcove paints first. Spot
 * turns fractions of the box into a place, while sizes are multiples of a unit, one hundredth of
 * the box's width or height. Icons are drawn from back to front, so the order of the calls decides
 * what overlaps what. Sparkles go on after the icons.
 */
using SkiaSharp;
using static Zelk.Content.Palette;

namespace Zelk.Content;

/// <summary>The large pictures of the daily tab and the code tab.</summary>
static class RewardPictures
{
    /// <summary>An open chest among heaps of coins, in a lamplit niche.</summary>
    public static void Treasury(SKCanvas canvas, Box box, Sheet sheet)
    {
        // Sizes follow the width but places follow both sides, so the arrangement relies on the
        // square box that the daily tab passes.
        var unit = box.Width / 100;
        Alcove(canvas, box, Tone.Azure, rise: 30 * unit, light: Spot(box, 0.5f, 0.5f, 120 * unit));
        canvas.Icon(Icon.Chest, Spot(box, 0.5f, 0.48f, 56 * unit));
        canvas.Icon(Icon.CoinBag, Spot(box, 0.19f, 0.64f, 25 * unit));
        canvas.Icon(Icon.CoinPile, Spot(box, 0.8f, 0.65f, 27 * unit));
        canvas.Icon(Icon.CoinStack, Spot(box, 0.31f, 0.71f, 15 * unit));
        foreach (var (across, down, size, degrees) in new[] { (0.34f, 0.22f, 7, -20), (0.5f, 0.15f, 9, 8), (0.66f, 0.22f, 7, 24) })
        {
            canvas.Icon(Icon.Coin, Spot(box, across, down, size * unit), degrees: degrees);
        }

        Sparkles(canvas, box, (0.27f, 0.38f), (0.74f, 0.36f), (0.42f, 0.27f), (0.6f, 0.12f));
        // In a square box the ribbon takes 77 to 90.5 units and the line under it 90.8 to 96.8,
        // which keeps both inside the niche's 100.
        var ribbon = new Box(box.X + 8 * unit, box.Y + 77 * unit, 84 * unit, 13.5f * unit);
        canvas.Ribbon(ribbon);
        canvas.Words(sheet[RewardsWords.DailyCoins], Surfaces.RibbonFace(ribbon).Inset(8, 3), WordStyle.Title(20));
        canvas.Words(sheet[RewardsWords.EveryDay], ribbon.Below(6 * unit, gap: 0.3f * unit), WordStyle.Label(13));
    }

    /// <summary>A present between a scroll and a crown: a code may bring coins or VIP time.</summary>
    public static void SealedGift(SKCanvas canvas, Box box)
    {
        // This box is the stage with 128 cut from its height, so the shorter side sets the unit
        // and the icons cannot outgrow it.
        var unit = box.Height / 100;
        Alcove(canvas, box, Tone.Violet, rise: 42 * unit, light: Spot(box, 0.5f, 0.58f, 170 * unit));
        canvas.Icon(Icon.Gift, Spot(box, 0.5f, 0.57f, 62 * unit));
        canvas.Icon(Icon.Scroll, Spot(box, 0.22f, 0.74f, 34 * unit), degrees: -8);
        canvas.Icon(Icon.Crown, Spot(box, 0.79f, 0.75f, 32 * unit), degrees: 8);
        canvas.Icon(Icon.CoinStack, Spot(box, 0.35f, 0.84f, 20 * unit));
        Sparkles(canvas, box, (0.3f, 0.42f), (0.7f, 0.38f), (0.55f, 0.2f));
    }

    static Box Spot(Box box, float across, float down, float side) => Box.Around(box.At(across, down).X, box.At(across, down).Y, side);

    static void Alcove(SKCanvas canvas, Box box, Tone tone, float rise, Box light)
    {
        canvas.Niche(box, tone, rise);
        // The clip lasts until this method returns, so it trims the rays, halo and floor shade but
        // not the icons that the caller draws next.
        using var clip = canvas.Clipped(Shapes.Arch(box.Inset(5), rise - 2));
        canvas.Rays(light, PaleGold.Alpha(0.3f), count: 20);
        canvas.Halo(light.Scaled(0.62f), Gold.Alpha(0.55f));
        canvas.Fill(box.TakeBottom(box.Height * 0.34f), Brush.Down(tone.Edge.Alpha(0), tone.Edge.Alpha(0.8f), tone.Edge));
    }

    static void Sparkles(SKCanvas canvas, Box box, params (float Across, float Down)[] places)
    {
        foreach (var (index, place) in places.Index())
        {
            var point = box.At(place.Across, place.Down);
            // Each further sparkle is 3 smaller: 20, 17, 14, 11. The size is still 2 at the
            // seventh place and turns negative at the eighth.
            canvas.Sparkle(point.X, point.Y, size: 20 - 3 * index);
        }
    }
}
