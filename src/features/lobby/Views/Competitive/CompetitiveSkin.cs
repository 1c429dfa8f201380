using Zelk.Platform;
using Zelk.UiToolkit;

namespace Zelk.Features.Lobby;

/// <summary>The private-tables sheet's pictures, slots and lettering in the present language and width.</summary>
sealed class CompetitiveSkin(Font font) : IDisposable
{
    const float LineRoom = 1.8f;
    const int InputSize = 16;

    static readonly Insets InputPadding = new(Left: 12, Bottom: 0, Right: 12, Top: 0);

    readonly NativeCommunityArt sourceArt = new("Private");
    readonly NativeAppAssets assets = new();

    public string Locale { get; private set; } = Locales.Persian;

    /// <summary>Another object whenever the language or the width has changed.</summary>
    public SlotSection Layout => sourceArt.Layout("layout");

    public Font Font => font;

    public Sprite Rounded => assets.Rounded();

    public void Use(string locale, int width)
    {
        Locale = locale;
        sourceArt.Use(locale, width);
    }

    public string T(Phrase phrase) => phrase.In(Locale);

    public string Number(long value) => LocalNumber.Grouped(Locale, value);

    /// <summary>A count out of its most, as in 3/4.</summary>
    public string OutOf(int count, int most) => $"{Number(count)}/{Number(most)}";

    /// <summary>Puts a node in a box and shows one of the sheet's pictures on it.</summary>
    public Picture Skin(Node node, string key, SlotBox box)
    {
        var picture = node.Place(box).Get<Picture>() ?? node.AddPicture(null);
        picture.Sprite = sourceArt.Sprite(key);
        return picture;
    }

    /// <summary>A picture under all the other children of its parent, made when it is first needed.</summary>
    public void Decoration(Node parent, string name, string key, SlotBox box) =>
        Skin(parent.Find(name) ?? parent.Child(name), key, box).Node.SiblingIndex = 0;

    /// <summary>The look of a text that lies on the art: one size, and a line as long as it needs.</summary>
    public LabelStyle LiveStyle(int size, Alignment? alignment = null) =>
        new(font, size, CompetitiveColors.Cream, alignment ?? Locales.Leading(Locale)) { Bold = false, ShrinksTo = null, Confined = false };

    /// <summary>Writes a text into a slot, on a child that is made when it is first needed.</summary>
    public Label Live(Node parent, string name, SlotBox slot, string value, int size, Alignment? alignment = null) =>
        Live(parent, name, slot, value, LiveStyle(size, alignment));

    /// <inheritdoc cref="Live(Node, string, SlotBox, string, int, Alignment?)"/>
    public static Label Live(Node parent, string name, SlotBox slot, string value, LabelStyle style)
    {
        var node = (parent.Find(name) ?? parent.Child(name)).Place(slot with { Height = Math.Max(slot.Height, style.Size * LineRoom) });
        var label = node.Get<Label>() ?? node.AddLabel(style);
        style.ApplyTo(label);
        label.SetText(value);
        return label;
    }

    /// <summary>Writes a text that a player chose, shortened to the width of its slot.</summary>
    public void LiveName(Node parent, string name, SlotBox slot, string value, int size)
    {
        var label = Live(parent, name, slot, "", size);
        label.SetText(Ellipsis.Fit(value, slot.Width, label.Style));
    }

    /// <summary>A field that is placed and lettered by <see cref="InputSource"/>.</summary>
    public TextField Input(Node node, int limit = int.MaxValue) =>
        node.AddTextField(LiveStyle(InputSize) with { Confined = true }, limit, padding: InputPadding);

    public void InputSource(TextField input, SlotBox slot, string hint, int hintSize = InputSize, Alignment? alignment = null)
    {
        var style = LiveStyle(hintSize, alignment) with { Color = CompetitiveColors.Placeholder };
        input.Node.Place(slot);
        input.TextLabel?.Alignment = style.Alignment;
        if (input.Placeholder is Label placeholder)
        {
            style.ApplyTo(placeholder);
            placeholder.SetText(hint);
        }
    }

    /// <summary>A rounded button, lit from above, with a "Label".</summary>
    public Button Control(Node node, string caption, Color fill, Action action)
    {
        node.AddSurface(Rounded, fill, CompetitiveColors.Gold);
        node.Add(new VerticalGradient { Bottom = CompetitiveColors.Shade });
        node.Child("Label", new Insets(Left: 3, Bottom: 0, Right: 3, Top: 0))
            .AddLabel(new LabelStyle(font, Size: 12, CompetitiveColors.Cream), caption);
        return node.AddButton(action);
    }

    /// <summary>A player's portrait with rounded corners.</summary>
    public void Avatar(Node parent, SlotBox slot, int index)
    {
        var path = $"App/Source/avatar-{index}";
        var portrait = assets.FindSource(path) ?? throw new InvalidOperationException($"Original competitive asset missing: {path}");
        var frame = parent.Child("Avatar", slot);
        frame.AddSurface(Rounded, Color.White);
        frame.Add(new ShapeMask { ShowsGraphic = false });
        frame.Child("Portrait").AddIcon(portrait);
    }

    public void Dispose()
    {
        sourceArt.Dispose();
        assets.Dispose();
    }
}
