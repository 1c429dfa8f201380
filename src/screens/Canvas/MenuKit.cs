using Zelk.Platform;
using Zelk.UiToolkit;
using static Zelk.Screens.MenuColors;

namespace Zelk.Screens;

/// <summary>What every page of the menu is built with: its art, its language and width, and the controls that are made in code.</summary>
sealed class MenuKit(NativeAppAssets assets, Action<string> raise)
{
    static readonly ControlTints ButtonTints = new(
        Color.White, Pressed: new Color(0.65f, 0.72f, 0.84f), Disabled: new Color(0.55f, 0.60f, 0.66f));

    readonly Dictionary<Label, string> copy = [];
    readonly Dictionary<string, TextField> inputs = [];
    readonly List<SourcePage> sourcePages = [];

    public NativeAppAssets Assets => assets;

    public string Locale { get; set; } = Locales.Persian;

    public int LayoutWidth { get; set; } = LayoutWidths.Regular;

    public bool IsPersian => Locales.IsPersian(Locale);

    // The picture has two pixels to a canvas unit.
    public Sprite Bevel => field ??= new Sprite(assets.LoadSource("App/Source/button-bevel").Texture)
    {
        Border = Insets.All(28),
        PixelsPerUnit = 2 * Sprite.StandardPixelsPerUnit,
    };

    public string Text(string key) => NativeCopy.Get(Locale, key);

    public string AppNumber(long value) => LocalNumber.Grouped(Locale, value);

    public Sprite Avatar(int index) => assets.LoadSource($"App/Source/avatar-{Math.Clamp(index, 0, 17)}");

    public string InputValue(string key) => inputs.GetValueOrDefault(key)?.Text ?? "";

    /// <summary>Reports a pressed control.</summary>
    public void Press(string command)
    {
        NativeKeyboardDismiss.Dismiss();
        raise(command);
    }

    /// <summary>Applies a page's layout for the first time, and again whenever the language or the width changes.</summary>
    public T SourceLayout<T>(T page)
        where T : SourcePage
    {
        sourcePages.Add(page);
        page.ApplySource();
        return page;
    }

    public void RefreshSources()
    {
        sourcePages.ForEach(page => page.ApplySource());
        foreach (var (label, key) in copy)
        {
            label.SetText(Text(key));
        }
    }

    public LabelStyle Style(int size, Color color) => new(assets.Font, size, color) { Bold = size > 18, ShrinksTo = 14 };

    /// <summary>A label that shows an entry of the text table, in whatever language is current.</summary>
    public Label Copy(Node node, string key, int size, Color color) => Follow(node.AddLabel(Style(size, color)), key);

    public Label Follow(Label label, string key)
    {
        copy[label] = key;
        label.SetText(Text(key));
        return label;
    }

    public Picture PanelRect(Node node, Color color, bool border) => node.AddSurface(assets.Rounded(), color, border ? Gold : null);

    /// <summary>A gold-bordered button that is named after its command and captioned from the text table.</summary>
    public Button CopyButton(Node parent, string command, string key, SlotBox box, Color color)
    {
        var node = parent.Child(command, box);
        var button = PanelRect(node, color, border: false).Node.AddButton(() => Press(command));
        node.Child("Bevel").Show(Bevel);
        button.Tints = ButtonTints;
        Copy(node.Child("Label", new Insets(Left: 10, Bottom: 0, Right: 10, Top: 0)), key, size: 20, color == Gold ? Navy : Cream);
        return button;
    }

    /// <summary>A captioned field, for a page that has no layout file.</summary>
    public TextField Field(Node parent, string key, string caption, float y, int max)
    {
        Copy(parent.Child($"{key} title", 32, y, 347, 28), caption, size: 17, Cream).Alignment = Alignment.MiddleRight;
        var box = PanelRect(parent.Child(key, 32, y + 30, 347, 50), Panel, border: true).Node;
        var field = box.AddTextField(Style(21, Cream), max, padding: new Insets(Left: 14, Bottom: 0, Right: 14, Top: 0));
        field.Content = key switch { "age" => FieldContent.Digits, "recovery" => FieldContent.Secret, _ => FieldContent.Text };
        return Register(key, field, selection: new Color(0.22f, 0.5f, 0.9f, 0.6f));
    }

    public TextField Register(string key, TextField field, Color selection)
    {
        field.CaretColor = Gold;
        field.SelectionColor = selection;
        field.Node.Add(new NativeInputFocus { Selected = () => MenuViewport.RevealField(field.Node) });
        return inputs[key] = field;
    }
}
