/*
 * Shows how much of a timed choice is left by stretching a pill sprite drawn in advance.
 * CreateCountdown builds the node, its hidden drawer and this component together, and the
 * constructor draws a normal and an urgent pill. Show then just picks one of the two and sets the
 * horizontal scale. The generated art belongs to the component and is disposed when it is
 * destroyed.
 */
using System.Numerics;
using Zelk.Platform;

namespace Zelk.TableCore;

/// <summary>The time left to choose the trump: a gold pill that shortens to the left and turns red near the deadline.</summary>
public sealed class CountdownBar : Component
{
    static readonly Vector2 LeftMiddle = new(0, 0.5f);

    readonly GeneratedArt art = new();
    readonly Sprite countdownNormal;
    readonly Sprite countdownUrgent;
    readonly Vector2 countdownScale;
    readonly SpriteDrawer fill;

    CountdownBar(SpriteDrawer fill, Vector2 pixels, float dpr)
    {
        this.fill = fill;
        countdownNormal = CreateCountdownSprite(pixels * dpr, Color.Hex(0xF3BE49), Color.Hex(0xFFF1B0), "normal");
        countdownUrgent = CreateCountdownSprite(pixels * dpr, Color.Hex(0xE86249), Color.Hex(0xFFC09A), "urgent");
        // Dividing by the sprite's real size cancels the rounding up to whole texels. The urgent
        // sprite is made from the same size, so one scale fits both.
        countdownScale = pixels / ReferenceManifestGeometry.PixelsPerUnit / countdownNormal.Size;
    }

    /// <summary>A hidden bar in the layout's track, with <paramref name="density"/> texels to a reference pixel.</summary>
    public static CountdownBar CreateCountdown(string name, Node parent, ReferenceTableHud hud, float density)
    {
        const float frame = ReferenceManifestValidation.CountdownFrame;
        var anchor = hud.GetRect("countdown");
        // The sprite's pivot is its left middle, so the node sits at the bar's left end, half a
        // frame inside the track.
        var node = new Node(name, parent)
        {
            Position = hud.PixelToWorld(new Vector2(anchor.X + frame / 2, anchor.Y + anchor.Height / 2)),
        };
        var fill = node.Add(new SpriteDrawer { Order = HudOrder.Countdown, Enabled = false });
        return node.Add(new CountdownBar(fill, new Vector2(anchor.Width - frame, anchor.Height - frame), density));
    }

    public void Show(bool shown, double remainingMs, float fraction)
    {
        fill.Enabled = shown;
        if (shown)
        {
            fill.Sprite = remainingMs <= ReferenceHudTimer.UrgentMs ? countdownUrgent : countdownNormal;
            // Starts from the full-size scale, so repeated calls don't compound: 0.25 gives a
            // quarter of the full width.
            Node.Scale = countdownScale * new Vector2(fraction, 1);
        }
    }

    protected override void OnDestroyed() => art.Dispose();

    Sprite CreateCountdownSprite(Vector2 size, Color left, Color right, string name)
    {
        var (columns, rows) = ((int)MathF.Ceiling(size.X), (int)MathF.Ceiling(size.Y));
        return art.Make(columns, rows, $"Source countdown gradient {name}", Pill, pivot: LeftMiddle);

        Color Pill(int x, int y, int width, int height)
        {
            var radius = height / 2f;
            var center = new Vector2(x + 0.5f, y + 0.5f);
            var onSpine = new Vector2((float)ReferenceGeometry.Clamp(radius, center.X, width - radius), radius);
            // Coverage falls from 1 to 0 over one texel at the edge. With a height of 10 the
            // radius is 5, so a distance of 5 from the spine gives 0.5, and 5.5 or more gives 0.
            var coverage = Math.Clamp(radius + 0.5f - Vector2.Distance(center, onSpine), 0, 1);
            return Color.Mix(left, right, center.X / width).WithAlpha(coverage);
        }
    }
}
