/*
 * Shows a wheel prize as a card with a halo and flying sparks. Build creates the parts once, Show
 * picks the icon and accent colour for the kind of prize, and RenderAt turns elapsed seconds into
 * a separate eased progress for each part. Small static methods map that progress to position,
 * scale, rotation and opacity, so a picture depends only on the time given. With reduced motion
 * the same code renders a single moment at which the parts have settled.
 */
using System.Numerics;
using Zelk.Platform;
using Zelk.UiToolkit;

namespace Zelk.Features.Rewards;

/// <summary>The wheel's prize on a card that springs up over the wheel, in a halo and a burst of sparks.</summary>
public sealed class NativeSpinAwardView : AwardReveal
{
    public const float Side = 301;

    const float Seconds = 2.8f;
    const float FadeFrom = 2.408f;
    const float IconY = 42;
    const float AmountY = -25;
    const int LightSize = 192;
    /// <summary>
    /// Each step halves the interval, so ten of them place the curve parameter within 1/1024 of its
    /// exact value.
    /// </summary>
    const int BisectionSteps = 10;

    /// <summary>
    /// ThrowSparks reads this by spark index, so it has to keep one entry for each spark.
    /// </summary>
    static readonly Vector2[] SparkDestinations =
        [new(-104, 76), new(-38, 123), new(54, 116), new(113, 48), new(101, -78), new(36, -121), new(-64, -108), new(-119, -28)];

    Parts? parts;
    bool reduced;

    /// <summary>The timing curve through (0, 0), the two control points and (1, 1).</summary>
    public static float Bezier(float t, float x1, float y1, float x2, float y2)
    {
        if (t is <= 0 or >= 1)
        {
            return Share(t);
        }

        // Time is the curve's x, not its parameter, so the parameter whose x equals t is searched
        // for first and its y returned. The search relies on x rising with the parameter, which
        // holds when x1 and x2 lie between 0 and 1.
        var (low, high, middle) = (0f, 1f, 0f);
        for (var step = 0; step < BisectionSteps; step++)
        {
            middle = (low + high) / 2;
            (low, high) = Curve(middle, x1, x2) < t ? (middle, high) : (low, middle);
        }

        return Curve(middle, y1, y2);

        // This is the cubic Bezier polynomial with end values 0 and 1, the two middle terms joined
        // through the Lerp. With control values 0 and 1, m = 0.5 gives 0.75 × 0.5 + 0.125 = 0.5.
        static float Curve(float m, float first, float second) => (3 * m * (1 - m) * float.Lerp(first, second, m)) + (m * m * m);
    }

    public void Build(Node parent, Font font, Sprite coinArt, Sprite ticketArt, Sprite rounded)
    {
        if (parts is not null)
        {
            return;
        }

        var whole = Mount(parent, new SlotBox(40, 38, Side, Side));
        // One white texture serves both the dark backdrop and the light on the card, which differ
        // only in tint and size.
        var disc = Radial(LightSize, d => 0.93f * SmoothFall((d - 0.15f) / 0.85f));
        Tinted(Part(Node, "Backdrop", 0, 0, Side, Side), disc, new Color(0.025f, 0.06f, 0.14f));
        var halo = Glowing.Of(Part(Node, "Halo", 0, 0, 253, 253).AddIcon(Radial(LightSize, HaloOpacity)));
        Glowing[] sparks = [.. SparkDestinations.Select((_, i) => Glowing.Of(Part(Node, $"Spark-{i}", 0, 0, 5, 9).AddSurface(rounded, Color.White)))];

        var card = Part(Node, "Card", 0, 0, 211, 188);
        card.AddSurface(rounded, new Color(0.055f, 0.12f, 0.23f));
        // The sheen is 380 by 320 on a card of 211 by 188, so without the clip it would show
        // outside the card.
        card.Add<RectClip>();
        Tinted(Part(card, "Light", 0, 26, 195, 128), disc, new Color(0.26f, 0.47f, 0.62f, 0.28f));
        var icon = Part(card, "Icon", 0, IconY, 84, 72);
        var style = new LabelStyle(font, Size: 16, new Color(1, 0.94f, 0.84f));
        var sweep = Sweep(slant: 0.36f, halfWidth: 0.075f);
        parts = new Parts(
            whole,
            halo,
            sparks,
            Card: card.Add<Group>(),
            CardEdge: card.Add<Outline>(),
            Icon: icon.Add<Group>(),
            Coin: Part(icon, "Coin", 0, 0, 64, 64).AddIcon(coinArt).Node,
            Ticket: Part(icon, "Ticket", 0, 0, 80, 55).AddIcon(ticketArt).Node,
            Xp: AddXpBadge(icon, rounded, style),
            Amount: Part(card, "Amount", 0, AmountY, 187, 55).AddLabel(style with { Size = 41, ShrinksTo = null, Confined = false }),
            PrizeName: Part(card, "Label", 0, -64, 187, 28).AddLabel(style),
            Sheen: Tinted(Part(card, "Sheen", 0, 0, 380, 320), sweep, Color.White.WithAlpha(0.33f)).Node.Add<Group>());
    }

