/*
 * Holds the table of room styles and draws one room's card from it. Decorate writes the heading,
 * panels, captions, values and chevron in turn. Positions go through Share, which multiplies
 * fractions by the art node's size, so the art must be placed and sized before Decorate runs.
 * Panels, words and icons are named nodes of the art, while the numbers are the page's own nodes,
 * moved onto the card and restyled. RoomsPage creates a RoomCard for each room whenever it applies
 * a layout.
 */
using System.Numerics;
using Zelk.Platform;
using Zelk.UiToolkit;
using static Zelk.Screens.MenuColors;

namespace Zelk.Screens;

/// <summary>
/// What sets one public room apart. Its scenery has a badge for the number of hands, whose height differs from room to room.
/// </summary>
sealed record RoomLook(
    int Index, string Tone, string Scenery, Captions Words, Color Title, Color Panel, int Trophies, float HandsHeight, float HandsCaptionY)
{
    const string Folder = "App/Source/RoomScenery/";

    /// <summary>
    /// Static initializers run in textual order, so both colors must stay above All, which copies
    /// them into its entries.
    /// </summary>
    static readonly Color Golden = new(1, 0.91f, 0.57f);
    static readonly Color Icy = new(0.9f, 0.97f, 1);

    /// <summary>
    /// Index must equal the position in this array, because RoomsPage indexes its hands array and
    /// the bootstrap's rows by it and builds node names from it. The last two numbers are shares of
    /// the card's height: on a card 200 high, the violet badge is 0.157 * 200 = 31.4 high.
    /// </summary>
    public static RoomLook[] All { get; } =
    [
        new(0, "mint", Folder + "green", MenuTexts.GreenRoom, Golden, new(0.005f, 0.13f, 0.08f, 0.91f), Trophies: 100, 0.225f, 0.235f),
        new(1, "azure", Folder + "blue", MenuTexts.BlueRoom, Icy, new(0.014f, 0.055f, 0.16f, 0.94f), Trophies: 150, 0.187f, 0.19f),
        new(2, "violet", Folder + "purple", MenuTexts.PurpleRoom, Golden, new(0.13f, 0.015f, 0.18f, 0.92f), Trophies: 150, 0.157f, 0.145f),
    ];
}

/// <summary>Draws the panels, words and numbers on one room's card. Every box is given in shares of the card.</summary>
sealed class RoomCard(MenuKit kit, SourcePage page, RoomLook room, Node art)
{
    const float PanelRim = 0.65f;

    static readonly Color CaptionColor = new(1, 0.95f, 0.75f);
    static readonly Color RimColor = new(0.69f, 0.7f, 0.6f, 0.65f);

    /// <param name="handsCaption">The word under the number of hands.</param>
    public void Decorate(string handsCaption)
    {
        WriteHeading();
        RoomPanel("Prize panel", Share(0.11f, 0.45f, 0.265f, 0.3f));
        RoomPanel("Entry panel", Share(0.39f, 0.45f, 0.25f, 0.3f));
        RoomPanel("XP panel", Share(0.11f, 0.765f, 0.265f, 0.175f));
        RoomPanel("Trophy panel", Share(0.39f, 0.765f, 0.25f, 0.175f));
        WriteCaptions(handsCaption);
        // Runs after the panels are made, so that BringToFront lifts the numbers above them.
        PlaceValues();
        RoomChevron();
    }

    void WriteHeading()
    {
        RoomLabel("Room subtitle", room.Words.Subtitle.In(kit.Locale), Share(0.24f, 0.047f, 0.55f, 0.135f), size: 11, Cream);
        RoomLabel(
            "Room title",
            room.Words.Title.In(kit.Locale),
            Share(0.23f, 0.155f, 0.56f, 0.25f),
            size: kit.Locale == Locales.Russian ? 23 : 28,
            room.Title)
            .CastShadow(Color.Black.WithAlpha(0.65f), down: 1.4f);
    }

