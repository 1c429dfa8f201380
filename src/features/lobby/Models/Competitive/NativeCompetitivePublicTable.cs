/*
 * Turns one row of the server's public table list into an immutable record, with the table number,
 * member count, fee and hands read through checks of their own.
 */
using Zelk.Connection;
using Zelk.OnlineTable;

namespace Zelk.Features.Lobby;

/// <summary>A table of the public list.</summary>
/// <param name="TableNumber">What players see, and type to join.</param>
public sealed record NativeCompetitivePublicTable(
    string Code,
    int TableNumber,
    string Title,
    int EntryFee,
    int TargetHands,
    string OwnerId,
    string OwnerName,
    int OwnerAvatar,
    int MemberCount)
{
    /// <summary>
    /// One fee per seat, widened to long before multiplying so that a large fee cannot overflow
    /// int: 500 for each of four seats gives 2000.
    /// </summary>
    public long WinnerPrize => (long)EntryFee * SeatMap.Count;

    internal static NativeCompetitivePublicTable Read(StrictObject row) => new(
        Code: row.SafeCode(),
        TableNumber: row.Integer("tableNumber", min: 1),
        Title: row.Text("title", CompetitiveTableInput.LongestTitle),
        EntryFee: row.ValidFee(),
        TargetHands: row.ValidHands(),
        OwnerId: row.Text("ownerId"),
        OwnerName: row.Text("ownerName"),
        OwnerAvatar: row.Avatar("ownerAvatar"),
        MemberCount: row.Integer("memberCount", 1, SeatMap.Count));
}
