namespace Zelk.LocalServer;

/// <summary>Everything that can differ between two local servers.</summary>
public sealed record ServerOptions
{
    public const int DefaultPort = 47813;

    /// <summary>Holds the database and the certificate. Without it nothing outlives the server.</summary>
    public string? DataFolder { get; init; }

    /// <summary>Holds the mirrors' "primary" and "backup" folders; by default "content" in the data folder.</summary>
    public string? ContentFolder { get; init; }

    /// <summary>The loopback port; 0 takes any free one.</summary>
    public int Port { get; init; } = DefaultPort;

    /// <summary>The id that clients expect; by default one is made together with the database.</summary>
    public Guid? InstanceId { get; init; }

    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>Makes every deal, id and token repeatable. Without it they are cryptographically random.</summary>
    public int? Seed { get; init; }

    /// <summary>Hears of every failure that a request answered with status 500.</summary>
    public Action<Exception> OnError { get; init; } = Console.Error.WriteLine;

    public Economy Economy { get; init; } = new();

    public Timings Timings { get; init; } = new();

    public ClientRelease Release { get; init; } = new();
}
