/*
 * Builds the picture layers of the result screen and the boxes where live values are shown over
 * them. Layers and Anchors read the same static boxes, so a change to one box moves the art and
 * its anchor together. Pictures with phrases painted into them go through the easel's Worded, and
 * the others here through Shared. Victory and defeat have their own base and reward pictures, laid
 * in the same places. Anchors needs no instance, while Layers does, because the phrases come from
 * the easel.
 */
using System.Text.Json.Nodes;
using SkiaSharp;
using Zelk.UiToolkit;
using static Zelk.Content.ManifestLayers;
using static Zelk.Content.Palette;

namespace Zelk.Content;

/// <summary>The result screen: an emblem over a ribbon, the two rewards side by side, the two teams, and the way out.</summary>
sealed class TableResultArt(LayerEasel easel)
{
    const float Middle = TableGeometry.Middle;

    /// <summary>
    /// Static fields are set in the order they are written, so Panel must stay above the boxes
    /// derived from it, as CoinPlate must above TrophyPlate and Teams above TeamPlates.
    /// </summary>
    static readonly Box Panel = new(24, 176, 363, 600);
    /// <summary>
    /// The centre lies 8 above the panel's top, at 168, so the emblem runs from 100 to 236 and the
    /// ribbon, from 218 to 282, covers its foot.
    /// </summary>
    static readonly Box Emblem = Box.Around(Middle, Panel.Y - 8, 136);
    static readonly Box Ribbon = Box.Around(Middle, Panel.Y + 74, 330, 64);

    // A video bonus lifts both rewards and writes its caption under them, so there is air above and below.
    static readonly Box CoinPlate = new(50, 338, 150, 52);
    static readonly Box TrophyPlate = CoinPlate.MirroredIn(Panel);

    static readonly Box Teams = new(44, 406, 323, 280);
    /// <summary>
    /// The gap leaves two plates of (280 - 8) / 2 = 136 in height, at 406 and 550.
    /// </summary>
    static readonly Box[] TeamPlates = Teams.Rows(2, gap: 8);
    static readonly Box Menu = Box.Around(Middle, 727, 283, 54);

    /// <summary>
    /// Yields the players plate by plate, the left one before the right. The left box starts at 56
    /// and its mirror image at 243, which leaves 75 between them for the score disc of 60.
    /// </summary>
    static IEnumerable<Box> Rows => TeamPlates
        .Select(team => new Box(team.X + 12, team.Y + 30, 112, 96))
        .SelectMany(row => (Box[])[row, row.MirroredIn(Teams)]);

    public static object Anchors() => new
    {
        panel = Rect(Panel),
        menu = Rect(Menu),
        coin = Rect(Amount(CoinPlate)),
        trophy = Rect(Amount(TrophyPlate)),
        scores = TeamPlates.Select(team => Rect(Score(team))),
        players = Rows.Select(row => new
        {
            row = Rect(row),
            avatar = Rect(Avatar(row)),
            name = Rect(row.Inset(6, 5).TakeBottom(22)),
            level = Rect(Level(row)),
            levelText = Rect(Level(row)),
        }),
    };

    /// <summary>
    /// The base layers reach 140 above the panel, to 36, and the margin takes them to 14. The rays
    /// need that: they are 2.15 times 136, about 292 across, and rise to about 22. Player chrome,
    /// portraits and level star are drawn for the first row only, which is enough because the rows
    /// share one size and Anchors gives the place of each.
    /// </summary>
    public IEnumerable<JsonObject> Layers() =>
    [
        easel.Veil("result-backdrop", opacity: 0.8f),
        easel.Worded("result-base-victory", Panel.Inset(0, -140, 0, 0), margin: 22, (canvas, _) => DrawVictory(canvas)),
        easel.Worded("result-base-defeat", Panel.Inset(0, -140, 0, 0), margin: 22, (canvas, _) => DrawDefeat(canvas)),
        Reward("result-coin", CoinPlate, Icon.CoinStack, won: true),
        Reward("result-coin-defeat", CoinPlate, Icon.CoinStack, won: false),
        Reward("result-trophy", TrophyPlate, Icon.Trophy, won: true),
        Reward("result-trophy-defeat", TrophyPlate, Icon.Trophy, won: false),
        easel.Worded("result-teams", Teams, margin: 2, (canvas, _) => DrawTeams(canvas)),
        easel.Shared("result-player-chrome", Rows.First(), margin: 1, DrawPlayer),
        .. Enumerable.Range(0, Portraits.Count).Select(index => easel.Shared(
            $"result-avatar-{index}",
            Avatar(Rows.First()),
            margin: 1,
            (canvas, box) => TableSeatArt.DrawPortrait(canvas, box, index))),
        easel.Shared("result-level", Level(Rows.First()), margin: 2, DrawLevel),
        easel.Shared("result-score-winner", Score(TeamPlates[0]), margin: 1, (canvas, box) => canvas.Medallion(box, Tone.Gold)),
        easel.Shared("result-score-loser", Score(TeamPlates[1]), margin: 1, (canvas, box) => canvas.Medallion(box, Tone.Navy, Tone.Silver)),
        easel.Worded("result-menu", Menu, margin: 1, (canvas, box) => canvas.Button(box, easel[OnlineTableTexts.BackToMenu], icon: Icon.Home)),
    ];

