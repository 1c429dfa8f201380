/*
 * Celebrates collected daily coins with a timed overlay. Build makes the nodes and light textures
 * once, Show fills in the texts and starts the clock of the base class, and RenderAt then derives
 * each pose from the elapsed seconds alone. Nothing accumulates between frames, so a moment can be
 * rendered without those before it. With reduced motion the parts stand still, but the overlay
 * still leaves after the same time.
 */
using System.Numerics;
using Zelk.Platform;
using Zelk.UiToolkit;

namespace Zelk.Features.Rewards;

/// <summary>The daily coins rise inside a widening ring, a light sweeps over them, and the overlay fades away.</summary>
public sealed class NativeDailyRewardRevealView : AwardReveal
{
    const float Side = 367;
    const float Seconds = 3.6f;
    const float FadeFrom = 3.05f;
    const float CoinY = 43;
    const float AmountY = -40;
    const int LightSize = 128;

    /// <summary>
    /// Sparkle pairs these positions with the spark groups by index, and Build creates one spark
    /// for each entry.
    /// </summary>
    static readonly Vector2[] SparkPositions = [new(-116, 80), new(119, 44), new(-104, -95), new(105, -108)];

    Parts? parts;
    bool reduced;

    public void Build(Node parent, Font font, Sprite coinArt, Sprite rounded)
    {
        // A second call would otherwise add another set of nodes and textures.
        if (parts is not null)
        {
            return;
        }

        var whole = Mount(parent, new SlotBox(0, 0, Side, Side));
        // The blue light (380 wide) and the sheen (520 wide) are larger than the 367 square, and
        // the clip keeps them inside it.
        Node.Add<RectClip>();
        Node.Child("Surface").AddSurface(rounded, Color.Hex(0x051635), Color.Hex(0xEEBC46).WithAlpha(230 / 255f));
        Tinted(Part(Node, "BlueLight", 0, 24, 380, 380), Radial(LightSize, SmoothFall), new Color(0.12f, 0.38f, 0.94f, 0.75f));
        // The two factors cut a thin band out of the disc: opacity is 0 up to 0.976 of the radius,
        // full from about 0.984 to 0.992, and 0 again at the edge. At 0.98 it is 1 × 0.004 × 128,
        // about 0.51.
        var ring = Radial(LightSize, d => Share((1 - d) * LightSize) * Share((d - 0.976f) * LightSize));
        var sweep = Sweep(slant: 0.4f, halfWidth: 0.06f);
        parts = new Parts(
            whole,
            Ring: Tinted(Part(Node, "Ring", 0, 4, 263, 263), ring, Color.Hex(0xFFDE7E)).Node.Add<Group>(),
            Sparks: [.. SparkPositions.Select(AddSpark)],
            Title: Part(Node, "Title", 0, 118, 300, 42).AddLabel(Style(22, 0xFFEDB5)),
            Coin: Part(Node, "Coin", 0, CoinY, 88, 88).AddIcon(coinArt).Node,
            Amount: Part(Node, "Amount", 0, AmountY, 302, 72).AddLabel(Style(44, 0xFFDB65) with { ShrinksTo = 26 }),
            CoinName: Part(Node, "CoinLabel", 0, -86, 302, 32).AddLabel(Style(18, 0xFFE9A5)),
            Confirmation: Part(Node, "Confirmation", 0, -121, 302, 34).AddLabel(Style(15, 0xE3EFFF)),
            Sheen: Tinted(Part(Node, "Sheen", 0, 0, 520, 430), sweep, new Color(1, 0.93f, 0.66f, 0.2f)).Node.Add<Group>());

        LabelStyle Style(int size, int color) => new(font, size, Color.Hex(color));

        Group AddSpark(Vector2 position, int index)
        {
            var spark = Tinted(Part(Node, $"Spark-{index}", position.X, position.Y, 4, 10), rounded, Color.Hex(0xFFEAAD)).Node;
            spark.Rotation = 45;
            return spark.Add<Group>();
        }
    }

    public void Show(string? title, string confirmedAmount, string? coinName, string? confirmation, bool reduceMotion)
    {
        if (parts is null)
        {
            return;
        }

        parts.Title.SetText(title);
        parts.Amount.SetText($"+{confirmedAmount}");
        parts.CoinName.SetText(coinName);
        parts.Confirmation.SetText(confirmation);
        reduced = reduceMotion;
        // The flag has to be set before this, because Begin renders the first picture at once. The
        // clock runs with reduced motion too, since it is RenderAt reaching the time limit that
        // hides the overlay.
        Begin(animate: true);
    }

    public override void RenderAt(float seconds)
    {
        if (parts is null || seconds >= Seconds)
        {
            Hide();
        }
        else if (reduced)
        {
            ShowStill(parts);
        }
        else
        {
            // Ease clamps its input, so opacity stays 1 until 3.05 seconds. Halfway through the
            // fade, at 3.325, it is 1 - 0.875 = 0.125.
            parts.Whole.Opacity = 1 - Ease((seconds - FadeFrom) / (Seconds - FadeFrom));
            RaiseCoins(parts, Ease(seconds / 0.48f));
            WidenRing(parts.Ring, Ease(seconds / 0.95f));
            // The sweep waits 0.26 seconds and ends at 1.1, after the coins have settled at 0.48.
            SweepLight(parts.Sheen, Share((seconds - 0.26f) / 0.84f));
            Sparkle(parts.Sparks, Share(seconds / 1.15f));
        }
    }

    static void ShowStill(Parts parts)
    {
        parts.Whole.Opacity = 1;
        RaiseCoins(parts, 1);
        (parts.Ring.Node.Scale, parts.Ring.Opacity) = (Vector2.One, 0.3f);
        // At progress 0 the sine is 0, which makes the sheen invisible. The same holds for the
        // sparks below.
        SweepLight(parts.Sheen, 0);
        Sparkle(parts.Sparks, 0);
    }

    static void RaiseCoins(Parts parts, float risen)
    {
        // The coin starts 8 units low, at y 35, and at 0.82 of its size.
        Pose(parts.Coin, 0, CoinY - (8 * (1 - risen)), float.Lerp(0.82f, 1, risen));
        Pose(parts.Amount.Node, 0, AmountY - (5 * (1 - risen)), float.Lerp(0.94f, 1, risen));
    }

    static void WidenRing(Group ring, float grown)
    {
        ring.Node.Scale = new Vector2(float.Lerp(0.65f, 1.08f, grown));
        ring.Opacity = float.Lerp(0.65f, 0.18f, grown);
    }

    static void SweepLight(Group sheen, float progress)
    {
        sheen.Node.Position = new Vector2(float.Lerp(-210, 210, Ease(progress)), 0);
        // Position is eased but opacity follows plain progress. At progress 0.5 the light is
        // brightest, at 0.65, and has already reached x = 157.5 of 210.
        sheen.Opacity = 0.65f * float.SinPi(progress);
    }

    static void Sparkle(Group[] sparks, float progress)
    {
        var spread = Ease(progress);
        for (var i = 0; i < sparks.Length; i++)
        {
            // Sparks drift outward over the last 15 percent of their distance from the centre: the
            // first goes from (-98.6, 68) to (-116, 80).
            var position = float.Lerp(0.85f, 1, spread) * SparkPositions[i];
            Pose(sparks[i].Node, position.X, position.Y, float.Lerp(0.6f, 1, spread));
            sparks[i].Opacity = 0.8f * float.SinPi(progress);
        }
    }

    sealed record Parts(
        Group Whole, Group Ring, Group[] Sparks, Label Title, Node Coin, Label Amount, Label CoinName, Label Confirmation, Group Sheen);
}
