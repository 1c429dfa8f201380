using Zelk.OnlineTable;

namespace Zelk.App.State;

/// <summary>What the features need of the table host.</summary>
public interface ITableHost
{
    /// <summary>Whether a table entry is open, from an accepted open until the return.</summary>
    bool Active { get; }

    /// <summary>None before the first table.</summary>
    OnlineTableController? Controller { get; }

    /// <summary>Enters a game that was just matched; false when the app is in no state to.</summary>
    bool EnterMatched(string? gameId);
}
