namespace Zelk.Features.Lobby;

/// <summary>What the shell has told the private-tables sheet. The sheet writes it and its panels read it.</summary>
sealed class CompetitiveStatus
{
    /// <summary>None while loading and after a failure.</summary>
    public NativeCompetitiveCatalog? Catalog { get; set; }

    public string ViewerId { get; set; } = "";

    /// <summary>Whether the viewer's VIP is active.</summary>
    public bool CanCreate { get; set; }

    public bool Busy { get; set; }

    public NativeCompetitiveActive? Active => Catalog?.Active;

    public bool IsOwner => Active?.OwnerId == ViewerId;

    /// <summary>Whether a table may be joined or created just now.</summary>
    public bool CanEnter => !Busy && Catalog is { Active: null };

    /// <summary>The viewer's table, while it takes requests.</summary>
    public NativeCompetitiveActive? OpenLobby => !Busy && Active is { IsWaiting: true } table ? table : null;
}
