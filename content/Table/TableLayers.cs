/*
 * Paints the layers of the table for one theme and one language and hands back a JSON object for
 * each. Paint joins six groups, and each entry in them comes from layers.Paint, which takes a
 * scope, an id, a box, a margin and a drawing callback. The scope names what the drawing depends
 * on: Themed for theme and language, the bare locale for painted words, Shared for neither. The
 * boxes come from TableGeometry, and most of the drawing is left to TableChrome.
 */
using System.Text.Json.Nodes;
using SkiaSharp;
using Zelk.UiToolkit;
using static Zelk.Content.TableGeometry;

namespace Zelk.Content;

/// <summary>The layers of the table manifest of one theme and language.</summary>
sealed class TableLayers(ManifestLayers layers, string theme, string locale)
{
    /// <summary>
    /// A drawing in this scope may read neither theme nor locale, because the same id comes up
    /// again for every manifest of the set. One that starts to use either has to move to another
    /// scope.
    /// </summary>
    const string Shared = "shared";

    /// <summary>Who sits in each seat of the offline table.</summary>
    static readonly (int Portrait, Phrase Name)[] Players =
        [(0, TableTexts.You), (5, TableTexts.Rival), (1, TableTexts.Partner), (8, TableTexts.Rival)];

    /// <summary>The colour in which the score's flight ends, so that it lands without a change.</summary>
    static readonly SKColor ScoreInk = new(94, 22, 48);

    /// <summary>
    /// The backdrop alone needs this scope, as its drawing takes both values. For the theme mint it
    /// gives "mint-" and then the locale.
    /// </summary>
    string Themed => $"{theme}-{locale}";

    /// <summary>
    /// Spreading into an array runs the lazy groups to their end, so all layers are painted when
    /// this returns. The order of the groups is the order of the entries.
    /// </summary>
    public JsonObject[] Paint() => [.. Furniture(), .. SeatPanels(), .. TrumpChoice(), .. Counters(), .. CardBacks(), .. CardShadows()];

    IEnumerable<JsonObject> Furniture() =>
    [
        layers.Paint(Themed, "backdrop", Canvas, margin: 0, (canvas, _) => TableBackdrop.Draw(canvas, theme, locale)),
        layers.Paint(Shared, "crown", Seats[0].Crown, margin: 6, TableChrome.Crown),
        layers.Paint(locale, "status-turn", TurnStatus, margin: 14, (canvas, box) =>
            TableChrome.TurnStatus(canvas, box, TableTexts.YourTurn.In(locale))),
        Announce("intro-drawing", Icon.Cards, Tone.Navy, TableTexts.DrawingHakem),
        Announce("intro-chosen", Icon.Crown, Tone.Ruby.Deep, TableTexts.YouAreHakem),
    ];

    JsonObject Announce(string id, Icon emblem, Tone tone, Phrase words) =>
        layers.Paint(locale, id, Announcement, margin: 30, (canvas, box) =>
        {
            // The chrome returns the box that it leaves free for text, so the words are centred on
            // that plate and not on the whole announcement.
            var plate = TableChrome.Announcement(canvas, box, emblem, tone);
            canvas.Words(words.In(locale), plate, WordStyle.Title(17) with { Face = Face.Bold });
        });

    /// <summary>
    /// Both states of a seat share bounds and margin, so one picture can take the other's place
    /// without a shift.
    /// </summary>
    IEnumerable<JsonObject> SeatPanels() => Seats.SelectMany(seat => (JsonObject[])
    [
        layers.Paint(locale, $"seat-{seat.Seat}", seat.Bounds, margin: 12, (canvas, _) => DrawSeat(canvas, seat, active: false)),
        layers.Paint(locale, $"seat-active-{seat.Seat}", seat.Bounds, margin: 12, (canvas, _) => DrawSeat(canvas, seat, active: true)),
    ]);

    void DrawSeat(SKCanvas canvas, SeatGeometry seat, bool active)
    {
        // The seat number is the index into Players, so it has to lie between 0 and 3.
        var (portrait, name) = Players[seat.Seat];
        var plate = seat.Plate.TakeTop(24);
        TableChrome.Seat(canvas, seat, plate, active);
        canvas.Words(name.In(locale), plate.Inset(6, 2), WordStyle.Label(13));
        // The clip lasts until the method returns and rounds off the portrait's corners. Anything
        // drawn after this line would be cut to the avatar too, which is why the name comes first.
        using var clip = canvas.Clipped(Shapes.Rounded(seat.Avatar, SeatGeometry.AvatarRadius));
        Portraits.Draw(canvas, seat.Avatar, portrait);
    }

