using System.Numerics;

namespace Zelk.Platform;

/// <summary>
/// A control to type in. It stores its text in logical order and writes the visible lines, in their drawn form, into
/// <see cref="TextLabel"/>. It is edited from the moment it is selected until it is deselected, locked or hidden.
/// </summary>
public class TextField : Control, IDragHandler, IWheelHandler
{
    const double BlinkSeconds = 0.53;
    const double DoubleClickSeconds = 0.4;

    static readonly LineShaper Dots = FieldLayout.AsDots;

    EditedText edited = new("", 0, 0);
    FieldView? view;
    FieldMarks? marks;
    (EditedText Text, string Composition, bool Editing)? shown;
    int shownCaret;
    double caretMovedAt;
    (double Time, int Index)? lastPress;

    /// <summary>Raised when the text has changed, whether the player or code changed it.</summary>
    public event Action<string>? Changed;

    public event Action? EditingBegan;

    public event Action<string>? EditingEnded;

    /// <summary>Raised after <see cref="EditingEnded"/> when Return or the keypad's Enter ended the edit of a single line.</summary>
    public event Action<string>? Submitted;

    /// <summary>The text in logical order. What is assigned is filtered and cut like what is typed.</summary>
    public string Text
    {
        get => edited.Text;
        set => Edit(Assigned(value));
    }

    /// <summary>Draws the text. Its font, size, colour, alignment and rectangle are the field's.</summary>
    public Label? TextLabel
    {
        get => view?.Label;
        set
        {
            marks?.Node.Destroy();
            marks = null;
            view = value is null ? null : new FieldView(value);
            Refresh();
        }
    }

    /// <summary>Shown while the field is empty.</summary>
    public Graphic? Placeholder { get; set; }

    /// <summary>Gives a line's drawn form; without one the text is drawn as it is stored.</summary>
    public LineShaper? Shaper { get; set; }

    /// <summary>The most UTF-16 units that the field takes.</summary>
    public int Limit { get; set; } = int.MaxValue;

    /// <summary>Whether the text wraps and Return breaks the line.</summary>
    public bool MultiLine { get; set; }

    public FieldContent Content { get; set; }

    /// <summary>The text can be selected and copied, but not changed by the player.</summary>
    public bool ReadOnly { get; set; }

    /// <summary>Without one the caret has the text's colour.</summary>
    public Color? CaretColor { get; set; }

    public float CaretWidth { get; set; } = 1.5f;

    public Color SelectionColor { get; set; } = new(0.2f, 0.5f, 0.9f, 0.45f);

    public bool IsEditing => Engine.Typing.Field == this;

    /// <summary>What the input method is composing here. It is drawn, underlined, but is not yet part of <see cref="Text"/>.</summary>
    public string Composition => IsEditing && !ReadOnly ? Engine.Input.Composition : "";

    /// <summary>The caret's index in <see cref="Text"/>.</summary>
    public int Caret => edited.Caret;

    public string SelectedText => edited.Selection;

    /// <summary>The caret in screen pixels, beside which an input method shows its candidates.</summary>
    public Rect CaretOnScreen => Refresh() is { } ready && ready.CaretAt(shownCaret) is { } caret
        ? caret.Transformed(ready.Label.Node.ToScene)
        : Node.BoundsInScene();

    /// <summary>The height that the label would need to show every line.</summary>
    public float PreferredHeight => Refresh() is { } ready ? ready.Label.Style.HeightOf(ready.Layout.Lines.Count) : 0;

    /// <summary>Sets the text without raising <see cref="Changed"/>. During an edit the caret stays where it is.</summary>
    public void SetTextWithoutNotify(string text)
    {
        edited = Assigned(text);
        Refresh();
    }

    /// <summary>Selects the field and gives it the keyboard, if it is usable.</summary>
    public void BeginEditing()
    {
        if (IsEditing || !IsUsable)
        {
            return;
        }

        Engine.Typing.Field?.EndEditing();
        Engine.Typing.Field = this;
        Engine.Pointer.Select(Node);
        edited = edited.MoveTo(edited.Text.Length, extend: false);
        EditingBegan?.Invoke();
    }

    /// <summary>Gives up the keyboard and the selection. A word that was still being composed is kept.</summary>
    public void EndEditing()
    {
        if (!IsEditing)
        {
            return;
        }

        var composed = Composition;
        Engine.Input.Composition = "";
        Engine.Typing.Field = null;
        Engine.Pointer.Deselect(Node);
        Insert(composed);
        EditingEnded?.Invoke(Text);
    }

    public override void OnSelected() => BeginEditing();

    public override void OnDeselected(PointerEvent? cause) => EndEditing();

    public override void OnPressed(PointerEvent touch)
    {
        BeginEditing();
        PointAt(touch, extend: false);
        var now = Engine.Clock.FrameTime;
        if (IsEditing && lastPress is { } last && now - last.Time <= DoubleClickSeconds && last.Index == Caret)
        {
            edited = edited.SelectWord();
        }

        lastPress = (now, Caret);
    }

    // A drag up or down a single line is left to the page, which scrolls.
    bool IDragHandler.WantsDrag(Vector2 direction) =>
        IsEditing && (Math.Abs(direction.X) >= Math.Abs(direction.Y) || Refresh()?.Layout.Lines.Count > 1);

    void IDragHandler.OnDragBegan(PointerEvent touch) => lastPress = null;

    void IDragHandler.OnDragged(PointerEvent touch) => PointAt(touch, extend: true);

    void IDragHandler.OnDragEnded(PointerEvent touch) => PointAt(touch, extend: true);