    /// <summary>With reduced motion the card stands still, and stays until it is hidden.</summary>
    public void Show(string? kind, string confirmedAmount, string? label, bool reduceMotion)
    {
        if (parts is null)
        {
            return;
        }

        // Coins and unknown kinds share the gold accent. An unknown kind gets no icon, because
        // each icon below is switched on only by its own kind.
        Accent(parts, Color.Hex(kind switch
        {
            NativeSpinRewardStatus.Tickets => 0xFFD5ED,
            NativeSpinRewardStatus.Xp => 0xBCEFFF,
            _ => 0xFFE29A,
        }));
        parts.Coin.Active = kind == NativeSpinRewardStatus.Coins;
        parts.Ticket.Active = kind == NativeSpinRewardStatus.Tickets;
        parts.Xp.Active = kind == NativeSpinRewardStatus.Xp;
        parts.Amount.SetText(confirmedAmount);
        parts.PrizeName.SetText(label);
        reduced = reduceMotion;
        // Without animation RenderAt runs just once, from Begin, which is why the card then stays.
        // The reduced flag must already be set, since that one call reads it.
        Begin(animate: !reduced);
    }

    public override void RenderAt(float seconds)
    {
        // Every part has come to rest by the time the fading begins.
        var s = reduced ? FadeFrom : seconds;
        if (parts is null || s >= Seconds)
        {
            Hide();
            return;
        }

        // Fading takes the last 0.392 seconds. The latest motion, that of the sparks, ends at 0.12
        // + 1.05 = 1.17 seconds.
        parts.Whole.Opacity = 1 - Ease((s - FadeFrom) / (Seconds - FadeFrom));
        SpringCard(parts.Card, Spring(s / 0.8f));
        WidenHalo(parts.Halo.Fade, Bezier(s / 0.95f, 0.15f, 0.7f, 0.2f, 1));
        SwingIcon(parts.Icon, Spring((s - 0.08f) / 0.7f));
        RaiseAmount(parts.Amount, Ease((s - 0.16f) / 0.55f));
        SweepLight(parts.Sheen, Ease((s - 0.3f) / 0.8f));
        ThrowSparks(parts.Sparks, Ease((s - 0.12f) / 1.05f));
    }

    /// <summary>
    /// The first term is a rim about one pixel wide near 0.975 of the radius, where it reaches 0.96
    /// × 0.96, about 0.92. The second is a soft glow of 0.4 at the centre that falls evenly to 0 at
    /// 0.7 of the radius, so at 0.35 it is 0.2.
    /// </summary>
    static float HaloOpacity(float d) =>
        Math.Max(Share((0.98f - d) * LightSize) * Share((d - 0.97f) * LightSize), 0.4f * Share(1 - (d / 0.7f)));

    static Node AddXpBadge(Node icon, Sprite rounded, LabelStyle style)
    {
        var badge = Part(icon, "XP", 0, 0, 64, 64);
        badge.AddSurface(rounded, new Color(0.1f, 0.27f, 0.39f), border: new Color(0.73f, 0.93f, 1));
        badge.Child("Text").AddLabel(style with { Size = 28, Color = new Color(0.89f, 0.97f, 1) }, "XP");
        return badge;
    }

