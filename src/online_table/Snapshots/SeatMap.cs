/*
 * Rotates seat numbers by the viewer's seat, modulo four; for one viewer the two mappings undo
 * each other.
 */
namespace Zelk.OnlineTable;

/// <summary>Turns the table so that the viewer sits at visual seat 0, and back.</summary>
public static class SeatMap
{
    public const int Count = 4;

    public static bool IsSeat(int seat) => seat is >= 0 and < Count;

    public static void Check(int seat)
    {
        if (!IsSeat(seat))
        {
            throw new ArgumentOutOfRangeException(nameof(seat));
        }
    }

    public static int ToVisual(int serverSeat, int viewerSeat)
    {
        Check(serverSeat);
        Check(viewerSeat);
        // Adding Count keeps the remainder from going negative: server seat 1 seen from seat 3
        // gives (1 - 3 + 4) % 4 = 2.
        return (serverSeat - viewerSeat + Count) % Count;
    }

    public static int ToServer(int visualSeat, int viewerSeat)
    {
        Check(visualSeat);
        Check(viewerSeat);
        return (visualSeat + viewerSeat) % Count;
    }
}
