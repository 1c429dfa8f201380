using System.Numerics;
using Zelk.Platform;
using Zelk.UiToolkit;

namespace Zelk.Features.Commerce;

/// <summary>The pictures and font of one commerce sheet, in the language and at the width that it is drawn in.</summary>
sealed class CommerceArt(Font font) : IDisposable
{
    const int RegularFrom = 376;

    public Font Font => font;

    public NativeCommunityArt Source { get; } = new("Commerce");

    public NativeAppAssets Assets { get; } = new();

    public string Locale { get; private set; } = Locales.Persian;

    public int Width { get; private set; } = LayoutWidths.Regular;

    public bool IsPersian => Locales.IsPersian(Locale);

    public static int ReferenceWidthFor(int width) => LayoutWidths.Choose(width, RegularFrom);

    /// <summary>Makes a whole card a button that sinks a little, about its middle, while it is pressed.</summary>
    public static Button MakePressable(Node card, Action pressed)
    {
        var button = card.AddButton(pressed);
        card.Position += new Vector2(card.Size.X, -card.Size.Y) / 2;
        card.Pivot = new Vector2(0.5f);
        card.Add<NativeButtonMotion>().Bind(button, card);
        return button;
    }

    public void Use(string locale, int width)
    {
        (Locale, Width) = (locale, width);
        Source.Use(locale, width);
    }

    public string Number(long value) => LocalNumber.Grouped(Locale, value);

    /// <summary>A label in a slot that is made tall enough for its font.</summary>
    public Label Text(Node parent, string name, string text, SlotBox slot, Color color, Alignment alignment = Alignment.MiddleCenter) =>
        NativeCommunityArt.Text(parent, name, text, NativeCommerceSheet.TextSlot(slot), font, color, alignment);

    /// <summary>An offer's own picture; none when it names none or the one that it names is not packaged.</summary>
    public Sprite? Pack(string resource) => resource.Length > 0 ? Assets.FindSource(resource) : null;

    public void Dispose()
    {
        Source.Dispose();
        Assets.Dispose();
    }
}
