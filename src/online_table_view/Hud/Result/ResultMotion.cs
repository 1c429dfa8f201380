/*
 * Turns the milliseconds since a part appeared into its place, size and opacity on the result
 * screen. Panel, RewardMotion and FadeIn each run the time through an easing curve; ResultScreen
 * then chains a part's motion with the panel's through Then and places sprites and labels with
 * Move. Nothing is kept between frames.
 */
using System.Numerics;

namespace Zelk.OnlineTableView;

/// <summary>One step of an entrance: scaled about a pivot, shifted and faded.</summary>
readonly record struct ResultMotion(Vector2 Pivot, float Scale, Vector2 Shift, float Opacity)
{
    const double RiseMs = 620;
    const double PopShare = 0.72;

    static readonly Easing Gentle = new(0.25, 0.1, 0.25, 1);
    static readonly Easing Subdued = new(0.2, 0.7, 0.25, 1);
    static readonly Easing Springy = new(0.16, 0.88, 0.22, 1.1);
    static readonly Easing Popping = new(0.16, 0.9, 0.24, 1.18);

    public static ResultMotion Panel(HudRect panel, double elapsed, bool won)
    {
        var risen = (won ? Springy : Subdued).Ease(elapsed / RiseMs);
        // The springy curve can pass 1; scale and shift follow it there, but opacity is capped.
        return new(panel.Center, won ? 0.975f + 0.025f * risen : 1, Down((won ? 20 : 12) * (1 - risen)), Math.Min(1, risen));
    }

    /// <summary>A win pops in a little too far and settles; a loss only slides up.</summary>
    public static ResultMotion RewardMotion(HudRect chrome, double elapsed, bool won)
    {
        var progress = elapsed / RiseMs;
        if (!won)
        {
            var risen = Subdued.Ease(progress);
            return new(chrome.Center, Scale: 1, Down(9 * (1 - risen)), risen);
        }

        if (progress <= PopShare)
        {
            var popped = Popping.Ease(progress / PopShare);
            return new(chrome.Center, 0.95f + 0.062f * popped, Down(12 - 13 * popped), Math.Min(1, popped));
        }

        var settled = Popping.Ease((progress - PopShare) / (1 - PopShare));
        // Takes over where the pop ended, at scale 1.012 and 1 unit high (0.95 + 0.062 and 12 -
        // 13), and eases to scale 1 with no shift.
        return new(chrome.Center, 1.012f - 0.012f * settled, Down(settled - 1), Opacity: 1);
    }

    public static ResultMotion FadeIn(double progress, float rise)
    {
        var shown = Gentle.Ease(progress);
        return new(Vector2.Zero, Scale: 1, Down(rise * (1 - shown)), shown);
    }

    /// <summary>This motion and then another, as one.</summary>
    public ResultMotion Then(ResultMotion outer) => new(Pivot, Scale * outer.Scale, outer.Move(Pivot + Shift) - Pivot, Opacity * outer.Opacity);

    public ResultMotion Lifted(float height) => this with { Shift = Shift - Down(height) };

    /// <summary>
    /// Scales about Pivot first and adds Shift unscaled; Then is worked out for this order.
    /// </summary>
    public Vector2 Move(Vector2 point) => Pivot + (point - Pivot) * Scale + Shift;

    static Vector2 Down(float distance) => new(0, distance);
}