    bool IWheelHandler.OnWheel(Vector2 notches)
    {
        if (Refresh() is not { } ready || !ready.ScrollLines(-Math.Sign(notches.Y)))
        {
            return false;
        }

        MarkSelection(ready);
        return true;
    }

    internal void Receive(Keystroke stroke)
    {
        var shortcut = stroke.Modifiers.HasFlag(KeyModifiers.Shortcut);
        if (!IsUsable || (stroke.Text is null && Composition.Length > 0))
        {
            return;
        }

        switch (stroke.Key)
        {
            case Key.None:
                Insert(stroke.Text ?? "");
                break;
            case Key.Enter or Key.KeypadEnter:
                PressEnter();
                break;
            case Key.Tab:
                Neighbour(stroke.Modifiers.HasFlag(KeyModifiers.Shift) ? -1 : 1).BeginEditing();
                break;
            case Key.C or Key.X when shortcut:
                Copy(andCut: stroke.Key == Key.X);
                break;
            case Key.V when shortcut:
                Paste();
                break;
            case var _ when Refresh() is { } ready:
                EditAsPlayer(CaretKeys.Apply(stroke, edited, ready));
                break;
        }
    }

    protected override void OnBeforeRender()
    {
        if (!IsUsable)
        {
            EndEditing();
        }

        var lit = IsEditing && !edited.HasSelection && (Engine.Clock.FrameTime - caretMovedAt) % (2 * BlinkSeconds) < BlinkSeconds;
        if (Refresh() is { } ready)
        {
            marks?.ShowCaret(lit && Engine.Focused && ready.CaretAt(shownCaret) is { } caret
                ? (caret with { X = caret.X - CaretWidth / 2, Width = CaretWidth }, CaretColor ?? ready.Label.Color)
                : null);
        }
    }

    protected override void OnDisabled() => EndEditing();

    EditedText Assigned(string text) => edited.WithText(TextRules.Cut(TextRules.Filter(text, Content, MultiLine), Limit));

    void Edit(EditedText result)
    {
        var changed = result.Text != edited.Text;
        edited = result;
        Refresh();
        if (changed)
        {
            Changed?.Invoke(result.Text);
        }
    }

    void EditAsPlayer(EditedText result) => Edit(ReadOnly && result.Text != edited.Text ? edited : result);

    void Insert(string text)
    {
        if (TextRules.Filter(text, Content, MultiLine) is { Length: > 0 } accepted)
        {
            EditAsPlayer(edited.Insert(accepted, Limit));
        }
    }

    void PressEnter()
    {
        if (MultiLine)
        {
            Insert("\n");
            return;
        }

        EndEditing();
        Submitted?.Invoke(Text);
    }

    void Copy(bool andCut)
    {
        if (edited.HasSelection && Content != FieldContent.Secret)
        {
            Engine.Services.Get<IClipboard>().Text = edited.Selection;
            EditAsPlayer(andCut ? edited.DeleteTowards(Caret) : edited);
        }
    }

    // A code copied from elsewhere often brings the end of its line along, and a chat app the spaces, direction marks and
    // zero-width characters around it. On one line they are dropped before the limit cuts, so that they cannot push the
    // code's last characters out of a field that holds just a code.
    void Paste()
    {
        var text = Engine.Services.Get<IClipboard>().Text;
        Insert(MultiLine ? text : TextRules.TrimInvisible(text));
    }

    /// <summary>The next or the previous usable field of the same page.</summary>
    TextField Neighbour(int step)
    {
        var page = Node.GetAbove<ScrollView>()?.Node ?? Node.Parent ?? Node;
        var fields = page.GetAllBelow<TextField>().Where(field => field.IsUsable).ToList();
        return fields[(fields.IndexOf(this) + step + fields.Count) % fields.Count];
    }

    void PointAt(PointerEvent touch, bool extend)
    {
        if (IsEditing && Composition.Length == 0 && view is { Label.Font: not null } ready)
        {
            // Not scrolled to the caret first: the player points at what is on the screen.
            edited = edited.MoveTo(TextRules.ClusterStart(Text, ready.IndexAt(ready.Label.Node.PointFromScene(touch.Position))), extend);
        }
    }

    /// <summary>Brings the label and the marks up to date. Gives none while there is no label to draw with.</summary>
    FieldView? Refresh()
    {
        var composition = Composition;
        Placeholder?.Enabled = edited.Text.Length == 0 && composition.Length == 0;
        if (view is not { Label.Font: not null })
        {
            return null;
        }

        var drawn = composition.Length == 0 ? edited : edited.Insert(composition, int.MaxValue);
        var state = (edited, composition, IsEditing);
        if (view.Update(drawn.Text, Content == FieldContent.Secret ? Dots : Shaper, MultiLine) || shown != state)
        {
            shown = state;
            shownCaret = drawn.Caret;
            caretMovedAt = Engine.Clock.FrameTime;
            view.Reveal(IsEditing ? shownCaret : 0);
            MarkSelection(view);
        }

        return view;
    }

    void MarkSelection(FieldView ready)
    {
        marks?.Clear();
        if (!IsEditing)
        {
            return;
        }

        marks ??= new Node("Caret", ready.Label.Node).Stretch().Add(new FieldMarks { TakesTouches = false });
        marks.Node.Pivot = ready.Label.Node.Pivot;
        var composing = Composition.Length > 0;
        foreach (var area in ready.Cover(edited.Start, composing ? shownCaret : edited.End))
        {
            marks.Add(composing ? area with { Height = 1 } : area, composing ? ready.Label.Color : SelectionColor);
        }
    }
}
