using static Zelk.Content.Contour;

namespace Zelk.Content;

/// <summary>The four suit signs, in the order of the atlases' columns: spades, hearts, diamonds, clubs.</summary>
public static class Pips
{
    public const int Spades = 0;
    public const int Hearts = 1;
    public const int Diamonds = 2;
    public const int Clubs = 3;

    const string Stem = "M0 10 H3 C4 32 9 43 19 50 H0Z";

    /// <summary>The sign of a suit, centred on (x, y) and <paramref name="height"/> tall.</summary>
    public static Contour Shape(int suit, float x, float y, float height) => Unit(suit).Moved(x, y, height / 100);

    public static Hue Ink(int suit) => suit is Hearts or Diamonds ? 0xD0142C : 0x171A2B;

    /// <summary>The pale ground behind the suit's pips and figures.</summary>
    public static Hue Ground(int suit) => suit switch
    {
        Spades => 0xCFE0F2,
        Hearts => 0xFBE0D2,
        Diamonds => 0xFBEBBE,
        _ => 0xD5EBD3,
    };

    public static void Draw(Easel easel, int suit, float x, float y, float height) =>
        easel.Fill(Shape(suit, x, y, height), Pigment.Slant(Ink(suit).Lighter(0.12f), Ink(suit), Ink(suit).Darker(0.15f)));

    static Contour Unit(int suit) => suit switch
    {
        Spades => Symmetric("M0-50 C12-28 45-14 45 11 C45 35 14 40 0 17Z") + Symmetric(Stem),
        Hearts => Symmetric("M0-24 C6-52 47-54 47-18 C47 8 14 24 0 48Z"),
        Diamonds => Symmetric("M0-52 Q17-22 40 0 Q17 22 0 52Z"),
        _ => Disc(0, -27, 22) + Disc(-26, 10, 22) + Disc(26, 10, 22) + Disc(0, 0, 13) + Symmetric(Stem),
    };
}
