namespace Zelk.LocalServer;

/// <summary>A ranking that starts afresh every day, week or month, by UTC.</summary>
/// <param name="NextStart">From a day, the first day of the next period.</param>
/// <param name="ResidentGames">The most games that a made-up player has in one period.</param>
sealed record ScoreBoard(string Name, Func<DateTime, DateTime> NextStart, int ResidentGames, bool VipOnly = false)
{
    const int DaysInWeek = 7;

    public static IReadOnlyList<ScoreBoard> All { get; } =
    [
        new("daily", day => day.AddDays(1), ResidentGames: 9),
        new("weekly", day => day.AddDays(DaysInWeek - DaysSinceMonday(day)), ResidentGames: 40),
        new("vip", day => day.AddDays(1 - day.Day).AddMonths(1), ResidentGames: 90, VipOnly: true),
    ];

    public DateTimeOffset EndOfPeriod(DateTimeOffset now) => new(NextStart(now.UtcDateTime.Date), TimeSpan.Zero);

    public bool Admits(Account account, DateTimeOffset now) => !VipOnly || account.IsVip(now);

    static int DaysSinceMonday(DateTime day) => (day.DayOfWeek - DayOfWeek.Monday + DaysInWeek) % DaysInWeek;
}
