/*
 * Draws the pieces that appear over the table for a while and gives the boxes for the names,
 * clocks and numbers shown in them. There are three groups: announcements and waits, the launch
 * panel, and the trump banner with its folding details. Each group has its own anchor method, and
 * Layers returns the pictures of all of them. Several drawings combine the box they are given with
 * the static boxes, so both must be in the same coordinates.
 */
using System.Text.Json.Nodes;
using SkiaSharp;
using static Zelk.Content.ManifestLayers;
using static Zelk.Content.Palette;
using static Zelk.Content.TableGeometry;

namespace Zelk.Content;

/// <summary>What comes and goes over the online table: the announcements, the waits, and the trump banner with its details.</summary>
sealed class TableStageArt(LayerEasel easel)
{
    // The point that has just been won swells in the middle of the table at the same time.
    static readonly Box Changing = Announcement.Offset(0, -104);
    /// <summary>
    /// A strip 19 high that ends 6 above the announcement's bottom, under the phrase that
    /// DrawChosen puts in the top 16 of the plate.
    /// </summary>
    static readonly Box ChosenName = Announcement.TakeBottom(25).TakeTop(19).Inset(24, 0);

    /// <summary>
    /// Measured from the panel's top, the clock takes 41 to 87 and the name 99 to 121, and the
    /// phrase painted by DrawWaiting follows under the name.
    /// </summary>
    static readonly Box Waiting = Box.Around(Middle, Trick.CentreY - 10, 176, 160);
    static readonly Box WaitingClock = Box.Around(Middle, Waiting.Y + 64, 46);
    static readonly Box WaitingName = Box.Around(Middle, Waiting.Y + 110, 150, 22);

    /// <summary>
    /// The parts stack without touching, measured from the panel's top: icon 26 to 66, title 73 to
    /// 97, seconds medallion about 103 to 173, entered 180 to 204, policy 210 to 254, out of 270.
    /// </summary>
    static readonly Box Launch = Box.Around(Middle, Trick.CentreY - 14, 212, 270);
    static readonly Box LaunchSeconds = Box.Around(Middle, Launch.Y + 138, 44);
    static readonly Box LaunchEntered = Box.Around(Middle, Launch.Y + 192, 164, 24);
    static readonly Box LaunchPolicy = Box.Around(Middle, Launch.Y + 232, 180, 44);

    /// <summary>
    /// Only the width is replaced, so the banner keeps the left edge, top and height of the trump
    /// box.
    /// </summary>
    static readonly Box Banner = Trump with { Width = 128 };
    static readonly Box Arrow = Box.Around(Banner.Right - 14, Banner.CentreY, 10);
    /// <summary>
    /// Within the 54 of height the prize row takes 7 to 25 and the hands row 29 to 47, which leaves
    /// 7 below as above.
    /// </summary>
    static readonly Box Details = Banner.Below(54, gap: 3);
    static readonly Box Prize = new(Details.X + 9, Details.Y + 7, Details.Width - 18, 18);
    static readonly Box Hands = Prize.Below(18, gap: 4);

    /// <summary>
    /// The toggle has the whole banner as its box, though its picture is only a small disc behind
    /// the arrow. The number of hands is moved 3 into the side margin of 9, further from its
    /// caption.
    /// </summary>
    public static object TrumpAnchors() => new
    {
        banner = Rect(Banner),
        toggle = Rect(Banner),
        details = Rect(Details),
        prize = Rect(Prize),
        targetHands = Rect(Hands.TakeRight(14).Offset(3, 0)),
    };

    public static object IntroAnchors() => new { chosenName = Rect(ChosenName), waitingName = Rect(WaitingName), waitingClock = Rect(WaitingClock) };

    public static object LaunchAnchors() =>
        new { panel = Rect(Launch), entered = Rect(LaunchEntered), seconds = Rect(LaunchSeconds), policy = Rect(LaunchPolicy) };

