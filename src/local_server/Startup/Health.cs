namespace Zelk.LocalServer;

/// <summary>The identity that a client checks before it sends anything else.</summary>
sealed class Health(Backend backend) : Feature(backend)
{
    public override void Map(Routes routes) => routes.Open.Get(
        "/api/candidate/health",
        _ => new { environment = "test", lab = "ludra-candidate", protocol = 1, instanceId = Backend.InstanceId });
}
