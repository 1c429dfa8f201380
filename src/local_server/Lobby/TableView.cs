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
    public object Lobby() => !HoldsViewer ? new { table.Code, status = TableStatus.Closed } : new
    {
        table.Code,
        tableNumber = table.Number,
        table.Kind,
        table.Status,
        table.OwnerId,
        Title,
        visibility = table.IsPublic ? "public" : "private",
        table.EntryFee,
        table.TargetHands,
        table.CountdownEndsAt,
        gameId = table.MatchId,
        members = table.Seats.Select((player, seat) => player is null ? null : Member(player, seat)).OfType<object>(),
    };

    public object Listing() => new
    {
        table.Code,
        tableNumber = table.Number,
        Title,
        table.OwnerId,
        ownerName = Owner.Name,
        ownerAvatar = Owner.AvatarIndex,
        table.EntryFee,
        table.TargetHands,
        memberCount = table.Seats.Count(player => player is not null),
    };

    PlayerFace FaceOf(string playerId) => PlayerFace.Of(playerId, viewer.Locale, backend.Accounts);

    object Member(Seat player, int seat)
    {
        var tables = backend.Get<PrivateTables>();
        var face = Faces[seat]!;
        return new
        {
            userId = player.PlayerId,
            seat,
            displayName = face.Name,
            face.AvatarIndex,
            online = tables.IsOnline(player) ? 1 : 0,
            hasEnoughCoins = tables.CanPay(table, player) ? 1 : 0,
        };
    }
}
