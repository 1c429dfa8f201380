/*
 * Dresses the plates of the home page in code: ApplyVantoHomeArtwork lays the floor, the footer
 * rule and the brand, then writes the texts. Plate finds a plate on the page, and Bare also
 * switches off its picture so that only the pieces under it show. Boxed pieces go through Piece,
 * which converts board units with VantoScale, and phrases through VantoLabel, which picks the
 * kit's locale. The resume flag decides only whether the resume plate and its caption are shown.
 */
using System.Numerics;
using Zelk.Platform;
using Zelk.UiToolkit;
using static Zelk.Screens.HomeLayout;
using static Zelk.Screens.MenuColors;

namespace Zelk.Screens;

/// <summary>
/// Puts the floor, the brand and the words on the home board. Boxes are in board units, measured from each plate's corner.
/// </summary>
sealed class HomeArtwork(MenuKit kit, SourcePage page)
{
    static readonly Color RuleColor = new(0.98f, 0.79f, 0.32f, 0.72f);
    static readonly Color ResumeColor = Color.Hex(0xB81834);

    NativeAppAssets Assets => kit.Assets;

    public void ApplyVantoHomeArtwork(bool resume)
    {
        LayFloor();
        ApplyVantoFooterRule(Bare("Vanto carpet trim"));
        ApplyVantoHomeBrand(Bare("Hero"));
        WriteHero(Plate("Hero"), resume);
        WriteMenuPlates();
        WriteQuickRow();
        WriteFooterPlates();

        // GetOrAdd lets the artwork be applied again without stacking a second outline.
        var outline = page["XP"].GetOrAdd<Outline>();
        outline.Color = new Color(0.015f, 0.035f, 0.07f, 0.95f);
        outline.Distance = new Vector2(0.55f, -0.55f);
    }

    static Node Piece(Node parent, string name, SlotBox box) => parent.RoomNode(name, box.Times(VantoScale));

    /// <summary>
    /// The with expression makes a copy, so the style passed in keeps its own limits.
    /// </summary>
    static LabelStyle Unconfined(LabelStyle style) => style with { Confined = false, ShrinksTo = null };

    Node Plate(string id) => page.Artwork(id).Node;

    /// <summary>A plate whose own picture gives way to pieces.</summary>
    Node Bare(string id)
    {
        // Turns off the picture and not the node, since an inactive node would hide the pieces
        // under it as well.
        page.Artwork(id).Enabled = false;
        return Plate(id);
    }

    void LayFloor()
    {
        page[Carpet].GetOrAdd<RectClip>();
        // Places the carpet next to the background among its siblings, so the floor lies over the
        // background and not over the whole board.
        page[Carpet].SiblingIndex = page["Background"].SiblingIndex + 1;
        Bare(Carpet).Covering("Continuous floor").Decoration<NativeHomeFloorBlend>()
            .Bind(Assets.LoadSource(Floor).Texture);
    }

    void ApplyVantoFooterRule(Node trim)
    {
        // The trim is symmetrical about x 334: a rule from 16 to 300, the crown from 318 to 350
        // and a rule from 368 to 652, with 18 free on both sides of the crown.
        Piece(trim, "Crown", new(318, 2, 32, 24)).Show(Cut(Assets, VantoHomeAtlas, "footer-crown", new(344, 1215, 32, 24)));
        Piece(trim, "Left rule", new(16, 16, 284, 1.25f)).Show(sprite: null, RuleColor);
        Piece(trim, "Right rule", new(368, 16, 284, 1.25f)).Show(sprite: null, RuleColor);
    }

    void ApplyVantoHomeBrand(Node hero)
    {
        // Pieces are measured from the hero plate's corner, so X and Y are zeroed here;
        // VantoHeroRegion adds them back to find the region in the atlas.
        var palace = Piece(hero, "Palace artwork", Hero with { X = 0, Y = 0 });
        VantoHeroRegion(palace, "Top", new(0, 0, 668, 4));
        VantoHeroRegion(palace, "Left", new(0, 4, 254, 148));
        VantoHeroRegion(palace, "Right", new(414, 4, 254, 148));
        VantoHeroRegion(palace, "Bottom", new(0, 152, 668, 125));
        // The other four regions leave a hole from (254, 4) to (414, 152). It is filled with a
        // strip 36 high, taken from just below and stretched to 148, so the atlas's own picture at
        // that spot is not drawn behind the brand.
        VantoHeroRegion(palace, "Wall", new(254, 4, 160, 148), sample: new(254, 156, 160, 36));
        // Reaches 2 units past the brand on each side, 266 to 402 against 268 to 400, which leaves
        // a thin border.
        Piece(hero, "Home brand frame", new(266, 3, 136, 136)).Show(Assets.Rounded(), new Color(0.88f, 0.66f, 0.27f, 0.9f));
        Piece(hero, "Home brand", new(268, 5, 132, 132)).ShowBrand(Assets);
    }

