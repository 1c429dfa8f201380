/*
 * Checks NativeCommerceSheet and its pinned header on a headless stage, with no server or player.
 * Open builds the page under test, 1600 high in a window of 800, and returns its note and its
 * field. The tests then shrink a box, turn the wheel or squeeze the safe area, and step the host
 * so that the layout follows before they measure it. Measured rects grow upwards, so Top is larger
 * than Bottom.
 */
using System.Numerics;
using Zelk.Platform;
using Zelk.Tests.UiToolkit;
using Zelk.UiToolkit;

namespace Zelk.Tests.Journeys;

public sealed class ScrollSheetJourneys : IDisposable
{
    const float HeaderHeight = 70;

    readonly Stage stage = new();
    readonly Node safeArea;
    readonly NativeCommerceSheet sheet;
    int closed;

    public ScrollSheetJourneys()
    {
        safeArea = stage.Canvas.Child("Safe area");
        sheet = new NativeCommerceSheet("Sheet", safeArea, centered: false);
    }

    public static TheoryData<string, int> Screens { get; } = new()
    {
        { "fa", 360 }, { "fa", 411 }, { "en", 360 }, { "en", 411 }, { "ru", 360 }, { "ru", 411 },
    };

    HeadlessHost Host => stage.Host;

    public void Dispose() => stage.Dispose();

    [Theory]
    [MemberData(nameof(Screens))]
    public void A_paragraph_starts_on_the_top_line_and_follows_its_box(string locale, int width)
    {
        var (note, _) = Open(locale, width);
        var firstWord = OnlinePersianText.Shape(NoteIn(locale).Split(' ')[0]);
        var lines = note.Lines.Count;
        Assert.Equal(18, note.DrawnSize);

        // A box too small for the text at size 18: the text has to wrap into more lines and shrink
        // its type, yet lose nothing.
        note.Node.Size = new Vector2(130, 110);
        Host.Step();

        Assert.Contains(firstWord, note.Text[..note.Lines[0].End]);
        Assert.True(note.Lines.Count > lines);
        Assert.True(note.DrawnSize < 18);
        Assert.False(note.IsCutOff);
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void The_header_stays_put_and_covers_what_scrolls_under_it(string locale, int width)
    {
        Open(locale, width);
        var close = Assert.IsType<Node>(Host.Find("Close"));
        var row = Assert.IsType<Node>(Host.Find("Row"));
        var before = close.BoundsInScene();
        Assert.Equal(width, sheet.Root.BoundsInScene().Width, tolerance: 0.01);
        Assert.Equal(0.88f * Host.Engine.Display.Size.Y, sheet.Root.BoundsInScene().Height, tolerance: 0.01);

        Host.TurnWheel(sheet.Root.BoundsInScene().Center, notches: -7);
        Host.Step();

        Assert.Equal(before.Top, close.BoundsInScene().Top, tolerance: 0.01);
        // The row's centre now lies under the header, so the hit must go to the header's surface
        // and not to the row.
        Assert.Equal("FixedHeaderSurface", Host.Engine.Pointer.HitAt(row.BoundsInScene().Center)?.Name);
        Host.TapAt(before.Center);
        Assert.Equal(1, closed);
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void The_field_being_typed_in_stays_in_view_above_the_keyboard_and_below_the_header(string locale, int width)
    {
        var (_, field) = Open(locale, width);
        Host.Tap(field.Node);

        // Lifts the lower edge of the safe area by 400 of the window's 800, as a keyboard would;
        // the field must then end 12 above that edge.
        safeArea.Stretch(new Insets(0, Bottom: 400, 0, 0));
        Host.Type("سلام");
        Assert.Equal(sheet.Viewport.Rect.Bottom + 12, field.Node.BoundsIn(sheet.Viewport).Bottom, tolerance: 0.01);

        // Scrolls to the far end, which carries the field up beneath the header. Giving the space
        // back must bring it down again, to 12 below the header's 70.
        sheet.Scroll.Share = Vector2.Zero;
        Host.Step();
        safeArea.Stretch();
        Host.Step();

        Assert.Equal(sheet.Viewport.Rect.Top - HeaderHeight - 12, field.Node.BoundsIn(sheet.Viewport).Top, tolerance: 0.01);
        Assert.Equal("سلام", field.Text);
    }

    static string NoteIn(string locale) => $"{NativeCopy.Get(locale, "ACTIVE_GAME_EXISTS")} {NativeCopy.Get(locale, "network-error")}";

    (Label Note, TextField Field) Open(string locale, int width)
    {
        const float PageHeight = 1600;
        var style = stage.Style(18) with { Alignment = Locales.Leading(locale) };
        Host.Resize(new Vector2(width, 800));
        var background = sheet.Body.Child("Surface", 0, 0, width, PageHeight).AddFill(Color.Black);
        NativeCommunityArt.Hit(sheet.Body, "Close", new SlotBox(10, 10, 44, 44), () => closed++);
        NativeCommunityArt.Hit(sheet.Body, "Row", new SlotBox(0, 240, width, 40), action: null);
        var note = sheet.Body.Child("Note", 10, 80, width - 20, 150).AddLabel(style, NoteIn(locale));
        var field = sheet.Body.Child("Code", 10, 520, 200, 44).AddTextField(style, limit: 10);
        sheet.Size(width, width, PageHeight, reset: true);
        // Bound after the nodes exist, as it is given their names. Absent names none of them, so a
        // name without a node has to be tolerated.
        NativePinnedHeader.Bind(sheet.Scroll, sheet.Body, HeaderHeight, background, "Close", "Absent");
        Host.Step();
        return (note, field);
    }
}
