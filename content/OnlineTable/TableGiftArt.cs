/*
 * Lays out and paints the gift picker, and describes the gifts for the manifest. Positions inside
 * a gift card are worked out from the first cell, and the card pictures are painted there once,
 * while Anchors lists the places of all cells in the row. Catalog names the pictures that Layers
 * paints, so the ids in the two must match. Tabs, gifts and titles come from GiftCatalogue, and
 * the easel picks the side and the language.
 */
using System.Text.Json.Nodes;
using SkiaSharp;
using Zelk.Catalogues;
using static Zelk.Content.ManifestLayers;
using static Zelk.Content.Palette;

namespace Zelk.Content;

/// <summary>The gift picker, and the gifts as they lie in its cells, fly and rest at a seat.</summary>
sealed class TableGiftArt(LayerEasel easel)
{
    /// <summary>
    /// Read by the manifest as well, for its giftFlight anchor.
    /// </summary>
    public static readonly Box Flight = Box.Sized(46, 46);

    static readonly Box Panel = new(22, 222, 367, 404);
    static readonly Box Header = new(38, 238, 335, 64);
    static readonly Box Close = new(Header.X + 6, Header.Y + 12, 40, 40);
    /// <summary>
    /// Spans x 315 to 363, which leaves 7 after the title's end at 308 and 10 before the header's
    /// right edge.
    /// </summary>
    static readonly Box Count = Box.Around(Header.Right - 34, Header.Y + 22, 48, 22);
    static readonly Box Title = new(Close.Right + 8, Header.Y + 9, 216, 26);
    static readonly Box TabStrip = Header.Below(44, gap: 8);
    /// <summary>
    /// From y 358 to 602, within the panel, which ends at 626.
    /// </summary>
    static readonly Box Grid = TabStrip.Below(244, gap: 4);
    /// <summary>
    /// The top row of three cells, each 105 by 106: 331 less two gaps of 8, shared by three.
    /// </summary>
    static readonly Box[] Cells = new Box(Grid.X + 2, Grid.Y + 10, Grid.Width - 4, 106).Columns(3, gap: 8);
    /// <summary>
    /// Measured from the cell's top, the icon takes 13 to 51, the title 56 to 71 and the cost 72 to
    /// 96. Moving one of them means checking its neighbours.
    /// </summary>
    static readonly Box GiftIcon = Box.Around(Cells[0].CentreX, Cells[0].Y + 32, 38);
    static readonly Box GiftTitle = new(Cells[0].X + 4, Cells[0].Y + 56, Cells[0].Width - 8, 15);
    static readonly Box Cost = new(Cells[0].CentreX - 25, Cells[0].Y + 72, 50, 24);

    /// <summary>
    /// Pairs each tab with a column by position and mirrors the place. The strip is divided by the
    /// number of tabs, so one more tab makes all of them narrower.
    /// </summary>
    IEnumerable<(GiftTab Tab, Box Place)> Tabs => GiftCatalogue.Tabs.Zip(TabStrip.Inset(3).Columns(GiftCatalogue.Tabs.Count).Select(easel.Side));

    /// <summary>
    /// The limit shares its rectangle with the count. Each tab's rectangle also carries its
    /// category, so a reader need not rely on the order.
    /// </summary>
    public object Anchors() => new
    {
        panel = Rect(Panel),
        header = Rect(Header),
        title = Rect(easel.Side(Title)),
        count = Rect(easel.Side(Count)),
        close = Rect(easel.Side(Close)),
        grid = Rect(Grid),
        cell = Rect(easel.Side(Cells[0])),
        icon = Rect(easel.Side(GiftIcon)),
        titleText = Rect(easel.Side(GiftTitle)),
        cost = Rect(easel.Side(Cost)),
        limit = Rect(easel.Side(Count)),
        tabs = Tabs.Select(tab => Rect(tab.Place, ("category", tab.Tab.Category))),
        cells = Cells.Select(cell => Rect(easel.Side(cell))),
    };

    /// <summary>
    /// The icon is looked up in the shared variant and the title picture under the language, just
    /// as Layers paints them. The sort order is the gift's position in the catalogue, starting at
    /// 0.
    /// </summary>
    public IEnumerable<object> Catalog(string root) => GiftCatalogue.Gifts.Select((gift, index) => new
    {
        id = gift.Id,
        category = gift.Category,
        icon = gift.Icon,
        imageUrl = gift.ImageUrl,
        iconResource = $"{root}/{LayerEasel.SharedVariant}/gift-icon-{gift.Id}",
        titleResource = $"{root}/{easel.Locale}/gift-title-{gift.Id}",
        titles = gift.Titles,
        coinCost = gift.CoinCost,
        active = true,
        sortOrder = index,
    });

