using System.Globalization;

namespace Zelk.LocalServer;

/// <summary>A private table as one player sees it. Nothing in it ticks, since any change makes a client rebuild its sheet.</summary>
sealed class TableView(Backend backend, PrivateTable table, Account viewer)
{
    static readonly Wording DefaultTitle = new("میز {0}", "{0}'s table", "Стол: {0}");

    /// <summary>Whether the viewer still has a place in the lobby, or in the match that it started.</summary>
    public bool HoldsViewer => table.IsOpen
        ? table.SeatOf(viewer.Id) is not null
        : table.MatchId is not null && backend.Get<Matches>().ActiveMatchId(viewer.Id) == table.MatchId;

    PlayerFace Owner => table.SeatOf(table.OwnerId) is { } seat ? Faces[seat]! : FaceOf(table.OwnerId);

    PlayerFace?[] Faces => field ??= PlayerFace.AtTable([.. table.Seats.Select(player => player?.PlayerId)], viewer.Locale, backend.Accounts);

    string Title => table.Title ?? string.Format(CultureInfo.InvariantCulture, DefaultTitle.In(viewer.Locale), Owner.Name);

    /// <summary>To a player who is out, for whatever reason, the table is closed.</summary>
    public object Lobby() => !HoldsViewer ? new ClosedTable(table.Code, TableStatus.Closed) : new TableLobby(
        table.Code,
        TableNumber: table.Number,
        table.Kind,
        table.Status,
        table.OwnerId,
        Title,
        Visibility: table.IsPublic ? "public" : "private",
        table.EntryFee,
        table.TargetHands,
        table.CountdownEndsAt,
        GameId: table.MatchId,
        Members: table.Seats.Select((player, seat) => player is null ? null : Member(player, seat)).OfType<TableMember>());

    public TableListing Listing() => new(
        table.Code,
        TableNumber: table.Number,
        Title,
        table.OwnerId,
        OwnerName: Owner.Name,
        OwnerAvatar: Owner.AvatarIndex,
        table.EntryFee,
        table.TargetHands,
        MemberCount: table.Seats.Count(player => player is not null));

    PlayerFace FaceOf(string playerId) => PlayerFace.Of(playerId, viewer.Locale, backend.Accounts);

    TableMember Member(Seat player, int seat)
    {
        var tables = backend.Get<PrivateTables>();
        var face = Faces[seat]!;
        return new TableMember(
            UserId: player.PlayerId,
            seat,
            DisplayName: face.Name,
            face.AvatarIndex,
            Online: tables.IsOnline(player) ? 1 : 0,
            HasEnoughCoins: tables.CanPay(table, player) ? 1 : 0);
    }
}

/// <summary>A table to a player who has no place at it.</summary>
sealed record ClosedTable(string Code, TableStatus Status);

sealed record TableLobby(
    string Code,
    int TableNumber,
    TableKind Kind,
    TableStatus Status,
    string OwnerId,
    string Title,
    string Visibility,
    int EntryFee,
    int TargetHands,
    DateTimeOffset? CountdownEndsAt,
    string? GameId,
    IEnumerable<TableMember> Members);

sealed record TableMember(string UserId, int Seat, string DisplayName, int AvatarIndex, int Online, int HasEnoughCoins);

/// <summary>A public table in the list of those that wait for players.</summary>
sealed record TableListing(
    string Code,
    int TableNumber,
    string Title,
    string OwnerId,
    string OwnerName,
    int OwnerAvatar,
    int EntryFee,
    int TargetHands,
    int MemberCount);
