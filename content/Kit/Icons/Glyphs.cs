/*
 * Holds the single-outline icons as path text in one table and turns an entry into a single path
 * on request. Outline looks the icon up, parses its four parts through Area, joins the solid with
 * the widened pen line and then cuts the hole and the widened slit. The overload with a box scales
 * that result into place for callers that draw straight onto a picture. Has must be true for an
 * icon before either overload is called, and Icons asks it to choose between this table and the
 * painted illustrations. Disc and Slab write path text, so their results can be chained with
 * hand-written paths.
 */
using SkiaSharp;

namespace Zelk.Content;

/// <summary>The one-piece icons as outlines on the 100 x 100 grid.</summary>
public static class Glyphs
{
    /// <summary>
    /// Every slit is cut at this one width in grid units, while a pen line takes its width from the
    /// Pen of its own entry.
    /// </summary>
    const float SlitWidth = 8;
    /// <summary>
    /// Mirrored about x = 50: a point at x has a partner at 100 - x, such as 88 17 and 12 17. Move
    /// both together or the shield leans.
    /// </summary>
    const string ShieldBody = "M50 5C62 14 76 17 88 17C90 56 78 82 50 96C22 82 10 56 12 17C24 17 38 14 50 5Z";
    /// <summary>
    /// One contour, with the tail as the run from 48 72 through 24 92 to 27 72. Without the tail
    /// the body spans y 12 to 72, so its middle is 42, the height at which Chat cuts its three
    /// dots.
    /// </summary>
    const string Bubble = "M26 12H74Q94 12 94 32V52Q94 72 74 72H48L24 92L27 72Q6 72 6 52V32Q6 12 26 12Z";

