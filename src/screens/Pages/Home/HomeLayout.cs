/*
 * Describes the home board in units of a 720 by 1280 grid. A plate's box is both its place on the
 * page and the region of the painted atlas shown there, so moving a box also moves the cut.
 * VantoHomeManifest builds the nodes through VantoPlate and VantoText, and HomePage loads its
 * layout from it. HomeMotion takes its plates from MenuPlates, and NativeHomeViewport derives its
 * canvas sizes from the constants.
 */
using Zelk.Platform;
using Zelk.UiToolkit;

namespace Zelk.Screens;

/// <summary>
/// The home board, which has no layout file. It is painted as one picture, and every plate shows the part that lies under it.
/// </summary>
static class HomeLayout
{
    public const string VantoHomeAtlas = "App/Source/VantoHome/palace-atlas";
    public const string Floor = "App/Source/VantoHome/palace-floor";
    public const float Width = 720;
    public const float Height = 1280;
    /// <summary>
    /// Must match the 126 of the header plate in the manifest, since NativeHomeViewport leaves the
    /// nodes above this edge in place.
    /// </summary>
    public const float HeaderHeight = 126;

    /// <summary>Canvas units per unit of the board.</summary>
    public const float VantoScale = 411 / Width;

    public const string Carpet = "Vanto carpet";

    public static SlotBox Hero { get; } = new(26, 135, 668, 277);

    /// <summary>The board's large pictures, which its first draw decodes in full.</summary>
    public static string[] LargePictures { get; } = [Floor, VantoHomeAtlas];

    /// <summary>
    /// The ids must equal node ids in the manifest, as HomeMotion finds the plates by them, and the
    /// light visits them in this order.
    /// </summary>
    public static (string Id, Captions Words)[] MenuPlates { get; } =
        [("play", MenuTexts.Play), ("private", MenuTexts.PrivateGame), ("chat", MenuTexts.PublicChat)];

    /// <summary>
    /// The index sets the place in the row, at 46 + 106 * i: the sixth plate spans 576 to 678, and
    /// a seventh would run past the hero's right edge at 694.
    /// </summary>
    public static (string Command, Phrase Caption)[] QuickPlates { get; } =
    [
        ("settings", MenuTexts.Settings), ("ranking", MenuTexts.Ranking), ("friends", MenuTexts.Friends),
        ("gift", MenuTexts.Invite), ("shop", MenuTexts.Store), ("vip", MenuTexts.Vip),
    ];

    public static (string Id, Captions Words)[] FooterPlates { get; } =
        [("rewards", MenuTexts.Rewards), ("alliance", MenuTexts.Alliance), ("gathering", MenuTexts.Gathering)];

    /// <summary>A part of a picture, in units of the board's grid laid over it.</summary>
    public static Sprite Cut(NativeAppAssets assets, string resource, string id, SlotBox region) =>
        assets.SourceRegion(resource, id, new SlotBox(region.X / Width, region.Y / Height, region.Width / Width, region.Height / Height));

    /// <summary>
    /// NativeHomeViewport sorts nodes into rows by their top edge: play at 424 is past one row top,
    /// 420, and takes one fifth of the spread, while the hero at 135 takes none. A box moved across
    /// such a top changes its row.
    /// </summary>
    public static PageLayout VantoHomeManifest(bool resume) => new(Width, Height, Scroll: null,
    [
        new LayoutNode("Background", "fill", new(0, 126, 720, 1154)),
        VantoPlate("Left pillar", new(0, 126, 25, 1154)),
        VantoPlate("Right pillar", new(695, 126, 25, 1154)),
        VantoPlate("Vanto carpet trim", new(26, 1213, 668, 28)),
        VantoPlate(Carpet, new(0, 1076, 720, 204)),
        VantoPlate("Header", new(0, 0, 720, 126)),
        VantoPlate("Hero", Hero),
        VantoPlate("play", new(26, 424, 668, 144), "play"),
        VantoPlate("private", new(26, 578, 668, 144), "private"),
        VantoPlate("chat", new(26, 733, 668, 144), "chat"),
        VantoPlate("Quick", new(26, 891, 668, 74)),
        VantoPlate("Quick left", new(26, 965, 20, 98)),
        VantoPlate("Quick right", new(677, 965, 17, 98)),
        VantoPlate("Quick bottom", new(26, 1063, 668, 21)),
        .. QuickPlates.Select((plate, i) => VantoPlate($"quick-{plate.Command}", new(46 + 106 * i, 965, 102, 98), plate.Command)),
        VantoPlate("rewards", new(26, 1096, 220, 114), "rewards"),
        VantoPlate("alliance", new(253, 1096, 217, 114), "alliance"),
        VantoPlate("gathering", new(477, 1096, 217, 114), "gathering"),
        VantoText("Name", new(453, 20, 157, 42), size: 27),
        VantoText("Coins", new(91, 12, 89, 37), size: 29),
        VantoText("Tickets", new(91, 72, 94, 35), size: 28),
        new LayoutNode("Progress", "progress", new(489, 58, 120, 30)),
        VantoText("XP", new(491, 58, 116, 30), size: 15),
        VantoText("Level", new(454, 54, 31, 34), size: 20),
        new LayoutNode("Avatar", "avatar", new(622, 26, 66, 66)),
        new LayoutNode("profile", "hit", new(444, 12, 248, 95)),
        new LayoutNode("wallet", "hit", new(29, 2, 151, 58)),
        new LayoutNode("shop", "hit", new(180, 2, 62, 58)),
        new LayoutNode("tickets", "hit", new(29, 68, 213, 49)),
        .. resume ? [new LayoutNode("resume", "hit", new(190, 167, 340, 237))] : Array.Empty<LayoutNode>(),
    ]);

    /// <summary>
    /// Without a command the plate is a sprite whose Command is its own id; with one it is a
    /// button. Quick plates pass a command that differs from their id, as the prefix keeps
    /// quick-shop apart from the header's shop node.
    /// </summary>
    static LayoutNode VantoPlate(string id, SlotBox box, string? command = null) =>
        new(id, command is null ? "sprite" : "button", box)
        {
            Command = command ?? id,
            Art = new NodeArt(VantoHomeAtlas, Hit: box, Atlas: box),
        };

    static LayoutNode VantoText(string id, SlotBox box, float size) =>
        new(id, "text", box) { Text = new NodeText(size, Bold: true, Color.Bytes(255, 249, 227), Alignment.MiddleCenter) };
}