    void VantoHeroRegion(Node palace, string id, SlotBox bounds, SlotBox? sample = null) =>
        Piece(palace, id, bounds).Show(Cut(Assets, VantoHomeAtlas, $"hero-palace-{id}", (sample ?? bounds).Moved(Hero.X, Hero.Y)));

    void WriteHero(Node hero, bool resume)
    {
        VantoLabel(hero, "Vanto title", MenuTexts.Brand, new(112, 135, 447, 82), Style(kit.IsPersian ? 65 : 50, Gold))
            .CastShadow(new Color(0.2f, 0.08f, 0, 0.9f), down: 1.2f);
        Piece(hero, "Club signature", new(138, 212, 395, 34)).Write(Style(19, new Color(1, 0.86f, 0.48f)), MenuTexts.ClubSignature);
        var plate = Piece(hero, "Resume plate", new(189, 242, 290, 34)).Show(Assets.Rounded(), ResumeColor).Node;
        plate.Covering("Bevel").Show(kit.Bevel);
        var caption = VantoLabel(hero, "Resume caption", MenuTexts.Resume, new(159, 245, 350, 27), Unconfined(Style(22, Color.White)));
        // The caption hangs from the hero and not from the plate, so both have to be switched.
        // They are built even when there is nothing to resume.
        plate.Active = caption.Node.Active = resume;
    }

    void WriteMenuPlates()
    {
        foreach (var (id, words) in MenuPlates)
        {
            VantoLabel(
                Plate(id),
                "Caption",
                words.Title,
                new(260, 20, 265, 62),
                Style(id == "play" ? 50 : 40, Color.White, Alignment.MiddleRight));
            VantoLabel(
                Plate(id),
                "Subtitle",
                words.Subtitle,
                new(260, 76, 263, 39),
                Style(21, new Color(0.94f, 0.95f, 1), Alignment.MiddleRight, bold: false));
        }
    }

    void WriteQuickRow()
    {
        VantoLabel(Plate("Quick"), "Title", MenuTexts.QuickAccess.Title, new(267, 1, 307, 44), Style(27, Gold, Alignment.MiddleRight));
        VantoLabel(
            Plate("Quick"),
            "Subtitle",
            MenuTexts.QuickAccess.Subtitle,
            new(229, 36, 345, 32),
            Style(18, Cream, Alignment.MiddleRight, bold: false));
        foreach (var (command, caption) in QuickPlates)
        {
            var isLong = command == "gift";
            // Both boxes are centred on x 51 (4 + 47 and 7 + 44), so the wider gift caption stays
            // in line with the others.
            var box = isLong ? new SlotBox(4, 58, 94, 34) : new SlotBox(7, 58, 88, 34);
            VantoLabel(Plate($"quick-{command}"), "Caption", caption, box, Style(kit.IsPersian ? 17 : 16, Gold, bold: !isLong));
        }
    }

    void WriteFooterPlates()
    {
        // These texts bring their own line breaks, and one more would push their last word out of the plate.
        var subtitle = Unconfined(Style(16, new Color(1, 0.97f, 0.87f), bold: false));
        foreach (var (id, words) in FooterPlates)
        {
            // The title box ends at y 49 and the subtitle box starts at 42, so the two overlap by
            // 7 units; moving one changes that.
            VantoLabel(Plate(id), "Caption", words.Title, new(37, 7, 108, 42), Style(24, Color.White));
            VantoLabel(Plate(id), "Subtitle", words.Subtitle, new(37, 42, 108, 62), subtitle);
        }
    }

    /// <summary>
    /// Font sizes are whole numbers after scaling. MathF.Round takes a half to the even side: at a
    /// scale of 0.5, size 21 becomes 10.5 and then 10.
    /// </summary>
    LabelStyle Style(float size, Color color, Alignment alignment = Alignment.MiddleCenter, bool bold = true) =>
        new(Assets.Font, (int)MathF.Round(size * VantoScale), color, alignment) { Bold = bold };

    /// <summary>
    /// The words are picked when this runs, so a new locale shows only after the artwork has been
    /// applied again.
    /// </summary>
    Label VantoLabel(Node parent, string id, Phrase words, SlotBox box, LabelStyle style) =>
        Piece(parent, id, box).Write(style, words.In(kit.Locale));
}