    static void Accent(Parts parts, Color accent)
    {
        parts.CardEdge.Color = parts.Halo.Picture.Color = parts.Amount.Color = accent;
        foreach (var spark in parts.Sparks)
        {
            spark.Picture.Color = accent;
        }
    }

    /// <summary>
    /// This curve never passes 1, so the overshoot of the card and the icon comes from the peak
    /// values given to Through.
    /// </summary>
    static float Spring(float t) => Bezier(t, 0.16f, 0.8f, 0.2f, 1);

    /// <summary>Goes from a first value to a peak, reached at the share <paramref name="turn"/>, and on to a last one.</summary>
    static float Through(float t, float turn, float first, float peak, float last) =>
        t < turn ? float.Lerp(first, peak, Share(t / turn)) : float.Lerp(peak, last, Share((t - turn) / (1 - turn)));

    static void SpringCard(Group card, float t)
    {
        card.Opacity = Share(t / 0.65f);
        // Opacity and height finish together at progress 0.65, where the scale peaks at 1.035
        // before it settles to 1. At 0.325 the card has opacity 0.5, y -6 and scale 0.8775.
        Pose(card.Node, 0, -12 * (1 - card.Opacity), Through(t, turn: 0.65f, 0.72f, 1.035f, 1));
    }

    static void WidenHalo(Group halo, float t)
    {
        halo.Node.Scale = new Vector2(float.Lerp(0.45f, 1, t));
        // The halo flares to 0.8 early on and then stays at 0.4 until the whole overlay fades.
        halo.Opacity = Through(t, turn: 0.35f, 0, 0.8f, 0.4f);
    }

    static void SwingIcon(Group icon, float t)
    {
        icon.Opacity = Share(t / 0.7f);
        // The icon swings from 12 past upright to -3, then back to 0.
        icon.Node.Rotation = Through(t, turn: 0.7f, 12, -3, 0);
        Pose(icon.Node, 0, IconY - (10 * (1 - icon.Opacity)), Through(t, turn: 0.7f, 0.65f, 1.08f, 1));
    }

    static void RaiseAmount(Label amount, float t)
    {
        // Only the alpha is replaced, so the accent set by Show is kept.
        amount.Color = amount.Color.WithAlpha(t);
        Pose(amount.Node, 0, AmountY - (8 * (1 - t)), float.Lerp(0.9f, 1, t));
    }

    static void SweepLight(Group sheen, float t)
    {
        sheen.Node.Position = new Vector2(float.Lerp(-171, 171, t), 0);
        // The light is brightest at 30 percent of its path, at x = -68.4, and invisible at both
        // ends.
        sheen.Opacity = Through(t, turn: 0.3f, 0, 0.8f, 0);
    }

    static void ThrowSparks(Glowing[] sparks, float t)
    {
        for (var i = 0; i < sparks.Length; i++)
        {
            var spark = sparks[i].Fade;
            Pose(spark.Node, t * SparkDestinations[i].X, t * SparkDestinations[i].Y, float.Lerp(0.2f, 0.45f, t));
            spark.Node.Rotation = -160 * t;
            // Sparks are gone once they arrive: opacity peaks at progress 0.18, is 0.5 at 0.59 and
            // 0 at 1. The still card of reduced motion therefore shows none.
            spark.Opacity = Through(t, turn: 0.18f, 0, 1, 0);
        }
    }

    sealed record Glowing(Picture Picture, Group Fade)
    {
        /// <summary>
        /// The group sits on the picture's own node, so the accent can change the colour while the
        /// animation changes the opacity.
        /// </summary>
        public static Glowing Of(Picture picture) => new(picture, picture.Node.Add<Group>());
    }

    sealed record Parts(
        Group Whole,
        Glowing Halo,
        Glowing[] Sparks,
        Group Card,
        Outline CardEdge,
        Group Icon,
        Node Coin,
        Node Ticket,
        Node Xp,
        Label Amount,
        Label PrizeName,
        Group Sheen);
}
