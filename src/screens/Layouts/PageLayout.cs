/*
 * Turns a page's JSON resource into records that SourcePage places as nodes. Load picks the
 * resource by locale, width and page name, and Read and ReadNode walk it through StrictObject,
 * with a small reader for each nested record. Boxes stay in layout units; SourcePage multiplies
 * them by Scale when it places them.
 */
using System.Globalization;
using Zelk.Connection;
using Zelk.Platform;
using Zelk.UiToolkit;

namespace Zelk.Screens;

/// <summary>The part of a page that scrolls beneath a fixed header.</summary>
sealed record PageScroll(float Top, float ContentHeight);

/// <summary>
/// The node itself takes the Hit box, and its picture sits inside at the node's Box relative to
/// Hit.
/// </summary>
sealed record NodeArt(string Resource, SlotBox Hit, SlotBox? Atlas = null, string? SelectedResource = null);

sealed record NodeText(float FontSize, bool Bold, Color Color, Alignment Alignment);

/// <summary>One node of a page, in the layout's own units. What its texts say is never part of a layout.</summary>
sealed record LayoutNode(string Id, string Kind, SlotBox Box)
{
    public string Command { get; init; } = Id;

    public NodeArt? Art { get; init; }

    public NodeText? Text { get; init; }

    public string Placeholder { get; init; } = "";
}

/// <summary>A page layout file: the nodes of one page for one language and width, in drawing order.</summary>
sealed record PageLayout(float Width, float Height, PageScroll? Scroll, IReadOnlyList<LayoutNode> Nodes)
{
    const int LightestBold = 700;

    /// <summary>Canvas units per layout unit.</summary>
    public float Scale => Display.ReferenceSize.X / Width;

    public static PageLayout Load(string locale, int width, string page)
    {
        var path = $"App/Source/{locale}-{width}-{page}";
        var file = NativeResources.Load<TextResource>(path) ?? throw new InvalidOperationException($"Source menu manifest missing: {path}");
        return Read(new StrictObject(LabJson.Parse(file.Text)));
    }

    /// <summary>Reads "rgb(r,g,b)". An alpha is ignored, and anything shorter is cream.</summary>
    public static Color CssColor(string? value)
    {
        // Without a bracket IndexOf gives -1, so the slice starts at 0 and bare numbers parse too.
        // In "rgb(255,205,67)" it starts at 4, and the channels become 1, 0.804 and 0.263. Null
        // leaves one empty part, hence cream.
        var parts = (value ?? "")[((value ?? "").IndexOf('(', StringComparison.Ordinal) + 1)..].TrimEnd(')').Split(',');
        return parts is [var red, var green, var blue, ..] ? new Color(Channel(red), Channel(green), Channel(blue)) : MenuColors.Cream;
    }

    /// <summary>
    /// Text that is no number throws here instead of falling back to cream.
    /// </summary>
    static float Channel(string text) => float.Parse(text, CultureInfo.InvariantCulture) / 255;

    static PageLayout Read(StrictObject page) => new(
        Width: (float)page.Number("width", min: 1),
        Height: (float)(page.Optional("height")?.Number() ?? 0),
        Scroll: page.Optional("scroll")?.Object(
            scroll => new PageScroll((float)scroll.Number("top"), (float)scroll.Number("contentHeight"))),
        Nodes: page.Objects("nodes", ReadNode));

    static LayoutNode ReadNode(StrictObject row)
    {
        var node = new LayoutNode(row.Text("id"), row.Text("kind"), ReadBox(row));
        // The kind decides what a row must hold. Kinds without a command get an empty one, which
        // replaces the record's default, the id.
        return node with
        {
            Command = node.Kind is "button" or "hit" ? row.Text("command") : "",
            Art = node.Kind is "sprite" or "button" ? ReadArt(row) : null,
            Text = node.Kind == "text" ? ReadText(row) : null,
            Placeholder = row.Node.FindText("placeholder") ?? "",
        };
    }

    static SlotBox ReadBox(StrictObject row) =>
        new((float)row.Number("x"), (float)row.Number("y"), (float)row.Number("width"), (float)row.Number("height"));

    /// <summary>
    /// Only a list of exactly four numbers counts as an atlas; otherwise SourcePage loads the
    /// resource as a whole sprite.
    /// </summary>
    static NodeArt ReadArt(StrictObject row) => new(
        Resource: row.Text("resource"),
        Hit: row.Object("hit", ReadBox),
        Atlas: row.Optional("atlas")?.List(value => (float)value.Number()) is [var x, var y, var width, var height]
            ? new SlotBox(x, y, width, height)
            : null,
        SelectedResource: row.Optional("selectedResource")?.Text());

    /// <summary>
    /// The first alignment arm must precede the second, which would take "start" with "rtl" as
    /// left. Absent or other values centre the text.
    /// </summary>
    static NodeText ReadText(StrictObject row) => new(
        FontSize: (float)row.Number("fontSize", min: 1),
        Bold: row.Number("fontWeight") >= LightestBold,
        Color: CssColor(row.Node.FindText("color")),
        Alignment: (row.Node.FindText("textAlign"), row.Node.FindText("direction")) switch
        {
            ("right", _) or ("start", "rtl") => Alignment.MiddleRight,
            ("left" or "start", _) => Alignment.MiddleLeft,
            _ => Alignment.MiddleCenter,
        });
}
