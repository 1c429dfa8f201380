using System.Numerics;

namespace Zelk.Platform;

/// <summary>A control that shows one of several options and, when clicked, lists them all above every mask.</summary>
public sealed class Dropdown : Control
{
    const int ListOrder = 30_000;
    const float ListPadding = 3;
    const float TextInset = 8;
    const float ArrowWidth = 20;

    int chosen;
    Node? popup;

    Dropdown(Picture background, Label caption, Label arrow)
    {
        Background = background;
        Caption = caption;
        Arrow = arrow;
    }

    /// <summary>Raised when the player picks an option other than the present one.</summary>
    public event Action<int>? Changed;

    public Picture Background { get; }

    /// <summary>Shows the present option. The list takes its font.</summary>
    public Label Caption { get; }

    public Label Arrow { get; }

    /// <summary>The options as they are drawn.</summary>
    public IReadOnlyList<string> Options
    {
        get;
        set
        {
            field = value;
            Show(chosen);
        }
    } = [];

    /// <summary>The number of the present option. Setting it raises no event.</summary>
    public int Value { get => chosen; set => Show(value); }

    /// <summary>The list has the shape and the outline of <see cref="Background"/>, in this colour.</summary>
    public Color ListColor { get; set; } = Color.White;

    public Color ListTextColor { get; set; } = Color.Black;

    public int ListFontSize { get; set; } = 14;

    public float RowHeight { get; set; } = 30;

    public bool IsOpen => popup is not null;

    /// <summary>Makes a node into a dropdown with a nine-sliced background.</summary>
    public static Dropdown AddTo(Node node, Font? font, Sprite? background)
    {
        var picture = node.Add(new Picture { Sprite = background, Mode = PictureMode.Sliced });
        var caption = new Node("Label", node).Stretch(new Insets(TextInset, 0, ArrowWidth, 0))
            .Add(new Label { Font = font, Color = Color.Black, Alignment = Alignment.MiddleLeft });
        var arrow = new Node("Arrow", node).Stretch(new Insets(0, 0, TextInset, 0))
            .Add(new Label { Font = font, Color = Color.Black, Alignment = Alignment.MiddleRight, Text = "▾" });
        return node.Add(new Dropdown(picture, caption, arrow));
    }

    public override void OnClicked(PointerEvent touch)
    {
        if (IsUsable && !IsOpen && Options.Count > 0)
        {
            Open();
        }
    }

    public void Close()
    {
        popup?.Destroy();
        popup = null;
    }

    protected override void OnUpdate()
    {
        if (!IsUsable)
        {
            Close();
        }
    }

    protected override void OnDisabled() => Close();

    void Show(int option)
    {
        chosen = Math.Clamp(option, 0, Math.Max(Options.Count - 1, 0));
        Caption.Text = Options.Count > 0 ? Options[chosen] : "";
    }

    void Open()
    {
        popup = new Node("Options", Node).Stretch();
        popup.Add(new NestedCanvas { Order = ListOrder });
        AddBlocker(popup);
        var list = AddList(popup);
        for (var option = 0; option < Options.Count; option++)
        {
            AddRow(list, option);
        }
    }

    // It covers the screen, so that a tap beside the list closes it and does nothing else.
    void AddBlocker(Node parent)
    {
        var screen = Rect.Between(parent.PointFromScene(Vector2.Zero), parent.PointFromScene(Engine.Display.Size));
        var blocker = new Node("Outside", parent) { Size = screen.Size, LocalPosition = screen.Center };
        blocker.Add(new Picture { Color = Color.Clear });
        blocker.Add<Button>().Clicked += Close;
    }

    Node AddList(Node parent)
    {
        var height = Options.Count * RowHeight + 2 * ListPadding;
        var list = new Node("List", parent).PlaceFromTopLeft(0, Node.Rect.Height, Node.Rect.Width, height);
        if (list.BoundsInScene().Bottom < Engine.Display.SafeArea.Bottom)
        {
            list.Position = new Vector2(0, height);
        }

        list.Add(new Picture { Sprite = Background.Sprite, Mode = PictureMode.Sliced, Color = ListColor });
        if (Node.Get<Outline>() is { } outline)
        {
            list.Add(new Outline { Color = outline.Color });
        }

        return list;
    }

    void AddRow(Node list, int option)
    {
        var row = new Node($"Option-{option}", list)
            .PlaceFromTopLeft(ListPadding, ListPadding + option * RowHeight, list.Rect.Width - 2 * ListPadding, RowHeight);
        var highlight = option == Value ? ListTextColor.Faded(0.18f) : Color.Clear;
        row.Add(new Picture { Sprite = Background.Sprite, Mode = PictureMode.Sliced, Color = highlight });
        row.Add<Button>().Clicked += () => Choose(option);
        new Node("Label", row).Stretch().Add(new Label
        {
            Text = Options[option],
            Font = Caption.Font,
            FontSize = ListFontSize,
            Color = ListTextColor,
            Alignment = Alignment.MiddleCenter,
            Wraps = false,
        });
    }

    void Choose(int option)
    {
        Close();
        if (option != Value)
        {
            Value = option;
            Changed?.Invoke(option);
        }
    }
}
