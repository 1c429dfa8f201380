using Zelk.Platform;
using Zelk.UiToolkit;

namespace Zelk.Features.Profile;

/// <summary>The pictures, lettering and language that the parts of the ranking sheet share.</summary>
sealed class RankingKit(Font font) : IDisposable
{
    public static readonly Color Backdrop = new(0, 0.025f, 0.085f, 0.86f);
    public static readonly Color Value = Color.Hex(0xFFE578);
    public static readonly Color RankNumber = Color.Hex(0xFFE073);
    public static readonly Color OwnRank = Color.Hex(0x5BE294);
    public static readonly Color Note = Color.Hex(0xB9C8DD);
    public static readonly Color Clock = Color.Hex(0xFFD35A);
    public static readonly Color RetryFill = Color.Hex(0xF3B12B);
    public static readonly Color RetryInk = Color.Hex(0x071A34);

    public NativeCommunityArt Art { get; } = new("Community");

    public NativeAppAssets Assets { get; } = new();

    public string Locale { get; private set; } = Locales.Persian;

    public bool IsNarrow { get; private set; }

    public Sprite Coin => Assets.Load("coin-icon");

    public Sprite Trophy => Art.Sprite("ranking-trophy");

    /// <summary>Selects a language and a width, and gives their layout.</summary>
    public SlotSection Use(string locale, int width)
    {
        (Locale, IsNarrow) = (locale, width == LayoutWidths.Narrow);
        Art.Use(locale, width);
        return Art.Layout("ranking");
    }

    /// <summary>Regular weight at a fixed size.</summary>
    public LabelStyle Style(int size, Color color, Alignment alignment = Alignment.MiddleCenter) =>
        new(font, size, color, alignment) { Bold = false, ShrinksTo = null };

    public string Number(long value) => LocalNumber.Grouped(Locale, value);

    /// <summary>A coin and, after it, the prize that a place earns.</summary>
    public void Reward(Node parent, long coins, SlotBox coin, SlotBox text)
    {
        parent.Child("RewardCoin", coin).AddIcon(Coin);
        parent.Child("Reward", text).AddLabel(Style(size: 9, Value, Alignment.MiddleLeft), $"+{Number(coins)}");
    }

    public void Dispose()
    {
        Art.Dispose();
        Assets.Dispose();
    }
}
