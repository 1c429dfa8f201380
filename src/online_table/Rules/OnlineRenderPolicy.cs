namespace Zelk.OnlineTable;

/// <summary>Small decisions that more than one view of the table needs.</summary>
public static class OnlineRenderPolicy
{
    const int RedealsPerHand = 2;

    /// <summary>The redeal on offer: what it costs, the tickets held, and whether it can be taken now.</summary>
    public readonly record struct RedealDisplay(int Cost, int? Remaining, bool LimitReached, bool Enabled);

    public static string RoomTheme(int room) => KnownRoomTheme(room) ?? throw new ArgumentOutOfRangeException(nameof(room));

    /// <summary>The theme of one of the three rooms; none for any other room that a game may name.</summary>
    public static string? KnownRoomTheme(int room) => room switch
    {
        0 => "mint",
        1 => "azure",
        2 => "violet",
        _ => null,
    };

    /// <summary>The first redeal of a hand costs one ticket, the second two, and there is no third.</summary>
    public static RedealDisplay Redeal(int used, int? remaining, bool turnOpen, bool busy)
    {
        var limitReached = used >= RedealsPerHand;
        var cost = limitReached ? 0 : Math.Max(1, used + 1);
        return new(cost, remaining, limitReached, Enabled: turnOpen && !busy && !limitReached && remaining >= cost);
    }

    public static int LaunchSeconds(double deadline, double now) =>
        double.IsNaN(deadline) || double.IsNaN(now) ? 0 : (int)Math.Max(0, Math.Ceiling((deadline - now) / 1000));

    /// <summary>The share of the decision time that is left, from 1 down to 0.</summary>
    public static double DecisionFraction(double start, double deadline, double now) =>
        start < deadline && !double.IsNaN(now) ? Math.Clamp((deadline - now) / (deadline - start), 0, 1) : 0;

    public static bool ShowFriend(int seat, int viewerSeat, bool isBot) => !isBot && seat != viewerSeat;

    public static bool CanRelease(bool legal, bool inputOpen, bool busy, bool modal) => legal && inputOpen && !busy && !modal;

    public static bool CanGift(long cost, long balance, int sent, bool busy, bool active) =>
        sent < OnlineGiftState.LimitPerSeat && !busy && active && cost >= 0 && balance >= cost;
}
