/*
 * Checks how finger movement over a hand of cards is read as a sweep across cards or a drag of
 * one. Classify judges a single offset. Move takes the previous SweepState and returns the next,
 * so a gesture is tested by feeding each result's State into the following call.
 */
using static Zelk.OnlineTable.HandSweepGesture;

namespace Zelk.Tests.OnlineTable;

public sealed class HandSweepTests
{
    /// <summary>
    /// Listed out of order on purpose: from left to right the cards are 5, 6, 7 and 8, 30 apart.
    /// </summary>
    static readonly CardCenter[] Hand = [new(7, 160), new(5, 100), new(8, 190), new(6, 130)];
    static readonly SweepState OnFirstCard = new(CardId: 5, AnchorX: 100, AnchorY: 500, LastX: 100, LastY: 500);

    /// <summary>
    /// A pull of 11 decides nothing and one of 12 does. At 12 up, 14 sideways is still a drag while
    /// 15 is a sweep.
    /// </summary>
    [Theory]
    [InlineData(9, -11, true, true, Intent.Pending)]
    [InlineData(14, -12, true, true, Intent.Drag)]
    [InlineData(15, -12, true, true, Intent.Sweep)]
    [InlineData(0, -40, false, true, Intent.Pending)]
    [InlineData(0, -40, true, false, Intent.Pending)]
    [InlineData(0, 40, true, true, Intent.Pending)]
    public void Only_a_steep_upward_pull_on_a_playable_card_is_a_drag(float dx, float dy, bool dragMode, bool playable, Intent intent) =>
        Assert.Equal(intent, Classify(dragMode, playable, dx, dy));

    [Fact]
    public void A_fast_slide_reports_every_card_it_passes_and_a_pull_then_takes_the_card_under_the_finger()
    {
        // The borders between cards lie halfway, at 115, 145 and 175, so a jump from 100 to 185
        // passes 6, 7 and 8 in one call. Returning to 140 crosses 7 and 6, and the drag then
        // starts from that last point, not from where the finger is now.
        var right = Move(Hand, OnFirstCard, x: 185, y: 500, dragMode: true, _ => true);
        var left = Move(Hand, right.State, x: 140, y: 500, dragMode: true, _ => true);
        var pull = Move(Hand, left.State, x: 142, y: 480, dragMode: true, _ => true);

        Assert.Equal([6, 7, 8], right.CrossedCardIds);
        Assert.Equal([7, 6], left.CrossedCardIds);
        Assert.Equal(new DragActivation(Active: true, CardId: 6, StartX: 140, StartY: 500), pull.Drag);
    }

    [Fact]
    public void A_diagonal_pull_passes_over_an_unplayable_card_and_takes_the_next()
    {
        // The path enters card 6 at x 115, a quarter of the way along, where y is 500 - 60 / 4 =
        // 485. The drag starts there because card 5 cannot be played.
        var result = Move(Hand, OnFirstCard, x: 160, y: 440, dragMode: true, card => card == 6);

        Assert.Equal([6], result.CrossedCardIds);
        Assert.Equal(new DragActivation(Active: true, CardId: 6, StartX: 115, StartY: 485), result.Drag);
    }

    [Fact]
    public void A_pull_counts_from_the_lowest_point_and_a_card_that_has_gone_gives_way_to_the_nearest()
    {
        var gone = new SweepState(CardId: 40, AnchorX: 145, AnchorY: 500, LastX: 145, LastY: 500);

        // The dip moves the anchor down to 520, so 508 is a pull of 12 and enough for a drag,
        // though it is still below the first touch. Cards 6 and 7 are both 15 away from x 145, and
        // 6 is taken.
        var dipped = Move(Hand, gone, x: 145, y: 520, dragMode: true, _ => true);
        var pulled = Move(Hand, dipped.State, x: 145, y: 508, dragMode: true, _ => true);

        Assert.Equal(new DragActivation(Active: true, CardId: 6, StartX: 145, StartY: 520), pulled.Drag);
    }
}
