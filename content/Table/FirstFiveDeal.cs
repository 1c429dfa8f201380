/*
 * Computes sampled flights from the dealer's deck to the landing place of each of the five cards
 * at every seat. Describe walks seats, cards and steps, Landing finds the end pose, and Frame
 * blends deck and landing at one moment.
 */
using Zelk.TableCore;

namespace Zelk.Content;

/// <summary>The flights of the first five cards. The client joins samples with straight lines, so they carry the easing.</summary>
static class FirstFiveDeal
{
    const int Cards = 5;
    const int Steps = 30;
    const double ArcHeight = 14;
    const double Swell = 0.08;

    /// <summary>
    /// Thirty steps give 31 frames, because both progress 0 and progress 1 are included.
    /// </summary>
    public static object Describe() => new
    {
        destinations = TableGeometry.Seats.Select(seat => new
        {
            seat = seat.Seat,
            cards = Enumerable.Range(0, Cards).Select(card => new
            {
                frames = Enumerable.Range(0, Steps + 1).Select(step => Frame(Landing(seat, card), (double)step / Steps)),
            }),
        }),
    };

    /// <summary>
    /// Only the viewer's seat has no fan, so its cards land in the FirstFive box.
    /// </summary>
    static PixelPose Landing(SeatGeometry seat, int card) => seat.Fan is { } fan
        ? ReferenceGeometry.OpponentHand(InPixels(fan), seat.Seat, card, Cards)
        : ReferenceGeometry.FirstFive(InPixels(TableGeometry.FirstFive), card);

    static object Frame(PixelPose landing, double progress)
    {
        var deck = TableGeometry.DealerDeck;
        var travelled = ReferenceGeometry.DealEase(progress);
        // Lift is 0 at both ends and 1 halfway: there the card is 14 units above the straight path
        // and at scale 1.08.
        var lift = Math.Sin(travelled * Math.PI);
        return new
        {
            progress = Tidy(progress),
            centerX = Between(deck.CentreX, landing.X),
            centerY = Between(deck.CentreY, landing.Y, -lift * ArcHeight),
            width = Between(deck.Width, landing.Width),
            height = Between(deck.Height, landing.Height),
            rotationDeg = Between(0, landing.AngleDegrees),
            scale = Tidy(1 + lift * Swell),
            opacity = 1,
        };

        double Between(double from, double to, double offset = 0) => Tidy(double.Lerp(from, to, travelled) + offset);
    }

    static PixelRect InPixels(Box box) => new(box.X, box.Y, box.Width, box.Height);

    static double Tidy(double value) => Math.Round(value, digits: 3);
}