    /// <summary>
    /// Unnamed arguments follow the record's order: Solid, Line, Pen, Hole, Slit. Giving the same
    /// contour as Solid and Line, as Play and Warning do, grows the shape by half the pen on each
    /// side, so 6 units for Play with the default pen of 12. Setting a key twice raises no error:
    /// the later entry replaces the earlier one.
    /// </summary>
    static readonly Dictionary<Icon, Drawing> Drawings = new()
    {
        [Icon.Spade] = new("""
            M50 4C62 22 92 38 92 59C92 72 82 79 72 79C64 79 58 75 54 69C55 81 59 89 67 95H33C41 89 45 81 46 69
            C42 75 36 79 28 79C18 79 8 72 8 59C8 38 38 22 50 4Z
            """),
        [Icon.Heart] = new("M50 93C34 76 6 58 6 33C6 18 17 9 29 9C39 9 47 15 50 25C53 15 61 9 71 9C83 9 94 18 94 33C94 58 66 76 50 93Z"),
        [Icon.Diamond] = new("M50 3Q66 29 88 50Q66 71 50 97Q34 71 12 50Q34 29 50 3Z"),
        [Icon.Club] = new(Disc(50, 26, 21) + Disc(26, 58, 21) + Disc(74, 58, 21) + Disc(50, 52, 11) + "M47 55Q47 86 33 95H67Q53 86 53 55Z"),
        [Icon.Back] = new(Line: "M44 18L13 50L44 82M16 50H88", Pen: 16),
        [Icon.Forward] = new(Line: "M56 18L87 50L56 82M84 50H12", Pen: 16),
        [Icon.Up] = new(Line: "M16 66L50 32L84 66", Pen: 17),
        [Icon.Down] = new(Line: "M16 34L50 68L84 34", Pen: 17),
        [Icon.Close] = new(Line: "M20 20L80 80M80 20L20 80", Pen: 18),
        [Icon.Check] = new(Line: "M13 54L38 78L87 23", Pen: 18),
        [Icon.Plus] = new(Line: "M50 14V86M14 50H86", Pen: 19),
        [Icon.Minus] = new(Line: "M14 50H86", Pen: 19),
        [Icon.Menu] = new(Line: "M14 22H86M14 50H86M14 78H86", Pen: 15),
        [Icon.More] = new(Disc(16, 50, 11) + Disc(50, 50, 11) + Disc(84, 50, 11)),
        [Icon.Settings] = new(Disc(50, 50, 34), "M50 13V87M13 50H87M24 24L76 76M76 24L24 76", Pen: 18, Hole: Disc(50, 50, 15)),
        [Icon.Lock] = new(Slab(15, 42, 70, 53), "M31 44V30A19 19 0 0 1 69 30V44", Hole: Disc(50, 63, 8), Slit: "M50 66V80"),
        [Icon.Key] = new(Disc(31, 33, 25), "M44 46L86 88M66 68L55 79M80 82L70 92", Hole: Disc(27, 29, 9)),
        [Icon.Clock] = new(Line: Disc(50, 50, 40) + "M50 27V52L67 62", Pen: 10),
        [Icon.Search] = new(Line: Disc(41, 41, 28) + "M63 63L88 88", Pen: 13),
        [Icon.Copy] = new(Slab(34, 30, 56, 64), "M20 68Q13 67 13 58V20Q13 10 23 10H54Q63 10 64 16", Pen: 10, Slit: "M50 53H74M50 71H74"),
        [Icon.Share] = new(Disc(22, 50, 16) + Disc(76, 20, 15) + Disc(76, 80, 15), "M76 20L22 50L76 80", Pen: 9),
        [Icon.Send] = new("M6 44L94 8L72 90L48 70L36 88L32 58Z", Slit: "M42 60L70 32"),
        [Icon.Link] = new(Line: "M44 26L53 17A21 21 0 0 1 83 47L74 56M56 74L47 83A21 21 0 0 1 17 53L26 44M37 63L63 37"),
        [Icon.Video] = new(Slab(4, 17, 92, 66), Hole: "M39 32L70 50L39 68Z"),
        [Icon.Play] = new("M26 14L86 50L26 86Z", "M26 14L86 50L26 86Z"),
        [Icon.Support] = new(
            Slab(5, 42, 23, 34) + Slab(72, 42, 23, 34) + Disc(52, 88, 8), "M17 46A33 36 0 0 1 83 46M84 72Q82 88 56 88", Pen: 9),
        [Icon.Pencil] = new("M7 93L14 66L66 14Q74 5 83 13L87 17Q95 26 86 34L34 86Z", Slit: "M58 19L81 42"),
        [Icon.Star] = new("M50 5L64 35L97 39L72 62L79 94L50 78L21 94L28 62L3 39L36 35Z"),
        [Icon.Person] = new(Disc(50, 28, 21) + "M12 92Q12 56 50 56Q88 56 88 92Z"),
        [Icon.AddFriend] = new(Disc(37, 29, 19) + "M4 90Q4 55 37 55Q70 55 70 90Z", "M79 27V53M66 40H92", Pen: 10),
        [Icon.Friends] = new(
            Disc(36, 32, 18) + Disc(74, 35, 14) + "M3 88Q3 56 36 56Q68 56 68 88ZM64 58Q98 50 98 88H75Q75 68 64 58Z"),
        [Icon.Robot] = new(
            Slab(14, 30, 72, 60) + Disc(50, 12, 8), "M50 14V32M6 52V68M94 52V68", 8, Disc(35, 53, 8) + Disc(65, 53, 8), "M38 75H62"),
        [Icon.Chat] = new(Bubble, Hole: Disc(29, 42, 7) + Disc(50, 42, 7) + Disc(71, 42, 7)),
        [Icon.Smile] = new(Disc(50, 50, 45), Hole: Disc(34, 38, 7) + Disc(66, 38, 7) + "M26 56H74Q70 80 50 80Q30 80 26 56Z"),
        [Icon.Shield] = new(ShieldBody, Slit: "M33 50L46 63L68 36"),
        [Icon.Store] = new(
            "M17 10H83L97 38A11 11 0 0 1 74 40A12 11 0 0 1 50 40A12 11 0 0 1 26 40A11 11 0 0 1 3 38ZM13 57H87V92H13Z",
            Hole: "M38 93V76Q38 68 50 63Q62 68 62 76V93Z"),
        [Icon.Home] = new("M50 6L97 50H85V92H15V50H3Z", Hole: "M38 93V68Q38 59 50 53Q62 59 62 68V93Z"),
        [Icon.Podium] = new("M4 52H31V92H4ZM36 36H64V92H36ZM69 64H96V92H69ZM50 2L55 12L65 13L58 20L60 31L50 26L40 31L42 20L35 13L45 12Z"),
        [Icon.Bell] = new("M50 10Q77 11 77 44Q77 64 90 76H10Q23 64 23 44Q23 11 50 10ZM38 82H62A12 12 0 0 1 38 82Z" + Disc(50, 10, 6)),
        [Icon.Mail] = new(Slab(4, 18, 92, 66), Slit: "M16 31L50 57L84 31"),
        [Icon.Info] = new(Disc(50, 50, 45), Hole: Disc(50, 28, 7) + "M44 42H56V78H44Z"),
        [Icon.Question] = new(Disc(50, 50, 45), Hole: Disc(50, 76, 6), Slit: "M35 37C36 18 66 19 65 38C64 49 50 48 50 60"),
        [Icon.Warning] = new("M50 12L92 86H8Z", "M50 12L92 86H8Z", 10, Disc(50, 75, 6), "M50 35V58"),
        [Icon.Block] = new(Line: Disc(50, 50, 39) + "M23 23L77 77"),
        [Icon.Flag] = new("M22 14Q40 4 56 14T90 14V58Q72 68 56 58T22 58Z", "M18 10V92", Pen: 10),
        [Icon.Trash] = new("M20 34H80L75 94H25Z", "M14 21H86M38 19V9H62V19", Pen: 10, Slit: "M40 48V80M60 48V80"),
        [Icon.Refresh] = new("M92 8V44H56Z", "M78 29A36 36 0 1 0 83 64", Pen: 13),
        [Icon.Swap] = new(Line: "M12 30H86M68 12L86 30L68 48M88 70H14M32 52L14 70L32 88", Pen: 11),
        [Icon.Shuffle] = new("M76 10L98 28L76 46ZM76 54L98 72L76 90Z", "M8 28C46 28 42 72 78 72M8 72C46 72 42 28 78 28", Pen: 11),
        [Icon.Exit] = new(Line: "M46 12H14V88H46M40 50H88M70 30L90 50L70 70", Pen: 11),
        [Icon.Download] = new(Line: "M50 10V62M29 43L50 64L71 43M13 70V88H87V70"),
        [Icon.Sound] = new("M5 35H24L50 12V88L24 65H5Z", "M64 36Q74 50 64 64M77 21Q100 50 77 79", Pen: 9),
        [Icon.Music] = new(Disc(24, 78, 16) + Disc(72, 68, 16) + "M32 18L88 5V26L32 39Z", "M36 22V78M84 12V68", Pen: 8),
        [Icon.Globe] = new(Line: Disc(50, 50, 42) + "M50 8C22 30 22 70 50 92M50 8C78 30 78 70 50 92M12 36H88M12 64H88", Pen: 7),
        [Icon.Phone] = new(Slab(22, 4, 56, 92), Hole: "M30 16H70V74H30Z" + Disc(50, 85, 5)),
        [Icon.Picture] = new(Slab(5, 14, 90, 72), Hole: "M16 75L38 44L54 64L66 53L84 75Z" + Disc(70, 34, 8)),
        [Icon.Eye] = new(Disc(50, 50, 15), "M6 50Q50 -4 94 50Q50 104 6 50Z", Pen: 9),
        [Icon.Bolt] = new("M62 3L16 57H44L36 97L84 40H55Z"),
        [Icon.Signal] = new(Disc(50, 80, 10), "M8 36Q50 0 92 36M26 57Q50 36 74 57"),
        [Icon.Document] = new("M17 5H60L83 28V95H17Z", Slit: "M33 42H67M33 59H67M33 76H55"),
        [Icon.Target] = new(Disc(50, 50, 9), Disc(50, 50, 42) + Disc(50, 50, 24), Pen: 9),
    };

