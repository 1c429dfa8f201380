namespace Zelk.Features.Rewards;

/// <summary>Names one video attempt of one user on one server instance.</summary>
public sealed record NativeVideoReceipt(string UserId, string InstanceId, string Purpose, string Id);
