using Zelk.Platform;
using Zelk.UiToolkit;

namespace Zelk.Features.Rewards;

/// <summary>The colours and building blocks of the daily gifts sheet, which is drawn in code.</summary>
sealed class GiftKit(NativeAppAssets assets)
{
    public const int Navy = 0x07182F;
    public const int Panel = 0x102F5B;
    public const int Gold = 0xF4C95E;
    public const int Light = 0xFFE7A1;
    public const int Cream = 0xFFF8E8;
    public const int Green = 0x0E6048;
    public const int DullGold = 0x9D804C;

    const float TallestIcon = 54;

    public LabelStyle Bold(int size, int color) => new(assets.Font, size, Color.Hex(color));

    public LabelStyle Plain(int size, int color) => Bold(size, color) with { Bold = false };

    public Picture Surface(Node node, int color) => node.AddSurface(assets.Rounded(), Color.Hex(color));

    public NativeGiftGradient Gradient(Node node, int top, int bottom)
    {
        node.AddSurface(assets.Rounded(), Color.White);
        var gradient = node.Add<NativeGiftGradient>();
        gradient.SetColors(Color.Hex(top), Color.Hex(bottom));
        return gradient;
    }

    /// <summary>The boxes of the icons reach under the amounts, and the pictures have no margin of their own.</summary>
    public void Icon(Node node, string name)
    {
        var excess = Math.Max(0, node.Size.Y - TallestIcon);
        node.Child("Picture", new Insets(Left: 0, Bottom: 0.65f * excess, Right: 0, Top: 0.35f * excess)).AddIcon(assets.Load(name));
    }

    /// <summary>Two gold rules with a diamond between them.</summary>
    public void Ornament(Node parent, float x, float y, float width)
    {
        const float RuleShare = 0.43f;
        Surface(parent.Child("GoldRule", x, y, RuleShare * width, 1), DullGold);
        Surface(parent.Child("GoldRule", x + ((1 - RuleShare) * width), y, RuleShare * width, 1), DullGold);
        var diamond = parent.Child("GoldDiamond", x + (width / 2) - 3, y - 3, 6, 6).PivotAtCentre();
        diamond.Rotation = 45;
        diamond.AddFill(Color.Hex(Gold));
    }
}