    static Box Amount(Box plate) => plate.Inset(48, 8, 8, 8);

    static Box Score(Box team) => Box.Around(team.CentreX, team.Y + 78, 60);

    /// <summary>
    /// The name box starts 69 below the row's top, so an avatar centred at 38 can be at most 62
    /// high before it touches the name.
    /// </summary>
    static Box Avatar(Box row) => Box.Around(row.CentreX, row.Y + 38, SeatGeometry.AvatarSide);

    static Box Level(Box row) => Box.Around(Avatar(row).Right + 1, Avatar(row).Bottom - 9, 26);

    static void DrawPlayer(SKCanvas canvas, Box box)
    {
        canvas.Well(box, radius: 12);
        // The box grows by 1.5 on every side and the radius by the same amount, which keeps the
        // frame's corners parallel to the portrait's.
        canvas.Frame(Shapes.Rounded(Avatar(box).Inset(-1.5f), SeatGeometry.AvatarRadius + 1.5f), 3);
    }

    static void DrawLevel(SKCanvas canvas, Box box)
    {
        canvas.Fill(Shapes.Star(box), Tone.Navy.Enamel);
        canvas.Frame(Shapes.Star(box), 1.3f);
    }

    /// <summary>
    /// The result changes only the colours, the highlight and the icon's tint. A corner radius of
    /// half the height gives the plate the same pill outline as its shadow.
    /// </summary>
    JsonObject Reward(string id, Box plate, Icon icon, bool won) => easel.Shared(id, plate, margin: 8, (canvas, box) =>
    {
        canvas.Shadow(Shapes.Pill(box), blur: 2, drop: 2);
        canvas.Plate(box, won ? Tone.Ruby.Deep : Tone.Slate.Deep, radius: box.Height / 2, highlighted: won);
        canvas.Icon(icon, Box.Around(box.X + 31, box.CentreY, 38), won ? null : Tone.Silver);
    });

    /// <summary>
    /// The order is the stacking: light first, then the panel that hides its lower part, then the
    /// medallion, and the ribbon over the medallion's foot.
    /// </summary>
    void DrawVictory(SKCanvas canvas)
    {
        canvas.Halo(Emblem.Scaled(2.1f), Gold.Alpha(0.4f));
        canvas.Rays(Emblem.Scaled(2.15f), PaleGold.Alpha(0.85f), count: 20);
        DrawBase(canvas, OnlineTableTexts.WellPlayed);
        canvas.Medallion(Emblem, Tone.Ruby.Deep);
        canvas.Icon(Icon.Trophy, Emblem.Scaled(0.58f));
        DrawRibbon(canvas, Tone.Ruby, OnlineTableTexts.Victory, WordStyle.Title(30));
        // The offsets run from the emblem's centre, with negative values to the left and upwards.
        // The last sparkle sits 92 up, which is 24 above the medallion's edge.
        foreach (var (across, down, size) in (ReadOnlySpan<(float, float, float)>)[(-104, -42, 22), (96, -66, 16), (122, -22, 24), (-66, -92, 13)])
        {
            canvas.Sparkle(Emblem.CentreX + across, Emblem.CentreY + down, size);
        }
    }

    void DrawDefeat(SKCanvas canvas)
    {
        canvas.Halo(Emblem.Scaled(2), Mist.Alpha(0.25f));
        DrawBase(canvas, OnlineTableTexts.NextTime);
        canvas.Medallion(Emblem, Tone.Navy, Tone.Silver);
        canvas.Icon(Icon.Cards, Emblem.Scaled(0.56f));
        DrawRibbon(canvas, Tone.Slate, OnlineTableTexts.Defeat, WordStyle.Title(28) with { Ink = Brush.Down(White, Silver), Outline = Night });
    }

    /// <summary>
    /// Paints what both results share. It must come before the medallion, whose shadow it lays on
    /// the panel.
    /// </summary>
    void DrawBase(SKCanvas canvas, Phrase remark)
    {
        LayerEasel.DrawPanel(canvas, Panel);
        canvas.Words(easel[remark], Ribbon.Below(24, gap: 6), WordStyle.Body(15));
        canvas.Shadow(Shapes.Oval(Emblem.Inset(4)), blur: 5, drop: 5);
    }

    void DrawRibbon(SKCanvas canvas, Tone silk, Phrase title, WordStyle style)
    {
        var face = Surfaces.RibbonFace(Ribbon);
        canvas.Shadow(Shapes.Rectangle(face), blur: 4, drop: 4);
        canvas.Ribbon(Ribbon, silk);
        canvas.Words(easel[title], face.Inset(12, 5), style);
    }

    void DrawTeams(SKCanvas canvas)
    {
        // The first plate is the winners', so the scores and players in Anchors also start with
        // them.
        var (winners, others) = (TeamPlates[0], TeamPlates[1]);
        canvas.Plate(winners, Tone.Mint.Deep, radius: 16, highlighted: true);
        canvas.Caption(easel[OnlineTableTexts.Winners], winners.Inset(20, 6).TakeTop(22), new WordStyle(15, Gold), Icon.Crown);
        canvas.Plate(others, radius: 16);
        canvas.Words(easel[OnlineTableTexts.RunnersUp], others.Inset(20, 6).TakeTop(22), new WordStyle(14, Mist));
    }
}
