namespace Zelk.TableCore;

/// <summary>The named places of a table layout.</summary>
public sealed record ReferenceAnchors
{
    /// <summary>The seat argument of a name that belongs to no seat.</summary>
    public const int NoSeat = -1;

    public ReferenceRect Table { get => field ?? ReferenceRect.Absent; init; }
    public ReferenceRect Felt { get => field ?? ReferenceRect.Absent; init; }
    public ReferenceRect Hand { get => field ?? ReferenceRect.Absent; init; }
    public ReferenceRect Trick { get => field ?? ReferenceRect.Absent; init; }
    public ReferenceRect Choice { get => field ?? ReferenceRect.Absent; init; }
    public ReferenceRect FirstFive { get => field ?? ReferenceRect.Absent; init; }
    public ReferenceRect Trump { get => field ?? ReferenceRect.Absent; init; }
    public ReferenceRect TrumpGlyph { get => field ?? ReferenceRect.Absent; init; }
    public ReferenceRect Countdown { get => field ?? ReferenceRect.Absent; init; }
    public ReferenceRect Back { get => field ?? ReferenceRect.Absent; init; }
    public ReferenceRect Menu { get => field ?? ReferenceRect.Absent; init; }
    public ReferenceRect Redeal { get => field ?? ReferenceRect.Absent; init; }
    public ReferenceRect RedealLabel { get => field ?? ReferenceRect.Absent; init; }
    public ReferenceRect RedealIcon { get => field ?? ReferenceRect.Absent; init; }
    public ReferenceRect RedealNumber { get => field ?? ReferenceRect.Absent; init; }
    public IReadOnlyList<ReferenceRect> FirstFiveCards { get => field ?? []; init; }
    public IReadOnlyList<ReferenceSeatAnchor> Seats { get => field ?? Unlisted<ReferenceSeatAnchor>.List; init; }
    public IReadOnlyList<ReferenceFanAnchor> Fans { get => field ?? Unlisted<ReferenceFanAnchor>.List; init; }
    public IReadOnlyList<ReferenceSuitAnchor> SuitButtons { get => field ?? Unlisted<ReferenceSuitAnchor>.List; init; }
    public ReferencePairAnchor Scores { get => field ?? Unwritten<ReferencePairAnchor>.Value; init; }
    public ReferencePairAnchor Piles { get => field ?? Unwritten<ReferencePairAnchor>.Value; init; }
    public ReferencePairListAnchor PileCards { get => field ?? Unwritten<ReferencePairListAnchor>.Value; init; }

    /// <summary>The valid rectangle of that name; "seat", "avatar", "crown" and "fan" need a seat.</summary>
    public ReferenceRect Resolve(string name, int seat = NoSeat)
    {
        var rect = Find(name, seat);
        if (rect is null || ReferenceEquals(rect, ReferenceRect.Absent))
        {
            throw new ArgumentException($"Missing reference anchor {name}" + (seat >= 0 ? $" seat {seat}" : ""));
        }

        ReferenceManifestGeometry.ValidateRect(rect, name);
        return rect;
    }

    // Tables look anchors up every frame, so the search allocates nothing.
    static T? OfSeat<T>(IReadOnlyList<T> anchors, int seat) where T : ReferenceSeatedAnchor
    {
        for (var i = 0; i < anchors.Count; i++)
        {
            if (anchors[i]?.Seat == seat)
            {
                return anchors[i];
            }
        }

        return null;
    }

    ReferenceRect? Find(string name, int seat) => name switch
    {
        "table" => Table,
        "felt" => Felt,
        "hand" => Hand,
        "trick" => Trick,
        "choice" => Choice,
        "firstFive" => FirstFive,
        "trump" => Trump,
        "trumpGlyph" => TrumpGlyph,
        "countdown" => Countdown,
        "back" => Back,
        "menu" => Menu,
        "redeal" => Redeal,
        "scoreOwn" => Scores.Own,
        "scoreRival" => Scores.Rival,
        "pileOwn" => Piles.Own,
        "pileRival" => Piles.Rival,
        "seat" => OfSeat(Seats, seat)?.Place(),
        "avatar" => OfSeat(Seats, seat)?.Avatar,
        "crown" => OfSeat(Seats, seat)?.Crown,
        "fan" => OfSeat(Fans, seat)?.Place(),
        _ => null,
    };
}

/// <summary>A place that belongs to one seat. A file gives it either flat or nested under "rect".</summary>
public abstract record ReferenceSeatedAnchor : ReferenceRect
{
    public int Seat { get; init; }
    public ReferenceRect Rect { get => field ?? Absent; init; }

    public ReferenceRect Place() => ReferenceManifestGeometry.SelectAnchor(this, Rect);
}

/// <summary>A player's panel, with the places of the avatar and of the hakem's crown.</summary>
public sealed record ReferenceSeatAnchor : ReferenceSeatedAnchor
{
    public string Position { get => field ?? ""; init; }
    public ReferenceRect Avatar { get => field ?? Absent; init; }
    public ReferenceRect Crown { get => field ?? Absent; init; }
}

/// <summary>Where another player's cards are fanned.</summary>
public sealed record ReferenceFanAnchor : ReferenceSeatedAnchor;

/// <summary>The button that chooses a suit, named in the plural, as trump.</summary>
public sealed record ReferenceSuitAnchor : ReferenceRect
{
    public string Suit { get => field ?? ""; init; }
}

/// <summary>One place for the local player's team and one for the rivals.</summary>
public sealed record ReferencePairAnchor
{
    public ReferenceRect Own { get => field ?? ReferenceRect.Absent; init; }
    public ReferenceRect Rival { get => field ?? ReferenceRect.Absent; init; }
}

/// <summary>The places of each team's won tricks, first trick first.</summary>
public sealed record ReferencePairListAnchor
{
    public const int PileSize = 7;

    public IReadOnlyList<ReferenceRect> Own { get => field ?? []; init; }
    public IReadOnlyList<ReferenceRect> Rival { get => field ?? []; init; }

    public IReadOnlyList<ReferenceRect> OfTeam(int team) => team == 0 ? Own : Rival;
}
