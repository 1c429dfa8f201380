/*
 * The constructor builds all the nodes once, under a root that stays inactive until the notice bar
 * switches it on. The bar then calls Sign for the language and Pose for each moment of the wait.
 * Pose works out every position from the time alone, so calls may skip or repeat times without
 * drift.
 */
using System.Numerics;
using Zelk.Platform;

namespace Zelk.UiToolkit;

/// <summary>What the notice bar shows during a wait: the brand, three aces that hop in turn, and a light gliding on a rail.</summary>
sealed class WaitPresentation
{
    const double CycleSeconds = 2.4;
    const float HopHeight = 2;
    const int Ace = 14;

    static readonly Phrase Signature = new("زلک ونتو", "ZELK VANTO", "ZELK VANTO");

    readonly Label signature;
    readonly Node[] cards;
    readonly Node rail;
    readonly Node pulse;

    public WaitPresentation(Node bar, NativeAppAssets assets)
    {
        Root = bar.Child("Connection presentation");
        Root.Active = false;
        Root.Child("BrandFrame", 13, 11, 48, 48).AddSurface(assets.Rounded(), new Color(0.82f, 0.61f, 0.22f));
        NativePlatformArt.Icon(Root, "BrandIcon", assets.Load("brand"), x: 14, y: 12, size: 46, assets);
        signature = Strip("Club signature", left: 76, top: 40, right: 90, height: 20)
            .AddLabel(new LabelStyle(assets.Font, Size: 12, new Color(0.91f, 0.88f, 0.73f)) { Bold = false, ShrinksTo = null });
        // The number serves as suit, as index in the array and as place in the fan, so Pose finds
        // each card's resting point by its index.
        cards = [.. Enumerable.Range(0, 3).Select(suit => AddCard(suit, assets))];
        rail = Strip("Wait rail", left: 14, top: 68, right: 14, height: 2.5f);
        rail.AddSurface(assets.Rounded(), Gold.WithAlpha(0.16f));
        rail.Add<RectClip>();
        pulse = rail.Child("Wait pulse", 0, 0, 54, 2.5f);
        pulse.AddSurface(assets.Rounded(), Gold.WithAlpha(0.82f));
    }

    public static Color Gold { get; } = new(1, 0.81f, 0.26f);

    public Node Root { get; }

    public void Sign(string locale)
    {
        signature.SetText(Signature.In(locale));
        signature.Alignment = Locales.Leading(locale);
    }

    /// <summary>At time zero the cards rest and the light is in the middle of the rail.</summary>
    public void Pose(double seconds)
    {
        // Only the fraction of the current cycle is kept, from 0 up to 1, so the motion repeats
        // every 2.4 seconds.
        var cycle = (float)(seconds / CycleSeconds % 1);
        for (var i = 0; i < cards.Length; i++)
        {
            // Splits the cycle into one turn of 0.8 seconds per card. At 1.2 seconds the values
            // are 1.5, 0.5 and -0.5: only the middle card is within its turn, at the top of its
            // hop.
            var hop = cycle * cards.Length - i;
            cards[i].Position = RestOf(i) + new Vector2(0, hop is > 0 and < 1 ? HopHeight * MathF.Sin(hop * MathF.PI) : 0);
        }

        // Runs from 0 to 1 along the rail: 0.5 at the start, 1 at 0.6 seconds and 0 at 1.8. The
        // sine slows the light at both ends.
        var glide = (MathF.Sin(cycle * MathF.Tau) + 1) / 2;
        // On a rail narrower than the light the travel is zero, not negative, and the light stays
        // at the left.
        pulse.Position = new Vector2(glide * Math.Max(0, rail.Rect.Width - pulse.Rect.Width), 0);
    }

    /// <summary>
    /// Measured from the bar's top-right corner, hence the negative values. The middle card rests
    /// at (-43, -47), its neighbours 9 to either side and 1.5 higher.
    /// </summary>
    static Vector2 RestOf(int card) => new((card - 1) * 9 - 43, Math.Abs(card - 1) * 1.5f - 47);

    Node AddCard(int suit, NativeAppAssets assets)
    {
        // Both anchors sit in the top-right corner, so the cards keep their place there at any bar
        // width. The rotations come out as 13, 0 and -13.
        var card = new Node($"WaitCard-{suit}", Root)
        {
            AnchorLow = Vector2.One,
            AnchorHigh = Vector2.One,
            Position = RestOf(suit),
            Size = new Vector2(17, 24),
            Rotation = 13 - 13 * suit,
        };
        card.AddIcon(assets.Card(suit, Ace)).Color = new Color(0.96f, 0.97f, 1, 0.9f);
        return card;
    }

    /// <summary>A band that hangs from the top of the bar and follows its width.</summary>
    Node Strip(string name, float left, float top, float right, float height)
    {
        var strip = new Node(name, Root) { AnchorLow = Vector2.UnitY, AnchorHigh = Vector2.One };
        // Heights count downwards from the top edge, so the signs turn: top 40 and height 20 give
        // offsets from -60 to -40.
        strip.SetOffsets(new Vector2(left, -top - height), new Vector2(-right, -top));
        return strip;
    }
}