    public IEnumerable<JsonObject> Layers() =>
    [
        easel.Worded("intro-changing", Changing, margin: 30, DrawChanging),
        easel.Worded("intro-chosen-chrome", Announcement, margin: 30, DrawChosen),
        easel.Worded("hakem-waiting-chrome", Waiting, margin: 22, DrawWaiting),
        easel.Shared("waiting-timer-chrome", WaitingClock, margin: 6, DrawClock),
        easel.Worded("launch-waiting-chrome", Launch, margin: 22, DrawLaunch),
        easel.Worded("trump-banner", Banner, margin: 10, (canvas, box) => TableChrome.TrumpPlate(canvas, box, easel[TableTexts.Trump])),
        easel.Shared("trump-toggle", Arrow, margin: 4, (canvas, box) => canvas.Fill(Shapes.Oval(box.Inset(-2)), Night.Alpha(0.55f))),
        easel.Shared("trump-arrow-open", Arrow, margin: 1, (canvas, box) => canvas.Icon(Icon.Up, box)),
        easel.Shared("trump-arrow-closed", Arrow, margin: 1, (canvas, box) => canvas.Icon(Icon.Down, box)),
        easel.Worded("trump-details", Details, margin: 10, DrawDetails),
        easel.Shared("trump-prize-coin", Box.Sized(11, 11), margin: 1, (canvas, box) => canvas.Icon(Icon.Coin, box)),
    ];

    /// <summary>
    /// The gold line lies 6 further in than the ground at the sides, so its rise is 6 less and the
    /// curve follows the edge. The frame comes last and covers the ground's rim.
    /// </summary>
    static void DrawArch(SKCanvas canvas, Box box, float rise)
    {
        canvas.Shadow(Shapes.Arch(box, rise), blur: 7, drop: 5, opacity: 0.7f);
        canvas.Ground(Shapes.Arch(box.Inset(2), rise), tile: 34);
        canvas.Stroke(Shapes.Arch(box.Inset(8, 10, 8, 8), rise - 6), Gold.Alpha(0.45f), 0.7f);
        canvas.Frame(Shapes.Arch(box.Inset(2), rise), 4);
    }

    static void DrawClock(SKCanvas canvas, Box box)
    {
        canvas.Fill(Shapes.Oval(box.Inset(-3)), Night);
        // A stroke of 5 centred 2.5 inside the box has its outer edge on the box, so the track
        // fills the ring between diameters 36 and 46.
        canvas.Stroke(Shapes.Oval(box.Inset(2.5f)), Lapis, 5);
        canvas.Frame(Shapes.Oval(box.Inset(-3)), 1.8f);
    }

    void DrawChanging(SKCanvas canvas, Box box)
    {
        // The chrome paints the announcement and returns the room it leaves for words.
        var plate = TableChrome.Announcement(canvas, box, Icon.Swap, Tone.Navy);
        canvas.Words(easel[OnlineTableTexts.HakemChanges], plate, WordStyle.Title(17) with { Face = Face.Bold });
    }

    void DrawChosen(SKCanvas canvas, Box box)
    {
        var plate = TableChrome.Announcement(canvas, box, Icon.Crown, Tone.Ruby.Deep);
        canvas.Words(easel[OnlineTableTexts.HakemIs], plate.TakeTop(16), WordStyle.Title(13) with { Face = Face.Bold });
    }

    void DrawWaiting(SKCanvas canvas, Box box)
    {
        DrawArch(canvas, box, rise: 66);
        canvas.Words(easel[OnlineTableTexts.IsChoosing], WaitingName.Below(20), new WordStyle(13, Gold));
    }

    void DrawLaunch(SKCanvas canvas, Box box)
    {
        DrawArch(canvas, box, rise: 74);
        canvas.Halo(Box.Around(Middle, box.Y + 46, 76, 60), Gold.Alpha(0.3f));
        canvas.Icon(Icon.Hourglass, Box.Around(Middle, box.Y + 46, 40));
        canvas.Words(easel[OnlineTableTexts.WaitingForPlayers], Box.Around(Middle, box.Y + 85, box.Width - 34, 24), WordStyle.Title(16));
        // The medallion is 1.6 times the box of the seconds, 70 against 44, so the digits have a
        // rim around them.
        canvas.Medallion(LaunchSeconds.Scaled(1.6f));
        canvas.Well(LaunchEntered, radius: 12);
    }

    void DrawDetails(SKCanvas canvas, Box box)
    {
        var caption = new WordStyle(11, Cream).Aligned(Align.Left);
        canvas.Shadow(Shapes.Rounded(box, 11), blur: 3, drop: 3);
        canvas.Plate(box, radius: 11);
        // The line falls at 27, midway between the rows, which end at 25 and start again at 29.
        canvas.Fill(Box.Around(box.CentreX, box.CentreY, Prize.Width, 0.6f), Gold.Alpha(0.35f));
        canvas.Words(easel[OnlineTableTexts.Prize], Prize.TakeLeft(50), caption);
        // The caption ends at 90 of the row's 110, and the number's box starts at 99.
        canvas.Words(easel[OnlineTableTexts.HandsToWin], Hands.TakeLeft(90), caption);
    }
}
