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
    readonly List<Node> plainOnly = [];
    readonly List<Node> artOnly = [];

    public string Locale { get; private set; } = Locales.Persian;

    /// <summary>Another object whenever the language or the width has changed.</summary>
    public SlotSection Layout => sourceArt.Layout("layout");

    public Font Font => font;

    public Sprite Rounded => assets.Rounded();

    /// <summary>Whether the sheet is drawn without its pictures, because they could not be had.</summary>
    public bool IsPlain { get; private set; }

    public void Use(string locale, int width)
    {
        Locale = locale;
        sourceArt.Use(locale, width);
    }

    /// <summary>Shows the nodes of the plain sheet and hides the pictures, or the other way round.</summary>
    public void ShowPlain(bool plain)
    {
        IsPlain = plain;
        artOnly.RemoveAll(static node => node.IsDestroyed);
        plainOnly.RemoveAll(static node => node.IsDestroyed);
        plainOnly.ForEach(node => node.Active = plain);
        artOnly.ForEach(node => node.Active = !plain);
    }

    public string T(Phrase phrase) => phrase.In(Locale);

    public string Number(long value) => LocalNumber.Grouped(Locale, value);

    /// <summary>
    /// A table's number as a player types it to join, "#583666", never grouped as an amount is: the number that a friend reads
    /// out is then the one that the join field takes.
    /// </summary>
    public string TableNumber(int number) => "#" + LocalNumber.Plain(Locale, number);

    /// <summary>A count out of its most, as in 3/4.</summary>
    public string OutOf(int count, int most) => $"{Number(count)}/{Number(most)}";

    /// <summary>Puts a node in a box and shows one of the sheet's pictures on it.</summary>
    public Picture Skin(Node node, string key, SlotBox box)
    {
        var sprite = sourceArt.Sprite(key);
        var picture = node.Place(box).Get<Picture>() ?? node.AddPicture(null);
        (picture.Sprite, picture.Mode, picture.Color) = (sprite, PictureMode.Simple, Color.White);
        node.Get<Outline>()?.Enabled = false;
        return picture;
    }

    /// <summary>A picture under all the other children of its parent, made when it is first needed.</summary>
    public void Decoration(Node parent, string name, string key, SlotBox box)
    {
        var node = parent.Find(name);
        if (node is null)
        {
            artOnly.Add(node = parent.Child(name));
        }

        Skin(node, key, box).Node.SiblingIndex = 0;
    }

    /// <summary>Leaves a button an invisible area over the button that its picture paints.</summary>
    public static void Hit(Node node, SlotBox box)
    {
        var picture = node.Place(box).Get<Picture>() ?? node.AddPicture(null);
        (picture.Sprite, picture.Color) = (null, Color.Clear);
        node.Get<Outline>()?.Enabled = false;
    }

    /// <summary>The plain look of a panel: the rounded square in one colour, outlined when it has a border.</summary>
    public Picture Plain(Node node, Color fill, Color? border = null)
    {
        var picture = node.Get<Picture>() ?? node.AddPicture(null);
        (picture.Sprite, picture.Mode, picture.Color) = (Rounded, PictureMode.Sliced, fill);
        var outline = node.Get<Outline>();
        if (border is { } color)
        {
            outline ??= node.Add(new Outline());
            (outline.Color, outline.Enabled) = (color, true);
        }
        else
        {
            outline?.Enabled = false;
        }

        return picture;
    }

    /// <summary>A node that only the plain sheet shows.</summary>
    public Node PlainOnly(Node node)
    {
        plainOnly.Add(node);
        node.Active = IsPlain;
        return node;
    }

    /// <summary>A child that only the plain sheet shows, made when it is first needed.</summary>
    public Node PlainChild(Node parent, string name, SlotBox box) => (parent.Find(name) ?? PlainOnly(parent.Child(name))).Place(box);

    /// <summary>A text that only the plain sheet shows.</summary>
    public Label PlainCaption(Node parent, string name, SlotBox box, string text, int size, Color color, Alignment? alignment = null)
    {
        PlainChild(parent, name, box);
        return Caption(parent, name, box, text, size, color, alignment ?? Locales.Leading(Locale));
    }

    /// <summary>A panel of the plain sheet, spread under everything else in <paramref name="parent"/>.</summary>
    public void PlainPlate(Node parent, Color fill, Color border)
    {
        var plate = parent.Find("Plate") ?? PlainOnly(parent.Child("Plate"));
        Plain(plate.Stretch(), fill, border);
        plate.SiblingIndex = 0;
    }

    /// <summary>A text of the plain sheet: bold, wrapped, and shrunk to fit its box.</summary>
    public Label Caption(Node parent, string name, SlotBox box, string text, int size, Color color, Alignment alignment)
    {
        var node = (parent.Find(name) ?? parent.Child(name)).Place(box);
        var label = node.Get<Label>() ?? node.AddLabel(new LabelStyle(font, size, color));
        new LabelStyle(font, size, color, alignment) { ShrinksTo = Math.Min(size, 9) }.ApplyTo(label);
        label.SetText(text);
        return label;
    }

    /// <summary>The plain look of a button: a rounded plate with its caption in a "Label".</summary>
    public Label PlainControl(Node node, SlotBox box, string caption, Color fill, Color ink, bool captionIsPlainOnly = true)
    {
        Plain(node.Place(box), fill);
        var known = node.Find("Label") is not null;
        var label = Caption(node, "Label", new SlotBox(3, 0, box.Width - 6, box.Height), caption, size: 12, ink, Alignment.MiddleCenter);
        if (!known && captionIsPlainOnly)
        {
            PlainOnly(label.Node);
        }

        return label;
    }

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
        if (input.TextLabel is { } text)
        {
            text.Node.Stretch(InputPadding);
            (LiveStyle(InputSize, style.Alignment) with { Confined = true }).ApplyTo(text);
        }

        if (input.Placeholder is Label placeholder)
        {
            placeholder.Node.Stretch(InputPadding);
            style.ApplyTo(placeholder);
            placeholder.SetText(hint);
        }
    }

    /// <summary>The plain look of a field: a dark plate, with what is typed, or else the hint, lying before the reader.</summary>
    public void PlainField(TextField input, SlotBox box, string hint, int size)
    {
        Plain(input.Node.Place(box), CompetitiveColors.Night, CompetitiveColors.Gold);
        var inner = new Insets(Left: 9, Bottom: 1, Right: 9, Top: 1);
        var style = new LabelStyle(font, size, CompetitiveColors.Cream, Locales.Leading(Locale)) { ShrinksTo = Math.Min(size, 9) };
        if (input.TextLabel is { } text)
        {
            text.Node.Stretch(inner);
            (style with { ShrinksTo = null }).ApplyTo(text);
        }

        if (input.Placeholder is Label placeholder)
        {
            placeholder.Node.Stretch(inner);
            (style with { Color = CompetitiveColors.Muted }).ApplyTo(placeholder);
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

    /// <summary>A packaged picture in a box of its own, keeping its proportions.</summary>
    public void Icon(Node parent, string name, string path, SlotBox box)
    {
        var node = parent.Find(name) ?? PlainOnly(parent.Child(name));
        (node.Place(box).Get<Picture>() ?? node.AddIcon(null)).Sprite = Packaged(path);
    }

    /// <summary>A player's portrait with rounded corners.</summary>
    public void Avatar(Node parent, SlotBox slot, int index)
    {
        var portrait = Packaged($"App/Source/avatar-{index}");
        var frame = parent.Child("Avatar", slot);
        frame.AddSurface(Rounded, Color.White);
        frame.Add(new ShapeMask { ShowsGraphic = false });
        frame.Child("Portrait").AddIcon(portrait);
    }

    Sprite Packaged(string path) => assets.FindSource(path) ?? throw new InvalidOperationException($"Original competitive asset missing: {path}");

    public void Dispose()
    {
        sourceArt.Dispose();
        assets.Dispose();
    }
}
