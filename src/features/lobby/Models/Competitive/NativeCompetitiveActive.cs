using Zelk.Connection;
using Zelk.OnlineTable;

namespace Zelk.Features.Lobby;

/// <summary>The lobby that the viewer sits in, until its game begins. The owner and the viewer are always among its members.</summary>
/// <param name="StatusMessage">A free text from the server; may be empty.</param>
public sealed record NativeCompetitiveActive(
    string Code,
    int TableNumber,
    string OwnerId,
    string Title,
    string Visibility,
    string Status,
    string StatusMessage,
    int EntryFee,
    int TargetHands,
    IReadOnlyList<NativeCompetitiveMember> Members,
    DateTimeOffset? CountdownEndsAt)
{
    const int LongestCountdown = 60;

    public long WinnerPrize => (long)EntryFee * SeatMap.Count;

    /// <summary>Whether seats may still change; otherwise the countdown runs.</summary>
    public bool IsWaiting => Status == LobbyStatuses.Waiting;

    /// <summary>Whether four players sit, each of them online and able to pay.</summary>
    public bool IsReady => Members.Count == SeatMap.Count && Members.All(member => member is { Online: true, HasEnoughCoins: true });

    public NativeCompetitiveMember? MemberAt(int seat) => Members.FirstOrDefault(member => member.Seat == seat);

    public bool CanStart(string? viewerId) =>
        CompetitiveTableInput.CanStart(TableKinds.Competitive, Status, OwnerId, viewerId, Members.Count, IsReady);

    /// <summary>The seconds left, rounded up and at most 60; 0 while no countdown runs or its end is unknown.</summary>
    public int CountdownSeconds(DateTimeOffset utcNow) =>
        !IsWaiting && CountdownEndsAt is { } end ? (int)Math.Clamp(Math.Ceiling((end - utcNow).TotalSeconds), 0, LongestCountdown) : 0;

    internal static NativeCompetitiveActive Read(StrictObject table, string viewerId)
    {
        table.Expect("kind", TableKinds.Competitive);
        var ownerId = table.Text("ownerId");
        var members = table.Objects("members", NativeCompetitiveMember.Read, maxCount: SeatMap.Count, minCount: 1)
            .UniqueBy(member => member.Seat)
            .UniqueBy(member => member.UserId);
        Strict.Require(members.Any(member => member.UserId == ownerId) && members.Any(member => member.UserId == viewerId));
        return new NativeCompetitiveActive(
            Code: table.SafeCode(),
            TableNumber: table.Integer("tableNumber", min: 1),
            OwnerId: ownerId,
            Title: table.Text("title", CompetitiveTableInput.LongestTitle),
            Visibility: table.OneOf("visibility", "public", "private"),
            Status: table.OneOf("status", LobbyStatuses.Waiting, LobbyStatuses.Countdown),
            StatusMessage: table.Node.FindText("statusMessage") ?? "",
            EntryFee: table.ValidFee(),
            TargetHands: table.ValidHands(),
            Members: members,
            CountdownEndsAt: table.Node.FindTime("countdownEndsAt"));
    }
}
