namespace Zelk.TableCore.Rules;

/// <summary>The four seats: 0 and 2 play against 1 and 3, and the turn passes 0, 3, 2, 1.</summary>
public static class Seating
{
    public const int Count = 4;
    public const int Local = 0;

    public static bool IsSeat(int seat) => seat is >= 0 and < Count;

    public static int After(int seat) => (seat + Count - 1) % Count;

    public static int TeamOf(int seat) => seat % 2;
}
