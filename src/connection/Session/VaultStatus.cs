namespace Zelk.Connection;

/// <summary>What the last use of a native vault found.</summary>
public static class VaultStatus
{
    public const string Missing = "missing";
    public const string Ready = "ready";

    /// <summary>The record is there but unusable.</summary>
    public const string Invalid = "invalid";

    /// <summary>The storage failed.</summary>
    public const string Unavailable = "unavailable";
}
