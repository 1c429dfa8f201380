namespace Zelk.Features.Rewards;

/// <summary>Where a reward stands that can be taken once a day.</summary>
public interface IDayStatus
{
    bool Claimed { get; }

    /// <summary>The server's reward day, as "yyyy-MM-dd".</summary>
    string Date { get; }

    /// <summary>Until the next day begins.</summary>
    int RemainingSeconds { get; }
}