    /// <summary>
    /// Zip pairs suits and buttons by position, so TableSuit.All and SuitButtons must keep the same
    /// order, and a suit without a button would be dropped silently. The suit buttons are painted
    /// once for each language, the trump glyphs once for all, since they bear no words.
    /// </summary>
    IEnumerable<JsonObject> TrumpChoice() =>
    [
        layers.Paint(locale, "choice-chrome", Choice, margin: 26, (canvas, box) =>
            TableChrome.Choice(canvas, box, TableTexts.ChooseTrump.In(locale))),
        layers.Paint(Shared, "redeal-chrome", Redeal, margin: 6, TableChrome.Redeal),
        layers.Paint(Shared, "redeal-card-icon", RedealIcon, margin: 1, (canvas, box) => canvas.Icon(Icon.Ticket, box)),
        layers.Paint(locale, "trump-chrome", Trump, margin: 10, (canvas, box) =>
            TableChrome.TrumpPlate(canvas, box, TableTexts.Trump.In(locale))),
        .. TableSuit.All.Zip(SuitButtons, (suit, button) =>
            layers.Paint(locale, $"suit-{suit.Id}", button, margin: 1, (canvas, box) => TableChrome.SuitButton(canvas, box, suit, locale))),
        .. TableSuit.All.Select(suit =>
            layers.Paint(Shared, $"trump-{suit.Id}", TrumpGlyph, margin: 1, (canvas, box) => canvas.Icon(suit.Glyph, box, suit.Ink))),
    ];

    /// <summary>
    /// The count includes both ends, from an empty pile at 0 to a full one at PileCards, which
    /// makes PileCards + 1 numbers with two layers each.
    /// </summary>
    IEnumerable<JsonObject> Counters()
    {
        for (var count = 0; count <= PileCards; count++)
        {
            // Declared inside the loop, so each callback holds the digits of its own pass.
            var digits = LocalNumber.Plain(locale, count);
            yield return layers.Paint(locale, $"number-{count}", PileCard(own: true, 0), margin: 3, (canvas, box) =>
                TableChrome.WonCount(canvas, box, digits));

            yield return layers.Paint(locale, $"score-{count}", OwnScore, margin: 0, (canvas, box) =>
                canvas.Words(digits, box, new WordStyle(22, ScoreInk)));
        }
    }

    /// <summary>
    /// The three backs share one drawing and differ in id and box: two have the size of a 74 by 106
    /// card, the opponent's that of the dealer's deck.
    /// </summary>
    IEnumerable<JsonObject> CardBacks() =>
    [
        Back("card-back", Felt.Centred(74, 106)),
        Back("deal-back-local", Felt.Centred(74, 106)),
        Back("deal-back-opponent", DealerDeck),
        layers.Paint(Shared, "won-back", PileCard(own: true, 0), margin: 3, TableChrome.WonCard),
        layers.Paint(Shared, "dealer-deck", DealerDeck, margin: 13, TableChrome.Deck),
    ];

    JsonObject Back(string id, Box card) => layers.Paint(Shared, id, card, margin: 1, (canvas, box) => CardBack.Draw(canvas, box));

    /// <summary>
    /// The selected card's glow has no drop, so its gold shows evenly on all sides, while the black
    /// shadows fall a little downwards.
    /// </summary>
    IEnumerable<JsonObject> CardShadows() =>
    [
        HandShadow(),
        Shadow("shadow-opponent", DealerDeck, Palette.Black.Alpha(0.45f), blur: 1.3f, drop: 0.5f),
        Shadow("shadow-trick", Felt.Centred(70, 99), Palette.Black.Alpha(0.5f), blur: 3, drop: 2.5f),
        Shadow("shadow-first-five", Felt.Centred(74, 106), Palette.Black.Alpha(0.5f), blur: 3.5f, drop: 3),
        Shadow("shadow-selected", Felt.Centred(82, 119), Palette.Gold, blur: 4.5f, drop: 0, spread: 3),
    ];

    /// <summary>A card that may not be played is drawn half transparent; the solid core keeps its neighbours from showing through.</summary>
    JsonObject HandShadow() => layers.Paint(Shared, "shadow-hand", Felt.Centred(82, 119), margin: 8, (canvas, box) =>
    {
        var radius = box.Width * 0.08f;
        // The glow goes first and the core over it. The core is inset by 1, so it stays just
        // inside the card's outline.
        canvas.Glow(Shapes.Rounded(box.Offset(0, 1), radius), Palette.Black.Alpha(0.42f), 2.2f);
        canvas.Fill(Shapes.Rounded(box.Inset(1), radius), Palette.Mist.Mix(Palette.Black, 0.4f));
    });

    /// <summary>
    /// The margin grows with blur, drop and spread to leave the glow room inside the picture. For
    /// shadow-trick it is 3 * 3 + 2.5 = 11.5, rounded up to 12; for shadow-selected 4.5 * 3 + 0 + 3
    /// = 16.5, rounded up to 17. The negative inset widens the shape by the spread, and the corner
    /// radius grows by as much to keep the outline even.
    /// </summary>
    JsonObject Shadow(string id, Box card, SKColor colour, float blur, float drop, float spread = 0) =>
        layers.Paint(Shared, id, card, MathF.Ceiling(blur * 3 + drop + spread), (canvas, box) =>
            canvas.Glow(Shapes.Rounded(box.Inset(-spread).Offset(0, drop), box.Width * 0.08f + spread), colour, blur));
}
