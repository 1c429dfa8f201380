using SkiaSharp;
using Zelk.UiToolkit;

namespace Zelk.Content;

/// <summary>
/// Collects the nodes of one page in one language and width, later ones above earlier ones. Pages are described left to right;
/// in Persian every box comes out mirrored.
/// </summary>
sealed class PageLayout(PagePictures pictures, string locale, int width)
{
    const int BoldWeight = 700;
    const int RegularWeight = 400;

    readonly List<PageNode> nodes = [];

    public int Width => width;

    public bool IsNarrow => width == Sheet.NarrowWidth;

    /// <summary>The screen that this width is designed for.</summary>
    public Box Screen => Box.Sized(width, IsNarrow ? 800 : 869);

    /// <summary>The screen between its side margins.</summary>
    public Box Column => Screen.Inset(IsNarrow ? 12 : 18, 0);

    /// <summary>Where the page ends. A shorter window scrolls down to here.</summary>
    public float Bottom { get; set; }

    /// <summary>Where the part that scrolls begins, on a page with a fixed header.</summary>
    public float? ScrollTop { get; set; }

    bool IsMirrored => Locales.IsPersian(locale);

    public string this[Phrase phrase] => phrase.In(locale);

    /// <summary>The app's own text for a key.</summary>
    public string this[string key] => NativeCopy.Get(locale, key);

    public string Number(int value) => LocalNumber.Plain(locale, value);

    /// <summary>A length on the menu canvas, which is equally wide on every screen, in this page's units.</summary>
    public float FromCanvas(float length) => length * width / Sheet.WideWidth;

    public void Sprite(string id, Box box, PagePicture picture) => nodes.Add(Painted(id, "sprite", box, picture));

    /// <summary>A button that raises its own id unless it is given another command.</summary>
    public void Button(string id, Box box, PagePicture picture, string? command = null, PagePicture? selected = null)
    {
        nodes.Add(Painted(id, "button", box, picture) with
        {
            Command = command ?? id,
            SelectedResource = selected is null ? null : pictures.PathOf(selected, box, locale, IsMirrored),
        });
    }

    /// <summary>A label that the client fills.</summary>
    public void Text(string id, Box box, float size, SKColor colour, Align align = Align.Centre, bool bold = true)
    {
        nodes.Add(Placed(id, "text", box) with
        {
            FontSize = size,
            FontWeight = bold ? BoldWeight : RegularWeight,
            Color = $"rgb({colour.Red},{colour.Green},{colour.Blue})",
            Direction = IsMirrored ? "rtl" : "ltr",
            TextAlign = align switch
            {
                Align.Start => "start",
                Align.End => IsMirrored ? "left" : "right",
                _ => "center",
            },
        });
    }

    public void Avatar(string id, Box box) => nodes.Add(Placed(id, "avatar", box));

    public void Progress(string id, Box box) => nodes.Add(Placed(id, "progress", box));

    public void Input(string id, Box box, string placeholder) => nodes.Add(Placed(id, "input", box) with { Placeholder = placeholder });

    public PageDocument ToDocument(string route, string? tone, string? phase) =>
        new(locale, width, route, tone, phase, Bottom, ScrollTop is { } top ? new PageScroll(top, Bottom - top) : null, nodes);

    PageNode Painted(string id, string kind, Box box, PagePicture picture)
    {
        var node = Placed(id, kind, box);
        return node with
        {
            Hit = new PageHitArea(node.X, node.Y, node.Width, node.Height),
            Resource = pictures.PathOf(picture, box, locale, IsMirrored),
        };
    }

    PageNode Placed(string id, string kind, Box box)
    {
        var placed = IsMirrored ? box.MirroredIn(Screen) : box;
        return new PageNode(id, kind, placed.X, placed.Y, placed.Width, placed.Height);
    }
}
