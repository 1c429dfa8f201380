namespace Zelk.LocalServer;

/// <summary>The identity that a client checks before it sends anything else.</summary>
sealed class Health(Backend backend) : Feature(backend)
{
    public override void Map(Routes routes) => routes.Open.Get(
        "/api/candidate/health",
        _ => new HealthReport(Environment: "test", Lab: "ludra-candidate", Protocol: 1, InstanceId: Backend.InstanceId));
}

sealed record HealthReport(string Environment, string Lab, int Protocol, string InstanceId);