    void WriteCaptions(string handsCaption)
    {
        RoomLabel("Prize caption", MenuTexts.Prize.In(kit.Locale), Share(0.118f, 0.468f, 0.249f, 0.1f), size: 9, CaptionColor);
        RoomLabel("Entry caption", MenuTexts.Entry.In(kit.Locale), Share(0.398f, 0.468f, 0.234f, 0.1f), size: 9, CaptionColor);
        RoomImage("Prize coin", kit.Assets.Load("coin-icon"), Share(0.135f, 0.568f, 0.068f, 0.168f));
        RoomImage("Entry coin", kit.Assets.Load("coin-icon"), Share(0.407f, 0.568f, 0.068f, 0.168f));
        RoomLabel("XP caption", "XP +", Share(0.125f, 0.765f, 0.147f, 0.18f), size: 20, Cream);
        RoomImage(
            "Trophy icon", kit.Assets.LoadSource("App/Source/Community/fa-411-ranking-trophy"), Share(0.413f, 0.772f, 0.066f, 0.165f));
        RoomLabel("Trophy plus", "+", Share(0.48f, 0.765f, 0.035f, 0.18f), size: 20, Cream);
        RoomLabel(
            "Hands caption",
            handsCaption,
            Share(0.845f, room.HandsCaptionY, 0.105f, 0.13f),
            size: 9,
            new Color(0.02f, 0.065f, 0.12f));
    }

    void PlaceValues()
    {
        RoomValue("hands-", Share(0.844f, 0.025f, 0.107f, room.HandsHeight), size: 32, new Color(0.015f, 0.06f, 0.12f));
        RoomValue("prize-", Share(0.205f, 0.543f, 0.16f, 0.208f), size: 23, Color.White);
        RoomValue("entry-", Share(0.476f, 0.543f, 0.152f, 0.208f), size: 23, Color.White);
        RoomValue("xp-", Share(0.272f, 0.765f, 0.092f, 0.18f), size: 20, Cream);
        RoomValue("trophies-", Share(0.515f, 0.765f, 0.117f, 0.18f), size: 20, Cream);
    }

    /// <summary>
    /// On a card of 496 by 200, the prize panel's shares (0.11, 0.45, 0.265, 0.3) give x 54.56, y
    /// 90, width 131.44 and height 60.
    /// </summary>
    SlotBox Share(float x, float y, float width, float height) =>
        new(x * art.Size.X, y * art.Size.Y, width * art.Size.X, height * art.Size.Y);

    Label RoomLabel(string name, string text, SlotBox box, int size, Color color) =>
        art.RoomNode(name, box).Write(new LabelStyle(kit.Assets.Font, size, color), text);

    void RoomImage(string name, Sprite sprite, SlotBox box) => art.RoomNode(name, box).Show(sprite, keepsAspect: true);

    void RoomPanel(string name, SlotBox box)
    {
        // The outer shape is filled with the rim color, and the inset child covers all but a 0.65
        // border of it. The room's panel color is slightly translucent, so the rim color also
        // tints the fill.
        var panel = art.RoomNode(name, box).Show(kit.Assets.Rounded(), RimColor).Node;
        panel.Covering("Fill").Stretch(Insets.All(PanelRim)).Show(kit.Assets.Rounded(), room.Panel);
    }

    void RoomValue(string prefix, SlotBox box, int size, Color color)
    {
        // This is the same node that RoomsPage.ShowValue finds by prefix and index, such as
        // "prize-1". It is moved and not copied, so texts set later still reach the card. Only the
        // style is given here; the text comes from ShowValue.
        var node = page[prefix + room.Index];
        node.MoveTo(art);
        node.BringToFront();
        node.Place(box).Write(new LabelStyle(kit.Assets.Font, size, color));
    }

    void RoomChevron()
    {
        // A box without size, used only as a point: its position scales with the card, while the
        // bars below have fixed sizes.
        var tip = Share(0.056f, 0.575f, 0, 0);
        for (var bar = 0; bar < 2; bar++)
        {
            // The bars sit 3 units above and below the tip and turn by -45 and 45 degrees, which
            // makes the two arms of the chevron.
            var side = bar == 0 ? -1 : 1;
            var node = art.RoomNode($"Chevron {bar}", new SlotBox(tip.X, tip.Y + 3 * side, 8, 2.8f));
            // Puts the pivot at the bar's middle, so that it turns about its own center.
            node.Pivot = new Vector2(0.5f);
            node.Rotation = 45 * side;
            node.Show(sprite: null, Cream);
        }
    }
}