    /// <summary>
    /// Each tab is painted twice, plain and selected, under separate ids. The gift icons grow by 5
    /// on each side, from 38 to 48, which their margin of 6 just holds.
    /// </summary>
    public IEnumerable<JsonObject> Layers() =>
    [
        easel.Veil("gift-backdrop"),
        easel.Panel("gift-panel-chrome", Panel),
        easel.Shared("gift-header", Header, margin: 1, (canvas, box) => canvas.Plate(box, Tone.Ruby.Deep, radius: 14, highlighted: true)),
        easel.Close("gift-close", easel.Side(Close)),
        easel.Shared("gift-count-chrome", easel.Side(Count), margin: 1, DrawGoldTag),
        easel.Shared("gift-tabs-background", TabStrip, margin: 1, (canvas, box) => canvas.Well(box, radius: 14)),
        easel.Shared("gift-card-chrome", Cells[0], margin: 1, (canvas, box) => DrawCard(canvas, box, Tone.Navy, glow: 0.3f)),
        easel.Shared("gift-card-disabled", Cells[0], margin: 1, (canvas, box) => DrawCard(canvas, box, Tone.Slate.Deep, glow: 0.06f)),
        easel.Shared("gift-cost-chrome", Cost, margin: 1, (canvas, box) => DrawGoldTag(canvas, box.Inset(0, 2))),
        easel.Shared("gift-pending", Cells[0], margin: 1, DrawPending),
        easel.Shared("gift-flight-chrome", Flight, margin: 12, DrawFlight),
        .. Tabs.Select(tab => Tab(tab.Tab, tab.Place, selected: false)),
        .. Tabs.Select(tab => Tab(tab.Tab, tab.Place, selected: true)),

        // A gift is drawn somewhat larger than the square that the client measures it by.
        .. GiftCatalogue.Gifts.Select(gift =>
            easel.Shared($"gift-icon-{gift.Id}", GiftIcon, margin: 6, (canvas, box) => GiftPictures.Draw(canvas, box.Inset(-5), gift.Id))),
        .. GiftCatalogue.Gifts.Select(gift => easel.Worded($"gift-title-{gift.Id}", GiftTitle, margin: 3, (canvas, box) =>
            canvas.Words(gift.Titles.In(easel.Locale), box, WordStyle.Label(12)))),
    ];

    static void DrawGoldTag(SKCanvas canvas, Box box) => canvas.Emboss(Shapes.Pill(box), Tone.Gold, 0.8f, Brush.Down(Cream, PaleGold, Gold));

    static void DrawCard(SKCanvas canvas, Box box, Tone tone, float glow)
    {
        canvas.Plate(box, tone);
        // The halo is placed by the first cell's icon and not by the box, so this method fits only
        // layers painted at Cells[0].
        canvas.Halo(GiftIcon.Centred(84, 60), PaleGold.Alpha(glow));
    }

    static void DrawPending(SKCanvas canvas, Box box)
    {
        // Covers the card with a dark film, inset by 1.5 so that the rim stays uncovered; the
        // hourglass then goes on top, where the gift's icon lies.
        canvas.Fill(Shapes.Rounded(box.Inset(1.5f), 11), Night.Alpha(0.72f));
        canvas.Icon(Icon.Hourglass, GiftIcon);
    }

    static void DrawFlight(SKCanvas canvas, Box box)
    {
        // The glow comes first so that the disc covers its middle and leaves a ring of light, for
        // which the layer has a margin of 12.
        canvas.Glow(Shapes.Oval(box), Gold, 4);
        TableChrome.IvoryDisc(canvas, box);
    }

    /// <summary>
    /// The place arrives already mirrored by Tabs and must not be mirrored again.
    /// </summary>
    JsonObject Tab(GiftTab tab, Box place, bool selected) =>
        easel.Worded($"gift-tab-{tab.Category}{(selected ? "-active" : "")}", place, margin: 1, (canvas, box) =>
            canvas.Tab(box, tab.Title.In(easel.Locale), selected));
}