    /// <summary>
    /// Icons.Icon asks this first, so an entry in the table wins over an arm for the same icon in
    /// Icons.Illustration.
    /// </summary>
    public static bool Has(Icon icon) => Drawings.ContainsKey(icon);

    /// <summary>
    /// Built again from the path text on every call. An icon without an entry makes the lookup
    /// throw KeyNotFoundException.
    /// </summary>
    public static SKPath Outline(Icon icon)
    {
        var drawing = Drawings[icon];
        // The cuts come after the pen line is joined on, so they go through both. In Settings the
        // spokes, 18 wide, cross the centre and the hole of radius 15 then opens it; cut earlier,
        // the hole would be filled again by the spokes.
        return Area(drawing.Solid)
            .Plus(Area(drawing.Line).Widened(drawing.Pen))
            .Minus(Area(drawing.Hole))
            .Minus(Area(drawing.Slit).Widened(SlitWidth));
    }

    /// <summary>The outline scaled into the square in the middle of a box.</summary>
    public static SKPath Outline(Icon icon, Box box)
    {
        // The shorter side sets the scale, which keeps the icon's proportions in an oblong box. On
        // the 100-unit grid a 60 x 40 box at the origin gives 0.4 and a square starting at x = 10,
        // so the grid point 50 50 lands on 30 20, the middle of the box.
        var scale = box.ShortSide / Painting.GridSide;
        return Outline(icon).Mapped(SKMatrix.CreateScaleTranslation(scale, scale, box.Square.X, box.Square.Y));
    }

    /// <summary>
    /// A part that a drawing leaves out becomes a path without contours. Joining or cutting it
    /// changes nothing, so Outline needs no branch for missing parts.
    /// </summary>
    static SKPath Area(string svg) => svg.Length == 0 ? new SKPath() : Shapes.Svg(svg);

    /// <summary>
    /// Two half circles, because an SVG arc that ends where it starts is not drawn. It winds
    /// counter-clockwise on screen, as Slab does, so overlapping pieces add up under a non-zero
    /// winding fill. Whole-number arguments keep a culture's decimal comma out of the path text.
    /// </summary>
    static string Disc(int x, int y, int radius) =>
        $"M{x - radius} {y}A{radius} {radius} 0 0 0 {x + radius} {y}A{radius} {radius} 0 0 0 {x - radius} {y}Z";

    /// <summary>
    /// The corners take 10 units at each end of a side, so width and height must be at least 20 or
    /// the straight edges run backwards. Slab(5, 42, 23, 34) goes down from 5 52 to 5 66, rounds to
    /// 15 76, runs just 3 units to 18 76 and climbs the right side at x = 28.
    /// </summary>
    static string Slab(int x, int y, int width, int height) =>
        $"M{x} {y + 10}v{height - 20}q0 10 10 10h{width - 20}q10 0 10 -10V{y + 10}q0 -10 -10 -10H{x + 10}q-10 0 -10 10Z";

    /// <summary>Solid areas and pen lines, less the holes and slits that are cut out of them.</summary>
    sealed record Drawing(string Solid = "", string Line = "", float Pen = 12, string Hole = "", string Slit = "");
}
