/*
 * Checks a parsed manifest against what the table needs before the HUD loads any picture from it.
 * ValidateManifest runs the general layer checks first, then the deal, theme, anchors, piles and
 * seats, and stops at the first failure. Anchors are mostly tested by resolving them, so the
 * lookup used here is the one the table uses later. ReferenceTableHud wraps the resulting
 * exception in its own.
 */
using Zelk.TableCore.Rules;

namespace Zelk.TableCore;

/// <summary>What a manifest must hold before a table is built from it. The first failure is an argument error.</summary>
public static class ReferenceManifestValidation
{
    /// <summary>The countdown's fill is this many pixels narrower and lower than its anchor.</summary>
    internal const float CountdownFrame = 4;

    /// <summary>
    /// Names resolved without a seat. Each must be a case in ReferenceAnchors.Find, or every
    /// manifest would be refused.
    /// </summary>
    static readonly string[] RequiredAnchors =
    [
        "table", "felt", "hand", "trick", "choice", "firstFive", "pileOwn", "pileRival", "scoreOwn", "scoreRival",
        "countdown", "back", "menu", "redeal",
    ];

    /// <summary>
    /// The numbered layers run from 0 to PileSize inclusive, so number-0 to number-7 and score-0 to
    /// score-7 are all required.
    /// </summary>
    static readonly string[] RequiredLayers =
    [
        "backdrop", "crown", "card-back", "won-back", "status-turn", "choice-chrome", "redeal-chrome", "redeal-card-icon", "trump-chrome",
        .. Enumerable.Range(0, Seating.Count).SelectMany(seat => new[] { $"seat-{seat}", $"seat-active-{seat}" }),
        .. ReferenceTableHud.SuitIds.SelectMany(suit => new[] { $"suit-{suit}", $"trump-{suit}" }),
        .. Enumerable.Range(0, ReferencePairListAnchor.PileSize + 1).SelectMany(number => new[] { $"number-{number}", $"score-{number}" }),
    ];

    public static void ValidateManifest(ReferenceTableManifest manifest, string theme)
    {
        // Must come first: it rejects a null manifest, which the lines below would dereference.
        ReferenceManifestGeometry.ValidateLayers(manifest, RequiredLayers);
        Require(manifest.Intro.FirstFiveDeal.Destinations.Count == Seating.Count, "Source first-five deal measurements are missing.");
        Require(manifest.Theme == theme, "Reference theme does not match the selected manifest.");

        var anchors = manifest.Anchors;
        ValidateNamedAnchors(anchors);
        // Strictly greater, because an anchor exactly 4 pixels wide would leave a fill of zero
        // width.
        Require(anchors.Countdown is { Width: > CountdownFrame, Height: > CountdownFrame }, "Reference countdown has no inner fill area.");
        ValidatePiles(anchors.PileCards);
        Require(anchors.Felt is { RadiusX: > 0, RadiusY: > 0 }, "Rounded felt radii were not exported.");
        ValidateSeats(anchors);
    }

    static void ValidateNamedAnchors(ReferenceAnchors anchors)
    {
        // Records compare by value, so a pair with neither side set equals this one. A pair with
        // one side set passes here and fails in the loop below, when its other side is resolved.
        var absent = new ReferencePairAnchor();
        Require(
            !Unlisted<ReferenceSeatAnchor>.Is(anchors.Seats)
                && !Unlisted<ReferenceFanAnchor>.Is(anchors.Fans)
                && !Unlisted<ReferenceSuitAnchor>.Is(anchors.SuitButtons)
                && anchors.Scores != absent
                && anchors.Piles != absent,
            "Reference anchors are incomplete.");
        foreach (var name in RequiredAnchors)
        {
            anchors.Resolve(name);
        }

        // These three have no name in ReferenceAnchors.Find, so they are validated directly.
        ReferenceManifestGeometry.ValidateRect(anchors.RedealLabel, "redeal label");
        ReferenceManifestGeometry.ValidateRect(anchors.RedealIcon, "redeal ticket icon");
        ReferenceManifestGeometry.ValidateRect(anchors.RedealNumber, "redeal cost number");
    }

    static void ValidatePiles(ReferencePairListAnchor piles)
    {
        // ReferenceTableHud.GetWonPileAnchor clamps its index to the pile's last place, which
        // needs at least one entry.
        Require(
            piles is { Own.Count: ReferencePairListAnchor.PileSize, Rival.Count: ReferencePairListAnchor.PileSize },
            "Reference won-pile card anchors are incomplete.");
        foreach (var card in piles.Own)
        {
            ReferenceManifestGeometry.ValidateRect(card, "own pile card");
        }

        foreach (var card in piles.Rival)
        {
            ReferenceManifestGeometry.ValidateRect(card, "rival pile card");
        }
    }

    static void ValidateSeats(ReferenceAnchors anchors)
    {
        // One fan fewer than seats, because the local seat needs none.
        Require(
            anchors is { Seats.Count: Seating.Count, Fans.Count: Seating.Count - 1, SuitButtons.Count: Card.SuitCount },
            "Reference seat, fan or suit count is invalid.");
        var seen = new HashSet<int>();
        foreach (var entry in anchors.Seats)
        {
            // A null entry becomes NoSeat, so it goes through the seat check rather than raising a
            // null reference.
            var seat = entry?.Seat ?? ReferenceAnchors.NoSeat;
            // Add returns false for a seat already seen, so a repeated id fails here even though
            // the count was right.
            Require(Seating.IsSeat(seat) && seen.Add(seat), "Reference seat ids are invalid.");
            anchors.Resolve("seat", seat);
            anchors.Resolve("avatar", seat);
            if (seat != Seating.Local)
            {
                anchors.Resolve("fan", seat);
            }
        }
    }

    static void Require(bool condition, string message)
    {
        if (!condition)
        {
            throw new ArgumentException(message);
        }
    }
}
