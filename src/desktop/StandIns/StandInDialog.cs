using System.Numerics;
using Zelk.Platform;
using Zelk.UiToolkit;

namespace Zelk.Desktop;

/// <summary>
/// The modal in which a stand-in shows what a phone would show outside the game. It is plain and light on purpose, so that nobody
/// takes it for a part of the game. The game's frames go on beneath it, but get neither touches nor the back key.
/// </summary>
public sealed class StandInDialog : Component
{
    public const float BodyWidth = CardWidth - (2 * Margin);

    const int CanvasOrder = 9000;
    const float CardWidth = 363;
    const float Margin = 20;
    const float Gap = 12;
    const float TitleHeight = 36;
    const float NoticeHeight = 58;
    const float ButtonHeight = 48;
    const float BodyTop = Margin + TitleHeight + Gap + NoticeHeight + Gap;

    static readonly Color Paper = Color.Hex(0xF7F8FA);
    static readonly Color Accent = Color.Hex(0x1F6FD0);
    static readonly Color Quiet = Color.Hex(0xDFE4EC);
    static readonly Color NoticePaper = Color.Hex(0xFFF1C9);
    static readonly Color NoticeInk = Color.Hex(0x5E4300);

    readonly Action dismissed;
    readonly Node card;
    readonly List<Node> buttons = [];

    StandInDialog(Node root, float bodyHeight, Action dismissed)
    {
        this.dismissed = dismissed;
        root.Add(new ScreenCanvas { Order = CanvasOrder });
        root.AddBackdrop(Color.Black.WithAlpha(0.7f), tapped: null);
        card = new Node("Card", root) { Size = new Vector2(CardWidth, BodyTop + bodyHeight + Margin + ButtonHeight + Margin) };
        card.AddSurface(Assets.Rounded(), Paper);
        Body = card.Child("Body", Margin, BodyTop, BodyWidth, bodyHeight);
    }

    /// <summary>The colour of words on the dialog.</summary>
    public static Color Ink { get; } = Color.Hex(0x1B2433);

    /// <summary>The room between the notice and the buttons, for the stand-in to fill.</summary>
    public Node Body { get; }

    public NativeAppAssets Assets { get; } = new();

    // Before the game's components, which would otherwise get the back key.
    protected override int CallOrder => int.MinValue;

    /// <param name="name">The name of the dialog's node.</param>
    /// <param name="title">What it stands in for.</param>
    /// <param name="notice">Says plainly what is not real here.</param>
    /// <param name="bodyHeight">The height of <see cref="Body"/>.</param>
    /// <param name="dismissed">Runs when the back key has closed the dialog.</param>
    public static StandInDialog Open(string name, string title, string notice, float bodyHeight, Action dismissed)
    {
        var root = new Node(name);
        var dialog = root.Add(new StandInDialog(root, bodyHeight, dismissed));
        dialog.AddHeading(title, notice);
        return dialog;
    }

    /// <summary>Adds a button that closes the dialog and then acts. The buttons share the bottom row, from left to right.</summary>
    public Button AddButton(string name, string caption, bool primary, Action chosen)
    {
        var node = new Node(name, card);
        node.AddSurface(Assets.Rounded(), primary ? Accent : Quiet);
        buttons.Add(node);
        var width = (BodyWidth - (Gap * (buttons.Count - 1))) / buttons.Count;
        foreach (var (column, button) in buttons.Index())
        {
            button.PlaceFromTopLeft(Margin + (column * (width + Gap)), card.Size.Y - Margin - ButtonHeight, width, ButtonHeight);
        }

        node.Child("Caption", Insets.All(6)).AddLabel(new LabelStyle(Assets.Font, Size: 16, primary ? Color.White : Ink), caption);
        return node.AddButton(() => CloseThen(chosen));
    }

    public void Close() => Node.Destroy();

    protected override void OnUpdate()
    {
        if (Engine.Input.Consume(Key.Back))
        {
            CloseThen(dismissed);
        }
    }

    protected override void OnDestroyed() => Assets.Dispose();

    void AddHeading(string title, string notice)
    {
        card.Child("Title", Margin, Margin, BodyWidth, TitleHeight).AddLabel(new LabelStyle(Assets.Font, Size: 20, Ink), title);
        var strip = card.Child("Notice", Margin, Margin + TitleHeight + Gap, BodyWidth, NoticeHeight);
        strip.AddSurface(Assets.Rounded(), NoticePaper);
        strip.Child("Words", Insets.All(8)).AddLabel(new LabelStyle(Assets.Font, Size: 13, NoticeInk), notice);
    }

    void CloseThen(Action action)
    {
        Close();
        action();
    }
}
