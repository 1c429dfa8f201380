using System.Text.Json.Nodes;

namespace Zelk.Connection;

/// <summary>The proof that the server at the other end is the one this client was set up for.</summary>
public sealed class LabHandshake
{
    public const string ExpectedLab = "ludra-candidate";

    /// <summary>Whether the last health document examined named the expected server.</summary>
    public bool Accepted { get; private set; }

    /// <summary>The id of the accepted server; a later refusal does not clear it.</summary>
    public string? InstanceId { get; private set; }

    public bool Accept(JsonObject? value)
    {
        Accepted = Strict.Accepts(value, health =>
        {
            health.Expect("environment", "test");
            health.Expect("lab", ExpectedLab);
            health.Expect("protocol", 1);
            InstanceId = health.Expect("instanceId", LabTransportPolicy.MainInstance);
        });
        return Accepted;
    }
}
