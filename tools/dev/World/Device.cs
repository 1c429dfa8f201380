using Zelk.Connection;
using Zelk.Desktop;
using Zelk.Platform;

namespace Zelk.Dev;

/// <summary>What a player's client runs on, and how it is started.</summary>
public sealed record Device
{
    /// <summary>The screen and the resources; the world supplies the clock, the data folder and the network.</summary>
    public HeadlessOptions Host { get; init; } = new();

    public ClientOptions Client { get; init; } = new();

    /// <summary>The server that the client expects; by default the world's.</summary>
    public ServerAddress? Server { get; init; }

    /// <summary>The login gift would open over Home in every journey, so its reads are lost unless a device asks for it.</summary>
    public bool GetsLoginGift { get; init; }

    /// <summary>Runs at every launch, after the stand-ins have been added, and may replace some.</summary>
    public Action<Services>? Services { get; init; }
}
