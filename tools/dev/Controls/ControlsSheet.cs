/*
 * Lays out one page from top to bottom: the constructor cuts it into named bands at fixed heights,
 * and each Add method fills the band it is given in coordinates relative to that band. The styles
 * come from one body style, and the locale picks the wording. Clicks, choices, submitted text,
 * pause, focus and the back key all end in the one report delegate, as short English lines built
 * partly from node names.
 */
using System.Numerics;
using Zelk.Platform;
using Zelk.UiToolkit;

namespace Zelk.Dev;

/// <summary>One screen with each kind of control, mask and text that the engine draws. It reports what is done to it.</summary>
sealed class ControlsSheet
{
    const float Margin = 16;
    /// <summary>
    /// Comes to 379, which the columns below are cut to fill: three buttons of 119 at 0, 130 and
    /// 260 end exactly there.
    /// </summary>
    const float Width = 411 - 2 * Margin;
    const float Tile = 67;
    /// <summary>
    /// Five tiles fill a band: the last starts at 4 * 78 = 312 and ends at 312 + 67 = 379.
    /// </summary>
    const float TilePitch = 78;
    const int Rows = 12;

    static readonly Color Navy = Color.Hex(0x061729);
    static readonly Color Panel = Color.Hex(0x0B294E);
    static readonly Color Gold = Color.Hex(0xFFCD43);
    static readonly Color Cream = Color.Hex(0xFFF3D0);

    readonly NativeAppAssets assets = new();
    readonly Node page = new Node("Controls").Add<ScreenCanvas>().Node;
    readonly string locale;
    readonly Action<string> report;
    readonly LabelStyle body;

    public ControlsSheet(string locale, Action<string> report)
    {
        this.locale = locale;
        this.report = report;
        // Must be set before the first Add call, since the labels and Centred copy from it.
        body = new LabelStyle(assets.Font, Size: 15, Cream, Locales.Leading(locale)) { Bold = false };
        page.AddFill(Navy);
        page.Add(new WindowWatcher(report));
        AddTitle(Band("Title", top: 12, height: 40));
        AddButtons(Band("Buttons", top: 60, height: 44));
        AddFields(Band("Fields", top: 116, height: 140));
        AddMasks(Band("Masks", top: 268, height: Tile));
        AddScripts(Band("Scripts", top: 348, height: 186));
        AddFits(Band("Fits", top: 546, height: 84));
        AddList(Band("Rows", top: 642, height: 210));
    }

    LabelStyle Centred => body with { Alignment = Alignment.MiddleCenter };

    Node Band(string name, float top, float height) => page.Child(name, Margin, top, Width, height);

    Node Framed(Node node) => node.AddSurface(assets.Rounded(), Panel, Gold.Faded(0.6f)).Node;

    void AddTitle(Node band)
    {
        band.AddLabel(Centred with { Size = 24, Bold = true, Color = Color.White }, SampleTexts.Title.In(locale));
        band.Add(new VerticalGradient { Top = Cream, Bottom = Gold });
        band.Add(new Shadow { Color = Color.Black, Distance = new Vector2(0, -2) });
    }

    void AddButtons(Node band)
    {
        AddButton(band.Child("Play", 0, 0, 119, 44), SampleTexts.Play);
        AddButton(band.Child("Locked", 130, 0, 119, 44), SampleTexts.Locked).Interactable = false;

        var seats = Dropdown.AddTo(band.Child("Seat", 260, 0, 119, 44), assets.Font, assets.Rounded());
        // The options are shaped before they are handed over, whereas the labels on this sheet get
        // their text unshaped.
        seats.Options = [.. Enumerable.Range(1, 4).Select(seat => OnlinePersianText.Shape(SeatName(seat)))];
        seats.Background.Color = seats.ListColor = Cream;
        seats.Changed += seat => report($"chose {seat}");
    }

    Button AddButton(Node node, Phrase caption)
    {
        node.AddSurface(assets.Rounded(), Gold);
        node.Child("Caption").AddLabel(Centred with { Bold = true, Color = Navy }, caption.In(locale));
        // Reports the node's name and not its caption, so the line reads "clicked Play" in every
        // language. Renaming a node changes what a script has to look for.
        return node.AddButton(() => report($"clicked {node.Name}"));
    }

