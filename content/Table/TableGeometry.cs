namespace Zelk.Content;

/// <summary>Where everything lies on the table's canvas. It is the same in every theme and language, offline and online.</summary>
public static class TableGeometry
{
    public const float Width = 411;
    public const float Height = 869;
    public const float Middle = Width / 2;
    public const float TableRadius = 128;
    public const float RailWidth = 15;
    public const float BorderWidth = 15;
    public const float FeltRadius = TableRadius - RailWidth - BorderWidth;
    public const int PileCards = 7;

    const float PileStep = 5;

    public static readonly Box Canvas = Box.Sized(Width, Height);
    public static readonly Box Table = new(14, 138, Width - 28, 604);
    public static readonly Box Felt = Table.Inset(RailWidth + BorderWidth);
    public static readonly Box Trick = Box.Around(Middle, Felt.CentreY - 4, 204, 216);
    public static readonly Box DealerDeck = Felt.Centred(44, 63);
    public static readonly Box Hand = new(0, 640, Width, 140);
    public static readonly Box FirstFive = Box.Around(Middle, 676, 250, 120);

    public static readonly Box Back = new(10, 10, 44, 44);
    public static readonly Box Menu = Back.MirroredIn(Canvas);
    public static readonly Box Scoreboard = Box.Around(Middle, 32, 236, 44);
    public static readonly Box OwnScore = Box.Around(Middle - 26, Scoreboard.CentreY, 30);
    public static readonly Box RivalScore = OwnScore.MirroredIn(Canvas);
    public static readonly Box Trump = new(10, 66, 112, 44);
    public static readonly Box TrumpGlyph = Box.Around(Trump.X + 23, Trump.CentreY, 23);

    public static readonly Box Announcement = Box.Around(Middle, Trick.CentreY - 14, 200, 170);
    public static readonly Box TurnStatus = Box.Around(Middle, 612, 148, 34);

    /// <summary>The trump choice stands between the side seats, so that it hides no player and shares no touch area with one.</summary>
    public static readonly Box Choice = new(Middle - 105, 246, 210, 278);
    public static readonly Box Countdown = Box.Around(Middle, Choice.Bottom - 21, 172, 12);

    /// <summary>Spades, hearts, diamonds, clubs.</summary>
    public static readonly IReadOnlyList<Box> SuitButtons =
        [.. new Box(Middle - 88, Choice.Y + 94, 176, 148).Rows(2, gap: 6).SelectMany(row => row.Columns(2, gap: 6))];

    public static readonly Box Redeal = new(Middle - 154, 536, 308, 72);
    public static readonly Box RedealNumber = new(Redeal.X + 20, Redeal.Y + 11, 24, 30);
    public static readonly Box RedealIcon = new(Redeal.X + 45, Redeal.Y + 9, 34, 34);
    public static readonly Box RedealLabel = new(Redeal.X + 92, Redeal.Y + 11, 196, 30);

    public static readonly Box OwnPile = new(62, 548, 30 + PileStep * (PileCards - 1), 42);
    public static readonly Box RivalPile = OwnPile.MirroredIn(Canvas);

    /// <summary>The viewer's seat, then left, across and right.</summary>
    public static readonly IReadOnlyList<SeatGeometry> Seats =
    [
        new(0, "bottom", Box.Around(Middle, 798, SeatGeometry.AvatarSide), Fan: null),
        new(1, "left", Box.Around(45, 414, SeatGeometry.AvatarSide), Fan: Box.Around(97, 410, 64, 164)),
        new(2, "top", Box.Around(Middle, 120, SeatGeometry.AvatarSide), Fan: new Box(Middle - 80, 168, 160, 74)),
        new(3, "right", Box.Around(Width - 45, 414, SeatGeometry.AvatarSide), Fan: Box.Around(Width - 97, 410, 64, 164)),
    ];

    /// <summary>A pile grows from the rail towards the middle.</summary>
    public static Box PileCard(bool own, int index)
    {
        var card = OwnPile.TakeLeft(30).Offset(index * PileStep, 0);
        return own ? card : card.MirroredIn(Canvas);
    }
}

/// <summary>One seat: a portrait over a name plate, and the fan of an opponent's cards.</summary>
public sealed record SeatGeometry(int Seat, string Position, Box Avatar, Box? Fan)
{
    public const float AvatarSide = 56;
    public const float AvatarRadius = 11;

    /// <summary>Room for a name and, under it, a balance.</summary>
    public Box Plate => new(Avatar.CentreX - 42, Avatar.Bottom + 3, 84, 36);

    public Box Bounds => Plate with { Y = Avatar.Y - 4, Height = Plate.Bottom - Avatar.Y + 4 };

    /// <summary>The crown sits low, because it is drawn over the chat bubble that opens above the portrait.</summary>
    public Box Crown => Box.Around(Avatar.CentreX, Avatar.Y - 4, 32);
}
