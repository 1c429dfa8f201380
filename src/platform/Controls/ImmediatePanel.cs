using System.Numerics;

namespace Zelk.Platform;

/// <summary>The look of an immediate-mode control: centred, wrapped text over a nine-sliced background.</summary>
public sealed record ImmediateStyle(Font? Font = null, int Size = 14, Sprite? Background = null)
{
    public Color TextColor { get; init; } = Color.White;

    /// <summary>Gives the drawn form of what is typed into a field.</summary>
    public LineShaper? Shaper { get; init; }
}

/// <summary>A place on an <see cref="ImmediatePanel"/>, in reference units from the top-left corner.</summary>
public readonly record struct PanelArea(float X, float Y, float Width, float Height);

/// <summary>
/// Immediate-mode controls: <see cref="Describing"/> says anew in every frame what there is, and learns from the same calls what
/// the player did. The reference screen is fitted, whole and centred, into the real one. A control is known by its name, which is
/// also the name of its node.
/// </summary>
public sealed class ImmediatePanel : Component
{
    const float TextInset = 6;

    static readonly Color PlainFill = new(0, 0, 0, 0.55f);

    readonly Dictionary<string, Widget> widgets = [];
    Node? stage;
    int described;

    /// <summary>Raised once in every frame. What it does not ask for is not shown.</summary>
    public event Action<ImmediatePanel>? Describing;

    /// <summary>The drawing order among the screen canvases.</summary>
    public int Order { get; init; }

    /// <summary>Whether the controls asked for from here on answer the player. Every frame begins with true.</summary>
    public bool Interactable { get; set; } = true;

    Node Stage => stage ??= NewStage();

    public void Box(string name, PanelArea area, ImmediateStyle style) => Show(name, area).ShowBackground(style.Background);

    public void Label(string name, PanelArea area, string text, ImmediateStyle style) => Show(name, area).ShowText(style).Text = text;

    /// <summary>A picture scaled to fit the area.</summary>
    public void Picture(string name, PanelArea area, Sprite sprite)
    {
        var picture = Show(name, area).Node.GetOrAdd<Picture>();
        picture.Sprite = sprite;
        picture.KeepsAspect = true;
    }

    /// <summary>Says whether the button has just been clicked.</summary>
    public bool Button(string name, PanelArea area, string text, ImmediateStyle style)
    {
        var widget = Show(name, area);
        widget.ShowBackground(style.Background);
        widget.ShowText(style).Text = text;
        widget.Button.Interactable = Interactable;
        return widget.TakeInput() && Interactable;
    }

    /// <summary>Gives the text back as the player has edited it.</summary>
    public string TextField(string name, PanelArea area, string text, int limit, ImmediateStyle style)
    {
        var widget = Show(name, area);
        widget.ShowBackground(style.Background);
        widget.ShowText(style);
        var field = widget.Field;
        field.Interactable = Interactable;
        field.Limit = limit;
        field.Shaper = style.Shaper;
        if (!widget.TakeInput() && field.Text != text)
        {
            field.SetTextWithoutNotify(text);
        }

        return field.Text;
    }

    protected override void OnLateUpdate()
    {
        described = 0;
        Interactable = true;
        try
        {
            Describing?.Invoke(this);
        }
        finally
        {
            HideTheRest();
        }
    }

    protected override void OnDisabled()
    {
        stage?.Parent?.Destroy();
        stage = null;
        widgets.Clear();
    }

    Node NewStage()
    {
        var canvas = new Node("Immediate controls", Node);
        canvas.Add(new ScreenCanvas { Order = Order });
        return new Node("Stage", canvas) { Size = Display.ReferenceSize };
    }

    Widget Show(string name, PanelArea area)
    {
        if (!widgets.TryGetValue(name, out var widget))
        {
            widgets[name] = widget = new Widget(new Node(name, Stage));
        }

        widget.Node.PlaceFromTopLeft(area.X, area.Y, area.Width, area.Height);
        widget.Node.SiblingIndex = described++;
        widget.Node.Active = true;
        return widget;
    }

    void HideTheRest()
    {
        if (stage?.Parent is not { } canvas)
        {
            return;
        }

        stage.Scale = new Vector2(Math.Min(1, canvas.Rect.Height / Display.ReferenceSize.Y));
        for (var i = described; i < stage.Children.Count; i++)
        {
            stage.Children[i].Active = false;
        }
    }

    /// <summary>The node that stands behind one control from frame to frame. It grows the parts that it is asked for.</summary>
    sealed class Widget(Node node)
    {
        bool hasInput;

        public Node Node => node;

        public Button Button => field ??= NewButton();

        public TextField Field => field ??= NewField();

        Label Text => field ??= new Node("Text", node).Stretch(new Insets(TextInset, 0, TextInset, 0))
            .Add(new Label { Alignment = Alignment.MiddleCenter, TakesTouches = false });

        /// <summary>Whether the player has clicked or typed since this was last asked.</summary>
        public bool TakeInput()
        {
            var had = hasInput;
            hasInput = false;
            return had;
        }

        public void ShowBackground(Sprite? sprite)
        {
            var picture = node.GetOrAdd<Picture>();
            picture.Sprite = sprite;
            picture.Mode = PictureMode.Sliced;
            picture.Color = sprite is null ? PlainFill : Color.White;
        }

        public Label ShowText(ImmediateStyle style)
        {
            Text.Font = style.Font ?? node.Engine.Resources.Fonts.Builtin;
            Text.FontSize = style.Size;
            Text.Color = style.TextColor;
            return Text;
        }

        Button NewButton()
        {
            var button = node.Add<Button>();
            button.Clicked += () => hasInput = true;
            return button;
        }

        TextField NewField()
        {
            var field = node.Add<TextField>();
            field.TextLabel = Text;
            field.Changed += _ => hasInput = true;
            return field;
        }
    }
}
