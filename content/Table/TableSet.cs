/*
 * Writes one layout manifest for each pair of theme and language, and one crown picture beside
 * them. Build walks through the pairs, has TableLayers paint the layers of each, and adds the
 * canvas size, the anchors and the description of the opening deal. Anchors and Pile turn the
 * boxes of TableGeometry into plain objects, so a change of geometry reaches pictures and anchors
 * together.
 */
using Zelk.UiToolkit;
using static Zelk.Content.ManifestLayers;
using static Zelk.Content.TableGeometry;

namespace Zelk.Content;

/// <summary>The table's layout manifests, one for each theme and language, with their pictures.</summary>
public sealed class TableSet() : ContentSet("Table", "content/Cards", "content/Avatars", "content/Illustration", "src/table_core/Geometry")
{
    const string Root = "Table/Reference";

    public static IReadOnlyList<string> Themes { get; } = ["mint", "azure", "violet"];

    /// <summary>Persian manifests lie in the root itself, the others in a folder for their language.</summary>
    public static string ManifestPath(string root, string theme, string locale) =>
        Locales.IsPersian(locale) ? $"{root}/manifest-{theme}" : $"{root}/Languages/{locale}/manifest-{theme}";

    public override void Build(ContentWriter output)
    {
        // One instance serves all manifests, because the layers in the shared scope come up again
        // for each pair.
        var layers = new ManifestLayers(output, Root);
        foreach (var theme in Themes)
        {
            foreach (var locale in Locales.All)
            {
                // Paint runs while this object is being put together, so a manifest is written
                // after its layers have been painted.
                output.Json(ManifestPath(Root, theme, locale), new
                {
                    version = 1,
                    width = Width,
                    height = Height,
                    dpr = ContentWriter.PixelsPerUnit,
                    theme,
                    layers = new TableLayers(layers, theme, locale).Paint(),
                    anchors = Anchors(),
                    intro = new { firstFiveDeal = FirstFiveDeal.Describe() },
                });
            }
        }

        // The sheets outside the table show the crown too, and load it by this path.
        output.Picture($"{Root}/crown", 64, 64, canvas => canvas.Icon(Icon.Crown, Box.Sized(64, 64)));
    }

    /// <summary>
    /// Nothing here depends on theme or language, so every manifest carries the same anchors. Seats
    /// without a fan are left out of fans, so an entry's place in that list is not its seat number;
    /// the entry carries that itself. Suit buttons are named in the plural, "spades", where the
    /// layer ids have "suit-spade".
    /// </summary>
    static object Anchors() => new
    {
        table = Rect(Table, TableRadius),
        felt = Rect(Felt, FeltRadius),
        hand = Rect(Hand),
        trick = Rect(Trick),
        choice = Rect(Choice),
        firstFive = Rect(FirstFive),
        trump = Rect(Trump),
        trumpGlyph = Rect(TrumpGlyph),
        countdown = Rect(Countdown),
        back = Rect(Back),
        menu = Rect(Menu),
        redeal = Rect(Redeal),
        redealLabel = Rect(RedealLabel),
        redealIcon = Rect(RedealIcon),
        redealNumber = Rect(RedealNumber),
        seats = Seats.Select(seat => Rect(
            seat.Bounds,
            ("seat", seat.Seat),
            ("position", seat.Position),
            ("avatar", Rect(seat.Avatar, SeatGeometry.AvatarRadius)),
            ("crown", Rect(seat.Crown)))),
        fans = Seats.Select(seat => seat.Fan is { } fan ? Rect(fan, ("seat", seat.Seat)) : null).OfType<object>(),
        suitButtons = TableSuit.All.Zip(SuitButtons, (suit, box) => Rect(box, ("suit", $"{suit.Id}s"))),
        scores = new { own = Rect(OwnScore), rival = Rect(RivalScore) },
        piles = new { own = Rect(OwnPile), rival = Rect(RivalPile) },
        pileCards = new { own = Pile(own: true), rival = Pile(own: false) },
    };

    /// <summary>
    /// The indexes run from 0 to PileCards - 1, one for each card, whereas the painted counts also
    /// include PileCards itself.
    /// </summary>
    static IEnumerable<object> Pile(bool own) => Enumerable.Range(0, PileCards).Select(index => Rect(PileCard(own, index)));
}
