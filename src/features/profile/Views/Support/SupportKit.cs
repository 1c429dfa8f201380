using Zelk.Platform;
using Zelk.UiToolkit;

namespace Zelk.Features.Profile;

/// <summary>What all parts of the support sheet share: its language, its art, and the look of its labels and buttons.</summary>
sealed class SupportKit(Font font, NativeAppAssets assets, Action<string> cue)
{
    const int CaptionSize = 16;

    public string Locale { get; set; } = Locales.Persian;

    public bool IsPersian => Locales.IsPersian(Locale);

    public NativeAppAssets Assets => assets;

    public string this[Phrase text] => text.In(Locale);

    /// <summary>Names the control that was used, for its click sound.</summary>
    public void Cue(string name) => cue(name);

    /// <summary>The action, preceded by its control's cue.</summary>
    public Action Cued(string name, Action action) => () =>
    {
        cue(name);
        action();
    };

    public LabelStyle Style(int size, Color color, Alignment alignment = Alignment.MiddleCenter) => new(font, size, color, alignment);

    public Node Surface(Node node, Color fill, Color? border = null) => node.AddSurface(assets.Rounded(), fill, border).Node;

    /// <summary>A surface with light from above and a shadowed foot, for the panels and rows that lie on the sheet.</summary>
    public Node Plate(Node node, Color fill, Color? border = null)
    {
        Surface(node, fill, border);
        node.AddFinish(assets.SurfaceFinish());
        return node;
    }

    /// <summary>Lays the gold frame round a sheet, over what it already holds.</summary>
    public void Frame(Node sheet) => sheet.AddFrame(assets.Frame());

    public SupportButton Button(Node node, Color fill, Color ink, Action clicked, int size = CaptionSize) =>
        Button(node, fill, Style(size, ink), clicked);

    public SupportButton Button(Node node, Color fill, LabelStyle caption, Action clicked)
    {
        var surface = node.AddSurface(assets.Rounded(), fill);
        var button = node.AddButton(clicked);
        node.AddFinish(assets.ControlFinish());
        return new(surface, button, node.Child("Label").AddLabel(caption));
    }

    /// <summary>
    /// The round close button of the other sheets. The whole node takes the touch; the picture lies where <paramref name="face"/>
    /// says, so that it can keep clear of the frame's corner ornament.
    /// </summary>
    public Node CloseButton(Node node, SlotBox face, Action clicked)
    {
        var picture = node.Child("Face", face).AddIcon(assets.Load("close"));
        var button = node.AddButton(clicked);
        button.Target = picture;
        button.Tints = ControlTints.Default;
        return node;
    }

    /// <summary>
    /// Fills a node of the right width with a long text, makes it as high as that needs, and gives the height. A message that
    /// someone wrote reads in its own direction and stands against the side it reads from, as a chat message does.
    /// </summary>
    public float Paragraph(Node node, LabelStyle style, float lineSpacing, float spareHeight, string text, bool written = false)
    {
        var fromRight = written ? OnlinePersianText.ReadsFromRight(text) : IsPersian;
        var label = node.AddLabel(style with { ShrinksTo = null, Alignment = fromRight ? Alignment.TopRight : Alignment.TopLeft });
        label.LineSpacing = lineSpacing;
        NativeSupportText.SetWrapped(label, written ? OnlinePersianText.Own(text) : text);
        node.Size = node.Size with { Y = MathF.Ceiling(label.PreferredHeight) + spareHeight };
        return node.Size.Y;
    }
}

/// <summary>A filled button with a caption all over it.</summary>
sealed record SupportButton(Picture Fill, Button Control, Label Caption)
{
    public Node Node => Fill.Node;
}
