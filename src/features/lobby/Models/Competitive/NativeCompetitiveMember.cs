using Zelk.Connection;
using Zelk.OnlineTable;

namespace Zelk.Features.Lobby;

/// <summary>A player in the viewer's lobby, on the seat that the server knows them by.</summary>
public sealed record NativeCompetitiveMember(string UserId, int Seat, string DisplayName, int AvatarIndex, bool Online, bool HasEnoughCoins)
{
    /// <summary>0 for seats 0 and 2, 1 for seats 1 and 3.</summary>
    public int Team => Seat % 2;

    internal static NativeCompetitiveMember Read(StrictObject row) => new(
        UserId: row.Text("userId"),
        Seat: row.Integer("seat", 0, SeatMap.Count - 1),
        DisplayName: row.Text("displayName"),
        AvatarIndex: row.Avatar("avatarIndex"),
        Online: row.ServerFlag("online"),
        HasEnoughCoins: row.ServerFlag("hasEnoughCoins"));
}
