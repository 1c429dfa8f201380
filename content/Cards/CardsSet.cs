/*
 * Writes three pictures through the ContentWriter: the number cards with the aces, the court
 * cards, and the fracture. Atlas turns a list of ranks into rows and the suits into columns, so
 * the order of the list is the layout that a reader of the picture has to know.
 */
using SkiaSharp;

namespace Zelk.Content;

/// <summary>The two card atlases, one column for each suit, and the cracks of a trump cut.</summary>
public sealed class CardsSet() : ContentSet("Cards", "content/Avatars", "content/Illustration", "content/Fonts/Roboto-Bold.ttf")
{
    const int Suits = 4;
    const float FractureSide = 320;

    public override void Build(ContentWriter output)
    {
        // Range takes a start and a count, so this is 2 to 10. The ace stands in row 0, and
        // another rank r in row r - 1.
        Atlas(output, "Table/number-cards", [CardFaces.Ace, .. Enumerable.Range(2, 9)]);
        Atlas(output, "Table/court-cards", [.. Enumerable.Range(CardFaces.Jack, 3)]);
        output.Picture(
            "Table/trump-fracture-natural-v1",
            FractureSide,
            FractureSide,
            canvas => TrumpFracture.Draw(canvas, SKRect.Create(FractureSide, FractureSide)),
            lossless: true);
    }

    static void Atlas(ContentWriter output, string path, int[] ranks)
    {
        output.Picture(path, Suits * CardFaces.Width, ranks.Length * CardFaces.Height, lossless: true, draw: canvas =>
        {
            foreach (var (row, rank) in ranks.Index())
            {
                for (var suit = 0; suit < Suits; suit++)
                {
                    var cell = SKRect.Create(suit * CardFaces.Width, row * CardFaces.Height, CardFaces.Width, CardFaces.Height);
                    CardFaces.Draw(canvas, cell, suit, rank);
                }
            }
        });
    }
}