    void AddFields(Node band)
    {
        var hint = (body with { Color = Cream.Faded(0.5f) }, SampleTexts.Name.In(locale));
        // Only this field reports. The two below just start with text in them, to show a secret
        // and a multi-line field.
        Framed(band.Child("Name", 0, 0, 249, 44)).AddTextField(body, limit: 200, hint).Submitted += text => report($"submitted {text}");
        Framed(band.Child("Secret", 260, 0, 119, 44)).AddTextField(new TextField { Content = FieldContent.Secret }, Centred, limit: 20)
            .Text = "secret";
        Framed(band.Child("Message", 0, 56, Width, 84)).AddTextField(new TextField { MultiLine = true }, body, limit: 500)
            .Text = SampleTexts.Paragraph.In(locale);
    }

    void AddMasks(Node band)
    {
        // The picture is a child of the tile and sticks out by the overhang on each side: 20 makes
        // it 67 + 40 = 107 wide. A mask put on the tile then has something to cut away.
        Node Portrait(int index, string name, float overhang = 0)
        {
            var tile = band.Child(name, index * TilePitch, 0, Tile, Tile);
            tile.Child("Portrait", Insets.All(-overhang)).AddPicture(assets.Portrait(index));
            return tile;
        }

        Portrait(0, "Rectangle", overhang: 20).Add<RectClip>();
        Portrait(1, "Sprite", overhang: 20).AddSurface(assets.Rounded(), Color.White).Node.Add(new ShapeMask { ShowsGraphic = false });
        Portrait(2, "Mesh", overhang: 20).Add<NativeCircularMask>().Node.Add(new ShapeMask { ShowsGraphic = false });
        // Nothing clips this tile, so its portrait gets no overhang; the group fades the tile
        // together with the picture in it.
        Portrait(3, "Faded").Add(new Group { Opacity = 0.4f });
        band.Child("Filled", 4 * TilePitch, 0, Tile, Tile)
            .Add(new Picture { Sprite = assets.Portrait(4), Mode = PictureMode.Filled, FillAmount = 0.6f });
    }

    void AddScripts(Node band)
    {
        Framed(band);
        // Rows start at 4, 54 and 104, so three scripts end at 154, where the symbols begin. A
        // further locale would need a taller band and the symbols moved down.
        foreach (var (row, script) in Locales.All.Index())
        {
            band.Child(script, 10, 4 + row * 50, Width - 20, 50)
                .AddLabel(body with { Alignment = Locales.Leading(script) }, SampleTexts.Paragraph.In(script));
        }

        band.Child("Symbols", 10, 154, Width - 20, 28).AddLabel(Centred, "♠ ♥ ♦ ♣  ✓ ◀ ● ↓ ✎ × ‹ › ＋ …  😀 👏 🌹");
    }

    void AddFits(Node band)
    {
        // The same paragraph goes into two equal boxes, one style with a smallest size to shrink
        // to and one without, so the two results can be compared side by side.
        LabelStyle[] styles = [Centred with { ShrinksTo = 6 }, Centred with { ShrinksTo = null }];
        foreach (var (column, style) in styles.Index())
        {
            Framed(band.Child($"Box {column}", column * 195, 0, 184, 84))
                .Child("Text", Insets.All(6)).AddLabel(style, SampleTexts.Paragraph.In(locale));
        }
    }

    void AddList(Node band)
    {
        var list = Framed(band).Child("Scroll", Insets.All(6)).AddScrollArea();
        // Twelve rows at a pitch of 44, less the gap of 4 after the last, make 524. The area shows
        // 210 - 12 = 198 of it, so the list has to scroll.
        list.Content.Size = new Vector2(Width - 12, Rows * 44 - 4);
        for (var row = 0; row < Rows; row++)
        {
            var node = list.Content.Child($"Row {row}", 0, row * 44, Width - 12, 40).AddSurface(assets.Rounded(), Navy).Node;
            node.Child("Text", new Insets(12, 0, 12, 0)).AddLabel(body, SeatName(row + 1));
            // The handler captures node, which is new in each turn of the loop. Capturing row
            // instead would give every handler its final value, 12.
            node.AddButton(() => report($"clicked {node.Name}"));
        }
    }

    /// <summary>
    /// The number is written in the locale's own form first and then put into the phrase, so both
    /// follow the same language.
    /// </summary>
    string SeatName(int seat) => SampleTexts.Seat.Format(locale, LocalNumber.Plain(locale, seat));

    sealed class WindowWatcher(Action<string> report) : Component
    {
        protected override void OnUpdate()
        {
            if (Engine.Input.WasPressed(Key.Back))
            {
                report("back");
            }
        }

        protected override void OnPauseChanged(bool paused) => report(paused ? "paused" : "resumed");

        protected override void OnFocusChanged(bool focused) => report(focused ? "focused" : "unfocused");
    }
}
